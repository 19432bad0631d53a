namespace Trundle.Playtest.Scenarios;

using Features.Gameplay.Bouncing;
using Features.Gameplay.Cannon;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Skins;
using Features.Gameplay.Tsunami;
using Trundle.Content.Hazards;
using Trundle.Engine.Input;

/// <summary>The player changes skin in the lobby, then tries every hazard of the playground.</summary>
public sealed class HazardsScenario : Scenario
{
    private const string OwnedSkin = "skin_miner";
    private const string UnownedSkin = "skin_chef";
    private const string DefaultSkin = "skin_default";

    private const string CannonHint = "CannonHint/Hint";

    /// <summary>Metres short of the end of the beach that count as being washed up there.</summary>
    private const float EndReach = 4;

    public override string Name => "hazards";

    protected override void Play(GameDriver game)
    {
        game.Data.SetState("InventoryState", $$"""{"owned_items":["{{OwnedSkin}}"]}""");
        game.StartInLobby();
        game.WaitForPlayer();

        ChangeSkinAtAStand(game);
        EnterThePlayground(game);
        SlipAndBeImmune(game);
        Bounce(game);
        RideTheWinds(game);
        BeShot(game);
        ChangeSkinInMidTumble(game);
        BeSweptAway(game);
        StepOnAMine(game);
    }

    private static void ChangeSkinAtAStand(GameDriver game)
    {
        Expect.Equal(DefaultSkin, game.PlayerSkin, "the first skin");
        var court = game.PlaceOf("SkinStands");
        game.WalkTo(game.PlayerPosition with { Z = court.Z });
        game.WalkTo(court);
        game.LookToward(court - Vector3.UnitX);
        game.Screenshot("stands");

        var unowned = game.Find($"Stand {UnownedSkin}").Transform;
        game.WalkTo(unowned.Position, within: 1.3f);
        game.Wait(0.5f);
        Expect.Equal(DefaultSkin, game.PlayerSkin, "the skin at the stand of one that is not owned");

        var owned = game.Find($"Stand {OwnedSkin}").Transform;
        game.WalkTo(owned.Position + owned.Forward * 3);
        game.WalkToward(owned.Position, () => game.PlayerSkin == OwnedSkin, "the stand dresses the player");
        game.WalkTo(court + Vector3.UnitX * 6);
    }

    private static void EnterThePlayground(GameDriver game)
    {
        var gate = game.Find("PlaygroundGate").Transform;
        game.WalkTo(game.PlayerPosition with { Z = gate.Position.Z - 4 });
        game.WalkTo(gate.Position - gate.Forward * 8);
        game.LookToward(gate.Position);
        game.Screenshot("playground");
        game.WalkTo(gate.Position + gate.Forward * 3);
    }

    private static void SlipAndBeImmune(GameDriver game)
    {
        var peel = game.PlaceOf("BananaPeel");
        game.WalkToward(peel, () => game.IsTumbling, "the player slips");
        game.Wait(0.3f);
        game.Screenshot("slip");
        Expect.That(game.Camera.FollowTarget == game.PlayerHips, "the camera follows the hips");
        game.WaitUntilLyingStill();
        game.WaitUntil(() => game.IsShown("GetUpHint"), "the HUD tells how to get up");
        game.Wait(0.3f);
        game.Screenshot("lying");

        game.Press(Key.Space);
        Expect.That(!game.IsTumbling && game.Camera.FollowTarget != game.PlayerHips, "a jump stands the player up");
        Expect.That(!game.IsShown("GetUpHint"), "the hint goes");
        game.WalkTo(peel);
        Expect.That(game.PlayerRig.Has<RagdollImmune>() && !game.IsTumbling, "the peel is harmless at first");

        game.WalkTo(peel + Vector3.UnitZ * 5);
        game.WaitUntil(() => !game.PlayerRig.Has<RagdollImmune>(), "the immunity runs out", 3);
    }

    private static void Bounce(GameDriver game)
    {
        game.WalkToward(game.PlaceOf("Bouncer"), game.Any<BouncerJumpEvent>, "the bouncer launches the player");
        game.Wait(0.25f);
        game.Screenshot("bounce");
        game.WalkToward(game.PlaceOf("HighBouncer"), () => game.PlayerPosition.Y > 8, "a second bounce goes higher");
        Expect.That(!game.IsTumbling, "bouncing leaves the player in control");
    }

    private static void RideTheWinds(GameDriver game)
    {
        var updraught = game.PlaceOf("Updraught");
        var beside = updraught - Vector3.UnitZ * 6;
        game.WalkTo(beside);
        game.WaitForPlayer();
        game.WalkTo(updraught);
        game.WaitUntil(() => game.PlayerPosition.Y > 5, "the updraught lifts the player", 3);
        game.Screenshot("updraught");
        game.WalkTo(beside);
        game.WaitForPlayer();

        var wind = game.Find("Gale").FindChild("Fan")!.Transform;
        game.WalkTo(wind.Position + wind.Up * 3 + Vector3.UnitZ * 4);
        game.WalkToward(
            wind.Position + wind.Up * 3,
            () => MathF.Abs(game.PlayerPosition.Z - wind.Position.Z) < 0.8f,
            "the player steps into the gale");
        game.WaitUntil(() => game.DistanceTo(wind.Position) > 11, "the gale blows the player along", 3);
    }

