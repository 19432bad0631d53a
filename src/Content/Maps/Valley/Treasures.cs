/*
 * Places stars, coins, chests, paws and toys at fixed spots that follow ground laid elsewhere. The
 * first trail keeps to the plaza's west path and on through the playground's gate, and the next
 * three finds lie along the path beyond it.
 */
namespace Trundle.Content.Maps.Valley;

using Features.Gameplay.Items;
using Trundle.Content.Items;
using Trundle.Content.Toys;

/// <summary>What there is to pick up and play with between the lobby, the playground and the lookout.</summary>
public static class Treasures
{
    public const string Trail = "PlaygroundStars";
    public const string Spawner = "StarSpawner";
    public const string Chest = "valley_playground_chest";
    public const string PetUpgrade = "valley_playground_paw";
    public const string Balloons = "PlaygroundBalloons";
    public const string BallMachine = "BallMachine";

    public static void Build(MapBuilder map)
    {
        map.AddStars(Trail, 2.5f, new(-35, 0, -3), new(-41, 0, -3), new(-48, 0, 1), new(-56, 0, 1));
        map.AddItemSpawner(Spawner, ItemType.Coins, new Vector3(-62, 0, 1), seconds: 8);
        map.AddUniqueItem(PetUpgrade, ItemType.ClonesCountUpgrade, new Vector3(-70, 0, 1.5f));
        map.AddUniqueItem(Chest, ItemType.Chest, new Vector3(-84, 0, 2));
        map.AddUniqueItem("valley_tower_paw", ItemType.ClonesCountUpgrade, new Vector3(-71, 8, 13));
        // Height 3.5 and z -42 are WalkCourse's deck height and centre line, written out again
        // here. If the course moves, these stars and the chest near its plank must be moved by
        // hand.
        map.AddStars("CourseStars", 3, new(-77, 3.5f, -42), new(-112, 3.5f, -42));
        map.AddUniqueItem("valley_plank_chest", ItemType.Chest, new Vector3(-147, 3.5f, -42));

        map.AddFestivalBalloon(Balloons, new Vector3(-46.5f, 0, 5.5f));
        map.AddFestivalBalloon("PlaygroundBalloons2", new Vector3(-47.5f, 0, -4.5f));
        map.AddBallMachine(BallMachine, new Vector3(-40, 0, 7), yaw: 90);
    }
}
