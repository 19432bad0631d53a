namespace ZeltoGames.SDK.Common;

internal static class LoadCallbacks
{
    /// <summary>Calls exactly one callback. The error callback carries no reason, so the log gets it.</summary>
    public static void Answer<T>(this Task<T> load, object module, Action<T>? onSuccess, Action? onError)
    {
        Await().Forget();

        async Task Await()
        {
            T result;
            try
            {
                result = await load;
            }
            catch (Exception error)
            {
                Logger.CreateWarning(module, error.Message);
                onError?.Invoke();
                return;
            }

            onSuccess?.Invoke(result);
        }
    }
}
