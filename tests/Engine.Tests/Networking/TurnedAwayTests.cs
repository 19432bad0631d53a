namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class TurnedAwayTests
{
    private const string Guest = "127.0.0.1";
    private const string Stranger = "127.0.0.3";
    private const int Machines = 20;

    // Seconds between two notes, so that every machine asks again well within its time.
    private const float Step = 0.05f;

    private static readonly Func<string, bool> Anyone = _ => true;

    // Machines that keep taking slots, from as many sockets as they like, come after one that has waited longer, and
    // take theirs in the order they had them; one that leaves at once waits as if it had just had its turn.
    [Fact]
    public void TheMachineThatWaitedLongestSinceItsTurnComesFirst()
    {
        var line = new TurnedAway();
        var now = 0f;
        line.Note(Guest, now);
        for (var machine = 0; machine < Machines; machine++)
        {
            line.Served(Attacker(machine), now += Step);
            line.Note(Attacker(machine), now);
        }

        Assert.Equal(Machines + 1, line.Count);
        Assert.True(line.MayCome(Guest, Anyone, now));
        Assert.DoesNotContain(Enumerable.Range(0, Machines), machine => line.MayCome(Attacker(machine), Anyone, now));
        Assert.False(line.MayCome(Stranger, address => address != Guest, now));

        // One that could not come in now stands aside; then the one served longest ago is next.
        Assert.True(line.MayCome(Attacker(0), address => address != Guest, now));
        line.Served(Guest, now);
        Assert.True(line.MayCome(Attacker(0), Anyone, now));
        Assert.False(line.MayCome(Attacker(1), Anyone, now));
        line.Served(Attacker(0), now += Step);
        line.Note(Attacker(0), now);
        Assert.True(line.MayCome(Attacker(1), Anyone, now));

        // The guest's machine, back after machines that were served before it, comes first once they left at once.
        line.Note(Guest, now += Step);
        Assert.False(line.MayCome(Guest, Anyone, now));
        for (var machine = 0; machine < Machines; machine++)
            line.LeftEarly(Attacker(machine), now += Step);

        Assert.True(line.MayCome(Guest, Anyone, now));
        Assert.False(line.MayCome(Attacker(0), Anyone, now));

        // A machine that stops asking loses its place, not the memory of its turn.
        Assert.True(line.MayCome(Attacker(1), Anyone, now + TurnedAway.TurnSeconds + Step));
        Assert.Equal(0, line.Count);
    }

    // A full line makes room for a machine that has waited longer than the one in it that waited least, and for no
    // other; a machine holds one place however often it asks.
    [Fact]
    public void AFullLineTakesInAMachineThatWaitedLongerAndNoMachineHoldsTwoPlaces()
    {
        var line = new TurnedAway();
        var now = 0f;
        line.Served(Guest, now);
        for (var machine = 0; line.Count < TurnedAway.MaxPlaces; machine++)
        {
            line.Served(Attacker(machine), now += 0.01f);
            line.Note(Attacker(machine), now);
            line.Note(Attacker(machine), now);
        }

        line.Note(Stranger, now);
        Assert.Equal(TurnedAway.MaxPlaces, line.Count);
        Assert.False(line.MayCome(Stranger, address => address != Guest, now));

        line.Note(Guest, now);
        Assert.Equal(TurnedAway.MaxPlaces, line.Count);
        Assert.True(line.MayCome(Guest, Anyone, now));

        // The machine dropped to make room is the one served last.
        line.Served(Guest, now);
        for (var machine = 0; machine < TurnedAway.MaxPlaces - 1; machine++)
            line.Served(Attacker(machine), now);

        Assert.Equal(0, line.Count);
    }

    private static string Attacker(int machine) => $"127.0.2.{machine}";
}
