/*
 * Drives the on-screen controls with simulated fingers and checks what they write to one virtual
 * control path. The constructor lays a hit-testable zone on a canvas, and each test adds the
 * control it needs to it. Touch and Lift both run one frame, in whose late update the control's
 * value is copied to _written, so an assertion sees the result of the latest finger step.
 */
namespace Trundle.Game.Tests.Ui;

using Features.Framework.Input.OnScreen;
using Trundle.Engine.Ui;
using Mode = Features.Framework.Input.OnScreen.DynamicScreenStick.Mode;

public sealed class TouchControlTests : IDisposable
{
    private const string Path = "virtual/test";

    /// <summary>
    /// Half of 1280 by 720; finger positions are given as offsets from here.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Runtime _runtime = new();
    private readonly Widget _zone;
    private Vector2 _written;

    public TouchControlTests()
    {
        var canvas = new SceneObject("Canvas").Add(new ScreenCanvas());
        _zone = canvas.Object.AddChild("Zone").Add(new Widget { Size = new Vector2(600), IsHitTestable = true });
        _runtime.Loop.On(FramePhase.LateUpdate, () => _written = _runtime.Input.Control(Path).Value);
    }

    public void Dispose() => _runtime.Dispose();

    // The finger lands 10 right of the knob, goes 150 further, and comes back by 30.
    [Theory]
    [InlineData(Mode.Locked, 3, 2.4f, 120, 0)]
    [InlineData(Mode.UnlockedFixed, 1, 0.4f, 20, 0)]
    [InlineData(Mode.UnlockedDynamic, 1, 0.4f, 130, 110)]
    [InlineData(Mode.UnlockedDynamicStartPos, 1, 1, 60, 10)]
    public void TheStickFollowsTheFingerByItsMode(Mode mode, float farOut, float back, float knobX, float baseX)
    {
        // The rows imply a reach of 50. Locked measures from the landing point without a limit:
        // 150 / 50 = 3, then 120 / 50 = 2.4. UnlockedFixed stops the knob at 50, and coming back
        // by 30 leaves 20, or 0.4. UnlockedDynamic drags the base to 160 - 50 = 110, so a finger
        // at 130 is again 20 out. UnlockedDynamicStartPos puts the base at 10, and 120 out is
        // still cut to 50.
        var stick = AddStick(mode);
        Touch(0, 10);
        Touch(0, 160);
        Assert.Equal(farOut, _written.X, 0.001f);
        Touch(0, 130);
        Assert.Equal(back, _written.X, 0.001f);
        Assert.Equal((knobX, baseX), (stick.joystick.Position.X, stick.background!.Position.X));

        Lift(0);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (_written, stick.joystick.Position));
    }

    [Fact]
    public void TheStickIgnoresASecondFingerAndLetsGoWhenHiddenOrUnfocused()
    {
        AddStick(Mode.UnlockedFixed);
        // Hiding the zone comes last because nothing shows it again, and a hidden stick could not
        // serve another round.
        Action[] interruptions = [() => _runtime.Platform.SetFocus(false), () => _zone.Object.SetActive(false)];
        foreach (var interrupt in interruptions)
        {
            Touch(0, 0);
            Touch(0, 50);
            Touch(1, -100);
            Touch(1, -200);
            Assert.Equal(Vector2.UnitX, _written);

            interrupt();
            // The finger is still down and moving, yet the stick must not pick it up again after
            // the interruption.
            Touch(0, 60);
            Assert.Equal(Vector2.Zero, _written);
            Lift(0);
            Lift(1);
        }
    }

    [Fact]
    public void ATouchOverAnotherWidgetClicksThatAndLeavesTheStickIdle()
    {
        var stick = AddStick(Mode.UnlockedFixed);
        var below = _zone.Object.Parent!.AddChild("Below");
        // First among its siblings, the button lies beneath the zone, so the stick has to yield
        // the touch to a widget it covers.
        below.Transform.SiblingIndex = 0;
        below.Add(new Widget { Size = new Vector2(40) });
        var clicks = 0;
        below.Add(new Button()).Clicked += () => clicks++;

        Touch(0, 0);
        Touch(0, 100);
        Assert.Equal((1, false, Vector2.Zero), (clicks, stick.HasTouch, _written));
    }

    [Theory]
    [InlineData(1080, 40)]
    [InlineData(2160, 20)]
    public void LookIsScaledByTheScreenAndStopsWithTheFinger(float height, float expected)
    {
        _runtime.Platform.ScreenSize = new Vector2(1280, height);
        // Middle stays at (640, 360) while the screen's centre moves with the height, so the zone
        // is enlarged to keep the finger inside.
        _zone.Size = new Vector2(5000);
        _zone.Object.Add(new VirtualTouchZone { controlPath = Path });
        Touch(0, 0);
        Touch(0, 40);
        Assert.Equal(expected, _written.X);
        // The same position again means a resting finger: look is movement per frame, not distance
        // from the start.
        Touch(0, 40);
        Assert.Equal(Vector2.Zero, _written);
    }

    [Theory]
    [InlineData(150, 0.5f)]
    [InlineData(60, -0.4f)]
    [InlineData(100, 0)]
    [InlineData(350, 0)]
    public void APinchInsideTheZoneZooms(float secondFingerTo, float expected)
    {
        // The zoom is the change in finger distance over 100: 100 to 150 gives 0.5, and 100 to 60
        // gives -0.4. At 350 the second finger is outside the zone, which reaches 300 from its
        // centre, so nothing is written.
        _zone.Object.Add(new PinchControl { controlPath = Path, handleRect = _zone });
        Touch(0, 0);
        Touch(1, 100);
        Touch(1, secondFingerTo);
        Assert.Equal(expected, _written.Y, 0.001f);
    }

    [Fact]
    public void AButtonThatIsHiddenUnderTheFingerLetsGo()
    {
        _zone.Object.Add(new ButtonToStickInputActionControl { controlPath = Path, value = Vector2.UnitY });
        Touch(0, 0);
        Assert.Equal(Vector2.UnitY, _written);
        _zone.Object.SetActive(false);
        Touch(0, 0);
        Assert.Equal(Vector2.Zero, _written);
    }

    private DynamicScreenStick AddStick(Mode mode)
    {
        var stick = _zone.Object.Add(new DynamicScreenStick
        {
            controlPath = Path,
            mode = mode,
            workArea = _zone,
            background = _zone.Object.AddChild("Base").Add(new Widget()),
            joystick = _zone.Object.AddChild("Knob").Add(new Widget()),
        });
        // Gives the new stick one frame before the first touch arrives.
        _runtime.Tick(0.02f);
        return stick;
    }

    private void Touch(int finger, float x)
    {
        _runtime.Input.SetTouch(finger, Middle + new Vector2(x, 0));
        _runtime.Tick(0.02f);
    }

    private void Lift(int finger)
    {
        _runtime.Input.EndTouch(finger);
        _runtime.Tick(0.02f);
    }
}
