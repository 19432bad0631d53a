namespace Features._TheGame.Specific.Hud;

using Trundle.Engine.Ui;

/// <summary>
/// Bursts coins from the middle of the screen and flies them to the wallet, in real time. They belong to the canvas,
/// so they fly on while the HUD is hidden for a respawn.
/// </summary>
public sealed class CoinAnimationView : SceneBehaviour
{
    private const float Diagonal = 0.70710677f;

    private static readonly Vector2[] Directions =
    [
        new(0, 1), new(0, -1), new(-1, 0), new(1, 0),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    ];

    /// <summary>One coin; its root is a widget.</summary>
    public required Blueprint coinBlueprint;

    public required Widget walletPosition;
    public float flyDuration = 0.5f;
    public float scatterDuration = 0.3f;

    /// <summary>In canvas units.</summary>
    public float scatterDistance = 150;

    /// <summary>How long an award's routine outlasts its coins.</summary>
    public float shrinkDuration = 0.2f;

    private Canvas Canvas => field ??= Object.FindInParents<Canvas>()!;

    public void Play(int coinCount) => StartRoutine(token => AnimateCoinsToWallet(coinCount, token));

    private async Task AnimateCoinsToWallet(int coinCount, CancellationToken token)
    {
        foreach (var index in Enumerable.Range(0, Math.Max(0, coinCount)))
            StartRoutine(coinToken => AnimateSingleCoin(index, coinToken));
        await Flow.Delay(scatterDuration + flyDuration + shrinkDuration, token);
    }

    private async Task AnimateSingleCoin(int index, CancellationToken token)
    {
        var coin = coinBlueprint.Instantiate(Canvas.Transform).Get<Widget>();
        try
        {
            coin.CanvasPosition = Vector2.Zero;
            await Glide(coin, Directions[index % Directions.Length] * scatterDistance, scatterDuration, token);
            await Glide(coin, walletPosition.CanvasPosition, flyDuration, token);
        }
        finally
        {
            coin.Object.Destroy();
        }
    }

    private async Task Glide(Widget coin, Vector2 target, float seconds, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Runtime.Clock.UnscaledDeltaTime;
            coin.CanvasPosition = Vector2.Lerp(coin.CanvasPosition, target, Scalar.Clamp01(elapsed / seconds));
            await Flow.NextFrame(token);
        }
    }
}
