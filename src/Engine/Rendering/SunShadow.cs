namespace Trundle.Engine.Rendering;

/// <summary>The box, seen from the sun, inside which shadows are cast.</summary>
public readonly struct SunShadow
{
    private const float ViewerRadiusMetres = 40;
    private const float ShareAhead = 0.7f;
    private const float DepthInRadii = 3;

    /// <summary>A shadow map's side is a multiple of this: the box moves by whole texels, so edges stay.</summary>
    private const int GridSteps = 512;

    public SunShadow(Vector3 centre, float radius, Vector3 toSun)
    {
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.LookRotation(-toSun)));
        var step = 2 * radius / GridSteps;
        var snappedCentre = Vector3.Round(Vector3.Transform(centre, toSunSpace) / step) * step;
        Radius = radius;
        WorldToClip = toSunSpace
            * Matrix4x4.CreateTranslation(-snappedCentre)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, 1 / (radius * DepthInRadii));
    }

    public float Radius { get; }
    public Matrix4x4 WorldToClip { get; }

    public static SunShadow NearViewer(in Viewpoint view, Atmosphere atmosphere) =>
        new(view.Position + view.Forward * (ViewerRadiusMetres * ShareAhead), ViewerRadiusMetres, atmosphere.ToSun);
}
