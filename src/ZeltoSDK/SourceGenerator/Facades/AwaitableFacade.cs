/*
 * Lets a caller wait until the modules behind a facade are ready: WaitForProviders stacks the
 * callback and subscribes to each module, and OnModuleInitialized releases the stack once the
 * subclass reports IsInitialized.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

public sealed record AwaitedModule(string Name, Action<Action?> WaitFor);

/// <summary>Combines the readiness of a root's modules. Waiters run the most recent first.</summary>
public abstract class AwaitableFacade(params AwaitedModule[] modules)
{
    private readonly Stack<Action?> _onInitialized = new();
    private readonly List<string> _pendingModules = [.. modules.Select(module => module.Name)];

    public abstract bool IsInitialized { get; }

    public void WaitForProviders(Action? onInitialized)
    {
        if (IsInitialized)
        {
            onInitialized?.Invoke();
            return;
        }

        // Pushed before subscribing, so that a module which calls back at once finds the waiter on
        // the stack.
        _onInitialized.Push(onInitialized);
        foreach (var module in modules)
            module.WaitFor(() => OnModuleInitialized(module.Name));
    }

    private void OnModuleInitialized(string moduleName)
    {
        // Each pending wait subscribes again, so the name may already be gone; Remove then does
        // nothing.
        _pendingModules.Remove(moduleName);
        Logger.CreateText(this, $"{moduleName} ready. Waiting for [{string.Join(", ", _pendingModules)}]");
        // A module has to report itself initialised before it calls back, or this check leaves the
        // waiters stacked.
        if (IsInitialized)
            _onInitialized.PopInvokeAll();
    }
}
