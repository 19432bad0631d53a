/*
 * Joins the gameplay and events reporters into one IAnalytics root. Calls go straight to the
 * reporter that owns them, while the base class combines their readiness: WaitForProviders waits
 * for both, using the two AwaitedModule entries passed up here.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

public sealed class AnalyticsFacade(IGameplayReporter gameplayReporter, IEventsReporter eventsReporter)
    : AwaitableFacade(
        new AwaitedModule(nameof(IGameplayReporter), gameplayReporter.WaitForGameplayReporter),
        new AwaitedModule(nameof(IEventsReporter), eventsReporter.WaitForEventsReporter)), IAnalytics
{
    /// <summary>
    /// Must be true only once both reporters are ready, since AwaitableFacade reads it to decide
    /// when to release its waiters.
    /// </summary>
    public override bool IsInitialized => IsGameplayReporterInitialized && IsEventsReporterInitialized;
    /// <summary>
    /// One unavailable reporter makes the whole root unavailable; the flags below tell which one.
    /// </summary>
    public bool IsAvailable => IsGameplayReporterAvailable && IsEventsReporterAvailable;
    public bool IsGameplayReporterInitialized => gameplayReporter.IsGameplayReporterInitialized;
    public bool IsGameplayReporterAvailable => gameplayReporter.IsGameplayReporterAvailable;
    public bool IsEventsReporterInitialized => eventsReporter.IsEventsReporterInitialized;
    public bool IsEventsReporterAvailable => eventsReporter.IsEventsReporterAvailable;

    /// <summary>
    /// Waits for this reporter alone and bypasses the base class's stack, so it can finish before
    /// WaitForProviders does.
    /// </summary>
    public void WaitForGameplayReporter(Action? onInitialized) =>
        gameplayReporter.WaitForGameplayReporter(onInitialized);

    public void GameIsReady() => gameplayReporter.GameIsReady();

    public void GameplayStart(int level) => gameplayReporter.GameplayStart(level);

    public void GameplayRestart(int level) => gameplayReporter.GameplayRestart(level);

    public void GameplayStop(int level) => gameplayReporter.GameplayStop(level);

    public void WaitForEventsReporter(Action? onInitialized) => eventsReporter.WaitForEventsReporter(onInitialized);

    public void Report(string eventName) => eventsReporter.Report(eventName);

    public void Report(string eventName, string eventValue) => eventsReporter.Report(eventName, eventValue);

    public void Report(string eventName, Dictionary<string, object> eventParameters) =>
        eventsReporter.Report(eventName, eventParameters);
}
