/*
 * Checks when showing an object makes ColorOverride write its color to the renderer's Tint: a
 * colour left at Clear, or unchanged since the last showing, is not written.
 */
namespace Trundle.Game.Tests.Frame;

using Features._Main;
using Trundle.Engine.Rendering;

public sealed class ColorOverrideTests
{
    [Fact]
    public void OnlyAColourThatChangedIsWrittenToTheRenderer()
    {
        using var runtime = new Runtime();
        var red = new Color(1, 0, 0);
        var model = new SceneObject("Model");
        var renderer = model.Add<MeshRenderer>();
        var tint = model.Add(new ColorOverride { color = Color.Clear });
        Assert.Equal(Color.White, renderer.Tint);

        tint.color = red;
        ShowAgain();
        Assert.Equal((red, Color.White), (renderer.Tint, renderer.Material.Color));

        // Black set directly on the renderer outlasts the next showing, because tint.color is
        // still red.
        renderer.Tint = Color.Black;
        ShowAgain();
        Assert.Equal(Color.Black, renderer.Tint);

        void ShowAgain()
        {
            model.SetActive(false);
            model.SetActive(true);
        }
    }
}
