/*
 * Copies the configured input actions into a GlobalInputValues entity each tick. Setup enables the
 * actions, creates that entity and starts a device check that may finish later; until it does, the
 * player is treated as not on mobile. While another entity carries BlockInput, the values are
 * cleared, except LookMultiplier.
 */
namespace Features.Framework.Input;

using Features.Framework.Core.Sdk;

/// <summary>Turns the input actions into this frame's <see cref="GlobalInputValues"/>.</summary>
public sealed class ReadInputSystem(InputConfig config, ISdk sdk) : UpdateSystem
{
    private readonly Platform _platform = Runtime.Current.Platform;
    private Query _inputs = null!;
    private Query _blockInput = null!;
    private Store<GlobalInputValues> _inputStore = null!;
    private bool _isMobile;

    public override void OnSystemSetup()
    {
        foreach (var action in config.Actions)
            action.Enable();

        _inputs = World.Query().With<GlobalInputValues>().Without<BlockInput>().Build();
        _blockInput = World.Query().With<BlockInput>().Build();
        _inputStore = World.Store<GlobalInputValues>();
        World.CreateEntity<GlobalInputValues>();
        DetectDevice().Forget();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_inputs.TryFirst(out var entity))
            return;

        // Mobile looks without a held control and leaves the cursor alone; elsewhere the cursor is
        // locked just while the look control is held.
        var isLooking = _isMobile || config.lookControlAction.IsHeld;
        if (!_isMobile)
            _platform.CursorLocked = isLooking;

        ref var input = ref _inputStore.Get(entity);
        // The whole struct is replaced, so a press does not linger into the next tick.
        // LookMultiplier is carried over because Read does not fill it.
        input = (_blockInput.IsEmpty ? Read(isLooking) : default) with { LookMultiplier = input.LookMultiplier };
    }

    private GlobalInputValues Read(bool isLooking) => new()
    {
        Move = config.moveAction.Value,
        Look = isLooking ? config.lookAction.Value : Vector2.Zero,
        JumpPressed = config.jumpAction.WasPressed,
        JumpReleased = config.jumpAction.WasReleased,

        // A tap can begin and end between two slow frames.
        InteractPressed = config.interactAction.IsHeld || config.interactAction.WasPressed,
        ToggleCursor = config.toggleCursorAction.WasPressed,
        Zoom = config.zoomAction.Value.Y,
    };

    private async Task DetectDevice()
    {
        await sdk.Ready;
        _isMobile = sdk.IsMobile();
    }
}
