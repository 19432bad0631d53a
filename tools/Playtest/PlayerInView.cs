namespace Trundle.Playtest;

using Features.Framework.Physics;
using Features.Gameplay.Cannon;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Trundle.Content.Maps;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>
/// While it exists, looks each frame along the line from the camera to the player's head, on foot or seated, for
/// anything solid or drawn opaque, and keeps the figures: how many frames had the head hidden, and for how long at
/// a time. People and pets who walk past are not scenery, a ragdoll is followed by its hips, and a cannon that is
/// about to fire has the player in its barrel.
/// </summary>
public sealed class PlayerInView : IDisposable
{
    /// <summary>The share of frames in which the head may be hidden.</summary>
    private const float MostHiddenShare = 0.01f;

    private const float LongestHiddenSeconds = 0.5f;

    /// <summary>Metres of the line next to the head that are left out: the head itself and its hat.</summary>
    private const float HeadRadius = 0.25f;

    /// <summary>Renderers come and go with carts and pickups; the list is gathered again this often.</summary>
    private const float GatherSeconds = 1;

    private const int WorstKept = 8;

    /// <summary>Metres from the mouth of a cannon within which a head is in its barrel.</summary>
    private const float CannonBore = 2.5f;

    /// <summary>A collider on these layers stops a walker, so it is solid. Carts are looked at as drawn.</summary>
    private static readonly LayerMask Solids =
        LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Rails, GameLayers.Obstacle);

    private static readonly int[] Passers = [GameLayers.Player, GameLayers.Bot, GameLayers.Pet, GameLayers.Physics];

    private readonly GameDriver _game;
    private readonly List<MeshRenderer> _renderers = [];
    private readonly Dictionary<string, (int Frames, Vector3 Eye)> _hiders = [];
    private float _sinceGathered = float.PositiveInfinity;
    private int _hiddenRun;
    private Vector3 _longestAt;
    private string _longestBy = "";

    public PlayerInView(GameDriver game)
    {
        _game = game;
        game.Stepped += Look;
    }

    /// <summary>Frames are counted only while it is set.</summary>
    public bool IsCounting { get; set; } = true;

    public int Frames { get; private set; }
    public int HiddenFrames { get; private set; }
    public int LongestHiddenFrames { get; private set; }

    public float HiddenShare => Frames == 0 ? 0 : (float)HiddenFrames / Frames;

    public float LongestHidden => LongestHiddenFrames * _game.FrameSeconds;

    public string Figures =>
        FormattableString.Invariant($"the player's head was in view in {Frames - HiddenFrames} of {Frames} frames ")
        + FormattableString.Invariant($"({1 - HiddenShare:P2}); hidden for {LongestHidden:0.00} s at most, ")
        + FormattableString.Invariant($"at {_longestAt:0.#} by {_longestBy}; hidden most by {WorstHiders}");

    private string WorstHiders => string.Join(
        ", ", _hiders.OrderByDescending(pair => pair.Value.Frames).Take(WorstKept).Select(Describe));

    private static string Describe(KeyValuePair<string, (int Frames, Vector3 Eye)> hider) =>
        FormattableString.Invariant($"{hider.Key} ({hider.Value.Frames}, last seen from {hider.Value.Eye:0.#})");

    public void Dispose() => _game.Stepped -= Look;

    /// <summary>What stands between the eye and a point, solid or drawn opaque; null when it is in sight.</summary>
    public string? WhatHides(Vector3 eye, Vector3 point)
    {
        if (_sinceGathered >= GatherSeconds)
            Gather();
        return HiderBetween(eye, point);
    }

    /// <summary>Counts the frames of what is done, and none other.</summary>
    public void During(Action action)
    {
        IsCounting = true;
        action();
        IsCounting = false;
        _hiddenRun = 0;
    }

    /// <summary>Prints the figures and fails unless the head was almost always in view.</summary>
    public void Expect(string what)
    {
        Console.WriteLine($"  {what}: {Figures}");
        Trundle.Playtest.Expect.That(
            HiddenShare <= MostHiddenShare && LongestHidden <= LongestHiddenSeconds,
            $"the player in view in {1 - MostHiddenShare:P0} of frames and never hidden for over "
            + $"{LongestHiddenSeconds} s, but {Figures}");
    }

    private void Look()
    {
        _sinceGathered += _game.FrameSeconds;
        if (!IsCounting || _game.Player is not { IsAlive: true } player || Head(player) is not { } head)
            return;
        if (IsInCannon(head))
            return;

        if (_sinceGathered >= GatherSeconds)
            Gather();
        var eye = _game.Camera.Transform.Position;
        Frames++;
        if (HiderBetween(eye, head) is not { } hider)
        {
            _hiddenRun = 0;
            return;
        }

        HiddenFrames++;
        _hiders[hider] = (_hiders.GetValueOrDefault(hider).Frames + 1, eye);
        if (++_hiddenRun > LongestHiddenFrames)
            (LongestHiddenFrames, _longestAt, _longestBy) = (_hiddenRun, head, hider);
    }

    /// <summary>A cannon holds the player in its barrel until it fires.</summary>
    private bool IsInCannon(Vector3 head) => _game.All<CannonTrigger>().Any(cannon =>
        cannon.Get<CannonTrigger>() is { State: CannonState.Prepare } armed
        && Vector3.Distance(armed.ShootPoint.Position, head) < CannonBore);

    private Vector3? Head(Entity player)
    {
        var camera = _game.Camera;
        if (player.Has<RagdollOwner>() && player.Get<RagdollOwner>().Ragdoll is var rig && rig.Has<RagdollActive>())
            return camera.FollowTarget?.Position;
        return player.Has<CharacterController>()
            ? player.Get<CharacterController>().controller.followTarget.Transform.Position
            : null;
    }

    private string? HiderBetween(Vector3 eye, Vector3 head)
    {
        var way = head - eye;
        var length = way.Length() - HeadRadius;
        if (length <= 0)
            return null;

        var direction = way / way.Length();
        if (_game.Runtime.Physics.Raycast(eye, direction, length, out var hit, Solids))
            return FormattableString.Invariant(
                $"'{hit.Collider.Object.Name}' on layer {hit.Collider.Object.Layer} at {hit.Point:0}");

        var end = eye + direction * length;
        foreach (var renderer in _renderers)
        {
            if (renderer is { IsRunning: true, Mesh: { } mesh, Material.Blending: Blending.Opaque }
                && Crossing(renderer, mesh, eye, end) is { } share)
                return FormattableString.Invariant($"drawn '{renderer.Object.Name}' at {eye + (end - eye) * share:0}");
        }

        return null;
    }

    private void Gather()
    {
        _sinceGathered = 0;
        _renderers.Clear();
        var scenes = _game.Runtime.Scenes;
        foreach (var root in scenes.Persistent.Roots.Concat(scenes.Active.Roots))
            _renderers.AddRange(root.AllInChildren<MeshRenderer>().Where(IsScenery));

        // Grass and pebbles are merged into their own meshes, and are too small to hide anybody.
        static bool IsScenery(MeshRenderer renderer) =>
            !Passers.Contains(renderer.Object.Layer)
            && !renderer.Object.Name.StartsWith(nameof(SceneryKind.Detail), StringComparison.Ordinal);
    }

    /// <summary>Both faces count: a camera inside a solid sees its inside culled, and the rest is wrong.</summary>
    private static float? Crossing(MeshRenderer renderer, Mesh mesh, Vector3 from, Vector3 to)
    {
        if (!SegmentMeetsBox(from, to, renderer.WorldBounds))
            return null;
        if (!Matrix4x4.Invert(renderer.Transform.LocalToWorld, out var toLocal))
            return null;

        var (start, end) = (Vector3.Transform(from, toLocal), Vector3.Transform(to, toLocal));
        foreach (var section in mesh.Sections)
        {
            if (!SegmentMeetsBox(start, end, section.Bounds))
                continue;
            for (var i = section.FirstIndex; i < section.FirstIndex + section.IndexCount; i += 3)
            {
                var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
                var (pa, pb, pc) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
                if (SegmentMeetsTriangle(start, end, pa, pb, pc) is { } share)
                    return share;
            }
        }

        return null;
    }

    private static bool SegmentMeetsBox(Vector3 from, Vector3 to, in Bounds box) =>
        box.Crossing(from, to - from) is { Enter: <= 1 };

    /// <summary>Where the segment meets the triangle, as a share of the way from its start.</summary>
    private static float? SegmentMeetsTriangle(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        const float parallel = 1e-9f;
        var way = to - from;
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < parallel)
            return null;

        var s = from - a;
        var u = Vector3.Dot(s, p) / determinant;
        if (u < 0 || u > 1)
            return null;

        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(way, q) / determinant;
        if (v < 0 || u + v > 1)
            return null;

        var t = Vector3.Dot(ac, q) / determinant;
        return t is >= 0 and <= 1 ? t : null;
    }
}
