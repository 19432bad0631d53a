namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Maps.Valley.MainLine;

/// <summary>The first map: a green island in a mountain lake, with the lobby on it.</summary>
public static class ValleyMap
{
    private static readonly Action<MapBuilder>[] Sections =
    [
        ValleyLandscape.Build,
        Plaza.Build,
        LobbyBoards.Build,
        Village.Build,
        Market.Build,
        SkinStands.Build,
        Playground.Build,
        Treasures.Build,
        CartShowroom.Build,
        ValleyWaypoints.Build,
        WalkCourse.Build,
        PracticeYard.Build,
        Orchard.Build,
        WayToTown.Build,
        CastleLine.Build,
    ];

    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Valley, Sections);
}
