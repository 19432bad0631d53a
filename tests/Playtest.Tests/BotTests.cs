/*
 * Follows bots from their appearance to their departure: choosing a target, taking a cart, riding,
 * and staying out of the player's way. A bot's current activity is a state component on its
 * entity, so the tests wait for such components or add one to start in the middle. AddBot spawns a
 * bot at once, without the usual interval, and can leave it idle. The constructor has already
 * started the lobby; tests that need another frame rate or a second peer start anew.
 */
namespace Trundle.Playtest.Tests;

using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Portals;
using Features._TheGame.Rails;
using Features._TheGame.Specific.Hud;
using Features.Framework.Core;
using Features.Framework.Network.Spawn;
using Features.Gameplay.Character;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Seat;
using Trundle.Content.Hazards;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Input;

public sealed class BotTests : IDisposable
{
    private readonly GameDriver _game = new(new PlaytestOptions());

    public BotTests() => _game.StartInLobby();

    private Transform Station => _game.Find(CastleLine.Station).Transform;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OneBotComesInFiveUnblockedSecondsUpToTheCount()
    {
        var block = _game.World.CreateEntity<BlockBotsSpawn>();
        _game.Resolve<BotsConfig>().botsCount = 2;
        // More than two spawn intervals go by, so a block that failed to hold would show.
        _game.Wait(12);
        Assert.Empty(_game.All<Bot>());

        _game.World.RemoveEntity(block);
        _game.WaitUntil(_game.Any<Bot>, "a bot appears", timeoutSeconds: 5);
        // Just short of the next interval, so there must still be a single bot.
        _game.Wait(4.9f);
        var first = Assert.Single(_game.All<Bot>());
        Assert.Contains(first.Get<CartOwner>().CurrentCartId!, _game.Resolve<CartsConfig>().CartsById);
        // Without these components a bot can set off neither checkpoints nor portals.
        Assert.False(first.Has<CheckPointActivator>() || first.Has<PortalActivator>());

        // Now 10.2 seconds after the first bot, enough for a third one if the count of 2 did not
        // stop it.
        _game.Wait(5.3f);
        Assert.Equal(2, _game.All<Bot>().Length);
    }

