namespace Trundle.Engine.Ui;

/// <summary>An upright rectangle between two corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    /// <summary>The point at a fraction of the width and height from <see cref="Min"/>.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Intersect(other).Size is { X: > 0, Y: > 0 };

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Move(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The common part; empty when there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        var half = Size / 2;
        var reach = Vector2.Abs(matrix.X * half.X) + Vector2.Abs(matrix.Y * half.Y);
        return new Rect(centre - reach, centre + reach);
    }
}
