/*
 * Fails the run as soon as the game's state stops making sense. Check is meant for every frame: it
 * looks at the player and the camera each time, and at all scene objects only every few seconds.
 * Both go through CheckNumbers, which throws with the object and the bad value in the message.
 */
namespace Trundle.Playtest.Soak;

using Features._TheGame.Player;
using Trundle.Engine.Physics;
using Trundle.Engine.Ui;

/// <summary>What must hold at any moment: there is one player, and every number is a number.</summary>
public sealed class Invariants(GameDriver game)
{
    private const float LongestAbsenceSeconds = 5;
    private const float SecondsBetweenSweeps = 5;

    /// <summary>Metres from the origin, far beyond every map.</summary>
    private const float EdgeOfTheWorld = 20_000;

    /// <summary>
    /// Seconds of absence in a row; a single frame with the player there sets it back to zero.
    /// </summary>
    private float _absentSeconds;
    /// <summary>
    /// It starts at zero, so the first check already sweeps all objects.
    /// </summary>
    private float _secondsToSweep;

    public void Check()
    {
        CheckThePlayer();
        _secondsToSweep -= game.FrameSeconds;
        if (_secondsToSweep > 0)
            return;

        _secondsToSweep = SecondsBetweenSweeps;
        foreach (var found in game.Runtime.Scenes.AllObjects)
            CheckNumbers(found);
    }

    private void CheckThePlayer()
    {
        // A short absence is allowed, but neither pose can be checked while it lasts, hence the
        // return below.
        var isThere = game.PlayerSkin is not null && game.World.Store<PlayerCharacter>().Count == 1;
        _absentSeconds = isThere ? 0 : _absentSeconds + game.Runtime.Clock.DeltaTime;
        Expect.That(_absentSeconds < LongestAbsenceSeconds, "there is one player, with a body and the camera");
        if (!isThere)
            return;

        CheckNumbers(game.PlayerMotor.Object);
        CheckNumbers(game.Camera.Object);
    }

    private static void CheckNumbers(SceneObject found)
    {
        var pose = found.Transform;
        // A comparison with NaN is false, so a position that is not a number fails here just as
        // one too far away does.
        var isInTheWorld = pose.Position.Length() < EdgeOfTheWorld;
        // Lengths are not negative, so two infinities cannot cancel out, and one bad component
        // makes the whole sum not finite.
        if (!isInTheWorld || !float.IsFinite(pose.Rotation.Length() + pose.LocalScale.Length()))
            throw new ScenarioFailure($"Expected: a sane pose, but {found} has {pose.Position} {pose.Rotation}");
        if (found.Find<RigidBody>() is { } body && !float.IsFinite((body.Velocity + body.AngularVelocity).Length()))
            throw new ScenarioFailure($"Expected: a finite velocity, but {found} has {body.Velocity}");
        // Catches a bad number that has reached the player as text, even when the poses are fine.
        if (found.Find<Label>() is { Text: var text } && (text.Contains("NaN") || text.Contains("Infinity")))
            throw new ScenarioFailure($"Expected: a number, but {found} shows '{text}'");
    }
}
