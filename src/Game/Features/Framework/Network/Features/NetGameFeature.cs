/*
 * Builds a game feature from up to four update features. CreateFeatures has the subclass fill the
 * properties and hands on those that are set, while Initialize ties the server part to the
 * server's state. The other three are not switched here.
 */
namespace Features.Framework.Network;

using Features.Framework.Core;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>A feature split by side, whose server part runs only while the server does.</summary>
public abstract class NetGameFeature(NetworkManager networkManager) : GameFeature
{
    protected UpdateFeature? BothFeature { get; set; }

    protected UpdateFeature? ServerFeature { get; set; }

    protected UpdateFeature? ClientFeature { get; set; }

    protected UpdateFeature? OfflineFeature { get; set; }

    public override void CreateFeatures(List<UpdateFeature> features)
    {
        CreateNetFeatures();
        UpdateFeature?[] parts = [BothFeature, ServerFeature, ClientFeature, OfflineFeature];
        // OfType drops the nulls: with ServerFeature alone set, the list gains one entry.
        features.AddRange(parts.OfType<UpdateFeature>());
    }

    public override void Initialize()
    {
        // Off until the server reports Started. The part must exist by now, as a null one is
        // skipped silently.
        ServerFeature?.Enabled = false;
        networkManager.Server.StateChanged += OnServerStateChanged;
        Disposables.Add(new DisposableAction(() => networkManager.Server.StateChanged -= OnServerStateChanged));
    }

    /// <summary>Fills those of the four parts that the feature has.</summary>
    protected abstract void CreateNetFeatures();

    /// <summary>
    /// Any state but Started turns the server part off.
    /// </summary>
    private void OnServerStateChanged(ConnectionState state) =>
        ServerFeature?.Enabled = state == ConnectionState.Started;
}
