/*
 * Builds the soapbox cart from boxes and a bonnet cut from a side outline, with the shared
 * backrest and steering wheel. AddSide gives one side's spoiler strut, end plate and badge, and
 * mirroring adds the other.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A home-made racer with a long nose and a spoiler.</summary>
public sealed class Soapbox : CartDesign
{
    public override string CartId => "cart_soapbox";

    public override Axle[] Axles => [new(0.72f, 0.24f, Rubber, White), new(-0.62f, 0.34f, Rubber, White)];

    protected override void BuildBody(MeshBuilder body)
    {
        // Seen from the side, x running forward: the bonnet drops from 1.1 at the cockpit to 0.6
        // at the nose.
        Vector2[] bonnet = [new(0.2f, 0.46f), new(0.2f, 1.1f), new(0.55f, 1.06f), new(1.1f, 0.6f), new(1.1f, 0.46f)];
        body.Chassis(DarkWood)
            .BevelBox(new(0, 0.68f, -0.3f), new(1.08f, 0.42f, 1.25f), 0.08f, Blue)
            .SidePlate(0, bonnet, 0.8f, Blue)
            .BevelBox(new(0, 0.5f, 1.04f), new(1.4f, 0.07f, 0.24f), 0.03f, Yellow)
            .BevelBox(new(0, 1.3f, -1), new(1.45f, 0.07f, 0.36f), 0.03f, Yellow)
            .Backrest(Red)
            .SteeringWheel(Red)
            .Mirrored(AddSide);
        // The stripe reuses the bonnet's outline, moved 0.012 up and forward. Without that shift
        // their surfaces would coincide and flicker.
        using (body.At(new Vector3(0, 0.012f, 0.012f)))
            body.SidePlate(0, bonnet, 0.24f, White);
    }

    /// <summary>
    /// The body is 0.54 wide from the middle, so the white disc stands out 0.015, and the red bar
    /// 0.01 beyond that.
    /// </summary>
    private static void AddSide(MeshBuilder side) => side
        .Beam(new(0.36f, 0.8f, -0.82f), new(0.36f, 1.3f, -1), 0.07f, Iron)
        .BevelBox(new(0.72f, 1.32f, -1), new(0.06f, 0.28f, 0.44f), 0.02f, Red)
        .Cylinder(new(0.5f, 0.68f, 0), new(0.555f, 0.68f, 0), 0.15f, White)
        .Box(new(0.555f, 0.68f, 0), new(0.02f, 0.19f, 0.05f), Red);
}
