namespace Trundle.Playtest;

using Features._TheGame.Carts;
using Features.Framework.Core;
using Features.Gameplay.CheckPoint;

/// <summary>
/// Finishes the present map with a player's inputs alone. It needs a straight walk from each checkpoint to the
/// station nearest to it.
/// </summary>
public sealed class MapRun(GameDriver game)
{
    private const float LongestRideSeconds = 400;
    private const int MostRetries = 3;

    public Autopilot Pilot { get; } = new(game);

    /// <summary>How often it has gone back to a checkpoint.</summary>
    public int Retries { get; private set; }

    private bool IsFinished => game.All<CheckPointPassed>().Any(checkpoint => checkpoint.Get<CheckPoint>().last);

    /// <summary>Ends on foot beyond the last checkpoint. The player may be riding already.</summary>
    /// <param name="firstStation">Serves until a checkpoint is passed; by default the nearest does.</param>
    public void Finish(string? firstStation = null)
    {
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
        var passedAtFirst = game.All<CheckPointPassed>().Length;
        while (!RideToTheEnd(game.All<CheckPointPassed>().Length == passedAtFirst ? firstStation : null))
        {
            Expect.That(++Retries <= MostRetries, $"the map is finished, but a ride ends at {Pilot.LastOnRails:0.#}");
            game.Respawn();
        }

        if (!game.Cart.IsEmpty)
            game.LeaveCart();
    }

    private bool RideToTheEnd(string? station)
    {
        if (game.Cart.IsEmpty)
            game.TakeCart(station ?? NearestStation().Name);

        Pilot.TryDriveUntil(() => game.IsOnRails && game.CartSpeed == 0 && IsFinished, LongestRideSeconds);
        return IsFinished;
    }

    private SceneObject NearestStation() => game.All<CartSpawnTrigger>()
        .Select(station => station.Get<SceneObjectComp>().SceneObject)
        .MinBy(station => Vector3.Distance(station.Transform.Position, game.PlayerPosition))!;
}
