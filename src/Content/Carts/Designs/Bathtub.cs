/*
 * Describes the bathtub cart's axles and body, which CartDesign turns into meshes on first use.
 * The body is one profile spun into an oval shell on the shared chassis, with the shower and foam
 * added on top. WaterY ties the water surface and the foam together, so both move when it changes.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A full bath, with foam, taps and a shower.</summary>
public sealed class Bathtub : CartDesign
{
    /// <summary>
    /// The seat is at 0.7, so the rider sits 0.34 below the surface.
    /// </summary>
    private const float WaterY = 1.04f;

    public override string CartId => "cart_bathtub";

    public override Axle[] Axles => [new(0.6f, 0.24f, Brass, White), new(-0.6f, 0.24f, Brass, White)];

    protected override void BuildBody(MeshBuilder body)
    {
        // Runs from the middle of the underside, up the outside, over the rim and down the inside
        // to the water. Nine points make eight bands, which take the eight colours below in order:
        // three teal outside, four white round the rim, and glass for the water.
        Vector2[] profile =
        [
            new(0, 0.45f), new(0.68f, 0.45f), new(0.88f, 0.68f), new(0.93f, 1.04f), new(1.04f, 1.07f),
            new(1.04f, 1.17f), new(0.86f, 1.17f), new(0.84f, WaterY), new(0, WaterY),
        ];
        body.Chassis(Brass).Oval(new(0.74f, 1.1f), profile, Teal, Teal, Teal, White, White, White, White, Glass);
        AddShower(body);
        AddFoam(body, new(0.22f, WaterY, 0.45f));
        AddFoam(body, new(-0.3f, WaterY, 0.3f));
        AddFoam(body, new(-0.22f, WaterY + 0.05f, -0.8f));
    }

    private static void AddShower(MeshBuilder body)
    {
        // The pipe stands in the rim, which spans 0.86 to 1.04 of the half length 1.1, about 0.95
        // to 1.14 at the front. From the bend it leans back towards the rider.
        var bend = new Vector3(0, 2.15f, 1);
        var head = new Vector3(0, 2.3f, 0.62f);
        body.Cylinder(new(0, 1.1f, 1), bend, 0.045f, Steel, 6)
            .Sphere(bend, 0.06f, Steel, 6)
            .Cylinder(bend, head, 0.045f, Steel, 6)
            .Taper(head + new Vector3(0, 0.05f, 0.03f), head + new Vector3(0, -0.16f, -0.1f), 0.05f, 0.2f, Steel)
            .Cylinder(new(-0.2f, 1.3f, 1), new(0.2f, 1.3f, 1), 0.04f, Steel, 6)
            .Sphere(new(-0.23f, 1.3f, 1), 0.08f, Red, 6)
            .Sphere(new(0.23f, 1.3f, 1), 0.08f, Blue, 6);
    }

    private static void AddFoam(MeshBuilder body, Vector3 at) => body
        .Sphere(at, 0.22f, White, 8)
        .Sphere(at + new Vector3(0.17f, 0.03f, -0.13f), 0.15f, White, 8)
        .Sphere(at + new Vector3(-0.06f, 0.2f, 0.06f), 0.12f, White, 8);
}
