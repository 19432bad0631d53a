/*
 * Reads the ragdoll state through the player's RagdollOwner, and gets the player back up by
 * jumping.
 */
namespace Trundle.Playtest;

using Features.Gameplay.Ragdoll;
using Features.Gameplay.Skins;

/// <summary>The player's skin and ragdoll.</summary>
public static class Tumbling
{
    extension(GameDriver game)
    {
        /// <summary>The name of the skin that the player wears; none while one is loading.</summary>
        public string? PlayerSkin => game.Player.Has<LoadedSkin>() ? game.Player.Get<LoadedSkin>().SkinName : null;

        // Gives the default entity when the player has no RagdollOwner; PlayerHips and
        // WaitUntilLyingStill read a Ragdoll from it, so they need one.
        public Entity PlayerRig => game.Player.Has<RagdollOwner>() ? game.Player.Get<RagdollOwner>().Ragdoll : default;

        public bool IsTumbling => game.PlayerRig.Has<RagdollActive>();

        public Transform PlayerHips => game.PlayerRig.Get<Ragdoll>().hipsRoot.Transform;

        public void WaitUntilLyingStill(float timeoutSeconds = 15) => game.WaitUntil(
            () => game.PlayerRig.Get<Ragdoll>().bodies.All(bone => bone.IsSleeping),
            "the ragdoll comes to rest",
            timeoutSeconds);

        public void GetUp()
        {
            // Jump holds the key for 0.4 seconds, and the ragdoll must be inactive by its end;
            // only landing is waited for.
            game.Jump();
            Expect.That(!game.IsTumbling, "a jump stands the player up");
            game.WaitForPlayer();
        }
    }
}
