namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface IEventsReporter
{
    bool IsEventsReporterInitialized { get; }
    bool IsEventsReporterAvailable { get; }

    void WaitForEventsReporter(Action? onInitialized);

    void Report(string eventName);

    void Report(string eventName, string eventValue);

    void Report(string eventName, Dictionary<string, object> eventParameters);
}
