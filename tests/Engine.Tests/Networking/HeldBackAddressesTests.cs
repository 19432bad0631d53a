/*
 * Checks with hand-set times when HeldBackAddresses starts, ends and restarts a hold on one
 * machine.
 */
namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Networking;

public sealed class HeldBackAddressesTests
{
    private const string Machine = "127.0.0.9";

    [Fact]
    public void AMachineIsHeldBackForItsTimeAndAgainOnlyAfterAFreshCount()
    {
        var heldBack = new HeldBackAddresses();
        var now = 0f;
        // Stops one short of the limit, a second apart.
        for (var count = 1; count < HeldBackAddresses.UnloadedToHoldBack; count++, now++)
            Assert.False(heldBack.CountUnloaded(Machine, now));

        Assert.True(heldBack.CountUnloaded(Machine, now));
        Assert.True(heldBack.IsHeldBack(Machine, now + 1));
        Assert.False(heldBack.IsHeldBack("127.0.0.10", now + 1));
        // While the hold lasts, another count starts no new one.
        Assert.False(heldBack.CountUnloaded(Machine, now + 1));

        var later = now + HeldBackAddresses.HoldSeconds;
        Assert.False(heldBack.IsHeldBack(Machine, later));
        // The hold wiped the count, so one more suffices only if the limit is 1.
        Assert.Equal(HeldBackAddresses.UnloadedToHoldBack == 1, heldBack.CountUnloaded(Machine, later));
    }
}
