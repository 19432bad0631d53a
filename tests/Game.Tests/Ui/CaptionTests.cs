/*
 * Checks two pieces of caption behaviour against a headless runtime: the animated loading text,
 * sampled frame by frame, and the links in rich text, clicked through a handler whose browser is
 * replaced by a delegate. Each test builds its own runtime and scene.
 */
namespace Trundle.Game.Tests.Ui;

using Features._Main;
using Features.Gameplay.PrivacyPolicy;
using Trundle.Engine.Ui;

public sealed class CaptionTests
{
    [Fact]
    public void TheLoadingCaptionCountsItsDotsThenTakesTheNextTermAndStopsWhenHidden()
    {
        using var runtime = new Runtime();
        var label = new SceneObject("Caption").Add(new Label());
        label.Object.Add(new SimpleLoader { text = label, keys = ["a", "b"] });
        var shown = new List<string>();
        // Frames 0 to 224 keep the label active, which is 4.5 seconds at 0.02 each; the remaining
        // 175 would reveal a further caption if hiding did not stop the loader.
        for (var frame = 0; frame < 400; frame++)
        {
            shown.Add(label.Text);
            label.Object.SetActive(frame < 225);
            runtime.Tick(0.02f);
        }

        // Either key may come first, so the expected order is built from what was shown.
        var (first, next) = shown[0] == "a" ? ("a", "b") : ("b", "a");
        Assert.Equal([first, first + ".", first + "..", first + "...", next], shown.Distinct());
    }

    [Theory]
    [InlineData("https://a.example/", "https://a.example/")]
    [InlineData("www.a.example", "https://www.a.example/")]
    [InlineData("http://a.example/", null)]
    [InlineData("file:///etc/hosts", null)]
    public void OnlyEncryptedWebLinksAreOpened(string link, string? expected)
    {
        Uri? opened = null;
        using var runtime = new Runtime(new RuntimeOptions { Browser = address => opened = address });
        var text = new SceneObject("Canvas").Add(new ScreenCanvas()).Object.AddChild("Text");
        text.Add(new Label { Text = $"<link={link}>here</link>", IsRich = true });

        text.Add(new TextHyperlinkHandler()).OnClicked(new PointerEvent(0, runtime.Platform.ScreenSize / 2));
        // A refused link leaves opened null, because the delegate is not called.
        Assert.Equal(expected, opened?.ToString());
    }
}
