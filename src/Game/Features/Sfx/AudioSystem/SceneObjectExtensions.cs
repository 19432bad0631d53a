/*
 * Returns the behaviour found on a scene object, adding one if there is none.
 */
namespace Features.Sfx.AudioSystem;

public static class SceneObjectExtensions
{
    public static T GetOrAdd<T>(this SceneObject sceneObject) where T : SceneBehaviour, new() =>
        sceneObject.Find<T>() ?? sceneObject.Add<T>();
}
