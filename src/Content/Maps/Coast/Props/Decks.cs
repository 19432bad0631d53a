/*
 * Builds a plank floor as one mesh and registers it three ways: as flat scenery to see, as a
 * barrier to stand on, and as covered ground. The mesh is in the deck's own frame with its top at
 * zero, so heights in the world, such as the water's, are converted before they reach AddPiles.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Engine.Rendering;

internal static class Decks
{
    private const float Thickness = 0.9f;
    private const float PlankMetres = 1.2f;
    private const float PileSpacing = 12;

    /// <summary>A solid floor of planks, given by the middle of its top, on piles down to the water.</summary>
    public static void Deck(this MapBuilder map, Site top, Vector2 size, bool hasPiles = true)
    {
        var half = size / 2;
        var body = new Vector3(size.X, Thickness, size.Y);
        // Sunk 0.03 m below the planks, so that the surfaces don't flicker and dark wood shows
        // through the gaps.
        var deck = new MeshBuilder().Box(new(0, -Thickness / 2 - 0.03f, 0), body, Paints.DarkWood);
        // Rounding makes whole planks fill the depth exactly: 50 m gives 42 planks of about 1.19
        // m.
        var planks = (int)MathF.Round(size.Y / PlankMetres);
        for (var i = 0; i < planks; i++)
        {
            var (near, far) = (size.Y * (i + 0.03f) / planks - half.Y, size.Y * (i + 0.97f) / planks - half.Y);
            var color = Paints.Wood.Lighter(0.2f).Varied(new Vector3(size, i), 0.05f);
            deck.Quad(new(-half.X, 0, near), new(-half.X, 0, far), new(half.X, 0, far), new(half.X, 0, near), color);
        }

        if (hasPiles)
            AddPiles(deck, half - new Vector2(0.6f), MapBuilder.WaterLevel - top.Origin.Y);

        map.AddScenery(deck.Build("Deck"), top.Origin, top.Yaw, SceneryKind.Flat);
        map.AddBarrier(top.At(0, -Thickness / 2, 0), body, Rotations.Yaw(top.Yaw));
        map.Cover(Bounds.Empty.Including(top.At(-half.X, 0, -half.Y)).Including(top.At(half.X, 0, half.Y)));
    }

    private static void AddPiles(MeshBuilder deck, Vector2 reach, float water)
    {
        // At least one gap each way keeps a pile at every corner. A deck of 58 by 50 m has 5 by 4
        // gaps, so 6 by 5 piles.
        var gaps = Vector2.Max(Vector2.Round(2 * reach / PileSpacing), Vector2.One);
        for (var column = 0; column <= gaps.X; column++)
        {
            for (var row = 0; row <= gaps.Y; row++)
            {
                // Maps the first index to -reach and the last to +reach, spreading the rest
                // evenly.
                var place = (2 * new Vector2(column, row) / gaps - Vector2.One) * reach;
                deck.Lathe(new(place.X, 0, place.Y), [new(0.5f, water), new(0.5f, -Thickness)], Paints.DarkWood, 5);
            }
        }
    }
}
