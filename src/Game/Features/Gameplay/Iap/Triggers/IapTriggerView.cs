namespace Features.Gameplay.Iap.Triggers;

using Trundle.Engine.Ui;

/// <summary>The label of a purchase trigger.</summary>
public sealed class IapTriggerView : SceneBehaviour
{
    public Label? priceText;
    public Label? titleText;
    public SceneObject? loadingIndicator;
    public SceneObject? purchasingIndicator;
}
