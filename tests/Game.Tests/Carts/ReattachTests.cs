/*
 * Checks the offer to put a player back on the rails after their cart derails: when it opens and
 * ends, what it costs and what it leaves behind. Derail raises the detach event, DetachData then
 * stands for the offer, and ReattachReady marks the time in which it can be taken. A
 * ReattachForRewardRequest takes it for free, for a ticket or for an ad, and leads to a cart
 * request and a respawn request. The last test covers the button that makes those presses, without
 * running frames.
 */
namespace Trundle.Game.Tests.Carts;

using Features._TheGame.Carts;
using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features._TheGame.Specific;
using Features._TheGame.Specific.Rails;
using Features.Framework.States;
using Features.Gameplay.Ads;
using Features.Gameplay.Inventory;
using Features.Gameplay.Seat;
using Features.Gameplay.Wallet;
using Trundle.Engine.Networking;

public sealed class ReattachTests : CartSystemsFixture
{
    private static readonly Vector3 DetachPoint = new(1, 2, 3);

    private readonly WalletState _wallet = new();
    private readonly NetworkConnection _rider = new(clientId: 3);
    private readonly Entity _cart;

    public ReattachTests()
    {
        var carts = new CartsConfig { DefaultCart = "default", carts = [new CartConfig { id = "default" }] };
        carts.Init();
        var states = new CoreState();
        states.Add(_wallet);
        states.Add(new CartsState());
        Run(new CartReattachSystem(carts, new SpecificConfig { speedToFov = new Curve([Vector2.One]) }, states));
        _cart = CartWith(OwnPlayer());
        _cart.Get<SeatBusy>().Who.Value.Entity.Add(new PlayedBy { Connection = _rider });
    }

