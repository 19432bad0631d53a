/*
 * Puts a reward gate on a map in two layers. The visible arch is scenery made from one shared
 * mesh, while a separate placed object at the same position and yaw carries the cart's id, the
 * trigger box and the turning trophy. The two layers must keep the same pose and dimensions, or
 * players would pass the arch without touching the trigger.
 */
namespace Trundle.Content.Carts;

using Features._TheGame.Carts;
using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Engine.Rendering;

/// <summary>A golden gate, crowned with the cart that it grants to whoever walks or rides through.</summary>
public static class CartRewardKit
{
    private const float HalfWidth = 3.2f;
    private const float Height = 6.2f;

    private static readonly Mesh Gate = BuildGate();

    /// <summary>The gate's object is named "Reward " and the cart's id. The way through runs along the yaw.</summary>
    public static SceneObject AddCartReward(this MapBuilder map, string cartId, Vector3 position, float yaw)
    {
        map.AddScenery(Gate, position, yaw);
        // Keeps 3.2 + 2 = 5.2 m around the middle clear, which takes in the posts and their
        // plinths.
        map.KeepClear(position, HalfWidth + 2);

        var gate = map.Place($"Reward {cartId}", position, yaw);
        gate.Add(new CartDeserveTriggerProvider { Value = { CartName = cartId } });
        var opening = new Vector3(HalfWidth * 2, Height, 2);
        // The box is centred on its own middle, so it is raised by half its height, 3.1, to stand
        // on the ground.
        gate.AddTriggerBox(opening, GameLayers.Players, centre: Vector3.UnitY * (Height / 2));
        // An id without a design throws here. The trophy's origin is at rail level, so its wheels
        // rest on the bowl's top at 6.2 + 0.6 = 6.8.
        gate.AddModel("Trophy", CartDesign.Of(cartId).Whole, Vector3.UnitY * (Height + 0.6f))
            .Add(new RotateObject());
        return gate;
    }

    private static Mesh BuildGate() => new MeshBuilder()
        .Mirrored(side => side
            .BevelBox(new(HalfWidth, 0.1f, 0), new(1.1f, 1.2f, 1.1f), 0.12f, Paints.White)
            .Cylinder(new(HalfWidth, 0, 0), new(HalfWidth, Height, 0), 0.32f, Paints.Yellow, 8)
            .Prism(new(HalfWidth, Height + 1, 0), Outlines.Star(5, 0.75f, 0.36f), 0.25f, Paints.Yellow))
        .BevelBox(new(0, Height, 0), new(HalfWidth * 2 + 1.2f, 0.7f, 0.9f), 0.15f, Paints.Purple)
        .Taper(new(0, Height + 0.3f, 0), new(0, Height + 0.6f, 0), 0.9f, 1.5f, Paints.Yellow)
        .Build("RewardGate");
}
