/*
 * Runs in two passes over the same tree. The first goes down resolving styles and comes back up
 * with wanted sizes, margins included; the second goes down again, dividing each element's inner
 * room among its children. Both calculate in (along, across), so one set of formulas serves rows
 * and columns. The second pass relies on the styles and sizes that the first one stored on the
 * elements.
 */
namespace Trundle.Engine.Ui.Elements;

/// <summary>Styles and measures a tree from its leaves, then places it from its root.</summary>
internal static class ElementLayout
{
    public static void Run(Element root, Rect area)
    {
        Measure(root, null);
        Place(root, area);
    }

    private static void Measure(Element element, StyleSheet? sheet)
    {
        sheet = element.Sheet ?? sheet;
        var style = Restyle(element, sheet);
        foreach (var child in element.ChildList)
        {
            if (child.IsDisplayed)
                Measure(child, sheet);
        }

        var content = Vector2.Max(MeasureChildren(element), element.MeasureOwnContent());
        var size = content + style.Padding.GetValueOrDefault().Total;
        element.WantedSize = new Vector2(style.Width ?? size.X, style.Height ?? size.Y)
            + style.Margin.GetValueOrDefault().Total;
    }

    private static Style Restyle(Element element, StyleSheet? sheet)
    {
        // The resolved style is reused between runs, so it is emptied first. The sheet comes next,
        // then the element's own style, which wins, and last the ink inherited from the parent.
        // That works only because a parent is restyled before its children.
        var style = element.Resolved;
        style.Combine(Style.Empty, Style.Empty);
        sheet?.Apply(element, style);
        style.Combine(element.Style, style);
        style.Ink ??= element.Parent?.Resolved.Ink;
        return style;
    }

    private static Vector2 MeasureChildren(Element parent)
    {
        var style = parent.Resolved;
        var gap = style.Gap ?? 0;
        // Starting at minus one gap leaves gaps only between children: lengths 30 and 50 with gap
        // 10 give -10 + 40 + 60 = 90. Without children the result is negative, hence the clamp
        // below.
        var (length, breadth) = (-gap, 0f);
        foreach (var child in parent.ChildList)
        {
            if (!IsInLine(child))
                continue;

            var wanted = Turn(child.WantedSize, style);
            length += wanted.X + gap;
            breadth = MathF.Max(breadth, wanted.Y);
        }

        return Turn(new Vector2(MathF.Max(0, length), breadth), style);
    }

    private static void Place(Element element, Rect slot)
    {
        var style = element.Resolved;
        // The shift is applied after the slot is fixed, so siblings stay put while the children,
        // placed from these bounds, move along.
        element.Bounds = style.Margin.GetValueOrDefault().Inside(slot).Move(element.Shift);
        element.OnPlaced();

        var inner = style.Padding.GetValueOrDefault().Inside(element.Bounds);
        var room = Turn(inner.Size, style);
        var (spare, totalGrow) = SpareLength(element, room.X);
        // Growing children use up the spare length, so alignment matters only when none grows: 0
        // packs at the start, 0.5 centres, 1 packs at the end.
        var cursor = totalGrow > 0 ? 0 : spare * (style.AlignAlong ?? 0);
        foreach (var child in element.ChildList)
        {
            if (IsInLine(child))
            {
                var size = SlotSize(child, style, room.Y, totalGrow > 0 ? spare / totalGrow : 0);
                var corner = inner.Min + Turn(new(cursor, (room.Y - size.Y) * (style.AlignAcross ?? 0)), style);
                Place(child, new Rect(corner, corner + Turn(size, style)));
                cursor += size.X + (style.Gap ?? 0);
            }
            else if (child.IsDisplayed)
            {
                // A covering child gets the full bounds, padding included, and does not advance
                // the cursor.
                Place(child, element.Bounds);
            }
        }
    }

    private static (float Spare, float TotalGrow) SpareLength(Element parent, float length)
    {
        var gap = parent.Resolved.Gap ?? 0;
        var (spare, totalGrow) = (length + gap, 0f);
        foreach (var child in parent.ChildList)
        {
            if (!IsInLine(child))
                continue;

            totalGrow += child.Resolved.Grow ?? 0;
            // A growing child's wanted length is ignored. In a length of 200 with gap 10, a fixed
            // 30 and one growing child leave 210 - 40 - 10 = 160 to grow into. Overfull lines
            // clamp to 0 and run past the end.
            spare -= gap + (child.Resolved.Grow > 0 ? 0 : Turn(child.WantedSize, parent.Resolved).X);
        }

        return (MathF.Max(0, spare), totalGrow);
    }

    private static Vector2 SlotSize(Element child, Style line, float breadth, float lengthPerGrow)
    {
        var wanted = Turn(child.WantedSize, line);
        // Stretching across is the default; an alignment on the line or a breadth set on the child
        // turns it off.
        var ownBreadth = line.IsRow == true ? child.Resolved.Height : child.Resolved.Width;
        return new Vector2(
            child.Resolved.Grow is > 0 and var grow ? grow * lengthPerGrow : wanted.X,
            line.AlignAcross is null && ownBreadth is null ? breadth : wanted.Y);
    }

    private static bool IsInLine(Element child) => child.IsDisplayed && child.Resolved.Covers != true;

    /// <summary>Between (x, y) and (along, across) a row or column, either way.</summary>
    private static Vector2 Turn(Vector2 value, Style line) => line.IsRow == true ? value : new(value.Y, value.X);
}
