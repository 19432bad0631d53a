/*
 * Checks which visitors make a trigger raise its tutorial event. The constructor builds a world
 * around TutorialTriggerSystem, and the theory puts an entry event on the trigger by hand, ticks,
 * and reads the resulting ids through Events. xUnit constructs the class anew for each data row,
 * so rows share no entities.
 */
namespace Trundle.Game.Tests.Tutorial;

using Features._TheGame.Player;
using Features._TheGame.Specific;
using Features._TheGame.Tutorial;
using Features.Framework.NetworkData;
using Features.Framework.Physics;
using Features.Gameplay.Seat;

public sealed class TutorialTriggerTests : IDisposable
{
    private readonly World _world = new();
    private readonly Entity _trigger;

    public TutorialTriggerTests()
    {
        _world.AddFeature(0, new SystemGroup(new TutorialTriggerSystem()));
        _trigger = _world.CreateEntity(new TutorialTrigger { Id = "lobby" });
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void OnlyThisMachinesPlayerOnFootOrInItsCartReachesATrigger(bool isInCart, bool isRemote, bool counts)
    {
        var player = _world.CreateEntity<PlayerCharacter>();
        if (!isRemote)
            player.Add<PlayedHere>();
        var visitor = player;
        if (isInCart)
        {
            // The host marks the cart of every player who sits down, its own and its guests' alike.
            visitor = _world.CreateEntity<PlayerCart>();
            // PlayedHere stays on the player, so the system has to go from the cart through Who to
            // tell whose cart it is.
            visitor.Add(new SeatBusy { Who = new(new NetEntity(1, player)) });
        }

        _trigger.Add(new TriggerEnteredSelfEvent { ColliderEntity = visitor });
        _world.Tick(0.02f);
        // The group was given no events to clear, so without this the second tick would see the
        // same entry again.
        _trigger.Remove<TriggerEnteredSelfEvent>();
        Assert.Equal(counts ? ["lobby"] : [], Events());

        _world.Tick(0.02f);
        Assert.Empty(Events());
    }

    private string[] Events()
    {
        var events = _world.Query().With<TutorialTriggerEvent>().Build().ToArray();
        return [.. events.Select(entity => entity.Get<TutorialTriggerEvent>().Id)];
    }
}
