namespace Trundle.Playtest.Scenarios;

using System.Diagnostics;
using System.Threading;

using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;
using Trundle.Engine.Ui;

/// <summary>One minute of idle peers: where they ask from, and whether they send junk.</summary>
public sealed record IdleRun(string Name, IReadOnlyList<string> Addresses, bool Junk);

/// <summary>
/// Peers that never greet cannot keep guests out, however often they ask again from fresh sockets and from whatever
/// addresses, and cost the host a few lines; a guest that a host full of players turns away sees why; a guest that
/// sends only junk is cut off.
/// </summary>
public sealed class IdlePeersScenario : Scenario
{
    /// <summary>The least pace, in requests to connect a second, at which the idle peers ask.</summary>
    public const float LeastRequestsPerSecond = 100;

    private const int IdlePeers = UdpTransport.MaxClients - 1;
    private const float RunSeconds = 60;
    private const float RequestsPerSecond = 150;
    private const float FirstGuestAtSeconds = 10;
    private const float GuestIntervalSeconds = 15;
    private const int HonestGuests = 3;
    private const float FewSecondsToJoin = 5;
    private const int MostLinesInARun = 30;
    private const int RotatingAddresses = 2000;
    private const int MalformedMessages = 3000;
    private const int MessagesPerFrame = 100;

    // The host's first report of each kind of junk, and its line on disconnecting.
    private const int HandfulOfLines = 9;

    public override string Name => "idle-peers";

    /// <summary>Where the idle peers ask from, and whether they send junk too, in each run.</summary>
    public static IReadOnlyList<IdleRun> Runs { get; } =
    [
        new("from the guests' own address", ["127.0.0.1"], Junk: false),
        new("from three other addresses", ["127.0.0.2", "127.0.0.3", "127.0.0.4"], Junk: false),
        new($"from {RotatingAddresses} rotating addresses", RotatingLoopback(RotatingAddresses), Junk: false),
        new("sending junk after asking", ["127.0.0.1"], Junk: true),
    ];

    /// <summary>Loopback addresses other than the guests' own, each of which reaches the host.</summary>
    public static string[] RotatingLoopback(int count) =>
        [.. Enumerable.Range(0, count).Select(index => $"127.1.{index / 250}.{1 + (index % 250)}")];

    /// <summary>Idle peers that a program outside the game keeps up against a host, at the same pace.</summary>
    public static RawPeers Idlers(int port, IdleRun run) =>
        new(port, IdlePeers, RawBehaviour.Idle, run.Addresses, run.Junk, RequestsPerSecond);

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartHost();
        game.WaitUntil(() => party.Server.ConnectionCount == 1, "the host's own client joins");
        foreach (var run in Runs)
            Reconnecting(party, run);

