/*
 * Builds the player account module; Build has one back-end to return and so does not look at
 * provider.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;

public enum PlayerAccountProvider
{
    FallbackPlayerAccount,
}

public sealed class PlayerAccountFactory(IProviderContainer container)
    : ModuleFactory<IPlayerAccount, PlayerAccountProvider>(container)
{
    protected override IPlayerAccount Build(PlayerAccountProvider provider) => new FallbackPlayerAccount();
}
