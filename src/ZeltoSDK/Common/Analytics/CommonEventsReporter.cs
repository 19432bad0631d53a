namespace ZeltoGames.SDK.Common;

[Wrapper, Awaitable]
public abstract class CommonEventsReporter : AwaitableModule, IEventsReporter
{
    public bool IsEventsReporterInitialized => IsInitialized;
    public virtual bool IsEventsReporterAvailable => true;

    public void WaitForEventsReporter(Action? onInitialized) => WaitForInitialized(onInitialized);

    public void Report(string eventName) => Perform(() => ReportImpl(eventName), [eventName]);

    public void Report(string eventName, string eventValue) =>
        Perform(() => ReportImpl(eventName, eventValue), [eventName, eventValue]);

    public void Report(string eventName, Dictionary<string, object> eventParameters) =>
        Perform(() => ReportImpl(eventName, eventParameters), [eventName, eventParameters]);

    protected abstract void ReportImpl(string eventName);

    protected abstract void ReportImpl(string eventName, string eventValue);

    protected abstract void ReportImpl(string eventName, Dictionary<string, object> eventParameters);
}
