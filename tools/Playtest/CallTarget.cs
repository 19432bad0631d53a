namespace Trundle.Playtest;

using Trundle.Engine.Networking;

/// <summary>
/// A network behaviour as peers name it in a call: its object's id and its place among its behaviours.
/// </summary>
public readonly record struct CallTarget(int Id, byte Index)
{
    public static CallTarget Of(NetworkBehaviour behaviour) => new(
        behaviour.NetworkObject!.Id,
        (byte)behaviour.NetworkObject.Object.Behaviours.OfType<NetworkBehaviour>().ToList().IndexOf(behaviour));
}
