namespace Trundle.Content.Characters.Rig;

using Trundle.Engine.Physics;

/// <summary>Thickens the air round a ragdoll that has almost stopped, so that it does not creep on.</summary>
public sealed class RagdollSettler : SceneBehaviour
{
    private const float FreeLinearDamping = 0.05f;
    private const float FreeAngularDamping = 1.5f;
    private const float SlowSpeed = 0.4f;
    private const float SettleSeconds = 1.5f;

    /// <summary>Low enough that a body which loses its support soon falls too fast to count as slow.</summary>
    private const float SettlingDamping = 10;

    private float _slowSeconds;

    public required RigidBody[] Bodies { get; init; }

    protected override void OnPhysicsStep()
    {
        if (Bodies[0].IsKinematic)
        {
            _slowSeconds = 0;
            return;
        }

        _slowSeconds = IsSlow() ? _slowSeconds + Runtime.Clock.FixedStep : 0;
        var calm = Scalar.InverseLerp(SettleSeconds / 2, SettleSeconds, _slowSeconds);
        foreach (var body in Bodies)
        {
            body.LinearDamping = Scalar.Lerp(FreeLinearDamping, SettlingDamping, calm);
            body.AngularDamping = Scalar.Lerp(FreeAngularDamping, SettlingDamping, calm);
        }
    }

    private bool IsSlow() => Array.TrueForAll(Bodies, static body => body.Velocity.Length() < SlowSpeed);
}
