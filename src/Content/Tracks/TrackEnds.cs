namespace Trundle.Content.Tracks;

using Trundle.Engine.Rendering;

/// <summary>Buffers where a line stops, and striped boards where it ends in the air.</summary>
public static class TrackEnds
{
    /// <summary>The name of a buffer's object, whose forward looks on past the line's end.</summary>
    public const string Buffer = "Buffer";

    /// <summary>Its solid parts' objects, each named after the buffer and the part.</summary>
    public const string BedPart = Buffer + " bed";

    public const string BoardPart = Buffer + " board";
    public const string PostPart = Buffer + " post";
    public const string StrutPart = Buffer + " strut";

    private const int Stripes = 5;

    // A buffer in the frame of the line's end, looking on past it.
    private const float PostX = 0.6f;
    private const float StrutThickness = 0.2f;
    private const float BumperX = 0.5f;
    private const float BumperY = 0.65f;
    private const float BumperLength = 0.4f;
    private const float BumperHeadDepth = 0.1f;
    private const float BumperHeadRadius = 0.22f;
    private const float BumperRodRadius = 0.09f;

    private static readonly Vector3 BedCentre = new(0, -0.3f, 0.9f);
    private static readonly Vector3 BedSize = new(2.2f, 0.5f, 1.8f);
    private static readonly Vector3 BoardCentre = new(0, 0.7f, 0.5f);
    private static readonly Vector3 BoardSize = new(2.1f, 0.55f, 0.3f);
    private static readonly Vector3 PostCentre = new(PostX, 0.45f, 0.75f);
    private static readonly Vector3 PostSize = new(0.25f, 1.1f, 0.25f);
    private static readonly Vector3 StrutTop = new(PostX, 0.85f, 0.8f);

    /// <summary>Steeper than a walker can climb, so that one who meets a strut slides along it.</summary>
    private static readonly Vector3 StrutFoot = new(PostX, -0.1f, 1.5f);

    internal static void Finish(TrackSite site, TrackLine line)
    {
        var (start, end) = (site.Track.PoseOn(line, 0), site.Track.PoseOn(line, line.Length));
        if (line.StartsAtStop)
            AddBuffer(site, start with { Rotation = start.Rotation * Rotations.Yaw(180) });
        if (line.EndsAtStop)
        {
            AddBuffer(site, end);
            LineEndSign.Add(site, end);
        }
        else if (line.Next.Count == 0)
            AddLip(site, end, line.Landing is null ? TrackPaints.Danger : TrackPaints.Go);
    }

    /// <summary>
    /// A halted cart's nose is at the line's very end, so the buffer begins there. It stops what it is seen to stop:
    /// each drawn part is solid as drawn, so that a walker among the struts or behind the board is held by nothing it
    /// cannot see, and slides along or steps onto what it meets.
    /// </summary>
    private static void AddBuffer(TrackSite site, TrackPose end)
    {
        var model = site.Model;
        using (model.At(end.Position, end.Rotation))
        {
            model.Box(BedCentre, BedSize, site.Look.Ties);
            AddStripes(model, BoardCentre, BoardSize, TrackPaints.Danger);
            model.Mirrored(half => half
                .Box(PostCentre, PostSize, TrackPaints.Ink)
                .Beam(StrutTop, StrutFoot, StrutThickness, TrackPaints.Ink)
                .Cylinder(Bumper(BumperHeadDepth), Bumper(BumperLength), BumperRodRadius, TrackPaints.Post)
                .Cylinder(Bumper(0), Bumper(BumperHeadDepth), BumperHeadRadius, TrackPaints.Ink));
        }

        site.Lights.Sphere(end.Offset(0, 1.15f, 0.5f).Position, 0.2f, TrackPaints.Danger.Lighter(0.2f));
        site.AddSolid(Buffer, end, Parts());
    }

    private static Vector3 Bumper(float z) => new(BumperX, BumperY, z);

    private static string Part(string name) => name[(Buffer.Length + 1)..];

    private static IEnumerable<TrackSite.Block> Parts()
    {
        yield return new(BedCentre, Quaternion.Identity, BedSize, Part(BedPart));
        yield return new(BoardCentre, Quaternion.Identity, BoardSize, Part(BoardPart));
        var bumper = new Vector3(2 * BumperHeadRadius, 2 * BumperHeadRadius, BumperLength);
        foreach (var side in (float[])[-1, 1])
        {
            var (top, foot) = (StrutTop with { X = side * PostX }, StrutFoot with { X = side * PostX });
            var strut = new Vector3(StrutThickness, StrutThickness, Vector3.Distance(top, foot));
            yield return new(PostCentre with { X = side * PostX }, Quaternion.Identity, PostSize, Part(PostPart));
            yield return new((top + foot) / 2, Rotations.LookRotation(foot - top), strut, Part(StrutPart));
            var bumperCentre = Bumper(BumperLength / 2) with { X = side * BumperX };
            yield return new(bumperCentre, Quaternion.Identity, bumper, "bumper");
        }
    }

    private static void AddLip(TrackSite site, TrackPose end, Color color)
    {
        using (site.Model.At(end.Position, end.Rotation))
        {
            AddStripes(site.Model, new Vector3(0, -0.32f, -0.2f), new Vector3(3.4f, 0.5f, 0.45f), color);
            site.Model.Mirrored(half => half
                .Cylinder(new Vector3(1.55f, -0.1f, -0.2f), new Vector3(1.55f, 1.9f, -0.2f), 0.05f, TrackPaints.Post)
                .Prism(new Vector3(1.55f, 1.6f, -0.2f), [new(0, -0.3f), new(0, 0.3f), new(0.9f, 0)], 0.05f, color));
        }
    }

    private static void AddStripes(MeshBuilder model, Vector3 centre, Vector3 size, Color color)
    {
        var stripe = size with { X = size.X / Stripes };
        for (var i = 0; i < Stripes; i++)
            model.Box(centre + Vector3.UnitX * stripe.X * (i - Stripes / 2), stripe, i % 2 == 0 ? color : Color.White);
    }
}
