namespace Trundle.Content.Debugging;

using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Features;
using ZeltoGames.SDK.Templates;

/// <summary>The SDK's own assets, and the developer scene "sdk" with its debug panel and its samples.</summary>
internal sealed class SdkScene : IContentPack
{
    public void Register(AssetStore assets)
    {
        BuiltInAssets.Register(assets);
        assets.AddScene("sdk", Build);
    }

    private static void Build(SceneObject root)
    {
        var camera = root.AddChild("Camera").Add(new SceneCamera { FieldOfView = 20 });
        root.AddChild("PreventSleep").Add(new PreventSleep());

        var panel = root.AddChild("FeaturesView");
        var document = panel.Add(new ElementDocument { Order = CanvasOrder.Banners });
        document.Root.Style.Padding = new Edges(0, 0, SdkSamples.Width, 0);
        panel.Add(new FeaturesView());

        var cube = root.AddChild("Cube");
        cube.Add(new Cube());
        cube.Add(new MeshRenderer { Mesh = CubeMesh() });

        var samples = root.AddChild("Samples");
        samples.Add(new ElementDocument { Order = CanvasOrder.Banners });
        samples.Add(new SdkSamples(cube.Get<MeshRenderer>(), camera));
    }

    /// <summary>Light plates on a darker block, so that its edges show on the shaded sides too.</summary>
    private static Mesh CubeMesh()
    {
        var builder = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White.Darker(0.3f));
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            builder.Box(Vector3.Zero, new Vector3(0.84f) + axis * 0.2f, Color.White);
        return builder.Build();
    }
}
