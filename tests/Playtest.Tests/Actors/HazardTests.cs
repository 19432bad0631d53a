/*
 * Puts one hazard at a time on the bare floor and checks what it does to players, bystanders and
 * ragdolls. Hazards are built with Place and then met by walking or teleporting into them;
 * explosions come from Explode, which makes the request directly. Expected velocities and
 * positions are worked out from the numbers given to the builder. Where frame rate could matter,
 * the test runs at 30 and at 144 frames per second.
 */
namespace Trundle.Playtest.Tests.Actors;

using Features.Gameplay.Bouncing;
using Features.Gameplay.Cannon;
using Features.Gameplay.Explosions;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Skins;
using Features.Gameplay.Tsunami;
using Trundle.Content.Hazards;

public sealed class HazardTests : BareFloorFixture
{
    /// <summary>
    /// The waves travel 60 along Z, well to the side of the player at the origin.
    /// </summary>
    private static readonly Vector3 Shore = new(50, 0, -40);
    private static readonly Vector3 Inland = new(50, 0, 20);

    [Fact]
    public void ABouncerKeepsARunnersPaceAndBouncesARagdollInSilence()
    {
        Start();
        Place(root => root.AddBouncer("Bouncer", new Vector3(0, 0, 5), speed: 15));
        Game.WalkToward(new Vector3(0, 0, 50), Game.Any<BouncerJumpEvent>, "the launch");
        // The bouncer sets the upward speed to its own 15 and leaves the forward pace as it was.
        AssertNear(new Vector3(0, 15, Game.PlayerMotor.MaxWalkSpeed), Game.PlayerMotor.Velocity, 0.1f);

        Game.PlayerMotor.Teleport(new Vector3(10, 0, 0));
        Game.Wait(1);
        Game.PlayerMotor.Teleport(new Vector3(0, 3, 5));
        Throw();
        // Registered only now, because the walk above must raise this event and the ragdoll must
        // not.
        Game.Stepped += () => Assert.False(Game.Any<BouncerJumpEvent>());
        Game.WaitUntil(() => Rig.ballBody!.Velocity.Y > 10, "the ragdoll bounces", 2);
    }

    [Theory]
    [InlineData(20, false, false)]
    [InlineData(28, false, true)]
    [InlineData(28, true, true)]
    public void AnUpdraughtLiftsOnlyWhenItBeatsGravity(float wind, bool asRagdoll, bool lifts)
    {
        Start();
        // The ragdoll has to lie still first, since the fan is placed under the spot where the
        // player is at that moment.
        if (asRagdoll)
        {
            Throw();
            Game.WaitUntilLyingStill();
        }

        Place(root => root.AddFan("Fan", Game.PlayerPosition.Horizontal(), Vector3.UnitY * wind, reach: 7));

        // Yields false when the time runs out instead of failing, so one line serves the cases
        // that lift and the one that does not.
        Assert.Equal(lifts, Game.TryWaitUntil(() => Game.PlayerPosition.Y > 2, 3));
    }

    [Fact]
    public void ACannonTakesEveryRigAlongWithTheOneWhoSteppedInAndThenRests()
    {
        Start();
        var bystander = AddBystander(new Vector3(30, 0, 0));
        var cannon = Place(root => root.AddCannon("Cannon", new Vector3(0, 0, 8), yaw: 0));

        Game.WalkToward(cannon.FindChild("Pad")!.Transform.Position, () => Game.PlayerPosition.Y > 1, "the loading");
        var loadedAt = Game.Runtime.Clock.Time;
        Game.WaitUntil(Game.Any<CannonShootEvent>, "the shot");
        // Half a second passes between being loaded and being shot.
        Assert.Equal(0.5, Game.Runtime.Clock.Time - loadedAt, 0.05);
        Game.Wait(1);

        var passenger = bystander.Get<RagdollOwner>().Ragdoll.Get<Ragdoll>();
        // One second after the shot the player is above 6 and more than 10 beyond the cannon,
        // which stands at Z 8.
        Assert.True(Game.PlayerHips.Position is { Y: > 6, Z: > 18 });
        // The bystander stood 30 away and never touched the pad, yet flies within 1 of the player.
        AssertNear(Game.PlayerHips.Position, passenger.hipsRoot.Transform.Position, 1);
    }

