/*
 * Plays the part of a store on the player's own machine. Buy either refuses at once by its own
 * rules or opens a StoreSheet; the sheet calls Complete with the player's choice, and both ways
 * end in Answer, which logs the transaction and raises TransactionStateChanged. Initialize and
 * Restore answer through their own events on a later frame. Pending allows one purchase at a time,
 * and owned, read from the file at the start and written when it grows, is what IsPurchased and
 * Restore go by.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Storage;

namespace Velmora.Services.Store;

/// <summary>
/// A store that charges nothing: every purchase is confirmed on a sheet that says so. What the player owns for good, the
/// ads removal, is kept in store.json beside the save, as a real store would keep it on its own side.
/// </summary>
public sealed class LocalStore : IStore
{
    public const string FileName = "store.json";

    private readonly Stage stage;
    private readonly ServiceFaults faults;
    /// <summary>
    /// Read at the first lookup, not in the constructor, so a faulty products file throws from the
    /// first Initialize or Buy that needs it.
    /// </summary>
    private readonly Lazy<StoreCatalogue> catalogue;
    private readonly SafeFile file;
    /// <summary>
    /// Holds each id bought here at most once; Complete checks before it adds.
    /// </summary>
    private readonly List<string> owned = [];

    public LocalStore(Stage stage, ServiceFaults faults, StoreCatalogue? catalogue = null)
    {
        this.stage = stage;
        this.faults = faults;
        this.catalogue = new(() => catalogue ?? StoreCatalogue.Shipped());
        file = stage.Data.File(FileName);
        if (file.Read().Content is { } content)
            owned.AddRange(ReadOwned(content));
    }

    public bool IsAvailable => true;

    public bool CanMakePayments => !faults.Is("store", "payments", "fail");

    /// <summary>The sheet waiting for the player's answer, if any.</summary>
    public StoreSheet? Pending { get; private set; }

    public GameEvent<StoreInitialization> InitializeCompleted { get; } = new();

    public GameEvent<IReadOnlyList<StoreTransaction>> TransactionStateChanged { get; } = new();

    public GameEvent<StoreRestore> RestoreCompleted { get; } = new();

    public void Initialize(IReadOnlyList<string> productIds) => Reply.Later(() =>
    {
        // Any other mode is null here and falls through to the normal answer. After "silent" no
        // event follows at all, so a caller has to bring its own time limit.
        switch (faults.Mode("store", "initialize"))
        {
            case "silent":
                stage.Log.LogWarning("The store does not answer its initialisation (services.json)");
                return;
            case "fail":
                InitializeCompleted.Raise(new StoreInitialization([], [], "The store could not be reached (services.json)"));
                return;
        }

        var found = new List<StoreProduct>();
        var invalid = new List<string>();
        foreach (var id in productIds)
        {
            // Each id asked for lands in exactly one of the two lists, in the order given; an
            // unknown id is no error for the whole request.
            if (catalogue.Value.Find(id) is { } product)
                found.Add(product);
            else
                invalid.Add(id);
        }

        InitializeCompleted.Raise(new StoreInitialization(found, invalid));
    });

    public bool IsPurchased(string productId) => owned.Contains(productId);

    public void Buy(string productId)
    {
        // The arms are tried from the top and the first that holds gives the reason, so an unknown
        // product asked for while a sheet is open is reported as AlreadyPending. The last arm,
        // null, means the purchase may go on.
        var refusal = true switch
        {
            _ when Pending is not null => (StoreTransaction.AlreadyPending, $"Another purchase, of {Pending.Product.Id}, waits for an answer"),
            _ when !CanMakePayments => (StoreTransaction.Declined, "Purchases are not allowed (services.json)"),
            _ when catalogue.Value.Find(productId) is null => (StoreTransaction.UnknownProduct, $"The store does not sell {productId}"),
            _ when IsPurchased(productId) => (StoreTransaction.AlreadyOwned, $"{productId} is owned already"),
            _ => ((int, string)?)null,
        };

        // The pattern matches only when refusal has a value, and takes it apart in the same step.
        if (refusal is var (code, reason))
        {
            // Refusals wait for a later frame, so the caller of Buy never gets its answer before
            // Buy returns.
            Reply.Later(() => Answer(new StoreTransaction(productId, TransactionState.Failed, ErrorCode: code, Error: reason)));
            return;
        }

        // The refusals above have ruled out an unknown product, so Find cannot give null here.
        // Pending is set before the sheet is shown, and a second Buy is refused from then on.
        Pending = new StoreSheet(catalogue.Value.Find(productId)!, confirmed => Complete(productId, confirmed));
        Pending.Show(stage);
    }

    public void Restore() => Reply.Later(() =>
    {
        if (faults.Is("store", "restore", "fail"))
        {
            RestoreCompleted.Raise(new StoreRestore([], "The purchases could not be restored (services.json)"));
            return;
        }

        // With nothing owned this is an empty list without an error, which is still a successful
        // restore.
        RestoreCompleted.Raise(new StoreRestore(
            [.. owned.Select(id => new StoreTransaction(id, TransactionState.Restored, VerificationState.Success))]));
    });

    private void Complete(string productId, bool confirmed)
    {
        // Cleared before any answer goes out, so a listener may call Buy again from within the
        // event without being refused as AlreadyPending.
        Pending = null;
        if (!confirmed)
        {
            Answer(new StoreTransaction(productId, TransactionState.Failed, ErrorCode: StoreTransaction.Cancelled, Error: "Cancelled by the player"));
            return;
        }

        if (faults.Is("store", "purchase", "fail"))
        {
            Answer(new StoreTransaction(productId, TransactionState.Failed, ErrorCode: StoreTransaction.Declined, Error: "The payment was declined (services.json)"));
            return;
        }

        // An unverified purchase is still reported as Purchased, with VerificationState.Failed; a
        // listener that looks at the state alone would take it for a good one.
        var verified = !faults.Is("store", "purchase", "unverified");
        // Only a verified ads removal is recorded. Other products stay out of the list, so they
        // can be bought again and are not listed by Restore.
        if (verified && productId == StoreCatalogue.AdsRemoval && !owned.Contains(productId))
        {
            owned.Add(productId);
            // The member name gives the JSON its "owned" property, the one ReadOwned looks for:
            // {"owned":["OFFER_ADS_REMOVE"]}. Renaming the field would make earlier files read as
            // empty.
            stage.Files.Write(file, () => JsonSerializer.SerializeToUtf8Bytes(new { owned }));
        }

        Answer(new StoreTransaction(productId, TransactionState.Purchased, verified ? VerificationState.Success : VerificationState.Failed));
    }

    private static IEnumerable<string> ReadOwned(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("owned", out var list)
            || list.ValueKind != JsonValueKind.Array)
        {
            return [];
        }

        // The list is filled here, before the document is disposed; a lazy query would read from
        // it too late. Entries that are not strings are dropped.
        return [.. list.EnumerateArray().Where(id => id.ValueKind == JsonValueKind.String).Select(id => id.GetString()!)];
    }

    private void Answer(StoreTransaction transaction)
    {
        stage.Log.LogInformation("Store: {Product} {State} {Verification} {Error}", transaction.ProductId, transaction.State,
            transaction.Verification, transaction.Error);
        TransactionStateChanged.Raise([transaction]);
    }
}
