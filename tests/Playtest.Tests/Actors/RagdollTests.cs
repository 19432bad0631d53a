/*
 * Checks the ragdoll from the throw to standing up again. Throw adds an activation request to the
 * player's rig, the tumble ends with GetUp or a deactivation request, and a spell of immunity
 * follows in which further throws are ignored. Tests that throw more than once therefore wait for
 * the immunity to end. AssertInOnePiece can be hooked to every step to watch the bones during the
 * whole tumble.
 */
namespace Trundle.Playtest.Tests.Actors;

using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Trundle.Content.Characters.Rig;
using Trundle.Engine.Input;
using Trundle.Engine.Physics;

public sealed class RagdollTests : BareFloorFixture
{
    private const float WidestJointGap = 0.15f;

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void HoweverItIsThrownARagdollHoldsTogetherStaysAboveGroundAndLiesStill(float framesPerSecond)
    {
        Start(framesPerSecond);
        // A thin, tall wall at X 8, which the strong sideways impulse of 45 must not drive the
        // body through.
        Place(wall => wall.Add(new BoxCollider { Centre = new Vector3(8, 0, 0), Size = new Vector3(0.3f, 90, 90) }));
        Vector3[] impulses = [default, new(-8, 0, 3), new(0, 25, 10), new(45, 6, 0), new(5, -45, 0), new(-20, 20, -9)];
        // Runs after every step, so a joint that opens for one frame only is caught as well.
        Game.Stepped += AssertInOnePiece;

        foreach (var impulse in impulses)
        {
            Game.PlayerMotor.Teleport(Vector3.Zero);
            Game.WaitUntil(() => !Game.PlayerRig.Has<RagdollImmune>(), "the immunity runs out");
            Throw(impulse);
            Game.WaitUntilLyingStill();

            // Hips of a body lying on the floor: neither sunk into it nor propped up.
            Assert.InRange(Game.PlayerHips.Position.Y, 0.1f, 0.6f);
            Assert.True(Game.PlayerHips.Position.X < 8, "It went through the wall.");
            Game.GetUp();
        }
    }

    [Fact]
    public void TheBallTakesTheCharactersVelocityAndTheImpulseAndWithoutOneEveryBoneTakesIt()
    {
        Start();
        Game.Hold(Key.W);
        Game.Wait(0.5f);
        var running = Game.PlayerMotor.Velocity;
        Throw(new Vector3(0, 15, 0));
        // An impulse changes velocity by impulse over mass, on top of the velocity the runner
        // already had.
        AssertNear(running + new Vector3(0, 15 / Rig.ballBody!.Mass, 0), Rig.ballBody.Velocity);
        Game.StopWalking();
        Game.GetUp();

        // Leaves time for the immunity to end, as the next throw would otherwise be ignored.
        Game.Wait(2);
        // Without a ball each bone takes the whole impulse, so a lighter bone leaves faster: 1
        // over its own mass.
        Game.PlayerRig.Get<Ragdoll>().ballBody = null;
        Throw(new Vector3(0, 1, 0));
        Assert.All(Rig.bodies, bone => AssertNear(Vector3.UnitY / bone.Mass, bone.Velocity));
    }

    [Fact]
    public void TheCharacterFollowsItsHipsStandsUpThereAndIsImmuneForAWhile()
    {
        Start();
        var heardImpact = false;
        // Impacts are gathered step by step, since the tumble is over by the time the result is
        // checked.
        Game.Stepped += () => heardImpact |= Game.All<RagdollCollisionEvent>()
            .Any(impact => impact.Get<RagdollCollisionEvent>().RelativeVelocity.Length() > 1);
        Throw(new Vector3(12, 8, 0));
        Game.WaitUntilLyingStill();
        var hips = Game.PlayerHips.Position;
        Assert.True(heardImpact);
        AssertNear(hips, Game.PlayerPosition, 0.1f);

        Game.PlayerRig.Add<DeactivateRagdollSelfRequest>();
        // By now the character stands where the hips lay, and hips and ball are back at their
        // place in the skeleton.
        Game.Wait(0.5f);
        AssertNear(hips.Horizontal(), Game.PlayerPosition, 0.1f);
        AssertNear(Game.PlayerPosition + Skeleton.Hips.Offset, Game.PlayerHips.Position);
        AssertNear(Game.PlayerHips.Position, Rig.ballBody!.Transform.Position);

        // Refused because of the immunity, and not kept for later: the player is still standing
        // when the immunity has run out.
        Throw();
        Assert.False(Game.IsTumbling);
        Game.Wait(Game.Resolve<RagdollConfig>().immuneTime);
        Assert.False(Game.IsTumbling);
        Throw();
        Assert.True(Game.IsTumbling);
    }

    [Fact]
    public void TheTestButtonsThrowEverybodyDespiteImmunityAndTheCameraStaysWithThePlayer()
    {
        Start();
        Game.Click("AddDummy");
        Game.Wait(0.5f);

        // Player and dummy go down, both get up, and both go down again at once, although their
        // immunity has only just begun.
        foreach (var expected in (int[])[2, 0, 2])
        {
            Game.Click("ToggleRagdolls");
            Game.Step(2);
            Assert.Equal(expected, Game.All<RagdollActive>().Length);
        }

        Assert.Same(Game.PlayerHips, Game.Camera.FollowTarget);
    }

    [Fact]
    public void ARagdollWhoseCharacterIsGoneIgnoresARequestToStandUpAndGoesToo()
    {
        Start();
        var bystander = AddBystander(new Vector3(5, 0, 0));
        var ragdoll = bystander.Get<RagdollOwner>().Ragdoll;
        ragdoll.Add(new ActivateRagdollSelfRequest { BallMode = true });
        Game.Step(2);

        // Taken before the component is removed, because it is reached through that component.
        var body = bystander.Get<Character>().character.Object;
        bystander.Remove<Character>();
        ragdoll.Add<DeactivateRagdollSelfRequest>();
        Game.Step();
        // The request must be used up even though there is no character left to stand up.
        Assert.False(ragdoll.Has<DeactivateRagdollSelfRequest>());

        body.Destroy();
        Game.Step(3);
        Assert.False(ragdoll.IsAlive);
    }

    private void AssertInOnePiece()
    {
        // Pairs the bones with the bodies by position, so both lists must keep the same order. The
        // gap is how far a body has strayed from its offset to the parent; the root has no parent
        // and counts as 0.
        foreach (var (bone, body) in Skeleton.Bones.Zip(Rig.bodies))
        {
            Assert.True(body.Transform.TransformPoint(bone.Centre).Y > 0, $"{bone.Name} is under the ground.");
            var gap = bone.Parent is null ? 0 : Vector3.Distance(bone.Offset, body.Transform.LocalPosition);
            Assert.True(gap < WidestJointGap, $"{bone.Name} is {gap} m from its joint.");
        }
    }
}
