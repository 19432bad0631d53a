/*
 * Animates one gate from the components on its checkpoint's entity. Each update emits confetti if
 * the passed event is present, moves a shared hoist value towards 0 or 1, and then poses every
 * flag from it.
 */
namespace Trundle.Content.Waypoints;

using Features.Gameplay.CheckPoint;
using Trundle.Content.Maps;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;

/// <summary>Flies a gate's flags red and low until its checkpoint is passed, then green and high.</summary>
internal sealed class CheckpointFlags(EntityProvider checkpoint, List<MeshRenderer> flags, ParticleEmitter confetti)
    : SceneBehaviour
{
    private const int ConfettiCount = 70;
    private const float HoistSeconds = 0.6f;
    private const float HoistMetres = 0.7f;
    private const float FlutterDegrees = 14;
    private const float FlutterRadiansPerSecond = 4;

    private float _lowHeight;
    private float _hoisted;

    /// <summary>
    /// The first flag's height serves for all, so the list must not be empty and the flags must
    /// start level.
    /// </summary>
    protected override void OnWake() => _lowHeight = flags[0].Transform.LocalPosition.Y;

    protected override void OnUpdate()
    {
        if (checkpoint.Entity.Has<CheckPointPassedSelfEvent>())
            confetti.Emit(ConfettiCount);

        var target = checkpoint.Entity.Has<CheckPointPassed>() ? 1 : 0;
        // A full hoist takes 0.6 seconds, so a frame of 0.06 seconds adds 0.1. Without the
        // component the flags sink at the same pace.
        _hoisted = Scalar.MoveTowards(_hoisted, target, Runtime.Clock.DeltaTime / HoistSeconds);
        // Adding the index shifts each flag's swing by one radian, so that they do not flutter in
        // step.
        for (var index = 0; index < flags.Count; index++)
            Fly(flags[index], (float)Runtime.Clock.Time * FlutterRadiansPerSecond + index);
    }

    private void Fly(MeshRenderer flag, float phase)
    {
        var height = _lowHeight + HoistMetres * Scalar.SmoothStep(_hoisted);
        flag.Tint = Color.Lerp(Paints.Red, Theme.Green, _hoisted);
        flag.Transform.LocalPosition = flag.Transform.LocalPosition with { Y = height };
        flag.Transform.LocalRotation = Rotations.Yaw(FlutterDegrees * MathF.Sin(phase));
    }
}
