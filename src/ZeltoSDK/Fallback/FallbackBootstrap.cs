/*
 * Needs no startup work, so it is initialized from construction on.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IBootstrap))]
public sealed class FallbackBootstrap : CommonBootstrap
{
    public FallbackBootstrap() => SetInitialized();
}
