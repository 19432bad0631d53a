namespace Trundle.Engine;

/// <summary>State that exists once for each runtime; see <see cref="Runtime.Module{T}"/>.</summary>
public abstract class RuntimeModule
{
    public Runtime Runtime { get; private set; } = null!;

    internal void Attach(Runtime runtime)
    {
        Runtime = runtime;
        runtime.Lifetime.OnEnd(OnShutdown);
        OnAttached();
    }

    /// <summary>The place to hook into the frame loop.</summary>
    protected virtual void OnAttached()
    {
    }

    protected virtual void OnShutdown()
    {
    }
}
