namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Characters;

/// <summary>The third map: a warm sea with islands in it and above it.</summary>
public static class CoastMap
{
    private static readonly Action<MapBuilder>[] Sections =
    [
        CoastLandscape.Build,
        map => map.Root.AddFollowCamera(new Vector3(0, 4, -7)),
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Coast, Sections);
}
