/*
 * Checks when a thrown cart is drawn see-through so that it does not hide the player from the
 * follow camera, and that it gets its look back afterwards. The constructor sets up a head and a
 * lens, and AddCart builds the carts and hangs the head under the one that carries the player.
 * Tests then turn or move a body or the lens, tick, and read the blending, material and tint of
 * the cart's renderer.
 */
namespace Trundle.Game.Tests.Carts;

using Features._TheGame.Rails;
using Features._TheGame.Specific;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Trundle.Engine.Cameras;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>Just a cart's mark, given before the cart's components.</summary>
internal struct ParkedCart;

public sealed class ThrownCartFadeTests : CartSystemsFixture
{
    private readonly Color _tint = new(1, 0.5f, 0.5f);
    private readonly SceneObject _head;
    private readonly SceneObject _lens;
    /// <summary>
    /// Set by AddCart only for a cart that carries the player, and null until then.
    /// </summary>
    private MeshRenderer? _rider;

    public ThrownCartFadeTests()
    {
        Run(new ThrownCartFadeSystem());
        _head = new SceneObject("Head") { Transform = { Position = new Vector3(0, 1.6f, 0) } };
        _lens = new SceneObject("Camera") { Transform = { Position = new Vector3(0, 3, -5) } };
        // The camera follows the head and not a cart, so moving the head to another parent is
        // enough to take the player out of a cart.
        var camera = _lens.Add(new FollowCamera { Lens = _lens.Add<SceneCamera>(), FollowTarget = _head.Transform });
        _lens.Add<SceneObjectLink>().Entity.Add(new CharacterFollowCamera { camera = camera });
    }

    /// <summary>
    /// Rolls of 180 and 90 degrees fade the cart and 30 does not. The last row is upside down but
    /// attached to rails, and so stays opaque. The rider must keep its material in each case.
    /// </summary>
    [Theory]
    [InlineData(180, false, true)]
    [InlineData(90, false, true)]
    [InlineData(30, false, false)]
    [InlineData(180, true, false)]
    public void OnlyAThrownCartThatCoversItsRiderIsSeeThrough(float roll, bool isOnRails, bool isSeeThrough)
    {
        var (cart, body, renderer) = AddCart(Vector3.Zero, carriesPlayer: true);
        if (isOnRails)
            cart.Add<AttachedToRails>();
        body.Transform.Rotation = Rotations.Euler(0, 0, roll);
        Tick();

        Assert.Equal(isSeeThrough ? Blending.Transparent : Blending.Opaque, renderer.Material.Blending);
        Assert.Equal(isSeeThrough, renderer.Tint.A < 1);
        Assert.Same(Material.Lit, _rider!.Material);
    }

    // Tumbling over, the cart turns its floor to a camera that trails low behind it, and the floor hides its rider.
    [Fact]
    public void ACartOnItsWayOverIsSeeThroughWhileItsFloorHidesItsRider()
    {
        var (_, body, renderer) = AddCart(Vector3.Zero, carriesPlayer: true);
        var tilt = Rotations.Euler(0, 0, 40);
        body.Transform.Rotation = tilt;
        Tick();
        Assert.Equal(Blending.Opaque, renderer.Material.Blending);

        // Turning the offset by the same tilt puts the lens 4 below the cart in the cart's own
        // axes, so the floor lies between it and the head. The roll stays at 40 degrees, which was
        // opaque from the first position.
        _lens.Transform.Position = tilt.Rotate(new Vector3(0, -4, -2));
        Tick();
        Assert.Equal(Blending.Transparent, renderer.Material.Blending);
    }

    [Fact]
    public void ACartLooksAsBeforeOnceUprightOrLeft()
    {
        var (_, body, renderer) = AddCart(Vector3.Zero, carriesPlayer: true);
        body.Transform.Rotation = Rotations.Euler(0, 0, 180);
        Tick();
        body.Transform.Rotation = Quaternion.Identity;
        Tick();
        // Compares the material by reference: the shared Material.Lit must be back, not a copy
        // that looks like it.
        Assert.Same(Material.Lit, renderer.Material);
        Assert.Equal(_tint, renderer.Tint);

        body.Transform.Rotation = Rotations.Euler(0, 0, 180);
        Tick();
        // The cart stays upside down, so only the rider's absence can restore it. The head is
        // detached before it is moved, which makes the new position a world position.
        _head.Transform.SetParent(null);
        _head.Transform.Position = new Vector3(20, 1.6f, 0);
        Tick();
        Assert.Same(Material.Lit, renderer.Material);
        Assert.Equal(_tint, renderer.Tint);
    }

    [Fact]
    public void AnotherThrownCartIsSeeThroughWhileItStandsBetweenTheCameraAndThePlayer()
    {
        // The line from the lens (0, 3, -5) to the head (0, 1.6, 0) is at height 2.44 where z is
        // -3. That is inside this cart's shell, which spans 1.5 to 2.5, while the other cart
        // stands 4 to the side.
        var (_, inTheWay, between) = AddCart(new Vector3(0, 2, -3), carriesPlayer: false);
        var (_, _, aside) = AddCart(new Vector3(4, 2, -3), carriesPlayer: false);
        Tick();
        Assert.Equal(Blending.Transparent, between.Material.Blending);
        Assert.Equal(Blending.Opaque, aside.Material.Blending);

        inTheWay.Transform.Position = new Vector3(-4, 2, -3);
        Tick();
        Assert.Same(Material.Lit, between.Material);
    }

    /// <summary>
    /// The bodies are kinematic, so physics leaves them where a test puts them. The Cart component
    /// comes last because it refers to the body and the collider made before it.
    /// </summary>
    private (Entity Cart, RigidBody Body, MeshRenderer Renderer) AddCart(Vector3 position, bool carriesPlayer)
    {
        var cart = Networked<ParkedCart>(position: position);
        var root = cart.Get<SceneObjectComp>().SceneObject;
        var body = root.Add(new RigidBody { IsKinematic = true });
        var shell = root.Add(new BoxCollider { Size = new Vector3(1.2f, 1, 1.8f) });
        var renderer = root.AddChild("Body").Add(new MeshRenderer { Mesh = Mesh.Cube, Tint = _tint });
        cart.Add(new Cart { rigidbody = body, detachedCollider = shell });
        if (carriesPlayer)
        {
            _head.Transform.SetParent(root.Transform);
            var rider = root.AddChild("Rider");
            // The rider has a body of its own although it hangs under the cart's root, and its
            // renderer must not fade along with the cart's.
            rider.Add(new RigidBody { IsKinematic = true });
            _rider = rider.Add(new MeshRenderer { Mesh = Mesh.Cube });
        }

        return (cart, body, renderer);
    }
}
