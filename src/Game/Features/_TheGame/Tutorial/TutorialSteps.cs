/*
 * Runs the tutorial as one asynchronous sequence that waits on world queries, switches HUD hints
 * on and off and reports milestones to analytics. TutorialSystem calls Start, and removes the
 * entity holding this object once Finished is true. Run awaits the steps in order; the opening
 * ones, up to sitting in a cart, are skipped when state.HalfFinished is already set, while the
 * lobby step runs either way. The cart step also creates the arrow and hand entities, and
 * TutorialHandSystem places and shows the hand.
 */
namespace Features._TheGame.Tutorial;

using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Player;
using Features._TheGame.Specific;
using Features._TheGame.Specific.Hud;
using Features._TheGame.Tutorial.Arrow;
using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

/// <summary>The first-run tutorial: look, walk, take a cart, ride to the lobby and get out.</summary>
public sealed class TutorialSteps(TutorialState state, World world, TutorialConfig config, IAnalytics analytics)
{
    public const string LobbyTrigger = "lobby";

    private const float PollSeconds = 0.1f;
    private const float LeastLookChange = 0.1f;

    private readonly Query _huds = world.Query().With<HudControl>().Build();
    private readonly Query _players = world.LocalPlayers().With<SceneObjectComp>().Build();
    private readonly Query _inputs = world.LocalPlayers().With<CharacterInput>().Build();
    private readonly Query _spawners = world.Query().With<CartSpawnTrigger>().With<SceneObjectComp>().Build();

