/*
 * Spreads an island's number from cell to cell until nothing more can be reached on foot or by
 * link. Chart is called again in later frames until it returns true; the frontier, the island and
 * the flood's state last between calls. Tiles are built when a search or the flood needs them, and
 * both the building and the flooding draw on the frame's allowance. Only one island is flooded at
 * a time, so a position on another one waits for the current flood to end.
 */
namespace Trundle.Engine.Navigation.Charting;

using System.Runtime.CompilerServices;

/// <summary>
/// Floods one island at a time, building tiles as it comes to them. Its allowance for a frame is counted in work
/// and not in time, so that a game plays the same on every machine.
/// </summary>
internal sealed class Surveyor(NavigationMesh mesh, CellGrid grid, TileBuilder builder)
{
    private const int CellsPerFrame = 2500;

    /// <summary>Building a tile takes about as long as flooding this many cells.</summary>
    private const int TileCost = 2000;

    private const float LinkSnapMetres = 1;

    /// <summary>
    /// Four sides are enough, as the grid allows a diagonal only where steps along the axes lead
    /// there too.
    /// </summary>
    private static readonly (int X, int Z)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// Cells that have their island's number but whose sides are still to be looked at.
    /// </summary>
    private readonly Queue<Cell> _frontier = [];
    private readonly HashSet<OffMeshLink> _followedLinks = [];
    private int _island;
    private bool _isFlooding;
    private long _frame = -1;
    private int _allowance;

    /// <summary>
    /// A number alone isn't enough: until its flood ends, an island may still lack cells and links.
    /// </summary>
    public bool IsCharted(Cell cell) => cell.Floor.Island != 0 && !(_isFlooding && cell.Floor.Island == _island);

    // Charting runs in a map's first seconds, before the runtime recompiles hot code: it is compiled in full at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Chart(Vector3 position, long frame)
    {
        if (frame != _frame)
            (_frame, _allowance) = (frame, CellsPerFrame);
        // The tiles must come first, because the grid can only find cells in those already built.
        if (!TryBuildAround(position, NavigationMesh.SnapDistance))
            return false;

        var cell = grid.Nearest(position, NavigationMesh.SnapDistance);
        // True with no cell near means that there is nothing to wait for.
        if (!cell.Exists || IsCharted(cell))
            return true;

        if (!_isFlooding)
        {
            (_island, _isFlooding) = (_island + 1, true);
            Reach(cell);
        }

        Flood();
        return IsCharted(cell);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Flood()
    {
        for (; _frontier.TryPeek(out var cell); _allowance--)
        {
            // A cell leaves the queue only once all its sides are done. If the allowance runs out
            // halfway, it is taken up again later, and Reach passes over the neighbours already
            // numbered.
            if (_allowance <= 0 || !TrySpreadFrom(cell))
                return;
            _frontier.Dequeue();
        }

        // Links wait until the frontier is empty. If they lead to new cells, or a tile at an end
        // can't be built yet, the flood stays open for the next call.
        _isFlooding = !TryFollowLinks() || _frontier.Count > 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TrySpreadFrom(Cell cell)
    {
        foreach (var (x, z) in Sides)
        {
            var next = grid.Beside(cell, x, z);
            // No neighbour means a wall, an edge or an unbuilt tile. Only in the last case does
            // TryBuild do any work, and the side is then looked at again.
            if (!next.Exists && !TryBuild(cell.X + x, cell.Z + z))
                return false;
            Reach(next.Exists ? next : grid.Beside(cell, x, z));
        }

        return true;
    }

    private bool TryFollowLinks()
    {
        foreach (var link in mesh.Links)
        {
            if (_followedLinks.Contains(link) || !(IsOnIsland(link.A) || IsOnIsland(link.B)))
                continue;
            if (!TryBuildAround(link.A, LinkSnapMetres) || !TryBuildAround(link.B, LinkSnapMetres))
                return false;

            // Noted even if an end turns out to have no cell near it, so that each link is dealt
            // with once.
            _followedLinks.Add(link);
            var (a, b) = (grid.Nearest(link.A, LinkSnapMetres), grid.Nearest(link.B, LinkSnapMetres));
            if (a.Exists && b.Exists)
            {
                grid.Link(a, b);
                Reach(a);
                Reach(b);
            }
        }

        return true;
    }

    private bool IsOnIsland(Vector3 position) =>
        grid.Nearest(position, LinkSnapMetres) is { Exists: true } cell && cell.Floor.Island == _island;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Reach(Cell cell)
    {
        if (!cell.Exists || cell.Floor.Island != 0)
            return;

        cell.Floor.Island = _island;
        _frontier.Enqueue(cell);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryBuildAround(Vector3 position, float metres)
    {
        // The corners touch all the tiles under the square only while it is no wider than a tile's
        // 16 m; around a link's end it is 2 m.
        var (west, east) = (Cell.ColumnOf(position.X - metres), Cell.ColumnOf(position.X + metres));
        var (south, north) = (Cell.ColumnOf(position.Z - metres), Cell.ColumnOf(position.Z + metres));
        return TryBuild(west, south) && TryBuild(east, south) && TryBuild(west, north) && TryBuild(east, north);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryBuild(int columnX, int columnZ)
    {
        if (grid.HasTileAt(columnX, columnZ))
            return true;
        if (_allowance <= 0)
            return false;

        // The allowance need only be above 0 beforehand and may go below it: from 2500, two tiles
        // in a row leave -1500, and a third waits for another frame.
        _allowance -= TileCost;
        grid.Add(builder.Build(columnX >> Tile.Shift, columnZ >> Tile.Shift));
        return true;
    }
}
