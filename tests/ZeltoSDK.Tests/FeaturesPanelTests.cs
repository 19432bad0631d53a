/*
 * Exercises the SDK's feature panels in a running document. Each test calls Open first, then adds
 * a FeaturesView or shows a single panel, lets frames pass or clicks buttons, and judges the
 * outcome by captions and recorded log lines. The helpers for this come from the base class.
 */
namespace Trundle.ZeltoSDK.Tests;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Features;

public sealed class FeaturesPanelTests : DocumentFixture
{
    [Fact]
    public void RefreshesEverySecondPastAFailingGetterAndEnablingAgainReplacesThePanel()
    {
        Open();
        var view = Document.Object.Add(new FeaturesView());
        var panel = Document.Root.Get<FeaturesContainer>();
        var reads = 0;
        // The getter counts its own calls, so the caption tells how many refreshes have run: none
        // after 0.5 s, two after 2.5 s.
        var row = panel.CreateString("Reads", () => $"{++reads}").Get<Caption>("property-value");
        panel.CreateBoolean("Broken", () => throw new InvalidOperationException("no answer"));
        // With game time stopped, the refreshes below can only come from unscaled time.
        Runtime.Clock.TimeScale = 0;

        Wait(0.5f);
        Assert.Equal("", row.Text);
        Wait(2);
        Assert.Equal("2", row.Text);
        Assert.Equal(2, Errors.Count(error => error.Contains("no answer")));

        view.Enabled = false;
        Wait(2);
        Assert.Equal(2, reads);
        view.Enabled = true;
        Assert.DoesNotContain(panel, Assert.Single(Document.Root.Children).All<FeaturesContainer>());
    }

    [Fact]
    public void EveryPanelNamesItsProviderAndAStoredNameWinsWithoutItsOverride()
    {
        // Only the provider's name is stored, with no IFlags.Override, and the panel must still
        // show that name.
        Open(Editor, "IFlags.FlagsProvider=Stored");
        Document.Object.Add(new FeaturesView());
        var providers = Document.Root.All<FeaturesContainer>()
            .ToDictionary(panel => panel.Name, panel => panel.Get<Caption>("provider-text").Text);

        Assert.DoesNotContain("", providers.Values);
        Assert.Equal("Stored", providers["Flags"]);
    }

    [Fact]
    public void ARestoreWithoutDataLogsOneError()
    {
        Open(Editor, "IPayments.Override=true", "IPayments.PaymentsProvider=FallbackPayments");
        Click(Show(new ProductRestore_Features()).Get<PushButton>());
        Assert.Equal(["Failed to restore purchases."], Errors);
    }

    [Fact]
    public void TheDataButtonsReadBackWhatTheyWrote()
    {
        Open();
        var panel = Show(new Data_Features());
        foreach (var kind in new[] { "Bool", "Int", "Float", "String", "Object" })
        {
            Click(panel.Get($"Set{kind}"));
            Click(panel.Get($"Get{kind}"));
            // Turns the latest "set ..." line into the "get ..." line expected for it; [3..] keeps
            // the space and all that follows.
            Assert.Contains("get" + Lines.Last(line => line.StartsWith("set "))[3..], Lines);
        }
    }

    [Fact]
    public void TheAudioTestRunsOnceWhateverThePanel()
    {
        Open();
        Click(Show(new ShippedFiles_Features()).Get<PushButton>());
        // This is a new panel, so the single "already clicked" line shows that the first click is
        // remembered outside the panel.
        Click(Show(new ShippedFiles_Features()).Get<PushButton>());
        Assert.Single(Lines, "load audio is already clicked");
    }

    [Fact]
    public void APanelWithoutADocumentIsAnErrorAndAnUnknownTemplateIsNone()
    {
        Open();
        new SceneObject("Bare").Add(new FeaturesView());
        Wait(2);
        Assert.Contains(nameof(ElementDocument), Assert.Single(Errors));
        Assert.Null(VisualTreeReference.Load("Unknown"));
    }
}
