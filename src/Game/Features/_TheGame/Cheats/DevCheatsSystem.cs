/*
 * Serves two developer aids on each tick. The cursor comes first, because the tick returns early
 * when no checkpoint request waits. A request is then turned into a CheckPointPassRequest and,
 * after a short delay, a C_PlayerRespawnRequest; other systems carry these out.
 */
namespace Features._TheGame.Cheats;

using Features._TheGame.PlayerSpawn;
using Features.Framework.Input;
using Features.Gameplay.CheckPoint;

/// <summary>Flips the cursor's lock on its key, and moves the player on a checkpoint when the console asks.</summary>
public sealed partial class DevCheatsSystem : UpdateSystem
{
    /// <summary>Long enough for the passed checkpoint to have become the place to respawn at.</summary>
    private const float RespawnDelaySeconds = 0.1f;

    private readonly Platform _platform = Runtime.Current.Platform;
    private Query _inputs = null!;
    private Query _requests = null!;
    private Query _lastCheckPoint = null!;
    private Query _unpassed = null!;

    public override void OnSystemSetup()
    {
        _inputs = World.Query().With<GlobalInputValues>().Build();
        _requests = World.Query().With<NextCheckPointCheat>().Build();
        _lastCheckPoint = World.Query().With<CheckPoint>().With<LastCheckPoint>().Build();
        _unpassed = World.Query().With<CheckPoint>().Without<CheckPointPassed>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        ToggleCursor();
        if (!_requests.TryFirst(out var request))
            return;

        // One request is used up per tick, and any others wait for the next ones.
        World.RemoveEntity(request);
        PassNextCheckPoint();
        // Not awaited, so the tick goes on. The respawn follows even when no further checkpoint
        // was found.
        RespawnSoon().Forget();
    }

    private void ToggleCursor()
    {
        foreach (var input in _inputs)
        {
            if (!input.Get<GlobalInputValues>().ToggleCursor)
                continue;

            Log.Info("Toggle Cursor");
            _platform.CursorLocked = !_platform.CursorLocked;
        }
    }

    private void PassNextCheckPoint()
    {
        // Without a last checkpoint the count starts at 0, so order 1 is next. If the last one has
        // order 3, an unpassed one with order 4 is requested; if there is none, no request is
        // made.
        var current = _lastCheckPoint.TryFirst(out var last) ? last.Get<CheckPoint>().order : 0;
        foreach (var checkPoint in _unpassed)
        {
            if (checkPoint.Get<CheckPoint>().order == current + 1)
                World.CreateEntity(new CheckPointPassRequest { CheckPoint = checkPoint });
        }
    }

    private async Task RespawnSoon()
    {
        // The wait lets further ticks run, so that the pass request can be handled before the
        // respawn is asked for.
        await Flow.Delay(RespawnDelaySeconds);
        World.CreateEntity<C_PlayerRespawnRequest>();
    }

    public struct NextCheckPointCheat;
}
