/*
 * Serves configuration from a dictionary in memory, converting each value to the type asked for
 * under the invariant culture.
 */
namespace Features._Main.MySdk;

using System.Globalization;
using Features.Framework.Core.Sdk;

/// <summary>Reads remote configuration from a parsed JSON object.</summary>
public sealed class DictFlags(IReadOnlyDictionary<string, object?> values) : IRemoteConfig
{
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The default stands in only for an absent key; a key stored as null reads as false, and as 0
    /// or empty text in the getters below.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) =>
        Convert.ToBoolean(values.GetValueOrDefault(key, defaultValue), CultureInfo.InvariantCulture);

    /// <summary>
    /// Numeric text such as "12" is converted, but text that is not a number throws.
    /// </summary>
    public int GetInt(string key, int defaultValue) =>
        Convert.ToInt32(values.GetValueOrDefault(key, defaultValue), CultureInfo.InvariantCulture);

    public float GetFloat(string key, float defaultValue) =>
        Convert.ToSingle(values.GetValueOrDefault(key, defaultValue), CultureInfo.InvariantCulture);

    public string GetString(string key, string defaultValue) =>
        Convert.ToString(values.GetValueOrDefault(key, defaultValue), CultureInfo.InvariantCulture) ?? "";
}
