/*
 * Starts the game twice on the same data folder and checks the boot against fixed expectations.
 * The first launch gives the log, the first map and a play time. After it quits, CheckStages reads
 * the stages from the report files in the data folder, and the second launch must bring the play
 * time back.
 */
namespace Trundle.Playtest.Scenarios;

using System.Text.RegularExpressions;
using Features.Gameplay.PlayTime;

/// <summary>The game starts in the right order, shows its first map and keeps its save.</summary>
public sealed class BootScenario : Scenario
{
    private const int FeatureCount = 53;
    /// <summary>
    /// Far above the last feature's order of 52, which leaves a gap that the check in CheckBootLog
    /// expects.
    /// </summary>
    private const int PhysicsOrder = 99;

    private static readonly string[] Stages =
    [
        "entry_point_start", "world_bound", "sdk_init_started", "sdk_init_completed", "sdk_holder_added",
        "core_state_holder_added", "entry_point_ready", "first_scene_loader_start", "first_scene_loader_world_ready",
        "first_scene_loader_sdk_ready", "first_scene_loader_context", "first_scene_loader_before_request",
        "first_scene_loader_request_created", "load_request_observed", "load_map_begin",
        "scene_loading_entity_created", "new_scene_entity_created", "keyed_assets_scene_load_begin",
        "keyed_assets_scene_load_completed", "load_map_complete", "map_loaded_event_queued",
    ];

    public override string Name => "boot";

    protected override void Play(GameDriver game)
    {
        game.Start();
        CheckBootLog(game);
        Expect.Equal("Valley", game.Runtime.Scenes.Active.Name, "the first map");
        // Half a second more than the 3 s that the play time must reach.
        game.Wait(3.5f);
        game.Screenshot("first-map");

        var played = game.Resolve<PlayTimeState>().TotalSeconds;
        Expect.That(played >= 3, "the play time counts");
        game.Quit();
        CheckStages(game);

        game.Start();
        Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played, "the play time lasts over a restart");
    }

    private static void CheckBootLog(GameDriver game)
    {
        var features = game.World.Features;
        // Demands exactly the orders 0 to 52 and then 99, so a missing, doubled or misplaced
        // feature fails. Adding a feature means raising FeatureCount.
        Expect.That(
            features.Select(feature => feature.Order)
                .SequenceEqual([.. Enumerable.Range(0, FeatureCount), PhysicsOrder]),
            "every feature has its group, and physics runs last");
        // The names come from the features just checked, so renaming one needs no change here.
        Expect.InOrder(game.Log.Select(entry => entry.Message),
        [
            "MI: Configure", "EB: initialize features", "EB: initialize ecs features",
            .. features.Take(FeatureCount).Select(feature => $"EB: {feature.GetType().Name}"), "EP: Start",
        ]);
    }

    private static void CheckStages(GameDriver game)
    {
        var report = string.Concat(Directory.GetFiles(game.Data.Root, "*crash*").Select(File.ReadAllText));
        // Splits the text into runs of small letters and underscores, so "map_loaded: 12" gives
        // the word "map_loaded" and drops the number. With no report there are no words, and the
        // check has no stage to find.
        Expect.InOrder(Regex.Matches(report, "[a-z_]+").Select(word => word.Value), Stages);
    }
}
