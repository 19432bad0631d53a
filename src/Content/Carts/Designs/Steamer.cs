/*
 * Builds the locomotive cart from a footplate, a cab and a boiler lying along the cart. Parts of
 * the boiler are placed through OnBoiler, so they share its centre line. The funnel and steam dome
 * are set at fixed heights and must be adjusted if BoilerY changes.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A little steam locomotive.</summary>
public sealed class Steamer : CartDesign
{
    private const float BoilerY = 0.92f;

    public override string CartId => "cart_steamer";

    public override Axle[] Axles =>
        [new(0.68f, 0.22f, Iron, Red), new(0.14f, 0.22f, Iron, Red), new(-0.6f, 0.4f, Iron, Red)];

    protected override void BuildBody(MeshBuilder body)
    {
        // Four bands, of which the third, the flare's upper part, is brass. The foot is open, but
        // it stands at 1.25, below the boiler's top at 0.92 + 0.38 = 1.3, which hides it.
        Vector2[] funnel = [new(0.11f, 0), new(0.11f, 0.3f), new(0.27f, 0.56f), new(0.2f, 0.7f), new(0, 0.7f)];
        body.Chassis(Iron)
            .BevelBox(new(0, 0.52f, 0.35f), new(1.2f, 0.09f, 1.2f), 0.03f, Red)
            .BevelBox(new(0, 0.84f, -0.42f), new(1.16f, 0.6f, 1.2f), 0.06f, Red)
            .BevelBox(new(0, 1.15f, -0.42f), new(1.26f, 0.08f, 1.3f), 0.03f, Brass)
            .Box(new(0, 1.19f, -0.42f), new(1.06f, 0.02f, 1.1f), Rubber)
            .Cylinder(OnBoiler(0.15f), OnBoiler(0.98f), 0.38f, Iron)
            .Cylinder(OnBoiler(0.36f), OnBoiler(0.43f), 0.4f, Brass)
            .Cylinder(OnBoiler(0.9f), OnBoiler(0.99f), 0.4f, Brass)
            .Sphere(OnBoiler(0.98f), new Vector3(0.34f, 0.34f, 0.12f), Iron)
            .Headlamp(OnBoiler(1.14f), 0.14f, Brass)
            .Lathe(new(0, 1.25f, 0.74f), funnel, (band, _) => band == 2 ? Brass : Iron, 10)
            .Dome(new(0, 1.26f, 0.38f), new Vector3(0.15f, 0.22f, 0.15f), Brass)
            .Sphere(new(-0.2f, 1.2f, -0.86f), 0.17f, Iron, 5)
            .Sphere(new(0.16f, 1.2f, -0.84f), 0.2f, Iron, 5)
            .TaperedBox(new(0, 0.32f, 1.06f), new(1.05f, 0.34f, 0.42f), new(0.7f, 0.06f), Red);
    }

    private static Vector3 OnBoiler(float z) => new(0, BoilerY, z);
}
