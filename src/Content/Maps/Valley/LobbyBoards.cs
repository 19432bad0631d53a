/*
 * Puts four leaderboards in a row in the lobby, through a local function that turns a place number
 * into a position.
 */
namespace Trundle.Content.Maps.Valley;

using Features._TheGame.Specific.SpecLeaderboards;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Trundle.Content.Leaderboards;
using Trundle.Content.Ui;

/// <summary>The leaderboards along the lobby's east side: play time, and each map's timed run.</summary>
public static class LobbyBoards
{
    public static void Build(MapBuilder map)
    {
        Add(0, PlayTimeLeaderboardSystem.BoardId, LeaderboardValueType.TimeSeconds, "Board/PlayTime", Theme.Purple);
        // The same id as the timer in Prizes, typed separately in both, so change them together.
        Add(1, "valley_run", LeaderboardValueType.TimeCentiSeconds, "Map/Valley", Theme.Green);
        Add(2, "canyon_run", LeaderboardValueType.TimeCentiSeconds, "Map/Canyon", Theme.Orange);
        Add(3, "coast_run", LeaderboardValueType.TimeCentiSeconds, "Map/Coast", Theme.Blue);

        // Places step 5.6 metres down the Z axis: 8.5, 2.9, -2.7, -8.3.
        void Add(int place, string id, LeaderboardValueType type, string title, Color color) =>
            map.AddLeaderboard(id, type, title, color, new Vector3(32.5f, 0, 8.5f - place * 5.6f), yaw: 90);
    }
}
