/*
 * Animates a loading caption from a random first term, for as long as the component's running
 * lifetime lasts.
 */
namespace Features._Main;

using Trundle.Engine.Ui;

/// <summary>A loading caption: its terms take turns, each followed by a growing row of dots.</summary>
public sealed class SimpleLoader : SceneBehaviour
{
    private const int MaxDots = 3;
    private const float SecondsPerDot = 1;

    public required Label text;
    public string[] keys = [];

    protected override void OnEnabled()
    {
        // Without terms there is no index to start from, so the caption is left as it is.
        if (keys.Length > 0)
            Cycle(RunningLifetime).Forget();
    }

    private async Task Cycle(CancellationToken token)
    {
        for (var index = Runtime.Random.Next(keys.Length); ; index = (index + 1) % keys.Length)
        {
            // Counts from 0 to 3 dots, so each term stays for four seconds.
            for (var dots = 0; dots <= MaxDots; dots++)
            {
                text.Text = Runtime.Localisation.TranslateOrTerm(keys[index]) + new string('.', dots);
                await Flow.Delay(SecondsPerDot, token);
            }
        }
    }
}
