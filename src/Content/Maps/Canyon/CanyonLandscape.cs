namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using static Scattering;

/// <summary>The mesa on which the player arrives, and those that stand round it.</summary>
public static class CanyonLandscape
{
    private static readonly Prop[] Desert =
        [Plants.Cactus, Plants.Cactus, Plants.BarrelCactus, Plants.DryBush, Rocks.RedBoulder];

    public static void Build(MapBuilder map)
    {
        map.Plateau(Vector3.Zero, new Vector2(100, 100), cornerRadius: 34);
        map.Sea(Area(-350, -350, 350, 350));
        AddMesas(map, distance: 170, count: 9, height: 24);
        AddMesas(map, distance: 340, count: 13, height: 58);
        map.MountainRing(Vector3.Zero, new Vector2(760, 760), count: 20, height: 170);
        map.Balloon(new Vector3(-50, 40, 130), Paints.Teal, Paints.Cream);

        map.Cover(Vector3.Zero, 4);
        map.KeepClear(Vector3.Zero, 26);
        map.Add(Buildings.WaterTower, new(-26, 0, 26), yaw: 20);
        map.Add(Buildings.House(Paints.Wood, Paints.Teal), new(-35, 0, 14), yaw: 110);
        map.Add(Street.Barrel, new(-29, 0, 18));
        map.Add(Street.Crate, new(-29.5f, 0, 9), yaw: 30);
        map.Add(Rocks.Arch, new(0, 0, 38));
        map.Add(Rocks.Hoodoo, new(30, 0, 28));
        map.Add(Rocks.Hoodoo, new(37, 0, 19), yaw: 80, scale: 0.65f);
        map.Scatter(Area(-46, -46, 46, 46), 130, Desert);
        map.Scatter(Area(-46, -46, 46, 46), 420, [Plants.DryGrass, Plants.DryGrass, Rocks.RedPebbles]);
        map.Scatter(Area(-220, -220, 220, 220), 500, [Plants.Cactus, Rocks.RedBoulder], scale: 1.4f);
    }

    private static void AddMesas(MapBuilder map, float distance, int count, float height)
    {
        for (var i = 0; i < count; i++)
        {
            var place = Rotations.Yaw(360f * (i + 0.4f) / count).Rotate(Vector3.UnitZ) * distance;
            var chance = Noise.RoughOffset(place);
            var size = (new Vector2(0.3f) + new Vector2(chance.X, chance.Z) * 0.12f) * distance;
            var top = place * (1 + chance.X * 0.15f) + Vector3.UnitY * (height * (1 + chance.Y * 0.55f));
            map.Plateau(top, size, isSolid: false);
        }
    }
}
