/*
 * Supplies the wiring that screens share, so that a concrete screen adds only its name and
 * blueprint. UiService calls CreateScope while it builds the screen's scope, and then Init with
 * that scope.
 */
namespace Features.Gameplay.Viper;

using Autofac;

/// <summary>A screen made of a view, an interactor, a presenter and the protocol between the last two.</summary>
public abstract class ScreenBase<TView, TInteractor, TPresenter, TProtocol> : IScreen
    where TView : SceneBehaviour
    where TInteractor : Interactor<TProtocol>
    where TPresenter : Presenter<TView, TProtocol>
    where TProtocol : new()
{
    public abstract string Name { get; }

    public abstract AssetRef Blueprint { get; }

    public Type ViewType => typeof(TView);

    public void CreateScope(ContainerBuilder builder, SceneBehaviour view, Lifetime lifetime)
    {
        builder.RegisterInstance(lifetime);
        builder.RegisterInstance((TView)view);
        // One instance per scope, so whatever else the scope injects gets the same interactor that
        // Init returns.
        builder.RegisterType<TInteractor>().AsSelf().AsImplementedInterfaces().InstancePerLifetimeScope();
        builder.RegisterType<TPresenter>().AsSelf().AsImplementedInterfaces().InstancePerLifetimeScope();
    }

    public IInteractor Init(IComponentContext resolver, SceneBehaviour view)
    {
        var interactor = resolver.Resolve<TInteractor>();
        var presenter = resolver.Resolve<TPresenter>();
        // Must precede Bind, which reads the protocol that Init2 fills and may even replace.
        interactor.Init2();
        presenter.Bind((TView)view, interactor.Protocol);
        return interactor;
    }
}
