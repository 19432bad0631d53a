namespace Trundle.Content.Tutorial;

using Features.Framework.Core;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>The guide arrow's material and the hand that points at a station's prompt.</summary>
internal sealed class TutorialContent : IContentPack
{
    private const float HandSize = 110;

    public void Register(AssetStore assets)
    {
        assets.Register("Tutorial/Arrow", ArrowMaterial);
        assets.AddBlueprint("Tutorial/TapAnimation", BuildTapAnimation);
    }

    /// <summary>Orange on white, so that it stands apart from a station's blue pad, at whose edge it ends.</summary>
    private static Material ArrowMaterial()
    {
        var outline = Shape.Polygon(-42, 40, -2, 40, 40, 0, -2, -40, -42, -40, 0, 0);
        Texture chevron = new IconArt().Detail(outline.Grown(5), Color.White).Detail(outline, Theme.Orange);
        chevron.Repeats = true;
        return Material.Unlit with { Blending = Blending.Transparent, Texture = chevron, IsTwoSided = true };
    }

    private static void BuildTapAnimation(SceneObject root)
    {
        root.Add<SceneObjectLink>();
        // Hidden until the tutorial finds the prompt that it points at.
        var hand = root.Billboard("TapAnimation", Vector3.Zero, new Vector2(HandSize)).Hidden();
        hand.Icon("Hand", Icons.Hand, HandSize).At(Anchor.Centre, 110, -8)
            .With(new Sway { Bob = new Vector2(0, 12), Pulse = -0.08f, PeriodSeconds = 0.7f });
    }
}
