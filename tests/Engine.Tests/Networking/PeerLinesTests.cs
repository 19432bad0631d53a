/*
 * Checks that a flood of messages about peers costs the journal a few full lines of a kind and
 * then one count of the rest. The tests move a clock of their own, _now, by hand and call Flush to
 * let a due count out. Written reads the text back from the journal of the runtime that the
 * constructor made current.
 */
namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class PeerLinesTests
{
    private readonly Runtime _runtime = new();
    private float _now;

    public PeerLinesTests() => _runtime.MakeCurrent();

    [Fact]
    public void AFloodOfOneKindCostsALineAndACountEachMinute()
    {
        var lines = new PeerLines(() => _now);
        for (var minute = 0; minute < 3; minute++)
        {
            // A round's 1000 steps of 0.05 s take 50 s, under the 60 s window, so the counts come
            // out only after the jump below: 3 lines written and 997 counted.
            for (var index = 0; index < 1000; index++)
            {
                lines.Warning("Dropped messages", $"Dropped message {index}");
                lines.Count("Silent connections");
                _now += 0.05f;
                lines.Flush();
            }

            _now += PeerLines.SummarySeconds;
            lines.Flush();
        }

        Assert.Equal(
        [
            "[warning] Dropped message 0",
            "[warning] Dropped message 1",
            "[warning] Dropped message 2",
            "[warning] Dropped messages: 997 more in the last 60 s",
            "[warning] Silent connections: 1000 more in the last 60 s",
        ],
            Written().Take(5).Order(StringComparer.Ordinal));
        Assert.Equal(15, Written().Count);
    }

    [Fact]
    public void KindsAreToldApartAndALoneLineHasNoCount()
    {
        var lines = new PeerLines(() => _now);
        for (var guest = 1; guest <= PeerLines.LinesPerMinute; guest++)
            lines.Info("A guest respawned", $"Guest {guest} respawned");

        lines.Info("A seat was refused", "Seat 9 refused");
        _now += PeerLines.SummarySeconds;
        // Nothing was held back, so no count is written, and guest 4 gets a line again in a new
        // window.
        lines.Flush();
        lines.Info("A guest respawned", "Guest 4 respawned");

        Assert.Equal(
            ["Guest 1 respawned", "Guest 2 respawned", "Guest 3 respawned", "Seat 9 refused", "Guest 4 respawned"],
            Written());
    }

    private List<string> Written() => [.. _runtime.Journal.Recent.Select(entry => entry.ToString())];
}
