namespace Features.Framework.States;

using System.Collections;
using System.Globalization;

/// <summary>Reads saved values, which may be missing, of the wrong kind, or of another width than written.</summary>
public static class SavedValues
{
    extension(Dictionary<string, object?> dict)
    {
        public int GetInt(string key, int fallback = 0) => int.CreateSaturating(dict.GetLong(key, fallback));

        public long GetLong(string key, long fallback = 0) => dict.GetValueOrDefault(key) is long whole
            ? whole
            : AsNumber(dict.GetValueOrDefault(key)) is { } number
                ? long.CreateSaturating(Math.Round(number))
                : fallback;

        public float GetFloat(string key, float fallback = 0) => (float)dict.GetDouble(key, fallback);

        public double GetDouble(string key, double fallback = 0) => AsNumber(dict.GetValueOrDefault(key)) ?? fallback;

        public bool GetBool(string key, bool fallback = false) => dict.GetValueOrDefault(key) as bool? ?? fallback;

        public string GetString(string key, string fallback = "") => dict.GetValueOrDefault(key) as string ?? fallback;

        public Dictionary<string, object?>? GetDict(string key) =>
            dict.GetValueOrDefault(key) as Dictionary<string, object?>;

        /// <summary>Null when there is no list under the key.</summary>
        public IEnumerable<object?>? GetList(string key) => (dict.GetValueOrDefault(key) as IList)?.Cast<object?>();

        /// <summary>The texts of a list; anything else in it is skipped.</summary>
        public IEnumerable<string> GetStrings(string key) => dict.GetList(key)?.OfType<string>() ?? [];
    }

    public static double? AsNumber(object? value) =>
        value is int or long or float or double or decimal
            ? Convert.ToDouble(value, CultureInfo.InvariantCulture)
            : null;
}
