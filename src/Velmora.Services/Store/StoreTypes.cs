namespace Velmora.Services.Store;

/// <summary>A product as the store lists it; the price is a text with "." before the cents, such as "4.99".</summary>
public sealed record StoreProduct(string Id, string PlatformId, string Title, string Price);

/// <summary>The answer to initialising: the products found, the ids asked for that the store does not sell, or an error.</summary>
public sealed record StoreInitialization(IReadOnlyList<StoreProduct> Products, IReadOnlyList<string> InvalidIds, string? Error = null);

/// <summary>The answer to a restore: what the player owns, or an error.</summary>
public sealed record StoreRestore(IReadOnlyList<StoreTransaction> Transactions, string? Error = null);

public enum TransactionState
{
    Purchasing,
    Purchased,
    Failed,
    Restored,
    Deferred,
    Refunded,
}

/// <summary>Whether the store vouches for a receipt.</summary>
public enum VerificationState
{
    NotChecked,
    Success,
    Failed,
}

/// <summary>One purchase as it stands. A failed one carries a code: 0 when the player cancelled.</summary>
public sealed record StoreTransaction(
    string ProductId, TransactionState State, VerificationState Verification = VerificationState.NotChecked, int ErrorCode = 0, string Error = "")
{
    public const int Cancelled = 0;
    public const int Declined = 1;
    public const int AlreadyPending = 2;
    public const int UnknownProduct = 3;
    public const int AlreadyOwned = 4;
}
