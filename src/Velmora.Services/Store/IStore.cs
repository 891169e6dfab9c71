using Velmora.Engine;

namespace Velmora.Services.Store;

/// <summary>The store that sells the game's products for real money, answering each request by one of its events.</summary>
public interface IStore
{
    bool IsAvailable { get; }

    /// <summary>Whether this player may pay at all.</summary>
    bool CanMakePayments { get; }

    /// <summary>Answers with <see cref="InitializeCompleted"/> on a later frame.</summary>
    void Initialize(IReadOnlyList<string> productIds);

    /// <summary>Whether a product that is bought once and kept for good is owned.</summary>
    bool IsPurchased(string productId);

    /// <summary>Asks the player to confirm; answers with one <see cref="TransactionStateChanged"/> when they do or do not.</summary>
    void Buy(string productId);

    /// <summary>Answers with <see cref="RestoreCompleted"/> on a later frame, listing what the player owns.</summary>
    void Restore();

    GameEvent<StoreInitialization> InitializeCompleted { get; }

    GameEvent<IReadOnlyList<StoreTransaction>> TransactionStateChanged { get; }

    GameEvent<StoreRestore> RestoreCompleted { get; }
}
