/*
 * Builds the container from the objects assigned to it and from the services registered in
 * Configure, and keeps it until it is destroyed. The work is split over two callbacks: OnWake
 * builds and resolves, OnStart runs the entry points. Their order comes from the end of Configure,
 * so the features are in the world before EntryPoint begins to create its holders.
 */
namespace Features._Main;

using Autofac;
using Features._Main.MySdk;
using Features.Framework.Core;
using Features.Framework.States;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Ui;
using Trundle.Engine.Networking;

/// <summary>The composition root: builds the container when it wakes, and starts the entry points.</summary>
public sealed class MainInstaller : SceneBehaviour
{
    public required GameConfig gameConfig;
    public required NetworkManager networkManager;
    public required BlueprintFactory blueprintFactory;

    /// <summary>The modules' configuration assets, each registered under its own type.</summary>
    public required IReadOnlyList<object> configs;

    private IEntryPoint[] _entryPoints = [];

    public IContainer Container { get; private set; } = null!;

    protected override void OnWake()
    {
        var builder = new ContainerBuilder();
        Configure(builder);
        Container = builder.Build();
        // Resolving the array constructs the entry points and what they depend on, so a missing
        // registration shows up here and not in OnStart.
        _entryPoints = Container.Resolve<IEntryPoint[]>();
    }

    protected override void OnStart()
    {
        foreach (var entryPoint in _entryPoints)
            entryPoint.Start();
    }

    /// <summary>
    /// Container is still null if OnWake failed before the build was done.
    /// </summary>
    protected override void OnDestroyed() => Container?.Dispose();

    private void Configure(ContainerBuilder builder)
    {
        Log.Info("MI: Configure");
        builder.RegisterInstance(gameConfig);
        builder.RegisterInstance(networkManager);
        builder.RegisterInstance(blueprintFactory);
        // The list is typed as object, so the runtime type has to be named for a constructor to
        // ask for, say, a VfxConfig.
        foreach (var config in configs)
            builder.RegisterInstance(config).As(config.GetType());

        // Single throws unless configs holds exactly one IAPConfig.
        builder.RegisterInstance(new Sdk(this, configs.OfType<IAPConfig>().Single())).AsImplementedInterfaces();
        builder.RegisterType<LocalSaver>().AsImplementedInterfaces().SingleInstance();
        builder.RegisterType<RemoteSaver>().AsImplementedInterfaces().SingleInstance();
        builder.RegisterInstance(new CoreState());
        EcsInstaller.Install(builder);
        builder.RegisterType<UiService>().SingleInstance();
        builder.RegisterType<EcsEntryPoint>().As<IEntryPoint>().SingleInstance();
        builder.RegisterType<EntryPoint>().As<IEntryPoint>().SingleInstance();
    }
}
