/*
 * Lays out the first track of the coast ride and all that depends on it. Route describes the track
 * as a chain of pieces with named marks, and Build passes the finished track to each place, then
 * adds stations, quest points and stars by those names. WindTower works the route out again for
 * SkyLine, which starts from the tower, so a change to any piece here can also move the second
 * track.
 */
namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Items;
using Trundle.Content.Maps.Coast.Places;
using Trundle.Content.Quests;
using Trundle.Content.Tracks;

/// <summary>The first half of the ride: beach, pier, harbour, lighthouse and sea stacks, up to the causeway.</summary>
public static class ShoreLine
{
    public const string Fork = "Whale fork";
    public const string PierHead = "Pier head";
    public const string End = "Shore line end";

    internal const float HelixRadius = 14.5f;

    private const float StarSpacing = 7;

    private static readonly TrackLook Look = new() { Girder = Color.Hex(0xFF6F61), Supports = Paints.White };

    public static void Build(MapBuilder map)
    {
        // Comes first because the places and the calls below find their positions on this track.
        var line = Route();
        SandyBeach.Build(map, line);
        Pier.Build(map, line);
        Harbour.Build(map, line);
        LighthouseRock.Build(map, line);
        SeaStacks.Build(map, line);
        Causeway.Build(map, line);

        map.AddTrack(line, Look);
        map.AddStation(line, CoastWaypoints.Start);
        map.AddHalt(line, CoastWaypoints.Harbour);
        map.AddHalt(line, CoastWaypoints.Stack);
        // The distance counts on from the mark: 26 is still on the straight of 36 that follows the
        // start. In the same way, 62 is on the harbour's straight of 70.
        map.AddQuestStart(CoastWaypoints.Timer, line.At(CoastWaypoints.Start, 26));
        map.AddQuestSavePoint(CoastWaypoints.Timer, line.At(CoastWaypoints.Harbour, 62));
        // These names have to match the marks in Route letter for letter, and the first must come
        // before the second along the track.
        map.AddStars("Dune stars", line.Between("Dunes", "Pier ramp", StarSpacing));
        map.AddStars("Swell stars", line.Between("Swell", "Harbour mouth", StarSpacing));
        // The helix is about 214 metres long (845 degrees at a radius of 14.5), so the wider
        // spacing halves what would be some 30 stars.
        map.AddStars("Lighthouse stars", line.Between("Lighthouse", "Lantern", 2 * StarSpacing));
        map.AddStars("Whale stars", line.Between("Whale dive", "Whale arch", StarSpacing));
    }

    /// <summary>Where the sky line's island must hang for the causeway's wind to reach it.</summary>
    internal static Site WindTower() => Causeway.Tower(Route());

    /// <summary>
    /// Each piece starts where the last one ended, so changing a length, turn or rise moves
    /// everything after it. The lighthouse helix turns 845 degrees, which is two full rounds and
    /// 125 more, and so also sets the direction of the next stretch.
    /// </summary>
    private static Track Route() => TrackBuilder
        .Start("Shore line", new(0, CoastLandforms.SandLevel + Track.GroundLevel, 10), heading: 0)
        .Straight(10).Mark(CoastWaypoints.Start).Straight(36)
        .Mark("Dunes").Right(28, 70).Left(28, 70)
        .Mark("Pier ramp").Slope(36, 3).Mark("Pier").Straight(120)
        .Mark(PierHead).Right(115, 17, bank: 31).Straight(16)
        .Mark("Swell").Crest(44, 3.5f).Crest(44, 3.5f).Mark("Harbour mouth").Left(25, 70).Straight(36)
        .Mark(CoastWaypoints.Harbour).Straight(70)
        .Mark("Fish market").Left(90, 15, bank: 30).Straight(50)
        .Mark("Drawbridge").Jump().Right(35, 70).Straight(70)
        .Mark("Lighthouse").Left(845, HelixRadius, bank: 25, rise: 28).Mark("Lantern").Straight(76)
        .Mark(CoastWaypoints.Stack).Straight(40)
        .Mark("Slalom").Right(35, 45).Left(70, 28).Right(35, 45).Straight(50)
        .Fork(Fork, left: AmongTheStacks, right: OverTheWhale)
        .Straight(10).Mark("Last bend").Left(90, 62, bank: 15).Slope(36, -1).Straight(30).Mark(End).Stop()
        .Build();

    /// <summary>
    /// The turns cancel out (left 40, right 80, left 40), and so do the two shifts of 13. The
    /// branch therefore ends with the heading it began with, 30 lower.
    /// </summary>
    private static void AmongTheStacks(TrackBuilder track) => track
        .Shift(70, right: -13, rise: -9).Mark("Needles")
        .Left(40, 30, rise: -3).Right(80, 30, rise: -7).Left(40, 30, rise: -3)
        .Shift(73, right: 13, rise: -8);

    /// <summary>
    /// Its two turns cancel as well, and the whole fall of 28 is in the dive. The whale stars cover
    /// the 114 metres from there to the arch.
    /// </summary>
    private static void OverTheWhale(TrackBuilder track) => track
        .Right(18, 70).Left(18, 70).Mark("Whale dive").Slope(62, -28).Straight(26)
        .Mark("Whale").Straight(26).Mark("Whale arch").Straight(4);
}
