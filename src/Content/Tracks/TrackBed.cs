/*
 * Builds the bed of a line one interval at a time, between the poses at neighbouring nodes. Lay
 * chooses a girder or gravel with banks for each interval, and Sweep joins the two copies of a
 * cross-section with quads. Sticky intervals also get a strip in the separate Lights model, on top
 * of either kind of bed.
 */
namespace Trundle.Content.Tracks;

using Trundle.Engine.Rendering;

/// <summary>Under the ties: gravel on the ground, a girder in the air, and a glow where rails are sticky.</summary>
internal static class TrackBed
{
    private const float Underside = -TrackSizes.RailHeight;

    // Cross-sections from left to right over the top, in metres from the middle of the track.
    private static readonly Vector2[] Gravel = [new(-1.15f, Underside), new(1.15f, Underside)];

    /// <summary>
    /// The last corner repeats the first, so that Sweep closes the underside too; the other two
    /// sections stay open below.
    /// </summary>
    private static readonly Vector2[] Girder =
    [
        new(-0.2f, -0.55f), new(-0.36f, Underside), new(0.36f, Underside), new(0.2f, -0.55f), new(-0.2f, -0.55f),
    ];

    private static readonly Vector2[] Magnet =
        [new(-0.24f, Underside), new(-0.2f, -0.03f), new(0.2f, -0.03f), new(0.24f, Underside)];

    public static void Lay(TrackSite site, TrackLine line)
    {
        var from = site.Track.PoseOn(line, 0);
        for (var i = 1; i < line.Nodes.Count; i++)
        {
            var to = site.Track.PoseOn(line, line.Nodes[i].Distance);
            var sticky = line.Nodes[i - 1].Sticky && line.Nodes[i].Sticky;
            // One raised end is enough for a girder, so gravel is laid only where both ends are
            // near the ground.
            if (site.IsRaised(from) || site.IsRaised(to))
            {
                var color = sticky ? TrackPaints.Sticky.Darker(0.25f) : site.Look.Girder;
                Sweep(site.Model, Girder, from, to, color);
                // Caps the girder at the start of the line, leaving out the repeated corner.
                if (i == 1)
                    site.Model.Face([.. Girder[..^1].Select(corner => Place(from, corner))], color);
            }
            else
            {
                Sweep(site.Model, Gravel, from, to, site.Look.Bed);
                AddBank(site, from, to, Gravel[1]);
                // Swapping the poses for the left edge keeps the quad's winding facing outwards,
                // as on the right.
                AddBank(site, to, from, Gravel[0]);
            }

            // Odd intervals are lightened by 0.45 and even ones by 0, which makes stripes along
            // the strip.
            if (sticky)
                Sweep(site.Lights, Magnet, from, to, TrackPaints.Sticky.Lighter(i % 2 * 0.45f));
            // Reusing the pose makes neighbouring intervals share their edge without a gap.
            from = to;
        }
    }

    /// <summary>The slope from an edge of the gravel down into the ground.</summary>
    private static void AddBank(TrackSite site, TrackPose from, TrackPose to, Vector2 edge)
    {
        site.Model.Quad(Place(from, edge), Place(to, edge), Foot(to), Foot(from), site.Look.Bed.Darker(0.06f));

        Vector3 Foot(TrackPose pose)
        {
            const float Sink = 0.3f;
            var top = Place(pose, edge);
            // An edge 0.4 m above the ground gives 0.4 + 0.3 = 0.7, and the foot goes that far
            // both out and down, a slope of 45 degrees that ends below the surface. With no ground
            // found, or an edge already under it, the depth is just Sink.
            var depth = MathF.Max(0, top.Y - (site.GroundUnder(pose.Position) ?? top.Y)) + Sink;
            return top + (pose.Upright.Right * MathF.Sign(edge.X) - Vector3.UnitY) * depth;
        }
    }

    private static void Sweep(MeshBuilder model, Vector2[] section, TrackPose from, TrackPose to, Color color)
    {
        for (var i = 1; i < section.Length; i++)
        {
            var (left, right) = (section[i - 1], section[i]);
            model.Quad(Place(from, left), Place(to, left), Place(to, right), Place(from, right), color);
        }
    }

    private static Vector3 Place(TrackPose pose, Vector2 corner) => pose.Offset(corner.X, corner.Y).Position;
}
