namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Ui;

/// <summary>The look zone: feeds a drag into a delta control, the same for the same share of any screen.</summary>
public sealed class VirtualTouchZone : OnScreenControl, IPressReceiver, IDragReceiver
{
    private const float ReferenceHeightPixels = 1080;

    public Widget? handleRect;

    private float MagnitudeMultiplier => ReferenceHeightPixels / Runtime.Platform.ScreenSize.Y;

    public void OnPressed(PointerEvent pointer) => PassThrough(pointer);

    // Pixels run down the window; input deltas run up.
    public void OnDragged(PointerEvent pointer) =>
        Control.AddDelta(new Vector2(pointer.Delta.X, -pointer.Delta.Y) * MagnitudeMultiplier);

    public void OnReleased(PointerEvent pointer)
    {
        Control.Set(Vector2.Zero);
        handleRect?.Object.SetActive(false);
        handleRect?.Position = Vector2.Zero;
    }

    protected override void OnStart() => handleRect?.Object.SetActive(false);
}
