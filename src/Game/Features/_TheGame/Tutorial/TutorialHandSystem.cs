namespace Features._TheGame.Tutorial;

using Features._TheGame.DistanceKeyTrigger;
using Features.Framework.Core;

/// <summary>Shows the tutorial's hand while, and where, its station's prompt shows.</summary>
public sealed class TutorialHandSystem : UpdateSystem
{
    /// <summary>How far the hand's middle stands under the prompt's, so that it points up at the prompt.</summary>
    private const float BelowPromptMetres = 0.7f;

    /// <summary>The child of the hand's blueprint that draws it.</summary>
    private const string DrawingName = "TapAnimation";

    private Query _hands = null!;
    private Store<TutorialHand> _hand = null!;
    private Store<SpawnBind> _binds = null!;
    private Store<DistanceKeyTrigger> _triggers = null!;

    public override void OnSystemSetup()
    {
        _hands = World.Query().With<TutorialHand>().With<SpawnBind>().Build();
        _hand = World.Store<TutorialHand>();
        _binds = World.Store<SpawnBind>();
        _triggers = World.Store<DistanceKeyTrigger>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var bind in _hands)
        {
            var spawned = _binds.Get(bind).SpawnedEntity;
            if (!spawned.Has<SceneObjectComp>() || spawned.Get<SceneObjectComp>().SceneObject is not { } root)
                continue;

            ref var hand = ref _hand.Get(bind);
            var station = hand.Station;
            var prompt = _triggers.Has(station) ? _triggers.Get(station) : default;
            var isShown = prompt.activate && prompt.View is { IsDestroyed: false };
            if (isShown)
                root.Transform.Position = prompt.View!.Transform.Position - Vector3.UnitY * BelowPromptMetres;
            if ((hand.Drawing ??= root.FindChild(DrawingName)) is { IsDestroyed: false } drawing
                && drawing.IsActive != isShown)
                drawing.SetActive(isShown);
        }
    }
}
