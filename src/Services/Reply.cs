namespace Trundle.Services;

/// <summary>A real service never answers inside the call, so the game must not rely on one that does.</summary>
internal static class Reply
{
    public static void Later(Action answer) => InNextFrame(answer).Forget();

    private static async Task InNextFrame(Action answer)
    {
        await Flow.NextFrame();
        answer();
    }
}
