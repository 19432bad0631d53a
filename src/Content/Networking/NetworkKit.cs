namespace Trundle.Content.Networking;

using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Animations;
using Features.Framework.Network.Spawn;
using Trundle.Engine.Networking;

/// <summary>What a blueprint needs to be spawned over the network.</summary>
public static class NetworkKit
{
    /// <summary>For something that moves, such as a character or a cart.</summary>
    public static void AddNetworking(this SceneObject root)
    {
        root.AddNetworkIdentity(new NetworkObject());
        root.Add<NetworkPose>();
    }

    public static void AddNetworkAnimator(this SceneObject root) =>
        root.Add(new NetAnimatorProvider { Value = { NetworkAnimator = root.Add<NetworkAnimator>() } });

    internal static void AddNetworkIdentity(this SceneObject root, NetworkObject networkObject)
    {
        // A client builds its copies without the blueprint factory, which would have linked them.
        if (root.Find<SceneObjectLink>() == null)
            root.Add<SceneObjectLink>();

        root.Add(new NetObjectProvider { Value = { NetworkObject = root.Add(networkObject) } });
        root.Add<NetEntityObject>();
    }
}
