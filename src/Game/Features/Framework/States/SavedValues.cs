namespace Features.Framework.States;

using System.Collections;
using System.Globalization;

/// <summary>Reads saved values, which may be missing, of the wrong kind, or of another width than written.</summary>
public static class SavedValues
{
    /// <summary>A damaged save may hold any figure; counting on from these never wraps round.</summary>
    public const int IntCountLimit = int.MaxValue / 2;

    public const long LongCountLimit = long.MaxValue / 2;

    extension(Dictionary<string, object?> dict)
    {
        public int GetInt(string key, int fallback = 0) => int.CreateSaturating(dict.GetLong(key, fallback));

        /// <summary>Something that play adds to: from 0 to <see cref="IntCountLimit"/>.</summary>
        public int GetCount(string key, int fallback = 0) => Math.Clamp(dict.GetInt(key, fallback), 0, IntCountLimit);

        /// <summary>Something that play adds to: from 0 to <see cref="LongCountLimit"/>.</summary>
        public long GetLongCount(string key) => Math.Clamp(dict.GetLong(key), 0, LongCountLimit);

        /// <summary>A share from 0 to 1, such as a volume.</summary>
        public float GetFraction(string key, float fallback) => Math.Clamp(dict.GetFloat(key, fallback), 0, 1);

        public long GetLong(string key, long fallback = 0) => dict.GetValueOrDefault(key) is long whole
            ? whole
            : AsNumber(dict.GetValueOrDefault(key)) is { } number
                ? long.CreateSaturating(Math.Round(number))
                : fallback;

        /// <summary>Beyond a single's range it reads as the largest one, not as infinity.</summary>
        public float GetFloat(string key, float fallback = 0) =>
            (float)Math.Clamp(dict.GetDouble(key, fallback), float.MinValue, float.MaxValue);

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
