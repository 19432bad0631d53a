namespace Trundle.Engine.Navigation;

public enum PathStatus
{
    /// <summary>There is no path, or one of its ends is not on the charted mesh.</summary>
    Invalid,

    /// <summary>Both ends are on the mesh, but no way joins them.</summary>
    Unreachable,
    Complete,
}

/// <summary>A point at which a path turns.</summary>
/// <param name="StartsLink">The leg to the next corner crosses an off-mesh link.</param>
public readonly record struct PathCorner(Vector3 Position, bool StartsLink = false);

/// <summary>A way over a <see cref="NavigationMesh"/>. Filling one again and again allocates nothing.</summary>
public sealed class NavigationPath
{
    private readonly List<PathCorner> _corners = [];

    public PathStatus Status { get; internal set; }

    /// <summary>From the start to the end; empty unless the path is complete.</summary>
    public IReadOnlyList<PathCorner> Corners => _corners;

    internal void Add(PathCorner corner) => _corners.Add(corner);

    internal void Clear()
    {
        _corners.Clear();
        Status = PathStatus.Invalid;
    }
}
