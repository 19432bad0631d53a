namespace Trundle.Engine.Rendering;

/// <summary>A perspective view. The field of view is vertical, in degrees; the aspect is width over height.</summary>
public readonly record struct Viewpoint(
    Vector3 Position, Quaternion Rotation, float FieldOfView, float Aspect, float NearClip, float FarClip)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Half the height of what is seen one metre ahead.</summary>
    public float HalfHeight => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>Into clip space, where x, y and z each run from -w to w.</summary>
    public Matrix4x4 WorldToClip =>
        Matrix4x4.CreateTranslation(-Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
        * new Matrix4x4
        {
            M11 = 1 / (HalfHeight * Aspect),
            M22 = 1 / HalfHeight,
            M33 = (FarClip + NearClip) / (FarClip - NearClip),
            M34 = 1,
            M43 = -2 * FarClip * NearClip / (FarClip - NearClip),
        };
}
