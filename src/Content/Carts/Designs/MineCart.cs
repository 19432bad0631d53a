/*
 * Builds the ore tub cart from a tapered box edged with iron. The front and back rims, lamp and
 * nuggets are added directly, and AddSide supplies one flank, which is mirrored for the other.
 * RimY sets the height of the rims, the straps' upper ends and the load, but the tub itself has
 * its own numbers.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static CartPaints;
using static Trundle.Content.Maps.Paints;

/// <summary>A riveted ore tub with a lamp and a few nuggets left in it.</summary>
public sealed class MineCart : CartDesign
{
    private const float RimY = 1.15f;

    public override string CartId => "default";

    public override Axle[] Axles => [new(0.62f, 0.28f, Iron, Brass), new(-0.62f, 0.28f, Iron, Brass)];

    protected override void BuildBody(MeshBuilder body)
    {
        // The tub spans 0.82 ± 0.3, so its top is at 1.12. The dark sheet lies on that from 1.12
        // to 1.14, inside the rims, and makes the tub look hollow.
        body.Chassis(Iron)
            .TaperedBox(new(0, 0.82f, 0), new(1.05f, 0.6f, 1.6f), new(1.36f, 1.96f), Orange)
            .Box(new(0, RimY - 0.02f, 0), new(1.25f, 0.02f, 1.85f), Rubber)
            .BevelBox(new(0, RimY, 0.98f), new(1.5f, 0.16f, 0.16f), 0.04f, Iron)
            .BevelBox(new(0, RimY, -0.98f), new(1.5f, 0.16f, 0.16f), 0.04f, Iron)
            .Headlamp(new(0, 0.88f, 1.08f), 0.17f, Brass)
            .Sphere(new(-0.25f, RimY, 0.66f), 0.2f, Brass, 5)
            .Sphere(new(0.1f, RimY, 0.72f), 0.15f, Yellow, 5)
            .Sphere(new(0.36f, RimY, 0.6f), 0.17f, Brass, 5)
            .Mirrored(AddSide);
    }

    private static void AddSide(MeshBuilder side)
    {
        // The side rim sits at half the tub's top width, 1.36 / 2 = 0.68. The beam after it is a
        // strap up the back wall.
        side.BevelBox(new(0.68f, RimY, 0), new(0.16f, 0.16f, 2.05f), 0.04f, Iron)
            .Beam(new(0.3f, 0.52f, -0.8f), new(0.36f, RimY, -0.98f), new Vector2(0.13f, 0.06f), Iron);
        foreach (var z in (float[])[-0.45f, 0.45f])
        {
            // The strap follows the wall's slope, and the rivets sit about 0.03 outside its middle
            // line so that they show.
            side.Beam(new(0.52f, 0.52f, z), new(0.68f, RimY, z), new Vector2(0.13f, 0.06f), Iron)
                .Sphere(new(0.6f, 0.72f, z), 0.04f, Steel, 6)
                .Sphere(new(0.66f, 0.96f, z), 0.04f, Steel, 6);
        }
    }
}
