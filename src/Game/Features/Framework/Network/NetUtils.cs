namespace Features.Framework.Network;

using Trundle.Engine.Networking;

public static class NetUtils
{
    /// <summary>Makes a blueprint spawnable over the network. Gives null for one without a network object.</summary>
    public static async Task<Blueprint?> LoadAndRegisterBlueprint(NetworkManager networkManager, AssetRef address)
    {
        var blueprint = await networkManager.Runtime.Assets.LoadAsync<Blueprint>(address);
        var isNetworked = HasNetworkObject(blueprint);
        if (isNetworked)
            networkManager.Blueprints.Add(address.ToString(), blueprint);

        Log.Info("Blueprint loading finished");
        return isNetworked ? blueprint : null;
    }

    // A blueprint is code, so the only way to see inside it is to build a sample that never wakes.
    private static bool HasNetworkObject(Blueprint blueprint)
    {
        var sample = blueprint.Instantiate(prepare: root => root.SetActive(false));
        var found = sample.Find<NetworkObject>() != null;
        sample.DestroyNow();
        return found;
    }
}
