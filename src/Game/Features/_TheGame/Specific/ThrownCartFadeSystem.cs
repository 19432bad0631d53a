namespace Features._TheGame.Specific;

using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>
/// Lets the camera see through a thrown cart that would hide the player: the one that carries the player while it
/// lies on its side or upside down, because it then covers its rider from every side, or while its body stands
/// between the camera and its rider, as it tumbles; and any other while it lies between the camera and the player.
/// The cart is solid again once it hides nobody, or is back on the rails.
/// </summary>
public sealed class ThrownCartFadeSystem : UpdateSystem
{
    /// <summary>The cosine of the tilt, about 60 degrees, beyond which a cart covers its rider.</summary>
    private const float UprightCosine = 0.5f;

    private const float FadedAlpha = 0.3f;

    // Each game has its own, as games run side by side in tests.
    private readonly Dictionary<Material, Material> _seeThrough = [];

    private Query _thrown = null!;
    private Query _fadedOnRails = null!;
    private Query _cameras = null!;
    private Store<FadedCart> _faded = null!;

    public override void OnSystemSetup()
    {
        _thrown = World.Query().With<Cart>().With<SceneObjectComp>().Without<AttachedToRails>().Build();
        _fadedOnRails = World.Query().With<FadedCart>().With<AttachedToRails>().Build();
        _cameras = World.Query().With<CharacterFollowCamera>().Build();
        _faded = World.Store<FadedCart>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        var sight = SightOfThePlayer();
        foreach (var cart in _thrown)
        {
            var parts = cart.Get<Cart>();
            var isHiding = sight is (var eye, var player) && (player.IsWithin(cart.Get<SceneObjectComp>().Transform)
                ? parts.rigidbody.Transform.Up.Y < UprightCosine
                    || Crosses(eye, player.Position, parts.detachedCollider)
                : Meets(eye, player.Position, parts.detachedCollider.Bounds));
            if (isHiding && !_faded.Has(cart))
                Fade(cart);
            else if (!isHiding && _faded.Has(cart))
                Restore(cart);
        }

        foreach (var cart in _fadedOnRails)
            Restore(cart);
    }

    /// <summary>Where the camera is, and what on the player it looks at: the rider rides inside its seat.</summary>
    private (Vector3 Eye, Transform Player)? SightOfThePlayer()
    {
        foreach (var entity in _cameras)
        {
            var camera = entity.Get<CharacterFollowCamera>().camera;
            if (camera is { IsDestroyed: false, FollowTarget: { Object.IsDestroyed: false } target })
                return (camera.Transform.Position, target);
        }

        return null;
    }

    private void Fade(Entity cart)
    {
        // The rider sits nested in the cart, with a body of its own, and is the one to be seen through it.
        var body = cart.Get<Cart>().rigidbody;
        var renderers = cart.Get<SceneObjectComp>().SceneObject.AllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Material.Blending == Blending.Opaque)
            .Where(renderer => renderer.Object.FindInParents<RigidBody>() == body)
            .ToArray();
        _faded.Add(cart, new FadedCart
        {
            renderers = renderers,
            materials = [.. renderers.Select(renderer => renderer.Material)],
            tints = [.. renderers.Select(renderer => renderer.Tint)],
        });
        foreach (var renderer in renderers)
        {
            renderer.Material = SeeThroughOf(renderer.Material);
            renderer.Tint = renderer.Tint with { A = renderer.Tint.A * FadedAlpha };
        }
    }

    private void Restore(Entity cart)
    {
        var faded = _faded.Get(cart);
        for (var i = 0; i < faded.renderers.Length; i++)
        {
            if (faded.renderers[i].IsDestroyed)
                continue;
            faded.renderers[i].Material = faded.materials[i];
            faded.renderers[i].Tint = faded.tints[i];
        }

        _faded.Remove(cart);
    }

    private Material SeeThroughOf(Material material)
    {
        if (!_seeThrough.TryGetValue(material, out var faded))
            _seeThrough[material] = faded = material with { Blending = Blending.Transparent };
        return faded;
    }

    /// <summary>
    /// Whether the line from the camera to the rider passes through the cart's body as it is turned: a cart on its
    /// way over, or seen from below its rim, covers the rider who sits above it.
    /// </summary>
    private static bool Crosses(Vector3 eye, Vector3 rider, Collider body) =>
        body is BoxCollider box && Meets(
            box.Transform.InverseTransformPoint(eye),
            box.Transform.InverseTransformPoint(rider),
            Bounds.Around(box.Centre, box.Size));

    /// <summary>Whether the line from one point to the other passes through the box.</summary>
    private static bool Meets(Vector3 from, Vector3 to, in Bounds box)
    {
        var (near, far) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step) = (from[axis], to[axis] - from[axis]);
            if (step == 0)
            {
                if (start < box.Min[axis] || start > box.Max[axis])
                    return false;
                continue;
            }

            var (entry, exit) = ((box.Min[axis] - start) / step, (box.Max[axis] - start) / step);
            near = MathF.Max(near, MathF.Min(entry, exit));
            far = MathF.Min(far, MathF.Max(entry, exit));
            if (near > far)
                return false;
        }

        return true;
    }
}

/// <summary>A cart drawn see-through, with what its renderers looked like before.</summary>
public struct FadedCart
{
    public MeshRenderer[] renderers;
    public Material[] materials;
    public Color[] tints;
}