    [Fact]
    public void AnExplosionThrowsThoseInReachAwayFromItAndPushesThoseWhoAreDown()
    {
        Start();
        var distant = AddBystander(new Vector3(3, 0, 0)).Get<RagdollOwner>().Ragdoll;
        // The centre is 3 from the player and 6 from the bystander at X 3, so a radius of 5
        // reaches only the player. The impulse has the full power of 10 and points away from the
        // centre.
        Explode(Game.PlayerPosition - 3 * Vector3.UnitX);
        AssertNear(new Vector3(10, 0, 0), Game.PlayerRig.Get<ActivateRagdollSelfRequest>().Impulse);
        Assert.False(distant.Has<ActivateRagdollSelfRequest>());

        // The throw is still a request on the rig after Explode; this step carries it out.
        Game.Step();
        Game.WaitUntilLyingStill();
        // Someone already down is pushed through the ball's velocity, here straight up because the
        // centre lies right below the hips.
        Explode(Game.PlayerHips.Position - 2 * Vector3.UnitY);
        AssertNear(new Vector3(0, 12.5f, 0), Rig.ballBody!.Velocity, 0.3f);
    }

    [Fact]
    public void AMineGoesOffAtEveryEntryAndIsNeverUsedUp()
    {
        Start();
        var mine = new Vector3(0, 0, 5);
        Place(root => root.AddMine("Mine", mine));

        foreach (var _ in Enumerable.Range(0, 3))
        {
            // The mine goes off on entry, so the player has to leave it before each round.
            // Immunity from the last tumble must be over too, or the mine would have no effect.
            Game.PlayerMotor.Teleport(Vector3.Zero);
            Game.WaitUntil(() => !Game.PlayerRig.Has<RagdollImmune>(), "the immunity runs out");
            Game.WalkToward(mine, () => Game.IsTumbling, "the mine throws the player");
            Game.WaitUntilLyingStill();
            Game.GetUp();
        }
    }

    [Fact]
    public void HazardsSkipACharacterForAsLongAsItIsBetweenTwoSkins()
    {
        Start();
        Game.Player.Add(new LoadSkinSelfRequest { SkinName = "skin_frog" });
        Game.Step();
        Place(root =>
        {
            root.AddBananaPeel("Peel", Vector3.Zero);
            root.AddMine("Mine", Vector3.Zero);
        });

        // Every round sets off an explosion at the player's feet and advances one frame, which
        // also lets the skin go on loading. Peel and mine lie on the same spot all the while.
        while (Game.PlayerSkin is null)
            Explode(Vector3.Zero);
        Game.Step();

        Assert.True(Game.IsTumbling, "The new skin is thrown like any other.");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void WavesOpenAsAPairTravelAtTheirOwnSpeedAndEndAtTheTarget(float framesPerSecond)
    {
        Start(framesPerSecond);
        Place(root => root.AddTsunami("Tsunami", Shore, Inland));
        Game.WaitUntil(() => Game.All<TsunamiWave>().Length == 2, "the opening pair", 0.2f);
        var pair = Game.All<TsunamiWave>();
        var (first, second) = (pair[0].Get<TsunamiWave>(), pair[1].Get<TsunamiWave>());
        AssertNear(Shore, first.Rigidbody!.Position);
        // The second wave opens a quarter of the way along: -40 + 0.25 * 60 puts it at Z -25.
        AssertNear(Vector3.Lerp(Shore, Inland, 0.25f), second.Rigidbody!.Position);

        Game.WaitUntil(() => pair[0].Get<TsunamiWave>().State == TsunamiWaveState.Moving, "they have risen", 0.3f);
        // Five seconds' worth of frames at either rate, so the distance covered must be 5 times
        // the wave's speed.
        Game.Step(5 * (int)framesPerSecond);
        AssertNear(Shore + Vector3.UnitZ * 5 * first.Speed, first.Rigidbody.Position);
        Assert.Equal(3, Game.All<TsunamiWave>().Length);

        Game.WaitUntil(() => pair[0].Get<TsunamiWave>().State == TsunamiWaveState.Destroying, "it arrives");
        AssertNear(Inland, first.Rigidbody.Position, 0.5f);
        Game.WaitUntil(() => first.Rigidbody.IsDestroyed, "it disappears", 1);
    }

    [Fact]
    public void ATsunamiWithoutWaveBlueprintsSendsNothing()
    {
        Start();
        // Emptied while the scene object is being built, before the game takes another step.
        Place(root => root.AddTsunami("Tsunami", Shore, Inland).Get<TsunamiControllerProvider>()
            .Value.WaveBlueprints = []);

        Game.Wait(5);

        Assert.False(Game.Any<TsunamiWave>());
    }

    /// <summary>
    /// Steps once after making the request, so callers can read its effect on the rigs right away.
    /// </summary>
    private void Explode(Vector3 position)
    {
        Game.World.CreateEntity(new ExplosionRequest { Position = position, Radius = 5, Power = 10 });
        Game.Step();
    }
}
