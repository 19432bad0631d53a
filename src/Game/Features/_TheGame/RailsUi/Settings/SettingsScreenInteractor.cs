/*
 * Fills the settings menu from the stored settings and writes each change straight back, so there
 * is no separate step to confirm.
 */
namespace Features._TheGame.RailsUi.Settings;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ui;
using Features.Sfx;

public sealed class SettingsScreenInteractor(
    Lifetime lifetime, UiService ui, SettingsState settings, SfxState sound, World world)
    : MenuInteractor<SettingsScreenProtocol>(lifetime, ui, world)
{
    protected override void Open()
    {
        // The stored values go in before the subscriptions; the other way round, a handler could
        // write the protocol's initial value over the setting.
        Protocol.Volume.Value = sound.Volume;
        Protocol.Sensitivity.Value = settings.Sensitivity;
        Protocol.Volume.Advise(Lifetime, volume =>
        {
            sound.Volume = volume;
            sound.MarkDirty();
        });
        Protocol.Sensitivity.Advise(Lifetime, sensitivity =>
        {
            settings.Sensitivity = sensitivity;
            settings.MarkDirty();
        });
    }
}
