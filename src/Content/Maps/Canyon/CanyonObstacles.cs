namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Tracks;

/// <summary>Wrecking balls: one that everybody meets, and one for those who leap the gorge.</summary>
public static class CanyonObstacles
{
    public static void Build(MapBuilder map, CanyonRoute route)
    {
        map.AddPendulum("Gorge ball", route.Rim.At("Gorge chicane", 8));
        map.AddPendulum("Arches ball", route.Mine.At("Hoodoos", -16));
    }
}
