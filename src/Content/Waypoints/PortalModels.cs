/*
 * Holds the measures and meshes from which PortalKit assembles a portal, in a space where the
 * ground is y = 0 and the ring stands across z around Centre. Frame joins a ground mark, two
 * plinths and a ring of stones into one mesh. Whirl is a separate mesh, so that it can turn inside
 * the ring.
 */
namespace Trundle.Content.Waypoints;

using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

internal static class PortalModels
{
    /// <summary>Of the opening.</summary>
    public const float Radius = 2;

    private const int Stones = 14;
    private const float StoneDepth = 0.55f;
    private const int WhirlArms = 4;
    private const int WhirlRings = 9;
    private const int WhirlSectors = 32;
    private const float WhirlTwistRadians = 3.4f;

    /// <summary>The ring is sunk into the ground, so that its threshold is level.</summary>
    public static Vector3 Centre => new(0, 1.6f, 0);

    /// <summary>
    /// At 1.6 + 2 + 1.15 = 4.75, clear of the ring's highest stone, which ends at 4.25.
    /// </summary>
    public static Vector3 SignPosition => Centre + Vector3.UnitY * (Radius + 1.15f);

    /// <summary>
    /// Half of PierSize's height, so the pier stands on the ground.
    /// </summary>
    public static Vector3 PierCentre => new(Radius + 0.2f, 1.8f, 0);

    public static Vector3 PierSize => new(1, 3.6f, 0.9f);

    public static Mesh Frame(Color color)
    {
        var frame = PadModels.Target(Radius + 0.9f, color).Mirrored(half =>
            half.BevelBox(new Vector3(Radius + 0.15f, 0.35f, 0), new Vector3(1.3f, 0.7f, 1.3f), 0.12f, Paints.Stone));
        // Each stone is built at the top and turned about the centre by a further 360 / 14
        // degrees. The count must stay even, or two keystones would meet where the ring closes.
        for (var stone = 0; stone < Stones; stone++)
        {
            using (frame.At(Centre, new Vector3(0, 0, 360f * stone / Stones)))
                AddStone(frame, isKeystone: stone % 2 == 0, color);
        }

        return frame.Build("Portal");
    }

    /// <summary>A disc that lies flat, with spiral arms that pale towards the middle.</summary>
    public static Mesh Whirl(Color color)
    {
        var whirl = new MeshBuilder();
        for (var ring = 0; ring < WhirlRings; ring++)
        {
            for (var sector = 0; sector < WhirlSectors; sector++)
            {
                // Whole-number division groups the sectors in fours: 0 to 3 give 0 and are light,
                // 4 to 7 give 1 and are dark, and so on, which makes four light arms.
                var arm = sector * 2 * WhirlArms / WhirlSectors % 2 == 0 ? color.Lighter(0.35f) : color.Darker(0.2f);
                // Each ring's outer shade equals the next ring's inner one, so no seam shows
                // between them.
                var (inner, outer) = (arm.Lighter(Glow(ring)), arm.Lighter(Glow(ring + 1)));
                whirl.Face(
                    [At(ring + 1, sector), At(ring + 1, sector + 1), At(ring, sector + 1), At(ring, sector)],
                    [outer, outer, inner, inner]);
            }
        }

        return whirl.Build("PortalWhirl");
    }

    private static void AddStone(MeshBuilder frame, bool isKeystone, Color color)
    {
        // Puts the inner face of a plain stone exactly on the opening's radius.
        var centre = Vector3.UnitY * (Radius + StoneDepth / 2);
        var size = isKeystone ? new Vector3(1.05f, StoneDepth + 0.2f, 0.85f) : new Vector3(1.1f, StoneDepth, 0.65f);
        frame.BevelBox(centre, size, 0.1f, isKeystone ? Paints.Cream : Paints.Stone);
        if (isKeystone)
            frame.Sphere(centre, new Vector3(0.2f, 0.2f, 0.55f), color, 6);
    }

    /// <summary>
    /// Falls from 1 in the middle to 0 at the rim; ring 3 of 9 gives about 0.44.
    /// </summary>
    private static float Glow(int ring) => MathF.Pow(1 - (float)ring / WhirlRings, 2);

    /// <summary>
    /// The angle grows with the distance from the middle, which bends the arms into spirals. The
    /// rim lies at 2.15, so the stones, which start at about 2, hide its edge.
    /// </summary>
    private static Vector3 At(int ring, int sector)
    {
        var outwards = (float)ring / WhirlRings;
        var (sin, cos) = MathF.SinCos(MathF.Tau * sector / WhirlSectors + WhirlTwistRadians * outwards);
        return new Vector3(sin, 0, cos) * (Radius + 0.15f) * outwards;
    }
}
