namespace Features.Framework.States;

using Features.Framework.Core;

/// <summary>Gets the states for a scene behaviour, which may start before they exist.</summary>
public sealed class CoreStateWaiter
{
    private readonly World _world = Runtime.Current.DefaultWorld;

    public async Task<CoreState> WaitForState(CancellationToken token = default) =>
        (await _world.WaitFor<CoreStateHolder>(token)).CoreState;
}
