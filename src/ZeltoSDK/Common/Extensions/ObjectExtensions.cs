/*
 * Counts a destroyed engine object as missing, just like null.
 */
namespace ZeltoGames.SDK.Common;

public static class ObjectExtensions
{
    public static bool IsNullOrDestroyed(this object? obj) =>
        obj is null or SceneObject { IsDestroyed: true } or SceneBehaviour { IsDestroyed: true };
}
