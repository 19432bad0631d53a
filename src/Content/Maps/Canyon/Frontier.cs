/*
 * Builds the canyon's plants, rocks and wooden structures as props for the other sections to
 * place. Most are static fields, made once and shared, while Shop is a method because its paint
 * and number of storeys vary. Several props carry a much simpler DistantMesh next to their full
 * one. Parts that turn are separate meshes, which AddMovingParts attaches and Spin sets going.
 * Derrick returns an unfinished MeshBuilder, so the windpump and the headframe can add their own
 * pieces before building.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Carts;
using Trundle.Content.Maps.Props;
using Trundle.Engine.Rendering;

/// <summary>The canyon's own props.</summary>
internal static class Frontier
{
    private const float StoreyMetres = 3;
    private const float ShopWidth = 9;
    private const float ShopDepth = 8;
    private const float PumpHeight = 11;
    private const float HeadframeHeight = 13;

    /// <summary>
    /// Has to stay above Saguaro, which reads it while the static fields are being set from top to
    /// bottom.
    /// </summary>
    private static readonly Color CactusGreen = Color.Hex(0x4FA85C);
    private static readonly Mesh Vanes = BuildWheel(radius: 2.4f, blades: 12, bladeWidth: 0.62f, Paints.White);
    private static readonly Mesh Sheave = BuildWheel(radius: 2.2f, blades: 6, bladeWidth: 0.2f, Paints.Red);

    /// <summary>
    /// Keeps everything of Plants.Cactus except the distant mesh: a trunk 4 high with two arms,
    /// enough for the outline.
    /// </summary>
    public static readonly Prop Saguaro = Plants.Cactus with
    {
        DistantMesh = new MeshBuilder()
            .Lathe(default, [new(0.5f, -0.3f), new(0.4f, 4)], CactusGreen, 3)
            .Lathe(new(0.9f, 1.4f, 0), [new(0.2f, 0), new(0.32f, 1.4f)], CactusGreen, 3)
            .Lathe(new(-0.9f, 2, 0), [new(0.2f, 0), new(0.32f, 1.4f)], CactusGreen, 3)
            .Build("Far cactus"),
    };

    public static readonly Prop Sagebrush = Plants.DryBush with { DistantMesh = Heap(1.2f, Color.Hex(0x9A9C48)) };
    public static readonly Prop Boulder = Rocks.RedBoulder with { DistantMesh = Heap(1.7f, Color.Hex(0xC4683F)) };
    public static readonly Prop Agave = new(BuildAgave()) { DistantMesh = Heap(0.8f, Paints.Teal) };

    /// <summary>
    /// The scale of 1.7 applies to the mesh alone. The solid box is given in final metres, so a new
    /// scale needs a new box.
    /// </summary>
    public static readonly Prop Wagon = new Prop(Mesh.Merge(
        [(CartDesign.Of("cart_wagon").Whole, Matrix4x4.CreateScale(1.7f))])).Solid(2.2f, 2.5f, 3.8f);

    /// <summary>
    /// The iron shaft ends at z 0.9 and the vanes are hung at z 1, just in front of it. The red
    /// tail sits at the other end.
    /// </summary>
    public static readonly Prop Windpump = new Prop(Derrick(PumpHeight, foot: 1.7f, top: 0.25f)
        .Box(new(0, PumpHeight, -0.8f), new(0.25f, 0.25f, 3.4f), Paints.Iron)
        .Box(new(0, PumpHeight, -2.8f), new(0.08f, 1.3f, 1.6f), Paints.Red)
        .Build("Windpump"))
    {
        AddMovingParts = pump => Spin(pump.AddModel("Vanes", Vanes, new(0, PumpHeight, 1)), 70),
    }.Solid(2.6f, 5, 2.6f);

    /// <summary>
    /// The thin iron beam stands at x 1.9, close under the sheave's rim at 1.98, so it reads as the
    /// rope running down from the wheel.
    /// </summary>
    public static readonly Prop Headframe = new Prop(Derrick(HeadframeHeight, foot: 3, top: 1.2f)
        .Box(new(0, HeadframeHeight - 0.4f, 0), new(4, 0.4f, 4), Paints.Wood)
        .Box(new(0, 1.4f, 0), new(4.4f, 2.8f, 4.4f), Paints.Teal)
        .Box(new(1.9f, HeadframeHeight / 2 + 1, 0), new(0.1f, HeadframeHeight, 0.1f), Paints.Iron)
        .Build("Headframe"))
    {
        AddMovingParts = frame => Spin(frame.AddModel("Sheave", Sheave, new(0, HeadframeHeight + 1.6f, 0)), 40),
    }.Solid(5.4f, 6, 5.4f);

    /// <summary>
    /// The dark prism is 0.06 longer than the cream one, so it shows by 0.03 at either end as the
    /// opening.
    /// </summary>
    public static readonly Prop Tent = new Prop(new MeshBuilder()
        .Prism(default, [new(-2.2f, 0), new(0, 2.8f), new(2.2f, 0)], 4.4f, Paints.Cream)
        .Prism(default, [new(-0.9f, 0), new(0, 2.1f), new(0.9f, 0)], 4.46f, Paints.DarkWood)
        .Box(new(0, 2.8f, 0), new(0.16f, 0.16f, 5.2f), Paints.Red)
        .Build("Tent")).Solid(3, 2.4f, 4.4f);

    /// <summary>
    /// One storey gives 4.9 and two give 7.9. Shop makes its false front 1 higher than this, which
    /// leaves room above a sign.
    /// </summary>
    public static float SignHeight(int storeys) => storeys * StoreyMetres + 1.9f;

    /// <summary>A wooden shop with a false front and a porch. Its origin is the sill of its door.</summary>
    public static Prop Shop(Color paint, int storeys)
    {
        const float Half = ShopWidth / 2;
        // For one storey the eaves are at 3.6 and the false front ends at 5.9.
        var (eaves, front) = (storeys * StoreyMetres + 0.6f, SignHeight(storeys) + 1);
        // Used both for the walls that are drawn and for the only solid box. It runs back from the
        // door sill, so the porch in front does not block anyone.
        var body = Bounds.Around(new(0, eaves / 2, -ShopDepth / 2), new(ShopWidth - 0.4f, eaves, ShopDepth));
        Vector2[] gable = [new(-Half, 0), new(0, 1.8f), new(Half, 0)];
        var shop = new MeshBuilder()
            .Box(body.Centre, body.Size, Color.Lerp(paint, Paints.Wood, 0.55f))
            .Prism(body.Centre with { Y = eaves }, gable, ShopDepth, Paints.DarkWood)
            .Box(new(0, front / 2, 0), new(ShopWidth, front, 0.3f), paint)
            .Box(new(0, front, 0), new(ShopWidth + 0.5f, 0.3f, 0.6f), Paints.Cream)
            .Box(new(0, front + 0.45f, 0), new(Half, 0.7f, 0.3f), paint)
            .Box(new(0, front + 0.85f, 0), new(Half + 0.5f, 0.22f, 0.6f), Paints.Cream)
            .Box(new(0, 0.03f, 1.4f), new(ShopWidth, 0.1f, 2.8f), Paints.Wood)
            .Box(new(0, 1.25f, 0.1f), new(1.9f, 2.5f, 0.2f), Paints.Cream)
            .Box(new(0, 1.15f, 0.14f), new(1.5f, 2.3f, 0.2f), Paints.DarkWood)
            .Mirrored(side => side.Box(new(Half - 0.2f, 1.5f, 2.6f), new(0.22f, 3, 0.22f), Paints.Cream));
        // A width of 9 gives nine stripes of 1, centred from -4 to 4. The count is odd, so both
        // outer stripes have the shop's paint.
        for (var stripe = 0; stripe < ShopWidth; stripe++)
        {
            var (x, color) = (stripe + 0.5f - Half, stripe % 2 == 0 ? paint : Paints.White);
            shop.Beam(new(x, 3.6f, 0.1f), new(x, 2.95f, 2.9f), new Vector2(1, 0.1f), color);
        }

        // Window centres are at 1.8, 5.1 and so on, mirrored to either side of the door. The glass
        // is deeper than its frame and so shows in front of it.
        for (var storey = 0; storey < storeys; storey++)
        {
            var centre = new Vector3(2.7f, 1.8f + storey * (StoreyMetres + 0.3f), 0.12f);
            shop.Mirrored(side => side
                .Box(centre, new(1.8f, 1.7f, 0.16f), Paints.Cream)
                .Box(centre, new(1.45f, 1.35f, 0.22f), Paints.Glass));
        }

        // The porch's awning, the false front and the roof behind it only hide.
        var top = front + 1.2f;
        // With one storey top is 7.1, so the second screen fills 3.6 to 7.1, starting just where
        // the solid body ends.
        return new Prop(shop.Build("Shop")) { Solids = [body] }
            .Screened(new(0, 3.3f, 1.5f), new(ShopWidth, 0.8f, 3))
            .Screened(new(0, (eaves + top) / 2, -ShopDepth / 2), new(ShopWidth, top - eaves, ShopDepth));
    }

    /// <summary>
    /// Turns about Z because BuildWheel lays its wheels in the XY plane.
    /// </summary>
    private static void Spin(SceneObject wheel, float degreesPerSecond) =>
        wheel.Add(new RotateObject { rotationAxis = RotationAxis.Z, rotationSpeed = degreesPerSecond });

    /// <summary>
    /// A coarse cone as high as its radius, used for the far view of low, rounded props.
    /// </summary>
    private static Mesh Heap(float radius, Color color) =>
        new MeshBuilder().Lathe(default, [new(radius, 0), new(0, radius)], color, 4).Build("Heap");

    /// <summary>A braced tower of four legs; foot and top are half its width there.</summary>
    private static MeshBuilder Derrick(float height, float foot, float top)
    {
        const int Panels = 3;
        var tower = new MeshBuilder();
        // Each turn of 90 degrees adds one leg and the three braces of one face. A brace climbs
        // from this leg to the opposite corner of the next panel, which lies on the neighbouring
        // leg.
        for (var side = 0; side < 4; side++)
        {
            using var turned = tower.At(default, new Vector3(0, side * 90, 0));
            tower.Beam(Corner(0, 1), Corner(Panels, 1), 0.3f, Paints.DarkWood);
            for (var panel = 0; panel < Panels; panel++)
                tower.Beam(Corner(panel, 1), Corner(panel + 1, -1), 0.16f, Paints.Wood);
        }

        return tower;

        // Side is 1 or -1 and panel runs from 0 to Panels. At panel 1 of the windpump the half
        // width is about 1.22 and the height 11 / 3 - 0.3, about 3.37. The 0.3 sinks the feet into
        // the ground.
        Vector3 Corner(int panel, int side)
        {
            var half = float.Lerp(foot, top, (float)panel / Panels);
            return new Vector3(side * half, height * panel / Panels - 0.3f, half);
        }
    }

    private static Mesh BuildWheel(float radius, int blades, float bladeWidth, Color color)
    {
        var wheel = new MeshBuilder();
        // The ring has to be tipped upright to match the blades. The scope ends before they are
        // added, or they would be tipped as well.
        using (wheel.At(default, new Vector3(90, 0, 0)))
            wheel.Torus(default, radius * 0.9f, 0.12f, Paints.Iron, 12, 4);

        for (var i = 0; i < blades; i++)
        {
            // A blade is centred at half the radius, so it reaches from the hub to the full
            // radius. It starts narrow and widens outwards; twelve blades stand 30 degrees apart.
            using (wheel.At(default, new Vector3(0, 0, 360f * i / blades)))
                wheel.TaperedBox(new(0, radius / 2, 0), new(0.15f, radius, 0.1f), new(bladeWidth, 0.1f), color);
        }

        return wheel.Build("Wheel");
    }

    private static Mesh BuildAgave()
    {
        var agave = new MeshBuilder();
        for (var i = 0; i < 9; i++)
        {
            // Nine leaves at steps of 40 degrees close the circle. The tilt cycles through 20, 40
            // and 60, so each tilt has three leaves 120 degrees apart.
            using (agave.At(default, new Vector3(20 + i % 3 * 20, i * 40, 0)))
                agave.Lathe(default, [new(0.24f, 0), new(0, 1.4f)], Paints.Teal.Darker(i % 2 * 0.12f), 3);
        }

        return agave.Build("Agave");
    }
}
