/*
 * Gives each test its own engine runtime, on a temporary data folder, and helpers to start the
 * SDK, pass time and click. Start registers assets and preferences, hooks the SDK's creation to
 * the first scene and then loads that scene, so settings must be given to it and not changed
 * afterwards. Restart swaps the runtime but keeps the folder, log, clock and Calls, which lets a
 * test see what survived from the previous run.
 */
namespace Trundle.ZeltoSDK.Tests;

using Trundle.Engine.Input;
using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Templates;

/// <summary>A runtime with a manual wall clock and a recorded log, in which the SDK can be restarted.</summary>
public abstract class SdkFixture : IDisposable
{
    protected const string Store = "GooglePlay";
    protected const string Editor = "EditorConfiguration";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sdk-");
    private readonly List<LogEntry> _log = [];

    protected SdkFixture() => Runtime = NewRuntime();

    protected Runtime Runtime { get; private set; }
    protected ManualClock WallClock { get; } = new();
    protected List<string> Calls { get; } = [];
    /// <summary>
    /// A fresh copy on each read, covering the runs before a Restart as well.
    /// </summary>
    protected string[] Lines => [.. _log.Select(entry => entry.Message)];
    protected string[] Errors => [.. _log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)];

    public void Dispose()
    {
        // The runtime uses the folder as its data directory, so it is closed before the folder is
        // deleted.
        Runtime.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <param name="settings">Each is "key=value"; the value "true" makes it a bool.</param>
    protected void Start(string? configuration, params string[] settings)
    {
        // The test runner puts its own context in place after the constructor, and would wait for unfinished flows.
        Runtime.MakeCurrent();
        BuiltInAssets.Register(Runtime.Assets);
        if (configuration is not null)
            Runtime.Assets.Register(PreferencesReader.Address, () => PreferencesText(configuration, settings));

        // Must be subscribed before LoadScene, which raises the event.
        Runtime.Scenes.BeforeFirstScene += Sdk.CreateInstance;
        LoadScene();
    }

    protected void Restart(string configuration)
    {
        Runtime.Dispose();
        Runtime = NewRuntime();
        Start(configuration);
    }

    protected void LoadScene() => Runtime.Scenes.Load(new SceneDefinition("Empty", _ => { }));

    protected void Wait(float seconds)
    {
        // Ticks in steps of 0.1 s and rounds up: 2 s takes 20 frames, 0.25 s takes 3.
        for (var frame = 0; frame < seconds * 10; frame++)
            Runtime.Tick(0.1f);
    }

    protected Action Note(string call) => () => Calls.Add(call);

    /// <summary>Clicks a button of the overlay panel that is on screen.</summary>
    protected void Click(string panel, string button) => Click(Runtime.Scenes.AllObjects
        .SelectMany(found => found.Find<ElementDocument>()?.Root.All<Element>() ?? [])
        .Single(element => element.Name == panel && element.IsShown)
        .Get(button));

    protected void Click(Element element)
    {
        // Lets a frame pass, so that a newly shown element has its place before its bounds are
        // read. Press and release then get a frame each, as the input would otherwise never be
        // seen as down.
        Wait(0.1f);
        Mouse(element.Bounds.Centre, isDown: true);
        Mouse(element.Bounds.Centre, isDown: false);
    }

    protected void Mouse(Vector2 pixel, bool isDown)
    {
        Runtime.Input.MousePosition = pixel;
        Runtime.Input[MouseButton.Left].Set(isDown);
        Runtime.Tick(0.01f);
    }

    /// <summary>
    /// Writes two groups: Build, which names the configuration, and one under that name with the
    /// settings.
    /// </summary>
    private static string PreferencesText(string configuration, string[] settings) => RecordJson.Write(new Preferences
    {
        groupCollection = [Group(Naming.Build, $"Configuration={configuration}"), Group(configuration, settings)],
    });

    private static KeySerializableGroupPair Group(string name, params string[] settings)
    {
        var group = new SerializableGroup();
        // Splits at the first "=" only, so a value may contain more of them. A setting without one
        // fails at pair[1].
        foreach (var pair in settings.Select(setting => setting.Split('=', 2)))
        {
            if (pair[1] == "true")
                group.boolCollection!.Add(new KeyBoolPair { key = pair[0], value = true });
            else
                group.stringCollection!.Add(new KeyStringPair { key = pair[0], value = pair[1] });
        }

        return new KeySerializableGroupPair { key = name, group = group };
    }

    private Runtime NewRuntime() => new(new RuntimeOptions
    {
        DataDirectory = _folder.FullName,
        WallClock = WallClock,
        SystemLanguage = "pt",
        LogListener = _log.Add,
    });

    protected sealed class ManualClock : TimeProvider
    {
        public DateTime Now { get; set; } = new(2030, 6, 1);

        /// <summary>
        /// UTC here and a zero offset below make local time equal Now. A Now of kind Local would be
        /// refused on a machine in another zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
    }
}
