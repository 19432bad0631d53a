/*
 * Keeps the blueprint references in one place, from which screens such as SkinsScreen and
 * SettingsScreen take theirs.
 */
namespace Features._TheGame.RailsUi;

/// <summary>The addresses of the screens' views.</summary>
public sealed class UiConfig
{
    public AssetRef hudBlueprint;
    public AssetRef mapsScreenBlueprint;
    public AssetRef cartsScreenBlueprint;
    public AssetRef skinsScreenBlueprint;
    public AssetRef luckySpinScreenBlueprint;
    public AssetRef settingsScreenBlueprint;
}
