namespace Features._TheGame.Specific.Rails;

using Trundle.Engine.Ui;

/// <summary>The HUD's button that takes the reattach offer.</summary>
public sealed class ReattachView : SceneBehaviour
{
    public required Button button;
    public required Label text;
    public required SceneObject adsIcon;
    public required SceneObject ticketIcon;
    public required SceneObject shadowBack;
    public required SceneObject tapAnim;
}
