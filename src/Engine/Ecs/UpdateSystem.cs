namespace Trundle.Engine.Ecs;

public interface ISystem : IDisposable
{
    /// <summary>Set before <see cref="OnSystemSetup"/>.</summary>
    World World { get; set; }

    /// <summary>Runs once. All systems are set up, in run order, before the first of them ticks.</summary>
    void OnSystemSetup();

    /// <param name="deltaTime">Game time of this frame, in seconds.</param>
    void OnSystemTick(float deltaTime);
}

public abstract class UpdateSystem : ISystem
{
    public World World { get; set; } = null!;

    public virtual void OnSystemSetup()
    {
    }

    public virtual void OnSystemTick(float deltaTime)
    {
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
