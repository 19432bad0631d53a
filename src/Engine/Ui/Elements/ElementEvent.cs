namespace Trundle.Engine.Ui.Elements;

internal enum ElementEventKind
{
    Press,
    Move,
    Release,
    Click,
}

/// <summary>Something a pointer did. It rises from its target through the ancestors until one stops it.</summary>
/// <param name="position">In the document's units, from its top left corner.</param>
public sealed class ElementEvent(Element target, int pointerId, Vector2 position)
{
    public Element Target { get; } = target;
    public int PointerId => pointerId;
    public Vector2 Position => position;

    /// <summary>The element whose handlers are running.</summary>
    public Element Receiver { get; private set; } = target;

    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;

    internal void Bubble(ElementEventKind kind)
    {
        for (var element = Target; element is not null && !IsStopped; element = element.Parent)
        {
            Receiver = element;
            if (element.IsEnabledInTree)
                element.Raise(kind, this);
        }
    }
}
