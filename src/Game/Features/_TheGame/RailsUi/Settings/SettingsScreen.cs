/*
 * Declares the settings menu. The screen ties together its view, interactor, presenter and
 * protocol and names the blueprint, the view holds the two sliders, and the protocol carries their
 * values between the interactor and the presenter in both directions.
 */
namespace Features._TheGame.RailsUi.Settings;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class SettingsScreen(UiConfig config)
    : ScreenBase<SettingsScreenView, SettingsScreenInteractor, SettingsScreenPresenter, SettingsScreenProtocol>,
        IMenuScreen
{
    public override string Name => "SettingsScreen";

    public override AssetRef Blueprint => config.settingsScreenBlueprint;
}

public sealed class SettingsScreenView : MenuView
{
    public required Slider volumeSlider;
    public required Slider sensitivitySlider;
}

public sealed class SettingsScreenProtocol : MenuProtocol
{
    public Property<float> Volume { get; } = new();
    public Property<float> Sensitivity { get; } = new();
}
