/*
 * Builds the floors of one tile at a time out of colliders and barriers. Build draws the scenery
 * into a height field one column wider on each side, picks the surfaces with enough room around
 * them, and copies these into runs of large shared arrays. The lists and the field are scratch
 * space used again by every build, so builds can't overlap. Reserve makes the arrays ahead of
 * time; a build that finds them full gets a new chunk.
 */
namespace Trundle.Engine.Navigation.Charting;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Trundle.Engine.Physics;
using Trundle.Engine.Physics.Geometry;

/// <summary>Makes a tile from the scenery that reaches into it.</summary>
internal sealed class TileBuilder(NavigationMesh mesh, PhysicsWorld physics)
{
    /// <summary>Metres above and below the origin in which scenery is looked for.</summary>
    private const float Ceiling = 10_000;

    /// <summary>A diagonal neighbour is farther away, and so may differ more in height.</summary>
    private const float DiagonalStep = Walker.Step * 1.5f;

    /// <summary>Both make arrays of over 85,000 bytes, which the collector leaves where they are.</summary>
    private const int FloorsPerChunk = 1 << 16;
    private const int TilesPerChunk = 64;

    /// <summary>
    /// One more than the columns, because a column ends where the next one starts and the last
    /// needs an end too.
    /// </summary>
    private const int StartsPerTile = Tile.ColumnCount + 1;

    /// <summary>
    /// Gives each column the empty range 0 to 0. All tiles outside the areas share it, so it must
    /// not be written to.
    /// </summary>
    private static readonly int[] NoFloors = new int[StartsPerTile];

    private readonly Slab<Floor> _floorRuns = new(FloorsPerChunk);
    private readonly Slab<int> _startRuns = new(TilesPerChunk * StartsPerTile);
    private readonly HeightField _field = new();
    private readonly List<Collider> _colliders = [];
    private readonly List<Piece> _pieces = [];
    private readonly List<Floor> _floors = [];

    /// <summary>Makes room for a floor in every column of the tiles that the areas reach, and tells how many.</summary>
    public int Reserve()
    {
        // A set, so that a tile reached by several areas is counted once.
        var tiles = new HashSet<(int X, int Z)>();
        foreach (var (centre, radius) in mesh.Areas)
        {
            var (west, east) = (TileOf(centre.X - radius), TileOf(centre.X + radius));
            var (south, north) = (TileOf(centre.Z - radius), TileOf(centre.Z + radius));
            for (var z = south; z <= north; z++)
            {
                for (var x = west; x <= east; x++)
                {
                    // The areas are round, so tiles at the corners of the square around one may be
                    // out of its reach.
                    if (IsInArea(ColumnOf(x, z), centre, radius))
                        tiles.Add((x, z));
                }
            }
        }

        // Ten tiles ask for 10,240 floors, which one chunk of 65,536 holds. Tiles with several
        // levels may need more than was reserved.
        _floorRuns.Reserve(tiles.Count * Tile.ColumnCount);
        _startRuns.Reserve(tiles.Count * StartsPerTile);
        return tiles.Count;
    }

    // Charting runs in a map's first seconds, before the runtime recompiles hot code: it is compiled in full at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Tile Build(int x, int z)
    {
        var column = ColumnOf(x, z);
        // A tile outside the areas is still made, though empty, so that the grid counts it as
        // built and it isn't asked for again.
        if (!IsInAnArea(column))
            return new Tile(x, z, [], NoFloors, 0);

        // The extra cell on each side lets columns at the tile's edge see their neighbours in the
        // next tile.
        Rasterise(column.Grown(Cell.Metres));
        var (starts, firstColumn) = _startRuns.Take(StartsPerTile);
        var columnStarts = starts.AsSpan(firstColumn, StartsPerTile);
        CollectFloors(columnStarts);

        var (floors, firstFloor) = _floorRuns.Take(_floors.Count);
        CollectionsMarshal.AsSpan(_floors).CopyTo(floors.AsSpan(firstFloor));
        // The starts were counted from 0 and must count from the start of the shared array: with a
        // first floor of 3000, starts of 0, 1, 1 become 3000, 3001, 3001.
        foreach (ref var start in columnStarts)
            start += firstFloor;
        return new Tile(x, z, floors, starts, firstColumn);
    }

