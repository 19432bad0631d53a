namespace Trundle.Playtest.Scenarios;

using System.Diagnostics;
using System.Threading;

/// <summary>
/// The idle peers of <c>idle-peers</c>, run after run, against a host in another process at <c>--port</c> on
/// loopback, while real guests started beside it try to join. It plays no game of its own.
/// </summary>
public sealed class IdlePeersOutsideScenario : Scenario
{
    private const float RunSeconds = 60;
    private const int MillisecondsPerRound = 10;

    public override string Name => "idle-peers-outside";

    public override bool IsLong => true;

    protected override void Play(GameDriver game)
    {
        foreach (var run in IdlePeersScenario.Runs)
        {
            Console.WriteLine($"run {run.Name}: started");
            using var idlers = IdlePeersScenario.Idlers(game.Options.Port, run);
            var clock = Stopwatch.StartNew();
            var mostIn = 0;
            while (clock.Elapsed.TotalSeconds < RunSeconds)
            {
                idlers.KeepUp();
                mostIn = Math.Max(mostIn, idlers.Connected);
                Thread.Sleep(MillisecondsPerRound);
            }

            var perSecond = idlers.Requests / clock.Elapsed.TotalSeconds;
            Console.WriteLine($"run {run.Name}: {idlers.Requests} requests ({perSecond:0} a second), "
                + $"at most {mostIn} let in at once");
            Expect.That(perSecond >= IdlePeersScenario.LeastRequestsPerSecond, $"{run.Name}: the pace of the idlers");
        }
    }
}
