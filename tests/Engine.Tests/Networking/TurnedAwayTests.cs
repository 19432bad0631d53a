namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class TurnedAwayTests
{
    private const string Guest = "127.0.0.1:5000";
    private static readonly Func<string, bool> Anyone = _ => true;

    [Fact]
    public void ASocketInTheLineIsServedBeforeOthersAndOnlyWhileItKeepsAsking()
    {
        var line = new TurnedAway();
        line.Note(Guest, "127.0.0.1", 0);
        Assert.False(line.MayCome("127.0.0.3:1", Anyone, 0.5f));
        Assert.True(line.MayCome(Guest, Anyone, 0.5f));

        // A socket whose machine could not come in now stands aside.
        Assert.True(line.MayCome("127.0.0.3:1", address => address != "127.0.0.1", 0.5f));

        line.Served(Guest);
        Assert.True(line.MayCome("127.0.0.3:2", Anyone, 0.6f));

        line.Note(Guest, "127.0.0.1", 1);
        Assert.True(line.MayCome("127.0.0.3:3", Anyone, 1 + TurnedAway.TurnSeconds + 0.1f));
    }

    // Many notes from one socket hold one place, a machine holds a few, and a full line pushes nobody out.
    [Fact]
    public void NoSocketOrMachineCrowdsOthersOutOfTheLine()
    {
        var line = new TurnedAway();
        line.Note(Guest, "127.0.0.1", 0);
        for (var note = 0; note < 5000; note++)
            line.Note("127.0.0.2:9", "127.0.0.2", 0.1f);

        for (var port = 0; port < 5000; port++)
            line.Note($"127.0.0.3:{port}", "127.0.0.3", 0.2f);

        Assert.Equal(2 + TurnedAway.PlacesPerAddress, line.Count);
        for (var machine = 0; line.Count < TurnedAway.MaxPlaces; machine++)
            line.Note($"127.1.0.{machine}:1", $"127.1.0.{machine}", 0.3f);

        line.Note("127.0.0.4:1", "127.0.0.4", 0.4f);
        Assert.Equal(TurnedAway.MaxPlaces, line.Count);
        Assert.True(line.MayCome(Guest, Anyone, 0.5f));
        Assert.False(line.MayCome("127.0.0.4:1", Anyone, 0.5f));
    }
}
