using Velmora.Game.State.Cache;
using Velmora.Services.Store;

namespace Velmora.Game.Shell.Testers;

/// <summary>What the testers' match panel reaches around it: the developer flag, the game's record, the match and the way out.</summary>
public interface ICoreTestServices
{
    /// <summary>The remote "Developer" flag: without it the panel shows nothing.</summary>
    bool Developer { get; }

    /// <summary>A new player's first game, the gameplay tutorial.</summary>
    bool FirstStart { get; }

    GameConfig? Config { get; }

    Random Random { get; }

    /// <summary>No later point may score: the result stands.</summary>
    void EndMatch();

    /// <summary>Ends the gameplay onboarding as its last step does.</summary>
    void CompleteGameplayOnboarding();

    /// <summary>Hands the result back and leaves the match.</summary>
    void FinishGame();

    /// <summary>What the testers' shop list buys with.</summary>
    IDebugShopServices Shop { get; }

    /// <summary>The store's products, for the export.</summary>
    IEnumerable<StoreProduct> Products { get; }
}
