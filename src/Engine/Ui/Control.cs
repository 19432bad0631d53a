/*
 * Pointer callbacks only set flags; the late update turns the flags into a wanted look and eases
 * the face towards it. A new state therefore shows gradually, except on enabling, which sets the
 * look at once.
 */
namespace Trundle.Engine.Ui;

/// <summary>What buttons, toggles and sliders share: being hit, and a look for each state.</summary>
public abstract class Control : SceneBehaviour, IPressReceiver, IHoverReceiver
{
    private const float LookChangesPerSecond = 25;

    private static readonly ControlLook Hovered = new(1.05f, 1.08f, 1);
    private static readonly ControlLook Pressed = new(0.93f, 0.88f, 1);
    private static readonly ControlLook Disabled = new(1, 0.85f, 0.1f);

    private bool _isHovered;
    private bool _isPressed;

    public bool Interactable { get; set; } = true;

    public Widget Widget => field ??= Object.Get<Widget>();

    /// <summary>The widget that shows the control's state.</summary>
    private protected virtual Widget Face => Widget;

    /// <summary>
    /// The order is the priority: disabled beats pressed, and pressed beats hovered, so a held
    /// control stays pressed even after the pointer has left it.
    /// </summary>
    private ControlLook WantedLook =>
        !Interactable ? Disabled : _isPressed ? Pressed : _isHovered ? Hovered : ControlLook.Plain;

    public virtual void OnPressed(PointerEvent pointer) => _isPressed = true;

    public void OnReleased(PointerEvent pointer) => _isPressed = false;

    public void OnHoverChanged(bool isHovered) => _isHovered = isHovered;

    protected override void OnWake() => Widget.IsHitTestable = true;

    protected override void OnEnabled() => Face.Look = WantedLook;

    protected override void OnLateUpdate()
    {
        // Unscaled time keeps the easing independent of the game's time scale.
        var amount = Scalar.Damping(LookChangesPerSecond, Runtime.Clock.UnscaledDeltaTime);
        Face.Look = Face.Look.Towards(WantedLook, amount);
    }
}
