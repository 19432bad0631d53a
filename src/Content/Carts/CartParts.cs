namespace Trundle.Content.Carts;

using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

/// <summary>The pieces that several cart designs are made of.</summary>
internal static class CartParts
{
    private const float WheelInnerX = 0.44f;
    private const float WheelOuterX = 0.66f;
    private const int Spokes = 3;

    /// <summary>The frame between the wheels that every body sits on.</summary>
    public static MeshBuilder Chassis(this MeshBuilder body, Color color) => body
        .BevelBox(new(0, 0.36f, 0), new(0.78f, 0.22f, 1.95f), 0.04f, color)
        .Mirrored(side => side.Cylinder(new(0.24f, 0.38f, -1.12f), new(0.24f, 0.38f, 1.12f), 0.07f, color, 8));

    public static MeshBuilder Backrest(this MeshBuilder body, Color color)
    {
        using (body.At(CartDesign.Seat + new Vector3(0, 0.3f, -0.33f), new Vector3(-8, 0, 0)))
            return body.BevelBox(Vector3.Zero, new(0.92f, 0.66f, 0.16f), 0.06f, color);
    }

    /// <summary>A wheel on a column, where the rider's hands are.</summary>
    public static MeshBuilder SteeringWheel(this MeshBuilder body, Color color)
    {
        var hub = CartDesign.Seat + new Vector3(0, 0.5f, 0.55f);
        body.Cylinder(hub, hub + new Vector3(0, -0.3f, 0.4f), 0.04f, Paints.Iron, 6);
        using (body.At(hub, new Vector3(-55, 0, 0)))
        {
            return body
                .Torus(Vector3.Zero, 0.27f, 0.04f, color, 12, 4)
                .Box(Vector3.Zero, new(0.52f, 0.04f, 0.07f), color);
        }
    }

    /// <summary>A lamp that shines forward from the given point.</summary>
    public static MeshBuilder Headlamp(this MeshBuilder body, Vector3 at, float radius, Color rim) => body
        .Taper(at - Vector3.UnitZ * radius * 1.5f, at, radius * 0.7f, radius, rim, 10)
        .Sphere(at, new Vector3(0.8f, 0.8f, 0.4f) * radius, CartPaints.Lamp, 8);

    /// <summary>A flat shape seen from the side: the outline's x runs along the cart.</summary>
    public static MeshBuilder SidePlate(
        this MeshBuilder body, float x, ReadOnlySpan<Vector2> outline, float thickness, Color color)
    {
        using (body.At(new Vector3(x, 0, 0), new Vector3(0, -90, 0)))
            return body.Prism(Vector3.Zero, outline, thickness, color);
    }

    /// <summary>An oval shell: a profile of (share of the half size, height) spun round the cart's middle.</summary>
    public static MeshBuilder Oval(
        this MeshBuilder body, Vector2 halfSize, ReadOnlySpan<Vector2> profile, params Color[] bands)
    {
        using (body.At(Vector3.Zero, Vector3.Zero, new Vector3(halfSize.X, 1, halfSize.Y)))
            return body.Lathe(Vector3.Zero, profile, (band, _) => bands[Math.Min(band, bands.Length - 1)], 14);
    }

    /// <summary>Both wheels of an axle around its middle, with spokes that show them turning.</summary>
    public static Mesh BuildWheels(Axle axle) => new MeshBuilder()
        .Cylinder(AlongAxle(-WheelInnerX), AlongAxle(WheelInnerX), 0.05f, Paints.Iron, 6)
        .Mirrored(side => AddWheel(side, axle))
        .Build("Wheels");

    private static void AddWheel(MeshBuilder wheel, Axle axle)
    {
        var face = AlongAxle(WheelOuterX);
        wheel
            .Cylinder(AlongAxle(WheelInnerX - 0.04f), AlongAxle(WheelInnerX), axle.Radius + 0.04f, axle.Tyre)
            .Cylinder(AlongAxle(WheelInnerX), face, axle.Radius, axle.Tyre)
            .Cylinder(face, AlongAxle(WheelOuterX + 0.07f), axle.Radius * 0.3f, axle.Hub, 8);
        for (var spoke = 0; spoke < Spokes; spoke++)
        {
            using (wheel.At(face, new Vector3(180f * spoke / Spokes, 0, 0)))
                wheel.Box(Vector3.Zero, new(0.05f, axle.Radius * 1.65f, axle.Radius * 0.2f), axle.Hub);
        }
    }

    private static Vector3 AlongAxle(float x) => new(x, 0, 0);
}
