/*
 * Builds the island, the viaduct's supports and a hollow rock round the tunnel. Build samples the
 * track from "Tunnel mouth" to "Tunnel exit" and makes two rings of points at each pose: bore, the
 * hole, and skin, the outside of the rock. BuildRock and BuildLining join neighbouring rings into
 * bands of triangles through AddBand, while BuildMouths and BuildCrystals set stones and shards by
 * the same Bore outline. Rings are matched point by point, so bore and skin must keep equal counts
 * and the same left-to-right order.
 */
namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;
using static Scattering;

/// <summary>A rock in the lake with a tunnel of glowing crystals through it, and the viaduct beyond.</summary>
internal static class Crag
{
    /// <summary>
    /// The spacing of the poses that rock, lining and crystals share; a smaller value gives more of
    /// all three.
    /// </summary>
    private const float RingMetres = 8;

    /// <summary>The rock's half width and height in metres, at a mouth and half-way through.</summary>
    private static readonly (Vector2 Mouth, Vector2 Middle) Reach = (new(19, 15), new(44, 44));

    /// <summary>The tunnel's cross-section from left to right over the top, roomy enough for the camera.</summary>
    private static readonly Vector2[] Bore =
    [
        new(-4.8f, -0.6f), new(-4.9f, 2), new(-4.6f, 4.2f), new(-3.4f, 6.1f), new(-1.3f, 7.2f),
        new(1.3f, 7.2f), new(3.4f, 6.1f), new(4.6f, 4.2f), new(4.9f, 2), new(4.8f, -0.6f),
    ];

    private static readonly Color Gloom = Color.Hex(0x6A62A6);
    private static readonly Color[] Crystals = [Color.Hex(0x6FF0FF), Color.Hex(0xFF8AE2), Color.Hex(0xFFE36E)];

    public static void Build(MapBuilder map, Track line)
    {
        map.Island(new Vector3(108, Forest.Height, 540), new Vector2(144, 116), cornerRadius: 50);
        map.Viaduct(line.Span("Viaduct", "Viaduct end", spacing: 14));

        var span = line.Span("Tunnel mouth", "Tunnel exit", RingMetres);
        var bore = Array.ConvertAll(span, pose => Array.ConvertAll(Bore, at => pose.Offset(at.X, at.Y).Position));
        // The swell is a half sine wave, 0 at both mouths and 1 half-way. With 13 rings, ring 3
        // gets sin(45°), about 0.71. It divides by the count less one, so the span needs at least
        // two poses.
        var skin = span.Select((pose, i) => Skin(pose, float.SinPi((float)i / (span.Length - 1)))).ToArray();
        map.AddGround(BuildRock(map.Palette, skin, bore), SceneryKind.Landscape);
        map.AddSolid(BuildLining(bore), kind: SceneryKind.Landscape);
        map.AddScenery(BuildMouths(span[0], span[^1]), kind: SceneryKind.Landscape);
        map.PlaceDecoration("Crystals", Vector3.Zero).Add(new MeshRenderer
        {
            Mesh = BuildCrystals(span),
            Material = Material.Unlit,
            CastsShadows = false,
            ViewDistance = 160,
        });
        foreach (var pose in span)
            map.Cover(pose.Position, RingMetres);

        map.Scatter(Area(38, 484, 178, 596), 150, [Trees.Pine, Trees.Pine, Rocks.Boulder], scale: 1.3f);
    }

    /// <summary>
    /// Makes one arch with as many points as Bore. Across runs from -1 to 1 and up is 0 at the feet
    /// and nearly 1 at the crown: point 2 of 10 has across -0.56 and up 0.61, so at a mouth it lies
    /// 0.61 * 15 - 0.8, about 8.3 metres, above the track.
    /// </summary>
    private static Vector3[] Skin(TrackPose pose, float swell) => [.. Enumerable.Range(0, Bore.Length).Select(i =>
    {
        var reach = Vector2.Lerp(Reach.Mouth, Reach.Middle, swell);
        var across = 2f * i / (Bore.Length - 1) - 1;
        var up = 1 - MathF.Pow(MathF.Abs(across), 1.6f);
        var point = pose.Offset(across * reach.X, up * reach.Y - 0.8f).Position;
        // The tunnel runs along world X, so the factor 2 * swell takes away the push along it at
        // the mouths and keeps the end faces flat. The feet have up = 0 and are not moved
        // vertically.
        return point + Noise.RoughOffset(point) * new Vector3(2 * swell, 4 * up * (swell + 0.3f), 2);
    })];

