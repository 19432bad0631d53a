/*
 * Plays purchases through the prototype payment panel and checks that paid but undelivered copies
 * can be restored exactly once. Buy opens a purchase and clicks an answer, Restart stands for
 * quitting and reopening the game, and Restore fetches the data from which missing copies are
 * delivered.
 */
namespace Trundle.ZeltoSDK.Tests;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Prototype;

public sealed class PaymentsTests : SdkFixture
{
    [Fact]
    public void ARestoreAfterARestartDeliversExactlyTheMissingCopies()
    {
        Start(Editor);
        Buy("gem", Naming.SuccessWithSupply);
        Buy("gem", Naming.SuccessWithoutSupply);
        Buy("gem", Naming.SuccessWithoutSupply);
        Buy("hat", Naming.SuccessWithSupply);
        Buy("map", Naming.Close);
        Assert.Equal(["gem", "hat", "no map"], Calls);

        Restart(Editor);
        var restore = Restore();
        // Three gems were paid for and one supplied, so two are due. The hat was supplied at once
        // and is not pending, so its callback below never runs.
        Assert.Equal(["gem"], restore.PendingProducts);
        restore.RestoreProduct("gem", Note("restored"));
        restore.RestoreProduct("hat", Note("restored hat"));
        Assert.Equal(["restored", "restored"], Calls[3..]);

        Restart(Editor);
        Assert.Empty(Restore().PendingProducts);
        Assert.True(Sdk.Payments.IsAlreadyPurchased("hat") && !Sdk.Payments.IsAlreadyPurchased("map"));
    }

    [Fact]
    public void ARestoreThatFailsPartWayDeliversEachCopyOnceOverTwoRestores()
    {
        Start(Editor);
        for (var copy = 0; copy < 3; copy++)
            Buy("gem", Naming.SuccessWithoutSupply);

        Restart(Editor);
        var deliveries = 0;
        Assert.Throws<IOException>(() => Restore().RestoreProduct("gem", () =>
        {
            if (++deliveries == 2)
                throw new IOException("The inventory could not be saved.");
        }));

        Restart(Editor);
        Restore().RestoreProduct("gem", () => deliveries++);
        // The first restore supplies one copy and fails on its second call; the next one supplies
        // the two still due. That makes 2 + 2 = 4 calls for 3 copies.
        Assert.Equal((4, 3), (deliveries, Sdk.Payments.GetSupplyCount("gem")));
    }

    [Fact]
    public void ASecondPurchaseFailsAtOnceAndTheFirstGoesOn()
    {
        Start(Editor);
        Sdk.Payments.Purchase("gem", Note("gem"));

        // The hat is refused while the gem's panel is open, so the click made here answers the
        // gem's purchase.
        Buy("hat", Naming.SuccessWithSupply);

        Assert.Equal(["no hat", "gem"], Calls);
    }

    [Fact]
    public void ADamagedListAndAnImpossibleCounterAreReported()
    {
        Runtime.Preferences.SetString(PrototypePayments.PreferencesKey, "{");
        Start(Editor);
        Sdk.Payments.SetSupplyCount("gem", 2);

        Restore().RestoreProduct("gem", Note("restored"));

        Assert.Equal((2, 2, 0), (Errors.Length, Sdk.Payments.GetSupplyCount("gem"), Calls.Count));
    }

    /// <summary>
    /// Relies on the callback running before RestorePurchases returns; a later answer would leave
    /// null here.
    /// </summary>
    private static IRestoreData Restore()
    {
        IRestoreData? answer = null;
        Sdk.Payments.RestorePurchases(data => answer = data);
        return answer!;
    }

    private void Buy(string product, string button)
    {
        Sdk.Payments.Purchase(product, () => Sdk.Payments.SupplyProduct(product, Note(product)), Note($"no {product}"));
        Click(Naming.Purchase, button);
    }
}
