/*
 * Covers buying, restoring and saving purchases through IAPManager against the simulated store.
 * ShopRig supplies the manager, its IAPState and the store; its Buy accepts the payment sheet and
 * its Await turns frames until a task ends. Outcomes are read from the returned result, from the
 * state and from the files the services write. The restore test opens a second rig on the same
 * folder, which begins with a new state and learns of earlier purchases from what the store kept.
 */
namespace Trundle.Game.Tests.Shop;

using Features.Framework.Core.Sdk;
using Features.Framework.States;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Iap.Sdk;
using Features.Gameplay.Iap.Ui;
using Trundle.Services;
using Trundle.Services.Billing;

public sealed class PurchaseTests
{
    [Fact]
    public void APurchaseIsAnnouncedBeforeAndAfterItIsRecordedAndRefusesASecondOne()
    {
        using var shop = new ShopRig().Start();
        List<string> events = [];
        shop.Manager.OnPurchaseComplete += _ => events.Add($"complete, owned {shop.State.IsProductOwned("no_ads")}");
        shop.Manager.OnProductOwnershipChanged += (id, _) => events.Add($"owns {id}");

        var purchase = shop.Manager.PurchaseAsync("no_ads");
        // The first purchase is still open, so this one is refused with -1. Until checks before it
        // steps, so a refusal given at once does not wait for the first purchase's sheet, which
        // Buy would then accept.
        Assert.Equal(-1, shop.Buy("tip").Error!.Code);
        shop.Until(() => shop.Services.Store.Sheet.Value is not null);
        shop.Services.Store.Sheet.Value!.Accept();

        Assert.True(shop.Await(purchase).Success);
        // OnPurchaseComplete is raised both before and after the product is recorded, so a handler
        // cannot take it as proof of ownership.
        Assert.Equal(["complete, owned False", "owns no_ads", "complete, owned True"], events);
        Assert.Equal(-2, shop.Buy("no_ads").Error!.Code);
    }

    [Theory]
    [InlineData(Fault.Payment, "no_ads", (int)OrderFailure.PaymentDeclined)]
    [InlineData(Fault.StoreConnection, "no_ads", (int)OrderFailure.StoreUnavailable)]
    [InlineData(Fault.None, "unknown", -1)]
    public void AFailedPurchaseEndsWithAResultAndChangesNothing(Fault fault, string productId, int code)
    {
        using var shop = new ShopRig(fault).Start();

        var result = shop.Buy(productId);

        Assert.Equal((false, productId, code), (result.Success, result.ProductId, result.Error!.Code));
        Assert.False(shop.Manager.IsPurchaseInProgress);
        Assert.Equal(0, shop.State.Version);
    }

    [Fact]
    public void APurchaseAfterADisconnectFailsInsteadOfWaiting()
    {
        using var shop = new ShopRig().Start();
        shop.Services.Store.DropConnection();
        shop.Step(2);

        Assert.Equal("Store not initialized", shop.Buy("no_ads").Error!.Message);
    }

    [Fact]
    public void WithoutTheStoresAnswersPricesComeFromTheCatalogueAndARestoreFails()
    {
        using var shop = new ShopRig(Fault.ProductFetch | Fault.OrderFetch).Start();

        // The shelf sells at 4.5, so these prices are not the store's: the 199 cents of tip give
        // $1.99, and no_ads, without an override, gets $0.99. The blank and null entries of the
        // catalogue are left out.
        Assert.Equal(["$0.99", "$1.99"], shop.Manager.AvailableProducts.Values.Select(p => p.LocalizedPriceString));
        var restore = shop.Await(shop.Manager.RestorePurchasesAsync());
        Assert.Equal((false, -1), (restore.Success, restore.Error!.Code));
        Assert.Equal("The store cannot be reached", restore.Error.Message);
    }

