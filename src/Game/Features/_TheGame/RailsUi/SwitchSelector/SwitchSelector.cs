namespace Features._TheGame.RailsUi.SwitchSelector;

/// <summary>A button beside a junction that sets which branch the next cart takes.</summary>
public struct SwitchSelector
{
    /// <summary>The track of the controlled end; empty when no junction was found.</summary>
    public Entity RailsEntity;

    public int SplineIndex;

    /// <summary>True for the spline's start, false for its far end.</summary>
    public bool StartOrEnd;

    public SwitchSelectorView View;
    public SwitchSelectorPresenter? Presenter;
    public SwitchSelectorProtocol? Protocol;
}

public sealed class SwitchSelectorProvider : Provider<SwitchSelector>;

public struct SwitchSelectorReady;
