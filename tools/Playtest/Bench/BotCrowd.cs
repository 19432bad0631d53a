namespace Trundle.Playtest.Bench;

using Features._TheGame.Bots;
using Features.Framework.Core;
using Features.Framework.Network.Spawn;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Seat;

/// <summary>
/// Holds the number of bots steady for a measurement. The game adds one in five seconds, and a crowd loses them
/// faster than that.
/// </summary>
public sealed class BotCrowd
{
    private const int FramesBetweenSpawns = 6;

    private readonly GameDriver _game;
    private readonly int _wanted;
    private readonly Query _bots;
    private readonly Query _riding;
    private long _frames;
    private long _botFrames;
    private long _ridingFrames;

    public BotCrowd(GameDriver game, int wanted)
    {
        (_game, _wanted) = (game, wanted);
        _bots = game.World.Query().With<Bot>().Build();
        _riding = game.World.Query().With<Bot>().With<SittingInPlace>().Build();
    }

    public double MeanCount => (double)_botFrames / _frames;

    public double MeanRiding => (double)_ridingFrames / _frames;

    /// <summary>Starts to top the crowd up, and to count it afresh.</summary>
    public void Gather()
    {
        (_frames, _botFrames, _ridingFrames) = (0, 0, 0);
        _game.Stepped += TopUp;
    }

    public void Disperse() => _game.Stepped -= TopUp;

    private void TopUp()
    {
        _botFrames += _bots.Count;
        _ridingFrames += _riding.Count;
        if (++_frames % FramesBetweenSpawns != 0 || _bots.Count >= _wanted || !_game.Any<LastCheckPoint>())
            return;

        _game.World.CreateEntity(new S_NetSpawnObjectRequest
        {
            Blueprint = _game.Resolve<BotsConfig>().botBlueprint,
            Position = _game.All<LastCheckPoint>()[0].Get<SceneObjectComp>().Transform.Position,
            BindEntity = _game.World.CreateEntity<SpawnBotSystem.SpawnBotBind>(),
        });
    }
}
