namespace Trundle.Content.Maps.Valley.MainLine;

using Features.Gameplay.Items;
using Trundle.Content.Items;
using Trundle.Content.Quests;
using Trundle.Content.Tracks;

/// <summary>The main line's timed run, its stars, and treasure for those who get out to look.</summary>
internal static class Prizes
{
    private const string Timer = "valley_run";

    /// <summary>The whole run takes a little longer than this at top speed.</summary>
    private const int FastestSeconds = 105;

    private const int StarsInARow = 7;
    private const float StarMetres = 5;

    /// <summary>None lies just before a speed sign, which its bursts would hide.</summary>
    private static readonly (string Mark, float Ahead)[] StarRows =
    [
        ("Lake bridge", 20), ("Meadows", 45), ("Meadow bend", 20), ("Forest bends", 25), ("Forest glade", 22),
        ("Tunnel mouth", 30), ("Viaduct", 55), ("Village bends", 66), ("First down", 1), ("Second down", 22),
        ("Corkscrew", 110), ("Lake ring", 190), ("Spiral", 80), ("Spiral", 220),
    ];

    public static void Build(MapBuilder map, Track line)
    {
        map.AddQuestStart(Timer, line.At("Town platform", 26));
        map.AddQuestSavePoint(Timer, line.At("Tunnel exit", 12));
        map.AddQuestFinish(Timer, line.At("Castle finish"), FastestSeconds);

        foreach (var (mark, ahead) in StarRows)
        {
            var poses = Enumerable.Range(0, StarsInARow).Select(star => line.At(mark, ahead + star * StarMetres));
            map.AddStars($"{mark} stars", poses);
        }

        map.AddUniqueItem("valley_meadow_chest", ItemType.Chest, map.Beside(line.At("Meadow platform"), -11, 6));
        map.AddUniqueItem("valley_village_chest", ItemType.Chest, map.Beside(line.At("Village platform"), -12, 9));
        var castleDoor = map.Beside(line.At("Castle buffer"), -22, forward: -22);
        map.AddUniqueItem("valley_castle_paw", ItemType.ClonesCountUpgrade, castleDoor);
    }
}
