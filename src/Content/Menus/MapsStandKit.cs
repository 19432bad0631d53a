/*
 * Places a stand on a map where players can open the maps screen. AddMapsStand puts the trigger,
 * the turning globe and the signboard on one placed object, then adds the pad, foot and posts as
 * scenery and a barrier around the globe. The two meshes are built once and shared by all stands,
 * in coordinates whose origin is the pad, so scenery and object must get the same position and
 * yaw.
 */
namespace Trundle.Content.Menus;

using Features._TheGame.RailsUi;
using Features.Framework.Physics;
using Features.Gameplay.Interactions;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>A globe under a signboard, with a pad before it that opens the maps screen.</summary>
public static class MapsStandKit
{
    private const float PadRadius = 1.3f;
    private const float GlobeRadius = 0.85f;
    private const float PostOffset = 1.6f;

    private static readonly Vector3 GlobeCentre = new(0, 1.85f, 2.4f);
    private static readonly Vector3 SignCentre = GlobeCentre with { Y = 3.5f };
    /// <summary>
    /// Static fields are initialised from top to bottom, and BuildStand reads GlobeCentre and
    /// SignCentre, so both must stay above this line.
    /// </summary>
    private static readonly Mesh Stand = BuildStand();
    private static readonly Mesh Globe = BuildGlobe();

    /// <summary>The position is the pad's; the yaw is the direction in which one looks at the globe.</summary>
    public static void AddMapsStand(this MapBuilder map, Vector3 position, float yaw)
    {
        var stand = map.Place("MapsStand", position, yaw);
        // The trigger's radius is 0.91 against the pad's 1.3, so touching the pad's rim is not
        // enough.
        stand.AddTriggerSphere(
            PadRadius * 0.7f, GameLayers.Players, TriggerReports.Entry | TriggerReports.Exit, Vector3.UnitY);
        stand.Add<InteractionTriggerProvider>();
        stand.Add<MapsScreenTriggerProvider>();
        // The globe is a model of its own because it turns, while the rest of the stand keeps
        // still.
        stand.AddModel("Globe", Globe, GlobeCentre).Add(new RotateObject { rotationSpeed = 20 });
        stand.AddSignboard("Hud/Maps", Icons.Map, SignCentre, Theme.Teal);

        map.AddScenery(Stand, position, yaw);
        var size = new Vector3(2 * PostOffset, SignCentre.Y, 2 * GlobeRadius);
        // GlobeCentre is relative to the pad and has to be turned and moved into the map first.
        // The depth of 1.7 puts the near side at 2.4 - 0.85 = 1.55, which leaves the pad of 1.3
        // free to step on.
        map.AddBarrier(stand.Transform.TransformPoint(GlobeCentre), size, stand.Transform.Rotation);
    }

    private static Mesh BuildStand()
    {
        var foot = GlobeCentre with { Y = 0 };
        var post = foot with { X = PostOffset };
        return PadModels.Target(PadRadius, Paints.Blue)
            .BevelBox(foot + Vector3.UnitY * 0.15f, new Vector3(2 * PostOffset + 0.5f, 0.3f, 1.7f), 0.08f, Paints.Stone)
            .Taper(foot, GlobeCentre - Vector3.UnitY * GlobeRadius * 0.9f, 0.7f, 0.12f, Paints.Yellow, 10)
            .Mirrored(half => half.Beam(post, post with { Y = SignCentre.Y - 0.4f }, 0.16f, Paints.DarkWood))
            .Build("MapsStand");
    }

    private static Mesh BuildGlobe()
    {
        const float LandHeight = 0.06f;
        (float Pitch, float Yaw, float Size, Color Color)[] lands =
        [
            (-25, 0, 0.62f, Paints.Green), (15, 25, 0.55f, Paints.Green), (-10, 125, 0.6f, Paints.Orange),
            (30, 165, 0.5f, Paints.Green), (-30, 225, 0.58f, Paints.Green), (15, 285, 0.56f, Paints.Cream),
            (-90, 0, 0.55f, Paints.White),
        ];

        var globe = new MeshBuilder().Sphere(Vector3.Zero, GlobeRadius, Paints.Blue, 16);
        foreach (var (pitch, yaw, size, color) in lands)
        {
            var outward = Rotations.Euler(pitch, yaw, 0).Rotate(Vector3.UnitZ);
            // A land is a smaller sphere sunk into the globe until only a cap stands out. For size
            // 0.62 the centre lies at 0.29, and 0.29 + 0.62 = 0.91 is 0.06 above the sea; a larger
            // size gives a wider cap of the same height.
            globe.Sphere(outward * (GlobeRadius + LandHeight - size), size, color, 10);
        }

        return globe.Build("Globe");
    }
}
