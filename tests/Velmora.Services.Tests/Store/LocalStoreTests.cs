/*
 * Runs the store inside a services host whose data lives in a temporary folder, and checks what
 * players and callers get back. The usual path is to attach a listener under a name, call the
 * store, click the sheet if one opens, let the host step or run, and then read the answers heard
 * under that name. Listeners go on before the calls whose answers they must catch. Behaviour is
 * varied by writing services.json, and what must outlive a run is checked by opening a second host
 * on the same folder.
 */
using Velmora.Services.Store;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.Store;

public sealed class LocalStoreTests
{
    [Fact]
    public void ConfirmingBuysOnceAndCancellingFailsWithCodeZero()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var store = (LocalStore)host.Services.Store;
        // The name given here is the key under which Transactions later looks up what was heard,
        // so the two must match.
        host.Heard.To(store.TransactionStateChanged, "transaction");

        store.Buy("GEM_PACK2");
        var sheet = host.Find<StoreSheet>();
        Assert.Equal(("Gem pack 2", "4.99"), (sheet.Product.Title, sheet.Product.Price));
        Assert.Contains(host.FindAll<Velmora.Engine.Widgets.Controls.Label>(), label => label.Text == "No money is charged");
        host.Click(sheet.Confirm);
        host.Run(1);

        // The first purchase of this pack was confirmed, yet the same pack must open a sheet
        // again. Were it treated as owned, there would be no Cancel to click.
        store.Buy("GEM_PACK2");
        host.Click(host.Find<StoreSheet>().Cancel);
        host.Run(1);

