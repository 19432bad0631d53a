namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class TurnedAwayTests
{
    private const string Guest = "127.0.0.1:5000";
    private static readonly byte[] GuestToken = Token(1);

    [Fact]
    public void ASocketThatAsksAgainIsServedBeforeAFloodOfFreshOnesAndOnlyWhileItKeepsAsking()
    {
        var queue = new TurnedAway();
        queue.Note("127.0.0.2:1", Token(2), 0);
        queue.Note("127.0.0.2:1", Token(2), 0.01f);
        queue.Note(Guest, GuestToken, 0.1f);
        Assert.True(queue.MayCome("127.0.0.3:1", Token(3), 0.2f));

        queue.Note(Guest, GuestToken, 0.6f);
        Assert.False(queue.MayCome("127.0.0.3:2", Token(3), 0.7f));
        Assert.False(queue.MayCome("127.0.0.2:1", Token(2), 0.7f));
        for (var port = 0; port < 5000; port++)
            queue.Note($"127.1.0.1:{port}", Token(port), 0.8f);

        Assert.True(queue.MayCome(Guest, GuestToken, 1.1f));

        queue.Served(Guest, GuestToken);
        Assert.True(queue.MayCome("127.0.0.3:3", Token(3), 1.2f));

        queue.Note(Guest, GuestToken, 2);
        queue.Note(Guest, GuestToken, 2.5f);
        Assert.True(queue.MayCome("127.0.0.3:4", Token(3), 2.5f + TurnedAway.TurnSeconds + 0.1f));
    }

    // A program that opens a hundred fresh sockets a second is soon given ports that its earlier ones had; each of
    // those greets with a token of its own and, gone a moment later, must not keep every other socket waiting.
    [Fact]
    public void AFreshSocketOnAPortThatWasUsedBeforeDoesNotTakeATurn()
    {
        var queue = new TurnedAway();
        for (var round = 0; round < 3; round++)
            queue.Note("127.0.0.1:40000", Token(round), round);

        Assert.True(queue.MayCome("127.0.0.1:40001", Token(9), 3));

        queue.Note(Guest, GuestToken, 3);
        queue.Note(Guest, Token(4), 3.5f);
        Assert.True(queue.MayCome("127.0.0.1:40002", Token(10), 3.6f));
    }

    private static byte[] Token(int seed) => [.. BitConverter.GetBytes(seed), .. new byte[12]];
}
