/*
 * Walks along a line of track and stands a trestle of one or two legs under points where the rails
 * are raised and there is room. Plan only decides whether a leg can stand, so RaiseTrestle can
 * compare a narrow and a wide stance before anything is built. Boxes and beams gather in the
 * site's shared Model, so Raise has to run before the site's Finish.
 */
namespace Trundle.Content.Tracks;

using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

/// <summary>Trestles under raised track. Where other track runs below, they straddle it.</summary>
internal static class TrackSupports
{
    private const float Spacing = 7;
    private const float CapDepth = 0.68f;
    private const float Thickness = 0.3f;
    private const float BraceHeight = 3.5f;
    private const float Sink = 0.5f;

    /// <summary>Track that runs higher than this over open water hangs in the sky.</summary>
    private const float TallestPier = 30;

    private static readonly float[] HalfWidths = [0.85f, 2.3f];

    public static void Raise(TrackSite site, TrackLine line)
    {
        foreach (var distance in line.Steps(Spacing))
        {
            // The first and last trestle stand just inside the line, under the lip of a jump.
            var pose = site.Track.PoseOn(line, Math.Clamp(distance, 1, line.Length - 1));
            if (site.IsRaised(pose))
                RaiseTrestle(site, pose.Offset(up: -CapDepth));
        }
    }

    private static void RaiseTrestle(TrackSite site, TrackPose cap)
    {
        // MaxBy keeps the first of equals, so the narrow stance has to come first in HalfWidths.
        // Two legs at 0.85 beat two at 2.3, but one narrow leg loses to two wide ones. With no leg
        // in either stance, nothing is built.
        var legs = HalfWidths
            .Select(half => new[] { -half, half }.Select(side => Plan(site, cap, side)).OfType<Leg>().ToArray())
            .MaxBy(found => found.Length)!;
        foreach (var leg in legs)
        {
            site.Model.Beam(cap.Position, leg.Top, Thickness, site.Look.Supports);
            AddLeg(site, leg, cap.Upright.Rotation);
        }

        if (legs is [var left, var right] && site.Space.IsClear(cap.Position, left.Ground, 0))
            Brace(site, left, right);
    }

    private static Leg? Plan(TrackSite site, TrackPose cap, float side)
    {
        var top = cap.Offset(side).Position;
        // Real ground wins; the water level stands in for it only where there is none and the top
        // is less than 30 above the water.
        var seabed = top.Y - MapBuilder.WaterLevel < TallestPier ? MapBuilder.WaterLevel : (float?)null;
        return (site.GroundUnder(top) ?? seabed) is { } ground &&
               top.Y > ground && top.Y - ground < site.Look.TallestSupport && site.Space.IsClear(top, ground, Thickness)
            ? new Leg(top, ground)
            : null;
    }

    private static void AddLeg(TrackSite site, Leg leg, Quaternion facing)
    {
        var height = leg.Top.Y - leg.Ground;
        var size = new Vector3(Thickness, height + Sink + Thickness, Thickness) * new Vector3(1.1f, 1, 1.1f);
        // The box reaches past both ends of the leg. For a height of 4 it is 4.8 tall and centred
        // 1.75 above the ground, so it runs from 0.65 below ground to 0.15 above the top, half a
        // beam's thickness.
        var middle = new TrackPose(leg.At(leg.Ground + (height - Sink) / 2), facing);
        using (site.Model.At(middle.Position, facing))
            site.Model.Box(Vector3.Zero, size, site.Look.Supports);
        using (site.Model.At(leg.At(leg.Ground), facing))
            site.Model.Box(Vector3.Zero, new Vector3(0.7f, MathF.Min(height, 0.6f), 0.7f), TrackPaints.Post);
        site.AddCollider("Support", middle, size);
    }

    private static void Brace(TrackSite site, Leg left, Leg right)
    {
        var floor = MathF.Max(left.Ground, right.Ground) + Sink;
        var height = MathF.Min(left.Top.Y, right.Top.Y) - floor;
        // A height of 8 gives two panels of 4, whose beams zigzag from leg to leg. Below 1.75 the
        // count rounds to zero or less and the loop adds nothing.
        var panels = (int)MathF.Round(height / BraceHeight);
        for (var i = 0; i < panels; i++)
        {
            var (from, to) = i % 2 == 0 ? (left, right) : (right, left);
            var (low, high) = (floor + height * i / panels, floor + height * (i + 1) / panels);
            site.Model.Beam(from.At(low), to.At(high), Thickness / 2, site.Look.Supports.Darker(0.1f));
        }
    }

    private sealed record Leg(Vector3 Top, float Ground)
    {
        public Vector3 At(float height) => Top with { Y = height };
    }
}
