namespace Features._TheGame.Quests;

using Autofac;
using Features.Framework;

public sealed class QuestsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<QuestsFeature>;
}
