namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

/// <summary>A titled area with a footer.</summary>
public sealed class Inspector : Element
{
    public Inspector()
    {
        VisualTreeReference.Require(nameof(Inspector)).BuildInto(this);
        Style.Grow = 1;
        HeaderText = "";
        FooterVisible = false;
    }

    public override Element Content => Get("inspector-content");

    public Element FooterContainer => Get("footer-content");

    /// <summary>A camel-case name is shown as words.</summary>
    public string HeaderText
    {
        get => Get<Caption>().Text;
        set => Get<Caption>().Text = value.InsertSpacing();
    }

    public bool FooterVisible
    {
        get => FooterContainer.IsVisible;
        set => FooterContainer.IsVisible = value;
    }
}
