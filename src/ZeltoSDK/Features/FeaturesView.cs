namespace ZeltoGames.SDK.Features;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;

/// <summary>The debug features panel: shows every module in the document on its own object.</summary>
public sealed class FeaturesView : SceneBehaviour
{
    private const float RefreshSeconds = 1;

    private Element? _viewportElement;

    protected override void OnEnabled()
    {
        CancellationToken whileEnabled = RunningLifetime;

        // Guarded, so that a failure here doesn't cost the callbacks that wait behind this one their turn.
        ZeltoSDK.WaitForProviders(() => Log.Guard(() =>
        {
            if (whileEnabled.IsCancellationRequested)
                return;

            CreateViewport();
            UpdateViewportRoutine(whileEnabled).Forget();
        }));
    }

    private void CreateViewport()
    {
        var document = Object.Get<ElementDocument>();
        _viewportElement?.Detach();
        _viewportElement = VisualTreeReference.Require(nameof(FeaturesView)).Instantiate();
        _viewportElement.Style.Grow = 1;
        document.Root.Add(_viewportElement);
    }

    private async Task UpdateViewportRoutine(CancellationToken token)
    {
        while (true)
        {
            await Flow.DelayRealtime(RefreshSeconds, token);
            UpdateViewportValues();
        }
    }

    private void UpdateViewportValues()
    {
        foreach (var panel in _viewportElement!.All<FeaturesContainer>().ToArray())
            panel.UpdateValues();
    }
}
