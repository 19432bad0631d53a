/*
 * Shapes the duck cart from an oval hull spun from a profile, a head on a tapering neck, a tail
 * and mirrored wings and eyes. The features of the face are placed relative to Head, so they
 * follow when it moves. The neck's foot, the tail and the wings are fixed to the hull instead.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A giant rubber duck.</summary>
public sealed class Duck : CartDesign
{
    private static readonly Vector3 Head = new(0, 1.5f, 0.78f);

    public override string CartId => "cart_duck";

    public override Axle[] Axles => [new(0.55f, 0.25f, Orange, White), new(-0.55f, 0.25f, Orange, White)];

    protected override void BuildBody(MeshBuilder body)
    {
        // Seven points make six bands but only five colours are given. Oval repeats the last one,
        // so the inner wall and the floor at height 1 are both orange.
        Vector2[] profile =
        [
            new(0, 0.42f), new(0.7f, 0.44f), new(1, 0.72f), new(0.95f, 1), new(0.74f, 1.14f), new(0.68f, 1),
            new(0, 1),
        ];
        body.Chassis(Orange)
            .Oval(new(0.76f, 1.05f), profile, Yellow, Yellow, Yellow, Yellow, Orange)
            .Taper(new(0, 0.85f, 0.68f), Head, 0.32f, 0.22f, Yellow, 10)
            .Sphere(Head, 0.38f, Yellow)
            .Sphere(Head + new Vector3(0, -0.05f, 0.38f), new Vector3(0.24f, 0.08f, 0.24f), Orange, 8)
            .Sphere(Head + new Vector3(0, -0.14f, 0.33f), new Vector3(0.2f, 0.06f, 0.2f), Red, 8)
            .Cone(Head + new Vector3(0, 0.33f, 0), Head + new Vector3(0, 0.56f, -0.14f), 0.08f, Yellow, 5)
            .Cone(new(0, 0.82f, -0.78f), new(0, 1.45f, -1.22f), 0.34f, Yellow, 8)
            .Mirrored(AddSide);
    }

    private static void AddSide(MeshBuilder side)
    {
        // The white lies 0.34 from the head's centre and reaches 0.44, past the head's radius of
        // 0.38. The pupil reaches about 0.46, so it shows in front of the white.
        side.Sphere(Head + new Vector3(0.2f, 0.13f, 0.24f), 0.1f, White, 8)
            .Sphere(Head + new Vector3(0.23f, 0.14f, 0.3f), 0.06f, Rubber, 6);
        using (side.At(new Vector3(0.72f, 0.9f, -0.15f), new Vector3(16, 0, 0)))
            side.Sphere(Vector3.Zero, new Vector3(0.13f, 0.25f, 0.55f), Brass, 8);
    }
}
