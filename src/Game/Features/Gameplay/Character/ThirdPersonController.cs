namespace Features.Gameplay.Character;

using Features.Framework.Input;
using Trundle.Engine.Cameras;
using Trundle.Engine.Characters;

/// <summary>Hands the player's input to their character, and steers the follow camera with the rest of it.</summary>
public class ThirdPersonController : SceneBehaviour
{
    private const float ZoomSmoothTime = 0.1f;
    private const float LookDeadZoneSquared = 0.0001f;
    private const float AutoAlignPitchDegrees = 15;

    // Heights of the rider's up vector, between which the camera swings out to the side.
    private const float Upright = 0.7f;
    private const float OnItsBack = 0.1f;
    private const float SideViewDegrees = -55;

    public EntityProvider entityProvider = null!;
    public FollowCamera? followCamera;
    public SceneObject followTarget = null!;
    public float followDistance = 5;
    public float followMinDistance = 2;
    public float followMaxDistance = 10;
    public Vector2 lookSensitivity = new(1.5f, 1.25f);

    /// <summary>Swings the camera back behind the character once the player has stopped looking around.</summary>
    public bool AutoAlignCamera;

    private readonly float _autoAlignDelay = 3;
    private readonly float _autoAlignSpeed = 3;
    private CharacterMotor? _character;
    private float _followDistanceSmoothVelocity;
    private float _timeSinceLastLookInput;
    private bool _autoAligning;
    private Query _globalInputs = null!;
    private Store<GlobalInputValues> _globalInput = null!;
    private Store<CharacterInput> _characterInput = null!;

    public void SetCamera(FollowCamera camera)
    {
        followCamera = camera;
        AimCameraAt(followTarget.Transform);
    }

    /// <summary>Makes the camera, if this controller holds it, follow and look at the target.</summary>
    public void AimCameraAt(Transform target)
    {
        if (followCamera is null)
            return;

        followCamera.FollowTarget = target;
        followCamera.LookAtTarget = target;
    }

    public virtual void AddControlZoomInput(float value) =>
        followDistance = Math.Clamp(followDistance - value, followMinDistance, followMaxDistance);

    protected override void OnWake() => _character = Object.Find<CharacterMotor>();

    protected override void OnStart()
    {
        var world = Runtime.DefaultWorld;
        _globalInputs = world.Query().With<GlobalInputValues>().Build();
        _globalInput = world.Store<GlobalInputValues>();
        _characterInput = world.Store<CharacterInput>();
    }

    protected override void OnUpdate()
    {
        var entity = entityProvider.Entity;
        if (!_characterInput.Has(entity))
            return;

        foreach (var source in _globalInputs)
        {
            ref var input = ref _globalInput.Get(source);
            Steer(ref _characterInput.Get(entity), input);
            if (followCamera is not null)
                Look(followCamera.Orbit, input.Look * input.LookMultiplier * lookSensitivity);
            AddControlZoomInput(input.Zoom);
        }
    }

    protected override void OnLateUpdate()
    {
        if (followCamera is null)
            return;

        UpdateCamera(followCamera.Orbit);
        HandleAutoAlign(followCamera.Orbit);
    }

    private void Steer(ref CharacterInput character, in GlobalInputValues input)
    {
        character.Move = input.Move;
        // The orbit that the player turns, not the lens: a view that looks round a wall for a moment must not turn
        // the keys with it.
        character.LookDirection = followCamera?.Orbit.ViewDirection ?? Vector3.UnitZ;
        character.JumpPressed = input.JumpPressed;
        character.JumpReleased = input.JumpReleased;
        character.InteractPressed.Value = input.InteractPressed;
    }

    private void Look(Orbit orbit, Vector2 degrees)
    {
        if (degrees.LengthSquared() > LookDeadZoneSquared)
        {
            _autoAligning = false;
            _timeSinceLastLookInput = 0;
        }
        else
        {
            _timeSinceLastLookInput += Runtime.Clock.DeltaTime;
        }

        var (yaw, pitch) = (orbit.Horizontal, orbit.Vertical);
        yaw.Value += degrees.X;
        if (yaw.Value > yaw.Max)
            yaw.Value = yaw.Min;
        else if (yaw.Value < yaw.Min)
            yaw.Value = yaw.Max;
        pitch.Value = Math.Clamp(pitch.Value - degrees.Y, pitch.Min, pitch.Max);
    }

    private void UpdateCamera(Orbit orbit) => orbit.Radius = Scalar.Spring(
        orbit.Radius, followDistance, ref _followDistanceSmoothVelocity, ZoomSmoothTime, Runtime.Clock.DeltaTime);

    private void HandleAutoAlign(Orbit orbit)
    {
        if (_character is null || !AutoAlignCamera)
            return;

        _autoAligning |= _timeSinceLastLookInput >= _autoAlignDelay;
        if (!_autoAligning)
            return;

        var share = Math.Clamp(Runtime.Clock.DeltaTime * _autoAlignSpeed, 0, 1);
        var (yaw, pitch) = ViewOf(_character.Transform);
        orbit.Horizontal.Value = Scalar.LerpAngle(orbit.Horizontal.Value, yaw, share);
        orbit.Vertical.Value = Scalar.LerpAngle(orbit.Vertical.Value, pitch + AutoAlignPitchDegrees, share);
    }

    /// <summary>
    /// From behind, except in a loop: there the heading flips over, which would spin the camera right round, so it
    /// swings out and watches from the side.
    /// </summary>
    private static (float Yaw, float Pitch) ViewOf(Transform rider)
    {
        var heading = rider.Rotation.ToEuler();
        var uprightness = Scalar.InverseLerp(OnItsBack, Upright, rider.Up.Y);
        var sideView = float.RadiansToDegrees(MathF.Atan2(-rider.Right.Z, rider.Right.X)) + SideViewDegrees;
        return (Scalar.LerpAngle(sideView, heading.Y, uprightness), Scalar.LerpAngle(0, heading.X, uprightness));
    }
}
