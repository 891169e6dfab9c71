/*
 * Tests the billing controller's path from a tap to the granted product: the store asks, its
 * answer comes back, and the callback runs while the price is booked as spending. Most tests use
 * the local store, whose pending dialog is confirmed or cancelled by a click. A fake store is used
 * where the test must choose the products or repeat an answer. Initialize has to complete before a
 * purchase, and CleanUp takes the controller back so that the next Initialize asks the store
 * again.
 */
using Velmora.Game.Shell.Store;
using Velmora.Game.State.Catalogue;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Store;

namespace Velmora.Game.Tests.Shell.Store;

public sealed class BillingControllerTests
{
    [Fact]
    public void A_confirmed_purchase_is_granted_once_and_booked_and_a_cancelled_one_never()
    {
        using var rig = new ServiceControllerRig();
        var (billing, store) = Start(rig);
        Assert.Equal(105, billing.Products.Count);
        var granted = 0;

        billing.PurchaseProduct(BillingProductEnum.GEM_PACK2, () => granted++);
        rig.Host.Click(store.Pending!.Confirm);
        rig.Host.Run(1);
        var price = billing.GetProductPrice(BillingProductEnum.GEM_PACK2);
        // Spending starts from nothing in this save, so after one purchase it equals that
        // product's price.
        Assert.Equal((1, price), (granted, rig.Center.State.spending!.value));

        billing.PurchaseProduct(BillingProductEnum.GEM_PACK3, () => granted++);
        rig.Host.Click(store.Pending!.Cancel);
        rig.Host.Run(1);
        // Cancelling leaves both numbers as they were, and the empty reports below show that it
        // does not count as an error.
        Assert.Equal((1, price), (granted, rig.Center.State.spending.value));
        Assert.Empty(rig.Reports);
        Assert.Null(billing.billingProduct);
    }

    [Fact]
    public void A_second_tap_while_the_store_asks_is_ignored_and_the_first_purchase_is_granted()
    {
        using var rig = new ServiceControllerRig();
        var (billing, store) = Start(rig);
        var granted = new List<string>();

        billing.PurchaseProduct(BillingProductEnum.OFFER_VALUE1, () => granted.Add("value"));
        billing.PurchaseProduct(BillingProductEnum.GEM_PACK1, () => granted.Add("gems"));
        // Time passes with the dialog open, which shows that the second tap was dropped and not
        // queued behind the first.
        rig.Host.Run(0.5);
        rig.Host.Click(store.Pending!.Confirm);
        rig.Host.Run(1);

        Assert.Equal(["value"], granted);
        Assert.Empty(rig.Reports);
    }

    [Fact]
    public void A_receipt_the_store_cannot_verify_grants_nothing_and_shows_the_error()
    {
        using var rig = new ServiceControllerRig();
        var (billing, store) = Start(rig);
        rig.SetFaults("""{ "store": { "purchase": "unverified" } }""");
        var granted = 0;

        billing.PurchaseProduct(BillingProductEnum.GEM_PACK1, () => granted++);
        rig.Host.Click(store.Pending!.Confirm);
        rig.Host.Run(1);

        Assert.Equal((0, 0f), (granted, rig.Center.State.spending!.value));
        // Neither silent nor fatal: the player sees an error and the game goes on. The product in
        // progress is cleared as well, so a later purchase is not blocked.
        Assert.Equal((false, false), (rig.Reports.Single().Silent, rig.Reports.Single().Fatal));
        Assert.Null(billing.billingProduct);
    }

    [Fact]
    public void A_repeated_purchased_notice_grants_once_and_another_product_s_grants_nothing()
    {
        using var rig = new ServiceControllerRig();
        rig.LoadSave();
        var store = new FakeStore();
        var billing = rig.Add(new BillingController(store, rig, () => rig.Center));
        // Not awaited yet, because the fake store gives its products when Open is called below.
        var starting = billing.Initialize();
        store.Open(new StoreProduct("GEM_PACK1", "p1", "Pack", "4.99"), new StoreProduct("GEM_PACK1", "p1b", "Pack again", "9.99"),
            new StoreProduct("OFFER_VALUE1", "v1", "Offer", "4,99"), new StoreProduct("gem_pack2", "x", "Odd", "1.00"));
        Assert.True(rig.Host.Await(starting));
        // The products cover three odd cases. Of two entries for GEM_PACK1 the first is kept,
        // giving "p1". The price "4,99" is not read as a number and gives -1. The id "gem_pack2"
        // differs in case from the enum's name, so GEM_PACK2 stays unknown and also gives -1.
        Assert.Equal(("p1", -1f, -1f), (billing.GetPlatformId(BillingProductEnum.GEM_PACK1), billing.GetProductPrice(BillingProductEnum.OFFER_VALUE1),
            billing.GetProductPrice(BillingProductEnum.GEM_PACK2)));
        var granted = new List<string>();

        billing.PurchaseProduct(BillingProductEnum.GEM_PACK1, () => granted.Add("gems"));
        // A notice for a product other than the one being bought must neither grant anything nor
        // end the purchase in progress.
        store.Answer("OFFER_VALUE1", TransactionState.Purchased);
        store.Answer("GEM_PACK1", TransactionState.Purchased);
        // The same notice again finds no purchase waiting, so the callback does not run twice and
        // spending stays at 4.99 instead of becoming 9.98.
        store.Answer("GEM_PACK1", TransactionState.Purchased);
        Assert.Equal(["gems"], granted);
        Assert.Equal(4.99f, rig.Center.State.spending!.value);

        // A price the store wrote in another form books no spending, but the player still gets what was paid for.
        billing.PurchaseProduct(BillingProductEnum.OFFER_VALUE1, () => granted.Add("value"));
        store.Answer("OFFER_VALUE1", TransactionState.Purchased);
        Assert.Equal(["gems", "value"], granted);
        // The unreadable price is held as -1. Booking it would lower spending to 3.99, so the
        // unchanged 4.99 shows it was left out.
        Assert.Equal(4.99f, rig.Center.State.spending.value);
    }

