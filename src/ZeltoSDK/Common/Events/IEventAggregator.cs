namespace ZeltoGames.SDK.Common;

public interface IEventListener<in T>
{
    void OnEvent(T eventData);
}

/// <summary>The bus between the modules. Delivery is synchronous, and publishing never throws.</summary>
public interface IEventAggregator : IDisposable
{
    void Publish<T>(object publisher, T eventData) where T : notnull;

    void Subscribe<T>(IEventListener<T>? listener);

    void Unsubscribe<T>(IEventListener<T>? listener);
}
