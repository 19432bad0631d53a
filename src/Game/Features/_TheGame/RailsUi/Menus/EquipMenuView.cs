namespace Features._TheGame.RailsUi.Menus;

using Trundle.Engine.Ui;

/// <summary>A list of ownable items with one button, which obtains or equips the selected one.</summary>
public abstract class EquipMenuView : ListMenuView
{
    public Button selectButton = null!;
    public Label selectButtonText = null!;
    public PaymentIcon paymentIcon = null!;
    public Label selectedDescription = null!;
    public Color normalColor;
    public Color equippedColor;

    /// <param name="termWithoutOffer">The button's text for an unowned item that is not on offer.</param>
    public void ShowStatus(OwnableItemProtocol item, string termWithoutOffer)
    {
        var (isOwned, isEquipped, offer) = (item.Owned.Value, item.Equipped.Value, item.CustomGetKey.Value);
        selectButtonText.Term = isEquipped ? "Label/Equipped"
            : isOwned ? "Label/Equip"
            : offer.Length > 0 ? offer
            : termWithoutOffer;
        selectButtonText.Color = isEquipped ? equippedColor : normalColor;
        selectButton.Interactable = !isEquipped;
        paymentIcon.Show(isOwned || offer.Length == 0 ? null : item.Payment.Value);
        selectedDescription.Object.SetActive(!isOwned);
    }
}
