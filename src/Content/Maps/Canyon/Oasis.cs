/*
 * Dresses the end of the mine track with a lawn, a pond, palms and a camp. Build places nearly
 * everything relative to the terminus pose, brought down to the ground. AddPatch makes the lawn
 * and the pond as flat discs, stacked a few centimetres apart.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>The end of the line: a green mesa with palms round a pond.</summary>
public static class Oasis
{
    private static readonly Color Lawn = Color.Hex(0x86C24C);

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        var end = route.Mine.At("Terminus").Upright.Offset(up: -Track.GroundLevel);
        AddPatch(map, end.Offset(forward: -4).Position, new(34, 0.02f, 42), Lawn);
        var pond = end.Offset(-18, 0, -8).Position;
        // Shore, shallows and water shrink as they rise, from 0.05 to 0.11 m, so each shows inside
        // the one below and none share a plane with the lawn at 0.02.
        AddPatch(map, pond, new(11, 0.05f, 14), Paints.Cream);
        AddPatch(map, pond, new(9.5f, 0.08f, 12.5f), map.Palette.Shallows);
        AddPatch(map, pond, new(7, 0.11f, 9.5f), map.Palette.Water);
        map.Cover(pond, 13);
        map.KeepClear(end.Offset(forward: -4).Position, 40);

        // Four pairs of palms line the last stretch of track, from 42 m to 6 m before the end.
        for (var metres = -42f; metres < 0; metres += 12)
        {
            foreach (var side in (float[])[-1, 1])
                map.Add(Trees.Palm, end.Offset(side * 7.5f, 0, metres).Position, yaw: metres * 37, scale: 1.25f);
        }

        // Nine palms stand on an arc of 29 m radius. It stops at 100 degrees to either side, which
        // leaves the way open where the rails come in.
        for (var degrees = -100; degrees <= 100; degrees += 25)
        {
            var place = end.Position + Rotations.Yaw(end.Heading + degrees).Rotate(Vector3.UnitZ * 29);
            map.Add(Trees.Palm, place, yaw: degrees * 11, scale: 1.4f + 0.2f * Noise.Rough(place));
        }

        map.Add(Beach.Parasol(Paints.Red), end.Offset(-12, 0, 7).Position);
        map.Add(Frontier.Tent, end.Offset(20, 0, -6).Position, end.Heading - 100);
        map.Add(Frontier.Wagon, end.Offset(15, 0, -18).Position, end.Heading + 30);
        var lawn = new Bounds(end.Position, end.Position).Grown(24);
        map.Scatter(lawn, 160, [Plants.Grass, Plants.Grass, .. Plants.Flowers.Take(3)], scale: 1.3f);
    }

    private static void AddPatch(MapBuilder map, Vector3 centre, Vector3 reach, Color color)
    {
        var patch = new MeshBuilder();
        // The disc has radius 1 and lies at height 1, so the reach gives its two radii and its
        // lift above the centre. It is not turned with the track.
        using (patch.At(centre, default(Vector3), reach))
            patch.Lathe(default, [new(1, 1), new(0, 1)], color, 15);

        map.AddScenery(patch.Build("Patch"), kind: SceneryKind.Flat);
    }
}
