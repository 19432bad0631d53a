namespace Features.Framework.Core.Sdk;

/// <summary>Remotely tuned values. Each getter gives the caller's default for a key that is absent.</summary>
public interface IRemoteConfig
{
    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);
}