    private static Mesh BuildRock(Palette palette, Vector3[][] skin, Vector3[][] bore)
    {
        var rock = new MeshBuilder();
        // Starting and ending with a bore ring makes the first and last bands the end faces, which
        // close the gap between the hole and the outer skin. Those two bands skip the ground
        // colour, even low down.
        Vector3[][] rings = [bore[0], .. skin, bore[^1]];
        foreach (var (index, (near, far)) in rings.Zip(rings.Skip(1)).Index())
        {
            var isFace = index == 0 || index == skin.Length;
            AddBand(rock, near, far, facet => (facet.Y - Forest.Height + Noise.Rough(facet) * 4) switch
            {
                < 15 when !isFace => palette.Ground,
                < 38 => palette.Mountain.Lighter(0.12f),
                _ => palette.Peak,
            });
        }

        return rock.Build("Crag");
    }

    private static Mesh BuildLining(Vector3[][] bore)
    {
        var lining = new MeshBuilder();
        foreach (var (near, far) in bore.Zip(bore.Skip(1)))
        {
            // Far and near change places here, which reverses the winding of the triangles so that
            // the lining faces into the tunnel, not out into the rock.
            AddBand(lining, far, near, _ => Gloom);
            var lift = Vector3.UnitY * 0.42f;
            // The floor joins the outline's two ends, which lie 0.6 below the track; the lift
            // brings it to 0.18 below.
            lining.Quad(near[0] + lift, far[0] + lift, far[^1] + lift, near[^1] + lift, Gloom.Lighter(0.12f));
        }

        return lining.Build("Tunnel");
    }

    private static Mesh BuildMouths(params TrackPose[] mouths)
    {
        var stones = new MeshBuilder();
        foreach (var mouth in mouths)
        {
            using (stones.At(mouth.Position, mouth.Rotation))
            {
                foreach (var (from, to) in Bore.Zip(Bore.Skip(1)))
                {
                    // A stone for each stretch of the outline, pushed out by a tenth and rolled to
                    // lie along it. The top stretch, from (-1.3, 7.2) to (1.3, 7.2), gives a
                    // middle of (0, 7.92) and a roll of 0.
                    var middle = new Vector3((from + to) / 2 * 1.1f, 0);
                    var roll = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
                    using (stones.At(middle, new Vector3(0, 0, roll)))
                        stones.BevelBox(default, new(2.75f, 1.5f, 2), 0.2f, Paints.Cream.Varied(middle, 0.07f));
                }
            }
        }

        return stones.Build("Tunnel mouths");
    }

    private static Mesh BuildCrystals(TrackPose[] span)
    {
        var crystals = new MeshBuilder();
        foreach (var (index, pose) in span[1..^1].Index())
        {
            // Both feet get a cluster at each pose, and two more move about the left and right of
            // the arch: corners 0, 2, 6, 9, then 0, 3, 7, 9, then 0, 4, 5, 9. Bore needs at least
            // eight points for this.
            foreach (var corner in (int[])[0, 2 + index % 3, 5 + (index + 1) % 3, Bore.Length - 1])
            {
                var root = pose.Offset(Bore[corner].X * 0.97f, Bore[corner].Y, corner % 4 * 1.5f - 2).Position;
                var inwards = (pose.Offset(up: 4).Position - root).Normalized();
                var color = Crystals[(index + corner) % Crystals.Length];
                for (var shard = 0; shard < 3; shard++)
                {
                    // Multiplying the root by the shard's number gives the noise a different
                    // input, so the three shards of a cluster lean apart. Their base lengths are
                    // 2.1, 1.7 and 1.3.
                    var tip = root + (inwards + Noise.RoughOffset(root * (shard + 1)) * 0.55f) * (2.1f - shard * 0.4f);
                    crystals.Cone(root, tip, 0.45f, color.Darker(shard * 0.14f), 4);
                }
            }
        }

        return crystals.Build("Crystals");
    }

    /// <summary>
    /// Joins two rings of equal length with two triangles per step, so ten points give 18. The
    /// order of near and far decides which side the band faces.
    /// </summary>
    private static void AddBand(MeshBuilder builder, Vector3[] near, Vector3[] far, Func<Vector3, Color> colorAt)
    {
        for (var i = 1; i < near.Length; i++)
        {
            AddFacet(near[i - 1], far[i - 1], far[i]);
            AddFacet(near[i - 1], far[i], near[i]);
        }

        void AddFacet(Vector3 a, Vector3 b, Vector3 c) =>
            builder.Triangle(a, b, c, colorAt((a + b + c) / 3).Varied(a + b + c, 0.07f));
    }
}
