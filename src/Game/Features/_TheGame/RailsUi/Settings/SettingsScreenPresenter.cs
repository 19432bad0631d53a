/*
 * Keeps each slider of the settings menu and its protocol property in step, whichever of the two
 * changes.
 */
namespace Features._TheGame.RailsUi.Settings;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ui;
using Trundle.Engine.Ui;

public sealed class SettingsScreenPresenter(Lifetime lifetime)
    : MenuPresenter<SettingsScreenView, SettingsScreenProtocol>(lifetime)
{
    protected override void BindContent(SettingsScreenView view, SettingsScreenProtocol protocol)
    {
        BindBothWays(view.volumeSlider, protocol.Volume);
        BindBothWays(view.sensitivitySlider, protocol.Sensitivity);
    }

    private void BindBothWays(Slider slider, Property<float> setting)
    {
        // The property comes first, so that the slider takes on the stored value before its own
        // value can be written back.
        setting.Advise(Lifetime, value => slider.Value = value);
        slider.Advise(Lifetime, value => setting.Value = value);
    }
}
