/*
 * Builds the boat cart from one deck outline used at several sizes. Three scaled slabs of it form
 * the hull, and beams along its corners form the gunwale, so a change to the outline reshapes
 * both. The lifebelt, bench and rigging have their own coordinates and must be moved by hand.
 */
namespace Trundle.Content.Carts.Designs;

using Trundle.Engine.Rendering;
using static Trundle.Content.Maps.Paints;

/// <summary>A sailing dinghy with a lifebelt on its stern.</summary>
public sealed class Boat : CartDesign
{
    private const float MastZ = 0.5f;

    /// <summary>
    /// Seen from above: x is across the cart and y is along it. The corners run from one side of
    /// the stern round the bow at 1.28 to the other side.
    /// </summary>
    private static readonly Vector2[] Deck =
    [
        new(-0.56f, -1), new(-0.72f, -0.2f), new(-0.58f, 0.55f), new(0, 1.28f), new(0.58f, 0.55f), new(0.72f, -0.2f),
        new(0.56f, -1),
    ];

    public override string CartId => "cart_boat";

    public override Axle[] Axles => [new(0.5f, 0.24f, White, Blue), new(-0.6f, 0.24f, White, Blue)];

    protected override void BuildBody(MeshBuilder body)
    {
        body.Chassis(DarkWood);
        // The strakes are 0.18 thick and 0.18 apart in height, so they stack without gaps while
        // the hull widens upwards.
        AddStrake(body, 0.54f, 0.76f, Red);
        AddStrake(body, 0.72f, 0.9f, White);
        AddStrake(body, 0.9f, 1, Blue);
        // The remainder joins the last corner, 6, back to corner 0, which closes the gunwale
        // across the stern.
        for (var i = 0; i < Deck.Length; i++)
            body.Beam(Gunwale(i), Gunwale((i + 1) % Deck.Length), 0.11f, Wood);
        using (body.At(new Vector3(0, 0.78f, -1.06f), new Vector3(90, 0, 0)))
            body.Torus(Vector3.Zero, 0.19f, 0.07f, Orange, 10);
        body.BevelBox(new(0, 1.04f, 0.4f), new(0.9f, 0.2f, 0.5f), 0.05f, Wood);
        AddRigging(body);
    }

    private static Vector3 Gunwale(int corner) => new(Deck[corner].X, 1.02f, Deck[corner].Y);

    private static void AddStrake(MeshBuilder body, float y, float scale, Color color)
    {
        // Height keeps a scale of 1, so narrowing a strake does not thin it.
        using (body.At(new Vector3(0, y, 0), Vector3.Zero, new Vector3(scale, 1, scale)))
            body.Slab(Vector3.Zero, Deck, 0.18f, color);
    }

    private static void AddRigging(MeshBuilder body)
    {
        body.Cylinder(new(0, 0.95f, MastZ), new(0, 2.75f, MastZ), 0.05f, DarkWood, 6)
            .SidePlate(0, [new(MastZ, 2.5f), new(MastZ, 2.76f), new(MastZ - 0.45f, 2.63f)], 0.03f, Red);
        // Swung out a little, so that the rider sees a sail and not its edge.
        using (body.At(new Vector3(0, 0, MastZ), new Vector3(0, 28, 0)))
        {
            // Measured from the mast, whose radius is 0.05, so the sail's edge at 0.06 just clears
            // it. The red stripe is 0.06 thick against the sail's 0.04 and stands out 0.01 on both
            // faces.
            body.SidePlate(0, [new(0.06f, 1.25f), new(0.06f, 2.5f), new(0.85f, 1.25f)], 0.04f, White)
                .SidePlate(0, [new(0.06f, 1.5f), new(0.06f, 1.72f), new(0.56f, 1.72f), new(0.7f, 1.5f)], 0.06f, Red);
        }
    }
}
