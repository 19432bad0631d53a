/*
 * Drops events: whether one comes with a name alone, a value or parameters, it goes to
 * NotImplemented and its arguments are not kept.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IEventsReporter))]
public sealed class FallbackEventsReporter : CommonEventsReporter
{
    public FallbackEventsReporter() => SetInitialized();

    protected override void ReportImpl(string eventName) => NotImplemented();

    protected override void ReportImpl(string eventName, string eventValue) => NotImplemented();

    protected override void ReportImpl(string eventName, Dictionary<string, object> eventParameters) =>
        NotImplemented();
}
