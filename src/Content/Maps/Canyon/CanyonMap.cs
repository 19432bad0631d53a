namespace Trundle.Content.Maps.Canyon;

/// <summary>The second map: red mesas over a green river.</summary>
public static class CanyonMap
{
    /// <summary>Rock is shaped round the route first; the rails then find their footing on it.</summary>
    private static readonly Action<MapBuilder, CanyonRoute>[] Sections =
    [
        (map, _) => CanyonFloor.Build(map),
        CanyonLandscape.Build,
        SlotCanyon.Build,
        MineTunnel.Build,
        (map, route) => route.AddTo(map),
        (map, _) => Trailhead.Build(map),
        FrontierTown.Build,
        RiverCrossing.Build,
        HotSprings.Build,
        Oasis.Build,
        CanyonSights.Build,
        CanyonObstacles.Build,
        CanyonPrizes.Build,
        CanyonWaypoints.Build,
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Canyon, [AddSections]);

    private static void AddSections(MapBuilder map)
    {
        var route = new CanyonRoute();
        foreach (var section in Sections)
            section(map, route);
    }
}
