namespace Trundle.Content.Bots;

using Trundle.Content.Maps;
using Trundle.Engine.Navigation;

/// <summary>Tells bots where they may walk and jump.</summary>
public static class BotWaysKit
{
    /// <summary>What checkpoints, stations, portals and jumps open to bots by themselves, in metres.</summary>
    public const float UsualRadius = 60;

    /// <summary>A bot runs on for about this many metres between reaching a link and jumping.</summary>
    private const float RunUp = 1;

    /// <summary>Puts the walkable ground in a circle, at any height, on the navigation mesh.</summary>
    public static void LetBotsWalk(this MapBuilder map, Vector3 centre, float radius = UsualRadius) =>
        map.Navigation.Areas.Add((centre, radius));

    /// <summary>Makes bots walk round something that is not solid, such as a mine.</summary>
    public static void KeepBotsOut(this MapBuilder map, Vector3 centre, float radius) =>
        map.Navigation.Barriers.Add(Bounds.Around(centre, new Vector3(2 * radius)));

    /// <summary>
    /// Lets bots jump a gap either way, given by its two lips at floor height. They may be 2.5 m apart and differ by
    /// 0.5 m in height, and each needs 4.5 m of floor behind it.
    /// </summary>
    public static void AddJumpLink(this MapBuilder map, Vector3 edgeA, Vector3 edgeB)
    {
        var runUp = (edgeB - edgeA).Horizontal().Normalized() * RunUp;
        map.Navigation.Links.Add(new OffMeshLink(edgeA - runUp, edgeB + runUp));
        map.LetBotsWalk(edgeA);
    }
}
