namespace Features.Framework.Core.Sdk;

/// <summary>The one door to every outside service. A service's failure never reaches the caller.</summary>
public interface ISdk
{
    /// <summary>Starts the services. Called once, by the start-up.</summary>
    Task Init();

    /// <summary>Tells the services that play has begun.</summary>
    void GameStarted();

    /// <summary>Whether the device is played by touch.</summary>
    bool IsMobile();

    IAds Ads { get; }

    /// <summary>The store that the build is published in; null before <see cref="Init"/>.</summary>
    string? StoreName { get; }

    string Language { get; }

    IAnalytics Analytics { get; }

    /// <summary>Completes once <see cref="Init"/> has finished.</summary>
    Task Ready { get; }

    bool IsRemoteConfigSupported();

    /// <summary>Calls back exactly once: at once if the configuration is known, otherwise when it is.</summary>
    void GetRemoteConfig(Action<IRemoteConfig> callback);

    Task<IRemoteConfig> GetRemoteConfigAsync();

    string? GetUserId();

    string GetDeviceId();

    string? GetUserName();

    IIAP IAP { get; }

    /// <summary>Usable from the start, before <see cref="Init"/>.</summary>
    ICrashDiagnostics CrashDiagnostics { get; }
}
