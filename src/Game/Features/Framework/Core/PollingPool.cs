namespace Features.Framework.Core;

/// <summary>Instances of a blueprint that are never handed back: the pool asks which ones are done.</summary>
public abstract class PollingPool<T>(Blueprint blueprint) where T : SceneBehaviour
{
    private readonly Queue<T> _pool = new();
    private readonly List<T> _inUse = [];
    private int _lastCheckFrame = -1;

    public T Get()
    {
        var frame = Runtime.Current.Clock.FrameCount;
        if (_lastCheckFrame != frame)
        {
            _lastCheckFrame = frame;
            _inUse.RemoveAll(Reclaim);
        }

        var instance = _pool.Count > 0 ? _pool.Dequeue() : blueprint.Instantiate().Get<T>();
        _inUse.Add(instance);
        instance.Object.SetActive(true);
        return instance;
    }

    protected abstract bool IsActive(T instance);

    private bool Reclaim(T instance)
    {
        if (IsActive(instance))
            return false;

        instance.Object.SetActive(false);
        _pool.Enqueue(instance);
        return true;
    }
}
