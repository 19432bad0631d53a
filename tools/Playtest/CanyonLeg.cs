/*
 * Plays the canyon map from end to end as a scripted scenario. Play first derails a cart on
 * purpose, then makes two passes from Trailhead to Terminus, the first with left branches and the
 * second with right ones. Ride covers the stretches by rail, and the other methods cover what lies
 * between them on foot or by crash. The steps depend on their order, since each one starts where
 * the last left the player and the reward checks rely on what has been ridden so far.
 */
namespace Trundle.Playtest;

using Trundle.Content.Maps.Canyon;
using Trundle.Content.Tracks;
using Trundle.Engine.Input;

/// <summary>The canyon from its start, three times: blindly, by every safe way, and by every daring way.</summary>
public sealed class CanyonLeg(GameDriver game)
{
    private const string QuestReward = "skin_miner";

    /// <summary>Ends on foot at the oasis.</summary>
    public void Play()
    {
        // A station's cart and the track under it are of no use until the rails exist, hence the
        // wait before anything else.
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
        game.WalkTo("StartCheckpoint");
        game.TakeCart(CanyonWaypoints.Station("Trailhead"));
        game.DriveBlindly(1, () => !game.IsOnRails, "full throttle derails the cart");
        game.Wait(1);
        game.Screenshot("canyon-derailed");
        game.Respawn();

        Ride(Branch.Left, "Trailhead", via: "Long trestle", to: "Town");
        CrossByFootbridge();
        BeHitByTheWreckingBall();
        Ride(Branch.Left, "Springs", via: "Cactus flats", to: "Terminus");
        Expect.That(game.Owns(CanyonWaypoints.RewardCart), "the oasis grants the wagon");
        // Has to be checked before the second pass, which earns this very reward.
        Expect.That(!game.Owns(QuestReward), "a run with a crash in it is too slow for the prize");
        // Brings the player from the terminus back to the start for the second pass.
        game.EnterPortal("TrailheadPortal");

        Ride(Branch.Right, "Trailhead", via: "Gorge landing", to: "Town");
        CrossByCannon();
        Ride(Branch.Right, "Mine", via: "Geysers", to: "Terminus");
        Expect.That(game.Owns(QuestReward), "a careful ride is fast enough for the canyon's timed run");
    }

    /// <summary>
    /// Starts and ends on foot, so walking steps can follow it. Passing via as a stop of its own
    /// makes the ride prove that it took the intended branch.
    /// </summary>
    private void Ride(Branch branch, string from, string via, string to)
    {
        // Both forks get the same branch, so one setting serves whichever fork lies on this
        // stretch.
        var pilot = new Autopilot(game)
        {
            Branches = { [CanyonRoute.GorgeFork] = branch, [CanyonRoute.SpringsFork] = branch },
        };
        game.TakeCart(CanyonWaypoints.Station(from));
        pilot.DriveTo(via);
        pilot.DriveTo(to);
        game.LeaveCart();
    }

    private void BeHitByTheWreckingBall()
    {
        const float RunUpSeconds = 0.55f;
        var ball = game.Find("Arches ball").Get<Pendulum>();
        game.TakeCart(CanyonWaypoints.Station("Mine"));
        new Autopilot(game).HaltBefore(ball.Object.Name);
        // Two waits catch the moment when the time to the strike drops through 0.55 s. With the
        // second alone, a ball already 0.1 s from striking would pass at once, and the cart would
        // set off too late for the meeting.
        game.WaitUntil(() => ball.SecondsUntilItStrikes > RunUpSeconds, "the ball swings away");
        game.WaitUntil(() => ball.SecondsUntilItStrikes < RunUpSeconds, "the ball swings back");
        game.DriveBlindly(1, () => !game.IsOnRails, "the ball knocks the cart off", timeoutSeconds: 1.5f);
        game.Screenshot("canyon-ball");
        game.Respawn();
    }

    private void CrossByFootbridge()
    {
        game.WalkTo("TownCheckpoint");
        foreach (var waymark in (int[])[1, 2, 3])
            game.WalkTo($"Footpath {waymark}");

        var gap = game.PlaceOf("Bridge gap");
        game.LookToward(gap);
        // Stops less than 2 units short of the gap, already facing it; W is then held before the
        // jump so that the leap carries forward.
        game.WalkToward(gap, () => game.DistanceTo(gap) < 2, "the player comes to the missing planks");
        game.Hold(Key.W);
        game.Jump();
        game.WalkTo("Footpath 4");
        game.WalkTo("Footpath 5");
    }

    private void CrossByCannon()
    {
        var field = game.Find("Minefield").Transform;
        game.WalkTo("TownCheckpoint");
        // The safe way is flat, in the minefield's own coordinates: a place of (3, 5) becomes the
        // local point (3, 0, 5), which the transform then turns into a world position.
        foreach (var place in RiverCrossing.SafeWay)
            game.WalkTo(field.TransformPoint(new Vector3(place.X, 0, place.Y)));

        // Must come before the cannon, which makes the player tumble by design.
        Expect.That(!game.IsTumbling, "the stars lead safely through the mines");
        var pad = game.Find(RiverCrossing.Cannon).FindChild("Pad")!.Transform.Position;
        // Loading is recognised by height: the player has risen more than 0.5 above the pad.
        game.WalkToward(pad, () => game.PlayerPosition.Y > pad.Y + 0.5f, "the cannon loads");
        game.WaitUntil(() => game.IsTumbling, "the cannon fires");
        game.Wait(3);
        game.GetUp();

        // Bouncers are numbered from 1, the last included. Each walk ends only once the player is
        // more than 4 above that bouncer, so the next is approached from the air.
        for (var step = 1; step <= RiverCrossing.Bouncers; step++)
        {
            var bouncer = game.PlaceOf($"Cliff bouncer {step}");
            game.WalkToward(bouncer, () => game.PlayerPosition.Y > bouncer.Y + 4, $"bouncer {step} lifts the player");
        }

        game.WalkTo("MineCheckpoint");
    }
}
