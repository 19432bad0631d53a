namespace Trundle.Engine.Loop;

/// <summary>Flows that wait for a condition, which is tested once at each poll.</summary>
internal sealed class WaitList
{
    private readonly List<Wait> _waits = [];

    public Task Add(Func<bool> isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        // The await that follows must resume on the frame loop, whichever host has called into the game.
        Runtime.Current.MakeCurrent();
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
