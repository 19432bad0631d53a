namespace ZeltoGames.SDK.Common;

/// <summary>A module whose back-end says when it has started. Waiters run the most recent first.</summary>
public abstract class AwaitableModule : ModuleBase
{
    private readonly Stack<Action?> _onInitializedActions = new();

    protected bool IsInitialized { get; private set; }

    protected void WaitForInitialized(Action? onInitialized)
    {
        if (IsInitialized)
            onInitialized?.Invoke();
        else
            _onInitializedActions.Push(onInitialized);
    }

    protected void SetInitialized()
    {
        IsInitialized = true;
        _onInitializedActions.PopInvokeAll();
    }
}
