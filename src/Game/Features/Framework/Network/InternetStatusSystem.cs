/*
 * Compares the Reachability module with a stored InternetStatus each tick and, when they differ,
 * flips the status and creates an event with the new value. The status starts as false, so a
 * device that is online at the first tick raises an event.
 */
namespace Features.Framework.Network;

using Trundle.Engine.Networking;

/// <summary>Keeps the device's reachability in the world, and announces each change for one tick.</summary>
public sealed class InternetStatusSystem : UpdateSystem
{
    private Entity _status;
    private Reachability _reachability = null!;
    private Store<InternetStatus> _statuses = null!;
    private Store<InternetStatusChangedEvent> _changes = null!;

    public override void OnSystemSetup()
    {
        _reachability = Runtime.Current.Module<Reachability>();
        _statuses = World.Store<InternetStatus>();
        _changes = World.Store<InternetStatusChangedEvent>();
        _status = World.CreateEntity<InternetStatus>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Comes before the early return, so that the last tick's event goes away even when nothing
        // has changed since.
        _changes.RemoveAll();
        ref var status = ref _statuses.Get(_status);
        if (status.HasInternet == _reachability.IsReachable)
            return;

        status.HasInternet = !status.HasInternet;
        World.CreateEntity(new InternetStatusChangedEvent { HasInternet = status.HasInternet });
    }
}
