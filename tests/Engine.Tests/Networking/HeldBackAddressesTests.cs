namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class HeldBackAddressesTests
{
    private const string Machine = "127.0.0.9";

    [Theory]
    [InlineData(0, true)]
    [InlineData(HeldBackAddresses.WhileSeconds / 4, true)]
    [InlineData(HeldBackAddresses.WhileSeconds, false)]
    public void AMachineIsHeldBackOnlyForUnloadedConnectionsCloseTogether(float secondsApart, bool isHeldBack)
    {
        var heldBack = new HeldBackAddresses();
        var now = 0f;
        for (var count = 1; count < HeldBackAddresses.UnloadedToHoldBack; count++, now += secondsApart)
            Assert.False(heldBack.CountUnloaded(Machine, now));

        Assert.Equal(isHeldBack, heldBack.CountUnloaded(Machine, now));
        Assert.Equal(isHeldBack, heldBack.IsHeldBack(Machine, now + 1));
        Assert.False(heldBack.IsHeldBack("127.0.0.10", now + 1));
        Assert.False(heldBack.IsHeldBack(Machine, now + HeldBackAddresses.HoldSeconds));
    }

    [Fact]
    public void AHeldBackMachineIsHeldAgainOnlyAfterItsTimeAndAFreshCount()
    {
        var heldBack = new HeldBackAddresses();
        for (var count = 0; count < HeldBackAddresses.UnloadedToHoldBack; count++)
            heldBack.CountUnloaded(Machine, 0);

        for (var count = 0; count < HeldBackAddresses.UnloadedToHoldBack; count++)
            Assert.False(heldBack.CountUnloaded(Machine, 1));

        var later = HeldBackAddresses.HoldSeconds + 1;
        Assert.False(heldBack.IsHeldBack(Machine, later));
        Assert.False(heldBack.CountUnloaded(Machine, later));
    }
}
