/*
 * Shares the creation steps of the module factories: Create calls the subclass's Build and
 * registers the result, and Build fetches what it needs through Get. Modules that use others
 * therefore depend on creation order.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

/// <summary>Turns a provider value into a back-end, whose collaborators come from the container.</summary>
public abstract class ModuleFactory<TModule, TProvider>(IProviderContainer providerContainer)
    where TModule : class
    where TProvider : struct, Enum
{
    /// <summary>The module's fallback back-end.</summary>
    public TProvider Default { get; } =
        Enum.Parse<TProvider>(Naming.Fallback + typeof(TModule).Name.TrimInterfacePrefix());

    /// <summary>
    /// Looked up on each access, so a factory can be constructed before the aggregator is
    /// registered.
    /// </summary>
    protected IEventAggregator Aggregator => Get<IEventAggregator>();
    protected IEventDispatcher Dispatcher => Get<IEventDispatcher>();

    public TModule Create(TProvider provider)
    {
        var module = Build(provider);
        // Reached only when Build succeeds; later factories can then find the module by its
        // interface, as PaymentsFactory does with IData.
        providerContainer.Register(module, provider);
        return module;
    }

    protected abstract TModule Build(TProvider provider);

    protected T Get<T>() where T : class => providerContainer.First<T>()
        ?? throw new InvalidOperationException($"{typeof(TModule).Name} needs {typeof(T).Name} to be created first.");
}
