namespace Trundle.Playtest.Scenarios;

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

/// <summary>
/// Peers that never greet cannot keep guests out, even when they connect again and again; a guest that a host
/// full of players turns away sees why; a guest that sends only junk is cut off.
/// </summary>
public sealed class IdlePeersScenario : Scenario
{
    private const int IdlePeers = UdpTransport.MaxClients - 1;
    private const float ReconnectingSeconds = 60;
    private const float FirstGuestAtSeconds = 15;
    private const float GuestIntervalSeconds = 15;
    private const int HonestGuests = 3;
    private const int MalformedMessages = 3000;
    private const int MessagesPerFrame = 100;

    // The first drop of a connection from the machine, and its count at ten and at a hundred.
    private const int LinesAboutIdlers = 3;

    // The host's first report of each kind of junk, and its line on disconnecting.
    private const int HandfulOfLines = 8;

    public override string Name => "idle-peers";

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartHost();
        game.WaitUntil(() => party.Server.ConnectionCount == 1, "the host's own client joins");
        TurnedAway(party, "en");
        TurnedAway(party, "ru");
        Reconnecting(party);
        var guest = party.Guests[0];
        foreach (var other in party.Guests.Skip(1).ToList())
            party.Leave(other);

        Flood(game, guest);
    }

    // Players who have greeted take every slot: the next guest is told so, in its language, and may try again.
    private static void TurnedAway(PeerParty party, string language)
    {
        var host = party.Host;
        var refused = party.Arrive(language: language, withWindow: true);
        using (var players = new RawPeers(party.Port, UdpTransport.MaxClients - 1, greet: true))
        {
            refused.WaitInRealTime(
                () =>
                {
                    players.KeepUp();
                    return refused.IsShown("ConnectionNotice");
                },
                "a host full of players turns the guest away, and the guest says so");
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

    // A machine that connects idle sockets again as soon as they are dropped holds a few slots and costs a few lines.
    private static void Reconnecting(PeerParty party)
    {
        var host = party.Host;
        var linesBefore = host.Log.Count;
        var end = host.Runtime.Clock.UnscaledTime + ReconnectingSeconds;
        var nextGuestAt = host.Runtime.Clock.UnscaledTime + FirstGuestAtSeconds;
        var mostWaiting = 0;
        using var idlers = new RawPeers(party.Port, IdlePeers, greet: false);
        host.Stepped += CountWaiting;
        try
        {
            while (host.Runtime.Clock.UnscaledTime < end)
            {
                if (host.Runtime.Clock.UnscaledTime >= nextGuestAt && party.Guests.Count < HonestGuests)
                {
                    Expect.That(LinesAboutIdlers >= LinesSince(linesBefore), "the idlers cost the host few lines");
                    PeerParty.Respawn(party.Join());
                    nextGuestAt += GuestIntervalSeconds;
                }

                host.Step();
            }
        }
        finally
        {
            host.Stepped -= CountWaiting;
        }

        Expect.Equal(HonestGuests, party.Guests.Count, "the guests that got in");
        Expect.Equal(HonestGuests, host.All<PlayerCharacter>().Length - 1, "the guests' characters on the host");
        Expect.That(idlers.Ends > 2 * ReconnectingSeconds / NetworkServer.HandshakeSeconds, "the idlers were dropped");
        Expect.That(
            mostWaiting <= NetworkServer.MaxWaitingPerAddress,
            $"the idlers never held more than {NetworkServer.MaxWaitingPerAddress} slots, not {mostWaiting}");
        var aboutIdlers = LinesSince(linesBefore);
        var warnings = host.Log.Skip(linesBefore).Count(entry => entry.Level != LogLevel.Info);
        Expect.That(
            aboutIdlers <= LinesAboutIdlers && warnings == aboutIdlers,
            $"{idlers.Ends} dropped connections cost the host {aboutIdlers} lines and no other warning");

        int LinesSince(int first) => host.Log.Skip(first).Count(entry => entry.Message.Contains("did not greet"));

        void CountWaiting()
        {
            idlers.KeepUp();
            var players = 1 + party.Guests.Count(guest => guest.Any<LocalClient>());
            mostWaiting = Math.Max(mostWaiting, party.Server.ConnectionCount - players);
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
        var lines = host.Log.Count - linesBefore;
        Expect.That(lines <= HandfulOfLines, $"the host's log grows by a handful of lines, not {lines}");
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
