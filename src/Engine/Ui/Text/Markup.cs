namespace Trundle.Engine.Ui.Text;

/// <summary>How a run of text is set. Without a colour of its own it takes its label's.</summary>
internal readonly record struct TextStyle(bool IsBold, Color? Color = null, string? Link = null);

/// <summary>Reads the tags of rich text: b, color=#rrggbb[aa] and link=address, each in angle brackets.</summary>
internal static class Markup
{
    private const string ColorTag = "color=";
    private const string LinkTag = "link=";

    /// <summary>Applies the tag that the text starts with and gives its length; 0 when there is no such tag.</summary>
    public static int ReadTag(ReadOnlySpan<char> text, bool isBoldByDefault, ref TextStyle style)
    {
        var end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0 || Apply(text[1..end], isBoldByDefault, style) is not { } changed)
            return 0;

        style = changed;
        return end + 1;
    }

    private static TextStyle? Apply(ReadOnlySpan<char> tag, bool isBoldByDefault, TextStyle style) => tag switch
    {
        "b" => style with { IsBold = true },
        "/b" => style with { IsBold = isBoldByDefault },
        "/color" => style with { Color = null },
        "/link" => style with { Link = null },
        _ when tag.StartsWith(LinkTag) => style with { Link = tag[LinkTag.Length..].Trim('"').ToString() },
        _ when tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..], out var color) =>
            style with { Color = color },
        _ => null,
    };
}
