namespace Features.Gameplay.Viper;

public interface IPresenter;

/// <summary>Binds a view's widgets to a protocol, in both directions, for a lifetime.</summary>
public abstract class Presenter<TView, TProtocol>(Lifetime lifetime) : IPresenter
{
    protected Lifetime Lifetime { get; } = lifetime;

    public abstract void Bind(TView view, TProtocol protocol);
}
