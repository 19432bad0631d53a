namespace Features.Framework.Core;

/// <summary>A behaviour that releases its subscriptions when it is destroyed.</summary>
public abstract class DispSceneBeh : SceneBehaviour
{
    protected List<IDisposable> Disp { get; } = [];

    protected override void OnDestroyed() => Disp.ForEach(disposable => disposable.Dispose());
}
