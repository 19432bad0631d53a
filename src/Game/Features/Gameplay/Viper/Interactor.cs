namespace Features.Gameplay.Viper;

public interface IInteractor
{
    /// <summary>Fills the protocol and subscribes to it. Runs before the presenter binds.</summary>
    void Init2();
}

/// <summary>An interactor that wants a tick in every frame.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>The logic of a screen or widget. It shares nothing with its presenter but the protocol.</summary>
public abstract class Interactor<TProtocol>(Lifetime lifetime) : IInteractor
    where TProtocol : new()
{
    public TProtocol Protocol { get; set; } = new();

    protected Lifetime Lifetime { get; } = lifetime;

    public virtual void Init2()
    {
    }
}
