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
        queue.Note(Guest, GuestToken, asksAgain: false, 0.1f);
        Assert.True(queue.MayCome("127.0.0.3:1", Token(3), 0.2f));

        queue.Note(Guest, GuestToken, asksAgain: true, 0.6f);
        Assert.False(queue.MayCome("127.0.0.3:2", Token(3), 0.7f));
        for (var port = 0; port < 5000; port++)
            queue.Note($"127.1.0.1:{port}", Token(port), asksAgain: false, 0.8f);

        Assert.True(queue.MayCome(Guest, GuestToken, 1.1f));

        queue.Served(Guest, GuestToken);
        Assert.True(queue.MayCome("127.0.0.3:3", Token(3), 1.2f));

        queue.Note(Guest, GuestToken, asksAgain: true, 2);
        Assert.True(queue.MayCome("127.0.0.3:4", Token(3), 2 + TurnedAway.TurnSeconds + 0.1f));
    }

    // A request that does not show it heard the refusal, from a forged address or a fresh socket given a port that an
    // earlier one had, takes no turn however often it comes; the same endpoint with another token is another socket.
    [Fact]
    public void OnlyARequestThatHeardTheRefusalTakesATurn()
    {
        var queue = new TurnedAway();
        for (var round = 0; round < 6; round++)
            queue.Note("127.0.0.1:40000", Token(7), asksAgain: false, round * 0.5f);

        Assert.True(queue.MayCome("127.0.0.1:40001", Token(9), 3));

        queue.Note(Guest, GuestToken, asksAgain: true, 3);
        Assert.False(queue.MayCome(Guest, Token(4), 3.5f));
        Assert.True(queue.MayCome(Guest, GuestToken, 3.5f));
    }

    private static byte[] Token(int seed) => [.. BitConverter.GetBytes(seed), .. new byte[12]];
}
