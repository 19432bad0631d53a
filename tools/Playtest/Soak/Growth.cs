namespace Trundle.Playtest.Soak;

using Features._TheGame.RailsMaps;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.MetaGame.Leaderboards;
using Features.Sfx.AudioSystem;

/// <summary>Compares what the game holds at like moments: just after each arrival on one map.</summary>
public sealed class Growth(GameDriver game)
{
    private const string Entities = "entities";
    private const string Objects = "objects";
    private const string Memory = "KB of managed memory";

    /// <summary>Of one kind: no two arrivals have quite the same bots, skins and unique items.</summary>
    private const int Slack = 5;

    /// <summary>A character and a cart with all their parts.</summary>
    private const int ObjectSlack = 80;

    /// <summary>For meshes and clips that are made on first use, and lists that have found their size.</summary>
    private const int MemorySlackKilobytes = 8 << 10;

    /// <summary>Bots, pets, carts, waves and balls, each with its parts.</summary>
    private const int MostEntitiesAddedInAStay = 150;

    private readonly List<Dictionary<string, int>> _censuses = [];
    private int _entitiesOnArrival = game.World.EntityCount;
    private int _mostAdded;

    /// <summary>A map change clears away whatever piles up on a map, so that is watched in every frame.</summary>
    public void CheckTheStay()
    {
        if (game.Any<MapLoadedEvent>() || game.Any<SceneLoading>())
            _entitiesOnArrival = game.World.EntityCount;

        _mostAdded = Math.Max(_mostAdded, game.World.EntityCount - _entitiesOnArrival);
        Expect.That(_mostAdded <= MostEntitiesAddedInAStay, "entities do not pile up on a map");
    }

    public void TakeCensus()
    {
        // The names are interned, or else the censuses themselves would be the growth.
        var census = game.Runtime.Scenes.AllObjects.Where(found => !IsIdleInAPool(found))
            .CountBy(found => string.Intern($"objects named {found.Name}"))
            .ToDictionary();
        census[Objects] = census.Values.Sum();

        var kept = game.World.Stores.Where(store => IsKeptByDesign(store.ComponentType)).ToList();
        foreach (var store in game.World.Stores.Except(kept).Except([game.World.Store<CheckPointPassed>()]))
            census[store.ComponentType.FullName!] = store.Count;

        census[Entities] = game.World.EntityCount - kept.Sum(store => store.Count);
        census[Memory] = (int)(GC.GetTotalMemory(forceFullCollection: true) >> 10);
        _censuses.Add(census);
    }

    public void Print()
    {
        foreach (var kind in (string[])[Entities, Objects, Memory])
            Console.WriteLine($"  {Describe(kind)}");
        Console.WriteLine($"  most entities added in one stay: {_mostAdded}");
    }

    public void ExpectNone()
    {
        var grown = _censuses[^1].Keys.Where(kind => RiseOf(kind) > SlackOf(kind)).Select(Describe).ToList();
        Expect.That(grown.Count == 0, $"nothing grows, but: {string.Join("; ", grown)}");
    }

    /// <summary>A score waits for the server, and the bind of an unanswered ad for the next reward.</summary>
    private static bool IsKeptByDesign(Type component) =>
        component == typeof(SendLeaderboardRequest) || component.Name == "RewardBind";

    /// <summary>
    /// The sound manager keeps, up to a cap, as many idle emitters as the largest burst of sounds so far has needed; an
    /// emitter that is never given back stays active, and is counted.
    /// </summary>
    private static bool IsIdleInAPool(SceneObject found) => !found.IsActive && found.Find<SoundEmitter>() is not null;

    private static int SlackOf(string kind) =>
        kind switch { Memory => MemorySlackKilobytes, Objects => ObjectSlack, _ => Slack };

    private int[] CountsOf(string kind) => [.. _censuses.Select(census => census.GetValueOrDefault(kind))];

    /// <summary>By how much both of the last two counts exceed both of the first two.</summary>
    private int RiseOf(string kind) => CountsOf(kind)[^2..].Min() - CountsOf(kind)[..2].Max();

    private string Describe(string kind) => $"{kind}: {string.Join(' ', CountsOf(kind))}";
}
