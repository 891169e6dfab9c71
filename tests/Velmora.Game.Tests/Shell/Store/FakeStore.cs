/*
 * Stands in for a store in tests by recording purchases and restores instead of carrying them out.
 * Buy and Restore raise no event, so a purchase stays unanswered until the test calls Answer.
 * Initialize does nothing either; the test calls Open when the store should report itself ready.
 */
using Velmora.Engine;
using Velmora.Services.Store;

namespace Velmora.Game.Tests.Shell.Store;

/// <summary>A store whose every answer the test gives itself, also the ones a real store should never give.</summary>
internal sealed class FakeStore : IStore
{
    public bool IsAvailable => true;

    public bool CanMakePayments => true;

    public List<string> Bought { get; } = [];

    public int Restores { get; private set; }

    public GameEvent<StoreInitialization> InitializeCompleted { get; } = new();

    public GameEvent<IReadOnlyList<StoreTransaction>> TransactionStateChanged { get; } = new();

    public GameEvent<StoreRestore> RestoreCompleted { get; } = new();

    public void Initialize(IReadOnlyList<string> productIds)
    {
    }

    public bool IsPurchased(string productId) => false;

    public void Buy(string productId) => Bought.Add(productId);

    public void Restore() => Restores++;

    /// <summary>
    /// Raises initialization before the restore result, and both handlers have run by the time a
    /// later Answer is raised.
    /// </summary>
    public void Open(params StoreProduct[] products)
    {
        InitializeCompleted.Raise(new StoreInitialization(products, []));
        RestoreCompleted.Raise(new StoreRestore([]));
    }

    /// <summary>
    /// Does not look at Bought, so a test can answer for a product nobody asked for.
    /// </summary>
    public void Answer(string productId, TransactionState state, VerificationState verification = VerificationState.Success) =>
        TransactionStateChanged.Raise([new StoreTransaction(productId, state, verification)]);
}
