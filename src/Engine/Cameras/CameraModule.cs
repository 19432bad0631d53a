namespace Trundle.Engine.Cameras;

/// <summary>Places the follow cameras once a frame, after everything that they could follow has moved.</summary>
public sealed class CameraModule : RuntimeModule
{
    private readonly List<FollowCamera> _cameras = [];

    internal void Add(FollowCamera camera) => _cameras.Add(camera);

    internal void Remove(FollowCamera camera) => _cameras.Remove(camera);

    protected override void OnAttached() => Runtime.Loop.On(FramePhase.Cameras, Follow);

    private void Follow()
    {
        foreach (var camera in _cameras)
            camera.Follow(Runtime.Clock.DeltaTime);
    }
}
