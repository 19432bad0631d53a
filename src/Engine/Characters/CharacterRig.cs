namespace Trundle.Engine.Characters;

using Trundle.Engine.Physics;

public static class CharacterRig
{
    private const float Mass = 40;

    /// <summary>Gives an object a capsule that stands on its origin, a body, and the motor that moves them.</summary>
    public static CharacterMotor AddCharacterMotor(this SceneObject figure, float radius = 0.4f, float height = 1.8f)
    {
        figure.Add(new RigidBody { IsKinematic = true, Mass = Mass });
        figure.Add(new CapsuleCollider { Radius = radius, Height = height, Centre = new Vector3(0, height / 2, 0) });
        return figure.Add(new CharacterMotor());
    }
}
