/*
 * Plays whole sessions over real loopback sockets, with the host, its guests and bare sockets in
 * one process, and checks what the sides end up with. The host is started for each test with a
 * client of its own, which is why an otherwise empty host counts one connection. Nothing moves by
 * itself: RunUntil ticks the peers and steps the sockets frame by frame until a condition holds,
 * and RunFor and Join are built on it. A peer or raw socket has to be in _peers or _raw to take
 * part, and Dispose cleans up from the same lists.
 */
namespace Trundle.Engine.Tests.Networking;

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;
using LiteNetLib.Utils;
using Trundle.Engine.Animation;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// Client ids are looked up one by one from 0 to 999, so an observer with a higher id would go
    /// uncounted.
    /// </summary>
    private const int IdsToLookAt = 1000;

    /// <summary>
    /// Real time allowed for one RunUntil, however much game time its ticks simulate.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<Peer> _peers = [];
    private readonly List<RawSocket> _raw = [];
    /// <summary>
    /// Port 0 lets the system pick a free port, so guests must read the real one from the host's
    /// transport once its server has started.
    /// </summary>
    private readonly Peer _host = new(port: 0);

    public SessionTests()
    {
        _peers.Add(_host);
        Assert.True(_host.Network.Server.Start());
        _host.Network.Client.Start();
        // The host's own client must be in before a test counts connections.
        RunUntil(() => _host.Network.Client.IsStarted);
    }

    public void Dispose()
    {
        _raw.ForEach(socket => socket.Dispose());
        _peers.ForEach(peer => peer.Dispose());
    }

    [Fact]
    public void ALateClientGetsEveryObjectWithItsPayloadOwnerAndParent()
    {
        // -70,000 does not fit in 16 bits, so a payload cut short on the wire would come out
        // different.
        var rider = _host.Spawn(new Vector3(1, 2, 3), owner: _host, payload: -70_000);
        var cart = _host.Spawn(new Vector3(10, 0, 0));
        rider.SetParent(cart);

        var guest = Join();
        RunUntil(() => guest.Twin(rider)?.Parent != null);

        var copy = guest.Twin(rider)!;
        Assert.Equal(-70_000, copy.Object.Get<Peer.Echo>().Payload);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal((rider.OwnerId, cart.Id), (copy.OwnerId, copy.Parent!.Id));
        Assert.All(guest.Objects, found => Assert.False(found.IsController));
        Assert.Equal([true, true], _host.Objects.Select(found => found.IsController));

        // The rider is taken off the cart first, so destroying the cart must leave the guest's
        // very same copy of the rider in place.
        rider.Transform.SetParent(null);
        RunUntil(() => copy.Parent == null);
        cart.Object.Destroy();
        RunUntil(() => guest.Twin(cart) == null);
        Assert.Same(copy, guest.Twin(rider));
    }

    [Fact]
    public void AnOwnersPoseAndAnimationReachTheHostAndTheOtherClients()
    {
        var (owner, watcher) = (Join(), Join());
        var original = _host.Spawn(owner: owner);
        RunUntil(() => owner.Twin(original) != null && watcher.Twin(original) != null);

        var place = new Vector3(3, 0, 4);
        owner.Twin(original)!.Transform.Position = place;
        owner.Twin(original)!.Object.Get<Animator>().SetParameter(Peer.ClipParameter, 3);

        // The peers here are the host, the owner and the watcher, so the change has to travel up
        // to the server and down again, and settle on the exact position.
        RunUntil(() => _peers.Select(peer => peer.Twin(original)!).All(twin =>
            twin.Transform.Position == place && twin.Object.Get<Animator>().GetParameter(Peer.ClipParameter) == 3));
    }

    [Fact]
    public void OwnershipPassesWithNestedObjectsAndALeavingClientTakesOnlyItsOwn()
    {
        var guest = Join();
        var (cart, rider, bystander) = (_host.Spawn(), _host.Spawn(owner: guest), _host.Spawn());
        // Read while the guest still owns the rider, since the connection is needed again after
        // ownership is removed.
        var connection = rider.Owner;
        rider.RemoveOwnership();
        Assert.True(rider.IsController);

        rider.SetParent(cart);
        cart.GiveOwnership(connection, includeNested: true);
        RunUntil(() => guest.Twin(cart)?.IsController == true && guest.Twin(rider)?.IsController == true);
        Assert.False(cart.IsController || rider.IsController);

        guest.Runtime.MakeCurrent();
        guest.Network.Client.Stop();
        // The guest owned the cart and the rider nested in it, so both go with it and only the
        // bystander, which it never owned, is left.
        RunUntil(() => _host.Objects.Count == 1 && guest.Objects.Count == 0);
        Assert.Same(bystander, _host.Objects[0]);
        Assert.True(_host.Network.Server.IsStarted);
    }

    [Fact]
    public void CallsArriveWholeAndInOrderAndSkipTheHostsOwnClient()
    {
        var guest = Join();
        var original = _host.Spawn();
        RunUntil(() => guest.Twin(original) != null);
        // One byte, then more bytes than a usual network packet carries, then none at all. The
        // long one counts 0 to 255 over and over, so pieces lost or joined in the wrong order
        // would show.
        byte[][] shouts = [[1], [.. Enumerable.Range(0, 20_000).Select(index => (byte)index)], []];

        var echo = guest.Twin(original)!.Object.Get<Peer.Echo>();
        Array.ForEach(shouts, echo.Shout);
        RunUntil(() => echo.Heard.Count == shouts.Length);

        Assert.Equal(shouts, echo.Heard);
        Assert.Empty(original.Object.Get<Peer.Echo>().Heard);
    }

    [Fact]
    public void RandomPacketsHarmNeitherSideAndASenderOfJunkIsDisconnectedWithALineForEachFault()
    {
        var guest = Join();
        var (hosts, guests) = (_host.Spawn(new Vector3(1, 1, 1)), _host.Spawn(owner: guest));
        // The fixed seed gives the same noise on each run.
        var random = new Random(1);
        using var stranger = new UdpClient(AddressFamily.InterNetwork);
        for (var round = 0; round < 300; round++)
        {
            for (var packet = 0; packet < 10; packet++)
            {
                guest.Transport.SendToServer(Channel.Unreliable, Noise(random));
                _host.Transport.SendToClient(Channel.Unreliable, Noise(random), guests.OwnerId);
            }

            stranger.Send(Noise(random), new IPEndPoint(IPAddress.Loopback, _host.Transport.Port));
            _peers.ForEach(peer => peer.Runtime.Tick(1 / 60f));
        }

        var newcomer = Join();
        // One object only: the guest's was despawned when the host dropped its connection, while
        // the host's own survived unmoved.
        RunUntil(() => newcomer.Objects.Count == 1);
        Assert.Equal(new Vector3(1, 1, 1), hosts.Transform.Position);
        Assert.Null(_host.Twin(guests));
        Assert.False(guest.Network.Client.IsStarted);
        var aboutGuest = _host.Messages.FindAll(entry => entry.Message.Contains($"client {guests.OwnerId}"));
        // At most one line for each kind of fault plus the closing line about the disconnect,
        // however many of the guest's 3000 packets were bad.
        Assert.InRange(aboutGuest.Count, 2, Enum.GetValues<Fault>().Length + 1);
        Assert.Contains($"sent {NetworkServer.MaxRefusedMessages} messages", aboutGuest[^1].Message);
        Assert.Equal(ClientEnding.Lost, guest.Network.Client.Ending);
        Assert.DoesNotContain(_peers.SelectMany(peer => peer.Messages), entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void CallsOnTheirWayAcrossAChangeAreDroppedWithoutCountingAndLaterOnesCount()
    {
        var guest = Join();
        var (handedBack, despawned) = (_host.Spawn(owner: guest), _host.Spawn(owner: guest));
        RunUntil(() => guest.Twin(handedBack) != null && guest.Twin(despawned) != null);
        // Built while both objects exist and belong to the guest, because the object's id and the
        // place of its pose behaviour are read from the live object.
        var (poseOfOne, poseOfOther) = (PoseCall(handedBack), PoseCall(despawned));

        handedBack.RemoveOwnership();
        despawned.Object.Destroy();
        guest.Transport.SendToServer(Channel.Reliable, poseOfOne);
        guest.Transport.SendToServer(Channel.Reliable, poseOfOther);
        // Half the grace time: the guest could have sent these calls before it heard of the
        // change, so the host drops them and says nothing.
        RunFor(RecentlyGone.InFlightSeconds / 2);
        Assert.DoesNotContain(_host.Messages, entry => entry.Message.Contains("Dropped a message"));

        // One and a half grace times have now passed since the change, so the same bytes count as
        // faults, with a different reason for each object.
        RunFor(RecentlyGone.InFlightSeconds);
        guest.Transport.SendToServer(Channel.Reliable, poseOfOne);
        guest.Transport.SendToServer(Channel.Reliable, poseOfOther);
        RunUntil(() => _host.Messages.Count(entry => entry.Message.Contains("Dropped a message")) == 2);
        Assert.Contains(_host.Messages, entry => entry.Message.Contains("is not client"));
        Assert.Contains(_host.Messages, entry => entry.Message.Contains("despawned a while ago"));
    }

    [Fact]
    public void AnOwnerThatMovesOutFromUnderAnObjectBeforeTheServerDoesIsNotHeldToAccount()
    {
        var guest = Join();
        var (seat, rider) = (_host.Spawn(), _host.Spawn(owner: guest));
        rider.SetParent(seat);
        RunUntil(() => guest.Twin(rider)?.Parent != null);

        var copy = guest.Twin(rider)!;
        // Only the guest's copy moves out. On the host the rider stays under the seat, so for
        // these two seconds the poses come from an owner that disagrees about the parent.
        copy.Transform.SetParent(guest.Network.Transform);
        for (var step = 1; step <= 20; step++)
        {
            copy.Transform.Position = new Vector3(step, 0, 0);
            RunFor(0.1f);
        }

        Assert.DoesNotContain(_host.Messages, entry => entry.Message.Contains("Dropped a message"));
        Assert.Same(seat, rider.Parent);
    }

    // Requests from an old game, with the key alone or with nothing are counted, and the count is all that is said.
    [Fact]
    public void PeersThatNeverGreetHoldNoSlotAndWriteOnlyTheirCount()
    {
        var oldGame = new NetDataWriter();
        oldGame.Put("trundle-2");
        oldGame.Put(new byte[AdmissionWire.TokenBytes]);
        byte[][] requests = [oldGame.CopyData(), Encoding.ASCII.GetBytes(AdmissionWire.ConnectionKey), []];
        // The remainder deals the three requests out in turn. There are as many sockets as slots,
        // so the guest below could not join if strangers held them.
        _raw.AddRange(Enumerable.Range(0, UdpTransport.MaxClients).Select(index =>
            new RawSocket(_host.Transport.Port, RawSocketBehaviour.Silent, raw: requests[index % requests.Length])));

        RunFor(1);
        Assert.Equal(1, _host.Network.Server.ConnectionCount);
        Assert.True(Join().Network.Client.IsStarted);
        // The count is written only when its window ends, so the test has to run that long before
        // it looks.
        RunFor(PeerLines.SummarySeconds);

        var said = Assert.Single(_host.Messages, entry => entry.Level != LogLevel.Info);
        Assert.Matches("without the game's greeting: [0-9]+ more in the last", said.Message);
        Assert.All(_raw, socket => Assert.Equal(Admission.Stranger, socket.LastRefusal));
    }

    [Fact]
    public void AHostFullOfPlayersRefusesTheNextAndItKnowsWhy()
    {
        // Spread over four addresses, or the limit for one machine would stop the sockets before
        // the host was full. The host's own client takes the remaining slot.
        string[] machines = ["127.0.0.2", "127.0.0.3", "127.0.0.4", "127.0.0.5"];
        _raw.AddRange(Enumerable.Range(0, UdpTransport.MaxClients - 1).Select(index =>
            new RawSocket(_host.Transport.Port, RawSocketBehaviour.Load, machines[index % machines.Length])));
        RunUntil(() => Observers() == UdpTransport.MaxClients);

        var refused = new Peer(_host.Transport.Port);
        _peers.Add(refused);
        refused.Network.Client.Start();
        RunUntil(() => !refused.Network.Client.IsRunning);
        Assert.Equal(ClientEnding.HostFull, refused.Network.Client.Ending);
        Assert.Contains(refused.Messages, entry => entry.Message.Contains("is full"));
    }

    [Fact]
    public void OneMachineHoldsAFewSlotsAndIsHeldBackOnceItsConnectionsDoNotLoad()
    {
        _raw.AddRange(Enumerable.Range(0, UdpTransport.MaxClients).Select(_ =>
            new RawSocket(_host.Transport.Port, RawSocketBehaviour.Load, "127.0.0.2")));
        // The 1 is the host's own client. The rest come from one machine, which must also have
        // been turned away at least once.
        RunUntil(() => Observers() == 1 + NetworkServer.MaxPlayersPerAddress
            && _raw.Count(socket => socket.LastRefusal == Admission.MachineFull) > 0);
        // A further second gives sockets that still ask the chance to get past the limit.
        RunFor(1);
        Assert.Equal(1 + NetworkServer.MaxPlayersPerAddress, _host.Network.Server.ConnectionCount);
        Assert.True(Join().Network.Client.IsStarted);

        // From the guest's machine, which holds one slot already; the host's own client counts against none.
        _raw.AddRange(Enumerable.Range(0, NetworkServer.MaxPlayersPerAddress).Select(_ =>
            new RawSocket(_host.Transport.Port, RawSocketBehaviour.Greet)));
        // These sockets greet but never say that they have loaded, so their machine is held back
        // once their time runs out. What stays is the host's client, the guest that joined before
        // and the loaded sockets of the other machine.
        RunUntil(() => _host.Network.Server.IsHeldBack("127.0.0.1"));
        RunFor(1);
        Assert.Equal(2 + NetworkServer.MaxPlayersPerAddress, _host.Network.Server.ConnectionCount);
        Assert.Single(_host.Messages, entry => entry.Message.Contains("Holding 127.0.0.1 back"));

        var heldBack = new Peer(_host.Transport.Port);
        _peers.Add(heldBack);
        heldBack.Network.Client.Start();
        RunUntil(() => !heldBack.Network.Client.IsRunning);
        Assert.Equal(ClientEnding.HeldBack, heldBack.Network.Client.Ending);
        Assert.Contains(heldBack.Messages, entry => entry.Message.Contains("takes no players from this machine for"));
        var warnings = _host.Messages.Count(entry => entry.Level != LogLevel.Info);
        Assert.InRange(warnings, 1, PeerLines.LinesPerMinute);
    }

    // A map load or a debugger on the host takes real time in which no guest could have loaded.
    [Fact]
    public void AStallOfTheHostsOwnLetsNoLoadingGuestGo()
    {
        _raw.Add(new RawSocket(_host.Transport.Port, RawSocketBehaviour.Greet, "127.0.0.2"));
        RunUntil(() => _host.Network.Server.ConnectionCount == 2);

        // One tick of twice the handshake time must not use up the guest's allowance. The ordinary
        // frames that follow do, and then its machine is held back.
        _host.Runtime.Tick(NetworkServer.HandshakeSeconds * 2);
        Assert.Equal(2, _host.Network.Server.ConnectionCount);

        RunUntil(() => _host.Network.Server.ConnectionCount == 1);
        Assert.True(_host.Network.Server.IsHeldBack("127.0.0.2"));
    }

    // A game's real request, sent again and again from sockets that never answer, as from forged sources: each gets
    // one answer no larger than itself, nothing counts against the address, and the library keeps nothing for it.
    [Fact]
    public void RequestsFromSourcesThatNeverAnswerGetOneShortAnswerEachAndLeaveNothingBehind()
    {
        const int Sources = 100;
        const int RequestsEach = 100;
        const string ForgedMachine = "127.0.0.9";
        var request = CaptureRequest();
        // Taken after the capture, so that the comparison at the end shows only what the flood
        // left.
        var before = _host.Transport.LibraryPeers;
        var sources = Enumerable.Range(0, Sources)
            .Select(_ => new UdpClient(new IPEndPoint(IPAddress.Parse(ForgedMachine), 0))).ToList();
        try
        {
            var answers = new List<int>();
            // A single request first: the whole handshake time passes and still only one answer
            // has come, so the host does not repeat itself to a silent source.
            sources[0].Send(request, new IPEndPoint(IPAddress.Loopback, _host.Transport.Port));
            RunFor(NetworkServer.HandshakeSeconds);
            answers.AddRange(Drain(sources[0]));
            Assert.Single(answers);
            Assert.InRange(answers[0], 1, request.Length);

            for (var round = 0; round < RequestsEach; round++)
            {
                sources.ForEach(source =>
                    source.Send(request, new IPEndPoint(IPAddress.Loopback, _host.Transport.Port)));
                // The 100 rounds together last two handshake times, so anything kept for the early
                // requests would run out while later ones still arrive.
                RunFor(NetworkServer.HandshakeSeconds * 2 / RequestsEach);
                answers.AddRange(sources.SelectMany(Drain));
            }

            RunFor(NetworkServer.HandshakeSeconds + 1);
            answers.AddRange(sources.SelectMany(Drain));
            // One answer to the first request, then 100 sources times 100 requests: 10,001.
            Assert.Equal(1 + (Sources * RequestsEach), answers.Count);
            Assert.All(answers, length => Assert.InRange(length, 1, request.Length));
            Assert.Equal(before, _host.Transport.LibraryPeers);
            Assert.Equal(1, _host.Network.Server.ConnectionCount);
            Assert.False(_host.Network.Server.IsHeldBack(ForgedMachine));
        }
        finally
        {
            sources.ForEach(source => source.Dispose());
        }
    }

    [Fact]
    public void APortThatIsTakenIsReported()
    {
        // Not added to _peers, as it is never ticked; the using statement disposes it.
        using var rival = new Peer(_host.Transport.Port);

        Assert.False(rival.Network.Server.Start());
        Assert.Contains(rival.Messages, entry => entry.Level == LogLevel.Error);
    }

    // Small leading bytes are mostly valid kinds, ids and call numbers, so the noise gets past the first checks.
    private static byte[] Noise(Random random)
    {
        var bytes = new byte[random.Next(1, 60)];
        random.NextBytes(bytes);
        int[] limits = [10, 6, 4, 2, 2];
        // A packet can be a single byte, so the shorter length bounds the loop. A first byte falls
        // in 0 to 9 and a second in 0 to 5, and those past the fifth stay fully random.
        for (var index = 0; index < Math.Min(limits.Length, bytes.Length); index++)
            bytes[index] = (byte)random.Next(limits[index]);

        return bytes;
    }

    // The very datagram by which a game asks to connect, caught on its way.
    private byte[] CaptureRequest()
    {
        // A plain socket takes the host's place, so the request lands here and is never answered.
        using var catcher = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var asker = new Peer(((IPEndPoint)catcher.Client.LocalEndPoint!).Port);
        _peers.Add(asker);
        asker.Network.Client.Start();
        var from = new IPEndPoint(IPAddress.Any, 0);
        RunUntil(() =>
        {
            // Pushes out what the client has queued before looking for it. Waiting for data also
            // keeps the Receive below from blocking.
            asker.Transport.ProcessOutgoing();
            return catcher.Available > 0;
        });
        var request = catcher.Receive(ref from);
        asker.Network.Client.Stop();
        return request;
    }

    // Only what the host sent: a loopback port is soon handed on, and another peer's goodbye to its last owner may
    // still be on its way.
    private List<int> Drain(UdpClient socket)
    {
        var lengths = new List<int>();
        var from = new IPEndPoint(IPAddress.Any, 0);
        // Receive would block on an empty socket, so it is called only while data is waiting.
        while (socket.Available > 0)
        {
            var datagram = socket.Receive(ref from);
            if (from.Port == _host.Transport.Port)
                lengths.Add(datagram.Length);
        }

        return lengths;
    }

    // What the guest's pose behaviour would send for the object, were it still the guest's.
    private static byte[] PoseCall(NetworkObject target)
    {
        const byte CallKind = 8;
        var behaviours = target.Object.Behaviours.OfType<NetworkBehaviour>().ToList();
        // The call names the behaviour by its place among the object's network behaviours, so a
        // pose that is second there is sent as 1.
        var poseIndex = behaviours.IndexOf(target.Object.Get<NetworkPose>());
        var call = new PacketWriter().WriteByte(CallKind).WriteInt(target.Id).WriteByte((byte)poseIndex).WriteByte(0);
        return [.. call.WriteInt(0).WriteVector(Vector3.One).WriteRotation(Quaternion.Identity).Written];
    }

    /// <summary>
    /// An id without a connection gives null, which does not equal true and is not counted. The
    /// host's own client does count.
    /// </summary>
    private int Observers() => Enumerable.Range(0, IdsToLookAt)
        .Count(clientId => _host.Network.Server.FindConnection(clientId)?.IsObserver == true);

    /// <summary>
    /// Measured on the host's unscaled clock, which the ticks move on by 1/60 s: RunFor(1) is about
    /// 60 ticks, run as fast as the machine can.
    /// </summary>
    private void RunFor(float seconds)
    {
        var until = _host.Runtime.Clock.UnscaledTime + seconds;
        RunUntil(() => _host.Runtime.Clock.UnscaledTime >= until);
    }

    /// <summary>
    /// Waits until the host itself holds the client as an observer, as a started client alone is
    /// not enough. Objects may still be on their way then, so tests wait for their twins.
    /// </summary>
    private Peer Join()
    {
        var guest = new Peer(_host.Transport.Port);
        _peers.Add(guest);
        guest.Network.Client.Start();
        RunUntil(() => _host.Network.Server.FindConnection(guest.Network.Client.ClientId)?.IsObserver == true);
        return guest;
    }

    /// <summary>
    /// The condition is tested before the first tick, so one that already holds costs no time, and
    /// again after each round, in which the peers tick before the raw sockets step. One that never
    /// comes true fails the test after Patience instead of hanging it.
    /// </summary>
    private void RunUntil(Func<bool> isDone)
    {
        var watch = Stopwatch.StartNew();
        while (!isDone())
        {
            Assert.True(watch.Elapsed < Patience, "The peers did not get there in time.");
            _peers.ForEach(peer => peer.Runtime.Tick(1 / 60f));
            _raw.ForEach(socket => socket.Step());
        }
    }
}
