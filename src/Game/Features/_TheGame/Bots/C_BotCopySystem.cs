namespace Features._TheGame.Bots;

using Features.Gameplay.Character;
using Trundle.Engine.Networking;

/// <summary>Keeps a guest's copy of a bot from thinking and walking for itself: it follows the host's.</summary>
public sealed class C_BotCopySystem(NetworkManager networkManager) : UpdateSystem
{
    private Query _bots = null!;

    public override void OnSystemSetup() => _bots = World.Query().With<Bot>().With<Character>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        if (!networkManager.IsClientOnly)
            return;

        foreach (var bot in _bots)
        {
            if (bot.Get<Bot>().HasState)
                continue;

            bot.Get<Bot>().HasState = true;
            var motor = bot.Get<Character>().character;
            motor.Enabled = false;
            motor.Body.Interpolate = false;
        }
    }
}
