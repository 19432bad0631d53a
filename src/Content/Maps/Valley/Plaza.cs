/*
 * Paves the avenue and the two courts, then fills the 4 m strips between them with flower beds and
 * short slabs. Build runs LineAvenue once for each side, with -1 for west and 1 for east, and both
 * sides and the bunting read the same list of bed positions, so lamps, beds and flags stay in
 * line. The paths at the end lead out of the courts.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Maps.Props;

/// <summary>The lobby's ground: an avenue between two courts, lined with flower beds and lamps.</summary>
public static class Plaza
{
    private const float BedOffset = 8;
    private const float BedLength = 9;

    private static readonly Color Sand = Color.Hex(0xE2C697);
    private static readonly Color Brick = Color.Hex(0xD99A76);
    /// <summary>
    /// Bed centres along z. They must rise and lie more than BedLength apart, because LineAvenue
    /// paves what is left between neighbours: -27 and -11 leave a slab 16 - 9 = 7 m long, centred
    /// at -19.
    /// </summary>
    private static readonly float[] BedsAlongAvenue = [-27, -11, 7, 23];

    public static void Build(MapBuilder map)
    {
        map.Pave(new Vector3(0, 0, 2), new Vector2(12, 76), Brick, tileMetres: 1.5f);
        foreach (var side in new[] { -1, 1 })
        {
            map.Pave(new Vector3(side * 22, 0, 0), new Vector2(24, 64), Sand);
            LineAvenue(map, side);
        }

        foreach (var z in BedsAlongAvenue.Where(z => z > 0))
            map.Bunting(new(-BedOffset, Street.LampHeight, z), new(BedOffset, Street.LampHeight, z));

        map.Add(Street.Fountain, new Vector3(19, 0, -1), yaw: 45);
        map.Path(5, new(34, 0, -14), new(41, 0, -14), new(42, 0, -2), new(49, 0, -3));
        map.Path(5, new(-34, 0, -3), new(-41, 0, -3), new(-48, 0, 1));
        map.Path(4, new(-34, 0, -29), new(-40, 0, -30), new(-47, 0, -40));
    }

    private static void LineAvenue(MapBuilder map, int side)
    {
        var x = side * BedOffset;
        foreach (var (near, far) in BedsAlongAvenue.Zip(BedsAlongAvenue.Skip(1)))
            map.Pave(new Vector3(x, 0, (near + far) / 2), new Vector2(4, far - near - BedLength), Sand);

        foreach (var (index, z) in BedsAlongAvenue.Index())
        {
            map.Add(Street.Lamp, new Vector3(x, 0, z), yaw: 45);
            map.Add(Plants.RoseBush, new Vector3(x, 0, z - 3.2f), yaw: z * 40, scale: 0.85f);
            map.Add(Plants.Bush, new Vector3(x, 0, z + 3.2f), yaw: z * 70, scale: 0.85f);
            for (var i = 0; i < 12; i++)
            {
                // Three columns by four rows, by whole-number division: i = 5 gives column +1 and
                // row 1, so 1.15 m across and -0.55 m along from the lamp.
                var place = new Vector3(x + (i % 3 - 1) * 1.15f, 0, z + (i / 3 - 1.5f) * 1.1f);
                var flowers = Plants.Flowers[(index + i % 2 * 2) % Plants.Flowers.Count];
                map.Add(flowers, place + Noise.RoughOffset(place).Horizontal() * 0.2f, yaw: i * 77, scale: 1.25f);
            }
        }
    }
}
