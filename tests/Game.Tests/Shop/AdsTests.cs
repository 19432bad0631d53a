/*
 * Exercises the pace of interstitials, the retries of rewarded loads, banners, and the rewards
 * paid for a watched ad. Each test builds a ShopRig and moves its manual clock with Wait or Step.
 * Tests about rewards first call AddAdFeatures, which wires the ad systems and the inventory in a
 * container and adds the features to the rig's world; Enter then acts out a player walking into a
 * rewarded trigger. Results are read from the container's single instances, from components and
 * from the rig's log.
 */
namespace Trundle.Game.Tests.Shop;

using Autofac;
using Features._TheGame.Specific;
using Features.Framework;
using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Framework.States;
using Features.Gameplay.Ads;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;
using Features.Gameplay.Ui;
using Trundle.Services;

public sealed class AdsTests
{
    private const float AdSeconds = 5;

    [Fact]
    public void InterstitialsAreMoreThan61SecondsApartAndHoldGameTime()
    {
        using var shop = new ShopRig().Start();
        Assert.True(shop.Sdk.Ads.IsFullscreenAvailable());
        var before = shop.Runtime.Clock.Time;

        shop.Sdk.Ads.ShowFullscreen();
        // 61 seconds are 488 frames of 0.125. The ad holds the game clock for 3 seconds, so that
        // gains only 58. At exactly 61 the interval is not over yet; one more frame ends it.
        shop.Wait(61);

        Assert.False(shop.Sdk.Ads.IsFullscreenAvailable());
        Assert.Equal(61 - 3, shop.Runtime.Clock.Time - before, tolerance: 0.2f);
        shop.Step();
        Assert.True(shop.Sdk.Ads.IsFullscreenAvailable());
    }

    [Fact]
    public void RewardedLoadsBackOffUpTo64Seconds()
    {
        using var shop = new ShopRig(Fault.RewardedLoad);
        List<float> failures = [];
        shop.Services.Ads.Rewarded.LoadFailed += _ => failures.Add(shop.Runtime.Clock.Time);

        shop.Start().Wait(200);

        // The seven gaps add up to 190 seconds, which fits into the 200 waited, while another 64
        // would not. The cast drops fractions of a second.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], failures.Zip(failures.Skip(1), (first, next) => (int)(next - first)));
    }

    [Fact]
    public void ABannerDisabledBeforeTheServiceStartsNeverShows()
    {
        using var shop = new ShopRig();

        shop.Sdk.Ads.DisableBanners();
        shop.Start();

        // The log line shows that the banner did load, so it is hidden because of the earlier call
        // and not for want of an ad.
        Assert.Contains("MEDIATION - Banner loaded", shop.Log);
        Assert.False(shop.Services.Ads.Banner.IsVisible.Value);
    }

    [Fact]
    public void ABindThatDiesBetweenRewardAndTickCostsNobodyElseTheirReward()
    {
        using var shop = new ShopRig().Start();
        var inventory = AddAdFeatures(shop).Resolve<InventoryState>();
        var doomed = shop.World.CreateEntity();
        shop.World.CreateEntity(new ShowRewardRequest { Bind = doomed });
        Enter(shop, "hat");

        // The handler only schedules the removal, so the bound entity dies in an Update phase
        // after the reward event and not inside it.
        shop.Sdk.Ads.RewardRewarded += () =>
            shop.Runtime.Loop.On(FramePhase.Update, () => shop.World.RemoveEntity(doomed));
        shop.Wait(AdSeconds);

        Assert.False(doomed.IsAlive);
        Assert.True(inventory.IsOwned("hat_item"));
        Assert.DoesNotContain(shop.Log, line => line.Contains("Exception"));
    }

    [Fact]
    public void OneAdPaysEveryWaitingTriggerDespiteAnUnknownRewardOrASecondEntry()
    {
        using var shop = new ShopRig(Fault.AdDisplay).Start();
        var inventory = AddAdFeatures(shop).Resolve<InventoryState>();
        // Ads cannot be displayed yet, so both triggers are left waiting. AddAdFeatures configures
        // a reward for the hat only, which is what makes the other id unknown.
        var unknown = Enter(shop, "unknown");
        var hat = Enter(shop, "hat");

        shop.Services.Faults = Fault.None;
        Enter(shop, "hat", hat);
        shop.Wait(AdSeconds);

        Assert.True(inventory.IsOwned("hat_item"));
        Assert.Equal((true, false), (hat.Has<DestroySelfRequest>(), unknown.Has<DestroySelfRequest>()));
        Assert.DoesNotContain(shop.Log, line => line.Contains("Exception"));
    }

