/*
 * OnEnabled restarts the spring and OnUpdate advances it until progress reaches 1, both through
 * Show, which scales from the size taken in OnWake.
 */
namespace Trundle.Content.Ui;

/// <summary>Springs a widget up to its size each time it is shown, in real time.</summary>
public sealed class PopIn : SceneBehaviour
{
    private const float Seconds = 0.22f;
    private const float StartScale = 0.8f;
    private const float Overshoot = 2.2f;

    private Vector3 _restScale;
    private float _progress;

    protected override void OnWake() => _restScale = Transform.LocalScale;

    protected override void OnEnabled() => Show(0);

    protected override void OnUpdate()
    {
        if (_progress < 1)
            Show(MathF.Min(1, _progress + Runtime.Clock.UnscaledDeltaTime / Seconds));
    }

    private void Show(float progress)
    {
        _progress = progress;
        var left = progress - 1;
        // This rises from 0 to about 1.15 near progress 0.54, then settles at 1, so the scale goes
        // from 0.8 to about 1.03 of its rest size and back to 1.
        var eased = 1 + left * left * ((Overshoot + 1) * left + Overshoot);
        Transform.LocalScale = _restScale * float.Lerp(StartScale, 1, eased);
    }
}
