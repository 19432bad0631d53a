/*
 * Scrolls by writing the content's Y position, which is itself the store of the offset, and clamps
 * each write to the hidden height. Drags move the content directly, while wheel turns only add
 * speed. OnLateUpdate then measures the speed during a hold or glides by it otherwise, and places
 * the thumb last so that it shows the final offset.
 */
namespace Trundle.Engine.Ui;

/// <summary>Moves a child that is taller than its widget up and down, by drag, flick and wheel.</summary>
public sealed class ScrollArea : SceneBehaviour, IPressReceiver, IDragReceiver, IWheelReceiver
{
    private const float WheelUnitsPerNotch = 70;
    private const float SlowingPerSecond = 6;
    private const float SpeedSmoothing = 0.5f;

    private Widget _viewport = null!;
    private bool _isHeld;
    private float _speed;
    private float _lastOffset;

    /// <summary>Hangs from the top edge.</summary>
    public required Widget Content { get; init; }

    /// <summary>An optional bar, stretched over the share of its parent's height that is in view.</summary>
    public Widget? Thumb { get; init; }

    /// <summary>Units of content hidden above the top edge.</summary>
    public float Offset
    {
        get => Content.Position.Y;
        set => Content.Position = Content.Position with { Y = Math.Clamp(value, 0, MaxOffset) };
    }

    private float MaxOffset => MathF.Max(0, Content.Area.Size.Y - _viewport.Area.Size.Y);

    public void OnPressed(PointerEvent pointer) => (_isHeld, _speed) = (true, 0);

    public void OnReleased(PointerEvent pointer) => _isHeld = false;

    public void OnDragged(PointerEvent pointer)
    {
        var step = _viewport.FromScreen(pointer.Position).Y - _viewport.FromScreen(pointer.Position - pointer.Delta).Y;
        // Math.Clamp passes NaN through, so a step that is not finite must be dropped before it
        // reaches the content's position.
        if (float.IsFinite(step))
            Offset += step;
    }

    /// <summary>
    /// Speed v fading at rate k covers about v / k in all, so one notch adds 70 * 6 = 420 units per
    /// second and travels about 70 units.
    /// </summary>
    public void OnWheelTurned(float notches) => _speed -= notches * WheelUnitsPerNotch * SlowingPerSecond;

    protected override void OnWake()
    {
        _viewport = Object.Get<Widget>();
        _viewport.IsHitTestable = true;
    }

    protected override void OnLateUpdate()
    {
        var deltaTime = Runtime.Clock.UnscaledDeltaTime;
        // While held, the speed moves halfway to the latest measurement each frame: 10 units in
        // 0.02 s is 500, so 0 becomes 250. A finger that rests before lifting therefore leaves
        // little flick.
        if (!_isHeld)
            Glide(deltaTime);
        else if (deltaTime > 0)
            _speed = float.Lerp(_speed, (Offset - _lastOffset) / deltaTime, SpeedSmoothing);

        _lastOffset = Offset;
        PlaceThumb();
    }

    private void Glide(float deltaTime)
    {
        // The setter clamps, so reading back another value means that an end was reached and the
        // speed must drop to 0. This runs at zero speed too, which pulls the offset back in range
        // after the content shrinks.
        var wanted = Offset + _speed * deltaTime;
        Offset = wanted;
        _speed = Offset == wanted ? _speed * MathF.Exp(-SlowingPerSecond * deltaTime) : 0;
    }

    private void PlaceThumb()
    {
        Thumb?.Enabled = MaxOffset > 0;
        if (Thumb is not { Enabled: true })
            return;

        var height = Content.Area.Size.Y;
        // Content 1000 high in a view of 400 at offset 150 gives anchors 0.45 and 0.85, a span of
        // 0.4. The height is above 0 here because MaxOffset is.
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = (MaxOffset - Offset) / height };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = 1 - Offset / height };
    }
}
