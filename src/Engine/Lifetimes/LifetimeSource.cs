namespace Trundle.Engine.Lifetimes;

/// <summary>The owning side of a lifetime: disposing it ends the lifetime.</summary>
public sealed class LifetimeSource : IDisposable
{
    public Lifetime Lifetime { get; } = new();

    public void Dispose() => Lifetime.End();
}
