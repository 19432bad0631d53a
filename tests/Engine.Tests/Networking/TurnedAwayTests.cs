namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class TurnedAwayTests
{
    private const string Guest = "127.0.0.1:5000";

    [Fact]
    public void ASocketThatAsksAgainIsServedBeforeAFloodOfFreshOnesAndOnlyWhileItKeepsAsking()
    {
        var queue = new TurnedAway();
        queue.Note("127.0.0.2:1", 0);
        queue.Note("127.0.0.2:1", 0.01f);
        queue.Note(Guest, 0.1f);
        Assert.True(queue.MayCome("127.0.0.3:1", 0.2f));

        queue.Note(Guest, 0.6f);
        Assert.False(queue.MayCome("127.0.0.3:2", 0.7f));
        Assert.False(queue.MayCome("127.0.0.2:1", 0.7f));
        for (var port = 0; port < 5000; port++)
            queue.Note($"127.1.0.1:{port}", 0.8f);

        Assert.True(queue.MayCome(Guest, 1.1f));

        queue.Served(Guest);
        Assert.True(queue.MayCome("127.0.0.3:3", 1.2f));

        queue.Note(Guest, 2);
        queue.Note(Guest, 2.5f);
        Assert.True(queue.MayCome("127.0.0.3:4", 2.5f + TurnedAway.TurnSeconds + 0.1f));
    }
}
