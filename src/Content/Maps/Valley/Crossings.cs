/*
 * Builds two kinds of bridge from a row of track poses: a wooden one hung from bows and a stone
 * viaduct. Both first call AddDeck for the ground that is walked on, then collect their visible
 * frame in one mesh and add barriers along the sides. OnDeck turns a pose into a point at deck
 * height, and deck, bows, arches and parapets all start from it, so they stay in line with the
 * track. A span needs two poses or more.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>Bridges that carry a track and can be walked too. Add them before the track, which lies on them.</summary>
internal static class Crossings
{
    private const float HalfWidth = 3.4f;

    /// <summary>From the rails down to the deck, which stays a little above the ground that it meets.</summary>
    private const float DeckDepth = Track.GroundLevel - 0.04f;

    private const float BowHeight = 5.5f;
    private const float PierHalfLength = 1.5f;
    private const int ArchCorners = 8;

    private static readonly Color Masonry = Color.Hex(0xE9D3B0);
    /// <summary>
    /// Static fields get their values in the order they are written, so this has to stay below
    /// Masonry.
    /// </summary>
    private static readonly Color Buttress = Masonry.Darker(0.1f);

    /// <summary>A wooden deck that hangs from a painted bow on each side.</summary>
    public static void BowBridge(this MapBuilder map, TrackPose[] span, Color color)
    {
        AddDeck(map, span, Paints.Wood);
        var frame = new MeshBuilder();
        var underDeck = Vector3.UnitY * 0.3f;
        foreach (var side in (float[])[-1, 1])
        {
            var edge = Array.ConvertAll(span, pose => OnDeck(pose, side * HalfWidth));
            var bow = edge.Select((foot, i) => foot + Vector3.UnitY * BowAt(i)).ToArray();
            for (var i = 1; i < span.Length; i++)
            {
                frame.Beam(bow[i - 1], bow[i], 0.6f, color)
                    .Beam(edge[i - 1] - underDeck, edge[i] - underDeck, 0.7f, color.Darker(0.15f));
                // Hangers stand at the inner poses only, as the bow meets the deck at both ends
                // and leaves no room for one.
                if (i < span.Length - 1)
                    frame.Beam(edge[i], bow[i], 0.16f, Paints.White);
            }

            // The frame is scenery without collisions; this fence, set in from the edge, is what
            // keeps walkers on the deck.
            map.Fence(Paints.White, Array.ConvertAll(span, pose => OnDeck(pose, side * (HalfWidth - 0.45f))));
        }

        map.AddScenery(frame.Build("Bow bridge"), kind: SceneryKind.Landscape);

        // Half a sine wave over the span: 5 poses give heights of 0, 3.9, 5.5, 3.9 and 0. An even
        // number of poses has none at the middle, so the bow then stays below its full height.
        float BowAt(int index) => BowHeight * float.SinPi((float)index / (span.Length - 1));
    }

    /// <summary>Stone arches that stand in the lake, one from each pose to the next.</summary>
    public static void Viaduct(this MapBuilder map, TrackPose[] span)
    {
        AddDeck(map, span, Masonry);
        var stone = new MeshBuilder();
        foreach (var (from, to) in span.Zip(span.Skip(1)))
        {
            AddArch(stone, OnDeck(from, 0), OnDeck(to, 0));
            foreach (var right in (float[])[-HalfWidth, HalfWidth])
                AddParapet(map, stone, OnDeck(from, right), OnDeck(to, right));
        }

        // One pier for each pose, and so one more than there are arches. Heights here count from
        // the water level, which is the origin of the pier.
        foreach (var pose in span)
        {
            var height = pose.Position.Y - MapBuilder.WaterLevel;
            using (stone.At(pose.Position with { Y = MapBuilder.WaterLevel }, pose.Rotation))
            {
                stone.TaperedBox(new(0, height / 2 - 0.6f, 0), new(9.4f, height, 3), new(7.6f, 1.4f), Buttress)
                    .Mirrored(side => side
                        .Box(new(HalfWidth + 0.1f, height + 0.1f, 0), new(1, 2, 1.2f), Masonry)
                        .Lathe(new(HalfWidth + 0.1f, height + 1.1f, 0), [new(0.9f, 0), new(0, 0.7f)], Paints.Red, 4));
            }
        }

        map.AddScenery(stone.Build("Viaduct"), kind: SceneryKind.Landscape);
    }

    private static void AddDeck(MapBuilder map, TrackPose[] span, Color color)
    {
        var deck = new MeshBuilder();
        foreach (var (from, to) in span.Zip(span.Skip(1)))
        {
            Vector3[] corners =
                [OnDeck(from, -HalfWidth), OnDeck(to, -HalfWidth), OnDeck(to, HalfWidth), OnDeck(from, HalfWidth)];
            deck.Face(corners, color.Varied(from.Position, 0.04f));
            // Steps of a quarter are exact in binary, so the loop does reach 1 and covers five
            // spots for each piece of deck.
            for (var share = 0f; share <= 1; share += 0.25f)
                map.Cover(Vector3.Lerp(from.Position, to.Position, share), HalfWidth + 1);
        }

        map.AddGround(deck.Build("Deck"), SceneryKind.Landscape);
    }

    private static void AddArch(MeshBuilder stone, Vector3 from, Vector3 to)
    {
        var run = (to - from).Horizontal();
        var (half, floor) = (run.Length() / 2, MapBuilder.WaterLevel - 1);
        // What is left of half the gap beside the pier. The poses must be more than 3 m apart, or
        // there is no opening.
        var radius = half - PierHalfLength;
        // The height at which the curve starts, chosen so that its crown is 1.8 below the lower
        // end of the deck. With a gap of 20 and a deck at 12, the radius is 8.5, the start 1.7 and
        // the crown 10.2.
        var spring = MathF.Min(from.Y, to.Y) - 1.8f - radius;
        var curve = Enumerable.Range(0, ArchCorners + 1).Select(i => float.SinCosPi((float)i / ArchCorners))
            .Select(turn => new Vector2(radius * turn.CosPi, spring + radius * turn.SinPi));
        Vector2[] outline =
        [
            new(-half, floor), new(-half, from.Y - 0.05f), new(half, to.Y - 0.05f), new(half, floor),
            new(radius, floor), .. curve, new(-radius, floor),
        ];
        // The origin has no height because the outline already uses heights of the map. The extra
        // quarter turn lays the outline's x axis along the run, with its positive end at the
        // second pose.
        using (stone.At(((from + to) / 2).Horizontal(), Rotations.LookRotation(run) * Rotations.Yaw(-90)))
            stone.Prism(Vector3.Zero, outline, HalfWidth * 2, Masonry.Varied(from, 0.03f));
    }

    private static void AddParapet(MapBuilder map, MeshBuilder stone, Vector3 from, Vector3 to)
    {
        var section = new Vector2(0.5f, 1.1f);
        var lift = Vector3.UnitY * 0.2f;
        stone.Beam(from + lift, to + lift, section, Paints.White);
        // The barrier has the section, length and lift of the visible beam, so it reaches from
        // 0.35 below the deck to 0.75 above it.
        var size = new Vector3(section, Vector3.Distance(from, to));
        map.AddBarrier((from + to) / 2 + lift, size, Rotations.LookRotation(to - from));
    }

    private static Vector3 OnDeck(TrackPose pose, float right) => pose.Offset(right, -DeckDepth).Position;
}
