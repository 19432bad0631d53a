namespace Trundle.ServerLoad;

using Trundle.GameServer.Client;

/// <summary>What the two loads share: the key they start the host with, and a player's own connection.</summary>
internal static class LoadRun
{
    public const string ServerKey = "load-test-key";

    /// <summary>About what the game's remote save of wallet, inventory, play time and purchases weighs.</summary>
    public const int SaveBytes = 2 * 1024;

    public static Player Connect(Uri address)
    {
        var transport = new HttpTransport(address);
        return new Player(transport, new GameServerClient(transport, ServerKey));
    }
}

/// <summary>One client, with a connection of its own, as each game has.</summary>
internal sealed record Player(HttpTransport Transport, GameServerClient Client) : IDisposable
{
    public void Dispose() => Transport.Dispose();
}
