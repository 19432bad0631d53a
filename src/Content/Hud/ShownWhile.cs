namespace Trundle.Content.Hud;

/// <summary>Shows another object for as long as a condition holds.</summary>
internal sealed class ShownWhile(SceneObject target, Func<bool> condition) : SceneBehaviour
{
    protected override void OnLateUpdate() => target.SetActive(condition());
}
