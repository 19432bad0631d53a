namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Ui;

public interface IVirtualGamepadControl
{
    bool IgnoreUI { get; set; }

    void SetActive(bool active);
}

/// <summary>The movement stick. Its positions are measured from the centre of the knob's parent.</summary>
public sealed class DynamicScreenStick : OnScreenControl, IPressReceiver, IDragReceiver, IVirtualGamepadControl
{
    private const float ElasticityCheckTime = 0.03f;
    private const float QuietStepSquared = 0.05f;
    private const int NoFinger = -1;

    /// <summary>How far the knob travels, in canvas units.</summary>
    public float movementRange = 50;

    public Vector2 onScreenOffset;
    public Mode mode = Mode.Locked;

    /// <summary>The base under the knob.</summary>
    public Widget? background;

    /// <summary>Only touches that start in here are taken.</summary>
    public required Widget workArea;

    /// <summary>The knob.</summary>
    public required Widget joystick;

    public Widget? backgroundImage;

    /// <summary>How hard a quiet finger is pulled back to where it started.</summary>
    public float elasticity = 1;

    public bool hideInactive;
    public bool useDragActivation;
    public float showDelay;
    public SendValueType sendValueType = SendValueType.StickNormalized;

    private Widget _parent = null!;
    private int _fingerId = NoFinger;
    private float _showTime;
    private float _elasticityTimer;
    private bool _applyElasticity;
    private Vector2 _startPos;
    private Vector2 _pointerDownPixel;
    private Vector2 _origin;
    private Vector2 _position;
    private Vector2 _lastPoint;
    private Vector2 _screenDelta;

    public enum Mode
    {
        /// <summary>The base stays and the knob has no limit.</summary>
        Locked,

        /// <summary>The base stays; a long drag pulls the unseen origin along.</summary>
        UnlockedFixed,

        /// <summary>The base comes to the finger and trails it.</summary>
        UnlockedDynamic,

        /// <summary>The base comes to the finger and stays there.</summary>
        UnlockedDynamicStartPos,
    }

    public enum SendValueType
    {
        StickNormalized,
        StickRaw,
        ScreenDelta,
        PointerPosition,
    }

    public bool IgnoreUI { get; set; }

    public bool HasTouch => _fingerId != NoFinger;

    public void OnPressed(PointerEvent pointer)
    {
        if (!PassThrough(pointer))
            ProcessPointerDown(pointer);
    }

    public void OnDragged(PointerEvent pointer)
    {
        if (pointer.Id == _fingerId)
            ProcessDrag(pointer);
        else if (!HasTouch && useDragActivation && workArea.ContainsScreenPoint(_pointerDownPixel))
            ProcessPointerDown(pointer);
    }

    public void OnReleased(PointerEvent pointer) => ProcessPointerUp();

    /// <summary>Lets go of the finger, if there is one.</summary>
    public void Interrupt() => ProcessPointerUp();

    public void SetActive(bool active)
    {
        Enabled = active;
        ShowImages(active);
        if (active)
            UpdateVisuals();
    }

    public bool IgnoreInput(int pointerId)
    {
        var input = Runtime.Input;
        var pixels = pointerId == PointerEvent.MouseId
            ? [input.MousePosition]
            : input.Touches.Where(touch => touch.Id == pointerId).Select(touch => touch.Position);
        return !IgnoreUI && pixels.Any(pixel => Runtime.Widgets.TopmostAt(pixel) is not null);
    }

    protected override void OnStart()
    {
        _parent = joystick.Parent!;
        var rest = joystick.CanvasPosition;
        AnchorToCentre(joystick, rest);
        if (background is not null)
            AnchorToCentre(background, rest);
        _startPos = joystick.Position;
        UpdateVisuals();
    }

    protected override void OnEnabled()
    {
        Runtime.Platform.FocusChanged += OnAttentionChanged;
        Runtime.Platform.PauseChanged += OnAttentionChanged;
    }

