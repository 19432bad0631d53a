/*
 * Describes the canyon's two tracks as chains of builder calls and keeps the built results for the
 * other sections to query. Each piece starts where the last one ended, so a changed length, angle
 * or rise moves everything after it on that line. Marks name places along the way, and the
 * sections look them up by string through Rim and Mine. A fork takes its two branches as methods,
 * which append their own pieces and marks.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Tracks;

/// <summary>The canyon's two lines. The river between them is crossed on foot.</summary>
public sealed class CanyonRoute
{
    /// <summary>
    /// A fork's name also serves as a mark: CanyonWaypoints passes both of these to At to place its
    /// signs.
    /// </summary>
    public const string GorgeFork = "Gorge fork";
    public const string SpringsFork = "Springs fork";

    /// <summary>
    /// Heights here are those of the ground. The lines add Track.GroundLevel to them when they
    /// start, because a track is placed by its rails.
    /// </summary>
    public const float TrailheadHeight = 30;
    public const float MineHeight = 6;
    public const float SpiralRadius = 22;

    /// <summary>Shallow enough to bring a cart at top speed down within a second.</summary>
    private const float RampDegrees = 6;

    /// <summary>
    /// How far the landing lies below the take-off. GorgeLeap climbs it back in its next bends,
    /// while the Mine line stays lower to its end.
    /// </summary>
    private const float JumpDrop = 0.4f;

    private static readonly TrackLook Timber = new()
    {
        Ties = Color.Hex(0x7A4A2C),
        Bed = Color.Hex(0xB9876A),
        Girder = Paints.Teal,
        Supports = Color.Hex(0x8F5B36),
    };

    /// <summary>From the trailhead down over the gorge and through the slot to the town.</summary>
    public Track Rim { get; } = RimLine().Build();

    /// <summary>Up through the mountain, down round the spire and past the springs to the oasis.</summary>
    public Track Mine { get; } = MineLine().Build();

    /// <summary>
    /// Samples the Rim line first and then the Mine line, so two neighbouring poses at the join lie
    /// on different tracks.
    /// </summary>
    public IEnumerable<TrackPose> Everywhere(float spacing) =>
        Rim.Everywhere(spacing).Concat(Mine.Everywhere(spacing));

    public void AddTo(MapBuilder map)
    {
        map.AddTrack(Rim, Timber);
        map.AddTrack(Mine, Timber);
    }

    /// <summary>
    /// Leaving the crests aside, the rises add up as 30 - 23 + 9 = 16 at the Table, then - 10 - 12
    /// = -6 at the town, all plus GroundLevel. Both fork branches change the height by nothing
    /// overall.
    /// </summary>
    private static TrackBuilder RimLine() => TrackBuilder
        .Start("Rim line", new(0, TrailheadHeight + Track.GroundLevel, 12), heading: 0)
        .Straight(10).Mark("Trailhead").Straight(50)
        .Mark("First drop").Slope(70, -23)
        .Mark("Sweep").Right(70, 45, bank: 25, rise: 9).Straight(10).Crest(44, 3).Straight(30)
        .Mark("Hairpin").Left(130, 18, bank: 22).Straight(24)
        .Right(60, 30, bank: 20).Straight(20)
        .Mark("Table").Straight(50)
        .Fork(GorgeFork, left: LongTrestle, right: GorgeLeap)
        .Mark("North rim").Straight(15)
        .Right(90, 50, bank: 25, rise: -10).Slope(60, -12).Straight(30)
        .Mark("Narrows").Straight(14)
        .Mark("Slot").Straight(8)
        .Left(35, 50, bank: 15).Right(70, 38, bank: 20).Straight(12)
        .Mark("Slot bend").Left(80, 24, bank: 15).Straight(14).Right(110, 22, bank: 20).Straight(30)
        .Left(50, 40, bank: 20).Straight(12).Right(75, 30, bank: 20)
        .Mark("Slot end").Straight(24)
        .Mark("Dunes").Crest(34, 2.6f).Crest(26, 2.6f).Straight(34)
        .Mark("Main street").Straight(76).Mark("Town").Stop();

    /// <summary>
    /// The second half mirrors the first, so the turns cancel, the rise of 4 is given back and the
    /// branch returns to the line it left, some 253 further on.
    /// </summary>
    private static void LongTrestle(TrackBuilder track) => track
        .Left(80, 64).Straight(14).Right(80, 62, bank: 15, rise: 4)
        .Mark("Long trestle").Right(80, 62, bank: 15, rise: -4).Straight(14).Left(80, 64);

    /// <summary>
    /// The bends of 30, 60 and 30 cancel, leaving the heading as it was.
    /// </summary>
    private static void GorgeLeap(TrackBuilder track) => track
        .Shift(64, right: 10).Straight(18)
        .Mark("Gorge leap").Jump(gap: 16, drop: JumpDrop, rampDegrees: RampDegrees)
        .Mark("Gorge landing").Right(30, 24).Left(60, 20, rise: JumpDrop).Right(30, 24)
        .Mark("Gorge chicane").Straight(12);

    /// <summary>
    /// Starts from its own fixed position, so reshaping the Rim line does not move it. Pitch(7)
    /// opens the climb in the tunnel and Pitch(0) ends it. The spiral's 480 degrees are one and a
    /// third turns, so its drop of 20 puts 15 between one coil and the next. SlopeTo then aims at
    /// an absolute height, which brings the rails to the canyon floor.
    /// </summary>
    private static TrackBuilder MineLine() => TrackBuilder
        .Start("Mine line", new(468, MineHeight + Track.GroundLevel, 262), heading: 180)
        .Straight(10).Mark("Mine").Straight(26)
        .Mark("Tunnel").Straight(20).Pitch(7).Left(45, 45, bank: 20).Straight(14)
        .Mark("Tunnel bend").Right(150, 24, bank: 20).Straight(20).Left(45, 30, bank: 15).Pitch(0).Straight(16)
        .Mark("Tunnel end").Straight(20)
        .Mark("Eyrie").Straight(28)
        .Mark("High trestle").Right(60, 70, bank: 15).Straight(24)
        .Mark("Spiral").Left(480, SpiralRadius, bank: 20, rise: -20)
        .SlopeTo(60, CanyonFloor.Height + Track.GroundLevel).Straight(26)
        .Mark("Springs").Straight(50)
        .Fork(SpringsFork, left: CactusFlats, right: GeyserRun)
        .Straight(10).Right(45, 62)
        .Mark("Arches").Crest(44, 3.5f).Crest(30, 3.4f).Crest(44, 4).Straight(32)
        .Mark("Hoodoos").Left(45, 20).Straight(14).Right(180, 24, bank: 20).Straight(20)
        .Left(150, 18, bank: 15).Straight(20)
        .Mark("Last bend").Right(60, 26).Straight(24)
        .Mark("Ascent").Straight(14).Slope(60, 12).Straight(24)
        .Mark("Last leap").Jump(gap: 12, drop: JumpDrop, rampDegrees: RampDegrees)
        .Mark("Oasis").Straight(46).Mark("Terminus").Stop();

    /// <summary>
    /// The rise of 7 is spent again on the slope. The 35 degree bend after "Bones" carries the
    /// skeleton.
    /// </summary>
    private static void CactusFlats(TrackBuilder track) => track
        .Straight(30).Left(50, 70).Right(140, 70, bank: 15, rise: 7)
        .Mark("Cactus flats").Slope(60, -7).Right(35, 70).Mark("Bones").Left(35, 70).Crest(50, 2).Straight(16);

    private static void GeyserRun(TrackBuilder track) => track
        .Right(50, 26).Straight(40).Mark("Geysers").Straight(136);
}
