/*
 * Copies the name, description and picture of the selected tile into its own widgets, through the
 * static selection event while it is enabled.
 */
namespace Features._Main.Menu;

using Trundle.Engine.Ui;

/// <summary>Shows the details of whichever tile is selected.</summary>
public sealed class SelectionPanelUI : SceneBehaviour
{
    public Label? selectedNameText;
    public Label? selectedDescriptionText;
    public Picture? selectedPicture;

    public void Show(ItemUI item)
    {
        selectedNameText?.Text = item.ItemName;
        selectedDescriptionText?.Text = item.Description;
        selectedPicture?.Texture = item.IconSprite;
    }

    protected override void OnEnabled()
    {
        ItemUI.OnAnyItemSelected += Show;
        // Catches up on a selection made while the panel was not listening; without one, the
        // widgets keep what they had.
        if (ItemUI.CurrentlySelected is { } selected)
            Show(selected);
    }

    protected override void OnDisabled() => ItemUI.OnAnyItemSelected -= Show;
}
