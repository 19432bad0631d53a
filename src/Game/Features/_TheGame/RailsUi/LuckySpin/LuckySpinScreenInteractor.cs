/*
 * Decides the spins of the lucky wheel. A press draws a winner at once if a free spin is due;
 * otherwise it requests an ad, and Update draws when the reward event appears on the bind entity.
 * The draw only sets the winning slot; the presenter turns the wheel and signals its end, which
 * allows the next spin.
 */
namespace Features._TheGame.RailsUi.LuckySpin;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ads;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;

/// <summary>Draws a winning slot for a free spin or for an ad. Winning grants nothing.</summary>
public sealed class LuckySpinScreenInteractor(
    Lifetime lifetime, World world, UiService ui, LuckySpinConfig config, LuckySpinState state)
    : MenuInteractor<LuckySpinScreenProtocol>(lifetime, ui, world), IUpdatable
{
    private readonly Query _earnedSpins = world.Query().With<AdsRewardedEvent>().With<RewardBind>().Build();

    public void Update()
    {
        if (_earnedSpins.IsEmpty)
            return;

        Log.Info("Select winner for REWARD");
        SelectWinner();
    }

    public void ProcessSpin()
    {
        // A wheel on which nothing can win takes neither the free spin nor an ad.
        if (Protocol.WinSlotSelected.Value || Protocol.WeightSum.Value <= 0)
            return;

        if (Protocol.FreeAvailable.Value)
        {
            SelectWinner();
            state.ResetSeconds();
        }
        else
        {
            var bind = World.CreateEntity<RewardBind>();
            // The bind ends with the screen, so a reward that comes after closing leads to no
            // draw.
            Lifetime.OnEnd(() => World.RemoveEntity(bind));
            World.CreateEntity(new ShowRewardRequest { Bind = bind });
        }
    }

    public void SelectWinner()
    {
        // With weights 5, 3 and 2 the draw is 0 to 9: a 6 leaves 1 after the first slot and -2
        // after the second, so index 1 wins. A slot of weight 0 is never chosen.
        var drawn = Runtime.Current.Random.Next(Protocol.WeightSum.Value);
        foreach (var (index, slot) in Protocol.Slots.Index())
        {
            drawn -= slot.ChanceWeight;
            if (drawn >= 0)
                continue;

            Protocol.WinSlot.Value = index;
            Protocol.WinSlotSelected.Value = true;
            return;
        }
    }

    protected override void Open()
    {
        Protocol.SpinPressed.Advise(Lifetime, _ => ProcessSpin());
        Protocol.SpinFinished.Advise(Lifetime, _ => Protocol.WinSlotSelected.Value = false);
        state.SecondsToFreeSpin.Advise(Lifetime, seconds =>
        {
            Protocol.SecondsToFreeSpin.Value = seconds;
            Protocol.FreeAvailable.Value = seconds <= 0;
        });

        // The slots and their sum must be set before the presenter binds, as it reads them once.
        foreach (var slot in config.Slots)
            Protocol.Slots.Add(slot);
        Protocol.WeightSum.Value = config.Slots.Sum(slot => slot.ChanceWeight);
    }

    /// <summary>Marks the entity on which the reward of a spin's ad is reported.</summary>
    public struct RewardBind;
}
