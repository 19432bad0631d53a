namespace Trundle.Content.Ui;

using Features._TheGame.Rails;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Trundle.Engine.Ui;

/// <summary>Shows another object for as long as a condition holds.</summary>
internal sealed class ShownWhile(SceneObject target, Func<bool> condition) : SceneBehaviour
{
    public static ShownWhile Riding(Widget target) => WhileSeatedIs(true, target);

    public static ShownWhile OnFoot(Widget target) => WhileSeatedIs(false, target);

    /// <summary>While the cart is on its rails: a thrown one takes no throttle and no brake.</summary>
    public static ShownWhile DrivingOnRails(Widget target)
    {
        var riders = Runtime.Current.DefaultWorld.Query().With<CharacterHasCamera>().With<SittingInPlace>().Build();
        return new ShownWhile(
            target.Object,
            () => riders.TryFirst(out var rider)
                && rider.Get<SittingInPlace>().SeatPlace.Value.Entity.Has<AttachedToRails>());
    }

    protected override void OnLateUpdate() => target.SetActive(condition());

    private static ShownWhile WhileSeatedIs(bool isSeated, Widget target)
    {
        var riders = Runtime.Current.DefaultWorld.Query().With<CharacterHasCamera>().With<SittingInPlace>().Build();
        return new ShownWhile(target.Object, () => riders.IsEmpty != isSeated);
    }
}
