/*
 * Lays a chequered floor with a white kerb as one mesh, built round its own centre and then placed
 * by the map. It is scenery without a collider, so players walk on the ground beneath it. Pave
 * also covers the rectangle, which keeps trees and grass off it.
 */
namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

public static class Paving
{
    private const float TileLift = 0.03f;
    private const float KerbMetres = 0.35f;

    /// <summary>Tiles a rectangle of level ground, inside a kerb too low to trip on.</summary>
    public static void Pave(this MapBuilder map, Vector3 centre, Vector2 size, Color color, float tileMetres = 2)
    {
        // Tiles stretch to fill the rectangle exactly: 6.6 metres at 2 a tile rounds to 3 tiles of
        // 2.2. At least one tile remains however small the size.
        var counts = Vector2.Max(Vector2.Round(size / tileMetres), Vector2.One);
        var tile = size / counts;
        var paving = new MeshBuilder();
        for (var row = 0; row < counts.Y; row++)
        {
            for (var column = 0; column < counts.X; column++)
            {
                var corner = new Vector2(column, row) * tile - size / 2;
                var shade = color.Lighter((column + row) % 2 * 0.13f).Varied(new Vector3(corner, 0), 0.025f);
                AddPatch(paving, corner, corner + tile, TileLift, shade);
            }
        }

        var half = size / 2;
        foreach (var side in new[] { -1, 1 })
        {
            // Half a kerb inwards keeps the outer edge on the rectangle: for 16 metres the centre
            // is at 7.825 and the edge at 8.
            var inset = side * (half - new Vector2(KerbMetres / 2));
            paving.Box(new(inset.X, 0, 0), new(KerbMetres, 0.1f, size.Y), Paints.White);
            // Shorter by both kerb widths, so that the boxes meet at the corners without
            // overlapping.
            paving.Box(new(0, 0, inset.Y), new(size.X - 2 * KerbMetres, 0.1f, KerbMetres), Paints.White);
        }

        map.AddScenery(paving.Build("Paving"), centre, kind: SceneryKind.Flat);
        map.Cover(Bounds.Around(centre, new Vector3(size.X, 0, size.Y)));
    }

    private static void AddPatch(MeshBuilder builder, Vector2 min, Vector2 max, float y, Color color) =>
        builder.Quad(new(min.X, y, min.Y), new(min.X, y, max.Y), new(max.X, y, max.Y), new(max.X, y, min.Y), color);
}
