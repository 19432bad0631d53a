/*
 * Checks the camera's arithmetic and what the renderer chooses to draw, without looking at pixels.
 * The constructor puts a camera under one root at the origin, looking along +z, so an object's z
 * is also its depth until a test moves the camera. Many tests place objects under that root, call
 * Graphics.Collect to fill the shared queue and read its lists. Play repeats a tick and a collect
 * for what changes over time, while meshes, pictures and draw lists are also called directly.
 */
namespace Trundle.Engine.Tests.Rendering;

using Trundle.Engine.Rendering;

public sealed class GraphicsTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly Runtime _runtime = new();
    private readonly RenderQueue _queue = new();
    private readonly SceneObject _root;
    private readonly SceneCamera _camera;

    public GraphicsTests()
    {
        _root = new SceneObject("Root");
        _camera = _root.AddChild("Camera").Add<SceneCamera>();
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void APointRightOfAndAboveTheViewShowsThereAndItsRayLeadsBack()
    {
        _camera.Transform.SetPose(new Vector3(3, 4, 5), Rotations.Euler(20, 130, 0));
        var point = _camera.Transform.TransformPoint(new Vector3(2, 1, 10));

        var pixel = _camera.WorldToScreen(point);
        var (origin, direction) = _camera.ScreenToRay(new Vector2(pixel.X, pixel.Y));

        var middle = _runtime.Platform.ScreenSize / 2;
        // Screen y grows downwards, so a point above the middle of the view has the smaller y.
        Assert.True(pixel.X > middle.X && pixel.Y < middle.Y);
        Assert.Equal(10, pixel.Z, 3);
        Assert.True(Vector3.Distance((point - origin).Normalized(), direction) < 1e-4f);
    }

    /// <summary>
    /// The cube spans -0.5 to 0.5. With w at 1 the other numbers are a point: (0.4, 9, 0.4) is
    /// above the top but within the planes of the other sides, so 1 side faces it. With w at 0 they
    /// are a direction, which 3 sides face. A point at the centre faces none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -9, 1, 1)]
    [InlineData(9, 9, 9, 1, 3)]
    [InlineData(0.4f, 9, 0.4f, 1, 1)]
    [InlineData(0.4f, 9, 0.4f, 0, 3)]
    [InlineData(0, 0, 0, 1, 0)]
    public void OnlyTheSidesThatFaceAPointOrAFarLightAreKept(float x, float y, float z, float w, int sides)
    {
        var cube = Mesh.Cube;

        var kept = cube.Facing(new(x, y, z, w), 0, cube.Indices.Length, new int[cube.Indices.Length]);

        Assert.Equal(sides * 6, kept.Length);
        Assert.All(kept.ToArray(), corner => Assert.True(Vector3.Dot(cube.Normals[corner], new(x, y, z)) > 0));
    }

    [Fact]
    public void AStaleReferenceIntoAnUnloadedSceneKeepsNoOtherObjectsMeshAlive()
    {
        WeakReference? mesh = null;
        SceneObject? stale = null;
        _runtime.Scenes.Load(new SceneDefinition("Map", root =>
        {
            stale = root.AddChild("Sign");
            // The mesh is made inside the lambda and held weakly, so no local of the test keeps it
            // alive, whereas a path from the stale sign to its former sibling would.
            mesh = new(root.AddChild("Scenery").Add(new MeshRenderer { Mesh = new MeshBuilder().Build() }).Mesh);
        }));

        _runtime.Scenes.Load(new SceneDefinition("Next", _ => { }));
        GC.Collect();

        Assert.True(stale!.IsDestroyed);
        Assert.False(mesh!.IsAlive);
    }

    [Fact]
    public void ASwarmDrawsItsVisibleMembersInOneCall()
    {
        var row = _root.AddChild("Row");
        row.Add(new MeshSwarm { Mesh = Mesh.Cube, ViewDistance = 50 });
        // -10 is behind the camera and 60 beyond the view distance, which leaves 10 and 20. The
        // far side of the cube at 20 gives the 20.5 below.
        foreach (var z in (float[])[-10, 10, 20, 60])
            row.AddChild("Member", new Vector3(0, 0, z));
        row.AddChild("Hidden", new Vector3(0, 0, 15)).SetActive(false);

        _runtime.Graphics.Collect(_queue);

        Assert.Equal(2 * Mesh.Cube.Indices.Length, Assert.Single(_queue.Opaque.ToArray()).IndexCount);
        Assert.Equal(20.5f, _queue.LooseVertices.ToArray().Max(vertex => vertex.Position.Z), 3);
    }

    [Fact]
    public void OnlyWhatShowsIsDrawnAndWhatIsJustOutOfViewStillCastsItsShadow()
    {
        AddCube(new(0, 0, 150));
        AddCube(new(0, 0, 5));
        // This cube is behind the camera, yet its shadow falls into view. The next one is out of
        // view to the side and must not even cast a shadow.
        AddCube(new(-5, 7, -3));
        AddCube(new(30, 0, 2));
        AddCube(new(0, 0, 120)).ViewDistance = 100;
        AddCube(new(0, 0, 7)).Object.SetActive(false);
        AddCube(new(0, 0, 8)).Material = new Material { Blending = Blending.Transparent };
        AddCube(new(0, 0, 9)).Material = Material.Additive;

        _runtime.Graphics.Collect(_queue);

        // Opaque cubes come near to far, though the one at 150 was added first, and blended ones
        // far to near so that they mix with what lies behind. The order of shadow casters is left
        // open, hence the sort.
        Assert.Equal([5, 150], Depths(_queue.Opaque));
        Assert.Equal([9, 8], Depths(_queue.Blended));
        Assert.Equal([-3, 5], Depths(_queue.ShadowCasters).Order());
    }

    [Theory]
    [InlineData(40, "Ball")]
    [InlineData(60, "Cube")]
    public void APlainerMeshTakesOverInTheDistance(float metres, string drawn)
    {
        var ball = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White).Build("Ball");
        _root.AddModel("Tree", ball, new Vector3(0, 0, metres)).Get<MeshRenderer>().Distant = (Mesh.Cube, 50);

        _runtime.Graphics.Collect(_queue);

        Assert.Equal(drawn, Assert.Single(_queue.Opaque.ToArray()).Mesh!.Name);
    }

    [Fact]
    public void OfAVeryLongMeshOnlyTheStretchInViewIsDrawn()
    {
        // 4000 cubes in one mesh, from x = -2000 to 1999, with more vertices than a 16-bit index
        // can reach.
        var ties = Mesh.Merge(
            Enumerable.Range(-2000, 4000).Select(x => (Mesh.Cube, Matrix4x4.CreateTranslation(x, 0, 0))));
        _root.AddModel("Ties", ties, new Vector3(0, 0, 10));

        _runtime.Graphics.Collect(_queue);

        var drawn = Assert.Single(_queue.Opaque.ToArray());
        var places = ties.Indices.Skip(drawn.FirstIndex).Take(drawn.IndexCount)
            .Select(i => ties.Positions[i].X).ToList();
        Assert.True(ties.VertexCount > ushort.MaxValue);
        // The stretch must cover at least 11 metres to both sides, seen from 10 metres away, but
        // may not go on past 100.
        Assert.InRange(places.Min(), -100, -11);
        Assert.InRange(places.Max(), 11, 100);
    }

    [Fact]
    public void VisibilityIsReportedWhenItChanges()
    {
        var cube = AddCube(new(0, 0, 5));
        var reports = new List<bool>();
        cube.VisibilityChanged += reports.Add;

        // A repeated angle must bring no second report. Of the six ticks four change something:
        // seen, lost, seen again, and lost by destruction.
        foreach (var yaw in new[] { 0, 0, 180, 180, 0 })
        {
            _camera.Transform.Rotation = Rotations.Yaw(yaw);
            _runtime.Tick(Frame);
        }

        cube.Object.Destroy();
        _runtime.Tick(Frame);

        Assert.Equal([true, false, true, false], reports);
    }

    [Fact]
    public void ABurstDestroysItselfWhileASteadyEmitterGoesOnWithoutAllocating()
    {
        var burst = _root.AddChild("Burst").Add(new ParticleEmitter { Burst = 20, DestroyWhenDone = true });
        var steady = _root.AddChild("Steady").Add(new ParticleEmitter { Rate = 30, Seconds = (1, 1) });
        Play(frames: 2);
        Assert.Equal(20, burst.Count);

        // Three seconds see the burst out and bring the lists to size. The steady emitter then
        // holds its rate times its lifetime, 30 * 1, give or take one at a frame's edge.
        Play(frames: 180);
        Assert.Equal(0, FewestBytesAllocatedInOneOf(windows: 3, frames: 60));
        Assert.True(burst.IsDestroyed);
        Assert.InRange(steady.Count, 29, 31);
    }

    [Fact]
    public void ALineLiesFlatAndTilesItsTextureFromStartToEnd()
    {
        var line = new WorldLine { From = new(0, 0, 2), To = new(0, 0, 8), Width = 2, TileLength = 2 };
        // From and To are world points, which the object's quarter turn leaves where they are.
        _root.AddChild("Line", default, Rotations.Euler(90, 0, 0)).Add(line);

        _runtime.Graphics.Collect(_queue);

        var corners = _queue.LooseVertices.ToArray();
        Assert.All(corners, corner => Assert.Equal(1, MathF.Abs(corner.Position.X), 3));
        // A repeat every 2 metres takes the texture from 0 at z = 2 to 3 at z = 8.
        Assert.All(corners, corner => Assert.Equal((corner.Position.Z - 2) / 2, corner.Uv.X, 3));
        // The line runs along +z, so this is positive when the second corner lies on the -x side
        // of the first, which pins down the winding.
        Assert.True(Vector3.Cross(corners[1].Position - corners[0].Position, line.To - line.From).Y > 0);
    }

    [Fact]
    public void APictureFramesItsModelAndLeavesNothingInTheScene()
    {
        var picture = Pictures.Of(new Blueprint("Model", model =>
        {
            // The model brings a camera of its own, which must not replace the scene's.
            model.Add<SceneCamera>();
            model.AddModel("Body", Mesh.Cube, new Vector3(4, 9, 0));
            model.AddModel("Hidden", Mesh.Cube).SetActive(false);
        }));

        var queue = picture.PendingPicture!()!;

        var body = Assert.Single(queue.Opaque.ToArray());
        var reach = Mesh.Cube.Positions
            .Select(corner => Vector4.Transform(corner, body.Placement * queue.View.WorldToClip))
            .Max(clip => MathF.Max(MathF.Abs(clip.X), MathF.Abs(clip.Y)) / clip.W);
        // At 1 the furthest corner touches the picture's edge, so the cube fills at least nine
        // tenths of it without being cut.
        Assert.InRange(reach, 0.9f, 1);
        Assert.Same(_camera, _runtime.Graphics.Camera);
        Assert.Equal([_root], _runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void ADrawListStartsABatchOnlyWhenTheTextureOrTheClipChanges()
    {
        var list = new DrawList();
        var texture = new Texture(1, 1);
        var clip = new ClipRect(Vector2.Zero, Vector2.One);
        (Texture?, ClipRect?)[] states = [(null, null), (texture, null), (texture, null), (texture, clip)];
        foreach (var state in states)
        {
            (list.Texture, list.Clip) = state;
            list.AddTriangle(0, 1, 2);
        }

        // The numbers are first index and count. The second and third triangles share their state
        // and so one batch of 6 indices from index 3.
        Assert.Equal(
            [new(null, null, 0, 3), new(texture, null, 3, 6), new(texture, clip, 9, 3)], list.Batches.ToArray());
    }

    private static float[] Depths(ReadOnlySpan<DrawItem> items) =>
        [.. items.ToArray().Select(item => item.Placement.Translation.Z)];

    private MeshRenderer AddCube(Vector3 position) => _root.AddModel("Cube", Mesh.Cube, position).Get<MeshRenderer>();

    // A list that meets a new largest count, or the runtime itself, may allocate once in a while; a frame that
    // allocates every time fails every window.
    private long FewestBytesAllocatedInOneOf(int windows, int frames)
    {
        var fewest = long.MaxValue;
        // Stops at the first window without allocation: 400 bytes and then 0 gives 0, and a third
        // window is not played.
        for (var window = 0; window < windows && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play(frames);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }

    private void Play(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _runtime.Tick(Frame);
            _runtime.Graphics.Collect(_queue);
        }
    }
}
