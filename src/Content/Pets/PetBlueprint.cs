namespace Trundle.Content.Pets;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Pets;
using Trundle.Engine.Characters;
using Trundle.Engine.Rendering;

/// <summary>
/// A puppy. It has no character component and its collider no owner, so that it is neither boosted nor dressed, and
/// never takes the player's place in a trigger.
/// </summary>
internal sealed class PetBlueprint : IContentPack
{
    private const float Radius = 0.3f;
    private const float Height = 0.8f;

    public void Register(AssetStore assets) => assets.AddBlueprint("Characters/Pet", Build);

    private static void Build(SceneObject root)
    {
        root.Layer = GameLayers.Pet;
        var motor = root.AddCharacterMotor(Radius, Height);

        // It keeps up with a boosted master, and clears the master's gaps although it only taps the jump.
        motor.MaxWalkSpeed = 11;
        motor.MaxAcceleration = 90;
        motor.BrakingDeceleration = 100;
        motor.AirControl = 0.8f;
        motor.JumpCutGravityScale = 1;

        var entity = root.Add<SceneObjectLink>();
        root.Add<PetProvider>();
        root.Add(new Puppy(motor, entity));

        var dust = root.AddChild("Dust", Vector3.UnitY * Radius).Add(new ParticleEmitter
        {
            Burst = 10,
            Seconds = (0.3f, 0.55f),
            Size = (0.25f, 0.45f),
            Drag = 4,
        });
        root.Add(new PetLeash(motor, entity, dust));
    }
}
