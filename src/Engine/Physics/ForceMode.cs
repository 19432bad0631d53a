namespace Trundle.Engine.Physics;

public enum ForceMode
{
    /// <summary>Newtons, for the length of the next physics step.</summary>
    Force,

    /// <summary>Metres per second squared whatever the mass, for the length of the next physics step.</summary>
    Acceleration,

    /// <summary>A change of momentum, at once.</summary>
    Impulse,

    /// <summary>A change of velocity whatever the mass, at once.</summary>
    VelocityChange,
}

internal static class ForceModes
{
    public static bool IsInstant(this ForceMode mode) => mode is ForceMode.Impulse or ForceMode.VelocityChange;

    public static Vector3 PerUnitMass(this ForceMode mode, Vector3 amount, float mass) =>
        mode is ForceMode.Force or ForceMode.Impulse ? amount / mass : amount;
}
