namespace ZeltoGames.SDK.Common;

using global::System.Runtime.CompilerServices;

/// <summary>What all modules share: calls are logged by name, and a back-end's failure stays inside.</summary>
public abstract class ModuleBase
{
    /// <summary>Logs the operation with its arguments, then guards the call.</summary>
    protected bool Perform(Action call, ReadOnlySpan<object?> arguments = default, [CallerMemberName] string name = "")
    {
        Logger.CreateText(this, [name, .. arguments]);
        return Guard(call, name);
    }

    /// <summary>False when the call failed, which is logged with the details after the failure.</summary>
    protected bool Guard(Action call, [CallerMemberName] string name = "", params ReadOnlySpan<object?> details)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception error)
        {
            Logger.CreateError(this, [name, error, .. details]);
            return false;
        }
    }

    /// <summary>The back-end's answer, or the neutral one when it fails.</summary>
    protected T Read<T>(Func<T> call, T neutral, [CallerMemberName] string name = "")
    {
        var answer = neutral;
        Guard(() => answer = call(), name);
        return answer;
    }

    /// <summary>Wraps a caller's callback, so that the log shows when the back-end answered.</summary>
    protected Action Logged(Action? callback, params object?[] parts) => () =>
    {
        Logger.CreateText(this, parts);
        callback?.Invoke();
    };

    protected void NotImplemented([CallerMemberName] string name = "") => Logger.NotImplementedWarning(this, name);

    protected T NotImplemented<T>(T neutral, [CallerMemberName] string name = "")
    {
        Logger.NotImplementedWarning(this, name);
        return neutral;
    }

    /// <summary>For an operation that is not implemented, and whose caller waits for an answer.</summary>
    protected void Refuse(Action? answer, [CallerMemberName] string name = "")
    {
        Logger.NotImplementedWarning(this, name);
        answer?.Invoke();
    }
}