    [Fact]
    public void ABotPrefersAFarStationToANearPortalButNotABlockedOne()
    {
        var start = _game.Find("LobbyArrival").Transform.Position;
        var rider = AddBot(start);
        _game.WaitUntil(rider.Has<ReachTargetState>, "the bot has chosen");
        // The station wins although the bot starts beside a portal.
        Assert.True(rider.Has<GoToSpawnerState>());

        // With every station blocked, the next bot has to settle for a portal.
        foreach (var station in _game.All<CartSpawnTrigger>())
        {
            station.Get<CartSpawnTrigger>().CheckObstacles = false;
            station.Add<CartTriggerBlocked>();
        }

        var leaver = AddBot(start);
        _game.WaitUntil(leaver.Has<GoToPortalState>, "the bot heads for a portal");
        // Remembered before the bot goes through the portal, which must remove the bot alone: a
        // player entity replaced by a change of scene would differ from this one.
        var player = _game.Player;
        _game.WaitUntil(() => !leaver.IsAlive, "the bot is gone", timeoutSeconds: 5);
        _game.Wait(1);
        Assert.Equal(player, _game.Player);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABotBoardsAFreeCartAndLetsGoOfInteract(bool isJumper)
    {
        _game.World.CreateEntity(new S_SpawnCartRequest
        {
            CartId = _game.Resolve<CartsConfig>().DefaultCart,
            Position = Station.Position,
            Rotation = Station.Rotation,
        });
        _game.WaitUntil(_game.Any<AttachedToRails>, "the cart stands on the rails");
        var bot = AddBot(Station.TransformPoint(new Vector3(2.6f, 0, 0)), isIdle: true);
        // Puts the bot straight into the search for a cart, both as a jumper and not.
        bot.Add(new FindCartState { Ready = true, Jumper = isJumper });

        _game.WaitUntil(bot.Has<InCartState>, "the bot rides");
        // The press that got the bot into the cart must have ended, or it would go on interacting
        // while it rides.
        Assert.False(bot.Get<CharacterInput>().InteractPressed.Value);
        _game.Wait(2);
        Assert.True(bot.Has<SittingInPlace>());
        // Single also proves that the bot boarded the waiting cart and did not bring a second one.
        Assert.InRange(_game.All<AttachedToRails>().Single().Get<AttachedToRails>().currentSpeed, 10, 28);
    }

    /// <summary>
    /// A player who stands on the pad is being offered its cart: a bot that comes along, or that is already at the
    /// pad, leaves it to them instead of putting a cart round them; once they have stepped off, a bot takes it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABotLeavesTheCartToAPlayerOnThePad(bool isBotAtThePad)
    {
        var point = _game.Find(CastleLine.Station).Get<CartSpawnTriggerProvider>().Entity;
        _game.PlayerMotor.Teleport(Station.Position);
        _game.WaitUntil(() => IsOffered(_game.Player), "the player is offered the cart");
        // The two cases are a bot 3 away that chooses for itself, and one 1 away that is already
        // about to take a cart.
        var bot = AddBot(Station.TransformPoint(new Vector3(isBotAtThePad ? 1 : 3, 0, 0)), isIdle: isBotAtThePad);
        if (isBotAtThePad)
            bot.Add(new SpawnCartState { Spawner = point });

        // Also ends when the bot is gone, so that the next line can report it instead of a
        // timeout.
        _game.WaitUntil(() => bot.Has<ReachTargetState>() || !bot.IsAlive, "the bot has chosen anew");
        Assert.True(bot.IsAlive, "the bot lives on to choose another target");
        Assert.NotEqual(point, bot.Get<ReachTargetState>().Target);
        // Time enough for a cart to appear if the bot had gone on regardless.
        _game.Wait(3);
        Assert.Empty(_game.All<Cart>());
        Assert.True(IsOffered(_game.Player));

        _game.PlayerMotor.Teleport(Station.TransformPoint(new Vector3(6, 0, 0)));
        // A fresh bot is needed, as the first one is on its way to another target.
        var next = AddBot(Station.TransformPoint(new Vector3(3, 0, 0)));
        _game.WaitUntil(next.Has<InCartState>, "a bot takes the cart once the player has stepped off");

        // Has is asked first, so the trigger is read only if there is one. It must be this
        // station's, as the player could be offered something else.
        bool IsOffered(Entity character) =>
            character.Has<HasTriggerToActivate>() && character.Get<HasTriggerToActivate>().Trigger == point;
    }

    /// <summary>A bot that has nowhere else to go still never holds up the keys of a player on the pad.</summary>
    [Fact]
    public void ABotAtTheSpawnPointDoesNotHoldUpThePlayersPress()
    {
        // The bot stands right on the spawn point and the player 1.8 to the side, still close
        // enough to be offered the cart.
        var bot = AddBot(Station.Position, isIdle: true);
        _game.PlayerMotor.Teleport(Station.TransformPoint(new Vector3(1.8f, 0, 0)));
        _game.Wait(1);

        _game.Press(Key.E);
        _game.WaitUntil(() => !_game.Cart.IsEmpty, "the player is seated in a cart");
        Assert.True(bot.IsAlive);
    }

    [Fact]
    public void ABotsRideLeavesThePlayersHudAndViewAlone()
    {
        // Lets view and HUD settle before their values are taken for comparison.
        _game.Wait(1);
        var view = _game.Camera.FieldOfView;
        var speed = _game.Widget("Coins").Object.FindInParents<HudView>()!.speed;
        var figure = speed.label.Text;
        var bot = AddBot(Station.TransformPoint(new Vector3(3, 0, 0)));

        _game.WaitUntil(bot.Has<InCartState>, "the bot rides");
        _game.Wait(2);

        // Shows that the bot really is moving fast; otherwise an unchanged speed label and field
        // of view would prove nothing.
        Assert.True(_game.All<AttachedToRails>().Single().Get<AttachedToRails>().currentSpeed > 10);
        Assert.Equal((false, figure), (speed.Object.IsActive, speed.label.Text));
        Assert.Equal(view, _game.Camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void ABotThatACannonTakesOutOfItsCartGetsUpWithThePlayerAndGoesOn()
    {
        var bot = AddBot(Station.TransformPoint(new Vector3(3, 0, 0)));
        _game.WaitUntil(bot.Has<InCartState>, "the bot rides");
        var rig = bot.Get<RagdollOwner>().Ragdoll;
        // Built where the player stands, far enough into the ride that the bot is already seated
        // in its cart.
        var cannon = SceneObject.Build("Test", null, root => root.AddCannon("Cannon", _game.PlayerPosition, yaw: 0));

        _game.PlayerMotor.Teleport(cannon.FindChild("Pad")!.Transform.Position);
        // The player steps on the pad, but it is the bot's rig that is watched: the cannon takes
        // it along from wherever it is.
        _game.WaitUntil(rig.Has<RagdollActive>, "the cannon fires");
        _game.Wait(0.5f);
        Assert.False(bot.Has<SittingInPlace>());
        // Half a second later the bot flies within 4 of the player.
        Assert.InRange(_game.DistanceTo(rig.Get<Ragdoll>().hipsRoot.Transform.Position), 0, 4);

        _game.Wait(3);
        // Only the player is told to get up; the bot has to follow by itself and choose a target
        // again.
        _game.GetUp();
        _game.WaitUntil(() => bot.Has<ReachTargetState>() && !rig.Has<RagdollActive>(), "the bot has a new aim");
    }

    [Fact]
    public void ABotThatFindsNoCartForASecondChoosesAgain()
    {
        var bot = AddBot(Station.TransformPoint(new Vector3(3, 0, 0)), isIdle: true);
        bot.Add<FindCartState>();

        // There is no cart to find. After 0.9 seconds the bot is still searching, and soon after
        // it gives up and chooses the station, which provides one.
        _game.Wait(0.9f);
        Assert.True(bot.Has<FindCartState>());
        _game.WaitUntil(bot.Has<InCartState>, "the bot takes a cart at the station");
    }

    [Fact]
    public void ABotThatEntersACheckpointTogetherWithThePlayerDoesNotTakeItsTurn()
    {
        var checkpoint = _game.Find("LookoutCheckpoint");
        var gate = checkpoint.Transform.Position;
        var bot = AddBot(_game.PlayerPosition, isIdle: true);

        // Both are moved before the next step, so they enter the checkpoint in the same frame and
        // the bot could use up the activation.
        bot.Get<Character>().character.Teleport(gate);
        _game.PlayerMotor.Teleport(gate);
        _game.Wait(0.5f);

        Assert.True(checkpoint.Get<EntityProvider>().Entity.Has<LastCheckPoint>());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void ABotJumpsTheGapsAtAnyFrameRate(float framesPerSecond)
    {
        // Replaces the lobby from the constructor with a start at the wanted frame rate.
        _game.Start(new Launch { FramesPerSecond = framesPerSecond });
        // Has to exist before the bot does, so that none of its deeds is missed.
        var watch = new BotWatch(_game);
        var start = _game.Find("CourseBridgehead").Transform.Position;
        AddBot(start);

        _game.WaitUntil(() => watch.Count(BotDeed.JumpedGap) == 2, "the bot jumps twice", timeoutSeconds: 15);

        // Every deed took place within 0.5 of the starting height, so the bot did not drop into a
        // gap on the way.
        Assert.All(watch.Deeds, done => Assert.Equal(start.Y, done.Place.Y, 0.5f));
    }

    [Fact]
    public void AGuestSeesTheHostsBotWalkAndRideAndDoesNotSteerIt()
    {
        // Ends the lobby begun by the constructor before the same driver joins a pair of peers.
        _game.Quit();
        using var peers = new PeerPair(_game);
        peers.Connect();
        var bot = AddBot(_game.PlayerPosition);
        _game.WaitInRealTime(peers.Guest.Any<Bot>, "the guest sees the bot");
        var copy = peers.Guest.All<Bot>().Single();

        _game.WaitUntil(bot.Has<InCartState>, "the bot rides", timeoutSeconds: 30);
        _game.WaitInRealTime(copy.Has<SittingInPlace>, "the guest sees it seated");

        // The copy may trail behind the moving original, hence up to 5 apart.
        Assert.InRange(Vector3.Distance(PositionOf(bot), PositionOf(copy)), 0, 5);
        // The copy carries none of the deciding states, so the guest shows the bot without
        // steering it.
        Assert.False(copy.Has<ChooseTargetState>() || copy.Has<ReachTargetState>() || copy.Has<InCartState>());

        static Vector3 PositionOf(Entity entity) => entity.Get<SceneObjectComp>().Transform.Position;
    }

    /// <summary>
    /// Asks for the spawn through the request that also carries a bind entity. The new bot is then
    /// found through the SpawnBind put on that entity, which tells it from other bots in the world.
    /// </summary>
    private Entity AddBot(Vector3 position, bool isIdle = false)
    {
        var bind = _game.World.CreateEntity<SpawnBotSystem.SpawnBotBind>();
        _game.World.CreateEntity(new S_NetSpawnObjectRequest
        {
            Blueprint = _game.Resolve<BotsConfig>().botBlueprint,
            Position = position,
            BindEntity = bind,
        });
        _game.WaitUntil(bind.Has<SpawnBind>, "the bot appears");
        var bot = bind.Get<SpawnBind>().SpawnedEntity;
        if (!isIdle)
            return bot;

        // The bot claims to have a state while its choosing state is taken away, so nothing moves
        // it until the test adds a state. No step lies between the two lines and the end of the
        // wait.
        bot.Get<Bot>().HasState = true;
        bot.Remove<ChooseTargetState>();
        return bot;
    }
}
