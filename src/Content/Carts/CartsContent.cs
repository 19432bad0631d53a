namespace Trundle.Content.Carts;

using Features._TheGame.Rails;
using Features._TheGame.SeatTriggers;
using Features._TheGame.Specific.DespawnConditions;
using Features.Framework.Physics;
using Features.Gameplay.Seat;
using Trundle.Content.Networking;
using Trundle.Content.Triggers;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>A networked blueprint and a picture for each cart design. All carts ride alike.</summary>
public sealed class CartsContent : IContentPack
{
    public const float MassKilograms = 10;
    private const float BoardingRadius = 2.8f;
    private const int PictureSide = 384;

    // Clear of a rider who has jumped out and stands on the cart.
    private const float PromptHeight = 3.5f;

    // The room of a seated rider, in metres from the rails up and along the cart.
    private const float RiderRoomBottom = 1;
    private const float RiderRoomHeight = 1.05f;
    private const float RiderRoomDepth = 1;

    // Deep enough that a cart thrown off the map outlasts the reattach offer, which ends with it.
    private const float KillHeight = -350;

    public void Register(AssetStore assets)
    {
        foreach (var design in CartDesign.All)
        {
            assets.AddBlueprint(design.Address, root => Build(root, design));
            assets.Register($"{design.Address}/Picture", () => Pictures.Of(design.Whole, PictureSide));
        }
    }

    private static void Build(SceneObject root, CartDesign design)
    {
        root.Layer = GameLayers.Cart;
        root.AddNetworking();
        AddModel(root, design);
        AddBody(root);
        root.Add(new SeatPlaceProvider { Value = { SitRoot = root.AddChild("SitRoot", CartDesign.Seat).Transform } });
        root.Add<SeatTriggerProvider>();
        root.AddDistanceKeyTrigger(BoardingRadius, "Prompt/Board", PromptHeight);
        root.Add(new KillOnYProvider { Value = { yMinLimit = KillHeight } });
    }

    private static void AddModel(SceneObject root, CartDesign design)
    {
        root.AddModel("Body", design.Body);
        foreach (var (axle, wheels) in design.Axles.Zip(design.Wheels))
        {
            var model = root.AddModel("Wheels", wheels, axle.Centre);
            model.Add(new RollingWheels(axle.Radius));

            // The body's shadow all but covers theirs, and a showroom has many wheels.
            model.Get<MeshRenderer>().CastsShadows = false;
        }
    }

    private static void AddBody(SceneObject root)
    {
        var body = root.Add(new RigidBody { Mass = MassKilograms, AngularDamping = 0.6f, Bounciness = 0.2f });

        // On rails the box clears the ties. A free cart's reaches down to just above its origin, so that a
        // cart that lands on the rails comes near enough to attach.
        var attached = root.Add(new BoxCollider { Centre = new(0, 0.75f, 0), Size = new(1.3f, 0.9f, 2.25f) });
        var detached = root.Add(new BoxCollider { Centre = new(0, 0.65f, 0), Size = new(1.3f, 1.1f, 2.1f) });

        // A seated rider's head reaches 1.9 above the rails, well over the rim: upside down, the cart rests on this.
        var rider = root.Add(new BoxCollider
        {
            Centre = CartDesign.Seat with { Y = RiderRoomBottom + RiderRoomHeight / 2 },
            Size = new(1.3f, RiderRoomHeight, RiderRoomDepth),
        });
        attached.Enabled = false;
        rider.Enabled = false;
        root.LinkCollider();
        root.Add(new CartProvider
        {
            Value =
            {
                rigidbody = body, attachedCollider = attached, detachedCollider = detached, riderCollider = rider,
            },
        });
    }
}
