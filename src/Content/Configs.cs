/*
 * Gives typed access to configuration read from embedded JSON files. Both public methods go
 * through the private Get, which turns the type into a path and asks the current runtime's assets
 * for the object under that path, so a runtime must be current first. GameContent.Register calls
 * LoadAll last, which brings a missing file to light at startup rather than in play.
 */
namespace Trundle.Content;

using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Quests.Data;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi;
using Features._TheGame.RailsUi.LuckySpin;
using Features._TheGame.RailsUi.Settings;
using Features._TheGame.Specific;
using Features._TheGame.Specific.CoinGiver;
using Features._TheGame.Specific.WalletItemGetWays;
using Features._TheGame.Tutorial;
using Features.Framework.Input;
using Features.Framework.Network;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Iap.Ui;
using Features.Gameplay.Items;
using Features.Gameplay.Pets;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Rewards;
using Features.Gameplay.Skins;
using Features.Sfx;
using Features.Vfx;

/// <summary>The configuration assets: each is read once from Data/Config, from the file named after its type.</summary>
public static class Configs
{
    /// <summary>
    /// Decides what LoadAll reads up front. The generic Get does not consult it, so a type left out
    /// still loads, but its file is first read when something asks for it.
    /// </summary>
    private static readonly Type[] Types =
    [
        typeof(PetsConfig),
        typeof(PlayerSpawnConfig),
        typeof(InputConfig),
        typeof(ItemsConfig),
        typeof(VfxConfig),
        typeof(SkinsConfig),
        typeof(RagdollConfig),
        typeof(SfxConfig),
        typeof(UiConfig),
        typeof(MapsConfig),
        typeof(RailsConfig),
        typeof(CartsConfig),
        typeof(SpecificConfig),
        typeof(BotsConfig),
        typeof(QuestsConfig),
        typeof(LuckySpinConfig),
        typeof(SettingsConfig),
        typeof(NetworkConfig),
        typeof(TutorialConfig),
        typeof(IAPConfig),
        typeof(IapUiConfig),
        typeof(RewardsConfig),
        typeof(RewardedConfig),
        typeof(WalletItemGetWaysConfig),
        typeof(CoinGiverConfig),
    ];

    public static T Get<T>() where T : class => (T)Get(typeof(T));

    public static IReadOnlyList<object> LoadAll() => Array.ConvertAll(Types, Get);

    private static object Get(Type type)
    {
        // Uses the type's name without its namespace, so two configuration types of the same name
        // would share one path.
        var path = $"Config/{type.Name}.json";
        return Runtime.Current.Assets.Shared(path, () => DataReader.Read(type, DataFiles.Read(path), path));
    }
}
