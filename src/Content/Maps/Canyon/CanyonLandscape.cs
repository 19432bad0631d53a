/*
 * Dresses the canyon round a route that is already laid out. Build starts with the mesas that hold
 * up the rails, then adds arches, hoodoos, buttes, the skyline and the plants. The order matters,
 * because hoodoos and buttes ask the map for the height of the ground and so must come after the
 * rock they have to respect. Variation is drawn from Noise at each place rather than from a
 * running generator, so adding one object does not reshuffle the others.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using static Scattering;

/// <summary>The mesas that carry the route, the buttes and arches along it, the skyline and the plants.</summary>
public static class CanyonLandscape
{
    private const float ButteSpacing = 74;
    private const float SmallestButte = 9;
    private const float LargestButte = 36;

    /// <summary>Metres between a stray butte's top and the track: room for its scree, and for a view.</summary>
    private const float ButteMargin = 30;

    private const float PlantingSpacing = 45;
    private const float PlantingReach = 42;

    private static readonly Prop[] Desert =
        [Frontier.Saguaro, Frontier.Saguaro, Frontier.Saguaro, Frontier.Sagebrush, Frontier.Agave, Frontier.Boulder];

    private static readonly Prop[] Undergrowth = [Plants.DryGrass, Plants.DryGrass, Rocks.RedPebbles];
    private static readonly Prop[] Riverside = [Trees.FarOak, Trees.FarOak, Trees.FarMaple];

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        AddRimMesas(map, route.Rim);
        AddMineMesas(map, route.Mine);
        AddArches(map, route);
        AddHoodoos(map, route);
        AddButtes(map, route);
        AddSkyline(map);
        AddPlants(map, route);
    }

    /// <summary>A mesa whose top carries the rails at a pose, and lies along them.</summary>
    private static Mesa Under(TrackPose pose, float width, float length) =>
        new(pose.Position - Vector3.UnitY * Track.GroundLevel, new Vector2(width, length), pose.Heading);

    private static void AddRimMesas(MapBuilder map, Track rim)
    {
        map.Add(Under(rim.At("Trailhead", -4), 76, 100));
        map.Add(Under(rim.At("Table").Offset(right: 18, forward: -24), 104, 176));
        map.Add(Under(rim.At("North rim").Offset(forward: -30), 50, 92));
        map.Add(Under(rim.At("Gorge leap", -14), 20, 34) with { Scree = 0.1f });
        map.Add(Under(rim.At("Gorge landing", -8), 24, 40) with { Scree = 0.1f });
        AddButte(map, rim.At("Sweep").Upright.Offset(right: 42).Position, radius: 17, top: 50);
        AddButte(map, rim.At("Hairpin").Upright.Offset(right: -18).Position, radius: 5, top: 38, foot: 16);
        AddButte(map, rim.At("Long trestle").Upright.Offset(right: 50, forward: 38).Position, radius: 15, top: 56);
    }

    private static void AddMineMesas(MapBuilder map, Track mine)
    {
        map.Add(Under(mine.At("Mine", 10), 70, 70) with { Scree = 0.1f });
        map.Add(Under(mine.At("Eyrie").Offset(forward: 2), 40, 44));
        map.Add(Under(mine.At("Last leap", -8), 20, 26) with { Scree = 0.1f });
        map.Add(Under(mine.At("Oasis", 32), 84, 124) with { Scree = 0.15f });
        // A negative offset to the right goes left by the spiral's radius, to the point that the
        // rails circle.
        var spire = mine.At("Spiral").Upright.Offset(right: -CanyonRoute.SpiralRadius).Position;
        map.Add(new Mesa(spire with { Y = 44 }, new Vector2(17)) { Scree = 0.1f });
        // Stands on the mesa before it: its foot of 44 is that one's top, and the two heights must
        // change together.
        map.Add(new Mesa(spire with { Y = 62 }, new Vector2(9)) { Foot = 44, Scree = 0.1f });
    }

    private static void AddArches(MapBuilder map, CanyonRoute route)
    {
        map.AddArch(route.Rim.At("First drop", -16), new(9, 13), thickness: 6, depth: 8, CanyonRoute.TrailheadHeight);
        map.AddArch(route.Rim.At("North rim", 90), new(13, 16), thickness: 9, depth: 12);
        map.AddArch(route.Mine.At("High trestle", 45), new(14, 15), thickness: 9, depth: 12);
        map.AddArch(route.Mine.At("Cactus flats", 25), new(16, 19), thickness: 9, depth: 11);
        // Four arches 32 metres apart that widen along the ride, from an opening of 8 by 12 to one
        // of 15.5 by 21.
        for (var i = 0; i < 4; i++)
            map.AddArch(route.Mine.At("Arches", 4 + i * 32), new(8 + i * 2.5f, 12 + i * 3), 5 + i, depth: 7 + i);
    }

    /// <summary>A garden of pillars that the last bends wind through, and a few more on the table mesa.</summary>
    private static void AddHoodoos(MapBuilder map, CanyonRoute route)
    {
        const float Clearance = 7.5f;
        // Flattened, so that clearance is measured in plan and rails high above a pillar count
        // too. It covers the whole route, as another stretch may pass close to the one being
        // planted.
        var track = route.Everywhere(spacing: 3).Select(pose => pose.Position.Horizontal()).ToList();
        var stretch = route.Mine.Between("Hoodoos", "Last bend", 9).Concat(route.Rim.Between("Hairpin", "Table", 24));
        foreach (var (index, pose) in stretch.Index())
        {
            var chance = Noise.RoughOffset(pose.Position);
            // The index term gives -1 and 1 in turn, which puts pillars on alternate sides, about
            // 13 metres out.
            var place = pose.Upright.Offset((index % 2 * 2 - 1) * (13 + chance.X * 4)).Position;
            var foot = map.OnGround(place.X, place.Z);
            // The ground must lie below the rails' level here, and no sampled point of the track
            // may be within 7.5 metres. With samples 3 metres apart, the true gap can fall only
            // slightly below that.
            if (foot.Y < place.Y && track.TrueForAll(point => Vector3.Distance(point, place.Horizontal()) > Clearance))
                map.Add(Rocks.Hoodoo, foot, yaw: chance.Y * 180, scale: 1.1f + chance.Z * 0.45f);
        }
    }

    /// <summary>Fills the desert with buttes, each as wide as the track, the river and the other rock allow.</summary>
    private static void AddButtes(MapBuilder map, CanyonRoute route)
    {
        // Coarser than for the hoodoos, since ButteMargin leaves far more room than the 12 metres
        // between samples.
        var track = route.Everywhere(spacing: 12).Select(pose => pose.Position.Horizontal()).ToList();
        // The crossing counts as track, which keeps buttes away from it.
        track.Add(RiverCrossing.Middle(route).Horizontal());
        for (var x = CanyonFloor.Extent.Min.X + ButteSpacing; x < CanyonFloor.Extent.Max.X; x += ButteSpacing)
        {
            for (var z = CanyonFloor.Extent.Min.Z + ButteSpacing / 2; z < CanyonFloor.Extent.Max.Z; z += ButteSpacing)
            {
                var chance = Noise.RoughOffset(new Vector3(x, 0, z));
                // Shifts each place by up to about 26 metres for noise of 1, to hide the grid.
                var place = new Vector3(x, 0, z) + chance.Horizontal() * ButteSpacing * 0.35f;
                var fromTrack = track.Min(point => Vector3.Distance(point, place));
                // With the track 100 metres away and the river 90, the river's 72 decides and
                // leaves 42 of room. The next line caps that at 25.2 where the noise is 0. Room
                // can be negative close to the track, and the test against SmallestButte then
                // drops the place.
                var room = MathF.Min(fromTrack, CanyonFloor.DistanceFromRiver(place) * 0.8f) - ButteMargin;
                var radius = MathF.Min(room, LargestButte * (0.7f + 0.3f * Noise.Rough(place)));
                // Buttes further than 148 metres from the track are left out, and the second noise
                // thins the rest.
                var isWanted = fromTrack < 2 * ButteSpacing && Noise.Rough(place, 5) > -0.45f;
                // The ground is tested last, and 16 metres beyond the butte's radius, to leave a
                // gap to the rock already there, earlier buttes included.
                if (isWanted && radius >= SmallestButte && IsOpenDesert(map, place, radius + 16))
                    AddButte(map, place, radius, top: 30 + chance.Y * 17);
            }
        }
    }

    /// <summary>
    /// Samples the centre and eight points round it. The negated comparison lets a height that
    /// compares as false, such as NaN, count as open, which a plain "at most" would not.
    /// </summary>
    private static bool IsOpenDesert(MapBuilder map, Vector3 place, float radius) => Enumerable.Range(0, 8)
        .Select(i => place + Rotations.Yaw(i * 45).Rotate(Vector3.UnitZ) * radius)
        .Append(place)
        .All(point => !(map.GroundHeight(point.X, point.Z) > CanyonFloor.Height + 6));

    private static void AddButte(
        MapBuilder map, Vector3 place, float radius, float top, float foot = CanyonFloor.Height)
    {
        var chance = Noise.RoughOffset(place);
        // A radius of 20 gives a base of 40 by 32 where the noise is 0, so the radius is half the
        // longer side.
        var size = new Vector2(2, 1.6f + 0.3f * chance.X) * radius;
        map.Add(new Mesa(place with { Y = top }, size, chance.Y * 90) { Foot = foot, Scree = 0.28f });
        // Such a butte stays a single block. The others get a crown.
        if (chance.Z < 0)
            return;

        // The crown rises at least 7 metres above the top and is shifted by a share of the radius.
        // Its foot is the butte's top, so it starts where the lower block ends.
        var crown = (place + chance.Horizontal() * radius * 0.25f) with { Y = top + 7 + chance.Z * 12 };
        map.Add(new Mesa(crown, size * 0.42f, chance.X * 90) { Foot = top, Scree = 0.2f });
    }

    /// <summary>The canyon's own walls round the floor, and a higher step behind them.</summary>
    private static void AddSkyline(MapBuilder map)
    {
        AddRing(count: 20, beyond: 90, width: 190, top: 58);
        AddRing(count: 15, beyond: 380, width: 330, top: 125);

        void AddRing(int count, float beyond, float width, float top)
        {
            for (var i = 0; i < count; i++)
            {
                var (sin, cos) = float.SinCosPi(2f * (i + 0.3f) / count);
                // Dividing by the larger part moves the point from a circle to a square: (0.5,
                // 0.87) becomes (0.58, 1). Scaled by the half-sizes below, the ring becomes a
                // rectangle that keeps its distance from the floor's edges.
                var outwards = new Vector3(sin, 0, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
                var place = CanyonFloor.Extent.Centre + outwards * (CanyonFloor.Extent.Extents + new Vector3(beyond));
                var chance = Noise.RoughOffset(place);
                var size = new Vector2(1.1f + chance.X * 0.35f, 0.7f) * width;
                // Turns the mesas on the east and west sides, so that their long side runs along
                // the edge.
                var yaw = MathF.Abs(sin) > MathF.Abs(cos) ? 90 : 0;
                // Leaves a gap where the river enters and leaves, as a mesa there would stand
                // across it.
                if (CanyonFloor.DistanceFromRiver(place) > size.X / 2)
                    map.Add(new Mesa(place with { Y = top * (1 + chance.Y * 0.35f) }, size, yaw) { IsFar = true });
            }
        }
    }

    /// <summary>Only what can be seen from a cart is planted.</summary>
    private static void AddPlants(MapBuilder map, CanyonRoute route)
    {
        // The desert squares are 84 wide and 45 apart, so they overlap along the track. The
        // undergrowth has half the reach and stays near the rails, where small plants can be made
        // out.
        foreach (var (place, _) in route.Everywhere(PlantingSpacing))
        {
            map.Scatter(Around(place, PlantingReach), 17, Desert, scale: 1.15f);
            map.Scatter(Around(place, PlantingReach / 2), 22, Undergrowth, scale: 1.5f);
        }

        // Follows the river's own course instead of the route. The reach of 26 matches the width
        // that CanyonFloor colours as meadow.
        for (var x = CanyonFloor.Extent.Min.X; x < CanyonFloor.Extent.Max.X; x += PlantingSpacing)
            map.Scatter(Around(new(x, 0, CanyonFloor.RiverAt(x)), 26), 9, Riverside);
    }

    private static Bounds Around(Vector3 place, float reach) =>
        Area(place.X - reach, place.Z - reach, place.X + reach, place.Z + reach);
}
