namespace Features.Framework;

using Autofac;

public interface IFeatureInstaller
{
    void Install(ContainerBuilder builder);
}

/// <summary>Registers one feature. A module with states or services derives from it to add them.</summary>
public class BasicFeatureInstaller<TFeature> : IFeatureInstaller where TFeature : UpdateFeature
{
    public virtual void Install(ContainerBuilder builder) =>
        builder.RegisterType<TFeature>().As<UpdateFeature>().AsImplementedInterfaces().SingleInstance();
}
