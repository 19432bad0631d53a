namespace Trundle.Content.Maps.Coast.Places;

using Features._Main;
using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>The lighthouse that the line winds up, and the buoys that lead to it.</summary>
internal static class LighthouseRock
{
    private const float Scale = 2.6f;
    private const float LanternHeight = 18.6f * Scale;

    private static readonly Mesh Beams = BuildBeams();

    public static void Build(MapBuilder map, Track line)
    {
        var centre = Site.Under(line.At("Lighthouse")).Moved(-ShoreLine.HelixRadius, -0.6f, 0, turn: 180);
        map.Plateau(centre.Origin, new Vector2(62));
        map.Add(Buildings.Lighthouse, centre, Scale);
        map.ScatterAround(centre.Origin, 29, 40, [Rocks.Boulder, Plants.RoseBush, Plants.Bush]);
        map.Gulls(centre.At(0, 36, 0), radius: 27);

        var light = map.PlaceDecoration("Beams", centre.At(0, LanternHeight, 0));
        light.Add(new MeshRenderer { Mesh = Beams, Material = Material.Additive with { IsTwoSided = true } });
        light.Add(new RotateObject { rotationSpeed = 30 });

        for (var before = 42; before < 110; before += 20)
        {
            var lane = Site.Afloat(line.At("Lighthouse", -before));
            map.Add(Docks.Buoy(Paints.Red), lane.Moved(-8, 0, 0));
            map.Add(Docks.Buoy(Paints.Green), lane.Moved(8, 0, 0));
        }
    }

    private static Mesh BuildBeams()
    {
        var (bright, faded) = (new Color(0.6f, 0.52f, 0.22f), Color.Black);
        return new MeshBuilder().Mirrored(side => side
            .Face([new(3, -1.5f, 0), new(3, 1.5f, 0), new(70, 8, 0), new(70, -8, 0)], [bright, bright, faded, faded])
            .Face([new(3, 0, -1.5f), new(3, 0, 1.5f), new(70, 0, 8), new(70, 0, -8)], [bright, bright, faded, faded]))
            .Build("Beams");
    }
}
