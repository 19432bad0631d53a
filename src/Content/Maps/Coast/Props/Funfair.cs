/*
 * Builds a striped tent and a big wheel out of simple mesh shapes. The still frame of the big
 * wheel is one mesh, while the turning part and its gondolas are added through AddWheel, which the
 * prop carries as its AddMovingParts callback. BuildWheel and AddWheel both take their positions
 * from Rim, so the gondolas hang exactly where the spokes end. The meshes are built once, in
 * static fields, and the twelve gondolas share one of them, told apart by tint.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Engine.Rendering;

internal static class Funfair
{
    private const float WheelRadius = 15;
    /// <summary>
    /// The rim's lowest point is 3.5 above the ground. A gondola reaches 2.75 below its pivot (2.2
    /// plus half of 1.1), which leaves 0.75 clear, so a longer gondola needs a higher axle.
    /// </summary>
    private const float AxleHeight = WheelRadius + 3.5f;
    private const float DegreesPerSecond = 8;
    private const int Gondolas = 12;

    private static readonly Color[] Colors = [Paints.Red, Paints.Yellow, Paints.Teal, Paints.Purple];
    private static readonly Mesh Wheel = BuildWheel();

    private static readonly Mesh Gondola = new MeshBuilder()
        .TaperedBox(new(0, -2.2f, 0), new(1.7f, 1.1f, 1.3f), new(2.3f, 1.6f), Color.White)
        .Box(new(0, -1, 0), new(0.14f, 2, 0.14f), Color.White)
        .TaperedBox(new(0, -0.4f, 0), new(2.5f, 0.7f, 1.7f), new(0.3f), Color.White)
        .Build("Gondola");

    public static readonly Prop BigWheel = new(new MeshBuilder()
        .Mirrored(side => side
            .Beam(new(8, 0, 2.6f), new(0, AxleHeight, 1.7f), 0.7f, Paints.Blue)
            .Beam(new(8, 0, -2.6f), new(0, AxleHeight, -1.7f), 0.7f, Paints.Blue))
        .Cylinder(new(0, AxleHeight, -2.2f), new(0, AxleHeight, 2.2f), 1.2f, Paints.Red)
        .Prism(new(0, AxleHeight, -2.4f), Outlines.Star(5, 2.6f, 1.2f), 0.3f, Paints.Yellow)
        .Build("Big wheel"))
    {
        Kind = SceneryKind.Landscape,
        AddMovingParts = AddWheel,
    };

    /// <summary>
    /// Sixteen sides give eight stripes of each colour. An odd number would put two stripes of the
    /// same colour next to each other where the ring closes.
    /// </summary>
    public static Prop Tent(Color color) => new Prop(new MeshBuilder()
        .Lathe(
            default,
            [new(5, 0), new(4.8f, 3.4f), new(5.6f, 3.3f), new(2.2f, 5.6f), new(0, 8.4f)],
            (_, side) => side % 2 == 0 ? color : Paints.White,
            16)
        .Prism(new(0, 8.7f, 0), [new(0, -0.5f), new(0, 0.5f), new(1.6f, 0)], 0.08f, Paints.Yellow)
        .Prism(new(0, 0, -4.85f), [new(-1.2f, 0), new(0, 3), new(1.2f, 0)], 0.3f, Paints.Iron)
        .Build("Tent"))
        .Solid(8, 5, 8)
        .Screened(new(0, 3.4f, 0), new(10, 0.6f, 10))
        .Screened(new(0, 6.5f, 0), new(4.4f, 3, 4.4f));

    private static void AddWheel(SceneObject frame)
    {
        var wheel = frame.AddModel("Wheel", Wheel, Vector3.UnitY * AxleHeight);
        wheel.Add(new RotateObject { rotationAxis = RotationAxis.Z, rotationSpeed = DegreesPerSecond });
        // Each gondola is a child of the wheel and is carried round by it. With four colours,
        // gondolas 0, 4 and 8 are red.
        for (var i = 0; i < Gondolas; i++)
        {
            // It turns back as fast as the wheel turns on, and so hangs level.
            var gondola = wheel.AddChild("Gondola", Rim(i));
            gondola.Add(new MeshRenderer { Mesh = Gondola, Tint = Colors[i % Colors.Length], CastsShadows = false });
            gondola.Add(new RotateObject { rotationAxis = RotationAxis.Z, rotationSpeed = -DegreesPerSecond });
        }
    }

    /// <summary>
    /// Gives the rim point in the wheel's own frame, with the axle as origin. Spoke 3 is at 90
    /// degrees, and spoke 12 falls on spoke 0 again, which lets BuildWheel ask for i + 1 without
    /// wrapping it.
    /// </summary>
    private static Vector3 Rim(int spoke) =>
        Rotations.Euler(0, 0, 360f * spoke / Gondolas).Rotate(Vector3.UnitX * WheelRadius);

    private static Mesh BuildWheel()
    {
        var wheel = new MeshBuilder();
        // The two faces stand 2.2 apart, and the gondolas, 1.7 deep at most, swing between them.
        foreach (var face in (Vector3[])[Vector3.UnitZ * -1.1f, Vector3.UnitZ * 1.1f])
        {
            for (var i = 0; i < Gondolas; i++)
            {
                wheel.Beam(face, face + Rim(i), 0.24f, Paints.White)
                    .Beam(face + Rim(i), face + Rim(i + 1), 0.42f, Paints.Pink)
                    .Beam(face + Rim(i) * 0.55f, face + Rim(i + 1) * 0.55f, 0.3f, Paints.Yellow);
            }
        }

        return wheel.Build("Wheel");
    }
}
