namespace Trundle.Engine.Navigation;

using Trundle.Engine.Navigation.Charting;
using Trundle.Engine.Physics;

public static class NavigationAccess
{
    extension(Runtime runtime)
    {
        /// <summary>The mesh of the current map, if it has one.</summary>
        public NavigationMesh? Navigation => runtime.Module<NavigationMesh.Slot>().Mesh;
    }
}

/// <summary>Two places between which a walker can jump, either way.</summary>
public readonly record struct OffMeshLink(Vector3 A, Vector3 B);

/// <summary>
/// Where a person can walk, derived from the colliders without a body. It starts empty: <see cref="Chart"/> extends
/// it by a fixed amount of work in each frame, and the queries see what has been charted.
/// </summary>
public sealed class NavigationMesh : SceneBehaviour
{
    /// <summary>How far from the mesh the ends of a path may lie, in metres.</summary>
    public const float SnapDistance = 2;

    private readonly CellGrid _grid = new();
    private readonly PathFinder _finder;
    private Surveyor _surveyor = null!;

    public NavigationMesh() => _finder = new PathFinder(_grid);

    /// <summary>The layers whose colliders are floors and walls.</summary>
    public LayerMask Layers { get; init; } = LayerMask.All;

    /// <summary>The circles, at any height, to which the mesh keeps.</summary>
    public List<(Vector3 Centre, float Radius)> Areas { get; } = [];

    /// <summary>Boxes that are walked round like walls, but never stood on.</summary>
    public List<Bounds> Barriers { get; } = [];

    public List<OffMeshLink> Links { get; } = [];

    /// <summary>
    /// Tells whether all that can be reached from a position is known. Ask in every frame until it is.
    /// </summary>
    public bool Chart(Vector3 position) => _surveyor.Chart(position, Runtime.Clock.FrameCount);

    public bool TryFindNearest(Vector3 position, float maxDistance, out Vector3 point)
    {
        var cell = _grid.Nearest(position, maxDistance);
        point = cell.Exists ? cell.PointNearest(position) : default;
        return cell.Exists;
    }

    /// <summary>Fills the path, and tells whether it is complete. Where there is no way, nothing is searched.</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavigationPath path)
    {
        path.Clear();
        var (start, goal) = (_grid.Nearest(from, SnapDistance), _grid.Nearest(to, SnapDistance));
        if (!start.Exists || !goal.Exists)
            return false;

        var areJoined = _surveyor.IsCharted(start) && start.Floor.Island == goal.Floor.Island;
        path.Status = areJoined ? PathStatus.Complete : PathStatus.Unreachable;
        if (areJoined)
            _finder.Find((start, start.PointNearest(from)), (goal, goal.PointNearest(to)), path);
        return areJoined;
    }

    protected override void OnWake()
    {
        var builder = new TileBuilder(this, Runtime.Physics);

        // Charting goes on for minutes after a load. Made then, and kept for good, its storage would outgrow what the
        // load's collection left room for among the oldest objects; made now, it is counted among them.
        if (Runtime.Scenes.CollectsOnLoad)
            _grid.Reserve(builder.Reserve());
        _surveyor = new Surveyor(this, _grid, builder);
    }

    protected override void OnEnabled() => Runtime.Module<Slot>().Mesh = this;

    protected override void OnDisabled()
    {
        if (Runtime.Navigation == this)
            Runtime.Module<Slot>().Mesh = null;
    }

    internal sealed class Slot : RuntimeModule
    {
        public NavigationMesh? Mesh { get; set; }
    }
}
