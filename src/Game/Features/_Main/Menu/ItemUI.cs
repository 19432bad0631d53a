/*
 * Keeps track of the one selected tile and shows the focus frame on it. A click takes the frame
 * from the former tile, and Select then puts it on this one, records the tile and tells the
 * subscribers. The current tile and the subscribers are kept in SelectionGroup, a module of the
 * runtime, so that tiles and panels need no reference to each other.
 */
namespace Features._Main.Menu;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>A selectable tile. All tiles of a running game form one selection group.</summary>
public sealed class ItemUI : SceneBehaviour
{
    public bool isDefaultSelected;
    public bool isComingSoon;
    public Picture? pictureImage;
    public Label? nameText;
    public string description = "";
    public SceneObject? focusFrame;
    public SceneObject? comingSoonMark;

    public static event Action<ItemUI> OnAnyItemSelected
    {
        add => Group.Selected += value;
        remove => Group.Selected -= value;
    }

    /// <summary>
    /// A tile may be destroyed with its menu while still recorded; it then counts as no selection.
    /// </summary>
    public static ItemUI? CurrentlySelected => Group.Current is { IsDestroyed: false } tile ? tile : null;

    public Texture? IconSprite => pictureImage?.Texture;

    public string ItemName => nameText?.Text ?? "";

    public string Description => description;

    private static SelectionGroup Group => Runtime.Current.Module<SelectionGroup>();

    /// <summary>Leaves every focus frame as it is.</summary>
    public static void ResetSelection() => Group.Current = null;

    public void SetName(string name) => nameText?.Text = name;

    public void SetDescription(string text) => description = text;

    public void SetSprite(Texture? sprite) => pictureImage?.Texture = sprite;

    public void SetDefaultSelected(bool flag) => isDefaultSelected = flag;

    public void SetSelected(bool flag) => focusFrame?.SetActive(flag);

    /// <summary>
    /// Records the tile before raising the event, so that a subscriber which reads
    /// CurrentlySelected gets this one. The frame of the former tile is taken away by OnClick, not
    /// here.
    /// </summary>
    public void Select()
    {
        SetSelected(true);
        Group.Current = this;
        Group.Selected?.Invoke(this);
    }

    /// <summary>
    /// A click on the tile already selected keeps its frame but still raises the event again.
    /// </summary>
    public void OnClick()
    {
        if (isComingSoon)
            return;

        if (CurrentlySelected != this)
            CurrentlySelected?.SetSelected(false);
        Select();
    }

    protected override void OnEnabled()
    {
        comingSoonMark?.SetActive(isComingSoon);
        // The coming-soon mark outranks the default flag, just as it blocks clicks.
        if (isDefaultSelected && !isComingSoon)
            Select();
        else
            SetSelected(false);
    }

    private sealed class SelectionGroup : RuntimeModule
    {
        public ItemUI? Current { get; set; }

        public Action<ItemUI>? Selected { get; set; }
    }
}
