/*
 * Hosts one runtime for a system test: systems go into its default world, frames are ticked by
 * hand, and errors are read back from the journal.
 */
namespace Trundle.Game.Tests;

/// <summary>A runtime whose world runs just the given systems.</summary>
internal sealed class FrameRig(RuntimeOptions? options = null) : IDisposable
{
    public Runtime Runtime { get; } = new(options);
    public World World => Runtime.DefaultWorld;

    public IEnumerable<string> Errors =>
        Runtime.Journal.Recent.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>
    /// Each call makes a new group at order 0.
    /// </summary>
    public void Add(params ISystem[] systems) => World.AddFeature(0, new SystemGroup(systems));

    public void Run(int frames, float frameSeconds = 1 / 60f)
    {
        for (var frame = 0; frame < frames; frame++)
            Runtime.Tick(frameSeconds);
    }

    public void Dispose() => Runtime.Dispose();
}
