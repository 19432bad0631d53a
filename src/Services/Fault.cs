namespace Trundle.Services;

/// <summary>The ways in which the stand-ins can be told to fail.</summary>
[Flags]
public enum Fault
{
    None = 0,
    InterstitialLoad = 1 << 0,
    RewardedLoad = 1 << 1,
    BannerLoad = 1 << 2,
    AdDisplay = 1 << 3,
    StoreConnection = 1 << 4,
    ProductFetch = 1 << 5,
    OrderFetch = 1 << 6,
    Payment = 1 << 7,
    RemoteConfigFetch = 1 << 8,
    CrashReporter = 1 << 9,
}
