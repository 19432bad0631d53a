namespace Trundle.Content.Maps.Canyon;

/// <summary>The second map: red mesas over a green river.</summary>
public static class CanyonMap
{
    private static readonly Action<MapBuilder>[] Sections =
    [
        CanyonLandscape.Build,
        CanyonWaypoints.Build,
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Canyon, Sections);
}
