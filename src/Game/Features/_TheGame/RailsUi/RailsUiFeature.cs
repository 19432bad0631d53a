namespace Features._TheGame.RailsUi;

using Autofac;
using Features.Framework;

public sealed class RailsUiFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<RailsUiFeature>;
}
