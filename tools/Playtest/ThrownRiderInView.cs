namespace Trundle.Playtest;

using Features._TheGame.Rails;
using Features._TheGame.Specific.Rails;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>
/// While it exists, watches a thrown cart and its rider every frame: some part of the rider is on the screen with
/// nothing in front of it, the lens is never in the rider's head, and the get-back-on button covers neither the rider
/// nor the cart where one of its places covers neither. The rider is looked for at its head and at each of its bones,
/// as the head lies in the ground in a cart that is upside down.
/// </summary>
public sealed class ThrownRiderInView : IDisposable
{
    /// <summary>A slim thing that the view passes may hide the rider for this many frames running.</summary>
    public const int MostHiddenFrames = 2;

    /// <summary>Nearer the middle of the head than this, in metres, the lens shows its inside or nothing.</summary>
    private const float InTheHeadMetres = 0.6f;

    private const string OfferButton = "ReattachButton";

    private readonly GameDriver _game;
    private readonly Entity _cart;
    private readonly Entity _rider;
    private readonly PlayerInView _sight;
    private int _hiddenRun;

    public ThrownRiderInView(GameDriver game, Entity cart)
    {
        (_game, _cart, _rider) = (game, cart, game.Player);
        _sight = new PlayerInView(game) { IsCounting = false };
        game.Stepped += Watch;
    }

    public int Frames { get; private set; }

    public int LongestHiddenFrames { get; private set; }

    public string LongestHiddenBy { get; private set; } = "";

    public int InTheHeadFrames { get; private set; }

    public int CoveredFrames { get; private set; }

    public string Faults => FormattableString.Invariant($"of {Frames} frames, the rider was hidden for ")
        + FormattableString.Invariant($"{LongestHiddenFrames} running at most{LongestHiddenBy}, the lens was in ")
        + FormattableString.Invariant($"their head in {InTheHeadFrames} and the offer covered them or the cart in ")
        + FormattableString.Invariant($"{CoveredFrames}");

    public bool IsSound => LongestHiddenFrames <= MostHiddenFrames && InTheHeadFrames == 0 && CoveredFrames == 0;

    public void Dispose()
    {
        _game.Stepped -= Watch;
        _sight.Dispose();
    }

    private void Watch()
    {
        if (!_rider.IsAlive || !_rider.Has<RagdollOwner>() || !_cart.Has<Cart>())
            return;

        Frames++;
        var camera = _game.Camera;
        var eye = camera.Transform.Position;
        var bones = _rider.Get<RagdollOwner>().Ragdoll.Get<Ragdoll>().bodies;
        var head = _rider.Get<CharacterController>().controller.followTarget.Transform.Position;
        string? hider = null;
        var isSeen = false;
        foreach (var point in bones.Select(bone => bone.Transform.Position).Prepend(head))
        {
            if (!IsOnTheScreen(point))
                continue;
            hider = _sight.WhatHides(eye, point);
            if (hider is null)
            {
                isSeen = true;
                break;
            }
        }

        _hiddenRun = isSeen ? 0 : _hiddenRun + 1;
        if (_hiddenRun > LongestHiddenFrames)
        {
            LongestHiddenFrames = _hiddenRun;
            LongestHiddenBy = FormattableString.Invariant($" (by {hider ?? "the screen's edge"}, from {eye:0.#})");
        }

        if (Vector3.Distance(eye, head) < InTheHeadMetres)
            InTheHeadFrames++;
        if (IsOfferOverEither())
            CoveredFrames++;
    }

    private bool IsOnTheScreen(Vector3 point)
    {
        var pixel = _game.Camera.Lens.WorldToScreen(point);
        var size = _game.Runtime.Platform.ScreenSize;
        return pixel.Z > _game.Camera.Lens.NearClip && pixel.X >= 0 && pixel.Y >= 0 && pixel.X <= size.X
            && pixel.Y <= size.Y;
    }

    /// <summary>
    /// Whether the button covers a part of the rider or the cart where one of the places it may stand covers none. A
    /// cart that lies so close that it fills the screen round its middle leaves no such place.
    /// </summary>
    private bool IsOfferOverEither()
    {
        if (!_game.IsShown(OfferButton))
            return false;

        var button = _game.Widget(OfferButton);
        var skin = _rider.Get<RagdollOwner>().Ragdoll.Get<SceneObjectComp>().SceneObject;
        var cart = _cart.Get<SceneObjectComp>().SceneObject;
        Rect[] parts =
        [
            .. skin.AllInChildren<MeshRenderer>().Concat(cart.AllInChildren<MeshRenderer>())
                .Where(renderer => renderer is { IsRunning: true, Mesh: not null })
                .Select(renderer => OnTheScreen(renderer.Mesh!.Bounds, renderer.Transform.LocalToWorld))
                .OfType<Rect>(),
        ];
        return Covers(button.ScreenArea, parts) && HasAClearPlace(button, parts);
    }

    private static bool Covers(Rect button, Rect[] parts) => parts.Any(part => part.Overlaps(button));

    /// <summary>Tries the button at each of its places within the frame, and puts it back.</summary>
    private bool HasAClearPlace(Widget button, Rect[] parts)
    {
        var placement = button.Object.FindInParents<ReattachPlacement>()
            ?? throw new InvalidOperationException("The offer's button has no placement.");
        var holder = placement.holder;
        var (anchorMin, anchorMax, position) = (holder.AnchorMin, holder.AnchorMax, holder.Position);
        try
        {
            foreach (var spot in placement.spots.Where(spot => !spot.IsForKeysOnly || !_game.Runtime.Platform.IsMobile))
            {
                (holder.AnchorMin, holder.AnchorMax, holder.Position) = (spot.Anchor, spot.Anchor, spot.Position);
                if (!Covers(button.ScreenArea, parts))
                    return true;
            }

            return false;
        }
        finally
        {
            (holder.AnchorMin, holder.AnchorMax, holder.Position) = (anchorMin, anchorMax, position);
        }
    }

    /// <summary>
    /// Where a box is drawn as it is turned, as the rectangle round its corners; null when part of it is behind the
    /// lens.
    /// </summary>
    private Rect? OnTheScreen(Bounds box, Matrix4x4 toWorld)
    {
        var lens = _game.Camera.Lens;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var pixel = lens.WorldToScreen(Vector3.Transform(point, toWorld));
            if (pixel.Z <= lens.NearClip)
                return null;
            (min, max) = (Vector2.Min(min, pixel.AsVector2()), Vector2.Max(max, pixel.AsVector2()));
        }

        return new Rect(min, max);
    }
}
