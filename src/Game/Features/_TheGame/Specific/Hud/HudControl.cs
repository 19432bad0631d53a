namespace Features._TheGame.Specific.Hud;

/// <summary>What the tutorial wants of the HUD. One entity carries it while the HUD is open.</summary>
public struct HudControl
{
    /// <summary>Hides the screen, respawn and purchase buttons.</summary>
    public bool HideButtons;

    public bool ShowMoveTutor;
    public bool ShowLookTutor;
    public bool ShowTutorBack;
    public bool ShowJumpTutor;
}
