/*
 * Furnishes the meadow with a gate, two paths and four groups of toys, each group placed by a
 * method of its own. Positions are world coordinates with the ground at height 0, and west is -X.
 * The towers, the cannon range and the beach each hang together by their numbers, so a piece moved
 * alone can lose its partner. AddPost serves both the gate and the cannon's hoop.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Hazards;
using Trundle.Content.Maps.Props;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>The meadow west of the lobby, where every hazard can be tried for fun.</summary>
public static class Playground
{
    private const float West = -90;
    /// <summary>
    /// Height of the posts' tops. The beam is 0.4 m thick and centred 0.2 m above this, so it rests
    /// on the posts; one board stands over it and the other hangs below.
    /// </summary>
    private const float GateHeight = 4.6f;

    public static void Build(MapBuilder map)
    {
        AddGate(map, new Vector3(-49, 0, 1));
        map.Path(4, new(-47, 0, 1), new(-60, 0, 1), new(-80, 0, 2), new(-104, 0, 1));
        map.Path(3, new(-52, 0, 2), new(-52, 0, 14), new(-50, 0, 22), new(-52, 0, 27));
        AddTowers(map);
        AddSlipperySlide(map);
        AddCannonRange(map);
        AddBeach(map);
    }

    private static void AddGate(MapBuilder map, Vector3 position)
    {
        // The cast gives the collection expression a type, which foreach needs before it can infer
        // one for side.
        foreach (var side in (float[])[-3, 3])
            AddPost(map, position + new Vector3(0, GateHeight, side));
        map.Block(position + new Vector3(0, GateHeight + 0.2f, 0), new Vector3(0.5f, 0.4f, 7), Paints.Yellow);

        var gate = map.Place("PlaygroundGate", position, West);
        gate.AddSignboard("Playground/Title", Icons.Star, new Vector3(0, GateHeight + 0.9f, 0), Theme.Orange);
        gate.AddSignboard("Playground/GetUp", Icons.Jump, new Vector3(0, GateHeight - 0.5f, 0), Theme.Blue);
    }

    /// <summary>A bouncer up to each of two towers, and an updraught to step off the higher one into.</summary>
    private static void AddTowers(MapBuilder map)
    {
        map.Root.AddBouncer("Bouncer", new Vector3(-59, 0, 8), speed: 16);
        AddTower(map, new Vector3(-64, 0, 12), height: 4, Paints.Teal, Paints.Yellow);
        // Its height of 4 is the top of the first tower, so the two must change together. In the
        // same way, Treasures puts a paw at height 8 on the second tower.
        map.Root.AddBouncer("HighBouncer", new Vector3(-64.5f, 4, 12), speed: 16);
        AddTower(map, new Vector3(-71, 0, 13), height: 8, Paints.Purple, Paints.Pink);
        map.Root.AddFan("Updraught", new Vector3(-77.5f, 0, 9), wind: new Vector3(0, 28, 0), reach: 7);
    }

    private static void AddTower(MapBuilder map, Vector3 foot, float height, Color color, Color stripe)
    {
        const float side = 5;
        const float storey = 2;
        // Height should be a whole number of storeys. A height of 4 gives blocks centred at 1 and
        // 3, in color and then stripe; a height of 5 would give three blocks and a top at 6.
        for (var level = 0; level < height / storey; level++)
        {
            var centre = foot + Vector3.UnitY * (level + 0.5f) * storey;
            map.Block(centre, new Vector3(side, storey, side), level % 2 == 0 ? color : stripe);
        }
    }

    /// <summary>Peels to slip on, then a fan that blows whoever is left into a minefield.</summary>
    private static void AddSlipperySlide(MapBuilder map)
    {
        map.Root.AddBananaPeel("BananaPeel", new Vector3(-58, 0, -5));
        map.Root.AddBananaPeel("BananaPeel2", new Vector3(-63, 0, -10), yaw: 110);
        map.Root.AddBananaPeel("BananaPeel3", new Vector3(-68, 0, -5), yaw: 230);
        // Blows west from x -77 with a reach of 12, to x -89, and the nearest mine lies at -93.
        // The fence closes the field's south and west sides.
        map.Root.AddFan("Gale", new Vector3(-77, 0, -8), wind: new Vector3(-35, 0, 0), reach: 12);

        Vector3[] mines =
            [new(-93, 0, -4.5f), new(-94, 0, -8.5f), new(-98, 0, -12), new(-100, 0, -6), new(-104, 0, -10)];
        foreach (var (index, position) in mines.Index())
            map.Root.AddMine($"Mine{index + 1}", position);
        map.Fence(Paints.Red, new(-90, 0, -14.5f), new(-108, 0, -14.5f), new(-108, 0, -3));
    }

    private static void AddCannonRange(MapBuilder map)
    {
        var cannon = new Vector3(-58, 0, 28);
        var landing = cannon + new Vector3(-39, 0, 0);
        // The hint stands at the cannon's pad, found by name. The exclamation mark only quiets the
        // nullable warning: without a child called Pad, a null here would throw while the map is
        // being built.
        var pad = map.Root.AddCannon("Cannon", cannon, West).FindChild("Pad")!.Transform.Position;
        map.Place("CannonHint", pad).AddHintArea(radius: 5, "Playground/CannonHint", Icons.Star, height: 3.4f);
        map.Root.AddLandingTarget(landing, radius: 5);
        map.Cover(landing, radius: 5.5f);
        // Nearly halfway along the 39 m to the landing, and 10 m up. Like the landing, it is an
        // offset from the cannon and moves with it.
        AddHoop(map, cannon + new Vector3(-19, 10, 0));
        for (var z = -4; z <= 4; z += 2)
            map.Add(Street.HayBale, landing + new Vector3(-9, 0, z), yaw: 90);
    }

    private static void AddHoop(MapBuilder map, Vector3 centre)
    {
        const float radius = 3.6f;
        var hoop = new MeshBuilder();
        // The turn stands the ring upright across the cannon's westward line, and ends with the
        // using block. The centre is baked into the mesh, so AddScenery needs no position.
        using (hoop.At(centre, new Vector3(0, 0, 90)))
            hoop.Torus(Vector3.Zero, radius, 0.28f, Paints.Yellow, 20);
        map.AddScenery(hoop.Build("Hoop"));
        foreach (var side in (float[])[-radius, radius])
            AddPost(map, centre + Vector3.UnitZ * side);
    }

    /// <summary>
    /// Takes the top of the post and reaches down to height 0: a top at 4.6 gives a block 4.6 tall
    /// centred at 2.3.
    /// </summary>
    private static void AddPost(MapBuilder map, Vector3 top) =>
        map.Block(top with { Y = top.Y / 2 }, new Vector3(0.4f, top.Y, 0.4f), Paints.Red);

    private static void AddBeach(MapBuilder map)
    {
        var (start, end) = (new Vector3(-134, 0, 48), new Vector3(-78, 0, 48));
        map.Root.AddTsunami("Tsunami", start, end);
        map.Cover(new Bounds(start, end).Grown(TsunamiKit.Width * 0.7f));
        map.Add(Beach.Parasol(Paints.Red), end + new Vector3(6, 0, 5));
        map.Add(Beach.Parasol(Paints.Teal), end + new Vector3(-10, 0, 9), yaw: 40);
        // Five palms, from x -134 to -78 with both ends included. Each step adds 14 * 30 = 420
        // degrees of yaw, so neighbours stand 60 degrees apart.
        for (var x = start.X; x <= end.X; x += 14)
            map.Add(Trees.Palm, new Vector3(x, 0, start.Z + 10), yaw: x * 30);
    }
}
