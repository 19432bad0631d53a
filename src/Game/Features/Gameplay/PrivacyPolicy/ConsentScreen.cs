/*
 * Shows the consent panel on start and sets the time scale to 0; the button hides the panel and
 * sets it back to 1. Nothing is stored about the answer.
 */
namespace Features.Gameplay.PrivacyPolicy;

using Features.Framework.Core;
using Features.Framework.Time;
using Features.Gameplay.Ui;
using Trundle.Engine.Ui;

/// <summary>Covers the screen and stops game time until the player accepts. Asked at every start.</summary>
public sealed class ConsentScreen : DispSceneBeh
{
    private const float TimeChangeSpeed = 10;

    public required Transform root;
    public required Button button;

    public void OnClick()
    {
        root.Object.SetActive(false);
        ControlTime(1);
    }

    /// <summary>
    /// Only creates a request entity; the time scale itself is changed by whatever handles that
    /// request.
    /// </summary>
    public void ControlTime(float timeSpeed) => Runtime.DefaultWorld.CreateEntity(
        new ChangeTimeRequest { Delay = 0, TimeScale = timeSpeed, ChangeSpeed = TimeChangeSpeed });

    protected override void OnStart()
    {
        button.Advise(Lifetime, OnClick);
        root.Object.SetActive(true);
        ControlTime(0);
    }
}
