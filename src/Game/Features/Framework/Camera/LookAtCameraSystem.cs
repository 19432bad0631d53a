/*
 * Each tick takes the position of the first entity with both MainCamera and SceneObjectComp, and
 * turns every billboard's object towards it. OnSystemSetup has to run first, as it builds the
 * queries and stores that the tick reads.
 */
namespace Features.Framework.Camera;

using Features.Framework.Core;

/// <summary>Turns billboards towards the main camera.</summary>
public sealed class LookAtCameraSystem : UpdateSystem
{
    private static readonly Quaternion HalfTurn = Rotations.Yaw(180);

    private Query _cameras = null!;
    private Query _billboards = null!;
    private Store<LookAtCamera> _lookAts = null!;
    private Store<SceneObjectComp> _sceneObjects = null!;

    public override void OnSystemSetup()
    {
        _cameras = World.Query().With<MainCamera>().With<SceneObjectComp>().Build();
        _billboards = World.Query().With<LookAtCamera>().With<SceneObjectComp>().Build();
        _lookAts = World.Store<LookAtCamera>();
        _sceneObjects = World.Store<SceneObjectComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Without a camera the billboards keep their last rotation.
        if (!_cameras.TryFirst(out var camera))
            return;

        var eye = _sceneObjects.Get(camera).Transform.Position;
        foreach (var billboard in _billboards)
        {
            var transform = _sceneObjects.Get(billboard).Transform;
            transform.LookAt(eye);
            // Comes after LookAt because the half turn is relative to the rotation just set,
            // leaving forward pointing away from the eye.
            if (_lookAts.Get(billboard).invert)
                transform.RotateLocal(HalfTurn);
        }
    }
}
