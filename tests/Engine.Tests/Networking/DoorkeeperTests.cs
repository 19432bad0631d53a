/*
 * Puts connection requests to a Doorkeeper and checks the verdict, the proof that comes with it
 * and how both travel as bytes. A request without a proof is answered with one, made for that port
 * and token, and the helpers carry it back in a second request. Room stands in for the server: the
 * cases set how many slots are taken, loaded or loading, and the door reads them through
 * IAdmissionRoom. Time passes for the door only through Advance.
 */
namespace Trundle.Engine.Tests.Networking;

using System.Net;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

public sealed class DoorkeeperTests
{
    private static readonly IPEndPoint Asker = new(IPAddress.Parse("127.0.0.7"), 5000);
    private static readonly byte[] Token = [.. Enumerable.Range(1, AdmissionWire.TokenBytes).Select(b => (byte)b)];
    /// <summary>
    /// The test also compares this array by reference to tell whether the request was the host's
    /// own.
    /// </summary>
    private static readonly byte[] OwnToken = new byte[AdmissionWire.TokenBytes];

    [Theory]
    [InlineData("no greeting", Admission.Stranger)]
    [InlineData("no proof", Admission.ProveAddress)]
    [InlineData("a made-up proof", Admission.ProveAddress)]
    [InlineData("the proof of another port", Admission.ProveAddress)]
    [InlineData("the proof of another token", Admission.ProveAddress)]
    [InlineData("a stale proof", Admission.ProveAddress)]
    [InlineData("a proof a step old", Admission.Admitted)]
    [InlineData("a proof", Admission.Admitted)]
    [InlineData("a proof to a host full of players", Admission.Full)]
    [InlineData("a proof to a host whose last players loaded a moment ago", Admission.Busy)]
    [InlineData("a proof from a machine held back", Admission.HeldBack)]
    [InlineData("a proof from a machine with its players in", Admission.MachineFull)]
    [InlineData("a proof while every slot is taken", Admission.Busy)]
    [InlineData("a proof from a machine that is loading one", Admission.Busy)]
    [InlineData("a proof behind another machine in the line", Admission.Busy)]
    [InlineData("a proof behind a machine in the line that is loading", Admission.Admitted)]
    [InlineData("a fresh socket's proof behind a machine that came after its machine", Admission.Admitted)]
    [InlineData("a proof after its turn behind a machine that had its turn before", Admission.Busy)]
    [InlineData("a proof after its turn behind a machine whose player left at once", Admission.Admitted)]
    [InlineData("a proof after its turn behind a machine whose player left unloaded", Admission.Admitted)]
    [InlineData("the host's own token", Admission.Admitted)]
    [InlineData("the host's own token while every slot is taken", Admission.Busy)]
    public void EachRequestGetsOneDecision(string request, Admission expected)
    {
        // An untouched room has one player who loaded long ago, so a case changes only what its
        // verdict depends on.
        var (door, room) = (new Doorkeeper(), new Room());
        var proof = Proved(door, room, Asker, Token);
        var (from, token, shown) = (Asker, Token, (ulong?)proof);
        switch (request)
        {
            // Decided here and not below, because Request builds only requests that greet.
            case "no greeting":
                Assert.Equal(expected, door.Decide(new ConnectRequest(Asker, false, [], null), room).Verdict);
                return;
            case "no proof":
                shown = null;
                break;
            case "a made-up proof":
                shown = proof ^ 1;
                break;
            case "the proof of another port":
                from = new IPEndPoint(Asker.Address, Asker.Port + 1);
                break;
            case "the proof of another token":
                token = [.. Token.Reverse()];
                break;
            case "a stale proof":
                // One quarter second more than twice ProofSeconds. The case below stops at exactly
                // ProofSeconds, and there the proof still holds.
                for (var step = 0; step <= 8 * Doorkeeper.ProofSeconds; step++)
                    door.Advance(0.25f);

                break;
            case "a proof a step old":
                for (var step = 0; step < 4 * Doorkeeper.ProofSeconds; step++)
                    door.Advance(0.25f);

                break;
            case "a proof to a host full of players":
                (room.Taken, room.Loaded) = (NetworkServer.MaxClients, NetworkServer.MaxClients);
                break;
            // The slots are as full as in the case before, but LoadedBy gives 0 for any time
            // before 0. Players who have just loaded do not yet make the host Full, so the asker
            // is told Busy.
            case "a proof to a host whose last players loaded a moment ago":
                (room.Taken, room.Loaded, room.LoadedAt) = (NetworkServer.MaxClients, NetworkServer.MaxClients, 0);
                break;
            case "a proof from a machine held back":
                // The count goes by address without the port, so a new socket on the same machine
                // does not escape it.
                for (var count = 0; count < HeldBackAddresses.UnloadedToHoldBack; count++)
                    door.CountUnloaded(Asker.Address.ToString());

                break;
            case "a proof from a machine with its players in":
                room.Held[Asker.Address.ToString()] = NetworkServer.MaxPlayersPerAddress;
                break;
            case "a proof while every slot is taken":
                room.Taken = NetworkServer.MaxClients;
                break;
            case "a proof from a machine that is loading one":
                room.Loading[Asker.Address.ToString()] = 1;
                break;
            case "a proof behind another machine in the line":
            case "a proof behind a machine in the line that is loading":
            case "a fresh socket's proof behind a machine that came after its machine":
                var ahead = new IPEndPoint(IPAddress.Parse("127.0.0.8"), 6000);
                // Machines join the line only while they are refused as Busy, so the slots are
                // full while the line forms and are freed before the request that is tested.
                room.Taken = NetworkServer.MaxClients;
                if (request.StartsWith("a fresh"))
                {
                    Queue(door, room, Asker);
                    from = new IPEndPoint(Asker.Address, Asker.Port + 1);
                    // A proof is good for one port, so the new socket needs its own. The place in
                    // the line belongs to the machine, and Asker took it before the other machine
                    // came.
                    shown = Proved(door, room, from, Token);
                }

                Queue(door, room, ahead);
                room.Taken = 1;
                if (request.EndsWith("loading"))
                    room.Loading["127.0.0.8"] = 1;

                break;
            case "a proof after its turn behind a machine that had its turn before":
            case "a proof after its turn behind a machine whose player left at once":
            case "a proof after its turn behind a machine whose player left unloaded":
                var first = new IPEndPoint(IPAddress.Parse("127.0.0.8"), 6000);
                // Both machines get a turn, the other one a quarter second earlier, which is what
                // lets it go first when both wait again.
                foreach (var turn in new[] { first, Asker })
                {
                    var admitted = door.Decide(Request(turn, Token, Proved(door, room, turn, Token)), room);
                    Assert.Equal(Admission.Admitted, admitted.Verdict);
                    door.Advance(0.25f);
                }

                // The second argument of Left is when the player loaded, or null if it did not. A
                // stay of StayedSeconds keeps the machine its earlier turn; a stay of 0 or no
                // loading at all puts it behind Asker.
                var stayed = request.EndsWith("before") ? Doorkeeper.StayedSeconds : 0;
                door.Left("127.0.0.8", request.EndsWith("unloaded") ? null : door.Now - stayed);
                room.Taken = NetworkServer.MaxClients;
                // The other machine joins first in all three cases, so a verdict of Admitted comes
                // from the turns and not from the order of arrival.
                Queue(door, room, first);
                Queue(door, room, Asker);
                room.Taken = 1;
                shown = Proved(door, room, Asker, Token);
                break;
            case "the host's own token":
                (token, shown) = (OwnToken, null);
                break;
            case "the host's own token while every slot is taken":
                (token, shown, room.Taken) = (OwnToken, null, NetworkServer.MaxClients);
                break;
        }

        var answer = door.Decide(Request(from, token, shown), room);
        Assert.Equal(expected, answer.Verdict);
        // The pattern takes in both verdicts before the && applies. Busy brings a proof to be
        // shown again for a place in the line, except to the host's own token, which needed none.
        var bringsProof = answer.Verdict is Admission.ProveAddress or Admission.Busy && token != OwnToken;
        Assert.Equal(bringsProof, answer.Proof != null);
    }

