/*
 * Common ground for the tests of single actors. Each test instance has its own game driver, which
 * Dispose shuts down. Start has to come before anything that needs the player, as it enters the
 * scene and waits until the player is there. The helpers then change the running world, and those
 * that step the game return once the change has had a frame to take effect.
 */
namespace Trundle.Playtest.Tests;

using Features.Gameplay.Ragdoll;
using Features.Gameplay.Skins;
using Trundle.Content.Characters;

/// <summary>Tests that put what they need round a player who stands at the origin of a bare floor.</summary>
public abstract class BareFloorFixture : IDisposable
{
    protected GameDriver Game { get; } = new(new PlaytestOptions());

    /// <summary>
    /// Looked up at each use, because a change of skin gives the player another rig.
    /// </summary>
    protected Ragdoll Rig => Game.PlayerRig.Get<Ragdoll>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(float framesPerSecond = 60)
    {
        Game.StartInLobby(new Launch { Scene = RagdollScene.Name, FramesPerSecond = framesPerSecond });
        Game.WaitForPlayer();
    }

    protected static SceneObject Place(Action<SceneObject> build) => SceneObject.Build("Test", null, build);

    /// <summary>Adds a character that nobody steers, and waits until it is dressed.</summary>
    protected Entity AddBystander(Vector3 position)
    {
        var bystander = Place(root =>
        {
            root.Transform.Position = position;
            root.AddCharacter();
        }).Get<EntityProvider>().Entity;
        // A character gets its skin some frames after it is built, and the ragdoll comes with it.
        Game.WaitUntil(bystander.Has<LoadedSkin>, "the bystander is dressed");
        Game.Step();
        return bystander;
    }

    /// <summary>
    /// Has no effect while the rig is immune. With no impulse given, the body simply goes down with
    /// the velocity it has.
    /// </summary>
    protected void Throw(Vector3 impulse = default, bool asBall = true)
    {
        Game.PlayerRig.Add(new ActivateRagdollSelfRequest { Impulse = impulse, AddImpulse = true, BallMode = asBall });
        Game.Step();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
