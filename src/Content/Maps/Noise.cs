namespace Trundle.Content.Maps;

/// <summary>Irregularity that depends only on a place, so that a map is the same for every player.</summary>
public static class Noise
{
    /// <summary>From -1 to 1, with no likeness between neighbouring places.</summary>
    public static float Rough(Vector3 place, int salt = 0)
    {
        var cell = Vector3.Round(place * 64);
        return Hash((int)cell.X + salt * 7919, (int)cell.Y * 31 + (int)cell.Z);
    }

    public static Vector3 RoughOffset(Vector3 place) => new(Rough(place, 1), Rough(place, 2), Rough(place, 3));

    /// <summary>From -1 to 1 over the ground, with rises and dips about a wavelength apart.</summary>
    public static float Smooth(Vector3 place, float wavelength)
    {
        var (x, z) = (place.X / wavelength, place.Z / wavelength);
        var (left, near) = ((int)MathF.Floor(x), (int)MathF.Floor(z));
        var across = Scalar.SmoothStep(x - left);
        return float.Lerp(
            float.Lerp(Hash(left, near), Hash(left + 1, near), across),
            float.Lerp(Hash(left, near + 1), Hash(left + 1, near + 1), across),
            Scalar.SmoothStep(z - near));
    }

    /// <summary>The colour made lighter or darker by up to the amount, so that neighbouring facets differ.</summary>
    public static Color Varied(this Color color, Vector3 place, float amount)
    {
        var factor = 1 + Rough(place) * amount;
        return color * new Color(factor, factor, factor);
    }

    private static float Hash(int a, int b)
    {
        var bits = (uint)(a * 374761393 + b * 668265263 + 1013904223);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return (bits ^ (bits >> 16)) / (float)uint.MaxValue * 2 - 1;
    }
}