    // Only a socket that proved its address counts for anything, so sources that never hear count for nothing.
    [Fact]
    public void RequestsWithoutAProofKeepNothing()
    {
        // With the slots full, a request that counted would join the line and show in Waiting.
        var (door, room) = (new Doorkeeper(), new Room { Taken = NetworkServer.MaxClients });
        // Each port shows a guessed number as its proof.
        for (var port = 0; port < 10_000; port++)
            door.Decide(Request(new IPEndPoint(Asker.Address, port), Token, (ulong)port), room);

        Assert.Equal(0, door.Waiting);
        Assert.False(door.IsHeldBack(Asker.Address.ToString()));
    }

    [Fact]
    public void AnAnswerTravelsAsItWasGiven()
    {
        Span<byte> wire = stackalloc byte[AdmissionWire.MaxRefusalBytes];
        // Admitted is left out because it is not a refusal. The others come from the enum, so a
        // verdict added later is tested too.
        foreach (var verdict in Enum.GetValues<Admission>().Where(verdict => verdict != Admission.Admitted))
        {
            // Eight different bytes, so one lost or swapped on either side changes the number.
            var answer = new AdmissionAnswer(verdict, verdict == Admission.Busy ? 0x0102030405060708 : null);
            Assert.Equal(answer, AdmissionWire.ReadRefusal(wire[..AdmissionWire.WriteRefusal(answer, wire)]));
        }

        Span<byte> request = stackalloc byte[AdmissionWire.RequestBytes + AdmissionWire.ProofBytes];
        var read = AdmissionWire.ReadRequest(Asker, request[..AdmissionWire.WriteRequest(Token, 42, request)]);
        Assert.True(read.Greets && read.Token.SequenceEqual(Token) && read.Proof == 42);
        // One byte short, the request is read as no greeting and does not throw.
        Assert.False(AdmissionWire.ReadRequest(Asker, request[..^1]).Greets);
    }

