namespace Trundle.Playtest;

using Features._TheGame.Carts;
using Features._TheGame.Rails;
using Features._TheGame.Rails.Geometry;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;

/// <summary>Taking, driving and leaving a cart with the keys. <see cref="Autopilot"/> drives whole routes.</summary>
public static class Riding
{
    /// <summary>Metres from a spawn point or a cart at which the player stands to use it.</summary>
    private const float Reach = 1.9f;

    private const float KeyLagFrames = 1.5f;

    /// <summary>From where a rider gets out at a line's end, the forward key alone leads this far on.</summary>
    private const float PastTheBufferMetres = 6;

    private const float PastTheBufferSeconds = 5;

    /// <summary>Beside a station's track and behind it, where the line may end in a buffer.</summary>
    private static readonly Vector3 RoundTheBuffer = new(2.4f, 0, -8);

    extension(GameDriver game)
    {
        /// <summary>The cart that the player sits in; the empty entity on foot.</summary>
        public Entity Cart =>
            game.Player.Has<SittingInPlace>() ? game.Player.Get<SittingInPlace>().SeatPlace.Value.Entity : default;

        public bool IsOnRails => game.Cart.Has<AttachedToRails>();

        public AttachedToRails Ride => game.IsOnRails
            ? game.Cart.Get<AttachedToRails>()
            : throw new ScenarioFailure($"Expected: the player rides on rails, at {game.PlayerPosition}");

        /// <summary>Metres a second along the rails, negative in reverse.</summary>
        public float CartSpeed => game.Ride.currentSpeed * game.Ride.direction;

        public bool AreRailsBuilt => game.Any<RailsReady>() &&
            game.All<Rails>().All(track => track.Get<Rails>().splineContainer.Object.Get<RailsGenerator>() is
            { IsGenerating: false, Transform.Children.Count: > 0 });

        /// <summary>Walks from the lobby's spawn point, between its stands, to a station of the yard.</summary>
        public void WalkToYard(string stationName = PracticeYard.Station)
        {
            const float Lane = -13.5f;
            var platform = game.Find(stationName).Transform.TransformPoint(new Vector3(Reach, 0, 0));
            game.WalkTo(game.PlayerPosition with { Z = Lane }, within: 1);

            // Keys steer in eight directions, and one long leg could drift onto the maps stand.
            game.WalkTo(new Vector3(platform.X / 4, 0, Lane));
            game.WalkTo(new Vector3(platform.X - 16, 0, Lane));
            game.WalkTo(platform);
        }

        /// <summary>Walks straight to a station, and ends seated in a cart that stands on the rails.</summary>
        public void TakeCart(string stationName)
        {
            var station = game.Find(stationName);
            if (station.Transform.InverseTransformPoint(game.PlayerPosition) is { X: > -2 and < 2, Z: < -6 })
                game.WalkTo(station.Transform.TransformPoint(RoundTheBuffer));
            game.WalkTo(station.Transform.Position, Reach);
            game.OnReachedStation(stationName);
            var point = station.Get<CartSpawnTriggerProvider>().Entity;
            game.WaitUntil(() => !point.Has<CartTriggerBlocked>(), $"'{stationName}' is free", timeoutSeconds: 30);
            game.Step(2);
            game.Press(Key.E);
            game.WaitUntil(() => game.IsOnRails, $"the player sits in a cart at '{stationName}'");
            game.Wait(0.5f);
        }

        /// <summary>Walks to a free cart and gets in.</summary>
        public void Board(Entity cart)
        {
            game.WalkTo(cart.Get<Cart>().rigidbody.Position, Reach);
            game.Press(Key.E);
            game.WaitUntil(() => game.Cart == cart, "the player sits in the cart again");
            game.Wait(0.5f);
        }

        public void LeaveCart()
        {
            game.Throttle(0);
            game.Press(Key.Space);
            game.WaitUntil(() => game.Cart.IsEmpty && game.PlayerMotor.IsGrounded, "the player stands outside");
        }

        /// <summary>
        /// Holds the forward key from where the rider got out at a line's end, as a new player does, on past the
        /// buffer and the cart, which may not have gone yet.
        /// </summary>
        public void WalkOnPastTheBuffer()
        {
            var landing = game.PlayerPosition;
            game.Hold(Key.W);
            game.WaitUntil(() => game.DistanceTo(landing) >= PastTheBufferMetres, "the forward key leads on past the "
                + "buffer", PastTheBufferSeconds);
            game.Release(Key.W);
        }

        /// <summary>Holds the forward key for 1, the back key for -1, and neither for 0.</summary>
        public void Throttle(int input)
        {
            game.Hold(Key.W, input > 0);
            game.Hold(Key.S, input < 0);
        }

        /// <summary>Holds a key until something has happened, whatever lies ahead.</summary>
        public void DriveBlindly(int input, Func<bool> until, string expectation, float timeoutSeconds = 20)
        {
            game.Throttle(input);
            game.WaitUntil(until, expectation, timeoutSeconds);
            game.Throttle(0);
        }

        /// <summary>Brakes until the cart only creeps. The keys act a frame late, so they are let go early.</summary>
        public void Halt()
        {
            var way = MathF.Sign(game.CartSpeed);
            var config = game.Resolve<RailsConfig>();
            var lateBraking = config.cartAcceleration * config.brakeMultiplier * KeyLagFrames * game.FrameSeconds;
            game.DriveBlindly(-way, () => game.CartSpeed * way <= lateBraking, "the cart halts");
            game.Step(2);
        }
    }
}
