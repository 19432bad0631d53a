/*
 * Builds the achievements module; with a single back-end on offer, Build ignores the provider
 * value it is given.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;

public enum AchievementsProvider
{
    FallbackAchievements,
}

public sealed class AchievementsFactory(IProviderContainer container)
    : ModuleFactory<IAchievements, AchievementsProvider>(container)
{
    protected override IAchievements Build(AchievementsProvider provider) => new FallbackAchievements();
}
