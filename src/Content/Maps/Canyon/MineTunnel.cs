/*
 * Builds the mine's mountain, the tunnel through it and what hangs inside. Build samples the track
 * into upright poses 4 m apart, and that one list drives every later step: the hole cut in the
 * mountain, the rings of the gallery's walls and floor, and the places of frames and crystals. The
 * mountain is only a shell, so the gallery's flared ends and the arches at its mouths have to
 * close the gap between the two.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>The mountain, and the timbered gallery that climbs through it past lanterns and crystals.</summary>
public static class MineTunnel
{
    private const float RingMetres = 4;
    private const int RingsPerFrame = 3;
    private const float FrameHalfWidth = 3.7f;
    private const float FrameHeight = 5.8f;
    private const float MountainTop = 56;

    /// <summary>Metres round the rails at which the mountain's face is cut; a collar of rock hides the cut.</summary>
    private const float MouthRadius = 7.5f;

    private static readonly Color Rock = Color.Hex(0x7A5078);
    private static readonly Color LitRock = Color.Hex(0xC8805E);
    private static readonly Color Dirt = Color.Hex(0x8F6258);
    private static readonly Color Timber = Color.Hex(0xD99550);
    private static readonly Color Lamplight = Color.Hex(0xFFD66B);
    private static readonly Color[] Crystals = [Color.Hex(0x5CF2E0), Color.Hex(0xD08BFF), Color.Hex(0xFFD140)];

    private static readonly Vector2[] Crystal = [new(0.14f, 0), new(0.24f, 0.8f), new(0, 1.15f)];

    /// <summary>The gallery's cross-section, clockwise as a rider sees it, from the left foot of the wall.</summary>
    private static readonly Vector2[] Section =
    [
        new(-4.7f, -0.4f), new(-5.3f, 3), new(-4.3f, 6.4f), new(0, 7.8f), new(4.3f, 6.4f), new(5.3f, 3),
        new(4.7f, -0.4f),
    ];

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        var gallery = route.Mine.Between("Tunnel", "Tunnel end", RingMetres).Select(pose => pose.Upright).ToList();
        AddMountain(map, gallery);
        AddGallery(map, gallery);
        AddFittings(map, gallery);
        AddHead(map, gallery[0]);
    }

    private static void AddMountain(MapBuilder map, List<TrackPose> gallery)
    {
        var (entry, exit) = (gallery[0], gallery[^1]);
        var top = new Vector3(entry.Position.X - 2, MountainTop, (entry.Position.Z + exit.Position.Z) / 2 - 14);
        // The test gets the middle of a facet and measures to a point 3 m above each pose, so
        // whole facets drop out and the hole has a ragged edge.
        map.Add(new Mesa(top, new(128, 142))
        {
            Scree = 0.08f,
            IsCutAway = facet =>
                gallery.Exists(pose => Vector3.Distance(pose.Offset(up: 3).Position, facet) < MouthRadius),
        });
        // A smaller, turned block stands on the first one's top, from 56 m up to 76 m.
        map.Add(new Mesa(top + new Vector3(8, 20, -6), new(70, 60), Yaw: 30) { Foot = MountainTop });
        // The collars stand two poses, about 8 m, in from each end, so the gallery needs at least
        // three poses. Their opening, 6.8 m to either side, clears the gallery's widest 5.3 m.
        foreach (var mouth in (TrackPose[])[gallery[2], gallery[^3]])
            map.AddArch(mouth, new(6.8f, 9.8f), thickness: 11, depth: 19, foot: mouth.Position.Y - 9);
    }

    private static void AddGallery(MapBuilder map, List<TrackPose> gallery)
    {
        // Walls and floor are both built from these rings, so they share corners and meet without
        // gaps.
        var rings = gallery.ConvertAll(pose => Array.ConvertAll(Section, corner => Hew(pose, corner)));
        var (walls, floor) = (new MeshBuilder(), new MeshBuilder());
        foreach (var (index, (near, far)) in rings.Zip(rings.Skip(1)).Index())
        {
            // Frames with lanterns stand at rings 0, 3, 6 and so on. The strip from ring 1 to 2
            // touches neither frame and stays dark, while its neighbours are half lit.
            var glow = index % RingsPerFrame == 1 ? 0 : 0.5f;
            // AddBand closes the ring, so it would also lay a panel between the two feet, where
            // the floor goes; the height test drops it. That panel's middle lies half the climb
            // above the near foot, so the test holds only while one ring rises less than 2 m over
            // the last.
            Rockwork.AddBand(walls, far, near, _ => Color.Lerp(Rock, LitRock, glow), facet => facet.Y < near[0].Y + 1);
            floor.Triangle(near[0], far[0], far[^1], Dirt).Triangle(near[0], far[^1], near[^1], Dirt.Darker(0.04f));
        }

        // Like the walls, both end bands pass the ring that lies farther along the track first.
        // Swapping the two would turn the facets to face the other way.
        Rockwork.AddBand(walls, rings[0], Surround(gallery[0]), facet => Rockwork.StratumAt(facet.Y));
        Rockwork.AddBand(walls, Surround(gallery[^1]), rings[^1], facet => Rockwork.StratumAt(facet.Y));
        map.AddSolid(walls.Build("Gallery"), kind: SceneryKind.Landscape);
        map.AddGround(floor.Build("Gallery floor"), SceneryKind.Flat);

        // Seals a mouth against its collar, so that nobody gets into the hollow mountain.
        static Vector3[] Surround(TrackPose mouth) => Array.ConvertAll(Section, corner => Hew(mouth, corner * 1.9f));

        static Vector3 Hew(TrackPose pose, Vector2 corner)
        {
            var point = pose.Offset(corner.X, corner.Y).Position;
            // Corners below the rails keep their exact place, which leaves the floor even; the
            // rest are roughened.
            return corner.Y < 0 ? point : point + Noise.RoughOffset(point) * 0.45f;
        }
    }

    private static void AddFittings(MapBuilder map, List<TrackPose> gallery)
    {
        var (timbers, lights) = (new MeshBuilder(), new MeshBuilder());
        foreach (var (index, pose) in gallery.Index())
        {
            // Until the end of this pass, both builders take coordinates relative to the pose,
            // which AddFrame and AddCrystals rely on.
            using var inTimbers = timbers.At(pose.Position, pose.Rotation);
            using var inLights = lights.At(pose.Position, pose.Rotation);
            // Between frames, noise decides whether crystals grow, and none do before ring 4. Ring
            // 8, for example, may get the second colour, since 8 / 7 is 1, on the left.
            if (index % RingsPerFrame == 0)
                AddFrame(timbers, lights);
            else if (index > RingsPerFrame && Noise.Rough(pose.Position) > -0.4f)
                AddCrystals(lights, side: index % 2 * 2 - 1, Crystals[index / 7 % Crystals.Length]);
        }

        map.AddScenery(timbers.Build("Timbers"));
        map.PlaceDecoration("Mine lights", default)
            .Add(new MeshRenderer { Mesh = lights.Build(), Material = Material.Unlit, CastsShadows = false });
    }

    private static void AddFrame(MeshBuilder timbers, MeshBuilder lights)
    {
        // The lantern's top, at 3.6 + 0.26, meets the underside of its iron bracket, at 3.92 -
        // 0.06.
        var lantern = new Vector3(FrameHalfWidth - 0.55f, 3.6f, 0);
        timbers.Box(new(0, FrameHeight, 0), new(2 * FrameHalfWidth + 1.6f, 0.6f, 0.6f), Timber).Mirrored(side => side
            .Beam(new(FrameHalfWidth + 0.3f, -0.6f, 0), new(FrameHalfWidth, FrameHeight, 0), 0.5f, Timber)
            .Beam(new(FrameHalfWidth, FrameHeight - 1.4f, 0), new(FrameHalfWidth - 1.4f, FrameHeight, 0), 0.3f, Timber)
            .Box(lantern + new Vector3(0.1f, 0.32f, 0), new(0.7f, 0.12f, 0.5f), Paints.Iron));
        lights.Mirrored(side => side.Box(lantern, new(0.36f, 0.52f, 0.36f), Lamplight));
    }

    private static void AddCrystals(MeshBuilder lights, int side, Color color)
    {
        for (var i = 0; i < 3; i++)
        {
            // The three crystals lean back, upright and forward, the middle one largest, and the
            // side's sign tilts the two walls' clusters opposite ways.
            var lean = new Vector3((i - 1) * 28, 0, side * 22);
            using (lights.At(new(side * 4.5f, -0.4f, i * 0.5f), lean, 1.3f + i % 2 * 0.6f))
                lights.Lathe(default, Crystal, (_, face) => color.Darker(face * 0.1f), 4);
        }
    }

    private static void AddHead(MapBuilder map, TrackPose entry)
    {
        map.AddNameBoard("Canyon/Mine", entry.Offset(up: FrameHeight + 1.1f, forward: -0.5f), width: 7, Paints.Teal);
        map.Add(Frontier.Headframe, entry.Offset(-19, -Track.GroundLevel, -13).Position, entry.Heading + 90);
    }
}
