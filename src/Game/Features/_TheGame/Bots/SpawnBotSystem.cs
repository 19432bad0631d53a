/*
 * Adds bots up to config.botsCount, at most one every five seconds, and gives them the ids of
 * carts to ask for. Spawn only creates a network spawn request, which names a bind entity marked
 * with SpawnBotBind. Once that entity also has a SpawnBind, it appears in _binds, and HandOutCart
 * reaches the bot through it.
 */
namespace Features._TheGame.Bots;

using Features._TheGame.Carts;
using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Framework.Network.Spawn;
using Features.Gameplay.CheckPoint;
using Trundle.Engine.Navigation;

/// <summary>Keeps up the number of bots, at the player's last checkpoint, and picks the carts they ask for.</summary>
public sealed class SpawnBotSystem(BotsConfig config, CartsConfig carts) : UpdateSystem
{
    private const float IntervalSeconds = 5;

    private Query _blocks = null!;
    private Query _players = null!;
    private Query _bots = null!;
    private Query _lastCheckPoints = null!;
    private Query _binds = null!;
    private float _timer;

    public override void OnSystemSetup()
    {
        _blocks = World.Query().With<BlockBotsSpawn>().Build();
        _players = World.Query().With<PlayerCharacter>().With<SceneObjectComp>().Build();
        _bots = World.Query().With<Bot>().Build();
        _lastCheckPoints = World.Query().With<CheckPoint>().With<LastCheckPoint>().With<SceneObjectComp>().Build();
        _binds = World.Query().With<SpawnBind>().With<SpawnBotBind>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Done before the block test, so that bots already about still get cart ids while spawning
        // is blocked.
        foreach (var bind in _binds)
            HandOutCart(bind);

        // The timer stands still while spawning is blocked, and then goes on from where it was.
        if (!_blocks.IsEmpty)
            return;

        // Charted in advance, so that the first bot need not stand about.
        if (config.botsCount > 0 && _lastCheckPoints.TryFirst(out var start))
            Runtime.Current.Navigation?.Chart(start.Position);

        if ((_timer += deltaTime) < IntervalSeconds)
            return;

        // Reset even if no bot is due, so a place that falls free is filled at the end of a later
        // interval and not at once.
        _timer = 0;
        if (_bots.Count < config.botsCount && _players.TryFirst(out var player))
            Spawn(_lastCheckPoints.TryFirst(out var checkPoint) ? checkPoint : player);
    }

    /// <summary>
    /// The bind is kept here while its bot lives, so the cart id is drawn anew every tick. It is
    /// removed when the bot is gone.
    /// </summary>
    private void HandOutCart(Entity bind)
    {
        var bot = bind.Get<SpawnBind>().SpawnedEntity;
        if (!bot.IsAlive)
        {
            World.RemoveEntity(bind);
            return;
        }

        var available = carts.AvailableCarts;
        // Next(0) gives 0, which would index past the end of an empty list, hence the test of the
        // count.
        var id = available.Count > 0 ? available[Runtime.Current.Random.Next(available.Count)].id : "";
        World.Store<CartOwner>().Set(bot, new CartOwner { CurrentCartId = id });
    }

    private void Spawn(Entity place) => World.CreateEntity(new S_NetSpawnObjectRequest
    {
        Blueprint = config.botBlueprint,
        Position = place.Position,
        BindEntity = World.CreateEntity<SpawnBotBind>(),
    });

    public struct SpawnBotBind;
}
