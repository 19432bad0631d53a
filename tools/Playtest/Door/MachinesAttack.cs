namespace Trundle.Playtest.Door;

/// <summary>
/// Peers from a handful of real machines that greet, hear every answer, bring every ticket or proof back as a game
/// does and never load.
/// </summary>
/// <param name="loadAfterSeconds">When each peer says that it has loaded and leaves, if ever.</param>
public sealed class MachinesAttack(OutsideGame game, int machines, float? loadAfterSeconds = null) : IDoorAttack
{
    // Enough sockets that every machine always has some asking.
    private const int SocketsPerMachine = 3;

    private readonly NeverLoadingPeers _peers = new(
        game.Host,
        ConnectRequests.Capture(),
        machines * SocketsPerMachine,
        Enumerable.Range(1, machines).Select(machine => $"127.0.2.{machine}"),
        loadAfterSeconds);

    private int _mostIn;

    public void Step()
    {
        _peers.KeepUp();
        _mostIn = Math.Max(_mostIn, _peers.Connected);
    }

    public string Figures() =>
        $"{machines} machines: {_peers.Requests} requests, {_peers.LetIn} let in (at most {_mostIn} at once), "
        + $"{_peers.Loads} said they had loaded and left, {_peers.Refused} refused for good, let go or gone";

    public void Dispose() => _peers.Dispose();
}
