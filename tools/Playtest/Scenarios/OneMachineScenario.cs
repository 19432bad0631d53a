namespace Trundle.Playtest.Scenarios;

using System.Diagnostics;
using Features._TheGame.Player;
using Features.Framework.Network;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;
using Trundle.Engine.Ui;

/// <summary>
/// One machine that greets and loads as many peers as it can holds only a few slots, and a guest from elsewhere gets
/// in beside them, as beside peers from many machines that greet and never load; a machine whose peers greet and
/// never load is held back, and a guest from there is told so, as one is whose machine has its players in.
/// </summary>
public sealed class OneMachineScenario : Scenario
{
    private const float CrowdingSeconds = 5;
    private const float RequestsPerSecond = 100;
    private const int MostLines = 12;
    private const int RotatingMachines = 2000;
    private const int LoadingGuests = 3;
    private const int AskingMachines = 200;
    private const int ProvingMachines = 20;
    private const int SocketsPerProvingMachine = 4;
    // A guest that is turned away waits at most until the loading slots that peers took before it run out of time.
    private const float FewSecondsToJoin = NetworkServer.HandshakeSeconds + 2;

    public override string Name => "one-machine";

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartHost();
        game.WaitUntil(() => party.Server.ConnectionCount == 1, "the host's own client joins");
        var linesBefore = game.Log.Count;
        Crowding(party);
        Loading(party);
        AskingAgain(party);
        ProvingAgain(party);
        MachineFull(party, "en");
        MachineFull(party, "ru");
        HeldBack(party, "en");
        HeldBack(party, "ru");
        Expect.FewNetworkLines(game, linesBefore, MostLines, "the host");
    }

    private static void Crowding(PeerParty party)
    {
        var host = party.Host;
        var most = 0;
        using var players = new RawPeers(
            party.Port, UdpTransport.MaxClients, RawBehaviour.GreetAndLoad, ["127.0.0.2"], requestsPerSecond: 100);
        host.Stepped += KeepUp;
        try
        {
            var clock = Stopwatch.StartNew();
            host.WaitInRealTime(() => clock.Elapsed.TotalSeconds > CrowdingSeconds, "the machine crowds in");
            Expect.Equal(NetworkServer.MaxPlayersPerAddress, most, "the most slots that the machine held at once");
            Expect.That(players.Requests > RequestsPerSecond * CrowdingSeconds / 2, "the machine kept asking");
            var guest = party.Join();
            PeerParty.Respawn(guest);
            Expect.Equal(2, host.All<PlayerCharacter>().Length, "the characters of the host and of the guest");
            party.Leave(guest);
        }
        finally
        {
            host.Stepped -= KeepUp;
        }

        host.WaitInRealTime(() => party.Server.ConnectionCount == 1, "the machine's peers and the guest leave");

        void KeepUp()
        {
            players.KeepUp();
            most = Math.Max(most, players.Connected);
        }
    }

    // Peers that greet and never load, from fresh sockets on ever other machines, take only a few slots at once, and a
    // guest that keeps trying is served before them.
    private static void Loading(PeerParty party)
    {
        var machines = IdlePeersScenario.RotatingLoopback(RotatingMachines);
        using var loaders = new RawPeers(
            party.Port, UdpTransport.MaxClients, RawBehaviour.Greet, machines, requestsPerSecond: RequestsPerSecond);
        GuestsGetInBeside(party, loaders, "loaders", RequestsPerSecond * CrowdingSeconds);
    }

    // Peers on ever so many machines that greet and never load, and that ask again from the same socket without having
    // heard the refusal, as from forged addresses, never prove their address and take no turn before a guest.
    private static void AskingAgain(PeerParty party)
    {
        var machines = Enumerable.Range(0, AskingMachines).Select(index => $"127.3.{index / 250}.{1 + (index % 250)}");
        using var askers = new RawPeers(party.Port, AskingMachines, RawBehaviour.GreetAndAskAgain, [.. machines]);
        GuestsGetInBeside(party, askers, "peers that ask again", AskingMachines * 2);
    }

    // Peers on a few machines of their own that greet, hear every refusal, bring back what it gave and never load:
    // each machine loads one at a time and is held back once it did not load, so a guest waits at most a load time.
    private static void ProvingAgain(PeerParty party)
    {
        var machines = Enumerable.Range(0, ProvingMachines).Select(index => $"127.4.0.{1 + index}");
        using var provers = new RawPeers(
            party.Port, ProvingMachines * SocketsPerProvingMachine, RawBehaviour.GreetAndProveAgain, [.. machines]);
        GuestsGetInBeside(party, provers, "peers that prove and ask again", ProvingMachines);
    }

    // Guests join one after another while the peers keep at the host, each within a few seconds, and then all leave.
    private static void GuestsGetInBeside(PeerParty party, RawPeers peers, string who, float leastRequests)
    {
        var host = party.Host;
        host.Stepped += peers.KeepUp;
        try
        {
            var clock = Stopwatch.StartNew();
            host.WaitInRealTime(() => clock.Elapsed.TotalSeconds > CrowdingSeconds, $"the {who} crowd in");
            for (var guestIndex = 0; guestIndex < LoadingGuests; guestIndex++)
            {
                // Waits count on the host's clock, which its deadlines keep and the driver runs behind real time.
                var asked = clock.Elapsed.TotalSeconds;
                var askedOnHost = host.Runtime.Clock.UnscaledTime;
                var guest = party.Join();
                var waited = host.Runtime.Clock.UnscaledTime - askedOnHost;
                Console.WriteLine($"one-machine: a guest got in beside {peers.Requests} requests of the {who} after "
                    + $"{waited:0.0} s of the host's clock");
                Expect.That(waited < FewSecondsToJoin, $"a guest got in beside the {who} after {waited:0.0} s");
                PeerParty.Respawn(guest);
                host.WaitInRealTime(() => clock.Elapsed.TotalSeconds > asked + CrowdingSeconds, $"the {who} go on");
            }

            Expect.That(peers.Requests > leastRequests, $"the {who} kept asking");
        }
        finally
        {
            host.Stepped -= peers.KeepUp;
        }

        foreach (var guest in party.Guests.ToList())
            party.Leave(guest);

        host.WaitInRealTime(() => party.Server.ConnectionCount == 1, $"the {who} and the guests leave");
    }

    // Players on the guests' own machine hold its slots: a guest from there is told that its machine has its players.
    private static void MachineFull(PeerParty party, string language)
    {
        var host = party.Host;
        using (var players = new RawPeers(party.Port, NetworkServer.MaxPlayersPerAddress, RawBehaviour.GreetAndLoad))
        {
            host.Stepped += players.KeepUp;
            try
            {
                host.WaitInRealTime(
                    () => players.Connected == NetworkServer.MaxPlayersPerAddress, "the machine's players are in");
                ExpectRefused(party, language, ConnectionNotice.MachineFullTerm, "machine-full");
            }
            finally
            {
                host.Stepped -= players.KeepUp;
            }
        }

        host.WaitInRealTime(() => party.Server.ConnectionCount == 1, "the machine's players are gone");
    }

    // Peers on the guests' own machine greet and never load, until the host takes nothing more from there.
    private static void HeldBack(PeerParty party, string language)
    {
        var host = party.Host;
        using (var loaders = new RawPeers(party.Port, NetworkServer.MaxPlayersPerAddress, RawBehaviour.Greet))
        {
            host.WaitInRealTime(
                () =>
                {
                    loaders.KeepUp();
                    return party.Server.IsHeldBack(RuntimeOptions.DefaultAddress);
                },
                "the host holds the machine back");
        }

        ExpectRefused(party, language, ConnectionNotice.HeldBackTerm, "held-back");
        host.WaitInRealTime(() => party.Server.ConnectionCount == 1, "the held-back peers are gone");
    }

    private static void ExpectRefused(PeerParty party, string language, string term, string shot)
    {
        var refused = party.Arrive(language: language, withWindow: true);
        refused.WaitInRealTime(() => refused.IsShown("ConnectionNotice"), "the guest is turned away and says so");
        var expected = refused.Runtime.Localisation.TranslateOrTerm(term);
        Expect.Equal(expected, refused.Widget("ConnectionReason").Object.Get<Label>().Text, "the reason shown");
        Expect.That(expected != term, $"the reason has a text in '{language}'");
        refused.Screenshot($"{shot}-{language}");
        party.Leave(refused);
    }
}
