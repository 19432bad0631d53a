namespace Features.Framework.Input;

using Trundle.Engine.Input;

/// <summary>Hears when the player takes up or puts down the gamepad. The game plays the same with either.</summary>
public sealed class PlayerInputHelper : SceneBehaviour
{
    public required InputDevices playerInput;
    public bool lockOnGamepad;

    protected override void OnStart() => playerInput.GamepadUseChanged += OnControlsChanged;

    protected override void OnDestroyed() => playerInput.GamepadUseChanged -= OnControlsChanged;

    private void OnControlsChanged(bool usesGamepad)
    {
    }
}
