/*
 * Holds the scene references that HudPresenter drives and has no logic of its own.
 */
namespace Features._TheGame.Specific.Hud;

using Features._TheGame.RailsUi.QuestTime;
using Features._TheGame.RailsUi.Speed;
using Features._TheGame.Specific.Rails;
using Trundle.Engine.Ui;

public sealed class HudView : SceneBehaviour
{
    public required Label coinsText;
    public required CoinAnimationView coinAnimationView;
    public required SpeedView speed;
    public required QuestTimeView questTime;

    public required Button mapsButton;
    public required Button cartsButton;
    /// <summary>
    /// The only button that a blueprint may leave out; the presenter then skips its binding.
    /// </summary>
    public Button? skinsButton;
    public required Button respawnButton;
    public required Button settingsButton;
    public required Button luckySpinButton;
    public required Button noAdsButton;
    public required Button freeReattachButton;

    /// <summary>All the touch controls.</summary>
    public required SceneObject joystick;

    public required ReattachView reattachView;
    public required SceneObject loader;
    /// <summary>
    /// Shares its place with moveJoystick: the presenter shows one or the other, depending on the
    /// cart and the configuration.
    /// </summary>
    public required SceneObject carButtons;
    public required SceneObject moveJoystick;

    public required SceneObject tutorBack;
    /// <summary>
    /// The hints for moving, looking and jumping come in pairs, these for touch and the Pc ones for
    /// desktop. tutorBack has no pair and serves both.
    /// </summary>
    public required SceneObject moveTutor;
    public required SceneObject lookTutor;
    public required SceneObject jumpTutor;
    public required SceneObject moveTutorPc;
    public required SceneObject lookTutorPc;
    public required SceneObject jumpTutorPc;
}
