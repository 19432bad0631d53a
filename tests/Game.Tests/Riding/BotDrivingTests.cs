/*
 * Checks when a bot rider brakes, in a world to which only InCartStateSystem is added. The
 * constructor seats the bot in a cart marked as moving at 15 m/s; the test then places something
 * near the track, ticks, and reads the throttle from the bot's CharacterInput. No system added
 * here moves the carts, so the distances stay as placed.
 */
namespace Trundle.Game.Tests.Riding;

using Features._TheGame.Bots;
using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

public sealed class BotDrivingTests : IDisposable
{
    private const float Speed = 15;

    private readonly Runtime _runtime = new(new RuntimeOptions());
    private readonly Entity _bot;

    public BotDrivingTests()
    {
        World.AddFeature(0, new SystemGroup(new InCartStateSystem()));
        var cart = AddCart(Vector3.Zero, Speed);
        _bot = World.CreateEntity<Bot>();
        // The desired speed is above the cart's 15 m/s, so a clear track gives a throttle of 1.
        _bot.Add(new InCartState { DesiredSpeed = 20, UpdateDesiredSpeedTime = 100 });
        _bot.Add<CharacterInput>();
        _bot.Add(new SittingInPlace { SeatPlace = new(new NetEntity(1, cart)) });
    }

    private World World => _runtime.DefaultWorld;

    public void Dispose() => _runtime.Dispose();

    /// <summary>The bot's cart is at the origin and heads along +Z at 15 m/s.</summary>
    [Theory]
    [InlineData(null, null, 1)]
    [InlineData(0f, 12f, -1)]
    [InlineData(0f, 120f, 1)]
    [InlineData(0f, -12f, 1)]
    [InlineData(4f, 12f, 1)]
    public void ABotBrakesForACartOrAWalkerAheadOnItsTrackAndForNoOther(float? otherX, float? otherZ, float throttle)
    {
        if (otherX is { } x && otherZ is { } z)
            AddCart(new Vector3(x, 0, z), speed: 0);
        World.Tick(0.02f);
        Assert.Equal(throttle, _bot.Get<CharacterInput>().Move.Y);

        // The walker appears in each row, 14 m ahead and 0.2 m up, so the rows that gave 1 must
        // now turn to -1.
        var walker = new SceneObject("Player");
        walker.Transform.Position = new Vector3(0, 0.2f, 14);
        World.CreateEntity(new SceneObjectComp { SceneObject = walker, Transform = walker.Transform })
            .Add<PlayerCharacter>();
        World.Tick(0.02f);
        Assert.Equal(-1, _bot.Get<CharacterInput>().Move.Y);
    }

    private Entity AddCart(Vector3 position, float speed)
    {
        var cart = World.CreateEntity<Cart>();
        cart.Add(new AttachedToRails
        {
            position = position,
            tangent = Vector3.UnitZ,
            direction = 1,
            currentSpeed = speed,
        });
        return cart;
    }
}
