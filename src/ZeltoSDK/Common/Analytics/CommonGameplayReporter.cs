namespace ZeltoGames.SDK.Common;

[Wrapper, Awaitable]
public abstract class CommonGameplayReporter : AwaitableModule, IGameplayReporter
{
    public bool IsGameplayReporterInitialized => IsInitialized;
    public virtual bool IsGameplayReporterAvailable => true;

    public void WaitForGameplayReporter(Action? onInitialized) => WaitForInitialized(onInitialized);

    public void GameIsReady() => Perform(GameIsReadyImpl);

    public void GameplayStart(int level) => Perform(() => GameplayStartImpl(level), [level]);

    public void GameplayRestart(int level) => Perform(() => GameplayRestartImpl(level), [level]);

    public void GameplayStop(int level) => Perform(() => GameplayStopImpl(level), [level]);

    protected abstract void GameIsReadyImpl();

    protected abstract void GameplayStartImpl(int level);

    protected abstract void GameplayRestartImpl(int level);

    protected abstract void GameplayStopImpl(int level);
}