    [Fact]
    public void AnItemForThreeAdsCountsThemOverASaveAndComesWithTheThird()
    {
        using var shop = new ShopRig().Start();
        var container = AddAdFeatures(shop);
        var way = Assert.Single(container.Resolve<InventoryCatalog>().Ways["hat_item"]);
        // The loaded save already counts one of the three ads, so two more complete the item.
        container.Resolve<RewardedState>().FromDict(SaveJson.Parse("""{"watched_counts": {"hat": 1}}""")!);
        Assert.Equal("1/3", way.GetText.Value);

        Assert.Equal(("2/3", false), Watch());
        Assert.Equal(("3/3", true), Watch());

        (string, bool) Watch()
        {
            way.GetAction();
            shop.Wait(AdSeconds);
            return (way.GetText.Value, container.Resolve<InventoryState>().IsOwned("hat_item"));
        }
    }

    [Fact]
    public void ARewardedAdThatNoRequestAskedForHoldsAndRestartsTheInterstitialPace()
    {
        using var shop = new ShopRig().Start();
        AddAdFeatures(shop);
        var ui = new UiService(new ContainerBuilder().Build(), shop.Sdk);
        shop.World.AddFeature(-1, new SystemGroup(new AdsInterSystem(shop.Sdk, ui)));
        shop.Wait(30);

        // As a boost button does: straight to the ad service.
        shop.Sdk.Ads.ShowRewarded();
        shop.Wait(1);
        var pace = shop.World.Query().With<InterData>().Build().First().Get<InterData>();
        Assert.Equal((true, 61f), (pace.Pause, pace.Time));

        shop.Wait(AdSeconds);
        pace = shop.World.Query().With<InterData>().Build().First().Get<InterData>();
        Assert.False(pace.Pause);
        // The countdown was put back to 61 and runs again once the ad has closed, so up to 3
        // seconds may have gone.
        Assert.InRange(pace.Time, 58, 61);
        Assert.Single(shop.Log, line => line == "Reward Opened - pause and change interval");
    }

    /// <summary>The player enters a rewarded trigger, a new one unless it is given.</summary>
    private static Entity Enter(ShopRig shop, string rewardId, Entity? existing = null)
    {
        var trigger = existing ?? shop.World.CreateEntity(new RewardedTrigger { RewardId = rewardId });
        var player = shop.World.CreateEntity<RewardedTriggerActivator>();
        // The event stays for a single frame and is then taken off by hand; two more frames give
        // the systems time to react.
        trigger.Add(new TriggerEnteredSelfEvent { ColliderEntity = player });
        shop.Step();
        trigger.Remove<TriggerEnteredSelfEvent>();
        shop.Step(2);
        return trigger;
    }

    private static IContainer AddAdFeatures(ShopRig shop)
    {
        var hat = new RewardConfig { rewardId = "hat", items = [new() { id = "hat_item" }] };
        var rewards = new RewardsConfig { rewards = [hat] };
        rewards.Prepare();

        var builder = new ContainerBuilder();
        new BasicFeatureInstaller<AdsFeature>().Install(builder);
        new AdsTriggerFeature.Installer().Install(builder);
        builder.RegisterInstance(shop.Sdk).AsImplementedInterfaces();
        builder.RegisterInstance(shop.Manager);
        builder.RegisterInstance(rewards);
        // Three ads are needed on the way through the inventory catalogue; a trigger pays the hat
        // for a single ad.
        builder.RegisterInstance(new RewardedConfig { rewarded = [new() { rewardId = "hat", rewardCount = 3 }] });
        // Single instances, so that the InventoryState a test resolves is the one the systems
        // write to.
        builder.RegisterTypes(
            typeof(AdsSystem), typeof(RewardedTriggerActivateSystem), typeof(CoreState), typeof(InventoryState),
            typeof(InventoryCatalog), typeof(RewardsManager)).SingleInstance();

        var container = builder.Build();
        // Autofac collects the registered UpdateFeature services into the array, and the index of
        // each serves as its order in the world.
        foreach (var (order, feature) in container.Resolve<UpdateFeature[]>().Index())
            shop.World.AddFeature(order, feature);
        return container;
    }
}