    /// <summary>
    /// Rounds down and not towards 0, so that -1 m falls in tile -1 and not in tile 0.
    /// </summary>
    private static int TileOf(float metres) => (int)MathF.Floor(metres / Tile.Metres);

    /// <summary>
    /// The upright box over a whole tile, 16 m square, and not over one of its columns.
    /// </summary>
    private static Bounds ColumnOf(int x, int z)
    {
        var corner = new Vector3(x * Tile.Metres, -Ceiling, z * Tile.Metres);
        return new Bounds(corner, corner + new Vector3(Tile.Metres, 2 * Ceiling, Tile.Metres));
    }

    /// <summary>
    /// The box is so tall that the height of an area's centre makes no difference within its range.
    /// </summary>
    private static bool IsInArea(Bounds column, Vector3 centre, float radius) =>
        Vector3.Distance(column.ClosestPoint(centre), centre) <= radius;

    private bool IsInAnArea(Bounds column)
    {
        foreach (var (centre, radius) in mesh.Areas)
        {
            if (IsInArea(column, centre, radius))
                return true;
        }

        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rasterise(Bounds region)
    {
        _colliders.Clear();
        _pieces.Clear();
        physics.Scenery.FindSolids(region, _colliders);
        foreach (var collider in _colliders)
        {
            if (mesh.Layers.Contains(collider.Object.Layer))
                collider.CollectPieces(region, _pieces);
        }

        // Only the horizontal part of the corner is the origin, so heights in the field remain
        // those of the world.
        _field.Clear(region.Min.Horizontal());
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            // A round shape blocks with its whole bounding box and offers nothing to stand on.
            if (piece.Shape.Kind == ConvexKind.Round)
                _field.AddBarrier(piece.Bounds);
            else
                _field.AddSolid(piece.Shape);
        }

        foreach (var barrier in mesh.Barriers)
        {
            if (barrier.Overlaps(region))
                _field.AddBarrier(barrier);
        }

        // Has to come last, since any later shape could fill the room above a surface already
        // kept.
        _field.DropCoveredSurfaces();
    }

    /// <summary>Fills the columns' starts, counted from the first of the tile's floors.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CollectFloors(Span<int> columnStarts)
    {
        _floors.Clear();
        columnStarts[0] = 0;
        for (var column = 0; column < columnStarts.Length - 1; column++)
        {
            // Row by row, in the order in which Tile.FloorsAt looks columns up: column 70 is z 2,
            // x 6. The 1 added below skips the field's border.
            var (z, x) = Math.DivRem(column, Tile.Columns);
            foreach (var height in _field.SurfacesAt(x + 1, z + 1))
            {
                if (HasRoomAround(x + 1, z + 1, height))
                    _floors.Add(new Floor { X = (byte)x, Z = (byte)z, Height = height });
            }

            // Set even when the column added nothing; its start and end are then equal.
            columnStarts[column + 1] = _floors.Count;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool HasRoomAround(int x, int z, float height)
    {
        // Asks for a surface at about this height in all nine columns: within 0.42 m beside and
        // 0.63 m across a corner. Next to a wall or a drop one is missing, which keeps floors a
        // cell away. It compares surfaces and not the floors already chosen, or each rejected cell
        // would make its neighbours fail in turn.
        for (var stepZ = -1; stepZ <= 1; stepZ++)
        {
            for (var stepX = -1; stepX <= 1; stepX++)
            {
                if (!HasSurface(x + stepX, z + stepZ, height, stepX * stepZ == 0 ? Walker.Step : DiagonalStep))
                    return false;
            }
        }

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool HasSurface(int x, int z, float height, float tolerance)
    {
        // One match is enough, whatever other levels the column has.
        foreach (var surface in _field.SurfacesAt(x, z))
        {
            if (MathF.Abs(surface - height) <= tolerance)
                return true;
        }

        return false;
    }
}
