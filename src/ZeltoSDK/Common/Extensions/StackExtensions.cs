namespace ZeltoGames.SDK.Common;

/// <summary>Runs waiting callbacks, the most recent first, including those pushed meanwhile.</summary>
public static class StackExtensions
{
    public static void PopInvokeAll(this Stack<Action?> stack)
    {
        while (stack.TryPop(out var callback))
            callback?.Invoke();
    }

    public static void PopInvokeAll<T>(this Stack<Action<T>?> stack, T value)
    {
        while (stack.TryPop(out var callback))
            callback?.Invoke(value);
    }
}
