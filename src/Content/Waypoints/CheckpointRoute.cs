namespace Trundle.Content.Waypoints;

using Features.Gameplay.CheckPoint;

/// <summary>One map's checkpoints from first to last. Their ids, orders and flags all follow from this list.</summary>
public sealed class CheckpointRoute(string mapId, params string[] names)
{
    public IReadOnlyList<string> Names => names;

    public CheckPoint this[string name] => names.IndexOf(name) is >= 0 and var index
        ? new CheckPoint
        {
            id = $"{mapId}_{name.ToLowerInvariant()}",
            order = index + 1,
            first = index == 0,
            last = index == names.Length - 1,
        }
        : throw new ContentException($"The route of '{mapId}' has no checkpoint '{name}'.");

    /// <summary>The name of a checkpoint's scene object.</summary>
    public static string ObjectName(string name) => $"{name}Checkpoint";
}
