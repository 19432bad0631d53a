/*
 * Builds boulders, pebbles and a rock pillar as static props. BoulderOf and PebblesOf are each
 * called with two colours; the noise in Lump depends on place and size but not on colour, so both
 * versions have the same shape. Granite and Sandstone must stay above the props, which read them
 * while the class is set up.
 */
namespace Trundle.Content.Maps.Props;

using Trundle.Engine.Rendering;

public static class Rocks
{
    private static readonly Color Granite = Color.Hex(0x9AA3B5);
    private static readonly Color Sandstone = Color.Hex(0xC4683F);

    public static readonly Prop Boulder = BoulderOf(Granite);
    public static readonly Prop RedBoulder = BoulderOf(Sandstone);
    public static readonly Prop Pebbles = PebblesOf(Granite);
    public static readonly Prop RedPebbles = PebblesOf(Sandstone);

    /// <summary>A wind-worn pillar with a cap of harder stone.</summary>
    public static readonly Prop Hoodoo = new Prop(new MeshBuilder()
        .Lathe(
            default,
            [new(2.6f, -0.5f), new(1.7f, 2), new(1.9f, 4), new(1.1f, 6.4f), new(1.3f, 8), new(0.8f, 9.6f)],
            (band, _) => Palette.Canyon.Strata[band % Palette.Canyon.Strata.Count],
            6)
        .Lump(new(0.2f, 10, 0), new(2.3f, 1.1f, 2), Sandstone)
        .Build("Hoodoo")).Solid(3, 10, 3);

    private static Prop BoulderOf(Color color) => new Prop(new MeshBuilder()
        .Lump(new(0, 0.5f, 0), new(1.4f, 1.15f, 1.2f), color)
        .Lump(new(1.3f, 0.2f, 0.6f), new(0.7f, 0.55f, 0.65f), color.Darker(0.06f))
        .Build("Boulder")).Solid(1.9f, 1.4f, 1.6f);

    private static Prop PebblesOf(Color color) => new(new MeshBuilder()
        .Lump(new(0, 0.05f, 0), new(0.3f, 0.2f, 0.25f), color)
        .Lump(new(0.42f, 0.03f, 0.15f), new(0.16f, 0.11f, 0.14f), color.Lighter(0.15f))
        .Build("Pebbles"))
    {
        // As a Detail, this is tested by Scatter against map.Covered instead of map.Reserved.
        Kind = SceneryKind.Detail,
    };
}
