/*
 * Waits for the core states, then writes the total of the chosen item type into the label, once at
 * the start and again each time ItemsState raises Changed.
 */
namespace Features.Gameplay.Items;

using System.Globalization;
using Features.Framework.Core;
using Features.Framework.States;
using Trundle.Engine.Ui;

/// <summary>Shows the collected total of one type of item.</summary>
public sealed class ItemCounter : DispSceneBeh
{
    public ItemType itemType;
    public required Label label;

    protected override void OnStart() => Watch().Forget();

    private async Task Watch()
    {
        var states = await new CoreStateWaiter().WaitForState(Lifetime);
        if (!states.TryGetState<ItemsState>(out var items))
            return;

        Refresh();
        items.Changed += Refresh;
        // Ends the subscription along with Disp, or the state would hold on to this counter and
        // keep calling it.
        Disp.Add(new DisposableAction(() => items.Changed -= Refresh));

        void Refresh() => label.Text = items.Counts.GetValueOrDefault(itemType).ToString(CultureInfo.InvariantCulture);
    }
}
