/*
 * Dresses a character as a knight: the constructor gives the body its metal colours, and the
 * overrides add the helmet's parts, the plume, the tabard and the cape.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A knight in plate, with a plume and a cape.</summary>
public sealed class KnightOutfit : Outfit
{
    private static readonly Vector2[] Plume =
        [new(0.08f, 0), new(0.14f, 0.18f), new(0, 0.3f), new(-0.26f, 0.26f), new(-0.42f, 0), new(-0.2f, 0.1f),
            new(-0.06f, 0)];

    public KnightOutfit() : base("Knight") =>
        (Complexion, Shirt, Trousers, Shoes) = (Dyes.Silver, Dyes.Steel, Dyes.Steel, Dyes.Silver);

    public override void DressHead(MeshBuilder head)
    {
        // The face shows only between the jaw guard, which ends at y = 0.2, and the gold band,
        // which starts at 0.375. The middle slit stays outside Mirrored, which would make it
        // twice.
        head.OnFace(new(0, 0.28f), new(0.42f, 0.17f), Dyes.Peach)
            .Eyes()
            .BevelBox(new(0, 0.42f, 0), new(0.61f, 0.09f, 0.57f), 0.02f, Dyes.Gold)
            .BevelBox(new(0, 0.1f, 0.16f), new(0.6f, 0.2f, 0.28f), 0.04f, Dyes.Steel)
            .OnFace(new(0, 0.1f), new(0.03f, 0.1f), Dyes.Ink, 5)
            .Mirrored(side => side.OnFace(new(0.1f, 0.1f), new(0.03f, 0.1f), Dyes.Ink, 5));
        // The plume's outline is drawn in x and y, so a quarter turn lays its length from front to
        // back and its thickness of 0.13 across the head.
        using (head.At(new Vector3(0, 0.51f, 0), new Vector3(0, -90, 0)))
            head.Prism(Vector3.Zero, Plume, 0.13f, Dyes.Red);
    }

    public override void DressChest(MeshBuilder chest) => chest
        .OnChest(new(0, 0.21f), new(0.34f, 0.36f), Dyes.Blue)
        .Prism(new(0, 0.22f, Trimmings.ChestZ), Outlines.Star(4, 0.12f, 0.045f), 0.05f, Dyes.Gold)
        .Belt(Dyes.Brown, Dyes.Gold)
        .Cape(Dyes.Blue)
        .Mirrored(side => side.Dome(new(0.35f, 0.33f, 0), new(0.16f, 0.13f, 0.16f), Dyes.Silver, 8));
}
