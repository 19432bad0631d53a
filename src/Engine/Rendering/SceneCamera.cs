namespace Trundle.Engine.Rendering;

/// <summary>Shows the scene from its object, looking along its forward axis. The last one enabled is used.</summary>
public sealed class SceneCamera : SceneBehaviour
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.25f;
    public float FarClip { get; set; } = 1800;

    public Viewpoint Viewpoint =>
        new(Transform.Position, Transform.Rotation, FieldOfView, ScreenSize.X / ScreenSize.Y, NearClip, FarClip);

    private Vector2 ScreenSize => Vector2.Max(Runtime.Platform.ScreenSize, Vector2.One);

    /// <summary>Window pixels from the top left, and in z the metres ahead of the camera (negative behind).</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, Viewpoint.WorldToClip);
        return new Vector3((new Vector2(clip.X, -clip.Y) / clip.W + Vector2.One) / 2 * ScreenSize, clip.W);
    }

    /// <summary>The line of sight through a window pixel, counted from the top left.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenToRay(Vector2 pixel)
    {
        var view = Viewpoint;
        var offset = (pixel / ScreenSize * 2 - Vector2.One) * view.HalfHeight;
        var ahead = new Vector3(offset.X * view.Aspect, -offset.Y, 1);
        return (view.Position, Vector3.Normalize(Vector3.Transform(ahead, view.Rotation)));
    }

    protected override void OnEnabled() => Runtime.Graphics.Cameras.Add(this);

    protected override void OnDisabled() => Runtime.Graphics.Cameras.Remove(this);
}
