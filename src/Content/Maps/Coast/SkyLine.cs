/*
 * Lays out the second track of the coast ride, from the windmill over the islands to the summit
 * and down to the cove. Its start is not a fixed point: Build asks ShoreLine for the wind tower
 * and WindmillIsle for the rails that follow from it, and Route begins there. The places are then
 * built along the finished track, and stations, quest points and stars are found by the names of
 * its marks.
 */
namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Items;
using Trundle.Content.Maps.Coast.Places;
using Trundle.Content.Quests;
using Trundle.Content.Tracks;

/// <summary>The second half of the ride: island by island up to the summit, and in one dive back to the sea.</summary>
public static class SkyLine
{
    public const string End = "Sky line end";

    internal const float LoopRadius = 13;

    private const float StarSpacing = 7;
    /// <summary>
    /// The rises written into Route before the dive add up to 72 (3 + 9 + 4 + 14 + 42), so this
    /// drop ends 33 below the start of the line. If one of those rises changes, this has to change
    /// too, or the splash leaves the water.
    /// </summary>
    private const float SummitDrop = 105;

    /// <summary>Less than the length of both lines takes at top speed.</summary>
    private const int LeastRunSeconds = 110;

    private static readonly TrackLook Look = new()
    {
        Girder = Color.Hex(0xFFC93C),
        Ties = Paints.White,
        Rails = Color.Hex(0x6F8FD8),
        Bed = Color.Hex(0xD9C8EE),
        Supports = Paints.White,
        TallestSupport = 16,
    };

    public static void Build(MapBuilder map)
    {
        // The start has to be known before anything else, since every later position follows from
        // it.
        var line = Route(WindmillIsle.RailsFrom(ShoreLine.WindTower()));
        WindmillIsle.Build(map, line);
        Skyway.Build(map, line);
        SkyGarden.Build(map, line);
        Summit.Build(map, line);
        TreasureCove.Build(map, line);

        map.AddTrack(line, Look);
        map.AddStation(line, CoastWaypoints.Windmill);
        map.AddHalt(line, CoastWaypoints.Garden);
        map.AddHalt(line, CoastWaypoints.Summit);
        // Uses the timer name that ShoreLine starts the quest with, so that one run spans both
        // lines.
        map.AddQuestSavePoint(CoastWaypoints.Timer, line.At(CoastWaypoints.Garden, 20));
        // A negative distance counts back from the mark. The finish is 52 before the end, on the
        // last straight of 62, which leaves room to stop behind it.
        map.AddQuestFinish(CoastWaypoints.Timer, line.At(End, -52), LeastRunSeconds);
        // As on the shore line, both names must be marks in Route, in the order in which the track
        // passes them.
        map.AddStars("Falls stars", line.Between("Falls", "Falls end", StarSpacing));
        map.AddStars("Loop stars", line.Between("Rainbow loop", "Loop end", StarSpacing));
        map.AddStars("Cloud stars", line.Between("Clouds", "Cloud jump", StarSpacing));
        map.AddStars("Dive stars", line.Between("Dive", "Splash", StarSpacing));
    }

    /// <summary>
    /// The pieces follow on from one another, so a change moves all that comes after it. Sticky
    /// applies to what its lambda lays, from the dive to the straight after the wall, and a piece
    /// added to that stretch belongs inside it. The great helix turns 390 degrees, one round and 30
    /// more, and takes its radius from Summit so that the two agree.
    /// </summary>
    private static Track Route(Site start) => TrackBuilder.Start("Sky line", start.Origin, start.Yaw)
        .Straight(10).Mark(CoastWaypoints.Windmill).Straight(20).Slope(40, 3)
        .Left(120, 45, bank: 25, rise: 9).Straight(30)
        .Mark("Falls").Straight(60).Mark("Falls end").Right(30, 80).Mark("Over the pier").Slope(70, 4).Straight(30)
        .Mark("Rainbow loop").Loop(LoopRadius, right: 5).Mark("Loop end").Straight(60).Right(50, 62).Straight(14)
        .Mark("Hairpin").Left(190, 22, bank: 20).Slope(50, 14).Straight(30)
        .Mark(CoastWaypoints.Garden).Straight(36).Left(40, 62)
        .Mark("Clouds").Straight(10).Crest(40, 3).Crest(30, 4).Straight(34)
        .Mark("Cloud jump").Jump().Straight(10)
        .Mark("Great helix").Right(390, Summit.HelixRadius, bank: 25, rise: 42).Straight(12)
        .Mark("Summit bend").Right(130, 14).Straight(24).Mark(CoastWaypoints.Summit).Straight(40)
        .Sticky(dive => dive
            .Mark("Dive").Slope(130, -SummitDrop).Mark("Splash").Straight(24)
            .Mark("Sea loop").Loop(9, right: -4).Straight(14)
            .Mark("Skips").Crest(36, 4).Crest(36, 4).Straight(44)
            .Mark("Wall").Right(110, 28, bank: 65).Straight(14))
        .Straight(26).Mark("Cove bend").Right(90, 22).Slope(30, -1).Straight(62).Mark(End).Stop()
        .Build();
}
