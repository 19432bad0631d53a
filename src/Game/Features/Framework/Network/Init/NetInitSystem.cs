/*
 * Waits until no entity carries BlueprintLoading, then picks a transport and starts the server,
 * the client or both, as the platform's tags say. With no tags it uses the offline transport and
 * starts both sides. The transport is selected before either side starts, and later ticks do
 * nothing.
 */
namespace Features.Framework.Network.Init;

using Features.Framework.Network.OfflineTransport;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>Starts the session once the networked blueprints are loaded: as host, unless tags say otherwise.</summary>
public sealed class NetInitSystem(NetworkManager networkManager) : UpdateSystem
{
    public const string UdpTag = "t-udp";

    private const string OfflineTag = "t-offline";
    private const string ServerTag = "server";
    private const string ClientTag = "client";

    /// <summary>
    /// The order counts: StartSides walks the tags in turn, so the server starts before the client.
    /// </summary>
    private static readonly IReadOnlyList<string> SinglePlayTags = [OfflineTag, ServerTag, ClientTag];

    private Query _loading = null!;
    private bool _started;

    public override void OnSystemSetup() => _loading = World.Query().With<BlueprintLoading>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        if (_started || !_loading.IsEmpty)
            return;

        // Set before the start, so that a start that throws is not repeated in the next tick.
        _started = true;
        var tags = networkManager.Runtime.Platform.Tags is { Count: > 0 } given ? given : SinglePlayTags;
        if (networkManager.Transport is MultiTransport transports)
            SelectTransport(transports, tags);

        StartSides(tags);
    }

    private static void SelectTransport(MultiTransport transports, IReadOnlyList<string> tags)
    {
        // Tags apply in order: with t-offline before t-udp, UdpTransport is selected last. Other
        // tags are passed over.
        foreach (var tag in tags)
        {
            if (tag == OfflineTag)
                transports.Select<OfflineTransport>();
            else if (tag == UdpTag)
                transports.Select<UdpTransport>();
        }
    }

    private void StartSides(IReadOnlyList<string> tags)
    {
        // The defaults replace only a missing or empty list, so given tags that name neither side
        // start nothing.
        foreach (var tag in tags)
        {
            if (tag == ServerTag)
                networkManager.Server.Start();
            else if (tag == ClientTag)
                networkManager.Client.Start();
        }
    }
}
