namespace Trundle.Playtest.Scenarios;

using System.Globalization;
using Features._TheGame.Carts;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Gameplay.Ragdoll;
using Trundle.Content.Maps.Canyon;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Physics;

/// <summary>
/// A player who brakes for the first bends of each map's line and then holds full throttle is thrown off at the next
/// bend, cart and all. From the throw until the cart has lain still for a while, the camera keeps the rider in view,
/// stays out of their head, and the get-back-on offer covers neither rider nor cart.
/// </summary>
public sealed class CrashesScenario : Scenario
{
    private const int ThrowsOnEachMap = 4;

    /// <summary>Metres past the last throw from the same station before the throttle goes down.</summary>
    private const float PastTheLastThrow = 20;

    private const float WatchedAtRestSeconds = 4;

    private const string ValleyLobbyCheckpoint = "LobbyCheckpoint";
    private const string CanyonStartCheckpoint = "StartCheckpoint";

    /// <summary>A player this near the valley's lobby checkpoint, in metres, is in the lobby.</summary>
    private const float LobbyMetres = 60;

    /// <summary>In metres a second: a cart slower than this, and its rider, lie still.</summary>
    private const float StillSpeed = 0.2f;

    private const float KmHPerMetreASecond = 3.6f;

    /// <summary>In metres: the throttle goes down this near a trial's place, and a throw this near it counts.</summary>
    private const float ApproachMetres = 30;

    private const float ThrownNearMetres = 40;

    private static readonly Vector3[] ValleyTrialPlaces = [new(-134, 7, 463), new(271, 11, 415)];

    /// <summary>The gauge shows whole kilometres an hour of a speed read a frame apart.</summary>
    private const float GaugeSlackKmH = 2;

    private const float CarefulSeconds = 240;
    private const float LongestFlatOutSeconds = 60;
    private const float LongestTumbleSeconds = 20;

    public override string Name => "crashes";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby();
        var faults = new List<string>();
        var throws = 0;
        foreach (var map in game.Resolve<MapsConfig>().maps.Where(map => !map.comingSoon))
        {
            if (game.Runtime.Scenes.Active.Name != map.sceneName)
                GoTo(game, map);
            game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
            throws += ThrowOnEachBend(game, map.id, FirstStation(map.sceneName), faults);
        }

        // Last, as a cart won on the valley's line would ride the other maps' bends otherwise.
        var valley = game.Resolve<MapsConfig>().maps.Single(map => map.sceneName == "Valley");
        GoTo(game, valley);
        throws += ThrowAtEachTrialPlace(game, valley.id, faults);

