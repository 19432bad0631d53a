/*
 * Adapts the remote-configuration service to the game's IRemoteConfig, narrowing its wider number
 * types to those the game reads.
 */
namespace Features._Main.MySdk;

using Features.Framework.Core.Sdk;
using Trundle.Services.RemoteConfig;

/// <summary>Reads the remote-configuration service's activated values.</summary>
public sealed class ConfigSdkFlags(RemoteConfigService service) : IRemoteConfig
{
    public bool GetBool(string key, bool defaultValue) => service.GetBool(key, defaultValue);

    /// <summary>
    /// Only the low 32 bits are kept, without an overflow error: 4,294,967,297 is read as 1.
    /// </summary>
    public int GetInt(string key, int defaultValue) => unchecked((int)service.GetLong(key, defaultValue));

    public float GetFloat(string key, float defaultValue) => (float)service.GetDouble(key, defaultValue);

    public string GetString(string key, string defaultValue) => service.GetString(key, defaultValue);
}