    [Fact]
    public void OnlyThePlayersDerailingOpensAnOfferAfterASecondAndForFive()
    {
        Derail(CartWith(Networked<CanBeInSeat>()));
        Assert.Empty(All<DetachData>());

        Derail(_cart);
        // Derail has used one frame, so this ends at 31 of the 32 in a second and the offer is
        // still shut. The next 160 frames reach 191, and one more makes 192, or 6 s: one to wait
        // and five to take it.
        Tick(1 - 2 * Step);
        Assert.Empty(All<ReattachReady>());
        Tick(5);
        Assert.Single(All<ReattachReady>());
        Tick();
        Assert.Empty(All<DetachData>());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AnAttachWithdrawsTheOfferOnlyIfTheCartStayedOnTheRails(bool stayedOn, int offers)
    {
        if (stayedOn)
            _cart.Add<AttachedToRails>();
        // The attach and detach events meet in the same frame, so they cannot tell which came
        // last; whether the cart holds AttachedToRails decides.
        World.CreateEntity(new CartAttachedEvent { Cart = _cart });

        Derail(_cart);

        Assert.Equal(offers, All<DetachData>().Length);
    }

    /// <summary>
    /// Both presses land in one frame, yet two tickets become one and one cart is asked for. A free
    /// press spends nothing, an empty wallet gets neither a cart nor an ad, and presses before the
    /// offer opens are cleared without effect.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2, 1, 1)]
    [InlineData(true, true, 2, 2, 1)]
    [InlineData(true, false, 0, 0, 0)]
    [InlineData(false, false, 2, 2, 0)]
    public void ADoublePressCostsATicketOnlyForACart(bool isOpen, bool isFree, int had, int left, int carts)
    {
        _wallet.Tickets.Value = had;
        Derail(_cart);
        Tick(isOpen ? 1 : Step);

        World.CreateEntity(new ReattachForRewardRequest { ForFree = isFree, UseTickets = true });
        World.CreateEntity(new ReattachForRewardRequest { ForFree = isFree, UseTickets = true });
        Tick();

        Assert.Equal(left, _wallet.Tickets.Value);
        Assert.Equal(carts, All<S_SpawnCartRequest>().Length);
        Assert.Equal(carts, All<S_PlayerRespawnRequest>().Length);
        Assert.Empty(All<ShowRewardRequest>());
        Assert.Empty(All<ReattachForRewardRequest>());
    }

    [Fact]
    public void AnOfferWaitsOutAnAdAndIsTakenByItsReward()
    {
        OpenAndPress(default);
        // Thirty seconds is far past the five that an offer lasts, so it is the wait for the ad
        // that keeps it.
        Tick(30);
        Assert.Empty(All<ReattachReady>());
        Assert.Empty(All<S_SpawnCartRequest>());

        Assert.Single(All<ShowRewardRequest>()).Get<ShowRewardRequest>().Bind.Add<AdsRewardedEvent>();
        Tick();

        var request = Assert.Single(All<S_SpawnCartRequest>()).Get<S_SpawnCartRequest>();
        Assert.Equal(("default", DetachPoint), (request.CartId, request.Position));
        Assert.Same(_rider, Assert.Single(All<S_PlayerRespawnRequest>()).Get<S_PlayerRespawnRequest>().Connection);
        Assert.Empty(All<DetachData>());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(null, false)]
    public void AReattachWhosePlayerOrCartIsGoneLeavesNothingBehind(bool? hasPlayer, bool hasCart)
    {
        OpenAndPress(new ReattachForRewardRequest { ForFree = true });
        var bind = Assert.Single(All<CartReattachSystem.Bind>());

        // Null adds no player bind at all, while false adds one whose entity is the default and
        // not alive. The bind has to go in all three cases.
        if (hasPlayer is { } isAlive)
            bind.Add(new PlayerSpawnBind { PlayerEntity = isAlive ? OwnPlayer() : default });
        bind.Add(new CartSpawnBind { CartEntity = hasCart ? Networked<Cart>() : default });
        Tick();

        Assert.False(bind.IsAlive);
    }

    [Fact]
    public void TheButtonIsFreeAtFirstAndAgainOnceFreeReattachIsOwned()
    {
        var (state, inventory) = (new SpecificState(), new InventoryState());
        var widget = new ReattachInteractor(Runtime.Lifetime, state, _wallet, inventory);
        widget.Init(World);
        Assert.True(widget.Protocol.ShowFinger.Value);

        // The first press is free, the second has no ticket and is left to an ad, and the third
        // uses the ticket. By the fourth, free reattach is owned and the ticket is still there, as
        // no frame has run to spend it, so both flags are set.
        widget.Protocol.Clicked.Fire(true);
        widget.Protocol.Clicked.Fire(true);
        _wallet.Tickets.Value = 1;
        widget.Protocol.Clicked.Fire(true);
        inventory.Grant("free_reattach");
        widget.Protocol.Clicked.Fire(true);
        World.Commit();

        var presses = All<ReattachForRewardRequest>().Select(press => press.Get<ReattachForRewardRequest>());
        Assert.Equal(
            [(true, false), (false, false), (false, true), (true, true)],
            presses.Select(press => (press.ForFree, press.UseTickets)));
        Assert.False(widget.Protocol.ShowFinger.Value);
        Assert.True(state.ReattachWithNoAdsWasShown);
    }

    /// <summary>
    /// PlayerCharacter and PlayedHere together make a rider this player; the other rider in the
    /// first test has neither.
    /// </summary>
    private Entity OwnPlayer()
    {
        var player = Networked<PlayerCharacter>();
        player.Add<PlayedHere>();
        return player;
    }

    private Entity CartWith(Entity rider)
    {
        var cart = Networked<Cart>();
        cart.Add<SeatBusy>().Who.Value = NetOf(rider);
        return cart;
    }

    private void Derail(Entity cart)
    {
        World.CreateEntity(new CartDetachedEvent { Cart = cart, WorldPosition = DetachPoint });
        Tick();
    }

    private void OpenAndPress(ReattachForRewardRequest press)
    {
        // Derail's frame and the second after it make 33 frames, so the offer is open when the
        // press comes.
        Derail(_cart);
        Tick(1);
        World.CreateEntity(press);
        Tick();
    }
}
