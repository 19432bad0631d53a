/*
 * Lets tests play through ads and purchases without waiting in real time. The constructor builds
 * the runtime, stocks the store's shelf and creates the facade and the manager; Start then brings
 * both up, which a test may put off to arrange something first. Wait, Until, Await and Buy all
 * advance through Step, which moves the wall clock and the runtime together by one frame at a
 * time.
 */
namespace Trundle.Game.Tests.Shop;

using Features._Main.MySdk;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Core;
using Trundle.Services;
using Trundle.Services.Billing;

/// <summary>The real facade and purchase manager over the stand-ins, on a manual clock.</summary>
internal sealed class ShopRig : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so sums of frames carry no rounding error.
    /// </summary>
    public const float FrameSeconds = 0.125f;

    private readonly FrameTime _wallClock = new();

    public ShopRig(Fault faults = Fault.None, string? dataDirectory = null)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = dataDirectory,
            WallClock = _wallClock,
            LogListener = entry => Log.Add(entry.Message),
        });
        Runtime.Assets.Register("store_name", () => " Test\n");
        Services.Faults = faults;
        // The shelf is keyed by the store's id, such as s.tip. Every listing costs 4.5, unlike the
        // catalogue's prices, so a test can tell the two sources apart.
        foreach (var product in Config.GetListedProducts())
            Services.Store.Shelf[product.androidProductId] = new Listing(product.productId, "", 4.5m);

        Config.Init();
        Sdk = new Sdk(new SceneObject("Host").Add<IapInitializer>(), Config);
        Manager = new IAPManager(Sdk, Config, State);
    }

    public Runtime Runtime { get; }
    public Sdk Sdk { get; }
    public IAPManager Manager { get; }
    public IAPState State { get; } = new();
    public List<string> Log { get; } = [];
    public OutsideServices Services => Runtime.Services;
    public World World => Runtime.DefaultWorld;

    public IAPConfig Config { get; } = new()
    {
        products =
        [
            new() { productId = "no_ads", androidProductId = "s.no_ads", productType = ProductType.NonConsumable },
            new() { productId = "tip", androidProductId = "s.tip", overridePrice = true, customPriceCents = 199 },
            new() { productId = "" },
            null,
        ],
    };

    /// <summary>Starts the services and the store, and waits until they have answered.</summary>
    public ShopRig Start()
    {
        Await(Sdk.Init());
        Await(Manager.InitializeAsync());
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The wall clock moves first, so code run by the tick sees the new time.
            _wallClock.Now += TimeSpan.FromSeconds(FrameSeconds);
            Runtime.Tick(FrameSeconds);
        }
    }

    /// <summary>
    /// Partial frames are dropped: 0.3 seconds run 2 frames.
    /// </summary>
    public void Wait(float seconds) => Step((int)(seconds / FrameSeconds));

    public void Until(Func<bool> condition)
    {
        // Gives up after 1000 frames, or 125 simulated seconds; a condition that already holds
        // costs no frame.
        for (var frame = 0; frame < 1000 && !condition(); frame++)
            Step();

        Assert.True(condition(), "The wait did not end.");
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        // Rethrows the task's own exception instead of an AggregateException.
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        // Without the cast the call would choose this same overload and recurse without end.
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Buys, and accepts the store's sheet if one comes.</summary>
    public IAPPurchaseResult Buy(string productId)
    {
        var purchase = Manager.PurchaseAsync(productId);
        // A refused purchase ends without a sheet, hence the two ways out of the wait.
        Until(() => purchase.IsCompleted || Services.Store.Sheet.Value is not null);
        Services.Store.Sheet.Value?.Accept();
        return Await(purchase);
    }

    public string ReadFile(string name)
    {
        Runtime.Data.WaitForWrites();
        return Runtime.Data.Read(name) ?? "";
    }

    public void Dispose() => Runtime.Dispose();

    private sealed class FrameTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Only the UTC time is simulated; timestamps and timers of TimeProvider still follow the
        /// real clock.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
