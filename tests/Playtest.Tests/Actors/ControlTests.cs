/*
 * Checks the way from input to movement, animation and camera. The first test writes input
 * straight into a bystander's component, while the others press keys or drag the mouse for the
 * player. The camera tests read and set the orbit's yaw and pitch, in degrees, and rely on Drag to
 * feed the look. Saved settings have to be in place before Start.
 */
namespace Trundle.Playtest.Tests.Actors;

using Features._TheGame.CharacterAnimation;
using Features.Gameplay.Character;
using Trundle.Engine.Input;

public sealed class ControlTests : BareFloorFixture
{
    private ThirdPersonController Controller => Game.Player.Get<CharacterController>().controller;

    private int Clip => Game.Player.Get<Character>().Animator!.GetParameter(CharacterClip.Parameter);

    [Fact]
    public void InputIsRelativeToTheLevelPartOfTheLookAndSetsThePace()
    {
        Start();
        var walker = AddBystander(new Vector3(10, 0, 0));
        var motor = walker.Get<Character>().character;
        (Vector2 Move, Vector3 Look, Vector3 Pace)[] cases =
        [
            (new(0, 1), new(3, -4, 0), new(1, 0, 0)),
            (new(0.5f, 0), new(0, 0.2f, -1), new(-0.5f, 0, 0)),
            (new(1, 1), -Vector3.UnitY, Vector3.Zero),
        ];

        // The look is flattened and brought to length one before it is used: (3, -4, 0) gives (1,
        // 0, 0) as forward. Looking straight down leaves no level part, so the walker stands
        // still.
        foreach (var (move, look, pace) in cases)
        {
            // Overwrites the component in place; the walker keeps to this input until the next
            // case.
            walker.Get<CharacterInput>() = new CharacterInput { Move = move, LookDirection = look };
            Game.Wait(0.5f);
            AssertNear(pace * motor.MaxWalkSpeed, motor.Velocity, 0.05f);
        }
    }

    [Fact]
    public void TheClipFollowsStandingRunningAndJumping()
    {
        Start();
        Assert.Equal(CharacterClip.Stand, Clip);

        Game.Press(Key.W, 0.3f);
        Assert.Equal(CharacterClip.Run, Clip);

        Game.Jump();
        Assert.Equal(CharacterClip.Fall, Clip);

        Game.Wait(1);
        Assert.Equal(CharacterClip.Stand, Clip);
    }

    [Theory]
    [InlineData(null, 1.25f)]
    [InlineData("1", 2)]
    public void LookingIsScaledByTheSavedSensitivityAndKeptWithinTheOrbit(string? saved, float multiplier)
    {
        if (saved is not null)
            Game.Data.SetState("SettingsState", $$"""{"sensitivity":{{saved}}}""");
        Start();
        var (yaw, pitch) = (Game.Camera.Orbit.Horizontal, Game.Camera.Orbit.Vertical);
        var firstPitch = pitch.Value;

        Drag(100, 10);
        // With nothing saved the multiplier is 1.25, and a saved 1 gives 2. Then 100 to the right
        // turns the yaw by 200 times the sensitivity, while a drag upwards lowers the pitch.
        Assert.Equal(100 * multiplier * Controller.lookSensitivity.X, yaw.Value, 3);
        Assert.Equal(firstPitch - 10 * multiplier * Controller.lookSensitivity.Y, pitch.Value, 3);

        // Yaw that runs past its upper end starts again at Min, but pitch stops at Max.
        yaw.Value = 179;
        Drag(100, -5000);
        Assert.Equal((yaw.Min, pitch.Max), (yaw.Value, pitch.Value));
    }

    [Fact]
    public void TheCameraSwingsBehindTheShortWayOnlyWhenAskedToAndLeftAlone()
    {
        Start();
        var yaw = Game.Camera.Orbit.Horizontal;
        // From 150 to -150 is 60 degrees across the half turn, but 300 degrees through zero.
        Game.PlayerMotor.SetRotation(Rotations.Yaw(-150));
        yaw.Value = 150;
        Game.Wait(4);
        Assert.Equal(150, yaw.Value);

        Drag(0, 50);
        Controller.AutoAlignCamera = true;
        // The drag has just moved the camera, so 2.8 seconds later it must still be waiting.
        Game.Wait(2.8f);
        Assert.Equal(150, yaw.Value);

        // Checked at every step: going the long way round would bring the yaw below 149.9.
        Game.Stepped += () => Assert.True(MathF.Abs(yaw.Value) >= 149.9f);
        Game.Wait(3);
        Assert.Equal(-150, yaw.Value, 0.1f);
        Assert.Equal(15, Game.Camera.Orbit.Vertical.Value, 0.1f);
    }

    /// <summary>
    /// Presses the right button and does not release it, then gives the movement two steps to reach
    /// the camera.
    /// </summary>
    private void Drag(float right, float up)
    {
        Game.Input[MouseButton.Right].Set(true);
        Game.Input.MouseDelta.AddDelta(new Vector2(right, up));
        Game.Step(2);
    }
}
