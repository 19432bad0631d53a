/*
 * Declares the lucky spin screen: its view, its slots and the protocol between the interactor and
 * the presenter. A spin goes round in a loop: SpinPressed asks for a draw, WinSlot and
 * WinSlotSelected start the wheel, and SpinFinished ends the spin and frees the button.
 */
namespace Features._TheGame.RailsUi.LuckySpin;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class LuckySpinScreen(UiConfig config)
    : ScreenBase<LuckySpinScreenView, LuckySpinScreenInteractor, LuckySpinScreenPresenter, LuckySpinScreenProtocol>,
        IMenuScreen
{
    public override string Name => "LuckySpinScreen";

    public override AssetRef Blueprint => config.luckySpinScreenBlueprint;
}

public sealed class LuckySpinScreenView : MenuView
{
    /// <summary>Turning the wheel by this much brings the next slot to the pointer.</summary>
    public const float DegreesPerSlot = 45;

    public required Transform spinWheel;
    public required Button spinButton;
    public required SceneObject adsIcon;
    public required SceneObject freeText;
    public required SceneObject notFreeText;
    public required Label freeSpinTimer;
    /// <summary>
    /// Paired with the protocol's Slots by position.
    /// </summary>
    public required SlotView[] slotViews;
}

public sealed class SlotView : SceneBehaviour
{
    public required Picture image;
    public required Label text;
    public required Label chanceText;
}

public sealed class LuckySpinScreenProtocol : MenuProtocol
{
    public Signal<bool> SpinPressed { get; } = new();
    public Signal<bool> SpinFinished { get; } = new();
    /// <summary>
    /// The index of the winner in Slots; set it before WinSlotSelected, whose change starts the
    /// animation that reads it.
    /// </summary>
    public Property<int> WinSlot { get; } = new();

    /// <summary>True from the draw until the wheel has come to rest on the winner.</summary>
    public Property<bool> WinSlotSelected { get; } = new(false);

    public Property<int> WeightSum { get; } = new();
    public ObservableList<LuckySlotConfig> Slots { get; } = new();
    public Property<int> SecondsToFreeSpin { get; } = new();
    /// <summary>
    /// True when SecondsToFreeSpin is zero or less.
    /// </summary>
    public Property<bool> FreeAvailable { get; } = new();
}
