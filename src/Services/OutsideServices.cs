namespace Trundle.Services;

using Trundle.Services.Ads;
using Trundle.Services.Analytics;
using Trundle.Services.Billing;
using Trundle.Services.RemoteConfig;

/// <summary>Local stand-ins for the outside services. They reach no network, only the data folder.</summary>
public sealed class OutsideServices : RuntimeModule
{
    public ServiceSettings Settings { get; private set; } = null!;

    /// <summary>What fails from now on. It starts as the settings say.</summary>
    public Fault Faults { get; set; }

    /// <summary>
    /// Each is made at first use and then kept, so callers share its state. The store's constructor
    /// already reads Runtime, so it cannot be made along with the module.
    /// </summary>
    public AdMediation Ads => field ??= new(this);
    public StoreController Store => field ??= new(this);
    public RemoteConfigService RemoteConfig => field ??= new(this);
    public CrashReporter CrashReporter => field ??= new(this, Open("crash-trail.jsonl"));
    public EventAnalytics EventAnalytics => field ??= new(Open("event-analytics.jsonl"));
    public ProductAnalytics ProductAnalytics => field ??= new(Open("product-analytics.jsonl"));
    public DeviceAnalytics DeviceAnalytics => field ??= new(Open("device-analytics.jsonl"));
    public Attribution Attribution => field ??= new(Open("attribution.jsonl"));

    /// <summary>
    /// Tests one bit: with Payment and OrderFetch set, Faults is 128 + 64 = 192, and 192 &amp; 128
    /// is not 0.
    /// </summary>
    internal bool Fails(Fault fault) => (Faults & fault) != 0;

    protected override void OnAttached()
    {
        Settings = Runtime.Settings.Section<ServiceSettings>("services");
        Faults = Settings.Faults;
    }

    private EventFile Open(string name) => new(Runtime, name);
}

public static class OutsideServicesExtensions
{
    extension(Runtime runtime)
    {
        public OutsideServices Services => runtime.Module<OutsideServices>();
    }
}
