/*
 * Builds two separate railways east of the plaza and sets stations and hazards at the marks along
 * them. AddTrack turns each builder into a track, and only then can marks be looked up, including
 * those on branches beyond a fork. The practice line splits into Tour and Sidings, and Sidings
 * splits again; the circuit joins its own start.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Bots;
using Trundle.Content.Carts;
using Trundle.Content.Tracks;

/// <summary>East of the plaza: a line that shows everything rails can do, and a circuit.</summary>
public static class PracticeYard
{
    public const string Station = "Yard station";
    public const string CircuitStation = "Circuit station";

    private const float East = 90;

    /// <summary>Metres round a station; a bot gives up a station that it cannot come this near to.</summary>
    private const float BotBarrierRadius = 3;

    public static void Build(MapBuilder map)
    {
        var line = map.AddTrack(Line());
        AddStation(map, Station, line.At("Yard platform"));
        // The zone covers 20 m from the mark and the tame geyser stands at 10, in its middle. Both
        // fit on the 52 m straight that follows the mark.
        map.AddSafeZone("Yard safe zone", line.At("Yard shelter"), line.At("Yard shelter", 20));
        map.AddGeyser("Yard tame geyser", line.At("Yard shelter", 10), restSeconds: 0);
        map.AddGeyser("Yard geyser", line.At("Yard springs"));
        map.AddCrates("Yard crates", line.At("Yard depot"));

        var circuit = map.AddTrack(Circuit(), new TrackLook { Girder = Paints.Blue });
        AddStation(map, CircuitStation, circuit.At("Circuit platform"));
    }

    private static TrackBuilder Line() => TrackBuilder.Start("Practice line", new(44, Track.GroundLevel, 0), East)
        .Straight(10).Mark("Yard platform").Straight(36)
        .Mark("Yard crest").Crest(24, 2.4f).Straight(14)
        .Mark("Yard shelter").Straight(52)
        .Fork("Yard fork", left: Tour, right: Sidings);

    /// <summary>
    /// The opening bends cancel, so the branch runs east again, beside its old course. The helix
    /// climbs 7 m and the slope gives back the same 7, which brings the terminus down to the level
    /// of the start.
    /// </summary>
    private static void Tour(TrackBuilder track) => track
        .Left(60, 40, bank: 20).Mark("Yard tour").Right(60, 40, bank: 20)
        .Straight(10).Mark("Yard loop").Loop(radius: 8).Straight(28)
        .Left(180, 26, bank: 30).Straight(24)
        .Mark("Yard jump").Jump().Straight(34)
        .Mark("Yard hairpin").Left(90, 10).Straight(26)
        .Right(90, 20, bank: 20).Straight(8)
        .Mark("Yard helix").Helix(1, radius: 14, rise: 7).Straight(18)
        .Slope(36, -7).Straight(22).Mark("Yard terminus").Stop();

    /// <summary>
    /// A negative right shifts the track left, so the depot and the chute draw apart.
    /// </summary>
    private static void Sidings(TrackBuilder track) => track
        .Shift(40, right: 14).Mark("Yard sidings")
        .Straight(10).Mark("Yard springs").Straight(24)
        .Fork(
            "Depot fork",
            left: depot => depot.Shift(30, right: -6).Straight(10).Mark("Yard depot").Straight(8).Stop(),
            right: chute => chute.Shift(30, right: 10).Pitch(14).Straight(6).Mark("Yard open end").OpenEnd());

    /// <summary>
    /// Close needs the ends to meet, so the lengths balance: 16 + 64 = 80 m out and 10 + 34 + 36 =
    /// 80 m back, joined by two half turns of radius 18. The heights cancel too: 4 - 3 - 1 = 0.
    /// Change one figure and another must make up for it.
    /// </summary>
    private static TrackBuilder Circuit() => TrackBuilder
        .Start("Practice circuit", new(64, Track.GroundLevel, -16), East)
        .Straight(16).Mark("Circuit platform").Straight(64)
        .Right(180, 18, bank: 30, rise: 4)
        .Straight(10).Crest(34, 2).Slope(36, -3)
        .Right(180, 18, bank: 30, rise: -1)
        .Close();

    private static void AddStation(MapBuilder map, string name, TrackPose pose)
    {
        map.AddCartStation(name, pose.Position, pose.Rotation);

        // Bots take the nearest station, and the yard would keep them all from the main line for good.
        map.KeepBotsOut(pose.Position, BotBarrierRadius);
    }
}
