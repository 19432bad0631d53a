namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>The zoom zone: feeds the spreading of two fingers into the y of a delta control.</summary>
public sealed class PinchControl : OnScreenControl
{
    public required Widget handleRect;

    /// <summary>Zoom for each pixel of spread.</summary>
    public float multiplier = 0.01f;

    private (Touch First, Touch Second)? _before;

    protected override void OnUpdate()
    {
        var before = _before;
        var touches = Runtime.Input.Touches;
        _before = touches.Count >= 2 ? (touches[0], touches[1]) : null;
        if (_before is not var (first, second) || before is not var (firstBefore, secondBefore))
            return;
        if (!Continues(first, firstBefore) || !Continues(second, secondBefore))
            return;

        var spread = Vector2.Distance(first.Position, second.Position)
            - Vector2.Distance(firstBefore.Position, secondBefore.Position);
        if (spread != 0)
            Control.AddDelta(new Vector2(0, spread * multiplier));
    }

    protected override void OnDisabled() => _before = null;

    private bool Continues(Touch touch, Touch before) =>
        touch.Id == before.Id && !touch.Began && handleRect.ContainsScreenPoint(touch.Position);
}
