/*
 * Launches the game with a scene name one letter short and expects a refusal that lists the usable
 * names, sorted without regard to case.
 */
namespace Trundle.Content.Tests;

public sealed class DeveloperSceneTests
{
    [Fact]
    public void AnUnknownSceneIsRefusedWithTheNamesThatWouldDo()
    {
        using var runtime = new Runtime();

        var refusal = Assert.Throws<StartupException>(() => GameContent.Launch(runtime, "widget"));

        Assert.Equal(
            "There is no scene named 'widget'. The scenes are: "
            + "Canyon, Coast, lucky-spin, ragdolls, sdk, store, Valley, widgets.",
            refusal.Message);
    }
}