    private static void BeShot(GameDriver game)
    {
        var cannon = game.Find("Cannon").Transform;
        var pad = cannon.Object.FindChild("Pad")!.Transform.Position;
        var gate = game.Find("PlaygroundGate").Transform;
        game.WalkTo(game.PlayerPosition with { Z = gate.Position.Z });
        game.WalkTo(gate.Position + gate.Forward * 3);
        Expect.That(!game.IsShown(CannonHint), "no hint from afar");
        game.WalkTo(pad - cannon.Forward * 2 - Vector3.UnitZ * 4);
        game.LookToward(cannon.Position);
        game.WaitUntil(() => game.IsShown(CannonHint), "a hint shows near the cannon", timeoutSeconds: 1);
        game.Screenshot("cannon");

        var entity = cannon.Object.Get<EntityProvider>().Entity;
        game.WalkToward(pad, () => entity.Get<CannonTrigger>().State != CannonState.Idle, "the cannon loads");
        game.WaitUntil(() => game.IsTumbling, "the cannon fires", 1);
        game.LookToward(game.PlaceOf("LandingTarget"));
        game.Wait(0.4f);
        game.Screenshot("shot");
        game.WaitUntil(() => game.PlayerHips.Position.Y < 1, "the player comes down", 5);
        Expect.Near(0, game.DistanceTo(game.PlaceOf("LandingTarget")), 5, "the distance from the target");
        Expect.That(!game.IsShown(CannonHint), "the hint is gone when the player is");
        Expect.That(game.DistanceTo(game.Camera.Transform.Position) < 9, "the camera has come along");
    }

    private static void ChangeSkinInMidTumble(GameDriver game)
    {
        Expect.That(game.IsTumbling, "the player is still down after the shot");
        game.Player.Add(new LoadSkinSelfRequest { SkinName = DefaultSkin });
        game.WaitUntil(() => game.PlayerSkin == DefaultSkin, "the skin changes");
        Expect.That(!game.IsTumbling, "the new skin stands");
        Expect.That(game.Camera.FollowTarget!.Object.Parent == game.PlayerMotor.Object, "the camera is on the player");
        game.WaitForPlayer();
    }

    private static void BeSweptAway(GameDriver game)
    {
        var tsunami = game.Find("Tsunami").Transform;
        var end = tsunami.Object.FindChild("End")!.Transform.Position;
        var middle = (tsunami.Position + end) / 2;
        game.WalkTo(middle - Vector3.UnitZ * 9);
        game.LookToward(tsunami.Position);
        game.WaitUntil(() => IsWaveComing(game, middle), "a wave rolls in");
        game.Screenshot("tsunami");

        game.WalkTo(middle - Vector3.UnitZ * 3);
        game.WaitUntil(() => game.IsTumbling, "a wave knocks the player over");
        game.Wait(1.5f);
        game.Screenshot("swept");
        Expect.That(Vector3.Dot(game.PlayerHips.Position - middle, tsunami.Forward) > 8, "the wave carries them");

        // Where a tumbling body comes to rest across the beach turns on the smallest change to its path, so the
        // end counts the way the waves carry it, anywhere across the beach's width.
        game.WaitUntil(
            () => Vector3.Dot(end - game.PlayerPosition, tsunami.Forward) < EndReach
                && MathF.Abs(Vector3.Dot(game.PlayerPosition - end, tsunami.Right)) < TsunamiKit.Width / 2,
            "the waves wash the player up at the end of the beach",
            20);
        game.Wait(1);
        game.GetUp();
        game.WalkTo(game.PlayerPosition + tsunami.Forward * 3);
        game.WalkTo(game.PlayerPosition - Vector3.UnitZ * 12);
    }

    private static void StepOnAMine(GameDriver game)
    {
        game.WalkTo("LandingTarget");
        game.WalkToward(game.PlaceOf("Mine1"), () => game.IsTumbling, "a mine throws the player");
        game.Wait(0.25f);
        Expect.That(game.TryFind("Explosion") is not null, "the explosion shows");
        game.Screenshot("mine");
        game.WaitUntil(() => game.PlayerHips.Position.Y > 2.5f, "the blast throws upwards", 1);
    }

    private static bool IsWaveComing(GameDriver game, Vector3 place) => game.All<TsunamiWave>()
        .Select(wave => wave.Get<TsunamiWave>())
        .Any(wave => Vector3.Dot(place - wave.Rigidbody!.Position, wave.MoveDirection) is > 12 and < 14);
}