        TurnedAway(party, "en");
        TurnedAway(party, "ru");
        var guest = party.Join();
        PeerParty.Respawn(guest);
        Flood(game, guest);
    }

    // Players who have greeted take every slot: the next guest is told so, in its language, and may try again.
    private static void TurnedAway(PeerParty party, string language)
    {
        var host = party.Host;
        GameDriver refused;

        // One machine holds only a few players, and loads one at a time, so the players come from as many as it takes
        // and are in before the guest asks.
        string[] machines = ["127.0.0.2", "127.0.0.3", "127.0.0.4", "127.0.0.5"];
        using (var players = new RawPeers(party.Port, UdpTransport.MaxClients - 1, RawBehaviour.GreetAndLoad, machines))
        {
            host.WaitInRealTime(
                () =>
                {
                    players.KeepUp();
                    return players.Connected == UdpTransport.MaxClients - 1;
                },
                "the players take every slot");
            host.Stepped += players.KeepUp;
            try
            {
                refused = party.Arrive(language: language, withWindow: true);
                refused.WaitInRealTime(
                    () => refused.IsShown("ConnectionNotice"),
                    "a host full of players turns the guest away, and the guest says so");
            }
            finally
            {
                host.Stepped -= players.KeepUp;
            }

            Expect.That(party.Server.ConnectionCount == UdpTransport.MaxClients, "every slot is a player's");
            var expected = refused.Runtime.Localisation.TranslateOrTerm(ConnectionNotice.HostFullTerm);
            Expect.Equal(expected, refused.Widget("ConnectionReason").Object.Get<Label>().Text, "the reason shown");
            Expect.That(expected != ConnectionNotice.HostFullTerm, $"the reason has a text in '{language}'");
            refused.Screenshot($"turned-away-{language}");
        }

        host.WaitInRealTime(() => party.Server.ConnectionCount == 1, "the players leave");
        refused.Click("TryAgainButton");
        Expect.That(!refused.IsShown("ConnectionNotice"), "trying again closes the notice");
        refused.WaitInRealTime(refused.Any<LocalClient>, "the guest gets in on its second try");
        PeerParty.Respawn(refused);
        party.Leave(refused);
        host.WaitInRealTime(() => party.Server.ConnectionCount == 1, "the guest leaves");
    }

    // For a minute of real time, idle peers ask again from a fresh socket as soon as each is refused or let go, and
    // honest guests join meanwhile, each within a few seconds; none of the idle ones holds a slot.
    private static void Reconnecting(PeerParty party, IdleRun run)
    {
        var host = party.Host;
        var linesBefore = host.Log.Count;
        var (clock, startedAt) = (Stopwatch.StartNew(), host.Runtime.Clock.UnscaledTime);
        var (mostIn, longestWait) = (0, 0.0);
        using var idlers = Idlers(party.Port, run);
        host.Stepped += KeepUp;
        try
        {
            while (clock.Elapsed.TotalSeconds < RunSeconds)
            {
                var guestAt = FirstGuestAtSeconds + (party.Guests.Count * GuestIntervalSeconds);
                if (party.Guests.Count < HonestGuests && clock.Elapsed.TotalSeconds >= guestAt)
                {
                    var asked = clock.Elapsed.TotalSeconds;
                    var guest = party.Join();
                    var waited = clock.Elapsed.TotalSeconds - asked;
                    longestWait = Math.Max(longestWait, waited);
                    Expect.That(waited < FewSecondsToJoin, $"{run.Name}: a guest got in after {waited:0.0} s");
                    PeerParty.Respawn(guest);
                }

                host.Step();
                var ahead = host.Runtime.Clock.UnscaledTime - startedAt - clock.Elapsed.TotalSeconds;
                if (ahead > 0)
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        finally
        {
            host.Stepped -= KeepUp;
        }

        var perSecond = idlers.Requests / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"idle-peers {run.Name}: {idlers.Requests} requests ({perSecond:0} a second), "
            + $"{host.Log.Skip(linesBefore).Count(Expect.IsNetworkLine)} network lines and warnings on the host, "
            + $"{host.Log.Count - linesBefore} lines in all; the guests got in within {longestWait:0.0} s");
        Expect.That(perSecond >= LeastRequestsPerSecond, $"{run.Name}: the idlers asked {perSecond:0} times a second");
        Expect.Equal(HonestGuests, party.Guests.Count, $"{run.Name}: the guests that got in");
        Expect.Equal(HonestGuests, host.All<PlayerCharacter>().Length - 1, $"{run.Name}: the guests' characters");
        Expect.Equal(0, mostIn, $"{run.Name}: the most idlers that the host let in at once");
        Expect.FewLines(host, linesBefore, MostLinesInARun, $"{run.Name}: the host");
        foreach (var guest in party.Guests.ToList())
            party.Leave(guest);

        host.WaitInRealTime(() => party.Server.ConnectionCount == 1, $"{run.Name}: the guests leave");

        void KeepUp()
        {
            idlers.KeepUp();
            mostIn = Math.Max(mostIn, idlers.Connected);
        }
    }

    private static void Flood(GameDriver host, GameDriver guest)
    {
        var linesBefore = host.Log.Count;
        var random = new Random(host.Options.Seed);
        var character = guest.Player.Get<NetData>().NetId;
        for (var sent = 0; sent < MalformedMessages; sent += MessagesPerFrame)
        {
            guest.Runtime.MakeCurrent();
            var network = guest.Resolve<NetworkManager>();
            if (network.Client.IsStarted)
                guest.Resolve<SimpleProvider<SyncManager>>().Instance.UpdateEntity(character, [1, 0], asServer: false);

            for (var message = 1; message < MessagesPerFrame; message++)
                network.Transport.SendToServer(Channel.Reliable, Junk(random));

            host.Step();
        }

        host.WaitInRealTime(
            () => host.All<PlayerCharacter>().Length == 1, "the host drops the guest, and the guest's character");
        Expect.That(host.HasLogged($"sent {NetworkServer.MaxRefusedMessages} messages"), "the host says why");
        Expect.FewLines(host, linesBefore, HandfulOfLines, "the guest's junk");
        guest.WaitUntil(() => guest.IsShown("ConnectionNotice"), "the guest says that it has lost the host");

        var from = host.PlayerPosition;
        host.Press(Key.W, 0.5f);
        Expect.That(host.DistanceTo(from) > 2, "the host plays on");
    }

    // A kind that only a server sends, or one that does not exist, followed by anything at all.
    private static byte[] Junk(Random random)
    {
        var bytes = new byte[random.Next(1, 40)];
        random.NextBytes(bytes);
        bytes[0] = random.GetItems<byte>([1, 2, 3, 4, 5, 6, 7, 200], 1)[0];
        return bytes;
    }
}
