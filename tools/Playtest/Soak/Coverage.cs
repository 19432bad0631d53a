/*
 * Keeps running totals of what happens in a soak run, one table for each map by scene name and one
 * for what belongs to the run as a whole. Observe adds a frame's worth to them from the log and
 * the state of the world, and Count lets other code add events of its own. At the end Print shows
 * the tables, and ExpectEverything fails the run if a required count is still zero.
 */
namespace Trundle.Playtest.Soak;

using Features._TheGame.Bots;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.Menus;
using Features._TheGame.Specific.DespawnConditions;
using Features._TheGame.Specific.Rails;
using Features.Gameplay.CheckPoint;

/// <summary>Counts what random play has really done, so that a run that idled cannot pass.</summary>
public sealed class Coverage(GameDriver game)
{
    public const string FocusLost = "focus losses";
    public const string AdBreaks = "ad breaks";
    public const string RewardedAds = "ads watched for a reward";
    public const string FailedAds = "ads that failed";
    public const string Purchases = "purchases";
    public const string FailedPurchases = "purchases that failed";
    public const string MetresRidden = "metres ridden";
    public const string Derailings = "derailings";
    public const string Tumbles = "tumbles";
    public const string Menus = "menus";

    /// <summary>Bots come with every launch of the soak.</summary>
    public const string BotSeconds = "bot seconds";

    private const string Seconds = "seconds";
    private const string Checkpoints = "checkpoints";

    /// <summary>
    /// An event is recognised by a piece of its log message, so rewording such a message in the
    /// game leaves its count at zero and fails the run.
    /// </summary>
    private static readonly (string Logged, string Name)[] ServiceEvents =
    [
        ("Interstitial shown", AdBreaks),
        ("video rewarded", RewardedAds),
        ("failed to show", FailedAds),
        ("Purchase completed", Purchases),
        ("OnPurchaseFailed", FailedPurchases),
    ];

    /// <summary>Each event that the run must have is listed from the start, so that a missing one shows.</summary>
    private readonly SortedDictionary<string, float> _overall = new(InTheRun.ToDictionary(name => name, _ => 0f));
    private readonly SortedDictionary<string, SortedDictionary<string, float>> _byMap = [];
    /// <summary>
    /// Names of the states that were on when last observed. It is shared by the maps, so a state
    /// that lasts through a map change is not counted again on the new map.
    /// </summary>
    private readonly HashSet<string> _ongoing = [];

    public static string[] OnEachMap => [MetresRidden, Menus, BotSeconds];

    public static string[] OnSomeMap => [Derailings, Tumbles];

    /// <summary>What the run must have, on a map or between them.</summary>
    public static string[] InTheRun => [.. ServiceEvents.Select(each => each.Name), FocusLost];

    /// <summary>How often something has happened on every map and off them.</summary>
    public float Total(string name) =>
        _overall.GetValueOrDefault(name) + _byMap.Values.Sum(map => map.GetValueOrDefault(name));

    /// <summary>
    /// Zero for a map that was never observed, as well as for a name never counted on it.
    /// </summary>
    public float On(MapConfig map, string name) =>
        _byMap.GetValueOrDefault(map.sceneName)?.GetValueOrDefault(name) ?? 0;

    public void Count(string name) => Add(_overall, name, 1);

    /// <summary>
    /// Call it once a frame: each call adds the whole of the frame's time, so a second call would
    /// double the seconds and metres.
    /// </summary>
    public void Observe()
    {
        foreach (var entry in game.Log)
        {
            foreach (var (_, name) in ServiceEvents.Where(each => entry.Message.Contains(each.Logged)))
                Count(name);
        }

        // Between maps there may be no named scene; the log has been counted by then, and only the
        // map's own figures are left out.
        if (game.Runtime.Scenes.Active.Name is not { Length: > 0 } mapName)
            return;
        if (!_byMap.TryGetValue(mapName, out var map))
            _byMap[mapName] = map = [];

        var seconds = game.Runtime.Clock.DeltaTime;
        Add(map, Seconds, seconds);
        // Seconds are summed over the bots: three bots for half a second add 1.5.
        Add(map, BotSeconds, seconds * game.World.Store<Bot>().Count);
        // The speed is taken without its sign, so that riding backwards adds metres instead of
        // taking them away.
        Add(map, MetresRidden, game.IsOnRails ? MathF.Abs(game.CartSpeed) * seconds : 0);
        CountStart(map, "arrivals", game.Any<MapLoadedEvent>());
        CountStart(map, "rides", !game.Cart.IsEmpty);
        CountStart(map, Derailings, game.Any<DetachData>());
        CountStart(map, Tumbles, game.IsTumbling);
        CountStart(map, "falls", game.Any<PlayerKilledEvent>());
        CountStart(map, Menus, game.Any<OpenMenu>());
        // The most checkpoints held as passed at one time, not a sum over frames, which would
        // count each of them again and again.
        map[Checkpoints] = MathF.Max(map.GetValueOrDefault(Checkpoints), game.World.Store<CheckPointPassed>().Count);
    }

    public void Print()
    {
        foreach (var (name, map) in _byMap)
            Console.WriteLine($"  {name}: {Describe(map)}");
        Console.WriteLine($"  {Describe(_overall)}");
    }

    /// <summary>
    /// Stops at the first count that is missing. The derailings and tumbles need to have happened
    /// on only one of the maps.
    /// </summary>
    public void ExpectEverything(IEnumerable<MapConfig> maps)
    {
        foreach (var map in maps)
        {
            foreach (var name in OnEachMap)
                Expect.That(On(map, name) > 0, $"the run has {name} on {map.id}");
        }

        // Indexing is sound here because Observe writes these names for each map it enters, if
        // only with a zero.
        foreach (var name in OnSomeMap)
            Expect.That(_byMap.Values.Any(map => map[name] > 0), $"the run has {name}");
        foreach (var name in InTheRun)
            Expect.That(_overall[name] > 0, $"the run has {name}");
    }

    /// <summary>
    /// A name that is not there yet starts from zero, and adding zero still creates it, so that
    /// Print shows what never happened.
    /// </summary>
    private static void Add(SortedDictionary<string, float> counts, string name, float amount) =>
        counts[name] = counts.GetValueOrDefault(name) + amount;

    private static string Describe(SortedDictionary<string, float> counts) =>
        string.Join(", ", counts.Select(count => $"{count.Value:0} {count.Key}"));

    /// <summary>
    /// Counts beginnings, not frames: Add on the set returns true only when the name was not in it.
    /// States of on, on, off, on over four frames add 1, 0, 0 and 1.
    /// </summary>
    private void CountStart(SortedDictionary<string, float> map, string name, bool isOngoing)
    {
        Add(map, name, isOngoing && _ongoing.Add(name) ? 1 : 0);
        if (!isOngoing)
            _ongoing.Remove(name);
    }
}
