/*
 * Answers a read of the flags with empty JSON, and is initialized from construction on.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IFlags))]
public sealed class FallbackFlags : CommonFlags
{
    public FallbackFlags() => SetInitialized();

    protected override void ReadJson(Action<string>? jsonRequest) => jsonRequest?.Invoke(Naming.EmptyJson);
}
