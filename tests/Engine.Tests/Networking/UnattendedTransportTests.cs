/*
 * Runs a server transport with no NetworkServer behind it, once bare and once inside a
 * MultiTransport, and expects the same answers from both. The test does the pumping itself: one
 * loop moves the transport in and out and steps two raw sockets, until the one that greets is in
 * and the one that sends only the key has heard its refusal.
 */
namespace Trundle.Engine.Tests.Networking;

using System.Diagnostics;
using System.Text;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>A transport that no server decides for answers alike whether it runs alone or under another.</summary>
public sealed class UnattendedTransportTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGreetingComesInAndAStrangerIsToldSo(bool underAnother)
    {
        using var runtime = new Runtime(new RuntimeOptions());
        var udp = new UdpTransport(RuntimeOptions.DefaultAddress, 0);
        Transport transport = underAnother ? new MultiTransport(udp) : udp;
        Assert.True(transport.Start(NetworkSide.Server));
        // The port is read after Start, as 0 asked the system for a free one.
        using var guest = new RawSocket(udp.Port, RawSocketBehaviour.Greet);
        var keyOnly = Encoding.ASCII.GetBytes(AdmissionWire.ConnectionKey);
        using var stranger = new RawSocket(udp.Port, RawSocketBehaviour.Silent, raw: keyOnly);
        try
        {
            var watch = Stopwatch.StartNew();
            while (!guest.IsIn || stranger.LastRefusal == null)
            {
                Assert.True(watch.Elapsed < Patience, "The sockets were not answered in time.");
                transport.ProcessIncoming();
                transport.ProcessOutgoing();
                guest.Step();
                stranger.Step();
            }

            Assert.Equal(Admission.Stranger, stranger.LastRefusal);
        }
        finally
        {
            transport.Shutdown();
        }
    }
}
