namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Characters;

/// <summary>The first map: a green island in a mountain lake, with the lobby on it.</summary>
public static class ValleyMap
{
    private static readonly Action<MapBuilder>[] Sections =
    [
        ValleyLandscape.Build,
        Plaza.Build,
        Village.Build,
        CartShowroom.Build,
        map => map.Root.AddFollowCamera(new Vector3(0, 4, -27)),
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Valley, Sections);
}
