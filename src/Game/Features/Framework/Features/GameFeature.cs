namespace Features.Framework;

/// <summary>Marks a feature that is not itself a group of the world.</summary>
public interface IGameFeature;

public abstract class GameFeature : IGameFeature, IDisposable
{
    protected List<IDisposable> Disposables { get; } = [];

    public virtual void Dispose()
    {
        Disposables.ForEach(disposable => disposable.Dispose());
        Disposables.Clear();
        GC.SuppressFinalize(this);
    }

    public abstract void CreateFeatures(List<UpdateFeature> features);

    public virtual void Initialize()
    {
    }
}
