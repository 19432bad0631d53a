/*
 * Builds the meshes of a checkpoint gate and gives the measures that CheckpointKit needs for its
 * barriers and banner screen. Arch, line and footing are made to the width of each gate, while the
 * flag and confetti meshes are built once and shared. The size and centre methods describe the
 * same shapes as the meshes, so the two must be changed together.
 */
namespace Trundle.Content.Waypoints;

using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

/// <summary>The parts of a checkpoint gate, which spans x and stands on y = 0.</summary>
internal static class GateModels
{
    /// <summary>How far above the gate a lowered flag hangs.</summary>
    public const float FlagHeight = 0.75f;

    private const float PostRadius = 0.24f;
    private const int PostStripes = 6;
    private const float SquareSide = 0.45f;
    /// <summary>
    /// Leaves room for the hoist: a raised flag's middle is 0.75 + 0.7 = 1.45 above the post and
    /// its edge 0.38 higher, at 1.83, just below the pole's tip.
    /// </summary>
    private const float PoleHeight = 1.9f;

    /// <summary>White, to be tinted.</summary>
    public static Mesh Flag { get; } = new MeshBuilder()
        .Prism(Vector3.Zero, [new(0, -0.38f), new(0, 0.38f), new(1.3f, 0)], 0.05f, Color.White)
        .Build("CheckpointFlag");

    public static Mesh Confetti { get; } =
        new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 0.6f, 0.06f), Color.White).Build("Confetti");

    /// <summary>
    /// 0.72 across: wider than the post's 0.48, narrower than its 0.9 plinth.
    /// </summary>
    public static Vector3 PostSize(float height) => new(3 * PostRadius, height, 3 * PostRadius);

    /// <summary>The bars and chequers that span the top of an arch.</summary>
    public static Vector3 BannerCentre(float height) => new(0, height - 0.15f - SquareSide, 0);

    /// <summary>
    /// 1.3 high, enough to take in the chequers and both yellow bars.
    /// </summary>
    public static Vector3 BannerSize(float width) => new(width, 2 * SquareSide + 0.4f, 0.3f);

    public static Mesh Arch(float width, float height)
    {
        // Only the post at positive x is described; mirroring adds the other.
        var arch = new MeshBuilder().Mirrored(half => AddPost(half, width / 2, height));
        foreach (var y in (float[])[height - 0.05f, height - 0.15f - 2 * SquareSide - 0.05f])
            arch.BevelBox(new Vector3(0, y, 0), new Vector3(width, 0.16f, 0.26f), 0.04f, Paints.Yellow);

        // The chequers are made lying flat, so a quarter turn about x stands them up. At height
        // 6.5 the bars are at 6.45 and 5.4, and this centre, 5.925, is midway between them.
        using (arch.At(new Vector3(0, height - 0.125f - SquareSide, 0), new Vector3(90, 0, 0)))
            AddChequers(arch, width, thickness: 0.12f);

        return arch.Build("CheckpointGate");
    }

    public static Mesh FinishLine(float width)
    {
        var line = new MeshBuilder();
        // Lifted by slightly less than half the thickness, so the underside is just below the
        // ground and the top at 0.065.
        using (line.At(new Vector3(0, 0.03f, 0)))
            AddChequers(line, width, thickness: 0.07f);

        return line.Build("CheckpointLine");
    }

    /// <summary>Carries a gate that stands above the ground.</summary>
    public static Mesh Footing(float width, float depth) => new MeshBuilder()
        .Mirrored(half => half.Box(new(width / 2, -depth / 2, 0), new(0.6f, depth, 0.6f), Paints.Stone))
        .Build("CheckpointFooting");

    private static void AddPost(MeshBuilder builder, float x, float height)
    {
        builder.BevelBox(new Vector3(x, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.9f), 0.1f, Paints.Stone);
        // The stripes share the height equally, so a taller post gets longer stripes, not more.
        // They start white at the bottom and end blue.
        for (var stripe = 0; stripe < PostStripes; stripe++)
        {
            var bottom = new Vector3(x, height * stripe / PostStripes, 0);
            var color = stripe % 2 == 0 ? Paints.White : Paints.Blue;
            builder.Cylinder(bottom, bottom + Vector3.UnitY * height / PostStripes, PostRadius, color, 8);
        }

        var top = new Vector3(x, height, 0);
        builder.Sphere(top, 0.36f, Paints.Yellow, 8)
            .Cylinder(top, top + Vector3.UnitY * PoleHeight, 0.05f, Paints.White, 6)
            .Sphere(top + Vector3.UnitY * PoleHeight, 0.12f, Paints.Yellow, 6);
    }

    /// <summary>Two rows of squares that lie flat.</summary>
    private static void AddChequers(MeshBuilder builder, float width, float thickness)
    {
        // Rounds to whole squares and then stretches them to fill the width exactly: 7 / 0.45
        // gives 16 columns, each 0.4375 wide.
        var columns = (int)MathF.Round(width / SquareSide);
        var size = new Vector3(width / columns, thickness, SquareSide);
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < 2; row++)
            {
                // Columns run from the left edge, and the two rows lie 0.225 either side of the
                // middle line.
                var centre = new Vector3((column + 0.5f) * size.X - width / 2, 0, (row - 0.5f) * SquareSide);
                builder.Box(centre, size, (column + row) % 2 == 0 ? Paints.White : Paints.Iron);
            }
        }
    }
}
