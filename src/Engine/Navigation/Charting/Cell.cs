namespace Trundle.Engine.Navigation.Charting;

/// <summary>The person for whom the mesh is made, in metres. The mesh keeps one cell from walls and edges.</summary>
internal static class Walker
{
    public const float Height = 1.8f;
    public const float Step = 0.42f;

    /// <summary>The least upward part of a floor's normal: a slope of 45 degrees.</summary>
    public const float LeastFloorNormal = 0.7f;
}

/// <summary>A square of the mesh. A column has one for each level.</summary>
internal struct Floor
{
    public byte X;
    public byte Z;
    public bool HasLink;
    public float Height;

    /// <summary>Shared by all floors that a way joins, links included; 0 until it is known.</summary>
    public int Island;

    /// <summary>The search that last came here, and its record of the visit.</summary>
    public int Search;
    public int Visit;
}

/// <summary>
/// The floors in a square of columns, stored column by column in a run of a shared array, from which their indices
/// count.
/// </summary>
internal sealed class Tile(int x, int z, Floor[] floors, int[] columnStarts, int firstColumn)
{
    public const int Shift = 5;
    public const int Columns = 1 << Shift;
    public const int ColumnCount = Columns * Columns;
    public const float Metres = Columns * Cell.Metres;

    public int X => x;
    public int Z => z;
    public Floor[] Floors => floors;

    /// <summary>The range of <see cref="Floors"/> in a column, which is counted from the world's origin.</summary>
    public (int Start, int End) FloorsAt(int columnX, int columnZ)
    {
        var column = firstColumn + (columnZ & (Columns - 1)) * Columns + (columnX & (Columns - 1));
        return (columnStarts[column], columnStarts[column + 1]);
    }
}

/// <summary>A handle to a floor; the default is none.</summary>
internal readonly record struct Cell(Tile Tile, int Index)
{
    public const float Metres = 0.5f;

    public bool Exists => Tile is not null;
    public ref Floor Floor => ref Tile.Floors[Index];
    public int X => (Tile.X << Tile.Shift) + Floor.X;
    public int Z => (Tile.Z << Tile.Shift) + Floor.Z;
    public Vector3 Centre => new((X + 0.5f) * Metres, Floor.Height, (Z + 0.5f) * Metres);

    public static int ColumnOf(float metres) => (int)MathF.Floor(metres / Metres);

    public Vector3 PointNearest(Vector3 position) =>
        Bounds.Around(Centre, new Vector3(Metres, 0, Metres)).ClosestPoint(position);
}
