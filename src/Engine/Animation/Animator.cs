namespace Trundle.Engine.Animation;

/// <summary>
/// Poses the objects below it with the clip that its parameter selects, and fades between clips. Disabled, it leaves
/// them alone.
/// </summary>
public sealed class Animator : SceneBehaviour
{
    private readonly Dictionary<string, int> _parameters = [];
    private readonly Dictionary<int, ClipPlayback> _playbacks = [];
    private readonly List<BonePose> _allBones = [];
    private readonly HashSet<BonePose> _animatedBones = [];
    private ClipPlayback? _current;

    public required AnimationController Controller { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>Where in its first clip it starts, so that a row of copies does not move in step.</summary>
    public float StartPhase { get; init; }

    public int GetParameter(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Sets a parameter. A value for which the controller has no clip leaves the clip as it is.</summary>
    public void SetParameter(string name, int value) => _parameters[name] = value;

    /// <summary>Forgets parameters and clips, and puts every object below back into its rest pose.</summary>
    public void Rebind()
    {
        _parameters.Clear();
        DropClips();
        foreach (var bone in _allBones)
            bone.Apply();
    }

    /// <summary>Drops the playing clips and keeps the pose; the next clip starts without a fade.</summary>
    public void DropClips()
    {
        _current = null;
        foreach (var playback in _playbacks.Values)
            playback.Weight = 0;
    }

    internal void Animate(float deltaTime)
    {
        SelectClip();
        Fade(deltaTime);
        foreach (var playback in _playbacks.Values)
            playback.Play(deltaTime * Speed);
        foreach (var bone in _animatedBones)
            bone.Apply();
    }

    protected override void OnWake()
    {
        var bonesByName = new Dictionary<string, BonePose>();
        CollectBones(Transform, bonesByName);
        foreach (var (value, clip) in Controller.Clips)
        {
            var bones = clip.Tracks.Select(track => FindBone(bonesByName, track.Bone, clip)).ToArray();
            _playbacks[value] = new ClipPlayback(clip, bones);
            _animatedBones.UnionWith(bones);
        }
    }

    protected override void OnEnabled() => Runtime.Module<AnimationModule>().Add(this);

    protected override void OnDisabled() => Runtime.Module<AnimationModule>().Remove(this);

    private void CollectBones(Transform parent, Dictionary<string, BonePose> bonesByName)
    {
        foreach (var child in parent.Children)
        {
            var bone = new BonePose(child);
            _allBones.Add(bone);
            bonesByName.TryAdd(child.Object.Name, bone);
            CollectBones(child, bonesByName);
        }
    }

    private BonePose FindBone(Dictionary<string, BonePose> bonesByName, string name, AnimationClip clip) =>
        bonesByName.GetValueOrDefault(name)
        ?? throw new InvalidOperationException($"Clip '{clip.Name}' moves '{name}', which '{Object.Name}' lacks.");

    private void SelectClip()
    {
        if (!_playbacks.TryGetValue(GetParameter(Controller.Parameter), out var wanted) || wanted == _current)
            return;

        if (_current is null)
        {
            wanted.Phase = StartPhase;
            wanted.Weight = 1;
        }
        else if (wanted.Weight <= 0)
        {
            wanted.Phase = 0;
        }

        _current = wanted;
    }

    /// <summary>The clips that fade out share what the current one leaves, so the weights add up to 1.</summary>
    private void Fade(float deltaTime)
    {
        if (_current is not { Weight: < 1 })
            return;

        var weight = Controller.BlendTime > 0 ? MathF.Min(1, _current.Weight + deltaTime / Controller.BlendTime) : 1;
        var shrink = (1 - weight) / (1 - _current.Weight);
        foreach (var playback in _playbacks.Values)
            playback.Weight *= shrink;
        _current.Weight = weight;
    }
}
