namespace Trundle.Engine.Navigation.Charting;

using System.Runtime.CompilerServices;

/// <summary>The tiles built so far, and how their cells join.</summary>
internal sealed class CellGrid
{
    private readonly Dictionary<(int X, int Z), Tile> _tiles = [];

    /// <summary>Each off-mesh link twice, once for each way.</summary>
    public List<(Cell From, Cell To)> Links { get; } = [];

    public bool HasTileAt(int columnX, int columnZ) => TileAt(columnX, columnZ) is not null;

    public void Add(Tile tile) => _tiles.Add((tile.X, tile.Z), tile);

    public void Reserve(int tiles) => _tiles.EnsureCapacity(tiles);

    public void Link(Cell a, Cell b)
    {
        a.Floor.HasLink = b.Floor.HasLink = true;
        Links.Add((a, b));
        Links.Add((b, a));
    }

    // Charting runs in a map's first seconds, before the runtime recompiles hot code: it is compiled in full at once.
    /// <summary>The cell that one step along an axis leads to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Cell Beside(Cell cell, int stepX, int stepZ)
    {
        var (x, z) = (cell.X + stepX, cell.Z + stepZ);
        var isSameTile = x >> Tile.Shift == cell.Tile.X && z >> Tile.Shift == cell.Tile.Z;
        if ((isSameTile ? cell.Tile : TileAt(x, z)) is not { } tile)
            return default;

        var (start, end) = tile.FloorsAt(x, z);
        for (var index = start; index < end; index++)
        {
            if (MathF.Abs(tile.Floors[index].Height - cell.Floor.Height) <= Walker.Step)
                return new Cell(tile, index);
        }

        return default;
    }

    /// <summary>The cell across a corner, if it can be reached round both sides of that corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Cell Diagonal(Cell cell, int stepX, int stepZ)
    {
        var (alongX, alongZ) = (Beside(cell, stepX, 0), Beside(cell, 0, stepZ));
        return alongX.Exists && alongZ.Exists ? Beside(alongX, 0, stepZ) : default;
    }

    /// <summary>Whether the straight line between two cells' centres stays on the mesh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsStraightWay(Cell from, Cell to)
    {
        var (spanX, spanZ) = (Math.Abs(to.X - from.X), Math.Abs(to.Z - from.Z));
        var (stepX, stepZ) = (Math.Sign(to.X - from.X), Math.Sign(to.Z - from.Z));
        var cell = from;
        for (var (doneX, doneZ) = (0, 0); cell.Exists && doneX + doneZ < spanX + spanZ;)
        {
            var crossesXFirst = (2 * doneX + 1) * spanZ < (2 * doneZ + 1) * spanX;
            cell = crossesXFirst ? Beside(cell, stepX, 0) : Beside(cell, 0, stepZ);
            (doneX, doneZ) = crossesXFirst ? (doneX + 1, doneZ) : (doneX, doneZ + 1);
        }

        return cell == to;
    }

    /// <summary>Looks in growing rings, so that a position on the mesh costs next to nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Cell Nearest(Vector3 position, float maxDistance)
    {
        var (centreX, centreZ) = (Cell.ColumnOf(position.X), Cell.ColumnOf(position.Z));
        var best = (Cell: default(Cell), Distance: maxDistance);
        for (var ring = 0; (ring - 1) * Cell.Metres <= best.Distance; ring++)
        {
            for (var z = -ring; z <= ring; z++)
            {
                for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
                    TakeNearer(centreX + x, centreZ + z, position, ref best);
            }
        }

        return best.Cell;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TakeNearer(int x, int z, Vector3 position, ref (Cell Cell, float Distance) best)
    {
        if (TileAt(x, z) is not { } tile)
            return;

        var (start, end) = tile.FloorsAt(x, z);
        for (var index = start; index < end; index++)
        {
            var cell = new Cell(tile, index);
            var distance = Vector3.Distance(cell.PointNearest(position), position);
            if (distance <= best.Distance)
                best = (cell, distance);
        }
    }

    private Tile? TileAt(int columnX, int columnZ) =>
        _tiles.TryGetValue((columnX >> Tile.Shift, columnZ >> Tile.Shift), out var tile) ? tile : null;
}