    /// <summary>
    /// Set before Run begins, so that TutorialSystem, which looks at it on every tick, starts the
    /// sequence only once.
    /// </summary>
    public bool Started { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>
    /// Looks the HUD up afresh at each use and returns a reference, so assignments land in the
    /// component itself. A HUD entity must exist, hence the waits on _huds.
    /// </summary>
    private ref HudControl Hud => ref _huds.First().Get<HudControl>();

    /// <summary>Returns at the first wait. A step that fails is logged, and ends the tutorial for this run.</summary>
    public void Start()
    {
        Started = true;
        Run().Forget();
    }

    private static Vector3 PositionOf(Entity entity) => entity.Get<SceneObjectComp>().Transform.Position;

    private static Task UntilAny(Query query) => Flow.Until(() => !query.IsEmpty);

    private static bool Any(Query query, Func<Entity, bool> condition)
    {
        foreach (var entity in query)
        {
            if (condition(entity))
                return true;
        }

        return false;
    }

    private async Task Run()
    {
        // A run broken off before the cart is taken repeats the opening from its first step; one
        // broken off later goes straight to the lobby wait.
        if (!state.HalfFinished)
        {
            analytics.Design("tutorial_step_started");
            var blocks = await PrepareStep();
            await PlayerExistStep();
            await TurnCameraStep();
            await MoveStep();
            await TakeCartStep();
            RemoveBlocksStep(blocks.Bots, blocks.Interstitials);
            state.HalfFinished = true;
            state.MarkDirty();
        }

        await WaitForFinishStep();
        state.Finished = true;
        state.MarkDirty();
        Finished = true;
    }

    private async Task<(Entity Bots, Entity Interstitials)> PrepareStep()
    {
        await UntilAny(_huds);
        Hud.HideButtons = true;
        // Both entities are handed back so that RemoveBlocksStep can remove these very ones once
        // the cart is taken.
        return (world.CreateEntity<BlockBotsSpawn>(), world.CreateEntity<BlockAdsInters>());
    }

    private async Task PlayerExistStep()
    {
        await UntilAny(_players);
        analytics.Design("tutorial_step_player_spawned");
    }

    private async Task TurnCameraStep()
    {
        Hud.ShowLookTutor = Hud.ShowTutorBack = true;

        // A new character has no look direction until the camera is bound to it, which is not the player's doing.
        await Flow.Until(() => Any(_inputs, static player => player.Has<CharacterHasCamera>()));
        await Flow.Delay(PollSeconds);
        // The player may have gone during the delay, and First needs an entity.
        await UntilAny(_inputs);
        var start = Look(_inputs.First());
        do
        {
            await Flow.Delay(PollSeconds);
        }
        while (!Any(_inputs, HasTurned));

        Hud.ShowLookTutor = Hud.ShowTutorBack = false;
        analytics.Design("tutorial_step_camera_turned");

        static Vector3 Look(Entity player) => Vector3.Abs(player.Get<CharacterInput>().LookDirection);

        // Compares the size of each component with its size at the start; one that changes enough
        // will do. From 0.5 to 0.62 is a change of 0.12, above 0.1, so the step ends; from 0.5 to
        // 0.58 it goes on.
        bool HasTurned(Entity player) =>
            Vector3.GreaterThanAny(Vector3.Abs(Look(player) - start), new Vector3(LeastLookChange));
    }

    private async Task MoveStep()
    {
        await UntilAny(_huds);
        Hud.ShowMoveTutor = Hud.ShowTutorBack = true;
        await Flow.Until(() => Any(_inputs, static player =>
            player.Get<CharacterInput>().Move is var move
            && !(Scalar.Approximately(move.X, 0) && Scalar.Approximately(move.Y, 0))));
        Hud.ShowMoveTutor = Hud.ShowTutorBack = false;
        analytics.Design("tutorial_step_player_moved");
    }

    /// <summary>
    /// Leads the player along the arrow to the nearest station's pad. While its prompt shows, the arrow gives way to
    /// the hand that points at the prompt; one who steps off again gets the arrow back. After a change of map it leads
    /// to the new map's nearest station. Ends once the player sits in a cart, wherever they found it.
    /// </summary>
    private async Task TakeCartStep()
    {
        var seated = world.LocalPlayers().With<SceneObjectComp>().With<SittingInPlace>().Build();
        var (station, arrow, hand, hasReached) = (default(Entity), default(Entity), default(Entity), false);
        // Lead returns false on every path, so only sitting down ends the wait. It is called for
        // its effects, at each check that finds the player not yet seated.
        await Flow.Until(() => !seated.IsEmpty || Lead());
        world.RemoveEntity(arrow);
        RemoveHand(hand);
        // A player who found a cart elsewhere may never have seen the prompt. Reporting the missed
        // milestone here keeps both in order, and hasReached keeps it from being sent twice.
        if (!hasReached)
            analytics.Design("tutorial_step_spawner_reached");
        analytics.Design("tutorial_step_cart_spawned");

        bool Lead()
        {
            if (!_players.TryFirst(out var player))
                return false;

            // True at the first check, when no station is chosen yet, and again when the chosen
            // one is gone. The old arrow and hand are cleared first because both refer to that
            // station.
            if (!station.IsAlive)
            {
                world.RemoveEntity(arrow);
                RemoveHand(hand);
                (arrow, hand) = (default, default);
                // With no station in the world yet, the empty result makes the next check search
                // again.
                if ((station = NearestSpawner(PositionOf(player))).IsEmpty)
                    return false;
                hand = SpawnHand(station);
            }

            var isOffered = station.Has<DistanceKeyTrigger>() && station.Get<DistanceKeyTrigger>().activate;
            if (isOffered && !hasReached)
            {
                hasReached = true;
                analytics.Design("tutorial_step_spawner_reached");
            }

            // Only one arrow exists at a time: it is removed while the prompt shows, and created
            // again only when the last one is no longer alive.
            if (isOffered)
            {
                world.RemoveEntity(arrow);
                arrow = default;
            }
            else if (!arrow.IsAlive)
            {
                arrow = world.CreateEntity(new TutorialArrow { Player = player, Target = station });
            }

            return false;
        }
    }

    /// <summary>
    /// Returns the bind, not the hand. The spawned hand is found through the bind's SpawnBind,
    /// which RemoveHand and TutorialHandSystem both read. The position given here is only a start,
    /// since TutorialHandSystem moves the hand under the prompt.
    /// </summary>
    private Entity SpawnHand(Entity station)
    {
        var bind = world.CreateEntity(new TutorialHand { Station = station });
        world.CreateEntity(new SpawnBlueprintRequest
        {
            Blueprint = config.worldTapAnimBlueprint,
            Position = PositionOf(station),
            BindEntity = bind,
            Bind = true,
        });
        return bind;
    }

    /// <summary>A map change takes the hand with it, but not its bind.</summary>
    private void RemoveHand(Entity bind)
    {
        // The hand may not have been spawned yet, or may be gone already, so it is asked to
        // destroy itself only if it is alive.
        if (bind.Has<SpawnBind>() && bind.Get<SpawnBind>().SpawnedEntity is { IsAlive: true } spawned)
            world.Store<DestroySelfRequest>().Set(spawned);
        world.RemoveEntity(bind);
    }

    private Entity NearestSpawner(Vector3 place)
    {
        // Squared distances sort as the distances do: stations 3 and 5 metres away compare as 9
        // and 25. Without any station the result is the empty entity, which Lead tests for.
        var (nearest, least) = (default(Entity), float.MaxValue);
        foreach (var spawner in _spawners)
        {
            var squared = Vector3.DistanceSquared(PositionOf(spawner), place);
            if (squared <= least)
                (nearest, least) = (spawner, squared);
        }

        return nearest;
    }

    private void RemoveBlocksStep(Entity bots, Entity interstitials)
    {
        world.RemoveEntity(bots);
        world.RemoveEntity(interstitials);
        Hud.HideButtons = false;
    }

    private async Task WaitForFinishStep()
    {
        // TutorialTriggerSystem clears these events at the start of its next tick, so a wait that
        // paused between checks could miss the entry.
        var events = world.Query().With<TutorialTriggerEvent>().Build();
        await Flow.Until(() => Any(events, static entered => entered.Get<TutorialTriggerEvent>().Id == LobbyTrigger));
        await UntilAny(_huds);
        Hud.ShowJumpTutor = Hud.ShowTutorBack = true;
        // Met at once by a player who came into the trigger on foot.
        await UntilAny(world.LocalPlayers().Without<SittingInPlace>().Build());
        Hud.ShowJumpTutor = Hud.ShowTutorBack = false;
        analytics.Design("tutorial_step_lobby_finished");
    }
}
