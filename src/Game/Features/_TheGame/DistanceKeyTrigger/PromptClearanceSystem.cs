namespace Features._TheGame.DistanceKeyTrigger;

using Features.Gameplay.Character;
using Trundle.Engine.Ui;

/// <summary>
/// Keeps a shown prompt, or a marking's hint, off the player's head on screen. Each stands over its trigger; when the
/// player stands beyond it or the camera looks from low down, the head would show through its lower half, so it rises
/// over its trigger just far enough to clear the head.
/// </summary>
public sealed class PromptClearanceSystem : UpdateSystem
{
    /// <summary>From the eyes, which the camera follows, to the top of a hat.</summary>
    private const float HeadroomMetres = 0.45f;

    /// <summary>Half the width of a head, added to the prompt's so that a head at its edge is cleared too.</summary>
    private const float HeadHalfWidthMetres = 0.35f;

    private const float GapMetres = 0.1f;

    /// <summary>The most a prompt rises: far enough for a camera that looks steeply down past it.</summary>
    private const float MostRiseMetres = 3;

    /// <summary>
    /// A camera nearer the head than this, along the ground, looks down on it and sees nothing over it.
    /// </summary>
    private const float LeastReachMetres = 0.5f;

    private Query _triggers = null!;
    private Query _markings = null!;
    private Query _cameras = null!;
    private Store<DistanceKeyTrigger> _store = null!;
    private Store<ReachMarking> _marking = null!;

    public override void OnSystemSetup()
    {
        _triggers = World.Query().With<DistanceKeyTrigger>().Build();
        _markings = World.Query().With<ReachMarking>().Build();
        _cameras = World.Query().With<CharacterFollowCamera>().Build();
        _store = World.Store<DistanceKeyTrigger>();
        _marking = World.Store<ReachMarking>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (SightOfTheHead() is not var (eye, head))
            return;

        foreach (var trigger in _triggers)
        {
            if (_store.Get(trigger).View is { IsDestroyed: false, Object.IsActiveInHierarchy: true } view)
                Place(view.Object, Standing(view), eye, head);
        }

        foreach (var marking in _markings)
        {
            ref readonly var shown = ref _marking.Get(marking);
            if (shown.Hint is { IsDestroyed: false, IsActiveInHierarchy: true } hint)
                Place(hint, shown.HintAt, eye, head);
        }
    }

    private (Vector3 Eye, Vector3 Head)? SightOfTheHead()
    {
        foreach (var entity in _cameras)
        {
            var camera = entity.Get<CharacterFollowCamera>().camera;
            if (camera is { IsDestroyed: false, FollowTarget: { Object.IsDestroyed: false } target })
                return (camera.Transform.Position, target.Position + Vector3.UnitY * HeadroomMetres);
        }

        return null;
    }

    private static Vector3 Standing(DistanceKeyTriggerView view) => view.Transform.Parent is { } trigger
        ? trigger.TransformPoint(Vector3.UnitY * view.height)
        : view.Transform.Position;

    private static void Place(SceneObject shown, Vector3 standing, Vector3 eye, Vector3 head) =>
        shown.Transform.Position = standing + Vector3.UnitY * RiseOver(shown, standing, eye, head);

    /// <summary>How far the prompt's lower edge must rise to be seen over the head, keeping the same bearing.</summary>
    private static float RiseOver(SceneObject shown, Vector3 standing, Vector3 eye, Vector3 head)
    {
        var (toHead, toPrompt) = ((head - eye).Horizontal(), (standing - eye).Horizontal());
        var headReach = toHead.Length();
        if (headReach < LeastReachMetres || Vector3.Dot(toHead, toPrompt) <= 0)
            return 0;

        var size = shown.Find<WorldCanvas>()?.Size / WorldCanvas.UnitsPerMetre ?? Vector2.Zero;
        var aside = MathF.Abs(Vector3.Cross(toHead / headReach, toPrompt).Y);
        if (aside > size.X / 2 + HeadHalfWidthMetres)
            return 0;

        var promptReach = Vector3.Dot(toHead / headReach, toPrompt);
        var lowerEdge = eye.Y + (head.Y - eye.Y) * promptReach / headReach + GapMetres;
        return Math.Clamp(lowerEdge + size.Y / 2 - standing.Y, 0, MostRiseMetres);
    }
}
