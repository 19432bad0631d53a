namespace Trundle.Content.Characters;

using Features.Framework.Camera;
using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Character;
using Trundle.Engine.Cameras;
using Trundle.Engine.Rendering;

public static class CameraKit
{
    /// <summary>Rails and what stands on them flit past a rider too quickly to be worth dodging.</summary>
    private static readonly LayerMask Walls =
        LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Sight, GameLayers.Cover);

    /// <summary>Screens round posts and boards keep the camera off what they surround.</summary>
    private static readonly LayerMask Margins = LayerMask.Of(GameLayers.Sight);

    /// <summary>Leaves and signs' boards hide all that is behind them, however narrow they are.</summary>
    private static readonly LayerMask Covers = LayerMask.Of(GameLayers.Cover);

    /// <summary>Adds a map's follow camera, which waits at the position and looks along the yaw.</summary>
    public static FollowCamera AddFollowCamera(this SceneObject root, Vector3 position = default, float yaw = 0)
    {
        var holder = root.AddChild("FollowCamera", position);
        var camera = holder.Add(
            new FollowCamera
            {
                Lens = holder.Add<SceneCamera>(),
                Obstacles = Walls,
                Margins = Margins,
                Covers = Covers,
            });
        camera.Orbit.Horizontal.Value = yaw;
        holder.Transform.Rotation = Rotations.Euler(camera.Orbit.Vertical.Value, yaw, 0);
        holder.Add(new CharacterFollowCameraProvider { Value = { camera = camera } });
        holder.Add<SceneObjectLink>();
        holder.Add(new MainCameraProvider { Value = { Camera = holder.Get<SceneCamera>() } });
        return camera;
    }
}
