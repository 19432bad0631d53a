/*
 * Drops the gameplay milestones: ready, start, restart and stop go to NotImplemented, and the
 * level is neither kept nor compared between calls.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IGameplayReporter))]
public sealed class FallbackGameplayReporter : CommonGameplayReporter
{
    public FallbackGameplayReporter() => SetInitialized();

    protected override void GameIsReadyImpl() => NotImplemented();

    protected override void GameplayStartImpl(int level) => NotImplemented();

    protected override void GameplayRestartImpl(int level) => NotImplemented();

    protected override void GameplayStopImpl(int level) => NotImplemented();
}
