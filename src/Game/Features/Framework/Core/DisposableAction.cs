namespace Features.Framework.Core;

/// <summary>Runs its callback on every disposal.</summary>
public sealed class DisposableAction(Action callback) : IDisposable
{
    public void Dispose() => callback();
}
