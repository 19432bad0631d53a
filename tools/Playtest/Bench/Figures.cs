/*
 * Reduces bench measurements to a few console lines. PrintFrames summarises a list of frame costs
 * and hands the frames that were also drawn to PrintDrawn, while both rank their values through
 * Percentile.
 */
namespace Trundle.Playtest.Bench;

/// <summary>Prints the bench's results.</summary>
public static class Figures
{
    public static void Print(FormattableString line) => Console.WriteLine(FormattableString.Invariant(line));

    public static void PrintFrames(IReadOnlyList<FrameCost> frames)
    {
        var times = frames.Select(frame => frame.Milliseconds).ToArray();
        var bytes = frames.Select(frame => frame.AllocatedBytes).ToArray();
        var (mean, slow, worst) = (times.Average(), times.Percentile(99), times.Max());
        Print($"  a frame without drawing: mean {mean:0.00} ms, 99th percentile {slow:0.00} ms, worst {worst:0.0} ms");
        Print($"  share of physics: {frames.Sum(frame => frame.PhysicsMilliseconds) / times.Sum() * 100:0} %");
        Print($"  allocated in a frame: median {bytes.Percentile(50)} B, mean {bytes.Average():0} B");
        // The pattern matches only a non-empty array, so a run without drawn frames skips the
        // window figures.
        if (frames.Where(frame => frame.Drawing is not null).ToArray() is [_, ..] drawn)
            PrintDrawn(drawn);
    }

    /// <summary>
    /// Sorts a copy and picks by integer division: of 5 values the 50th percentile is index 250 /
    /// 100 = 2, the third smallest. A percent of 100 or an empty array throws.
    /// </summary>
    public static T Percentile<T>(this T[] values, int percent) =>
        values.Order().ElementAt(values.Length * percent / 100);

    private static void PrintDrawn(FrameCost[] frames)
    {
        var times = frames.Select(frame => frame.TotalMilliseconds).ToArray();
        var bytes = frames.Select(frame => frame.Drawing!.Value.AllocatedBytes).ToArray();
        // The 95th percentile of the times, inverted, is a rate that about 95 % of frames reach:
        // 20 ms gives 50 frames a second.
        var (mean, slow) = (1000 / times.Average(), 1000 / times.Percentile(95));
        Print($"  with the window: {mean:0.0} frames a second, 95 % of {frames.Length} frames at {slow:0.0} or more");
        Print($"  allocated in drawing: median {bytes.Percentile(50)} B");
    }
}
