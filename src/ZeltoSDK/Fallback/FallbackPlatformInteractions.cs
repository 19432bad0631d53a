/*
 * Neither shares nor rates the game: both requests go to NotImplemented, and the message text is
 * dropped.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IPlatformInteractions))]
public sealed class FallbackPlatformInteractions : CommonPlatformInteractions
{
    protected override void ShareGameImpl(string messageText) => NotImplemented();

    protected override void RateGameImpl() => NotImplemented();
}
