namespace Features._TheGame.PlayerSpawn;

using Autofac;
using Features.Framework;

public sealed class PlayerSpawnFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<PlayerSpawnFeature>;
}
