namespace Trundle.Content.Maps.Canyon;

using Features.Gameplay.MetaGame.Leaderboards.UI;
using Trundle.Content.Leaderboards;
using Trundle.Content.Maps.Props;
using Trundle.Content.Ui;

/// <summary>The prospectors' camp on the first mesa, where the player arrives.</summary>
public static class Trailhead
{
    /// <summary>
    /// Beside the line, so that the straight way to the station from 3 m round the start, its gate or the arrival
    /// leads past the buffer.
    /// </summary>
    public const float PathX = 9;

    public static void Build(MapBuilder map)
    {
        map.Path(5, At(PathX, -12), At(PathX, 8), At(3.4f, 15));
        map.KeepClear(At(0, 2), 22);
        map.AddLeaderboard(
            CanyonPrizes.Timer, LeaderboardValueType.TimeCentiSeconds, "Map/Canyon", Theme.Orange, At(-7, 12), -35);

        map.Add(Frontier.Windpump, At(14, 34), yaw: 200);
        map.Add(Buildings.WaterTower, At(-13, 32), yaw: 20);
        map.Add(Frontier.Tent, At(-19, 20), yaw: 130);
        map.Add(Frontier.Tent, At(24, 22), yaw: 240);
        map.Add(Frontier.Wagon, At(11, 26), yaw: 150);
        map.Add(Street.Barrel, At(-7, 20));
        map.Add(Street.Barrel, At(-7.8f, 21));
        map.Add(Street.Crate, At(7.5f, 19), yaw: 25);
        map.Fence(At(-26, 6), At(-22, -16), At(22, -16), At(26, 6));
        map.Scatter(Scattering.Area(-30, -25, 30, 55), 220, [Plants.DryGrass, Plants.DryGrass, Rocks.RedPebbles]);
    }

    public static Vector3 At(float x, float z) => new(x, CanyonRoute.TrailheadHeight, z);
}
