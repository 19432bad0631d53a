namespace Trundle.Playtest;

using Features.Framework.Camera;
using Trundle.Engine.Ui;

/// <summary>
/// While it exists, each frame finds the faces of the signs near the camera that look at it, and how much of each
/// one's face a nearer face covers on the screen; it keeps the longest time for which one face hid much of another.
/// Boards that keep turning to the camera, as names over heads do, come and go with what they name, and are left out.
/// </summary>
public sealed class SignsApart : IDisposable
{
    /// <summary>Farther off than this a board's word is too small to read, and hidden or not, it is not read.</summary>
    private const float ReadingMetres = 24;

    /// <summary>A face seen more edge-on than this reads as a plank.</summary>
    private const float MostSlantDegrees = 70;

    /// <summary>A board this near the camera is being passed, or read, and fills the view for the moment.</summary>
    private const float PassingMetres = 5;

    /// <summary>
    /// Of a face's area on the screen: a nearer face that covers more hides some of its words, as a board before half
    /// of a notice's lines hides a sixth of it.
    /// </summary>
    private const float HiddenShare = 0.15f;

    private readonly GameDriver _game;
    private readonly WorldCanvas[] _faces;
    private readonly List<Seen> _seen = [];
    private readonly Dictionary<(WorldCanvas Near, WorldCanvas Far), float> _hiding = [];
    private readonly HashSet<(WorldCanvas, WorldCanvas)> _stillHiding = [];

    public SignsApart(GameDriver game)
    {
        _game = game;
        _faces = [.. game.Runtime.Scenes.AllObjects
            .Select(each => each.Find<WorldCanvas>())
            .OfType<WorldCanvas>()
            .Where(face => face.Object.FindInParents<LookAtCameraProvider>() is null)];
        game.Stepped += Look;
    }

    /// <summary>Seconds for which one face hid another the longest, and which, from where.</summary>
    public float LongestSeconds { get; private set; }

    public string Longest { get; private set; } = "";

    /// <summary>The largest share of a face that a nearer one covered in any frame.</summary>
    public float WorstShare { get; private set; }

    public void Dispose() => _game.Stepped -= Look;

    private void Look()
    {
        var lens = _game.Camera.Transform;
        var halfHeight = MathF.Tan(float.DegreesToRadians(_game.Camera.FieldOfView) / 2);
        var halfWidth = halfHeight * _game.Launch.Size.X / _game.Launch.Size.Y;
        _seen.Clear();
        foreach (var face in _faces)
        {
            if (face.Object.IsDestroyed || !face.Object.IsActiveInHierarchy)
                continue;

            var toLens = lens.Position - face.Transform.Position;
            var distance = toLens.Length();
            if (distance > ReadingMetres || distance <= 0)
                continue;
            var facing = Vector3.Dot(toLens / distance, -face.Transform.Forward);
            if (facing < MathF.Cos(float.DegreesToRadians(MostSlantDegrees)))
                continue;
            if (OnScreen(face, lens, halfWidth, halfHeight) is { } area)
                _seen.Add(new Seen(face, distance, area));
        }

        _stillHiding.Clear();
        foreach (var far in _seen)
        {
            foreach (var near in _seen)
            {
                if (near.Distance >= far.Distance || near.Distance < PassingMetres)
                    continue;
                var share = Covered(near.Area, far.Area);
                WorstShare = MathF.Max(WorstShare, share);
                if (share <= HiddenShare)
                    continue;

                var pair = (near.Face, far.Face);
                var seconds = _hiding.GetValueOrDefault(pair) + _game.FrameSeconds;
                _hiding[pair] = seconds;
                _stillHiding.Add(pair);
                if (seconds > LongestSeconds)
                {
                    LongestSeconds = seconds;
                    Longest = $"'{Describe(near.Face)}' hides '{Describe(far.Face)}' from {lens.Position:0.#}";
                }
            }
        }

        foreach (var pair in _hiding.Keys.Where(pair => !_stillHiding.Contains(pair)).ToArray())
            _hiding.Remove(pair);
    }

    /// <summary>The face's rectangle on the screen, as shares of the screen's half-size from its middle.</summary>
    private static (Vector2 Min, Vector2 Max)? OnScreen(
        WorldCanvas face, Transform lens, float halfWidth, float halfHeight)
    {
        var area = face.Area;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Vector2[] corners = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
        foreach (var corner in corners)
        {
            var seen = lens.InverseTransformPoint(Vector3.Transform(new Vector3(corner, 0), face.CanvasToWorld));
            if (seen.Z <= 0)
                return null;
            var point = new Vector2(seen.X / (seen.Z * halfWidth), seen.Y / (seen.Z * halfHeight));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        var isInView = max.X > -1 && min.X < 1 && max.Y > -1 && min.Y < 1;
        return isInView ? (min, max) : null;
    }

    /// <summary>The share of the far rectangle that the near one covers.</summary>
    private static float Covered((Vector2 Min, Vector2 Max) near, (Vector2 Min, Vector2 Max) far)
    {
        var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(near.Max, far.Max) - Vector2.Max(near.Min, far.Min));
        var size = far.Max - far.Min;
        return overlap.X * overlap.Y / MathF.Max(size.X * size.Y, float.Epsilon);
    }

    private static string Describe(WorldCanvas face)
    {
        var sign = face.Object;
        while (sign.Parent is { } parent && (sign.Name is "Face" or "Sign" || parent.Name == "Signboard"))
            sign = parent;
        return FormattableString.Invariant($"{sign.Name} at {face.Transform.Position:0.#}");
    }

    private readonly record struct Seen(WorldCanvas Face, float Distance, (Vector2 Min, Vector2 Max) Area);
}
