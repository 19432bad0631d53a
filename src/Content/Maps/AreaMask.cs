namespace Trundle.Content.Maps;

/// <summary>A set of one-metre squares of a map, seen from above.</summary>
internal sealed class AreaMask
{
    private readonly HashSet<(int X, int Z)> _squares = [];

    public void AddBox(Bounds box) => _squares.UnionWith(SquaresOf(box));

    public void AddCircle(Vector3 centre, float radius) => _squares.UnionWith(SquaresOf(centre, radius));

    public bool Touches(Vector3 centre, float radius) => SquaresOf(centre, radius).Any(_squares.Contains);

    private static IEnumerable<(int X, int Z)> SquaresOf(Vector3 centre, float radius) =>
        SquaresOf(Bounds.Around(centre, new Vector3(radius * 2))).Where(square =>
        {
            var area = new Bounds(new(square.X, centre.Y, square.Z), new(square.X + 1, centre.Y, square.Z + 1));
            return Vector3.Distance(area.ClosestPoint(centre), centre) <= radius;
        });

    private static IEnumerable<(int X, int Z)> SquaresOf(Bounds box)
    {
        for (var x = (int)MathF.Floor(box.Min.X); x <= box.Max.X; x++)
        {
            for (var z = (int)MathF.Floor(box.Min.Z); z <= box.Max.Z; z++)
                yield return (x, z);
        }
    }
}
