/*
 * Turns button clicks into requests on ragdolls and into new figures. A toggle click flips one
 * flag, then places a request on the ready ragdolls that are still in the other state; carrying it
 * out is left to the systems that read the requests.
 */
namespace Features.Gameplay.Ragdoll;

using Trundle.Engine.Ui;

/// <summary>For trying rigs out: one button throws all ragdolls or stands them up, one adds a figure.</summary>
public sealed class RagdollToggle : SceneBehaviour
{
    public Button toggleButton = null!;
    public Button spawnButton = null!;
    public Blueprint blueprint = null!;

    private Query _standing = null!;
    private Query _thrown = null!;
    /// <summary>
    /// Follows the clicks, not the rigs: a ragdoll that gets ready after a throw is passed over by
    /// the next click and thrown by the one after.
    /// </summary>
    private bool _hasThrown;

    protected override void OnStart()
    {
        var world = Runtime.DefaultWorld;
        _standing = world.Query().With<Ragdoll>().With<RagdollReady>().Without<RagdollActive>().Build();
        _thrown = world.Query().With<Ragdoll>().With<RagdollReady>().With<RagdollActive>().Build();
        toggleButton.Clicked += Toggle;
        spawnButton.Clicked += () => blueprint.Instantiate();
    }

    private void Toggle()
    {
        _hasThrown = !_hasThrown;
        if (_hasThrown)
            Request(_standing, new ActivateRagdollSelfRequest { IgnoreImmune = true, BallMode = true });
        else
            Request(_thrown, new DeactivateRagdollSelfRequest());
    }

    private static void Request<T>(Query ragdolls, T request) where T : struct
    {
        foreach (var ragdoll in ragdolls)
        {
            // A request that is still waiting is kept as it is.
            if (!ragdoll.Has<T>())
                ragdoll.Add(request);
        }
    }
}
