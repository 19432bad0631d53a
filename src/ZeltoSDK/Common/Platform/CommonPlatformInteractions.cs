/*
 * Passes share and rate requests to a subclass through Perform, whose result is dropped, so
 * callers are not told of a failure.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonPlatformInteractions : ModuleBase, IPlatformInteractions
{
    public void ShareGame(string messageText) => Perform(() => ShareGameImpl(messageText), [messageText]);

    public void RateGame() => Perform(RateGameImpl);

    protected abstract void ShareGameImpl(string messageText);

    protected abstract void RateGameImpl();
}
