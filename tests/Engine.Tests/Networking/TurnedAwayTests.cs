namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class TurnedAwayTests
{
    private const string Guest = "127.0.0.1";
    private const int Machines = 20;

    // Seconds between two notes, so that every machine asks again well within its time.
    private const float Step = 0.05f;
    private static readonly Func<string, bool> Anyone = _ => true;

    // Machines that keep taking slots, from as many sockets as they like, come after one that never had a turn, and
    // take theirs in the order they had them.
    [Fact]
    public void TheMachineThatWaitedLongestSinceItsTurnComesFirst()
    {
        var line = new TurnedAway();
        var now = 0f;
        for (var machine = 0; machine < Machines; machine++)
        {
            line.Served(Attacker(machine), now += Step);
            line.Note(Attacker(machine), now);
        }

        line.Note(Guest, now += Step);
        Assert.Equal(Machines + 1, line.Count);
        Assert.True(line.MayCome(Guest, Anyone, now));
        Assert.DoesNotContain(Enumerable.Range(0, Machines), machine => line.MayCome(Attacker(machine), Anyone, now));

        // One that could not come in now stands aside; then the one served longest ago is next.
        Assert.True(line.MayCome(Attacker(0), address => address != Guest, now));
        line.Served(Guest, now);
        Assert.True(line.MayCome(Attacker(0), Anyone, now));
        Assert.False(line.MayCome(Attacker(1), Anyone, now));
        line.Served(Attacker(0), now += Step);
        line.Note(Attacker(0), now);
        Assert.True(line.MayCome(Attacker(1), Anyone, now));

        // The guest's machine, back a while later, still comes before machines that had their turns since.
        for (var machine = 1; machine < Machines; machine++)
            line.Served(Attacker(machine), now += Step);

        line.Note(Guest, now);
        Assert.True(line.MayCome(Guest, Anyone, now));
        Assert.False(line.MayCome(Attacker(0), Anyone, now));

        // A machine that stops asking loses its place, not the memory of its turn.
        Assert.True(line.MayCome(Attacker(0), Anyone, now + TurnedAway.TurnSeconds + 0.1f));
        Assert.Equal(0, line.Count);
    }

    // A full line makes room for a machine that has waited longer than the one that had its turn last, and for
    // no other.
    [Fact]
    public void AFullLineTakesInANewMachineAndNoMachineHoldsTwoPlaces()
    {
        var line = new TurnedAway();
        var now = 0f;
        for (var machine = 0; line.Count < TurnedAway.MaxPlaces; machine++)
        {
            line.Served(Attacker(machine), now += 0.01f);
            line.Note(Attacker(machine), now);
            line.Note(Attacker(machine), now);
        }

        line.Served("127.0.3.1", now += 0.01f);
        line.Note("127.0.3.1", now);
        Assert.False(line.MayCome("127.0.3.1", address => address != Guest, now));

        line.Note(Guest, now);
        Assert.Equal(TurnedAway.MaxPlaces, line.Count);
        Assert.True(line.MayCome(Guest, Anyone, now));
        Assert.True(line.MayCome(Attacker(0), address => address != Guest, now));

        // The machine dropped to make room is the one that had its turn last.
        line.Served(Guest, now);
        for (var machine = 0; machine < TurnedAway.MaxPlaces - 1; machine++)
            line.Served(Attacker(machine), now);

        Assert.Equal(0, line.Count);
    }

    private static string Attacker(int machine) => $"127.0.2.{machine}";
}
