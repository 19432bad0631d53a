namespace Trundle.Content.Maps.Coast;

/// <summary>The third map: a line along a warm sea, a run against the waves, and a line through the sky.</summary>
public static class CoastMap
{
    private static readonly Action<MapBuilder>[] Sections =
    [
        CoastLandscape.Build,
        ShoreLine.Build,
        SkyLine.Build,
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Coast, Sections);
}
