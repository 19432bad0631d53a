namespace Features.Framework.Network.Owners;

using Trundle.Engine.Networking;

/// <summary>Shows in a debugger who holds the network object beside it.</summary>
public sealed class OwnerDebug : SceneBehaviour
{
    public bool isOwner;
    public bool isController;

    private NetworkObject _networkObject = null!;

    protected override void OnWake() => _networkObject = Object.Get<NetworkObject>();

    protected override void OnUpdate()
    {
        isOwner = _networkObject.IsOwner;
        isController = _networkObject.IsController;
    }
}
