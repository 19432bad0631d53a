namespace Features._TheGame.Specific.Rails;

using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Trundle.Engine.Cameras;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>
/// A place for the reattach offer's button: the point of the HUD that it is centred on, and its offset. One where a
/// phone has its touch controls is for keys and pads only.
/// </summary>
public readonly record struct ReattachSpot(Vector2 Anchor, Vector2 Position, bool IsForKeysOnly = false);

/// <summary>
/// Keeps the reattach offer's button off the thrown cart and its rider, which the camera keeps near the middle of
/// the screen but may come up close to: the first of its spots that covers neither, and the same one for as long as
/// it does; where every spot would, the one that covers least, kept until another covers clearly less.
/// </summary>
public sealed class ReattachPlacement : SceneBehaviour
{
    /// <summary>In metres round what the camera follows, the rider's head or hips: their limbs and hat.</summary>
    private const float RiderReach = 1.2f;

    /// <summary>In window pixels kept clear round them where there is room, when the button moves.</summary>
    private const float Slack = 32;

    /// <summary>Where every spot covers them, the share of what it covers that another must beat.</summary>
    private const float HopShare = 0.7f;

    public required Widget holder;

    /// <summary>The first is where the button stands unless it would cover them.</summary>
    public required ReattachSpot[] spots;

    private Query _offers = null!;
    private Query _cameras = null!;
    private Query _riders = null!;
    private int _spot;
    private Entity _cart;
    private MeshRenderer[] _drawn = [];
    private Entity _rider;
    private Entity _skin;
    private MeshRenderer[] _skinDrawn = [];
    private readonly List<Rect> _parts = [];
    private FollowCamera? _camera;

    protected override void OnWake()
    {
        _offers = Runtime.DefaultWorld.Query().With<DetachData>().Build();
        _cameras = Runtime.DefaultWorld.Query().With<CharacterFollowCamera>().Build();
        _riders = Runtime.DefaultWorld.Query().With<CharacterHasCamera>().With<RagdollOwner>().Build();
    }

    protected override void OnLateUpdate()
    {
        var camera = _cameras.TryFirst(out var holder) ? holder.Get<CharacterFollowCamera>().camera : null;
        _rider = _riders.TryFirst(out var rider) ? rider : default;
        if (camera == _camera)
            return;

        Unfollow();
        _camera = camera;
        if (_camera is not null)
            _camera.Moved += Place;
    }

    protected override void OnDisabled() => Unfollow();

    private void Unfollow()
    {
        if (_camera is not null)
            _camera.Moved -= Place;
        _camera = null;
    }

    /// <summary>Once the camera has moved, so that the button is placed by what this frame shows.</summary>
    private void Place()
    {
        if (_camera is not { IsDestroyed: false, Lens: var lens } || !_offers.TryFirst(out var offer)
            || offer.Get<DetachData>().Cart is not { IsAlive: true } cart || !cart.Has<Cart>())
            return;

        if (cart != _cart)
            (_cart, _drawn) = (cart, [.. cart.Get<SceneObjectComp>().SceneObject.AllInChildren<MeshRenderer>()]);

        // The rider's skin is drawn apart from the cart, in the seat or thrown out of it; without one, the rider lies
        // round what the camera follows.
        _parts.Clear();
        AddDrawn(lens, _drawn);
        if (!AddSkin(lens) && _camera.FollowTarget is { Object.IsDestroyed: false } target)
            AddPart(OnTheScreen(lens, Bounds.Around(target.Position, new Vector3(2 * RiderReach)), Matrix4x4.Identity));

        // A button that covers none of them stays, the room round them being only for choosing a new spot, so that it
        // doesn't hop about as they come near.
        var (held, heldCovers) = (_spot, Covered(_spot, 0));
        if (heldCovers == 0)
            return;

        // Where every spot covers something, the one that covers least of them, and then of the room round them.
        var (best, least) = (_spot, (Parts: float.MaxValue, Room: float.MaxValue));
        for (var each = 0; each < spots.Length && least.Room > 0; each++)
        {
            if (spots[each].IsForKeysOnly && Runtime.Platform.IsMobile)
                continue;

            var covered = (Parts: Covered(each, 0), Room: Covered(each, Slack));
            if (covered.Parts < least.Parts || (covered.Parts == least.Parts && covered.Room < least.Room))
                (best, least) = (each, covered);
        }

        // Where none is clear, it moves only to one that covers clearly less, not back and forth between near equals.
        PutAt(least.Parts > 0 && least.Parts > heldCovers * HopShare ? held : best);
    }

    /// <summary>How many square pixels of the parts on the screen the button covers at a spot, grown by some.</summary>
    private float Covered(int spot, float grown)
    {
        PutAt(spot);
        var button = holder.ScreenArea.Grow(grown);
        var covered = 0f;
        foreach (var part in _parts)
        {
            var common = button.Intersect(part);
            covered += common.Size.X * common.Size.Y;
        }

        return covered;
    }

    private void PutAt(int spot)
    {
        _spot = spot;
        holder.AnchorMin = holder.AnchorMax = spots[spot].Anchor;
        holder.Position = spots[spot].Position;
    }

    private bool AddSkin(SceneCamera lens)
    {
        if (!_rider.IsAlive || !_rider.Has<RagdollOwner>()
            || _rider.Get<RagdollOwner>().Ragdoll is not { IsAlive: true } skin || !skin.Has<SceneObjectComp>())
            return false;

        if (skin != _skin)
            (_skin, _skinDrawn) = (skin, [.. skin.Get<SceneObjectComp>().SceneObject.AllInChildren<MeshRenderer>()]);
        AddDrawn(lens, _skinDrawn);
        return true;
    }

    private void AddDrawn(SceneCamera lens, MeshRenderer[] drawn)
    {
        foreach (var renderer in drawn)
        {
            if (!renderer.IsDestroyed && renderer.IsRunning && renderer.Mesh is { } mesh)
                AddPart(OnTheScreen(lens, mesh.Bounds, renderer.Transform.LocalToWorld));
        }
    }

    private void AddPart(Rect? area)
    {
        if (area is { } part)
            _parts.Add(part);
    }

    /// <summary>
    /// Where a box is drawn as it is turned, as the rectangle round its corners. One that reaches behind the lens, as
    /// a cart does that the camera passes through or beside, is left out: no spot would keep clear of it.
    /// </summary>
    private static Rect? OnTheScreen(SceneCamera lens, in Bounds box, in Matrix4x4 toWorld)
    {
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

            var flat = new Vector2(pixel.X, pixel.Y);
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }

        return new Rect(min, max);
    }
}
