/*
 * Drives the store through three answers it listens for: initialisation, restore and transaction
 * changes. Initialize asks for the products by their enum names, the product answer starts a
 * restore, and only the restore's success sets initDone, which Initialize waits for. A purchase is
 * held in billingProduct and purchaseAction from the call to Buy until its answer arrives, and
 * that pair decides which transactions count. The node must be created before Initialize is
 * called, since the listeners are attached in OnCreated.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Rules;
using Velmora.Services.Store;

namespace Velmora.Game.Shell.Store;

/// <summary>Sells the gem packs and offers for real money: prices, sales, one purchase at a time, and the ads removal restored.</summary>
/// <remarks>
/// What a purchase grants is the caller's: its action runs once, when the store reports the product bought and vouches for
/// the receipt. A store that does not answer its initialisation is given up after <see cref="GiveUpSeconds"/>.
/// </remarks>
public sealed class BillingController(IStore store, IFaultReport faults, Func<DataCenter> center) : Node, IStorePrices
{
    public const float GiveUpSeconds = 10;

    /// <summary>
    /// The enum's member names double as the store's product ids, matched case-sensitively, so
    /// renaming a member changes the id that is asked for.
    /// </summary>
    private static readonly Dictionary<string, BillingProductEnum> ByName =
        Enum.GetValues<BillingProductEnum>().ToDictionary(product => product.ToString(), StringComparer.Ordinal);

    /// <summary>
    /// Filled by the initialisation answer and emptied by CleanUp; until then prices read -1 and
    /// purchases are refused.
    /// </summary>
    private readonly Dictionary<BillingProductEnum, StoreProduct> products = [];
    private List<string> productsSale20 = [];
    private List<string> productsSale50 = [];
    /// <summary>
    /// Null while a restore runs means that nobody asked for it: its failure is then reported
    /// silently.
    /// </summary>
    private Action? restoreAction;
    private Action? purchaseAction;

    public bool initProcessing { get; private set; }

    public bool initDone { get; private set; }

    /// <summary>The product being bought, until the store's answer about it has come.</summary>
    public StoreProduct? billingProduct { get; private set; }

    public IReadOnlyDictionary<BillingProductEnum, StoreProduct> Products => products;

    /// <summary>Reads the products and restores what the player owns; true once both have answered.</summary>
    public async Task<bool> Initialize()
    {
        if (initDone)
            return true;

        initProcessing = true;
        if (store.IsAvailable)
        {
            // NONE stands for no product, so it is kept out of the request.
            store.Initialize([.. ByName.Keys.Where(name => name != nameof(BillingProductEnum.NONE))]);
        }
        else
        {
            (initProcessing, initDone) = (false, false);
            Stage.Log.LogError("BillingServices are not available");
        }

        // When the store is unavailable, initProcessing is already false and the wait ends without
        // using up the time limit.
        var deadline = Stage.Time.RealElapsed + GiveUpSeconds;
        await Until(() => !initProcessing || Stage.Time.RealElapsed >= deadline);
        if (initProcessing)
        {
            // Giving up only ends the wait. The listeners stay attached, so a late answer still
            // fills the products and can set initDone afterwards.
            initProcessing = false;
            Stage.Log.LogWarning("The store did not answer within {Seconds} s; the game goes on without it", GiveUpSeconds);
        }

        return initDone;
    }

    /// <summary>
    /// Resets initDone as well, so the next Initialize asks the store again instead of returning at
    /// once.
    /// </summary>
    public void CleanUp()
    {
        products.Clear();
        productsSale20 = [];
        productsSale50 = [];
        (initProcessing, initDone) = (false, false);
        Forget();
    }

    /// <summary>
    /// Both lists are copied and replaced together; later changes to the caller's collections have
    /// no effect here.
    /// </summary>
    public void SetProductsSale(IEnumerable<string> sale20, IEnumerable<string> sale50) =>
        (productsSale20, productsSale50) = ([.. sale20], [.. sale50]);

    /// <summary>A pack on both sales is sold at the larger discount.</summary>
    public ProductSaleEnum GetProductSale(string productUid) =>
        productsSale50.Contains(productUid) ? ProductSaleEnum.SALE50
        : productsSale20.Contains(productUid) ? ProductSaleEnum.SALE20
        : ProductSaleEnum.NONE;

    /// <summary>The price for display and the spending record; -1 for a product the store does not know or a price it wrote oddly.</summary>
    public float GetProductPrice(BillingProductEnum product) => products.TryGetValue(product, out var found) ? GetProductPrice(found) : -1;

    /// <summary>
    /// Only digits and a decimal point are accepted, whatever the device's culture: "4.99" gives
    /// 4.99, while "4,99" and "$4.99" give -1. Callers must test for a negative price before using
    /// it.
    /// </summary>
    public static float GetProductPrice(StoreProduct product) =>
        float.TryParse(product.Price, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var price) ? price : -1;

    public string GetPlatformId(BillingProductEnum product) => products.TryGetValue(product, out var found) ? found.PlatformId : "";

    /// <summary>Buys one product; a tap while another purchase waits for its answer is ignored.</summary>
    public void PurchaseProduct(BillingProductEnum product, Action onComplete)
    {
        // The refused call's onComplete is dropped, not queued.
        if (billingProduct is { } pending)
        {
            Stage.Log.LogInformation("The purchase of {Pending} is under way; {Product} is not bought", pending.Id, product);
            return;
        }

        // Each refusal is reported as a fault and leaves billingProduct null, so the next attempt
        // is not blocked; onComplete does not run.
        if (!store.CanMakePayments)
            Report("Purchases are not allowed");
        else if (!products.TryGetValue(product, out var found))
            Report("Failed to get product definition: " + product);
        else if (store.IsPurchased(found.Id))
            Report("Product is already purchased: " + product);
        else
        {
            (billingProduct, purchaseAction) = (found, onComplete);
            store.Buy(found.Id);
        }
    }

    /// <summary>
    /// The action runs only if the restore succeeds; a failure reports a visible fault and drops
    /// it. A second call before the answer replaces the first action.
    /// </summary>
    public void RestorePurchases(Action onComplete)
    {
        restoreAction = onComplete;
        store.Restore();
    }

    public void RestorePurchase(BillingProductEnum product)
    {
        if (product == BillingProductEnum.OFFER_ADS_REMOVE)
            TryUpdateAdsFree();
    }

    /// <summary>Marks the player as owning the ads removal; the next save keeps it.</summary>
    public void TryUpdateAdsFree() => center().UpdateAdsFree();

    public void SetInitParameters(bool isDone, bool isProcessing) => (initDone, initProcessing) = (isDone, isProcessing);

    protected override void OnCreated()
    {
        Listen(store.InitializeCompleted, OnInitializeStoreComplete);
        Listen(store.TransactionStateChanged, OnTransactionStateChange);
        Listen(store.RestoreCompleted, OnRestorePurchasesComplete);
    }

    /// <summary>
    /// Success here does not finish the initialisation: initProcessing stays true until the restore
    /// started below has answered.
    /// </summary>
    private void OnInitializeStoreComplete(StoreInitialization result)
    {
        if (result.Error is { } error)
        {
            (initProcessing, initDone) = (false, false);
            Stage.Log.LogError("Failed to initialize store with error: {Error}", error);
            return;
        }

        // TryAdd keeps the first entry for a key, so a repeated initialisation does not overwrite
        // known products. An id without an enum member lands under NONE.
        foreach (var product in result.Products)
            products.TryAdd(ByName.GetValueOrDefault(product.Id, BillingProductEnum.NONE), product);
        if (result.InvalidIds.Count > 0)
            Stage.Log.LogWarning("Store initialization reveals invalid products with ids: {Ids}", string.Join(",", result.InvalidIds));

        // Marks the coming restore as the start-up's own.
        restoreAction = null;
        store.Restore();
    }

    private void OnRestorePurchasesComplete(StoreRestore result)
    {
        // Taken and cleared before anything else, so the action may itself call RestorePurchases
        // without its new action being wiped.
        var asked = restoreAction;
        restoreAction = null;
        if (result.Error is { } error)
        {
            // A restore that fails after start-up leaves initDone true; only one that belongs to
            // the initialisation ends it as failed.
            if (!initDone)
                (initProcessing, initDone) = (false, false);
            faults.ReportException(new InvalidOperationException($"Failed to restore purchases with error: {error}"), silent: asked is null, fatal: false);
            return;
        }

        foreach (var transaction in result.Transactions)
        {
            if (transaction.ProductId == nameof(BillingProductEnum.OFFER_ADS_REMOVE))
                TryUpdateAdsFree();
        }

        asked?.Invoke();
        if (!initDone)
            (initProcessing, initDone) = (false, true);
    }

    /// <summary>
    /// Other states are passed over, so a purchase in such a state keeps waiting and goes on
    /// blocking new ones.
    /// </summary>
    private void OnTransactionStateChange(IReadOnlyList<StoreTransaction> transactions)
    {
        foreach (var transaction in transactions)
        {
            if (transaction.State == TransactionState.Failed)
                Failed(transaction);
            else if (transaction.State == TransactionState.Purchased)
                Purchased(transaction);
        }
    }

    private void Failed(StoreTransaction transaction)
    {
        Stage.Log.LogInformation("Buy product with id:{Id} failed with error. Error: {Error}", transaction.ProductId, transaction.Error);
        // A failure of some other product leaves the pending purchase in place.
        if (transaction.ProductId == billingProduct?.Id)
            Forget();
        // A cancellation is the player's own choice, so it is logged but not reported as a fault.
        if (transaction.ErrorCode != StoreTransaction.Cancelled)
        {
            Stage.Log.LogWarning("Test payment failed");
            Report($"Product purchase {transaction.ProductId} failed with error: {transaction.Error}");
        }
        else
        {
            Stage.Log.LogInformation("Payment process canceled by user!");
        }
    }

    /// <summary>
    /// Grants only for the pending product. A repeated answer finds billingProduct null and stops,
    /// which keeps the action from running twice.
    /// </summary>
    private void Purchased(StoreTransaction transaction)
    {
        if (billingProduct is not { } product)
        {
            Stage.Log.LogWarning("Billing product is null: the purchase of {Id} was answered already", transaction.ProductId);
            return;
        }

        if (transaction.ProductId != product.Id)
        {
            Stage.Log.LogInformation("Buy product with id:{Id} finished successfully with verification state {State}.",
                transaction.ProductId, transaction.Verification);
            return;
        }

        // The action is copied and the pending pair cleared before it runs, so it may start
        // another purchase; a failed verification frees the slot as well.
        var action = purchaseAction;
        Forget();
        if (transaction.Verification == VerificationState.Failed)
        {
            Report($"Product purchase {transaction.ProductId} failed with error: the store could not verify the receipt");
            return;
        }

        // A price that could not be parsed is -1 and is left out of the spending record, yet the
        // purchase is still granted.
        var price = GetProductPrice(product);
        if (price >= 0)
            center().LogSpending(price);
        Stage.Log.LogInformation("Buy product with id:{Id} finished successfully with verification state {State}.",
            transaction.ProductId, transaction.Verification);
        if (action is null)
            Stage.Log.LogError("Purchase action is null");
        else
            action();
    }

    private void Forget() => (billingProduct, purchaseAction) = (null, null);

    private void Report(string message) => faults.ReportException(new InvalidOperationException(message), silent: false, fatal: false);
}