    [Fact]
    public void RestoresBringBackWhatTheStoreKeptAndCountAConsumableOnce()
    {
        var folder = Directory.CreateTempSubdirectory();
        // The block closes the first rig before the second opens the same folder.
        using (var first = new ShopRig(dataDirectory: folder.FullName).Start())
        {
            first.Buy("no_ads");
            first.Buy("tip");
        }

        using (var second = new ShopRig(dataDirectory: folder.FullName).Start())
        {
            second.Await(second.Manager.RestorePurchasesAsync());
            Assert.Equal(["no_ads"], second.State.OwnedProductIds);
            // The total of 2 is one purchase each of no_ads and tip; the consumable counts
            // although it is not owned.
            Assert.Equal(2, second.State.TotalPurchaseCount.Value);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void RevenueIsReportedButTheReceiptReachesNoLog()
    {
        using var shop = new ShopRig().Start();

        Assert.Contains("simulated-signature", shop.Buy("tip").Receipt);
        shop.Step(2);

        var reports = shop.ReadFile("device-analytics.jsonl");
        // A price of 4.5 is 4,500,000 micros. The report says only that a receipt exists.
        Assert.Contains("""{"micros":4500000,"currency":"USD","hasReceipt":true}""", reports);
        var files = Directory.GetFiles(shop.Runtime.Data.Root).Select(Path.GetFileName).Except(["game.lock"]);
        Assert.All(files, name => Assert.DoesNotContain("simulated-signature", shop.ReadFile(name!)));
    }

    [Fact]
    public void TheStateSurvivesItsSaveAndLoadsTwiceWithoutGrowing()
    {
        using var shop = new ShopRig();
        shop.State.PendingTransactions.Add(new PendingTransaction { ProductId = "tip" });
        // The tick count ends in 1 to expose any detour through a double: near 6.38e17 doubles lie
        // 128 apart, so the last digits would be lost.
        shop.State.RecordPurchase(new PurchaseRecord
        {
            TransactionId = "1",
            ProductId = "club",
            ProductType = ProductType.Subscription,
            PurchaseTime = new DateTime(638_000_000_000_000_001),
        });
        var saved = SaveJson.Serialize(shop.State.ToDict());

        var loaded = new IAPState();
        loaded.FromDict(SaveJson.Parse(saved)!);
        loaded.FromDict(SaveJson.Parse(saved)!);

        Assert.Equal(saved, SaveJson.Serialize(loaded.ToDict()));
        // A missing expiry is saved as the ticks of DateTime.MaxValue and comes back as null.
        Assert.Contains($"\"expiration_time\":{DateTime.MaxValue.Ticks}", saved);
        Assert.Null(loaded.PurchaseHistory["1"].ExpirationTime);
    }

    [Fact]
    public void MalformedEntriesOfASaveAreSkipped()
    {
        using var shop = new ShopRig();

        // The entries break in different ways: a number instead of an object, a missing
        // transaction id, a negative time, text instead of a list, and a subscription without a
        // product.
        shop.State.FromDict(SaveJson.Parse("""
            {"purchase_history": [7, {"product_id": "a"}, {"transaction_id": "t", "purchase_time": -5}],
             "owned_products": "no_ads", "active_subscriptions": [{"is_active": true}]}
            """)!);

        // One of the three history entries survives. None carries a verification flag, so a
        // missing flag reads as verified.
        Assert.True(Assert.Single(shop.State.PurchaseHistory.Values).IsVerified);
        Assert.Empty(shop.State.OwnedProductIds);
        Assert.Empty(shop.State.ActiveSubscriptions);
    }

    [Fact]
    public void TheStoreScreenFollowsPurchasesOnlyWhileItIsOpen()
    {
        using var shop = new ShopRig().Start();
        using var open = new LifetimeSource();
        var screen = new StoreScreenInteractor(open.Lifetime, uiService: null!, shop.Config, shop.Manager);
        screen.Init2();
        var rows = screen.Protocol.CurrencyProducts;
        var first = Assert.Single(rows);

        shop.Buy("tip");
        var reloaded = Assert.Single(rows);
        // A purchase rebuilds the rows, so a different object means a reload; after the lifetime
        // ends the same object stays.
        Assert.NotSame(first, reloaded);

        open.Dispose();
        shop.Buy("tip");
        Assert.Same(reloaded, Assert.Single(rows));
    }

    [Fact]
    public void TheMockBackEndRestoresEachBoughtProductOnce()
    {
        using var shop = new ShopRig();
        var mock = new MockIAP();

        // The mock is separate from the rig's manager; the rig only turns frames until its tasks
        // end.
        shop.Await(mock.PurchaseAsync("a"));
        shop.Await(mock.PurchaseAsync("a"));

        var restored = shop.Await(mock.RestorePurchasesAsync()).RestoredPurchases;
        Assert.Equal("mock_token_a", Assert.Single(restored).PurchaseToken);
    }
}
