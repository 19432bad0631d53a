namespace Trundle.Content.Triggers;

using Features._TheGame.KeyTrigger;
using Features.Framework.Physics;
using Features.Gameplay.Interactions;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

public static class KeyTriggerKit
{
    private static readonly Vector2 HintSize = new(420, 84);

    /// <summary>
    /// Makes the object a round area that shows a hint above its centre while a player stands in it. The hint stays
    /// for up to a second after the player has left.
    /// </summary>
    public static SceneObject AddHintArea(this SceneObject area, float radius, string term, Texture icon, float height)
    {
        area.AddTriggerSphere(radius, GameLayers.Players, TriggerReports.Entry | TriggerReports.Exit);
        area.Add<InteractionTriggerProvider>();

        var hint = area.Billboard("Hint", Vector3.UnitY * height, HintSize).Hidden();
        var plate = hint.Group("Pop").With(new PopIn()).Plate("Plate", Theme.Blue, radius: 16);
        (plate.BorderWidth, plate.BorderColor) = (Theme.BorderWidth, Theme.Ink);
        plate.Icon("Icon", icon, 60).At(Anchor.Left, 14);
        plate.Text("Text", term, Theme.HeadingSize).Filling(84, 4, 14, 4);
        area.Add(new KeyTriggerProvider { Value = new KeyTrigger { toActivate = hint.Object } });
        return area;
    }
}