        var heard = Transactions(host);
        // Both answers carry code 0, so a cancelled purchase is told from a completed one by its
        // state, and from a declined one by its code. The order is that of the two purchases.
        Assert.Equal([(TransactionState.Purchased, VerificationState.Success, 0), (TransactionState.Failed, VerificationState.NotChecked, 0)],
            heard.Select(transaction => (transaction.State, transaction.Verification, transaction.ErrorCode)));
        Assert.Empty(host.FindAll<StoreSheet>());
        // A confirmed gem pack is not kept as owned, unlike the ads removal in the test across
        // runs.
        Assert.False(store.IsPurchased("GEM_PACK2"));
    }

    [Fact]
    public void ASecondBuyWhileOneWaitsIsRefusedAndTheFirstStillAnswers()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var store = host.Services.Store;
        host.Heard.To(store.TransactionStateChanged, "transaction");

        store.Buy("GEM_PACK1");
        store.Buy("OFFER_VALUE1");
        host.Step();
        // Exactly one sheet shows that the refused purchase neither opened its own nor replaced
        // the one waiting.
        Assert.Single(host.FindAll<StoreSheet>());
        host.Click(host.Find<StoreSheet>().Confirm);

        // The refusal is heard first although its purchase came second, because GEM_PACK1 answers
        // only when its sheet is confirmed. The host is not stepped after the click, so that
        // answer must have arrived when Click returns.
        Assert.Equal([("OFFER_VALUE1", TransactionState.Failed, StoreTransaction.AlreadyPending), ("GEM_PACK1", TransactionState.Purchased, 0)],
            Transactions(host).Select(transaction => (transaction.ProductId, transaction.State, transaction.ErrorCode)));
    }

    [Fact]
    public void TheAdsRemovalIsOwnedAcrossRunsAndRestoredWhileARestoreOfNothingStillCompletes()
    {
        using var folder = new TempFolder();
        // The block closes this host before the next one opens on the same folder, so ownership
        // can reach the second run only through what was saved there.
        using (var host = new ServicesHost(folder.Data))
        {
            var store = host.Services.Store;
            host.Heard.To(store.RestoreCompleted, "restore");
            store.Restore();
            host.Step();
            // A restore that finds nothing must still raise its event, with an empty list, or a
            // caller waiting for it would hang.
            Assert.Empty(host.Heard.Values<StoreRestore>("restore").Single().Transactions);

            store.Buy(StoreCatalogue.AdsRemoval);
            host.Click(host.Find<StoreSheet>().Confirm);
            Assert.True(store.IsPurchased(StoreCatalogue.AdsRemoval));
        }

        using var again = new ServicesHost(folder.Data);
        var restored = again.Services.Store;
        // Restore and Buy answer through different events, so both are listened to, each under its
        // own name.
        again.Heard.To(restored.RestoreCompleted, "restore").To(restored.TransactionStateChanged, "transaction");
        restored.Restore();
        restored.Buy(StoreCatalogue.AdsRemoval);
        again.Step();

        Assert.Equal((StoreCatalogue.AdsRemoval, TransactionState.Restored),
            again.Heard.Values<StoreRestore>("restore").Single().Transactions.Select(transaction => (transaction.ProductId, transaction.State)).Single());
        // Buying an owned product is answered with AlreadyOwned without a sheet being confirmed.
        // Single also fails if the restore raised a transaction of its own.
        Assert.Equal(StoreTransaction.AlreadyOwned, Transactions(again).Single().ErrorCode);
    }

    [Fact]
    public void InitialisingListsTheProductsItSellsAndTheIdsItDoesNot()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        host.Heard.To(host.Services.Store.InitializeCompleted, "init");
        host.Services.Store.Initialize(["GEM_PACK1", "OFFER_APPAREL2_LEGENDARY3", "NONE"]);
        host.Step();

        var answer = host.Heard.Values<StoreInitialization>("init").Single();
        // The sequences are compared in order, so the products must come back in the order asked
        // for, while the unknown id moves to InvalidIds instead of failing the whole call.
        Assert.Equal(["GEM_PACK1", "OFFER_APPAREL2_LEGENDARY3"], answer.Products.Select(product => product.Id));
        Assert.Equal(["NONE"], answer.InvalidIds);
        // Pins the size of the shipped catalogue: adding or removing a product means changing this
        // number too.
        Assert.Equal(105, StoreCatalogue.Shipped().Products.Count);
    }

    /// <summary>
    /// In the first row the purchase goes through but its verification fails, with code 0; in the
    /// second it fails with Declined and is never verified. Neither may leave the product owned.
    /// </summary>
    [Theory]
    [InlineData("""{ "store": { "purchase": "unverified" } }""", TransactionState.Purchased, VerificationState.Failed, 0)]
    [InlineData("""{ "store": { "purchase": "fail" } }""", TransactionState.Failed, VerificationState.NotChecked, StoreTransaction.Declined)]
    public void ASwitchedOffPurchaseAnswersAsTheSwitchSays(string switches, TransactionState state, VerificationState verification, int code)
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        host.WriteFile("services.json", switches);
        var store = host.Services.Store;
        host.Heard.To(store.TransactionStateChanged, "transaction");
        store.Buy(StoreCatalogue.AdsRemoval);
        host.Click(host.Find<StoreSheet>().Confirm);

        Assert.Equal((state, verification, code), Transactions(host).Select(transaction => (transaction.State, transaction.Verification, transaction.ErrorCode)).Single());
        Assert.False(store.IsPurchased(StoreCatalogue.AdsRemoval));
    }

    [Fact]
    public void ASilentStoreNeverAnswersItsInitialisationAndAFailingOneSaysWhy()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var store = host.Services.Store;
        host.Heard.To(store.InitializeCompleted, "init").To(store.RestoreCompleted, "restore");
        host.WriteFile("services.json", """{ "store": { "initialize": "silent", "restore": "fail", "payments": "fail" } }""");
        store.Initialize(["GEM_PACK1"]);
        store.Restore();
        // Runs on long after both calls, so that a late answer to the silent initialisation would
        // be caught by the check of the names below.
        host.Run(11);

        Assert.Equal(["restore"], host.Heard.Names);
        Assert.NotNull(host.Heard.Values<StoreRestore>("restore").Single().Error);
        Assert.False(store.CanMakePayments);

        // This replaces the whole file while the store is alive, so the next Initialize must
        // follow the new switch without a new host.
        host.WriteFile("services.json", """{ "store": { "initialize": "fail" } }""");
        store.Initialize(["GEM_PACK1"]);
        host.Step();
        Assert.NotNull(host.Heard.Values<StoreInitialization>("init").Single().Error);
    }

    /// <summary>
    /// One event carries a list of transactions, so the lists are joined in the order heard and a
    /// test can compare single transactions across events.
    /// </summary>
    private static List<StoreTransaction> Transactions(ServicesHost host) =>
        [.. host.Heard.Values<IReadOnlyList<StoreTransaction>>("transaction").SelectMany(list => list)];
}
