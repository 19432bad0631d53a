namespace Features._Main;

using Features.Framework;

/// <summary>Gives each feature its group in the world; the order of installation is the run order.</summary>
public sealed class EcsEntryPoint(
    World world, IEnumerable<IGameFeature> gameFeatures, IEnumerable<UpdateFeature> features) : IEntryPoint
{
    public void Start()
    {
        Log.Info("EB: initialize features");
        foreach (var feature in gameFeatures)
            Log.Info($"EB: {feature.GetType().Name}");

        Log.Info("EB: initialize ecs features");
        foreach (var (order, feature) in features.Index())
        {
            Log.Info($"EB: {feature.GetType().Name}");
            world.AddFeature(order, feature);
        }
    }
}
