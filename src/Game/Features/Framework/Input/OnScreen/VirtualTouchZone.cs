namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Ui;

/// <summary>The look zone: feeds a drag into a delta control, the same for the same share of any screen.</summary>
public sealed class VirtualTouchZone : OnScreenControl, IPressReceiver, IDragReceiver
{
    private const float ReferenceHeightPixels = 1080;

    public Widget? handleRect;

    // For ApplyInversionFilter only: a drag is written as it comes.
    public bool invertXOutputValue;
    public bool invertYOutputValue;

    private float MagnitudeMultiplier => ReferenceHeightPixels / Runtime.Platform.ScreenSize.Y;

    public static Vector2 ClampValuesToMagnitude(Vector2 value) => value.ClampLength(1);

    public static Vector2 GetDeltaBetweenPositions(Vector2 first, Vector2 second) => second - first;

    public Vector2 ApplyInversionFilter(Vector2 value) =>
        new(InvertValue(value.X, invertXOutputValue), InvertValue(value.Y, invertYOutputValue));

    public void OnPressed(PointerEvent pointer) => PassThrough(pointer);

    // Pixels run down the window; input deltas run up.
    public void OnDragged(PointerEvent pointer) =>
        Control.AddDelta(new Vector2(pointer.Delta.X, -pointer.Delta.Y) * MagnitudeMultiplier);

    public void OnReleased(PointerEvent pointer)
    {
        Control.Set(Vector2.Zero);
        SetObjectActiveState(handleRect?.Object, false);
        UpdateHandleRectPosition(Vector2.Zero);
    }

    protected override void OnStart() => SetObjectActiveState(handleRect?.Object, false);

    private static float InvertValue(float value, bool isInverted) => isInverted ? -value : value;

    private static void SetObjectActiveState(SceneObject? target, bool isActive) => target?.SetActive(isActive);

    private void UpdateHandleRectPosition(Vector2 position) => handleRect?.Position = position;
}
