/*
 * Builds the tractor cart as one chain of boxes and cylinders on the shared chassis, with the
 * shared seat back and steering wheel. The exhaust is on one side only and stays outside AddSide,
 * which is mirrored.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A farm tractor with big back wheels and an exhaust stack.</summary>
public sealed class Tractor : CartDesign
{
    public override string CartId => "cart_tractor";

    public override Axle[] Axles => [new(0.75f, 0.26f, Rubber, Yellow), new(-0.55f, 0.5f, Rubber, Yellow)];

    protected override void BuildBody(MeshBuilder body) => body
        .Chassis(Iron)
        .BevelBox(new(0, 0.58f, -0.3f), new(0.8f, 0.26f, 1.3f), 0.05f, Green)
        .BevelBox(new(0, 0.82f, 0.7f), new(0.76f, 0.66f, 0.8f), 0.12f, Green)
        .BevelBox(new(0, 0.8f, 1.09f), new(0.48f, 0.42f, 0.08f), 0.03f, Iron)
        .Box(new(0, 0.92f, 0.68f), new(0.78f, 0.08f, 0.55f), Yellow)
        .Cylinder(new(0.22f, 1.1f, 0.85f), new(0.22f, 1.8f, 0.85f), 0.05f, Iron, 8)
        .Cylinder(new(0.22f, 1.28f, 0.85f), new(0.22f, 1.58f, 0.85f), 0.1f, Steel, 8)
        .Backrest(Yellow)
        .SteeringWheel(Rubber)
        .Mirrored(AddSide);

    private static void AddSide(MeshBuilder side)
    {
        // An arch round the back wheel, centred on its axle at -0.55: four outer corners, then
        // four inner ones in reverse. The inner top at 1.04 clears the tyre's top at 1. These
        // numbers do not follow Axles, so change them together.
        Vector2[] mudguard =
        [
            new(-1.13f, 0.72f), new(-0.86f, 1.13f), new(-0.24f, 1.13f), new(0.03f, 0.72f), new(-0.05f, 0.72f),
            new(-0.28f, 1.04f), new(-0.82f, 1.04f), new(-1.05f, 0.72f),
        ];
        side.SidePlate(0.6f, mudguard, 0.3f, Green)
            .Box(new(0.6f, 0.95f, -1), new(0.16f, 0.1f, 0.08f), Red)
            .Headlamp(new(0.44f, 1, 1.05f), 0.11f, Yellow);
    }
}
