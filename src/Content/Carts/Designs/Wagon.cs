/*
 * Builds the wagon cart from planks over a dark core, with a barrel, a sack-like cushion and
 * mirrored horns. AddArch makes the canvas hood and, at a slightly larger scale, the two red hoops
 * that cover its ends. Hood and hoops share one curve, so they keep fitting when it changes.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A prairie wagon: planks, a canvas hood, a barrel and a pair of horns.</summary>
public sealed class Wagon : CartDesign
{
    private const int HoodPanels = 8;
    private const float RimY = 1.1f;

    public override string CartId => "cart_wagon";

    public override Axle[] Axles => [new(0.66f, 0.32f, DarkWood, Brass), new(-0.6f, 0.42f, DarkWood, Brass)];

    protected override void BuildBody(MeshBuilder body)
    {
        // The planks span 0.61 to 0.83 and 0.86 to 1.08, so the narrower core shows as a dark seam
        // between them.
        body.Chassis(DarkWood)
            .Box(new(0, 0.76f, 0), new(1.08f, 0.5f, 1.9f), DarkWood)
            .BevelBox(new(0, 0.72f, 0), new(1.2f, 0.22f, 2.02f), 0.03f, Wood)
            .BevelBox(new(0, 0.97f, 0), new(1.28f, 0.22f, 2.1f), 0.03f, Wood)
            .Lathe(new(0.25f, 1.05f, 0.68f), Barrel, (band, _) => band == 2 ? Iron : DarkWood, 10)
            .Sphere(new(-0.27f, 1.16f, 0.66f), new Vector3(0.24f, 0.18f, 0.28f), Cream, 8)
            .TaperedBox(new(0, 0.9f, 1.08f), new(0.14f, 0.32f, 0.1f), new(0.3f, 0.14f), Cream)
            .Mirrored(AddHorn);
        AddArch(body, z: -0.72f, depth: 0.66f, scale: 1, Cream);
        // The hood reaches 0.33 either way from -0.72. Hoops 0.34 away and 0.09 deep straddle its
        // edges.
        AddArch(body, z: -0.38f, depth: 0.09f, scale: 1.03f, Red);
        AddArch(body, z: -1.06f, depth: 0.09f, scale: 1.03f, Red);
    }

    private static Vector2[] Barrel =>
        [new(0, 0), new(0.18f, 0), new(0.24f, 0.18f), new(0.24f, 0.28f), new(0.18f, 0.46f), new(0, 0.46f)];

    /// <summary>
    /// The tip starts at 0.38, before the first piece ends at 0.4, so that no gap opens at the
    /// bend.
    /// </summary>
    private static void AddHorn(MeshBuilder side) => side
        .Taper(new(0.1f, 1.02f, 1.09f), new(0.4f, 1.05f, 1.12f), 0.06f, 0.05f, Cream, 6)
        .Cone(new(0.38f, 1.04f, 1.12f), new(0.56f, 1.28f, 1.16f), 0.055f, Cream, 6);

    private static void AddArch(MeshBuilder body, float z, float depth, float scale, Color color)
    {
        // Eight panels have nine corners outside and nine inside, 18 in all.
        var outline = new Vector2[(HoodPanels + 1) * 2];
        for (var i = 0; i <= HoodPanels; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / HoodPanels);
            // The root makes the sides steeper than an ellipse's: at the first step the height is
            // 0.71, not 0.44. At the last step rounding can leave the sine just below zero, whose
            // root would be NaN, hence the Max.
            var outer = new Vector2(0.7f * cos, 1.15f * MathF.Sqrt(MathF.Max(sin, 0))) * scale;
            outline[i] = outer;
            // Fills from the end, so the inner edge runs backwards: corner 8 outside is followed
            // by corner 8 inside, and the outline does not cross itself.
            outline[^(i + 1)] = outer * 0.9f;
        }

        body.Prism(new(0, RimY - 0.04f, z), outline, depth, color);
    }
}
