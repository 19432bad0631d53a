namespace Trundle.Playtest;

using Features._TheGame.Rails;

/// <summary>While it exists, fails the scenario when rider, cart and camera judder against one another.</summary>
public sealed class RideSmoothness : IDisposable
{
    /// <summary>Metres by which the rider may shift in the cart.</summary>
    private const float SeatTolerance = 0.01f;

    /// <summary>Metres by which one move of the cart, as the camera sees it, may differ from the last.</summary>
    private const float SmallestJolt = 0.05f;

    /// <summary>What a loop does to that view, in metres a second squared; it adds up over a long frame.</summary>
    private const float LargestSwing = 240;

    /// <summary>Frames left out after a switch or a landing, each of which is a jolt in its own right.</summary>
    private const int SettlingFrames = 8;

    private readonly GameDriver _game;
    private readonly Transform _cart;
    private readonly Vector3 _seat;
    private Vector3 _offset;
    private Vector3 _drift;
    private int _spline = -1;
    private int _steadyFrames;

    public RideSmoothness(GameDriver game)
    {
        _game = game;
        _cart = game.Cart.Get<Cart>().rigidbody.Transform;
        _seat = _cart.InverseTransformPoint(game.PlayerPosition);
        game.Stepped += Check;
    }

    public void Dispose() => _game.Stepped -= Check;

    private void Check()
    {
        var shift = Vector3.Distance(_seat, _cart.InverseTransformPoint(_game.PlayerPosition));
        Expect.That(shift < SeatTolerance, $"the rider sits still at {_cart.Position}, but moved {shift}");

        var offset = _cart.Position - _game.Camera.Transform.Position;
        var drift = offset - _offset;
        var jolt = Vector3.Distance(drift, _drift);
        var allowed = MathF.Max(SmallestJolt, LargestSwing * _game.FrameSeconds * _game.FrameSeconds);
        var spline = _game.IsOnRails ? _game.Ride.splineIndex : -1;
        _steadyFrames = spline == _spline ? _steadyFrames + 1 : 0;
        (_offset, _drift, _spline) = (offset, drift, spline);
        if (_steadyFrames > SettlingFrames && _game.IsOnRails && _game.CartSpeed != 0)
            Expect.That(jolt < allowed, $"a smooth camera at {_cart.Position}, but it jolts by {jolt} m");
    }
}
