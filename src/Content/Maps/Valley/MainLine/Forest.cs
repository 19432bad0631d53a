namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using static Scattering;

/// <summary>Bend after bend between tall pines and toadstools as big as sheds.</summary>
internal static class Forest
{
    public const float Height = 6;

    private const float ToadstoolScale = 11;

    private static readonly Prop GiantToadstool = Plants.Toadstool with { Kind = SceneryKind.Prop };

    public static void Build(MapBuilder map, Track line)
    {
        map.Plateau(new Vector3(-135, Height, 495), new Vector2(290, 196), cornerRadius: 50);
        map.Hill(new Vector3(-186, Height, 494), new Vector2(54, 50), height: 9);
        map.Hill(new Vector3(-125, Height, 564), new Vector2(80, 46), height: 13);
        map.Hill(new Vector3(-48, Height, 474), new Vector2(84, 90), height: 17);

        foreach (var (index, pose) in line.Span("Forest edge", "Forest platform", spacing: 27)[1..^1].Index())
        {
            var place = map.Beside(pose, index % 2 == 0 ? -8 : 8);
            map.Add(GiantToadstool, place, index * 70, ToadstoolScale * (1 + Noise.Rough(place) * 0.3f));
        }

        var area = Area(-278, 399, 8, 591);
        map.Scatter(area, 620, [Trees.Pine, Trees.Pine, Trees.Pine, Trees.Pine, Trees.Oak], scale: 1.75f);
        foreach (var pose in line.Span("Forest edge", "Forest platform", spacing: 30))
        {
            var verge = Bounds.Around(pose.Position, new Vector3(30));
            map.Scatter(verge, 9, [Plants.Bush, Plants.Bush, Rocks.Boulder, Trees.Maple]);
        }
    }
}
