/*
 * Turns each finished timer run whose time is marked correct into a SendLeaderboardRequest entity,
 * and keeps nothing between ticks but its query.
 */
namespace Features._TheGame.Specific.SpecLeaderboards;

using Features._TheGame.Quests.TimerTrigger;
using Features.Gameplay.MetaGame.Leaderboards;

/// <summary>Posts each plausible run, in hundredths of a second, to the board named after its timer.</summary>
public sealed class TimerLeaderboardSystem : UpdateSystem
{
    private const float PointsPerSecond = 100;

    private Query _runs = null!;

    public override void OnSystemSetup() => _runs = World.Query().With<TimerTriggerFinishedEvent>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _runs)
        {
            var run = entity.Get<TimerTriggerFinishedEvent>();
            // The cast drops the fraction and does not round: 12.347 s becomes 1234 points.
            var score = (long)(run.Time * PointsPerSecond);
            if (run.TimeCorrect)
                World.CreateEntity(new SendLeaderboardRequest { Id = run.TimerId, Score = score });
        }
    }
}
