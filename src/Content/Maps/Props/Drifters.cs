/*
 * Places balloons and sailboats that bob up and down. Balloon and Sailboat each hand a mesh to
 * Float, which makes the scene object and adds its renderer and motion. A balloon's colours are
 * baked into a mesh built on each call, while boats share two static meshes and get their colour
 * from an override.
 */
namespace Trundle.Content.Maps.Props;

using Features._Main;
using Trundle.Engine.Rendering;

/// <summary>Scenery that floats, in the air or on the water.</summary>
public static class Drifters
{
    private const float ViewMetres = 900;

    private static readonly Vector2[] Envelope =
        [new(0.9f, 3), new(2.9f, 5.6f), new(4.3f, 8.2f), new(4.5f, 10), new(3.7f, 12), new(2, 13.6f), new(0, 14)];

    private static readonly Vector2[] Deck =
        [new(-1.2f, -3), new(-1.5f, 0.6f), new(0, 4), new(1.5f, 0.6f), new(1.2f, -3)];

    /// <summary>
    /// Must stay below Deck, which it reads: static fields are set from top to bottom.
    /// </summary>
    private static readonly Mesh Hull = new MeshBuilder()
        .Slab(new(0, 0.2f, 0), Deck, 1.4f, Paints.Wood)
        .Cylinder(new(0, 0.9f, 0.6f), new(0, 9, 0.6f), 0.1f, Paints.DarkWood, 5)
        .Sail(foot: -3.6f, height: 7)
        .Build("Sailboat");

    /// <summary>
    /// The outline is 6 percent wider than the hull's, so that the paint stands out from the wood
    /// instead of lying in the same plane.
    /// </summary>
    private static readonly Mesh BoatPaint = new MeshBuilder()
        .Slab(new(0, 0.6f, 0), [.. Deck.Select(corner => corner * 1.06f)], 0.45f, Color.White)
        .Sail(foot: 3, height: 6)
        .Build("Boat paint");

    public static void Balloon(this MapBuilder map, Vector3 position, Color color, Color stripes) =>
        Float(map, position, yaw: 0, amplitude: 2.5f, speed: 0.3f, new MeshBuilder()
            .Lathe(default, Envelope, (_, side) => side % 2 == 0 ? color : stripes, 14)
            .TaperedBox(new(0, 0.55f, 0), new(1.3f, 1.1f, 1.3f), new(1.6f), Paints.Wood)
            .Mirrored(side => side
                .Beam(new(0.7f, 1, 0.7f), new(0.65f, 3.1f, 0.65f), 0.08f, Paints.DarkWood)
                .Beam(new(0.7f, 1, -0.7f), new(0.65f, 3.1f, -0.65f), 0.08f, Paints.DarkWood))
            .Build("Balloon"));

    public static void Sailboat(this MapBuilder map, float x, float z, float yaw, Color color) =>
        Float(map, new(x, MapBuilder.WaterLevel, z), yaw, amplitude: 0.15f, speed: 1.2f, Hull)
            .AddModel("Paint", BoatPaint)
            .Add(new ColorOverride { color = color });

    private static MeshBuilder Sail(this MeshBuilder boat, float foot, float height)
    {
        // Leaving the block ends the shift and turn, so what the caller chains on next isn't
        // placed relative to the sail.
        using (boat.At(new(0, 1.7f, 0.6f), new Vector3(0, -80, 0)))
            return boat.Prism(default, [default, new(0, height), new(foot, 0)], 0.06f, Color.White);
    }

    private static SceneObject Float(
        MapBuilder map, Vector3 position, float yaw, float amplitude, float speed, Mesh mesh)
    {
        var drifter = map.PlaceDecoration(mesh.Name, position, yaw);
        drifter.Add(new MeshRenderer { Mesh = mesh, ViewDistance = ViewMetres });
        // This is the time in which speed, in radians a second, makes a full turn: about 5.2 for a
        // boat and 21 for a balloon.
        drifter.Add(new MoveUpDown { amplitude = amplitude, speed = speed, randomStart = MathF.Tau / speed });
        return drifter;
    }
}
