namespace Features._TheGame.Specific;

using Autofac;
using Features.Framework;

public sealed class SpecificFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<SpecificFeature>;
}
