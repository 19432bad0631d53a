namespace Features._TheGame.Bots;

using Features.Framework.Core;
using Features.Framework.Network.Owners;

/// <summary>
/// Removes a bot that gets nowhere. A thrown cart can leave its rider anywhere, on a roof as well as far from the
/// navigation mesh, and a few such bots would take up all the places for good.
/// </summary>
public sealed class StrandedBotSystem : UpdateSystem
{
    public const float PatienceSeconds = 15;

    private const float ProgressMetres = 3;

    private Query _bots = null!;
    private Store<BotProgress> _progress = null!;

    public override void OnSystemSetup()
    {
        _bots = World.Query()
            .With<Bot>()
            .With<SceneObjectComp>()
            .Without<NetRemote>()
            .Without<DestroySelfRequest>()
            .Build();
        _progress = World.Store<BotProgress>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var bot in _bots)
        {
            if (!_progress.TryGet(bot, out var last) || Vector3.Distance(bot.Position, last.Position) > ProgressMetres)
                _progress.Set(bot, new BotProgress { Position = bot.Position });
            else if ((_progress.Get(bot).IdleTime += deltaTime) > PatienceSeconds)
                bot.Add<DestroySelfRequest>();
        }
    }
}
