/*
 * Pairs a struct that holds a NetworkAnimator with its provider type.
 */
namespace Features.Framework.Network.Animations;

using Trundle.Engine.Networking;

public struct NetAnimator
{
    public NetworkAnimator NetworkAnimator;
}

public sealed class NetAnimatorProvider : Provider<NetAnimator>;
