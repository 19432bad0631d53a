namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui.Elements;

/// <summary>A selectable card: an icon or a letter, a header over a description, and a hint.</summary>
public sealed class HorizontalCard : Element
{
    public HorizontalCard()
    {
        VisualTreeReference.Require(nameof(HorizontalCard)).BuildInto(this);
        Deselect();
    }

    public Element Thumbnail => Get("thumbnail");

    public string HeaderText
    {
        get => Get<Caption>("header-text").Text;
        set => Get<Caption>("header-text").Text = value;
    }

    public string DescriptionText
    {
        get => Get<Caption>("description-text").Text;
        set => Get<Caption>("description-text").Text = value;
    }

    public string LetterText
    {
        get => Get<Caption>("letter").Text;
        set => Get<Caption>("letter").Text = value;
    }

    public string HintText
    {
        get => Get<Caption>("hint-text").Text;
        set => Get<Caption>("hint-text").Text = value;
    }

    /// <summary>Replaces the letter; without a texture nothing changes.</summary>
    public void SetIcon(Texture? texture)
    {
        if (texture is null)
            return;

        Thumbnail.Style.Picture = texture;
        LetterText = "";
    }

    public void Select() => SetSelected(true);

    public void Deselect() => SetSelected(false);

    private void SetSelected(bool isSelected)
    {
        SetClass("normal", !isSelected);
        SetClass("selected", isSelected);
    }
}
