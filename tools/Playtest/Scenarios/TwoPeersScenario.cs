namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Trundle.Engine.Animation;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>A second game joins the host over UDP, gets a character, and leaves again.</summary>
public sealed class TwoPeersScenario : Scenario
{
    private const int AnyFreePort = 0;

    public override string Name => "two-peers";

    protected override void Play(GameDriver game)
    {
        var host = game;
        host.StartInLobby(new Launch { Tags = ["t-udp", "server", "client"], Port = AnyFreePort });
        var hostsCharacter = host.Player;

        using var guest = new GameDriver(host.Options with { UseWindow = false });
        using var lockstep = new Lockstep(host, guest);
        Join(host, guest);
        WatchARun(runner: host, watcher: guest, Key.W);
        AskForACharacter(host, guest);
        WatchARun(runner: guest, watcher: host, Key.D);
        Expect.That(host.Player == hostsCharacter, "the host keeps its character and its camera");
        host.LookToward(guest.PlayerPosition);
        host.Screenshot("guest");

        AskForACharacter(host, guest);
        Expect.That(host.Player == hostsCharacter, "the guest's respawn leaves the host's character alone");
        Leave(host, guest);
    }

    private static void Join(GameDriver host, GameDriver guest)
    {
        var transport = (MultiTransport)host.Resolve<NetworkManager>().Transport;
        guest.StartInLobby(new Launch { Tags = ["t-udp", "client"], Port = ((UdpTransport)transport.Selected).Port });
        guest.WaitInRealTime(guest.Any<LocalClient>, "the guest gets its own client entity");
        guest.WaitInRealTime(
            () => guest.Any<RemoteClient>() && CharacterOf(host, seenBy: guest).IsAlive,
            "the full sync tells the guest of the host's client and character");

        Expect.Equal(ClientIdOf(guest), guest.All<LocalClient>()[0].Get<NetClient>().ClientId.Value, "its client id");
        Expect.Equal(2, host.All<NetClient>().Length, "the number of clients on the host");
        Expect.That(!guest.Player.IsAlive, "the guest's camera does not follow the host's character");
    }

    // Joining brings no character; the respawn call is how a guest asks for one.
    private static void AskForACharacter(GameDriver host, GameDriver guest)
    {
        var former = guest.Player;
        guest.World.CreateEntity<C_PlayerRespawnRequest>();
        guest.WaitInRealTime(() => guest.Player.IsAlive && guest.Player != former, "the guest gets a new character");
        guest.WaitForPlayer();

        Expect.That(guest.Player == CharacterOf(guest, seenBy: guest), "the guest steers its own character");
        Expect.Equal(2, host.All<PlayerCharacter>().Length, "the number of characters on the host");
        Expect.Equal(2, guest.All<PlayerCharacter>().Length, "the number of characters on the guest");
        Expect.Equal(
            guest.Player.Get<NetData>().NetId, CharacterOf(guest, seenBy: host).Get<NetData>().NetId, "its network id");
    }

    private static void WatchARun(GameDriver runner, GameDriver watcher, Key key)
    {
        var copy = CharacterOf(runner, seenBy: watcher).Get<Character>();
        var from = runner.PlayerPosition;
        var standing = ClipOf(copy.Animator!);
        runner.Hold(key);
        runner.WaitInRealTime(() => ClipOf(copy.Animator!) != standing, "the other peer sees the character run");
        runner.WaitUntil(() => runner.DistanceTo(from) > 4, "the character runs");
        runner.Release(key);
        runner.WaitInRealTime(
            () => ClipOf(copy.Animator!) == standing
                && Vector3.Distance(copy.character.Transform.Position, runner.PlayerPosition) < 0.05f,
            "the other peer sees it stand where it stopped");
    }

    private static void Leave(GameDriver host, GameDriver guest)
    {
        guest.Quit();
        host.WaitInRealTime(
            () => host.All<NetClient>().Length == 1 && host.All<PlayerCharacter>().Length == 1,
            "the guest's client entity and character go");

        var from = host.PlayerPosition;
        host.Press(Key.W, 0.5f);
        Expect.That(host.DistanceTo(from) > 2, "the host plays on");
    }

    private static int ClipOf(Animator animator) => animator.GetInteger(animator.Controller.Parameter);

    private static int ClientIdOf(GameDriver game) => game.Resolve<NetworkManager>().Client.ClientId;

    private static Entity CharacterOf(GameDriver player, GameDriver seenBy) => Array.Find(
        seenBy.All<SpawnedForClient>(),
        character => character.Get<SpawnedForClient>().ClientId.Value == ClientIdOf(player));

    /// <summary>Whichever of two games is stepped, the other runs a frame too.</summary>
    private sealed class Lockstep : IDisposable
    {
        private bool _isPaused;

        public Lockstep(GameDriver first, GameDriver second)
        {
            first.Stepped += () => Follow(second);
            second.Stepped += () => Follow(first);
        }

        public void Dispose() => _isPaused = true;

        private void Follow(GameDriver follower)
        {
            if (_isPaused || !follower.IsRunning)
                return;

            _isPaused = true;
            follower.Step();
            _isPaused = false;
        }
    }
}
