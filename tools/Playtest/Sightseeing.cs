namespace Trundle.Playtest;

using Trundle.Engine.Input;

/// <summary>Looking about as a newcomer does: turning the camera all round, from low down and from high up.</summary>
public static class Sightseeing
{
    private const float StepDegrees = 45;
    private const float PauseSeconds = 0.25f;
    private const float ToleranceDegrees = 1;
    private const float MostPixelsPerFrame = 30;
    private const float PixelsPerDegree = 2;
    private const int MostTiltFrames = 120;

    /// <summary>The pitches that a full turn is made at; 15 is where the camera starts.</summary>
    private static readonly float[] Pitches = [15, 55, -10];

    extension(GameDriver game)
    {
        /// <summary>Turns the camera a full circle at each pitch, pausing on the way, and levels it again.</summary>
        public void LookRound()
        {
            foreach (var pitch in Pitches)
            {
                game.Tilt(pitch);
                for (var turned = 0f; turned < 360; turned += StepDegrees)
                {
                    game.Orbit(StepDegrees);
                    game.Wait(PauseSeconds);
                }
            }

            game.Tilt(Pitches[0]);
        }

        /// <summary>Walks to each place in turn, in straight lines, and looks round there.</summary>
        public void Stroll(params ReadOnlySpan<Vector3> places)
        {
            foreach (var place in places)
            {
                game.WalkTo(place, within: 1);
                game.LookRound();
            }
        }

        /// <summary>Drags up or down with the right button until the camera looks down by the degrees.</summary>
        public void Tilt(float degrees)
        {
            var pitch = game.Camera.Orbit.Vertical;
            var wanted = Math.Clamp(degrees, pitch.Min, pitch.Max);
            game.Input[MouseButton.Right].Set(true);
            for (var frame = 0; frame < MostTiltFrames && MathF.Abs(wanted - pitch.Value) > ToleranceDegrees; frame++)
            {
                var rest = wanted - pitch.Value;
                var pixels = Math.Clamp(rest * PixelsPerDegree, -MostPixelsPerFrame, MostPixelsPerFrame);
                game.Input.MouseDelta.AddDelta(new Vector2(0, -pixels));
                game.Step();
            }

            game.Input[MouseButton.Right].Set(false);
            game.Step();
            Expect.That(MathF.Abs(wanted - pitch.Value) <= ToleranceDegrees, $"the camera tilts to {wanted} degrees");
        }
    }
}
