/*
 * Rides through the menu into the canyon map, drops the player beside the topmost cliff bouncer at
 * several sideways offsets, and demands a way out of each landing spot.
 */
namespace Trundle.Playtest.Tests;

using Trundle.Content.Maps.Canyon;
using Trundle.Engine.Input;

public sealed class CanyonTests
{
    [Fact]
    public void NoShaftBetweenTheLedgesAndTheCliffTrapsAPlayerWhoWalksAlongTheirSides()
    {
        using var game = new GameDriver(new());
        game.StartInLobby();
        game.OpenMenu("Maps");
        game.ClickTile("Map/Canyon");
        game.Click("GoButton");
        game.Wait(2);
        var topBouncer = game.PlaceOf($"Cliff bouncer {RiverCrossing.Bouncers}");

        foreach (var aside in (float[])[-7.4f, -6.4f, -5.4f, 5.4f, 6.4f, 7.4f])
        {
            game.PlayerMotor.Teleport(topBouncer + new Vector3(aside, 0.3f, 0));
            game.SteerToward(game.PlayerPosition - Vector3.UnitZ);
            game.Wait(3);
            game.StopWalking();

            // Taken after the walk against the side, so the distances below count from where the
            // player got stuck, not from where it was dropped.
            var corner = game.PlayerPosition;
            Assert.True(((Key[])[Key.W, Key.D, Key.S, Key.A]).Any(LeadsAway), $"The player is trapped at {corner}.");

            // Any stops at the first key that ends more than 2 units from the corner. A key that
            // fails is not undone, so the next one starts from wherever the player then stands.
            bool LeadsAway(Key key)
            {
                game.Press(key, 1);
                return game.DistanceTo(corner) > 2;
            }
        }
    }
}
