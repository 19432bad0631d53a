namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Characters;

/// <summary>The second map: red mesas over a green river.</summary>
public static class CanyonMap
{
    private static readonly Action<MapBuilder>[] Sections =
    [
        CanyonLandscape.Build,
        map => map.Root.AddFollowCamera(new Vector3(0, 4, -7)),
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Canyon, Sections);
}
