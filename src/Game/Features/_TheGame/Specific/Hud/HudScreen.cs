namespace Features._TheGame.Specific.Hud;

using Features._TheGame.RailsUi;
using Features.Gameplay.Viper;

/// <summary>The overlay that stays for the whole run.</summary>
public sealed class HudScreen(UiConfig config) : ScreenBase<HudView, HudInteractor, HudPresenter, HudProtocol>
{
    public override string Name => "Hud";

    public override AssetRef Blueprint => config.hudBlueprint;
}
