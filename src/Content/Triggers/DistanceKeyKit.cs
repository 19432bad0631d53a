/*
 * Gives an object a trigger that works within a radius, and the prompt that goes with it. The
 * prompt's widgets are built first, because the trigger's value holds the finished view.
 */
namespace Trundle.Content.Triggers;

using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Lifetimed;
using Features.Framework.Core;
using Trundle.Content.Ui;
using Trundle.Engine.Ui;

public static class DistanceKeyKit
{
    private static readonly Vector2 PromptSize = new(290, 76);

    /// <summary>Makes the object usable from within a radius, with a prompt above it that says what for.</summary>
    public static void AddDistanceKeyTrigger(this SceneObject trigger, float radius, string term, float promptHeight)
    {
        // An object that other kits have already made an entity keeps its link, so that it does
        // not get a second one.
        if (trigger.Find<SceneObjectLink>() is null)
            trigger.Add<SceneObjectLink>();

        trigger.Add<NeedLifetimeProvider>();
        var view = AddPrompt(trigger, term, promptHeight);
        trigger.Add(new DistanceKeyTriggerProvider { Value = { radius = radius, View = view } });
    }

    private static DistanceKeyTriggerView AddPrompt(SceneObject trigger, string term, float height)
    {
        // The prompt starts hidden, and the view is added to this same object.
        var prompt = trigger.Billboard("Prompt", Vector3.UnitY * height, PromptSize).Hidden();
        var button = prompt.Group("Pop").With(new PopIn()).PlainButton("PromptButton", Theme.Blue).Filling();
        // The left margin of 78 leaves room for the key cap or the hand, which share that end; the
        // hand reaches from 12 to 72.
        button.Widget.Text("Caption", term, Theme.HeadingSize).Filling(78, 6, 16, 6);
        return prompt.Object.Add(new DistanceKeyTriggerView
        {
            button = button,
            key = button.Widget.KeyCap("Key", "E").At(Anchor.Left, 14, 2).Object,
            tap = button.Widget.Icon("Tap", Icons.Hand, 60).At(Anchor.Left, 12).Object,
            height = height,
        });
    }
}
