/*
 * Walks the parent's child list by index as foreach asks, passing over inactive objects, those
 * without a widget, and nested canvases.
 */
namespace Trundle.Engine.Ui;

/// <summary>Enumerates, without allocating, the active child widgets that belong to a widget's canvas.</summary>
internal struct VisibleChildren(Widget parent)
{
    private int _next;

    public Widget Current { get; private set; } = null!;

    public readonly VisibleChildren GetEnumerator() => this;

    public bool MoveNext()
    {
        var children = parent.Transform.Children;
        while (_next < children.Count)
        {
            // The index moves on before the test, so a skipped child isn't met again.
            var child = children[_next++].Object;
            if (child.IsActive && child.Find<Widget>() is { } widget and not Canvas)
            {
                Current = widget;
                return true;
            }
        }

        return false;
    }
}
