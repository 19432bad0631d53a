namespace Trundle.Content.Maps.Coast;

/// <summary>The third map: a warm sea with islands in it and above it.</summary>
public static class CoastMap
{
    private static readonly Action<MapBuilder>[] Sections =
    [
        CoastLandscape.Build,
        CoastWaypoints.Build,
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Coast, Sections);
}
