namespace Trundle.Engine.Ui.Elements;

/// <summary>
/// A box in an <see cref="ElementDocument"/>. Unlike a widget it is no scene object, takes its size from its content
/// and its look from style classes, and measures with y down: the stuff of developer screens with many rows.
/// </summary>
public class Element
{
    private readonly List<Element> _children = [];

    public string Name { get; set; } = "";
    public Element? Parent { get; private set; }
    public IReadOnlyList<Element> Children => _children;
    public HashSet<string> Classes { get; } = [];

    /// <summary>Its own style, which wins over the sheet's.</summary>
    public Style Style { get; } = new();

    /// <summary>Styles this element and those below it, down to the next sheet.</summary>
    public StyleSheet? Sheet { get; set; }

    /// <summary>Moves the element from where the layout puts it, without disturbing its siblings.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>While off, the subtree is hidden and gives up its place.</summary>
    public bool IsDisplayed { get; set; } = true;

    /// <summary>While off, the subtree is hidden and keeps its place.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>While off, the subtree gets no events.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>While off, pointers pass through this element, though not through its children.</summary>
    public bool IsPickable { get; set; } = true;

    /// <summary>Whether a press on it or below it gives it the document's focus.</summary>
    public bool IsFocusable { get; set; }

    public bool ClipsChildren { get; set; }
    public float Opacity { get; set; } = 1;

    /// <summary>Where the last layout put it in the document.</summary>
    public Rect Bounds { get; internal set; }

    public bool IsShown => IsDisplayed && IsVisible && Parent?.IsShown != false;
    public bool IsEnabledInTree => IsEnabled && Parent?.IsEnabledInTree != false;

    /// <summary>The element that takes the children given to <see cref="Add"/>.</summary>
    public virtual Element Content => this;

    internal Style Resolved { get; } = new();
    internal Vector2 WantedSize { get; set; }
    internal List<Element> ChildList => _children;

    /// <summary>A pointer's moves and its release go to the element it pressed, wherever they happen.</summary>
    public event Action<ElementEvent>? Pressed;

    public event Action<ElementEvent>? Moved;
    public event Action<ElementEvent>? Released;
    public event Action<ElementEvent>? Clicked;
    public event Action<bool>? FocusChanged;

    public void Add(params IEnumerable<Element> children) => Content.Attach(children);

    /// <summary>Appends to the element itself, past its <see cref="Content"/>.</summary>
    public void Attach(params IEnumerable<Element> children)
    {
        foreach (var child in children)
        {
            child.Detach();
            child.Parent = this;
            _children.Add(child);
        }
    }

    public void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public void DetachChildren()
    {
        while (_children.Count > 0)
            _children[^1].Detach();
    }

    public void SetClass(string name, bool isOn) => _ = isOn ? Classes.Add(name) : Classes.Remove(name);

    /// <summary>The elements of a kind below this one, depth first.</summary>
    public IEnumerable<T> All<T>() where T : Element =>
        _children.SelectMany(child => child is T match ? child.All<T>().Prepend(match) : child.All<T>());

    /// <summary>The first element of a kind below this one, with the name if one is given.</summary>
    public T Get<T>(string? name = null) where T : Element =>
        All<T>().FirstOrDefault(element => name is null || element.Name == name)
        ?? throw new InvalidOperationException($"{this} holds no {typeof(T).Name} '{name}'.");

    public Element Get(string name) => Get<Element>(name);

    /// <summary>This element, then its ancestors.</summary>
    public IEnumerable<Element> Upwards()
    {
        for (var element = this; element is not null; element = element.Parent)
            yield return element;
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Draws over the background and under the children, from the element's top left corner.</summary>
    protected internal virtual void Draw(ElementPainter painter, Vector2 size)
    {
    }

    /// <summary>The room needed by what it draws itself.</summary>
    internal virtual Vector2 MeasureOwnContent() => Vector2.Zero;

    /// <summary>Runs once its bounds are known, before its children are placed.</summary>
    internal virtual void OnPlaced()
    {
    }

    internal void RaiseFocusChanged(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

    internal void Raise(ElementEventKind kind, ElementEvent pointer) => (kind switch
    {
        ElementEventKind.Press => Pressed,
        ElementEventKind.Move => Moved,
        ElementEventKind.Release => Released,
        _ => Clicked,
    })?.Invoke(pointer);

    /// <summary>The topmost element of this subtree that stops a pointer at a point of the document.</summary>
    internal Element? Pick(Vector2 point)
    {
        var isInside = Bounds.Contains(point);
        if (!IsDisplayed || !IsVisible || (ClipsChildren && !isInside))
            return null;

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].Pick(point) is { } picked)
                return picked;
        }

        return isInside && IsPickable ? this : null;
    }
}
