namespace Trundle.Playtest;

using Features.Gameplay.Character;
using Trundle.Engine.Cameras;
using Trundle.Engine.Characters;
using Trundle.Engine.Input;

/// <summary>Getting about on foot, with the keys and the mouse.</summary>
public static class Walking
{
    /// <summary>The sine of 22.5 degrees: it shares the compass evenly among the eight ways of the keys.</summary>
    private const float KeyThreshold = 0.383f;

    private const float FacingToleranceDegrees = 1;
    private const float MostPixelsPerFrame = 40;
    private const float PixelsPerDegree = 2;
    private const float OrbitSeconds = 10;

    extension(GameDriver game)
    {
        /// <summary>The character that this game's keys steer; the empty entity while there is none.</summary>
        public Entity Player => game.World.Query().With<CharacterHasCamera>().Build().FirstOrEmpty();

        public CharacterMotor PlayerMotor => game.Player.IsAlive
            ? game.Player.Get<Character>().character
            : throw new ScenarioFailure("Expected: a player");

        public Vector3 PlayerPosition => game.PlayerMotor.Transform.Position;

        public Vector3 PlaceOf(string name) => game.Find(name).Transform.Position;

        public FollowCamera Camera => game.All<CharacterFollowCamera>()[0].Get<CharacterFollowCamera>().camera;

        /// <summary>Waits until the player has spawned, is dressed, has the camera and stands on the ground.</summary>
        public void WaitForPlayer() => game.WaitUntil(
            () => game.Player.IsAlive
                && game.Player.Get<Character>().Animator is { IsDestroyed: false }
                && game.PlayerMotor.IsGrounded,
            "the player stands ready");

        public void WalkTo(string objectName, float within = 0.5f) =>
            game.WalkTo(game.PlaceOf(objectName), within);

        /// <summary>Walks in a straight line until the place, whatever its height, is within some metres.</summary>
        public void WalkTo(Vector3 place, float within = 0.5f)
        {
            var seconds = 5 + 2 * game.DistanceTo(place) / game.PlayerMotor.MaxWalkSpeed;
            game.WalkToward(place, () => game.DistanceTo(place) <= within, $"the player reaches {place}", seconds);
        }

        /// <summary>Heads for a place until something has happened, then lets go of the keys.</summary>
        public void WalkToward(Vector3 place, Func<bool> until, string expectation, float timeoutSeconds = 20)
        {
            var hasHappened = game.TryWaitUntil(() => until() || SteerOn(), timeoutSeconds);
            game.StopWalking();
            var whereabouts = game.Player.IsAlive ? $"at {game.PlayerPosition}" : "gone";
            Expect.That(hasHappened, $"{expectation}, within {timeoutSeconds:0} s; the player is {whereabouts}");

            bool SteerOn()
            {
                if (game.Player.IsAlive)
                    game.SteerToward(place);
                return false;
            }
        }

        /// <summary>Holds the keys that lead to a place from where the camera now looks.</summary>
        public void SteerToward(Vector3 place)
        {
            var way = (place - game.PlayerPosition).Horizontal().Normalized();
            var ahead = Vector3.Dot(way, game.Camera.Transform.Forward.Horizontal().Normalized());
            var aside = Vector3.Dot(way, game.Camera.Transform.Right.Horizontal().Normalized());
            game.Hold(Key.W, ahead > KeyThreshold);
            game.Hold(Key.S, ahead < -KeyThreshold);
            game.Hold(Key.D, aside > KeyThreshold);
            game.Hold(Key.A, aside < -KeyThreshold);
        }

        public void StopWalking()
        {
            foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.S, Key.D])
                game.Release(key);
        }

        /// <summary>The player's distance from a place, as on a map.</summary>
        public float DistanceTo(Vector3 place) => (place - game.PlayerPosition).Horizontal().Length();

        /// <summary>Holds the jump key long enough for a full jump. Keys that are held stay so.</summary>
        public void Jump() => game.Press(Key.Space, 0.4f);

        /// <summary>Drags with the right button until the camera has turned right by the degrees.</summary>
        public void Orbit(float degrees) =>
            Expect.That(game.TryOrbit(degrees, OrbitSeconds), $"the camera turns by {degrees} degrees");

        /// <summary>Drags with the right button until the camera has turned, or the time is up.</summary>
        public bool TryOrbit(float degrees, float timeoutSeconds)
        {
            var yaw = game.Camera.Orbit.Horizontal;
            var wanted = yaw.Value + degrees;
            game.Input[MouseButton.Right].Set(true);
            var hasTurned = game.TryWaitUntil(Drag, timeoutSeconds);
            game.Input[MouseButton.Right].Set(false);
            game.Step();
            return hasTurned;

            bool Drag()
            {
                var rest = Scalar.DeltaAngle(yaw.Value, wanted);
                if (MathF.Abs(rest) <= FacingToleranceDegrees)
                    return true;

                var pixels = Math.Clamp(rest * PixelsPerDegree, -MostPixelsPerFrame, MostPixelsPerFrame);
                game.Input.MouseDelta.AddDelta(new Vector2(pixels, 0));
                return false;
            }
        }

        /// <summary>Orbits until the camera looks past the player towards a place.</summary>
        public void LookToward(Vector3 place)
        {
            var heading = Rotations.LookRotation((place - game.PlayerPosition).Horizontal()).ToEuler().Y;
            game.Orbit(Scalar.DeltaAngle(game.Camera.Orbit.Horizontal.Value, heading));
        }

        /// <summary>Turns the wheel, closer for positive notches, and waits for the camera to get there.</summary>
        public void Zoom(float notches)
        {
            game.Input.Wheel.AddDelta(new Vector2(0, notches));
            game.Wait(0.5f);
        }
    }
}
