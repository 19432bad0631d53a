namespace Trundle.Engine.Loop;

using System.Collections.Concurrent;
using System.Threading;

/// <summary>Resumes asynchronous flows on the main thread, at fixed points of the frame.</summary>
public sealed class FlowScheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    internal WaitList UpdateWaits { get; } = new();
    internal WaitList EndOfFrameWaits { get; } = new();
    internal WaitList PhysicsStepWaits { get; } = new();

    /// <summary>Runs an action on the main thread at the next update. Any thread may call this.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void ResumeUpdate()
    {
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var posted); due--)
            RunPosted(posted.Callback, posted.State);

        UpdateWaits.Poll();
    }

    internal void ResumeEndOfFrame() => EndOfFrameWaits.Poll();

    internal void ResumePhysicsStep() => PhysicsStepWaits.Poll();

    private static void RunPosted(SendOrPostCallback callback, object? state)
    {
        try
        {
            callback(state);
        }
        catch (OperationCanceledException)
        {
            // A cancelled flow has simply ended.
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
