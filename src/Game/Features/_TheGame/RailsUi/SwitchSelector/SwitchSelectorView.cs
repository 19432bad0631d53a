/*
 * Names the scene parts of a junction's button, for SwitchSelectorPresenter to drive.
 */
namespace Features._TheGame.RailsUi.SwitchSelector;

using Trundle.Engine.Ui;

public sealed class SwitchSelectorView : SceneBehaviour
{
    public required SceneObject imageLeft;
    public required SceneObject imageRight;
    public required Button button;
}
