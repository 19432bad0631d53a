/*
 * Stores shared objects under a pair of type and optional provider, in order of registration. The
 * type is the one named at registration, not the object's own, so an object registered as an
 * interface is not found under its class.
 */
namespace ZeltoGames.SDK.Common;

public sealed class ProviderContainer : IProviderContainer
{
    private readonly OrderedDictionary<ProviderInfo, object?> _providersCollection = [];

    public bool Contains<T>() => _providersCollection.Keys.Any(key => key.Type == typeof(T));

    public void Register<T>(T? instance, Enum? provider = null) where T : class
    {
        ReportIfMissing(typeof(T), instance);
        // Registering the same pair again replaces the object but keeps its place in the order,
        // which matters to First.
        _providersCollection[new ProviderInfo(typeof(T), provider)] = instance;
    }

    public void Register(Type type, object? instance, Enum? provider = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        ReportIfMissing(type, instance);
        // This check lets First and Find cast without failing. A null is no instance of any type,
        // so here it is logged and then rejected, while the generic overload stores it.
        if (!type.IsInstanceOfType(instance))
            throw new ArgumentException($"Instance is not of type {type.FullName}", nameof(instance));

        _providersCollection[new ProviderInfo(type, provider)] = instance;
    }

    public T? First<T>(T? defaultValue = null) where T : class
    {
        foreach (var (key, instance) in _providersCollection)
        {
            // A match registered as null is returned as null; defaultValue serves only when no key
            // has this type.
            if (key.Type == typeof(T))
                return (T?)instance;
        }

        Logger.CreateWarning(this, typeof(T).FullName, "not found");
        return defaultValue;
    }

    public T? Find<T>(Enum? provider, T? defaultValue = null) where T : class
    {
        // Both halves of the key must match, so a null provider finds only an object registered
        // without one.
        if (_providersCollection.TryGetValue(new ProviderInfo(typeof(T), provider), out var instance))
            return (T?)instance;

        Logger.CreateError(this, $"Type {typeof(T).FullName} as {provider} not found");
        return defaultValue;
    }

    private void ReportIfMissing(Type type, object? instance)
    {
        if (instance is null)
            Logger.CreateError(this, $"Attempt to register {type.Name} as null");
    }

    private readonly record struct ProviderInfo(Type Type, Enum? Provider);
}
