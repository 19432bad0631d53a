namespace Trundle.Engine.Loop;

/// <summary>What an asynchronous flow can wait for. A cancelled wait ends its flow silently.</summary>
public static class Flow
{
    /// <summary>Resumes in the update phase of the next frame.</summary>
    public static Task NextFrame(CancellationToken token = default) => InLaterFrame(static () => true, token);

    public static Task EndOfFrame(CancellationToken token = default) =>
        Runtime.Current.Flows.EndOfFrameWaits.Add(static () => true, token);

    public static Task NextPhysicsStep(CancellationToken token = default) =>
        Runtime.Current.Flows.PhysicsStepWaits.Add(static () => true, token);

    /// <summary>Waits for seconds of game time, which stands still at time scale 0.</summary>
    public static Task Delay(float seconds, CancellationToken token = default)
    {
        var clock = Runtime.Current.Clock;
        double left = seconds;
        return InLaterFrame(() => (left -= clock.DeltaTime) <= 0, token);
    }

    public static Task DelayRealtime(float seconds, CancellationToken token = default)
    {
        var clock = Runtime.Current.Clock;
        double left = seconds;
        return InLaterFrame(() => (left -= clock.UnscaledDeltaTime) <= 0, token);
    }

    /// <summary>Tests the condition now, and then once in each later frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition() ? Task.CompletedTask : InLaterFrame(condition, token);

    /// <summary>Lets a flow run on by itself; its failure is logged.</summary>
    public static async void Forget(this Task flow)
    {
        try
        {
            await flow;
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

    private static Task InLaterFrame(Func<bool> condition, CancellationToken token)
    {
        var runtime = Runtime.Current;
        var startFrame = runtime.Clock.FrameCount;
        return runtime.Flows.UpdateWaits.Add(() => runtime.Clock.FrameCount > startFrame && condition(), token);
    }
}
