namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Bots;
using Trundle.Content.Carts;
using Trundle.Content.Tracks;
using Trundle.Content.Tutorial;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>The main line: from the lobby clockwise round the lake, island by island, to the castle.</summary>
public static class CastleLine
{
    public const string Station = "Town station";

    /// <summary>Where the straight through the Town station begins, at the north end of the lobby's avenue.</summary>
    private static readonly Vector3 TownStraight = new(0, Track.GroundLevel, 43);

    /// <summary>
    /// The line comes round into the Town station from the left, so that its buffer stands off the avenue's paving
    /// rather than across its end: one who walks up the avenue at the station meets nothing on the way to its pad.
    /// </summary>
    private const float LeadInDegrees = 90;

    private const float LeadInRadius = 7;

    /// <summary>Metres from a checkpoint's gate to its station.</summary>
    private const float GateLead = 14;

    /// <summary>Where reckless bots are thrown off, and the ground between there and the next station.</summary>
    private static readonly (string Mark, float Ahead)[] CrashSites =
    [
        ("Meadow bend", 40), ("Forest bends", 40), ("Forest glade", 0), ("Village bends", 20),
        ("First down", 80), ("Second down", 20),
    ];

    public static void Build(MapBuilder map)
    {
        var line = Route().Build();
        Meadows.Build(map, line);
        Forest.Build(map, line);
        Crag.Build(map, line);
        Hilltown.Build(map, line);
        Downs.Build(map, line);
        CastleRock.Build(map, line);
        map.AddTrack(line);
        map.PlantVerges(line);
        Prizes.Build(map, line);

        var town = line.At("Town platform");
        map.AddCartStation(Station, town.Position, town.Rotation);
        // On the left, inside the bend in.
        map.Path(3, map.Beside(town, -3.4f, forward: -7), map.Beside(town, -3.2f, forward: -4));
        map.Path(3, map.Beside(town, 3.4f, forward: -11), map.Beside(town, 3.2f, forward: -4));
        // Left of the avenue, where the last Station sign on the right stands before none of its words.
        map.AddNotice("Notice/Castle", map.Beside(town, -7.5f, forward: -7), yaw: -15, Theme.Green);
        map.AddNotice("Notice/Signs", map.Beside(town, -7.5f, forward: 11), yaw: -12, Theme.Red);
        AddHalt(map, line, ValleyWaypoints.Meadow);
        AddHalt(map, line, ValleyWaypoints.Forest);
        AddHalt(map, line, ValleyWaypoints.Village);
        AddHalt(map, line, ValleyWaypoints.Downs);
        foreach (var (mark, ahead) in CrashSites)
            map.LetBotsWalk(line.At(mark, ahead).Position);
    }

    // What can throw a cart lies over firm ground, and lets a careful bot by at its 70 km/h. What crosses water is
    // safe at top speed.
    private static TrackBuilder Route() => TrackBuilder.Start("Castle line", LeadInStart(), heading: LeadInDegrees)
        .Left(LeadInDegrees, LeadInRadius).Straight(7).Mark("Town platform").Straight(50)
        .Mark("Lake bridge").Crest(70, 3).Mark("Meadows").Straight(20)
        .Left(90, 50, bank: 20).Straight(14)
        .Mark("Meadow humps").Crest(40, 1.6f).Crest(40, 1.6f).Straight(20)
        .Mark("Meadow bend").Right(90, 36).Straight(34).Mark("Meadow platform").Straight(20)

        .Slope(70, Forest.Height).Mark("Forest edge").Straight(25)
        .Left(45, 50, bank: 15).Straight(20).Mark("Forest bends").Right(135, 34, bank: 10).Straight(30)
        .Right(90, 26, bank: 8).Straight(22).Mark("Forest glade").Left(180, 24, bank: 20).Straight(26)
        .Right(90, 30, bank: 4).Straight(36).Mark("Forest platform").Straight(95)

        .Mark("Tunnel mouth").Straight(96).Mark("Tunnel exit").Straight(20).Mark("Viaduct").Straight(4)
        .Right(90, 90, rise: Hilltown.Height - Forest.Height).Mark("Viaduct end").Straight(30)

        .Mark("Village bends").Left(90, 28, bank: 6).Straight(22).Right(90, 22, bank: 15)
        .Straight(30).Mark("Village platform").Straight(86)

        .Mark("Corkscrew").Left(450, 30, bank: 32, rise: -Hilltown.Height).Straight(44)
        .Mark("First down").Crest(32, 3).Straight(20).Right(180, 32, bank: 15).Straight(20)
        .Mark("Second down").Crest(30, 3).Straight(14).Mark("Third down").Crest(28, 3)
        .Straight(30).Mark("Downs platform").Straight(38)

        .Straight(57).Mark("Lake ring").Right(450, 48, bank: 20, rise: -CastleRock.CausewayDrop)
        .Mark("Causeway").Shift(92, right: -9)
        .Mark("Spiral").Left(270, 64, bank: 15, rise: CastleRock.Height + CastleRock.CausewayDrop)
        .Mark("Spiral top").Left(90, 30, bank: 32)
        .Straight(12).Mark("Castle finish").Straight(44).Mark("Castle buffer").Stop();

    /// <summary>Where a bend to the left into <see cref="TownStraight"/> begins.</summary>
    private static Vector3 LeadInStart()
    {
        var turn = float.DegreesToRadians(LeadInDegrees);
        return TownStraight - new Vector3(LeadInRadius * (1 - MathF.Cos(turn)), 0, LeadInRadius * MathF.Sin(turn));
    }

    /// <summary>A checkpoint with all that a player who respawns there needs: a new cart, and a way home.</summary>
    private static void AddHalt(MapBuilder map, Track line, string name)
    {
        var platform = line.At($"{name} platform");
        var gate = line.At($"{name} platform", -GateLead);
        var respawnAt = map.Beside(platform, right: 3.4f, forward: -8);
        map.AddCartStation($"{name} station", platform.Position, platform.Rotation);
        map.AddRailCheckpoint(ValleyWaypoints.Route, name, gate.Position, gate.Heading, respawnAt);
        map.AddHomePortal(name, map.Beside(platform, right: 10, forward: 3), platform.Heading + 35);
        map.KeepClear(respawnAt, 11);
    }

    internal static void AddHomePortal(this MapBuilder map, string place, Vector3 position, float yaw) =>
        map.AddSpawnPortal($"{place}HomePortal", ValleyWaypoints.Lobby, "Waypoint/Lobby", position, yaw, Theme.Purple);
}
