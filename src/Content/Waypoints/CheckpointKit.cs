/*
 * Builds checkpoint gates over footpaths and rails, and the pad that resets progress. Both gate
 * methods first place the checkpoint's object, then give it a trigger for players and add the gate
 * around it. On rails the gate and the checkpoint's object stand apart, so the gate's points are
 * converted to that object's local space. Fixed meshes are added to the map, while flags and
 * confetti are children of the gate, where CheckpointFlags drives them.
 */
namespace Trundle.Content.Waypoints;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.CheckPoint;
using Trundle.Content.Bots;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;

/// <summary>Checkpoint gates, and the pad that forgets them. A yaw is the direction of travel.</summary>
public static class CheckpointKit
{
    // The banner hangs above the camera's view of a player who has just spawned under it.
    private const float GateHeight = 6.5f;
    private const float PathTriggerDepth = 1.5f;
    private const float RailGateWidth = 6;
    private const float RailTriggerDepth = 3;
    private const float ResetPadRadius = 1.3f;

    /// <summary>A gate across a footpath; the player respawns under it.</summary>
    public static SceneObject AddPathCheckpoint(
        this MapBuilder map, CheckpointRoute route, string name, Vector3 position, float yaw = 0, float width = 7)
    {
        var checkpoint = map.AddCheckpoint(route, name, position, yaw);
        // Raising the centre by half the height, 3.25, makes the box reach from the ground to the
        // top of the gate.
        checkpoint.AddTriggerBox(
            new Vector3(width, GateHeight, PathTriggerDepth),
            GameLayers.Players,
            centre: Vector3.UnitY * GateHeight / 2);
        map.AddScenery(GateModels.FinishLine(width), position, yaw);
        map.AddGate(checkpoint, position, yaw, width);
        map.Cover(position, width / 2);
        return checkpoint;
    }

    /// <summary>
    /// A gate over level track, given at rail height. The player respawns at <paramref name="respawnAt"/>, which
    /// must be firm ground within a few metres, such as a station's platform.
    /// </summary>
    public static SceneObject AddRailCheckpoint(
        this MapBuilder map, CheckpointRoute route, string name, Vector3 railPosition, float yaw, Vector3 respawnAt)
    {
        var checkpoint = map.AddCheckpoint(route, name, respawnAt, yaw);
        // The trigger belongs to the object at the respawn point, so its centre, 3.25 above the
        // rail, must be given relative to that object. Both share one yaw, which keeps the box in
        // line with the gate.
        var gateCentre = checkpoint.Transform.InverseTransformPoint(railPosition + Vector3.UnitY * GateHeight / 2);
        checkpoint.AddTriggerBox(
            new Vector3(RailGateWidth, GateHeight, RailTriggerDepth), GameLayers.Players, centre: gateCentre);

        // Where no ground is found, height 0 is assumed. A rail at 4 over ground at 1 gets a
        // footing 3 deep; the maximum below keeps a rail under the ground from giving a negative
        // depth.
        var clearance = railPosition.Y - (map.GroundHeight(railPosition.X, railPosition.Z, railPosition.Y) ?? 0);
        map.AddScenery(GateModels.Footing(RailGateWidth, MathF.Max(0, clearance)), railPosition, yaw);
        map.AddGate(checkpoint, railPosition, yaw, RailGateWidth);
        map.AddScenery(PadModels.Spawn, respawnAt);
        return checkpoint;
    }

    /// <summary>Stepping on it clears the progress on this map.</summary>
    public static SceneObject AddResetPad(this MapBuilder map, string name, Vector3 position, float yaw = 0)
    {
        var pad = map.Place(name, position, yaw);
        pad.AddTriggerSphere(ResetPadRadius / 2, GameLayers.Players, centre: Vector3.UnitY * ResetPadRadius / 2);
        pad.Add<ResetCheckpointsTriggerProvider>();
        // The sign and the pad's mesh must get the same vector, because the mesh ends its two
        // poles 0.4 below this point. It lies 0.4 beyond the pad's radius, on the far side as one
        // walks in.
        var sign = new Vector3(0, 2.6f, ResetPadRadius + 0.4f);
        pad.AddSignboard("Waypoint/StartOver", Icons.Respawn, sign, Theme.Red);
        map.AddScenery(PadModels.Reset(ResetPadRadius, sign), position, yaw);
        map.Cover(position, ResetPadRadius * 2);
        return pad;
    }

    private static SceneObject AddCheckpoint(
        this MapBuilder map, CheckpointRoute route, string name, Vector3 position, float yaw)
    {
        // The name must be in the route: the lookup below throws a ContentException otherwise. The
        // route also gives the checkpoint its id and order.
        var checkpoint = map.Place(CheckpointRoute.ObjectName(name), position, yaw);
        checkpoint.Add<SceneObjectLink>();
        checkpoint.Add(new CheckPointProvider { Value = route[name] });
        checkpoint.Add<CheckpointFacing>();
        map.LetBotsWalk(position);
        return checkpoint;
    }

    private static void AddGate(this MapBuilder map, SceneObject checkpoint, Vector3 position, float yaw, float width)
    {
        // For a path gate this offset is zero; for a rail gate it leads from the respawn point to
        // the track. The child has no rotation of its own and so takes the checkpoint's yaw.
        var gate = checkpoint.AddChild("Gate", checkpoint.Transform.InverseTransformPoint(position));
        map.AddScenery(GateModels.Arch(width, GateHeight), position, yaw);
        var banner = GateModels.BannerCentre(GateHeight);
        map.AddScreen(gate.Transform.TransformPoint(banner), GateModels.BannerSize(width), gate.Transform.Rotation);
        var flags = new List<MeshRenderer>();
        // One post and flag on each side. Barriers are placed in world space, hence the
        // conversion, while a flag stays in the gate's space at 6.5 + 0.75 = 7.25, the low
        // position from which CheckpointFlags hoists it.
        foreach (var x in (float[])[-width / 2, width / 2])
        {
            var post = gate.Transform.TransformPoint(new Vector3(x, GateHeight / 2, 0));
            map.AddBarrier(post, GateModels.PostSize(GateHeight), gate.Transform.Rotation);
            var flag = gate.AddChild("Flag", new Vector3(x, GateHeight + GateModels.FlagHeight, 0));
            flags.Add(flag.Add(new MeshRenderer { Mesh = GateModels.Flag }));
        }

        // Comes after the loop because CheckpointFlags reads the first flag when it wakes. The
        // provider was added in AddCheckpoint, which must have run before.
        gate.Add(new CheckpointFlags(checkpoint.Get<CheckPointProvider>(), flags, AddConfetti(gate, width)));
    }

    /// <summary>
    /// Sets no rate: the bursts come from CheckpointFlags calling Emit. They start one metre below
    /// the top, along the whole width of the gate.
    /// </summary>
    private static ParticleEmitter AddConfetti(SceneObject gate, float width) =>
        gate.AddChild("Confetti", Vector3.UnitY * (GateHeight - 1)).Add(new ParticleEmitter
        {
            Shape = GateModels.Confetti,
            Material = Material.Unlit,
            Area = new Vector3(width, 0, 0),
            Colors = [Paints.Yellow, Paints.Pink, Paints.Blue, Paints.Green, Paints.Orange],
            Seconds = (1.4f, 2.2f),
            Speed = (2, 6),
            Size = (0.16f, 0.28f),
            Gravity = 5,
            Drag = 2,
        });
}
