namespace Trundle.Content.Tests.Maps;

using Features.Framework.Camera;
using Features.Framework.Physics;
using Trundle.Content.Maps.Canyon;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Physics;
using Trundle.Engine.Ui;

/// <summary>
/// A board hides all that is behind it, so the follow camera must come in front of it at once rather than glide
/// through it: every board that a sign is written on, in every map, is a cover or a wall to the camera.
/// </summary>
public sealed class SignCoverTests
{
    /// <summary>
    /// A face narrower than this, in metres, crosses the view in a frame or two as the camera passes.
    /// </summary>
    private const float SlimMetres = 0.5f;

    /// <summary>From the reader's side of a face to beyond the board it is written on.</summary>
    private const float ReaderMetres = 2;

    private const float BoardBehindMetres = 0.5f;

    /// <summary>The share of a face's width and height, from its edges, where the corners are probed.</summary>
    private const float CornerInset = 0.1f;

    private const string GantryBoard = "NameBoard";

    public static TheoryData<string, Action<SceneObject>> Maps => new()
    {
        { "Valley", ValleyMap.Build },
        { "Canyon", CanyonMap.Build },
        { "Coast", CoastMap.Build },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheCameraComesInFrontOfEveryBoard(string name, Action<SceneObject> build)
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);
        GameLayers.Install(runtime.Physics.Layers);
        var root = SceneObject.Build(name, null, build);
        runtime.Tick(0.02f);

        var covers = LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Cover);
        var bare = new List<string>();
        foreach (var face in root.AllInChildren<WorldCanvas>().Where(IsBoard))
        {
            var toWorld = face.CanvasToWorld;
            var along = face.Transform.Forward;
            foreach (var share in Probes)
            {
                var point = Vector3.Transform(new Vector3(face.Area.PointAt(share), 0), toWorld);
                var from = point - along * ReaderMetres;
                if (!runtime.Physics.Raycast(from, along, ReaderMetres + BoardBehindMetres, out _, covers))
                {
                    bare.Add($"'{PathOf(face.Transform)}' at {point}");
                    break;
                }
            }
        }

        Assert.True(bare.Count == 0, "Boards the camera would look through:\n" + string.Join('\n', bare));
    }

    private static string PathOf(Transform of) =>
        of.Parent?.Parent is null ? of.Object.Name : $"{PathOf(of.Parent)}/{of.Object.Name}";

    private static IEnumerable<Vector2> Probes =>
    [
        new(0.5f, 0.5f),
        new(CornerInset, CornerInset),
        new(1 - CornerInset, CornerInset),
        new(CornerInset, 1 - CornerInset),
        new(1 - CornerInset, 1 - CornerInset),
    ];

    /// <summary>
    /// Not a label that turns to the camera, and wide enough to stay in the view. A station's gantry is left out: the
    /// camera passes through the margin round its boards and posts as it follows a walker in under them, smoothly.
    /// </summary>
    private static bool IsBoard(WorldCanvas face)
    {
        if (face.Object.Behaviours.OfType<LookAtCameraProvider>().Any() || face.Object.Name == GantryBoard)
            return false;

        var corners = (Vector3.Transform(new Vector3(face.Area.Min, 0), face.CanvasToWorld),
            Vector3.Transform(new Vector3(face.Area.Max.X, face.Area.Min.Y, 0), face.CanvasToWorld),
            Vector3.Transform(new Vector3(face.Area.Min.X, face.Area.Max.Y, 0), face.CanvasToWorld));
        var width = Vector3.Distance(corners.Item1, corners.Item2);
        var height = Vector3.Distance(corners.Item1, corners.Item3);
        return MathF.Min(width, height) >= SlimMetres;
    }
}
