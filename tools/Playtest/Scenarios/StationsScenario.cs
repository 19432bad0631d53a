namespace Trundle.Playtest.Scenarios;

using System.Globalization;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.RailsMaps;
using Trundle.Content.Maps.Canyon;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;

/// <summary>
/// At the orchard's station and one on each other map, walks out from the spawn point and back a quarter of a metre
/// at a time along several bearings, at several zooms: at every step the pad is lit exactly while the prompt shows,
/// which is exactly while the player is in reach; a player whose shoes touch the pad is in reach; and one who stands
/// near but out of reach is told where to step. Then the cart is taken by the key, a click or the pad's button, even
/// after a player's fidgeting.
/// </summary>
public sealed class StationsScenario : Scenario
{
    /// <summary>How far a shoe reaches from a character's middle, in metres.</summary>
    private const float ShoeMetres = 0.2f;

    /// <summary>Steps this near the edge of the reach, in metres, may fall either way.</summary>
    private const float EdgeMetres = 0.03f;

    /// <summary>How far out each walk goes, in reaches: past where the hint ends.</summary>
    private const float WalkReaches = 2.3f;

    /// <summary>
    /// Bearings in a station's axes (right, forward). Each walk has its zoom, in notches of the wheel, and the camera's
    /// yaw from looking in along the bearing, in degrees: the player walks out towards the camera and back away from
    /// it, or across its view.
    /// </summary>
    private static readonly (string Name, Vector2 Way, float Zoom, float Yaw)[] Bearings =
    [
        ("platform", new(1, 0), 0, 0), ("rails", new(0, -1), 2, 90), ("diagonal", new(1, -1), -3, -30),
    ];

    public override string Name => "stations";

    protected override void Play(GameDriver game)
    {
        game.Data.SetState("TutorialState", """{"finished":true,"half_finished":true}""");
        game.Start();
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
        WalkRound(game, "orchard", Orchard.Station, Use.Key);

        game.TakeCart(Orchard.Station);
        game.Throttle(1);
        game.WaitUntil(() => game.IsOnRails && game.CartSpeed == 0, "the cart reaches the lobby", timeoutSeconds: 60);
        game.Throttle(0);
        game.LeaveCart();

        TravelTo(game, "Canyon");
        game.WalkTo("StartCheckpoint");
        WalkRound(game, "canyon", CanyonWaypoints.Station("Trailhead"), Use.Click);

        game.Respawn();
        TravelTo(game, "Coast");
        game.WalkTo("StartCheckpoint");
        WalkRound(game, "coast", CoastWaypoints.StationAt(CoastWaypoints.Start), Use.Pad);
    }

    private enum Use
    {
        Key,
        Click,
        Pad,
    }

    private static void TravelTo(GameDriver game, string map)
    {
        game.OpenMenu("Maps");
        game.ClickTile($"Map/{map}");
        game.Click("GoButton");
        game.WaitUntil(game.Any<MapLoadedEvent>, $"the {map} loads");
        game.WaitForPlayer();
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
    }

    private static void WalkRound(GameDriver game, string map, string station, Use use)
    {
        var approach = new StationApproach(game, station);
        var padRadius = approach.PadRadius;
        game.WalkTo(approach.Centre, within: 0.5f);
        approach.StepTo(approach.Centre);
        foreach (var (name, way, zoom, yaw) in Bearings)
        {
            var bearing = approach.Way(way.X, way.Y);
            game.Zoom(zoom);
            LookAlong(game, Rotations.Yaw(yaw).Rotate(-bearing));
            approach.WalkOutAndBack(
                bearing, approach.Reach * WalkReaches, step => Check(game, approach, padRadius, $"{map} {name}", step));
            game.Zoom(-zoom);
        }

        Fidget(game, approach, station);
        TakeTheCart(game, station, use);
        game.Wait(0.5f);

        // Out again by the seat, which offers nothing for a moment; then it is offered again by itself.
        game.LeaveCart();
        game.WaitUntil(() => game.Player.Has<HasTriggerToActivate>(), "a prompt comes back after getting out", 2);
        game.Press(Key.E);
        game.WaitUntil(() => game.IsOnRails, $"E seats the player again at '{station}'");
        game.LeaveCart();
    }

    /// <summary>
    /// Whatever a player on the pad did before, jumps, stray keys with no menu open, a focus change, a walk off and
    /// on, the prompt is back within a moment of standing still on it.
    /// </summary>
    private static void Fidget(GameDriver game, StationApproach approach, string station)
    {
        game.Jump();
        ExpectPromptSoon("a jump");
        foreach (var key in (Key[])[Key.Escape, Key.Tab, Key.Q, Key.R, Key.Enter, Key.Backspace, Key.Escape])
            game.Press(key);
        Expect.That(!game.IsMenuOpen, "stray keys open no menu");
        ExpectPromptSoon("stray keys");
        game.Runtime.Platform.SetFocus(false);
        game.Step(10);
        game.Runtime.Platform.SetFocus(true);
        ExpectPromptSoon("a focus change");
        approach.StepTo(approach.Centre + approach.Way(1, 0) * approach.Reach * 1.5f);
        approach.StepTo(approach.Centre);
        ExpectPromptSoon("a walk off the pad and back");

        void ExpectPromptSoon(string after) => game.WaitUntil(
            () => approach.IsPromptShown && approach.IsPadLit, $"the prompt of '{station}' is back after {after}", 1);
    }

    private static void TakeTheCart(GameDriver game, string station, Use use)
    {
        switch (use)
        {
            case Use.Key:
                game.Press(Key.E);
                break;
            case Use.Click:
                game.Click($"{station}/PromptButton");
                break;
            case Use.Pad:
                game.Press(GamepadButton.West);
                break;
        }

        game.WaitUntil(() => game.IsOnRails, $"the {use} seats the player at '{station}'");
    }

    private static void LookAlong(GameDriver game, Vector3 way)
    {
        var heading = Rotations.LookRotation(way).ToEuler().Y;
        game.Orbit(Scalar.DeltaAngle(game.Camera.Orbit.Horizontal.Value, heading));
    }

    private static void Check(GameDriver game, StationApproach approach, float padRadius, string walk, int step)
    {
        var (distance, reach) = (approach.Distance, approach.Reach);
        var (isLit, isPrompted, isHinted) = (approach.IsPadLit, approach.IsPromptShown, approach.IsHintShown);
        var at = distance.ToString("0.00", CultureInfo.InvariantCulture);
        game.Screenshot($"{walk.Replace(' ', '-')}-{step:00}-{at}m");
        var where = $"{walk}, step {step}, {at} m out (reach {reach} m, pad {padRadius:0.00} m)";
        Expect.Equal(isPrompted, isLit, $"the pad is lit while the prompt shows, {where}");
        if (MathF.Abs(distance - reach) > EdgeMetres)
            Expect.Equal(distance < reach, isPrompted, $"the prompt shows in reach only, {where}");
        if (distance - ShoeMetres < padRadius)
            Expect.That(isPrompted, $"one whose shoes are on the pad is offered the cart, {where}");
        var isNear = distance > reach + EdgeMetres && distance < 2 * reach - EdgeMetres;
        if (isNear || distance < reach - EdgeMetres || distance > 2 * reach + EdgeMetres)
            Expect.Equal(isNear, isHinted, $"the hint to step in shows near and out of reach only, {where}");
    }
}