    protected override void OnDisabled()
    {
        Runtime.Platform.FocusChanged -= OnAttentionChanged;
        Runtime.Platform.PauseChanged -= OnAttentionChanged;
        Interrupt();
    }

    protected override void OnUpdate()
    {
        if (!HasTouch)
            return;

        var step = _screenDelta;
        var deflection = Advance();
        Control.Set(sendValueType switch
        {
            SendValueType.StickRaw => deflection,
            SendValueType.ScreenDelta => step,
            SendValueType.PointerPosition => _lastPoint,
            _ => deflection / movementRange,
        });
        PullBack(deflection);
        UpdateVisuals();
    }

    private static void AnchorToCentre(Widget widget, Vector2 canvasPosition)
    {
        widget.AnchorMin = widget.AnchorMax = Anchor.Centre;
        widget.CanvasPosition = canvasPosition;
    }

    private void OnAttentionChanged(bool _) => Interrupt();

    private Vector2 ToStickSpace(Vector2 pixel) => _parent.FromScreen(pixel) - _parent.Area.Centre;

    private void ProcessPointerDown(PointerEvent pointer)
    {
        _pointerDownPixel = pointer.Position;
        if (HasTouch || _parent is null || !workArea.ContainsScreenPoint(pointer.Position))
            return;

        _fingerId = pointer.Id;
        _showTime = Runtime.Clock.Time + showDelay;
        _origin = _position = _lastPoint = ToStickSpace(pointer.Position);
        UpdateVisuals();
    }

    private void ProcessPointerUp()
    {
        if (!HasTouch)
            return;

        _fingerId = NoFinger;
        _screenDelta = Vector2.Zero;
        joystick.Position = _startPos;
        background?.Position = _startPos;
        Control.Set(Vector2.Zero);
        UpdateVisuals();
    }

    private void ProcessDrag(PointerEvent pointer)
    {
        var point = ToStickSpace(pointer.Position);
        _screenDelta = point - _lastPoint;
        _lastPoint = point;
        if (_screenDelta.LengthSquared() >= QuietStepSquared)
            _elasticityTimer = ElasticityCheckTime;
        else if (_elasticityTimer <= 0)
            _applyElasticity = true;
    }

    /// <summary>Takes the finger's last step, places the knob and gives its offset from the origin.</summary>
    private Vector2 Advance()
    {
        if (mode != Mode.Locked || !OvershootsOrigin(_position + _screenDelta))
            (_position, _screenDelta) = (_position + _screenDelta, Vector2.Zero);

        var deflection = _position - _origin;
        if (mode != Mode.Locked)
            deflection = deflection.ClampLength(movementRange);
        if (mode is Mode.UnlockedFixed or Mode.UnlockedDynamic)
            _origin = _position - deflection;

        var followsFinger = mode is Mode.UnlockedDynamic or Mode.UnlockedDynamicStartPos;
        joystick.Position = onScreenOffset + (followsFinger ? _origin : _startPos) + deflection;
        if (followsFinger)
            background?.Position = onScreenOffset + _origin;
        return deflection;
    }

    /// <summary>After elasticity the knob lags the finger, and must not cross the origin before it.</summary>
    private bool OvershootsOrigin(Vector2 candidate)
    {
        var (finger, knob) = (_lastPoint - _origin, candidate - _origin);
        return finger.LengthSquared() > knob.LengthSquared() && Vector2.Dot(finger, knob) <= 0;
    }

    private void PullBack(Vector2 deflection)
    {
        var deltaTime = Runtime.Clock.DeltaTime;
        if (elasticity > 0 && _applyElasticity)
            _position -= deflection * MathF.Min(1, elasticity * deltaTime);
        _applyElasticity = false;
        _elasticityTimer -= deltaTime;
    }

    private void UpdateVisuals()
    {
        if (hideInactive)
            ShowImages(HasTouch && Runtime.Clock.Time >= _showTime);
    }

    private void ShowImages(bool isShown)
    {
        joystick.Enabled = isShown;
        backgroundImage?.Enabled = isShown;
    }
}
