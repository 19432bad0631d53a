namespace Trundle.Engine.Loop;

/// <summary>Flows that wait for a condition, which is tested once at each poll.</summary>
internal sealed class WaitList
{
    private readonly List<Wait> _waits = [];

    public Task Add(Func<bool> isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        // Under another context, such as a test runner's, the flow would resume outside the frame loop, or never.
        if (System.Threading.SynchronizationContext.Current is not FlowScheduler)
            throw new InvalidOperationException("Call Runtime.MakeCurrent before starting a flow from here.");

        var wait = new Wait(isOver, token);
        _waits.Add(wait);
        return wait.Task;
    }

    public void Poll()
    {
        // Resumed flows append their next waits, which belong to the next poll.
        var due = _waits.Count;
        var kept = 0;
        for (var i = 0; i < due; i++)
        {
            if (!_waits[i].TryFinish())
                _waits[kept++] = _waits[i];
        }

        _waits.RemoveRange(kept, due - kept);
    }

    private sealed class Wait(Func<bool> isOver, CancellationToken token) : TaskCompletionSource
    {
        public bool TryFinish()
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);

            try
            {
                return isOver() && TrySetResult();
            }
            catch (Exception error)
            {
                return TrySetException(error);
            }
        }
    }
}