    // Only a socket that brings back the proof of a busy refusal takes a place for its machine.
    private static void Queue(Doorkeeper door, IAdmissionRoom room, IPEndPoint from)
    {
        // The room must be full on entry. The first proof earns a refusal with a second proof and
        // leaves the line as it was; bringing that second one back adds the machine.
        var waiting = door.Waiting;
        var ticket = door.Decide(Request(from, Token, Proved(door, room, from, Token)), room);
        Assert.Equal((Admission.Busy, waiting), (ticket.Verdict, door.Waiting));
        Assert.Equal(Admission.Busy, door.Decide(Request(from, Token, ticket.Proof), room).Verdict);
        Assert.Equal(waiting + 1, door.Waiting);
    }

    private static ConnectRequest Request(IPEndPoint from, byte[] token, ulong? proof) => new(from, true, token, proof);

    /// <summary>
    /// Works in a full room too, since the address has to be proved before slots are looked at.
    /// </summary>
    private static ulong Proved(Doorkeeper door, IAdmissionRoom room, IPEndPoint from, byte[] token)
    {
        var answer = door.Decide(Request(from, token, null), room);
        Assert.Equal(Admission.ProveAddress, answer.Verdict);
        return answer.Proof!.Value;
    }

    private sealed class Room : IAdmissionRoom
    {
        public int Taken { get; set; } = 1;

        public int Loaded { get; set; } = 1;

        /// <summary>
        /// Negative infinity lies before any time asked about, so by default the loaded players
        /// count as loaded long ago.
        /// </summary>
        public float LoadedAt { get; set; } = float.NegativeInfinity;

        public Dictionary<string, int> Held { get; } = [];

        public Dictionary<string, int> Loading { get; } = [];

        public int LoadedBy(float time) => LoadedAt <= time ? Loaded : 0;

        /// <summary>
        /// An address that no case has entered counts as 0, here and in LoadingAt.
        /// </summary>
        public int HeldBy(string address) => Held.GetValueOrDefault(address);

        public int LoadingAt(string address) => Loading.GetValueOrDefault(address);

        public bool IsOwn(ReadOnlySpan<byte> token) => token.SequenceEqual(OwnToken);
    }
}
