namespace Features.Framework.Core;

/// <summary>A view that works on the world; it sets itself up in <see cref="OnReady"/>.</summary>
public abstract class BaseView : DispSceneBeh
{
    public bool Ready { get; private set; }

    protected World World { get; private set; } = null!;

    protected override void OnStart()
    {
        World = Runtime.DefaultWorld;
        Ready = true;
        OnReady();
    }

    protected virtual void OnReady()
    {
    }
}
