/*
 * Makes beach props: one starfish shared by all its placements, and a parasol built anew for each
 * call. The parasol has a screen box round its shade but no solid one, so players pass through it
 * while the camera keeps in front.
 */
namespace Trundle.Content.Maps.Props;

using Trundle.Engine.Rendering;

public static class Beach
{
    public static readonly Prop Starfish = new(new MeshBuilder()
        .Slab(new(0, 0.04f, 0), Outlines.Star(5, 0.35f, 0.15f), 0.08f, Paints.Orange)
        .Build("Starfish"))
    {
        Kind = SceneryKind.Detail,
    };

    /// <summary>A striped sunshade over a towel.</summary>
    public static Prop Parasol(Color color) => new Prop(new MeshBuilder()
        .Cylinder(default, new(0, 3, 0), 0.05f, Paints.White, 5)
        .Lathe(
            default,
            [new(0, 2.7f), new(1.9f, 2.35f), new(1.2f, 2.85f), new(0, 3.1f)],
            (_, side) => side % 2 == 0 ? color : Paints.White,
            10)
        .Box(new(0.9f, 0.03f, 0.4f), new(1, 0.06f, 2.1f), color)
        .Build("Parasol")).Screened(new(0, 2.75f, 0), new(3, 0.8f, 3));
}
