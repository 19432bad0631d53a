namespace Trundle.Engine.Rendering;

/// <summary>
/// Composes pictures of large scenes away from the frame loop. Each gets a runtime of its own on a worker thread,
/// and they take turns, so that only one scene is in memory at a time.
/// </summary>
internal sealed class Darkroom : RuntimeModule
{
    private Task _latest = Task.CompletedTask;

    public Task<RenderQueue> Enqueue(Func<RenderQueue> compose)
    {
        var job = _latest.ContinueWith(_ => InOwnRuntime(compose), TaskScheduler.Default);

        // Only the job's end is remembered: its result holds the scene's meshes.
        _latest = job.ContinueWith(static _ => { }, TaskScheduler.Default);
        return job;
    }

    private static RenderQueue InOwnRuntime(Func<RenderQueue> compose)
    {
        // Lets this scene reuse the memory of the one before it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        using var runtime = new Runtime();
        return compose();
    }
}
