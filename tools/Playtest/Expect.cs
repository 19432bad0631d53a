namespace Trundle.Playtest;

using System.Diagnostics.CodeAnalysis;

public static class Expect
{
    public static void That([DoesNotReturnIf(false)] bool condition, string expectation)
    {
        if (!condition)
            throw new ScenarioFailure($"Expected: {expectation}");
    }

    public static void Equal<T>(T expected, T actual, string what) =>
        That(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} is {expected}, but it is {actual}");

    public static void Near(float expected, float actual, float tolerance, string what) =>
        That(MathF.Abs(expected - actual) <= tolerance, $"{what} is {expected} ± {tolerance}, but it is {actual}");

    /// <summary>Other items may stand between the expected ones.</summary>
    public static void InOrder(IEnumerable<string> actual, params IEnumerable<string> expected)
    {
        var rest = actual.ToList();
        foreach (var item in expected)
        {
            var index = rest.IndexOf(item);
            That(index >= 0, $"'{item}' comes next in: {string.Join(", ", rest.Take(40))}");
            rest.RemoveRange(0, index + 1);
        }
    }
}
