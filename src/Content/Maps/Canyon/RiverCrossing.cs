/*
 * Lays out the walk between the two tracks, with a quick way and a slow way side by side. Build
 * derives three poses, for the town, the river and the clifftop, and the Add methods measure from
 * them: minefield, cannon and ledges straight ahead, footbridge and ramp off to the right.
 * AddStaging serves both the ledges and the ramp's head, and AddWalkway both the bridge and the
 * ramp. Checkpoints at the two ends are shared by both ways.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Bots;
using Trundle.Content.Hazards;
using Trundle.Content.Items;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>
/// On foot from the town to the mine. The quick way is through the minefield, by cannon over the river and by bouncers
/// up the cliff; the slow way is the footbridge and the ramp.
/// </summary>
public static class RiverCrossing
{
    public const string Cannon = "River cannon";
    public const int Bouncers = 3;

    private const float CannonRange = 39;
    /// <summary>
    /// The climb is split evenly, so fewer bouncers mean higher ledges for the same launch speed.
    /// </summary>
    private const float LedgeRise = (CanyonRoute.MineHeight - CanyonFloor.Height) / Bouncers;
    private const float LedgeDepth = 6;

    /// <summary>One for all, because a narrower ledge leaves a shaft between its neighbour and the cliff.</summary>
    private const float LedgeWidth = 14;

    private const float FieldHalfWidth = 7;
    private const float BridgeAside = 24;
    private const float PathWidth = 4;
    private const float BridgeGap = 1.8f;

    /// <summary>The way between the mines, which stars mark: to the right and ahead of the field's entrance.</summary>
    public static readonly IReadOnlyList<Vector2> SafeWay =
        [new(0, 0), new(2.7f, 2.5f), new(2.7f, 7), new(-2, 9), new(-2, 14.5f), new(2.8f, 15.5f), new(2.8f, 21.5f)];

    /// <summary>
    /// Right and ahead of the entrance, as in SafeWay. The closest mine, at (0.3, 19), is 2.5 m
    /// from the last leg at 2.8; check that clearance when either list changes.
    /// </summary>
    private static readonly Vector2[] Mines =
    [
        new(0, 4), new(-3, 5), new(-5.5f, 3), new(5.5f, 6), new(4, 11), new(1, 12), new(-5, 11), new(-2.5f, 18),
        new(-5.5f, 17), new(0.3f, 19), new(5.5f, 17),
    ];

    /// <summary>Halfway between the two lines.</summary>
    public static Vector3 Middle(CanyonRoute route) =>
        (route.Rim.At("Town").Position + route.Mine.At("Mine").Position) / 2;

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        var town = route.Rim.At("Town").Upright.Offset(up: -Track.GroundLevel);
        // Keeps the town's height and heading and moves only Z, to where the river runs at the
        // town's X.
        var river = town with { Position = town.Position with { Z = CanyonFloor.RiverAt(town.Position.X) } };
        var clifftop = route.Mine.At("Mine", -10).Upright.Offset(up: -Track.GroundLevel, forward: -13);

        var cannon = river.Offset(forward: -CanyonFloor.RiverReach - 5);
        AddMinefield(map, cannon.Offset(forward: -30));
        AddCannon(map, cannon);
        AddLedges(map, clifftop);
        AddFootpath(map, town, river, clifftop);
        AddGate(map, CanyonWaypoints.Town, town.Offset(forward: 10), width: 16);
        // Centred 7 m to the right, halfway between the ledges at 0 and the ramp's head at 14, so
        // that both ways lead through it.
        AddGate(map, CanyonWaypoints.Mine, clifftop.Offset(7, 0, 7), width: 24);
        map.KeepClear(Bounds.Empty.Including(town.Position).Including(clifftop.Position).Grown(BridgeAside + 5));
    }

    private static void AddGate(MapBuilder map, string checkpoint, TrackPose pose, float width) =>
        map.AddPathCheckpoint(CanyonWaypoints.Route, checkpoint, pose.Position, pose.Heading, width);

    private static void AddMinefield(MapBuilder map, TrackPose entrance)
    {
        foreach (var (index, place) in Mines.Index())
            map.Root.AddMine($"Field mine {index + 1}", entrance.Offset(place.X, 0, place.Y).Position);

        // Each fence starts 3 m from the middle, which leaves an entrance 6 m wide, then runs down
        // the side of the field.
        foreach (var side in (float[])[-1, 1])
            map.Fence(Paints.Red, At(side * 3, 0), At(side * FieldHalfWidth, 0), At(side * FieldHalfWidth, 33));

        map.AddSignpost("Canyon/Minefield", entrance.Offset(-5.5f, 0, -1), Paints.Red);
        map.Place("Minefield", entrance.Position, entrance.Heading);
        map.AddStars("Minefield stars", spacing: 3, [.. SafeWay.Select(place => At(place.X, place.Y))]);
        // Circles of 7 m radius at 7, 14, 21 and 28 m overlap along the whole field and span its
        // width.
        for (var ahead = FieldHalfWidth; ahead < 33; ahead += FieldHalfWidth)
            map.KeepBotsOut(At(0, ahead), FieldHalfWidth);

        Vector3 At(float right, float ahead) => entrance.Offset(right, 0, ahead).Position;
    }

    private static void AddCannon(MapBuilder map, TrackPose cannon)
    {
        // The cannon is not told this range. It only places the target and what surrounds it, so
        // it must agree with where the cannon really throws.
        var landing = cannon.Offset(forward: CannonRange);
        map.Root.AddCannon(Cannon, cannon.Position, cannon.Heading);
        map.Root.AddLandingTarget(landing.Position, radius: 4.5f);
        map.Cover(landing.Position, radius: 5);
        map.AddSignpost("Playground/GetUp", landing.Offset(-7, 0, 10.5f), Paints.Blue);
        foreach (var right in (float[])[-7.5f, -6, 6, 7.5f])
            map.Add(Street.HayBale, landing.Offset(right, 0, 9).Position);
    }

    /// <summary>Each bouncer stands one ledge above the last, and the top one reaches the mine's mesa.</summary>
    private static void AddLedges(MapBuilder map, TrackPose clifftop)
    {
        for (var step = 0; step < Bouncers; step++)
        {
            // Counts down 3, 2, 1. The first pad lies three rises below the clifftop and 18 m
            // back, the next two rises and 12 m, the last one rise and 6 m.
            var below = Bouncers - step;
            var pad = clifftop.Offset(0, -below * LedgeRise, (0.5f - below) * LedgeDepth - 3);
            map.Root.AddBouncer($"Cliff bouncer {step + 1}", pad.Offset(up: 0.05f).Position, speed: 17);
            map.KeepBotsOut(pad.Position, 2);

            // This is also where the next pad goes, so each later bouncer stands in the middle of
            // the ledge before it. The last ledge comes level with the clifftop.
            var ledge = pad.Offset(up: LedgeRise, forward: LedgeDepth).Position;
            AddStaging(map, ledge, new Vector2(LedgeWidth, LedgeDepth));
        }
    }

    /// <summary>A crib of timber from the desert floor up to a deck just above the given top.</summary>
    private static void AddStaging(MapBuilder map, Vector3 top, Vector2 size)
    {
        const float Course = 1;
        const float DeckLift = 0.04f;
        var height = top.Y - CanyonFloor.Height;
        var crib = new MeshBuilder()
            .Box(new(0, -Course / 4 + DeckLift, 0), new(size.X + 0.4f, Course / 2, size.Y + 0.4f), Paints.Teal)
            .Box(new(0, DeckLift, 0), new(size.X - 0.4f, DeckLift, size.Y - 0.4f), Paints.Wood.Lighter(0.15f));
        // A part course counts as a whole one: a height of 7.5 m takes eight, the lowest ending
        // 8.1 m down, so the crib never stops short of the floor. Every second course is narrower
        // and darker.
        for (var course = 0; course < height / Course; course++)
        {
            var inset = course % 2 * 0.3f;
            var timber = Paints.Wood.Darker(inset);
            crib.Box(new(0, -(course + 0.6f) * Course, 0), new(size.X - inset, Course, size.Y - inset), timber);
        }

        map.AddScenery(crib.Build("Staging"), top);
        // Half the height down from the deck's edge, so the barrier's top is at 0.04 m too.
        // Neither it nor the mesh is turned, so the size runs along the world's axes.
        var centre = top + Vector3.UnitY * (DeckLift - height / 2);
        map.AddBarrier(centre, new Vector3(size.X, height, size.Y), Quaternion.Identity);
    }

    private static void AddFootpath(MapBuilder map, TrackPose town, TrackPose river, TrackPose clifftop)
    {
        var span = CanyonFloor.RiverReach + 2;
        var (near, far) = (river.Offset(BridgeAside, 0, -span), river.Offset(BridgeAside, 0, span));
        var (rampFoot, rampTop) = (far.Offset(forward: 8), clifftop.Offset(BridgeAside - 10, 0, 1));
        var turn = town.Offset(forward: 16);
        map.Path(PathWidth, turn.Position, turn.Offset(BridgeAside, 0, 8).Position, near.Position);
        AddBrokenBridge(map, river.Offset(BridgeAside), span);
        map.Path(PathWidth, far.Position, rampFoot.Position);
        AddWalkway(map, rampFoot.Position, rampTop.Offset(forward: -6).Position);
        // The deck is 10 m long and centred 1 m back, so it begins 6 m before the ramp's top, just
        // where the walkway ends.
        AddStaging(map, rampTop.Offset(forward: -1).Position, new Vector2(7, 10));
        map.AddSignpost("Canyon/Footbridge", turn.Offset(11, 0, 9), Paints.Green);

        TrackPose[] waymarks = [turn, turn.Offset(BridgeAside, 0, 10), near.Offset(forward: -2), rampFoot, rampTop];
        foreach (var (index, pose) in waymarks.Index())
            map.Place($"Footpath {index + 1}", pose.Position);
    }

    /// <summary>A few planks are missing in the middle.</summary>
    private static void AddBrokenBridge(MapBuilder map, TrackPose middle, float halfSpan)
    {
        // The lips lie 0.9 m either side of the middle. Without the jump link, nothing here would
        // join the two halves.
        var (nearLip, farLip) = (At(-BridgeGap / 2), At(BridgeGap / 2));
        AddWalkway(map, At(-halfSpan), nearLip);
        AddWalkway(map, farLip, At(halfSpan));
        map.AddJumpLink(nearLip, farLip);
        map.Place("Bridge gap", middle.Position);

        Vector3 At(float ahead) => middle.Offset(forward: ahead).Position;
    }

    private static void AddWalkway(MapBuilder map, Vector3 from, Vector3 to)
    {
        const int Bents = 4;
        map.Bridge(from, to, PathWidth);
        var piles = new MeshBuilder();
        // A level vector across the walkway, 1.6 m long, even on a slope. The ends must not lie
        // one above the other, or it has no direction.
        var aside = Vector3.Cross(Vector3.UnitY, to - from).Normalized() * (PathWidth * 0.4f);
        for (var bent = 0; bent < Bents; bent++)
        {
            // The bents fall at about 5, 35, 65 and 95 percent of the way, evenly spaced and just
            // in from both ends.
            var deck = Vector3.Lerp(from, to, (bent + 0.15f) / (Bents - 0.7f)) - Vector3.UnitY * 0.3f;
            // Each pile starts under the deck at its own height and goes down to 1 m below the
            // water, over dry ground as well.
            foreach (var top in (Vector3[])[deck - aside, deck + aside])
                piles.Cylinder(top with { Y = MapBuilder.WaterLevel - 1 }, top, 0.22f, Paints.DarkWood, 5);
        }

        map.AddScenery(piles.Build("Piles"));
    }
}
