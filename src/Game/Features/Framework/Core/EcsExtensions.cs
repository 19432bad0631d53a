namespace Features.Framework.Core;

using Features.Framework.Core.Sdk;

public static class EcsExtensions
{
    public static ref T AddOrGet<T>(this Store<T> store, Entity entity) where T : struct =>
        ref store.Has(entity) ? ref store.Get(entity) : ref store.Add(entity);

    /// <summary>Waits until some entity carries the component, and gives a copy of it.</summary>
    public static async Task<T> WaitFor<T>(this World world, CancellationToken token = default) where T : struct
    {
        var carriers = world.Query().With<T>().Build();
        await Flow.Until(() => !carriers.IsEmpty, token);
        return carriers.First().Get<T>();
    }

    /// <summary>For code that is not injected; completes once the services have started.</summary>
    public static async Task<ISdk> WaitForSdk(this World world, CancellationToken token = default) =>
        (await world.WaitFor<SdkHolder>(token)).Sdk;
}
