namespace Trundle.Playtest;

using System.Text.Json;
using Features.Gameplay.CheckPoint;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Waypoints;

/// <summary>Saves that let a scenario skip what it is not about.</summary>
public static class PreparedSaves
{
    /// <summary>Starts as a player who has finished the tutorial and stands at the lobby's checkpoint.</summary>
    public static void StartInLobby(this GameDriver game, Launch? launch = null)
    {
        game.Quit();
        game.Data.PrepareLobbySave();
        game.Start(launch);
    }

    public static void PrepareLobbySave(this DataFolderTools data)
    {
        data.SetState("TutorialState", """{"finished":true,"half_finished":true}""");
        data.PassCheckpoints(ValleyWaypoints.Route, upTo: ValleyWaypoints.Lobby);
    }

    /// <summary>Replaces the saved progress with the route's checkpoints up to and including one.</summary>
    public static void PassCheckpoints(this DataFolderTools data, CheckpointRoute route, string upTo)
    {
        var ids = route.Names.Take(route[upTo].order).Select(name => route[name].id);
        data.SetState(nameof(CheckPointState), JsonSerializer.Serialize(new { passed_checkpoints = ids }));
    }
}
