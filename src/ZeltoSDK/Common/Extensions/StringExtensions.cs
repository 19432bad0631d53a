/*
 * Converts between code names, enum members and file names. The generic enum parser answers the
 * default for any text it does not accept, while the one taking a Type does so only for empty text
 * and throws on an unknown name.
 */
namespace ZeltoGames.SDK.Common;

using global::System.Text;

public static class StringExtensions
{
    private const string SafePunctuation = "-.[]()";

    /// <summary>The member with exactly that name, or with that number.</summary>
    public static T ToEnumOrDefault<T>(this string? text, T defaultValue) where T : struct, Enum =>
        Enum.TryParse(text, out T value) && Enum.IsDefined(value)
        && (text == value.ToString() || text!.All(char.IsAsciiDigit))
            ? value
            : defaultValue;

    /// <exception cref="ArgumentException">The text names no member.</exception>
    public static Enum ToEnumOrDefault(this string? text, Type enumType, Enum defaultValue) =>
        string.IsNullOrEmpty(text) ? defaultValue : (Enum)Enum.Parse(enumType, text);

    /// <summary>Turns "IAPProvider" into "IAP Provider". An interface's prefix stays with its first word.</summary>
    public static string InsertSpacing(this string caseText)
    {
        // A name with a lower-case start, such as "iOS", is returned whole.
        if (string.IsNullOrEmpty(caseText) || char.IsLower(caseText[0]))
            return caseText;

        var spaced = new StringBuilder();
        for (var i = 0; i < caseText.Length; i++)
        {
            // Starting at 2 keeps a prefix attached: "IPlayerData" becomes "IPlayer Data", not "I
            // Player Data".
            if (i >= 2 && StartsWord(caseText, i))
                spaced.Append(' ');

            spaced.Append(caseText[i]);
        }

        return spaced.ToString();
    }

    /// <summary>
    /// Needs a capital after the I, so "IPlatform" gives "Platform" but "Image" stays. Null gives
    /// an empty text.
    /// </summary>
    public static string TrimInterfacePrefix(this string? value) =>
        value is ['I', var second, ..] && char.IsUpper(second) ? value[1..] : value ?? "";

    /// <summary>
    /// Empty input stays empty; the fallback is for text that loses all its characters. "My File!"
    /// gives "MyFile", and "***" the fallback.
    /// </summary>
    public static string ToSafeFileName(this string? value, string fallbackValue)
    {
        if (string.IsNullOrEmpty(value))
            return "";

        var safe = string.Concat(value.Where(c => char.IsAsciiLetterOrDigit(c) || SafePunctuation.Contains(c)));
        return safe.Length > 0 ? safe : fallbackValue;
    }

    private static bool StartsWord(string text, int index)
    {
        // The last capital of a run belongs to the next word. In "IAPProvider" the second P
        // follows a capital and precedes "r", so the space goes before it.
        var endsAcronym = char.IsUpper(text[index - 1]) && index + 1 < text.Length && char.IsLower(text[index + 1]);
        return char.IsUpper(text[index]) && (char.IsLower(text[index - 1]) || endsAcronym);
    }
}
