/*
 * Adds two debug panels that send sample events and gameplay milestones. Both call
 * ZeltoSDK.Analytics but show different provider keys, because events and gameplay have separate
 * providers. They hold only buttons, so a refresh has no values to read.
 */
namespace ZeltoGames.SDK.Features;

using ZeltoGames.SDK.Common;

public sealed class EventsReporter_Features : FeaturesContainer
{
    private const string Event = "customEvent";

    public EventsReporter_Features()
    {
        SetInfo("Events Reporter", nameof(IAnalytics), "EventsReporterProvider");
        // The three buttons send the same event name and differ in the Report overload they
        // exercise.
        CreateButton("Report event", () => ZeltoSDK.Analytics.Report(Event));
        CreateButton("Report event value", () => ZeltoSDK.Analytics.Report(Event, "customValue"));
        // The dictionary is built at each click, so no two reports share one.
        CreateButton("Report event parameters", () => ZeltoSDK.Analytics.Report(Event, new Dictionary<string, object>
        {
            ["customKey1"] = "customValue1",
            ["customKey2"] = "customValue2",
            ["customKey3"] = "customValue3",
            ["customKey4"] = "customValue4",
        }));
    }
}

public sealed class GameplayReporter_Features : FeaturesContainer
{
    public GameplayReporter_Features()
    {
        SetInfo("Gameplay Reporter", nameof(IAnalytics), "GameplayReporterProvider");
        CreateButton("GameIsReady", () => ZeltoSDK.Analytics.GameIsReady());
        CreateButton("GameplayStart", () => ZeltoSDK.Analytics.GameplayStart(0));
        CreateButton("GameplayStop", () => ZeltoSDK.Analytics.GameplayStop(0));
    }
}
