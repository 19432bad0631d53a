/*
 * Checks that a community button needs both a switch of exactly "true" and an address: "True" and
 * "1" keep the first one hidden, and without an address the second disappears together with the
 * Community element.
 */
namespace Trundle.Playtest.Tests.Actors;

public sealed class CommunityButtonTests : BareFloorFixture
{
    [Theory]
    [InlineData("""{ "show_vk": "True", "vk_url": "www.a.b", "show_tg": "true", "tg_url": "www.a.b" }""", true)]
    [InlineData("""{ "show_vk": "1", "vk_url": "www.a.b", "show_tg": "true" }""", false)]
    public void AButtonNeedsItsExactSwitchAndAnAddress(string remoteValues, bool isTgShown)
    {
        Game.Data.SetRemoteConfig(remoteValues);
        Start();
        Game.Wait(1);

        Assert.False(Game.IsShown("VkButton"));
        Assert.Equal((isTgShown, isTgShown), (Game.IsShown("TgButton"), Game.IsShown("Community")));
    }
}
