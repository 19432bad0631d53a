/*
 * Puts a post and a board beside the trunk shortly before a fork, with a square button on the
 * board's face and a lever on its top. Post and board go into the site's shared model, while the
 * selector is an object of its own that carries the view, its provider and the lever. The view's
 * right arrow holds the state that the lever follows: LeverLink reads whether it is active and
 * passes that on.
 */
namespace Trundle.Content.Tracks;

using Features._TheGame.Lifetimed;
using Features._TheGame.RailsUi.SwitchSelector;
using Features.Framework.Core;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>The signal beside a fork: a button big enough to hit from a moving cart.</summary>
internal static class SwitchSelectors
{
    private const float Side = 2.8f;
    private const float Right = 3.4f;
    private const float Height = 2.9f;
    private const float BeforeFork = 2;
    private const float ViewDistance = 140;

    private static readonly Mesh Lever = new MeshBuilder()
        .Cylinder(new(-0.2f, 0, 0), new(0.2f, 0, 0), 0.32f, TrackPaints.Ink, 8)
        .Cylinder(default, new(0, 1.2f, 0), 0.08f, TrackPaints.Post, 6)
        .Sphere(new(0, 1.3f, 0), 0.24f, TrackPaints.Danger, 8)
        .Build("Switch lever");

    public static void Add(TrackSite site, string forkName, TrackLine trunk)
    {
        var rails = site.Track.PoseOn(trunk, trunk.Length - BeforeFork);
        // Taking the upright pose first keeps the board level and its offsets true on banked or
        // sloping rails.
        var back = rails.Upright.Offset(Right, Height);
        site.AddPost(rails, Right, Height, 0.26f);
        var board = new Vector3(Side + 0.2f, Side + 0.2f, 0.34f);
        using (site.Model.At(back.Position, back.Rotation))
            site.Model.BevelBox(Vector3.Zero, board, 0.1f, TrackPaints.Ink);
        site.AddCover(back, board);

        // The board reaches 0.17 m back from its middle, so 0.22 m towards the oncoming cart puts
        // the view 0.05 m in front of the surface.
        var face = back.Offset(forward: -0.22f);
        var selector = site.Root.AddChild($"{forkName} selector", face.Position, face.Rotation);
        selector.Add<SceneObjectLink>();
        selector.Add<NeedLifetimeProvider>();
        var view = BuildView(selector);
        selector.Add(new SwitchSelectorProvider { Value = new SwitchSelector { View = view } });
        AddLever(selector, view);
    }

    /// <summary>
    /// The mount sits at 2.8 / 2 + 0.1 = 1.5 m, the top edge of the 3 m board, and its 0.22 m
    /// forward cancels the face's offset, which centres the lever on the board's thickness. Change
    /// those measures together.
    /// </summary>
    private static void AddLever(SceneObject selector, SwitchSelectorView view)
    {
        // A lever swings about its X axis, which this turn lays along the track.
        var mount = selector.AddChild("Lever mount", new Vector3(0, Side / 2 + 0.1f, 0.22f), Rotations.Yaw(90));
        // Starts on the left, in agreement with the hidden right arrow in BuildView.
        var lever = mount.Add(new RailSwitch { lever = mount.AddModel("Lever", Lever).Transform, right = false });
        mount.Add(new LeverLink(lever, view));
    }

    private static SwitchSelectorView BuildView(SceneObject selector)
    {
        // The theme's measures suit a screen button, so the canvas is drawn at that size and enlarged.
        const float Units = 110;
        // The scale turns 110 canvas units into Side, 2.8 m, so Units can change without altering
        // the size of the sign in the world.
        var canvas = selector.WorldSign("View", Vector3.Zero, new Vector2(Units))
            .Scaled(Side * WorldCanvas.UnitsPerMetre / Units);
        canvas.ViewDistance = ViewDistance;

        var button = canvas.PlainButton("SwitchButton", Theme.Green).Sized(Units);
        var left = button.Widget.Icon("Left", Icons.ArrowUp, 88).At(Anchor.Centre).Turned(50);
        // Hidden at first, so that the fork shows left; LeverLink takes this icon's visibility as
        // the direction, so hiding it for another reason would move the lever.
        var right = button.Widget.Icon("Right", Icons.ArrowUp, 88).At(Anchor.Centre).Turned(-50).Hidden();
        button.Widget.Icon("Hint", Icons.Hand, 44).CentredAt(Anchor.Bottom, 0, 2);
        return canvas.Object.Add(
            new SwitchSelectorView { imageLeft = left.Object, imageRight = right.Object, button = button });
    }

    /// <summary>Asks in every frame, because a lever that is still swinging ignores a change.</summary>
    private sealed class LeverLink(RailSwitch lever, SwitchSelectorView view) : SceneBehaviour
    {
        protected override void OnUpdate() => lever.SetState(view.imageRight.IsActive);
    }
}
