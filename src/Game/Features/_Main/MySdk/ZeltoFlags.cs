/*
 * Adapts the publisher platform's flags to the game's IRemoteConfig; every call is forwarded with
 * its key and default unchanged, so what happens for a missing key is up to the flags object.
 */
namespace Features._Main.MySdk;

using Features.Framework.Core.Sdk;
using ZeltoGames.SDK.Common;

/// <summary>Reads remote configuration from the publisher platform's flags.</summary>
public sealed class ZeltoFlags(IFlags flags) : IRemoteConfig
{
    public bool HasKey(string key) => flags.HasKey(key);

    public bool GetBool(string key, bool defaultValue) => flags.GetBool(key, defaultValue);

    public int GetInt(string key, int defaultValue) => flags.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => flags.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue) => flags.GetString(key, defaultValue);
}
