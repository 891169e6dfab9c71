/*
 * Serves the testers' match panel by reading the hub and the loaded match at the moment of each
 * call, keeping no copies between calls. With no hub or match loaded, the reads and actions that
 * go through them fall back to false, null, an empty list or doing nothing. The nested shop
 * services differ: they throw when no hub is loaded.
 */
using Velmora.Engine;
using Velmora.Game.Match.Flow;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Testers;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Tutorial;
using Velmora.Services.Store;

namespace Velmora.Game.Match.Hud;

/// <summary>The testers' match panel over the running hub and the match of the loaded core scene.</summary>
public sealed class HubCoreTest : ICoreTestServices
{
    public static ICoreTestServices Instance { get; } = new HubCoreTest();

    /// <summary>
    /// Comparing with true turns the null of a missing hub into false.
    /// </summary>
    public bool Developer => GameManager.Self?.Remote.isDeveloper == true;

    public bool FirstStart => GameManager.Self?.Cache.Center.FirstStart == true;

    public GameConfig? Config => GameManager.Self?.Cache.Center.GameConfig;

    public Random Random => Stage.Current.Random;

    public void EndMatch()
    {
        // Sets only the controller's flag; no score or output is written here.
        if (CommonScript.i?.gameController is { } match)
            match.matchEnded = true;
    }

    public void CompleteGameplayOnboarding() => TutorialManager.Self?.GameplayCompleted();

    public void FinishGame() => GameManager.Self?.FinishGame();

    public IDebugShopServices Shop { get; } = new HubDebugShop();

    public IEnumerable<StoreProduct> Products => GameManager.Self?.Billing.Products.Values ?? [];

    private sealed class HubDebugShop : IDebugShopServices
    {
        public MasterSettings Settings => Hub.Data.Center.Settings;

        public DataCenter Center => Hub.Data.Center;

        public IStorePrices? Store => Hub.Billing;

        public string Translate(string key) => Hub.Localization.GetTranslation(key);

        /// <summary>
        /// Skips the cloud synchronization that SaveState can also do.
        /// </summary>
        public void SaveWithoutCloud() => Hub.Data.SaveState(synchronize: false);

        private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");
    }
}
