namespace Features.Framework.Camera;

using Trundle.Engine.Rendering;

public struct MainCamera
{
    public SceneCamera Camera;
}

public sealed class MainCameraProvider : Provider<MainCamera>;

public struct LookAtCamera
{
    /// <summary>Point the forward axis away from the camera, which shows it the front of a flat widget.</summary>
    public bool invert;
}

public sealed class LookAtCameraProvider : Provider<LookAtCamera>;
