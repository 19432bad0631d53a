/*
 * Tells analytics when play starts and stops, with an ActiveGameplay entity as the memory of the
 * current state. A tick first ages that entity and reports the start once it has lasted long
 * enough. It then creates or removes the entity, depending on whether a player exists, no menu is
 * open and no scene is loading.
 */
namespace Features._TheGame.Specific;

using Features._TheGame.RailsMaps;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Character;
using Features.Gameplay.Ui;

/// <summary>On one entity while the player is playing: not in a menu, and not waiting for a map.</summary>
public struct ActiveGameplay
{
    public float Time;
    public bool Sent;
}

/// <summary>Keeps analytics informed of whether the player is playing.</summary>
public sealed class SendGameplaySystem(ISdk sdk, UiService uiService) : UpdateSystem
{
    private const float SettleSeconds = 0.1f;

    private Query _players = null!;
    private Query _gameplay = null!;
    private Query _loading = null!;
    private Store<ActiveGameplay> _active = null!;

    public override void OnSystemSetup()
    {
        _players = World.Query().With<CharacterController>().Build();
        _gameplay = World.Query().With<ActiveGameplay>().Build();
        _loading = World.Query().With<SceneLoading>().Build();
        _active = World.Store<ActiveGameplay>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _gameplay)
        {
            ref var gameplay = ref _active.Get(entity);
            gameplay.Time += deltaTime;
            // With ticks of 0.04 s the start is reported on the third tick after the entity
            // appears, at 0.12 s. Sent keeps it from being repeated.
            if (!gameplay.Sent && gameplay.Time > SettleSeconds)
            {
                gameplay.Sent = true;
                sdk.Analytics.GameplayState(true);
            }
        }

        if (!_players.IsEmpty && !uiService.HasOpenedMenu() && _loading.IsEmpty)
            StartGameplay();
        else
            StopGameplay();
    }

    private void StartGameplay()
    {
        // A running state is left alone, so its Time goes on growing and Sent is kept.
        if (_gameplay.IsEmpty)
            World.CreateEntity<ActiveGameplay>();
    }

    private void StopGameplay()
    {
        if (_gameplay.IsEmpty)
            return;

        // With the state gone, the check above returns early in later ticks, so a stop is reported
        // once.
        _active.RemoveAll();
        sdk.Analytics.GameplayState(false);
    }
}
