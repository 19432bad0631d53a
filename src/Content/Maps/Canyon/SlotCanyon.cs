/*
 * Walls in the stretch of the rim between the marks "Slot" and "Slot end", then hangs boulders
 * over it. Walls and boulders read the same list of samples, so both follow the bends together.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Props;
using Trundle.Engine.Rendering;

/// <summary>A crack between sheer walls that hides each bend, with boulders wedged overhead.</summary>
public static class SlotCanyon
{
    private const float HalfWidth = 5.2f;
    private const float OuterReach = 20;
    private const float FacetMetres = 5;
    private const int FacetsPerBoulder = 9;

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        var slot = route.Rim.Between("Slot", "Slot end", FacetMetres).ToList();
        map.AddWall(slot, -OuterReach, -HalfWidth, top: 25);
        map.AddWall(slot, HalfWidth, OuterReach, top: 19);

        var boulders = new MeshBuilder();
        // Samples 3, 12, 21 and so on get a boulder, and a slot of three samples or fewer gets
        // none.
        for (var i = 3; i < slot.Count; i += FacetsPerBoulder)
        {
            var centre = slot[i].Upright.Offset(up: 11 + 2 * Noise.Rough(slot[i].Position));
            using (boulders.At(centre.Position, centre.Rotation))
                boulders.RoundLump(default, new(HalfWidth + 2, 3.2f, 3.6f), Rockwork.StratumAt(i * 2));
        }

        map.AddScenery(boulders.Build("Wedged boulders"), kind: SceneryKind.Landscape);
    }
}
