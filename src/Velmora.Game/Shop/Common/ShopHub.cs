using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Common;

/// <summary>What the shop, sponsors and coaches screens use of the hub: the rules, the saves, the store, the videos and scenes.</summary>
internal static class ShopHub
{
    public static GameManager Game => GameManager.Self ?? throw new InvalidOperationException("The shop screens run inside the game's hub.");

    public static DataCenter Center => Game.Data.Center;

    public static MasterSettings Settings => Center.Settings;

    public static DataFormula.State State => Center.State;

    public static MonetizeController Ads => Game.Monetize;

    public static void Save() => Game.Data.SaveState(synchronize: false);

    /// <summary>Adds to (or, negative, takes from) a balance; the top bar and the tiles' gates hear it.</summary>
    public static void Change(TopBarType type, int amount) => Center.UpdateTopBarData(type, amount, true);

    public static void ReportTask(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective,
        RarityEnum rarity = RarityEnum.NONE) =>
        Game.Data.ReportTaskV2(TutorialManager.TutorialActive, category, action, objective, 1, rarity, TourEnum.NONE);

    public static void LogPurchase(int partId, string itemId) => Game.Analytics.LogStorePurchase(partId, itemId);

    public static void LoadScene(SceneEnum scene) => Game.Scene.LoadScene(scene);

    public static bool VideoAvailable(AdRewardedVideoEnum placement) => Game.Monetize.IsRewardedVideoAvailable(placement);

    public static TopBarType BalanceOf(CurrencyEnum currency) => currency == CurrencyEnum.COIN ? TopBarType.COINS : TopBarType.GEMS;

    public static int Balance(CurrencyEnum currency) => currency == CurrencyEnum.COIN ? State.coins : State.gems;
}
