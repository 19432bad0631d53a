namespace ZeltoGames.SDK.Prototype;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;

/// <summary>Shows the overlay on its object in that object's document, by the template of the object's name.</summary>
public sealed class PrototypeOverlayView : SceneBehaviour
{
    public const int SortOrder = 1000;

    private PrototypeOverlay _overlay = null!;
    private Element _tree = null!;

    protected override void OnWake()
    {
        _overlay = Object.Get<PrototypeOverlay>();
        _tree = VisualTreeReference.Require(Object.Name).Instantiate();
        _tree.Style.Grow = 1;
        _tree.IsPickable = false;
        _tree.Clicked += OnClicked;
        Object.Get<ElementDocument>().Root.Add(_tree);
        _overlay.Changed += Refresh;
        Refresh();
    }

    private void Refresh()
    {
        foreach (var layer in _tree.Children)
        {
            if (layer.Name == Naming.Shadow ? _overlay.IsShadowShown : _overlay.IsShown(layer.Name))
                layer.Show();
            else
                layer.Hide();
        }

        foreach (var (label, text) in _overlay.Texts)
            _tree.Get<Caption>(label).Text = text;
    }

    private void OnClicked(ElementEvent click)
    {
        if (click.Target is PushButton button)
            _overlay.Click(button.Upwards().First(element => element.Parent == _tree).Name, button.Name);
    }
}
