/*
 * Passes on the presses of a junction's button and shows the branch that is set. A press does not
 * touch the images; they follow Index, which SwitchSelectorSystem sets in answer.
 */
namespace Features._TheGame.RailsUi.SwitchSelector;

using Features.Gameplay.Ui;
using Features.Gameplay.Viper;

public sealed class SwitchSelectorProtocol
{
    public Signal<bool> SwitchPressed { get; } = new();

    /// <summary>The branch that is set, counted from the left.</summary>
    public Property<int> Index { get; } = new(0);
}

public sealed class SwitchSelectorPresenter(Lifetime lifetime)
    : Presenter<SwitchSelectorView, SwitchSelectorProtocol>(lifetime)
{
    public override void Bind(SwitchSelectorView view, SwitchSelectorProtocol protocol)
    {
        view.button.Advise(Lifetime, () => protocol.SwitchPressed.Fire(true));
        protocol.Index.Advise(Lifetime, index =>
        {
            // An index above 1, as with a third branch, hides both images.
            view.imageLeft.SetActive(index == 0);
            view.imageRight.SetActive(index == 1);
        });
    }
}
