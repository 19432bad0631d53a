namespace Trundle.Content.Tracks;

/// <summary>The height above a piece's start, and the grade, at a distance along its ground plan.</summary>
internal delegate (float Height, float Grade) HeightProfile(float along);

internal static class HeightProfiles
{
    /// <summary>Metres over which a slope is rounded at its top and bottom.</summary>
    private const float Rounding = 20;

    public static HeightProfile Steady(float grade) => along => (grade * along, grade);

    public static HeightProfile Easing(float from, float to, float length) =>
        along => (from * along + (to - from) * along * along / (2 * length), float.Lerp(from, to, along / length));

    /// <summary>Rounds into an even grade and out of it again, ending level.</summary>
    public static HeightProfile Climb(float startGrade, float rise, float length)
    {
        var rounding = MathF.Min(Rounding, length / 2);
        var grade = (rise - rounding * startGrade / 2) / (length - rounding);
        var entry = Easing(startGrade, grade, rounding);
        return along =>
        {
            var left = length - along;
            if (along < rounding)
                return entry(along);
            return left < rounding
                ? (rise - grade * left * left / (2 * rounding), grade * left / rounding)
                : (entry(rounding).Height + grade * (along - rounding), grade);
        };
    }

    public static HeightProfile Hump(float grade, float height, float length) => along =>
    {
        var (sine, cosine) = MathF.SinCos(MathF.Tau * along / length);
        return (grade * along + height * (1 - cosine) / 2, grade + height * MathF.PI / length * sine);
    };
}
