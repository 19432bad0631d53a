/*
 * Checks painted output by reading the vertices, colours and texture that widgets put into a draw
 * list, without looking at a screen. Each test adds widgets to the fixture's canvas, calls Paint,
 * which empties the shared list and fills it again, and then inspects it. A glyph gives four
 * vertices, so counts of vertices show which characters were drawn.
 */
namespace Trundle.Engine.Tests.Ui;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

public sealed class PaintingTests : WidgetFixture
{
    private readonly DrawList _list = new();

    /// <summary>
    /// A single long word has no place to break and so must shrink even with wrapping on.
    /// </summary>
    [Theory]
    [InlineData("A few short words that need several lines", true, false)]
    [InlineData("Несколько слов, которым нужна не одна строка", true, false)]
    [InlineData("Unbreakable_and_far_too_long_a_word", true, true)]
    [InlineData("A caption that may not wrap at all", false, true)]
    public void TextWrapsOrShrinksToStayInItsRectangle(string text, bool wraps, bool shrinks)
    {
        var label = Add(Canvas, new Label { Text = text, Wraps = wraps, Size = new Vector2(200, 150) });
        Paint();

        // Each glyph's quad has a clear margin for its outline.
        var bounds = label.ScreenArea.Grow(label.FittedFontSize / 3);
        // Spaces draw nothing. The first text has 34 other characters and so needs 136 vertices,
        // which shows that no glyph was dropped to make it fit.
        Assert.Equal(4 * text.Count(character => character != ' '), _list.Vertices.Length);
        Assert.All(_list.Vertices.ToArray(), vertex => Assert.True(bounds.Contains(vertex.Position)));
        Assert.Equal(shrinks, label.FittedFontSize < label.FontSize);
    }

    /// <summary>
    /// The round letters, one Latin and one Cyrillic, are hollow in the middle; the other two have
    /// a stroke there.
    /// </summary>
    [Theory]
    [InlineData("O", false)]
    [InlineData("I", true)]
    [InlineData("Ж", true)]
    [InlineData("О", false)]
    public void AGlyphsFieldIsInkedWhereTheLetterIs(string letter, bool isCentreInked)
    {
        Add(Canvas, new Label { Text = letter, IsBold = true });
        Paint();

        var atlas = _list.Batches[0].Texture!;
        var (corner, opposite) = (_list.Vertices[0], _list.Vertices[2]);
        // Vertices 0 and 2 are opposite corners of the quad, so their mean is the glyph's centre.
        // Width scales both axes, which needs a square atlas.
        var centre = (corner.Uv + opposite.Uv) / 2 * atlas.Width;
        // The atlas alpha is a field, not plain coverage: a texel is inked when it exceeds the
        // edge value carried by the vertex.
        Assert.Equal(isCentreInked, atlas[(int)centre.X, (int)centre.Y].A / 255f > corner.Edge);
    }

    [Fact]
    public void TagsWorkOnlyInRichTextAndLinksAreFoundUnderThePointer()
    {
        const string Text = "1 < 2 <link=https://a.example><color=#FF0000>go</color></link>";
        var label = Add(Canvas, new Label { Text = Text, Alignment = Anchor.Right });
        Assert.Empty(label.LinkAreas());

        label.IsRich = true;
        Paint();
        // The text is aligned right and ends with the link, so a point just left of the middle is
        // on it and one 60 further left is not.
        Assert.Equal("https://a.example", label.LinkAt(Middle - new Vector2(5, 0)));
        Assert.Null(label.LinkAt(Middle - new Vector2(60, 0)));
        // White are only "1", "<" and "2": the lone bracket is drawn as text, the tags are not
        // drawn, and "go" is red.
        Assert.Equal(3 * 4, _list.Vertices.ToArray().Count(vertex => vertex.Color == Color32.White));
    }

    [Fact]
    public void GroupsFadeTheirChildrenAndASteadyFrameAllocatesNothing()
    {
        var group = Add(Canvas, new Widget { Opacity = 0.5f, Size = new Vector2(300) });
        group.Object.Add(new Mask());
        group.Object.Add(new StackLayout());
        Add(group, new Panel { Size = new Vector2(80), CornerRadius = 9, BorderWidth = 2, Lip = 3 })
            .Object.Add(new Button());
        Add(group, new Label { Term = "Caption", OutlineWidth = 0.1f });
        Mouse(Middle, isDown: true);
        Paint();
        // Half of 255 is 127.5, rounded to 128. Taking the maximum shows that no child escapes the
        // group's opacity.
        Assert.Equal(128, _list.Vertices.ToArray().Max(vertex => vertex.Color.A));

        // The paint above has already filled the list once, so the same frame can reuse its
        // storage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        Paint();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Paint()
    {
        _list.Clear();
        Canvas.Paint(_list);
    }
}