    [Fact]
    public void A_silent_store_is_given_up_after_ten_seconds_and_the_next_start_up_asks_again()
    {
        using var rig = new ServiceControllerRig();
        rig.LoadSave();
        rig.SetFaults("""{ "store": { "initialize": "silent" } }""");
        var billing = rig.Add(new BillingController(rig.Services.Store, rig, () => rig.Center));

        var starting = billing.Initialize();
        // Stops half a second before the limit, where the task must still be open. The await then
        // runs past the limit and gets false, not an exception.
        rig.Host.Run(BillingController.GiveUpSeconds - 0.5);
        Assert.False(starting.IsCompleted);
        Assert.False(rig.Host.Await(starting));
        Assert.Contains(rig.Host.Log.Lines, line => line.Contains("did not answer", StringComparison.Ordinal));

        billing.CleanUp();
        rig.SetFaults("{}");
        Assert.True(rig.Host.Await(billing.Initialize()));
        // After a successful start a further call completes at once, unlike the call after the
        // failed one, which had to ask the store.
        Assert.True(billing.Initialize().IsCompletedSuccessfully);
    }

    [Fact]
    public void The_ads_removal_comes_back_with_the_restore_of_every_start_up()
    {
        using var rig = new ServiceControllerRig();
        var (billing, store) = Start(rig);
        billing.PurchaseProduct(BillingProductEnum.OFFER_ADS_REMOVE, () => rig.Center.UpdateAdsFree());
        rig.Host.Click(store.Pending!.Confirm);
        rig.Host.Run(1);
        Assert.True(rig.Center.State.adsFree);

        // Takes the flag away while the store still knows of the purchase. With no new purchase
        // made, it can come back just through the restore in the next Initialize.
        rig.Center.State.adsFree = false;
        billing.CleanUp();
        // The clean-up drops the products, so a price reads -1 until the store has been asked
        // again.
        Assert.Equal(-1, billing.GetProductPrice(BillingProductEnum.GEM_PACK1));
        Assert.True(rig.Host.Await(billing.Initialize()));
        Assert.True(rig.Center.State.adsFree);

        // The restored product cannot be bought twice. The callback would fail the test if it ran,
        // and the refusal arrives as a report instead.
        billing.PurchaseProduct(BillingProductEnum.OFFER_ADS_REMOVE, () => Assert.Fail("owned already"));
        Assert.Equal("Product is already purchased: OFFER_ADS_REMOVE", rig.Reports.Single().Message);
    }

    [Fact]
    public void A_pack_on_both_sales_sells_at_the_larger_discount()
    {
        using var rig = new ServiceControllerRig();
        var billing = rig.Add(new BillingController(new FakeStore(), rig, () => rig.Center));
        // "b" is in both lists and must come out as SALE50, "a" is in the first alone, and "c" is
        // in neither. Sales need no open store, so Initialize is not called.
        billing.SetProductsSale(["a", "b"], ["b"]);
        Assert.Equal(
            [ProductSaleEnum.SALE20, ProductSaleEnum.SALE50, ProductSaleEnum.NONE],
            new[] { "a", "b", "c" }.Select(billing.GetProductSale));
    }

    /// <summary>
    /// Loads the save first, since spending is booked into its state. The controller gets the rules
    /// through a function, so it reads the rig's present ones when it needs them.
    /// </summary>
    private static (BillingController Billing, LocalStore Store) Start(ServiceControllerRig rig)
    {
        rig.LoadSave();
        var billing = rig.Add(new BillingController(rig.Services.Store, rig, () => rig.Center));
        Assert.True(rig.Host.Await(billing.Initialize()));
        return (billing, (LocalStore)rig.Services.Store);
    }
}
