namespace Trundle.Content.Tracks;

using Trundle.Engine.Rendering;

/// <summary>Buffers where a line stops, and striped boards where it ends in the air.</summary>
internal static class TrackEnds
{
    private const int Stripes = 5;

    public static void Finish(TrackSite site, TrackLine line)
    {
        var (start, end) = (site.Track.PoseOn(line, 0), site.Track.PoseOn(line, line.Length));
        if (line.StartsAtStop)
            AddBuffer(site, start with { Rotation = start.Rotation * Rotations.Yaw(180) });
        if (line.EndsAtStop)
            AddBuffer(site, end);
        else if (line.Next.Count == 0)
            AddLip(site, end, line.Landing is null ? TrackPaints.Danger : TrackPaints.Go);
    }

    /// <summary>A halted cart's nose is at the line's very end, so the buffer begins there.</summary>
    private static void AddBuffer(TrackSite site, TrackPose end)
    {
        var model = site.Model;
        using (model.At(end.Position, end.Rotation))
        {
            model.Box(new Vector3(0, -0.3f, 0.9f), new Vector3(2.2f, 0.5f, 1.8f), site.Look.Ties);
            AddStripes(model, new Vector3(0, 0.7f, 0.5f), new Vector3(2.1f, 0.55f, 0.3f), TrackPaints.Danger);
            model.Mirrored(half => half
                .Box(new Vector3(0.6f, 0.45f, 0.75f), new Vector3(0.25f, 1.1f, 0.25f), TrackPaints.Ink)
                .Beam(new Vector3(0.6f, 0.85f, 0.8f), new Vector3(0.6f, -0.1f, 1.65f), 0.2f, TrackPaints.Ink)
                .Cylinder(new Vector3(0.5f, 0.65f, 0.1f), new Vector3(0.5f, 0.65f, 0.4f), 0.09f, TrackPaints.Post)
                .Cylinder(new Vector3(0.5f, 0.65f, 0), new Vector3(0.5f, 0.65f, 0.1f), 0.22f, TrackPaints.Ink));
        }

        site.Lights.Sphere(end.Offset(0, 1.15f, 0.5f).Position, 0.2f, TrackPaints.Danger.Lighter(0.2f));
        site.AddCollider("Buffer", end.Offset(0, 0.4f, 1), new Vector3(2.1f, 1.2f, 1.3f));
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
