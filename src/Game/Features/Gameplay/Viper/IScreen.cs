namespace Features.Gameplay.Viper;

using Autofac;

/// <summary>Describes a kind of screen to the screen service.</summary>
public interface IScreen
{
    /// <summary>For analytics only.</summary>
    string Name { get; }

    /// <summary>A blueprint whose root carries a behaviour of <see cref="ViewType"/>.</summary>
    AssetRef Blueprint { get; }

    Type ViewType { get; }

    /// <summary>Registers the objects of one open screen.</summary>
    void CreateScope(ContainerBuilder builder, SceneBehaviour view, Lifetime lifetime);

    /// <summary>Creates those objects and wires them together.</summary>
    IInteractor Init(IComponentContext resolver, SceneBehaviour view);
}

/// <summary>A screen during which the player is not playing.</summary>
public interface IMenuScreen : IScreen;
