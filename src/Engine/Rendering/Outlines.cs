/*
 * Makes and prepares flat outlines for filling. Triangulate expects the corner order that
 * Clockwise ensures, and cuts off one ear at a time, as judged by IsEar. Both rest on the sign of
 * Turn, which is negative for a clockwise turn with y up.
 */
namespace Trundle.Engine.Rendering;

/// <summary>Closed flat shapes that don't cross themselves, given by their corners.</summary>
public static class Outlines
{
    /// <summary>A star with its first point straight up.</summary>
    public static Vector2[] Star(int points, float outerRadius, float innerRadius)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / points);
            corners[i] = new Vector2(sin, cos) * (i % 2 == 0 ? outerRadius : innerRadius);
        }

        return corners;
    }

    public static Vector2[] Clockwise(ReadOnlySpan<Vector2> outline)
    {
        var corners = outline.ToArray();
        var area = 0f;
        // Sums twice the signed area, so a positive total means counterclockwise.
        for (var i = 0; i < corners.Length; i++)
            area += Turn(Vector2.Zero, corners[i], corners[(i + 1) % corners.Length]);
        if (area > 0)
            Array.Reverse(corners);
        return corners;
    }

    /// <summary>Cuts a clockwise outline into clockwise triangles, as indices of its corners.</summary>
    public static List<int> Triangulate(Vector2[] corners)
    {
        var triangles = new List<int>();
        var left = Enumerable.Range(0, corners.Length).ToList();
        while (left.Count >= 3)
        {
            // Yields 0 if no ear is found, so each pass still removes a corner and the loop ends.
            // A square gives 0, 1, 2 and then 0, 2, 3.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(corners, left, i));
            triangles.AddRange([left[ear], left[(ear + 1) % left.Count], left[(ear + 2) % left.Count]]);
            left.RemoveAt((ear + 1) % left.Count);
        }

        return triangles;
    }

    private static bool IsEar(Vector2[] corners, List<int> left, int start)
    {
        var a = corners[left[start]];
        var b = corners[left[(start + 1) % left.Count]];
        var c = corners[left[(start + 2) % left.Count]];
        // Rejects inward and straight corners.
        if (Turn(a, b, c) >= 0)
            return false;

        // Starts at 3 to skip the triangle's own corners; another corner inside it or on its edge
        // rules the ear out.
        for (var i = 3; i < left.Count; i++)
        {
            var other = corners[left[(start + i) % left.Count]];
            if (Turn(a, b, other) <= 0 && Turn(b, c, other) <= 0 && Turn(c, a, other) <= 0)
                return false;
        }

        return true;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
