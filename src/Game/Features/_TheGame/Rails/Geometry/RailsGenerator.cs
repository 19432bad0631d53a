namespace Features._TheGame.Rails.Geometry;

using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;
using Trundle.Engine.Splines;

/// <summary>
/// Builds the rails and ties, with their colliders, along the splines of its object, a little in each frame. The ride
/// follows the splines and never reads this geometry.
/// </summary>
public sealed class RailsGenerator : SceneBehaviour
{
    private const float StartDelaySeconds = 0.5f;
    private const int RingsPerFrame = 500;
    private const int TiesPerFrame = 100;
    private const int TiesPerChunk = 32;

    /// <summary>Beyond this a rail is thinner than a pixel, yet it would be most of the triangles drawn.</summary>
    private const float ViewMetres = 110;

    /// <summary>The gauge, from the middle of one rail to the middle of the other.</summary>
    public float railWidth = 0.5f;

    /// <summary>The side of a rail's square section.</summary>
    public float railHeight = 0.1f;

    public float tieDistance = 0.5f;

    /// <summary>A tie's size across the track.</summary>
    public float tieLength = 0.6f;

    public float tieHeight = 0.1f;

    /// <summary>A tie's size along the track.</summary>
    public float tieWidth = 0.1f;

    public Material? railMaterial;
    public Material? tieMaterial;
    public bool generateAtRuntime = true;

    private SplineContainer? _splineContainer;
    private LifetimeSource? _generation;

    public bool IsGenerating => _generation is { Lifetime.IsAlive: true };

    private Vector3 TieSize => new(tieLength, tieHeight, tieWidth);

    /// <summary>Starts a generation, which the next one or the object's destruction cancels.</summary>
    public void Regenerate()
    {
        _generation?.Dispose();
        _generation = StartRoutine(GenerateRailSystem);
    }

    public void Clear() => CleanupOldObjects();

    protected override void OnStart()
    {
        _splineContainer = Object.Find<SplineContainer>();
        if (generateAtRuntime)
            Regenerate();
    }

    private async Task GenerateRailSystem(CancellationToken token)
    {
        CleanupOldObjects();
        await Flow.DelayRealtime(StartDelaySeconds, token);
        if (_splineContainer is null)
            return;

        foreach (var spline in _splineContainer.Splines.Where(spline => spline.Knots.Count >= 2))
        {
            await GenerateRail(spline, railWidth / 2, token);
            await GenerateRail(spline, -railWidth / 2, token);
            await GenerateTies(spline, token);
        }
    }

    private void CleanupOldObjects()
    {
        for (var i = Transform.Children.Count - 1; i >= 0; i--)
            Transform.Children[i].Object.DestroyNow();
    }

    private async Task GenerateRail(Spline spline, float offset, CancellationToken token)
    {
        var rail = AddPart(Object, offset > 0 ? "Rail_Right" : "Rail_Left");
        var mesh = await CreateRailMesh(spline, offset, token);
        rail.Add(RendererOf(mesh, railMaterial));
        rail.Add(new MeshCollider { Vertices = mesh.Positions, Indices = mesh.Indices });
    }

    private async Task<Mesh> CreateRailMesh(Spline spline, float offset, CancellationToken token)
    {
        var sweep = new RailSweep(spline, offset, railHeight);
        for (var ring = 0; ring < sweep.RingCount; ring++)
        {
            if (ring % RingsPerFrame == 0)
                await Flow.NextFrame(token);
            sweep.AddRing(ring);
        }

        return sweep.ToMesh();
    }

    private async Task GenerateTies(Spline spline, CancellationToken token)
    {
        var ties = Object.AddChild("Ties");
        ties.Layer = 0;
        var count = (int)(spline.Length / tieDistance);
        var parts = new List<(Mesh, Matrix4x4)>(TiesPerChunk);
        for (var first = 0; first < count; first += TiesPerChunk)
        {
            var chunk = AddPart(ties, $"Ties_Chunk_{first / TiesPerChunk}");
            parts.Clear();
            for (var tie = first; tie < Math.Min(first + TiesPerChunk, count); tie++)
            {
                if (tie % TiesPerFrame == 0)
                    await Flow.NextFrame(token);
                var place = AddTie(chunk, tie, spline.Evaluate((float)tie / count + tieDistance / 2 / spline.Length));
                parts.Add((Mesh.Cube, Matrix4x4.CreateScale(TieSize) * place.LocalToWorld));
            }

            chunk.Add(RendererOf(Mesh.Merge(parts), tieMaterial));
        }
    }

    /// <summary>A tie's underside is level with the rails' undersides.</summary>
    private Transform AddTie(SceneObject chunk, int number, SplinePoint point)
    {
        var tie = AddPart(chunk, $"TieCollider_{number}");
        var centre = point.Position - point.Up * (railHeight - tieHeight / 2);
        tie.Transform.SetPose(centre, Rotations.LookRotation(point.Tangent, point.Up));
        tie.Add(new BoxCollider { Size = TieSize });
        return tie.Transform;
    }

    /// <summary>The geometry is in the splines' own coordinates, so every part sits at the world's origin.</summary>
    private SceneObject AddPart(SceneObject parent, string name)
    {
        var part = new SceneObject(name) { Layer = Object.Layer };
        part.Transform.SetParent(parent.Transform);
        return part;
    }

    private static MeshRenderer RendererOf(Mesh mesh, Material? material) =>
        new() { Mesh = mesh, Material = material ?? Material.Lit, ViewDistance = ViewMetres };
}
