namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface IGameplayReporter
{
    bool IsGameplayReporterInitialized { get; }
    bool IsGameplayReporterAvailable { get; }

    void WaitForGameplayReporter(Action? onInitialized);

    void GameIsReady();

    void GameplayStart(int level);

    void GameplayRestart(int level);

    void GameplayStop(int level);
}
