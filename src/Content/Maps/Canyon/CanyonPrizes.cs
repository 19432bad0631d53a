/*
 * Lays out the timed run and the collectables by asking the route's two tracks for poses at named
 * marks. Offsets are metres along the rails, negative ones before the mark. The marks are plain
 * strings set in CanyonRoute, so one renamed there must be renamed here too.
 */
namespace Trundle.Content.Maps.Canyon;

using Features.Gameplay.Items;
using Trundle.Content.Items;
using Trundle.Content.Quests;
using Trundle.Content.Tracks;

/// <summary>The timed run, and what there is to collect. The best of it lies on the daring ways.</summary>
public static class CanyonPrizes
{
    public const string Timer = "canyon_run";

    /// <summary>Less than the rails alone take at top speed.</summary>
    private const int FastestHonestSeconds = 90;

    private const float StarSpacing = 6;

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        var (rim, mine) = (route.Rim, route.Mine);
        map.AddQuestStart(Timer, rim.At("Trailhead", 19));
        map.AddQuestSavePoint(Timer, rim.At("Dunes", -8));
        map.AddQuestSavePoint(Timer, mine.At("Arches", -50));
        map.AddQuestFinish(Timer, mine.At("Oasis", 2), FastestHonestSeconds);

        AddRow(map, rim, "First drop", from: 20, count: 8);
        AddRow(map, rim, "Long trestle", from: -12, count: 5);
        // Runs from 40 before the jump's mark to 8 past it, so the row leads a cart up to the leap
        // and into it.
        AddRow(map, rim, "Gorge leap", from: -40, count: 9);
        AddRow(map, rim, "Slot bend", from: 50, count: 8);
        AddRow(map, mine, "Tunnel bend", from: 6, count: 9);
        AddRow(map, mine, "Spiral", from: 70, count: 12);
        AddRow(map, mine, "Geysers", from: 20, count: 13);
        AddRow(map, mine, "Ascent", from: 30, count: 8);

        map.AddUniqueItem("canyon_gorge_chest", ItemType.Chest, rim.At("Gorge landing", -4).Position);
        map.AddUniqueItem("canyon_springs_upgrade", ItemType.ClonesCountUpgrade, mine.At("Geysers", 104).Position);
        map.AddUniqueItem("canyon_bank_chest", ItemType.Chest, rim.At("Main street", 58).Offset(12).Position);
    }

    /// <summary>
    /// Star i stands at from + i * StarSpacing. "First drop" with from 20 and count 8 covers 20 to
    /// 62, which stays within that slope's 70. Raising the spacing stretches every row and can push
    /// its end on to the next piece of track.
    /// </summary>
    private static void AddRow(MapBuilder map, Track track, string mark, float from, int count) =>
        map.AddStars($"{mark} stars", Enumerable.Range(0, count).Select(i => track.At(mark, from + i * StarSpacing)));
}
