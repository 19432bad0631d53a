/*
 * Builds the rocket cart around a horizontal axis at AxisY. The hull is a profile spun upright and
 * then laid forward, and the nozzle, flames and fins are all placed on the same axis. Mirroring
 * each of two fins gives four.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A finned rocket with its engine lit.</summary>
public sealed class Rocket : CartDesign
{
    private const float AxisY = 0.82f;

    public override string CartId => "cart_rocket";

    public override Axle[] Axles => [new(0.55f, 0.22f, Rubber, Red), new(-0.55f, 0.22f, Rubber, Red)];

    protected override void BuildBody(MeshBuilder body)
    {
        // Each point is a radius and a distance along the axis, from the tail at -0.95 to the nose
        // at 1.3. Eight points make seven bands, and the colours are indexed directly, so another
        // point needs another colour or the build throws.
        Vector2[] hull =
        [
            new(0, -0.95f), new(0.4f, -0.95f), new(0.54f, -0.7f), new(0.6f, -0.1f), new(0.54f, 0.42f),
            new(0.49f, 0.58f), new(0.3f, 0.98f), new(0, 1.3f),
        ];
        Color[] bands = [Iron, Red, White, White, Blue, Red, Red];
        body.Chassis(Iron);
        // The turn points the profile's upward axis forward. The scale flattens the hull: a radius
        // of 0.6 becomes 0.66 across but 0.39 in height.
        using (body.At(new Vector3(0, AxisY, 0), new Vector3(90, 0, 0), new Vector3(1.1f, 1, 0.65f)))
            body.Lathe(Vector3.Zero, hull, (band, _) => bands[band]);
        body.Dome(new(0, 1.08f, 0.42f), new Vector3(0.36f, 0.34f, 0.22f), Glass)
            .Taper(new(0, AxisY, -0.9f), new(0, AxisY, -1.12f), 0.18f, 0.28f, Steel)
            .Cone(new(0, AxisY, -1.12f), new(0, AxisY, -1.42f), 0.22f, Orange, 8)
            .Cone(new(0, AxisY, -1.12f), new(0, AxisY, -1.58f), 0.12f, Yellow, 8)
            .Mirrored(side => AddFin(side, -35))
            .Mirrored(side => AddFin(side, -92));
    }

    private static void AddFin(MeshBuilder side, float rollDegrees)
    {
        // Heights are measured from the hull's axis. The roots at 0.25 to 0.35 lie inside the
        // hull, which hides the joint at both roll angles.
        Vector2[] fin = [new(-0.5f, 0.35f), new(-0.9f, 0.25f), new(-1.22f, 0.92f), new(-0.95f, 0.88f)];
        using (side.At(new Vector3(0, AxisY, 0), new Vector3(0, 0, rollDegrees)))
            side.SidePlate(0, fin, 0.08f, Red);
    }
}