        Expect.That(throws >= ThrowsOnEachMap * 2, $"carts are thrown at several bends, but only {throws} were");
        Expect.That(faults.Count == 0, $"the thrown rider in view, but:\n    {string.Join("\n    ", faults)}");
    }

    private static string FirstStation(string scene) => scene switch
    {
        "Canyon" => CanyonWaypoints.Station("Trailhead"),
        "Coast" => CoastWaypoints.StationAt(CoastWaypoints.Start),
        _ => CastleLine.Station,
    };

    private static int ThrowOnEachBend(GameDriver game, string map, string firstStation, List<string> faults)
    {
        var lastThrowFrom = new Dictionary<string, float>();
        var station = firstStation;
        var throws = 0;
        for (var each = 0; each < ThrowsOnEachMap; each++)
        {
            if (station == firstStation)
                WalkToTheLine(game);
            game.TakeCart(station);
            var careful = lastThrowFrom.GetValueOrDefault(station, -PastTheLastThrow) + PastTheLastThrow;
            using var odometer = new Odometer(game);
            DriveCarefully(game, odometer, careful);
            if (odometer.Metres < careful)
                break;

            var cart = game.Cart;
            game.Throttle(1);
            var isThrown = game.TryWaitUntil(() => !game.IsOnRails || IsRideOver(game), LongestFlatOutSeconds);
            game.Throttle(0);
            if (!isThrown || game.IsOnRails)
                break;

            lastThrowFrom[station] = odometer.Metres;
            throws++;
            Watch(game, cart, $"{map} throw {each + 1}", faults);
            game.Respawn();
            station = NearestStation(game, firstStation);
        }

        Console.WriteLine($"  {map}: {throws} carts thrown");
        return throws;
    }

    /// <summary>
    /// From the station of the last checkpoint, carefully to near each place and then at full throttle, where a trial
    /// with throws spaced farther apart found a rider hidden by terrain, or the lens in their head.
    /// </summary>
    private static int ThrowAtEachTrialPlace(GameDriver game, string map, List<string> faults)
    {
        var throws = 0;
        foreach (var (trial, place) in ValleyTrialPlaces.Index())
        {
            game.Respawn();
            game.TakeCart(NearestStation(game, CastleLine.Station));
            new Autopilot(game).TryDriveUntil(
                () => Vector3.Distance(game.PlayerPosition, place) < ApproachMetres || IsRideOver(game),
                CarefulSeconds);
            var cart = game.Cart;
            game.Throttle(1);
            var isThrown = game.TryWaitUntil(() => !game.IsOnRails || IsRideOver(game), LongestFlatOutSeconds);
            game.Throttle(0);
            if (!isThrown || game.IsOnRails || Vector3.Distance(game.PlayerPosition, place) > ThrownNearMetres)
            {
                faults.Add(FormattableString.Invariant($"{map}: no cart was thrown near {place:0}"));
                continue;
            }

            throws++;
            Watch(game, cart, $"{map} trial throw {trial + 1}", faults);
        }

        return throws;
    }

    /// <summary>Brakes to the signs for some metres of track.</summary>
    private static void DriveCarefully(GameDriver game, Odometer odometer, float metres)
    {
        if (metres > 0)
            new Autopilot(game).TryDriveUntil(() => odometer.Metres >= metres || IsRideOver(game), CarefulSeconds);
    }

    private static bool IsRideOver(GameDriver game) =>
        game.IsOnRails && game.CartSpeed == 0 && game.Cart.Get<Cart>().input > 0;

    private static void Watch(GameDriver game, Entity cart, string what, List<string> faults)
    {
        var thrownAt = game.PlayerPosition;
        using var view = new ThrownRiderInView(game, cart);
        var body = cart.Get<Cart>().rigidbody;
        game.WaitUntil(
            () => !game.Player.IsAlive || !cart.Has<Cart>() || IsStill(game, body),
            $"the cart thrown at {thrownAt:0} comes to rest",
            LongestTumbleSeconds);
        game.Wait(1);
        game.Screenshot(what.Replace(' ', '-'));
        game.Wait(WatchedAtRestSeconds - 1);
        if (game.Player.IsAlive && cart.Has<Cart>() && game.Widget("Speed").Object.IsActiveInHierarchy)
            ReadsTheSpeed(game, body, what, faults);

        Console.WriteLine(FormattableString.Invariant($"  {what}, thrown at {thrownAt:0}: {view.Faults}"));
        if (!view.IsSound)
            faults.Add(FormattableString.Invariant($"{what}, thrown at {thrownAt:0}: {view.Faults}"));
    }

    /// <summary>
    /// A gauge that still shows the speed of the throw on a cart lying still tells the player nothing.
    /// </summary>
    private static void ReadsTheSpeed(GameDriver game, RigidBody body, string what, List<string> faults)
    {
        var shown = int.Parse(game.TextOf("SpeedValue"), CultureInfo.InvariantCulture);
        var real = body.Velocity.Length() * KmHPerMetreASecond;
        if (MathF.Abs(shown - real) > GaugeSlackKmH)
            faults.Add(FormattableString.Invariant($"{what}: the gauge reads {shown} km/h on a cart at {real:0} km/h"));
    }

    private static bool IsStill(GameDriver game, RigidBody body) =>
        body.Velocity.Length() < StillSpeed
        && (!game.IsTumbling || game.PlayerRig.Get<Ragdoll>().bodies.All(bone => bone.Velocity.Length() < StillSpeed));

    /// <summary>The station of the last checkpoint passed; in a lobby, with the yard's nearer, the first.</summary>
    private static string NearestStation(GameDriver game, string firstStation) =>
        game.TryFind(ValleyLobbyCheckpoint) is { } lobby && game.DistanceTo(lobby.Transform.Position) < LobbyMetres
            ? firstStation
            : game.All<CartSpawnTrigger>()
                .Select(station => station.Get<SceneObjectComp>().SceneObject)
                .MinBy(station => Vector3.Distance(station.Transform.Position, game.PlayerPosition))!.Name;

    /// <summary>From a lobby's respawn point, as the maps playtest goes, to where the line is ahead.</summary>
    private static void WalkToTheLine(GameDriver game)
    {
        if (game.TryFind(ValleyLobbyCheckpoint) is not null)
        {
            game.WalkTo(new Vector3(0, 0, 10));
            game.WalkTo(ValleyLobbyCheckpoint);
        }
        else if (game.TryFind(CanyonStartCheckpoint) is not null)
        {
            game.WalkTo(CanyonStartCheckpoint);
        }
    }

    /// <summary>The metres that the player's cart rides along its rails.</summary>
    private sealed class Odometer : IDisposable
    {
        private readonly GameDriver _game;
        private Vector3 _last;

        public Odometer(GameDriver game)
        {
            (_game, _last) = (game, game.Ride.position);
            game.Stepped += Measure;
        }

        public float Metres { get; private set; }

        public void Dispose() => _game.Stepped -= Measure;

        private void Measure()
        {
            if (!_game.IsOnRails)
                return;

            Metres += Vector3.Distance(_last, _game.Ride.position);
            _last = _game.Ride.position;
        }
    }

    private static void GoTo(GameDriver game, MapConfig map)
    {
        game.OpenMenu("Maps");
        game.ClickTile(map.mapName);
        game.Click("GoButton");
        game.WaitUntil(() => game.Runtime.Scenes.Active.Name == map.sceneName, $"the maps menu leads to {map.id}");
        game.WaitForPlayer();
    }
}
