namespace Features._TheGame.Tutorial;

using Autofac;
using Features.Framework;

public sealed class TutorialFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<TutorialFeature>;
}
