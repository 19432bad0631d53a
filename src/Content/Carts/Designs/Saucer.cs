/*
 * Builds the saucer cart from a round shell spun from a profile, with a glass dome, an aerial and
 * a ring of lights added. The lights are placed from Radius and so follow the shell's width, but
 * their height is matched to the profile by hand.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A flying saucer that has been put on wheels.</summary>
public sealed class Saucer : CartDesign
{
    private const int Lights = 10;
    private const float Radius = 1.1f;

    public override string CartId => "cart_saucer";

    public override Axle[] Axles => [new(0.5f, 0.22f, Purple, Glass), new(-0.5f, 0.22f, Purple, Glass)];

    protected override void BuildBody(MeshBuilder body)
    {
        // Nine points make eight bands for seven colours, so the last, iron, covers both the inner
        // wall and the floor.
        Vector2[] profile =
        [
            new(0, 0.42f), new(0.5f, 0.44f), new(1, 0.7f), new(1, 0.8f), new(0.72f, 1), new(0.68f, 1.16f),
            new(0.6f, 1.16f), new(0.58f, 1), new(0, 1),
        ];
        var aerialTip = new Vector3(0.35f, 1.85f, -0.85f);
        body.Chassis(Iron)
            .Oval(new(Radius), profile, Iron, Steel, Purple, Steel, Teal, Teal, Iron)
            .Dome(new(0, 1.05f, 0.5f), new Vector3(0.42f, 0.42f, 0.24f), Glass)
            .Cylinder(new(0.3f, 0.95f, -0.72f), aerialTip, 0.025f, Steel, 5)
            .Sphere(aerialTip, 0.09f, Green, 8);
        for (var i = 0; i < Lights; i++)
        {
            // Ten lights are 36 degrees apart, starting at the front. An even count keeps the two
            // colours alternating all the way round. At 0.86 of the radius the upper slope is 0.9
            // high, so lights at 0.89 sit half sunk.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Lights);
            body.Sphere(new(sin * Radius * 0.86f, 0.89f, cos * Radius * 0.86f), 0.08f, i % 2 == 0 ? Lamp : Green, 6);
        }
    }
}
