/*
 * Dresses a pet once its master is known, then moves its parts in code on each update. Until
 * PetWithMaster appears on the entity nothing is shown; Dress then builds the body with legs and
 * tail as its children, and later updates go to Animate, which reads speed and footing from the
 * motor.
 */
namespace Trundle.Content.Pets;

using Features.Gameplay.Pets;
using Trundle.Engine.Characters;
using Trundle.Engine.Rendering;

/// <summary>Gives a pet the coat of its place in the file, and makes it bound along and wag its tail.</summary>
internal sealed class Puppy(CharacterMotor motor, EntityProvider pet) : SceneBehaviour
{
    private const float StrideRadiansPerSecond = 20;
    private const float StrideDegrees = 50;
    private const float HopMetres = 0.1f;
    private const float FullStrideMetresPerSecond = 4;
    private const float WagDegrees = 30;

    /// <summary>
    /// Null until Dress has run. It also vouches for the three transforms below, which are set in
    /// the same call.
    /// </summary>
    private Transform? _body;
    private Transform _frontLegs = null!;
    private Transform _hindLegs = null!;
    private Transform _tail = null!;
    private float _phase;

    protected override void OnUpdate()
    {
        if (_body is not null)
            Animate(_body);
        else if (pet.Entity.Has<PetWithMaster>())
            Dress(pet.Entity.Get<PetWithMaster>().Number);
    }

    private void Dress(int number)
    {
        // Coats repeat when there are more pets than coats: with four, number 5 gets index 1. The
        // number must not be negative.
        var models = PuppyModels.Coats[number % PuppyModels.Coats.Count];
        var body = Object.AddModel("Body", models.Body);
        _frontLegs = body.AddModel("FrontLegs", models.Legs, new Vector3(0, PuppyModels.HipHeight, 0.18f)).Transform;
        _hindLegs = body.AddModel("HindLegs", models.Legs, new Vector3(0, PuppyModels.HipHeight, -0.22f)).Transform;
        _tail = body.AddModel("Tail", models.Tail, new Vector3(0, 0.48f, -0.3f)).Transform;
        _body = body.Transform;
        // Starting a radian apart keeps the pets of one master from bounding in step.
        _phase = number;
    }

    private void Animate(Transform body)
    {
        // Wrapping at a full turn keeps the phase small, so it loses no precision over a long run.
        _phase = (_phase + StrideRadiansPerSecond * Runtime.Clock.DeltaTime) % MathF.Tau;
        var (swing, lift) = MathF.SinCos(_phase);
        var effort = MathF.Min(1, motor.Speed / FullStrideMetresPerSecond);
        // On the ground the legs swing with speed, reaching full stride at 4 metres per second; in
        // the air they hold the full 50 degrees.
        var stretch = StrideDegrees * (motor.IsGrounded ? swing * effort : 1);

        // Maps the cosine from -1..1 to 0..1, so the body never dips below its rest height. At 2
        // metres per second effort is 0.5 and the hop peaks at 0.05.
        body.LocalPosition = Vector3.UnitY * (motor.IsGrounded ? HopMetres * effort * (1 + lift) / 2 : 0);
        _frontLegs.LocalRotation = Rotations.AngleAxis(-stretch, Vector3.UnitX);
        _hindLegs.LocalRotation = Rotations.AngleAxis(stretch, Vector3.UnitX);
        // Not scaled by effort, so the tail wags even when the pet stands still.
        _tail.LocalRotation = Rotations.AngleAxis(WagDegrees * swing, Vector3.UnitZ);
    }
}
