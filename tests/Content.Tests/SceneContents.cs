namespace Trundle.Content.Tests;

internal static class SceneContents
{
    /// <summary>The components that the loaded scenes' providers carry.</summary>
    public static IEnumerable<T> Provided<T>(this Runtime runtime) where T : struct =>
        runtime.Scenes.AllObjects.SelectMany(found => found.Behaviours.OfType<Provider<T>>()).Select(p => p.Value);
}
