/*
 * Supplies the names that the Log methods in the other half of this class put on events and
 * parameters. The strings are what reaches the service, so changing one splits its figures between
 * an old and a new name, while renaming a constant changes nothing that is sent.
 */
namespace Velmora.Game.Shell.Analytics;

// The names of the events and their parameters, as the analytics reports know them.
public sealed partial class AnalyticsController
{
    public const string EventStartGame = "start_game";
    public const string EventStorePurchase = "store_purchase";
    public const string EventMatchFinished = "match_finished";
    public const string EventTutorial = "tutorial";
    public const string EventAdComplete = "ad_complete";
    public const string EventItemUpgrade = "item_upgrade";
    public const string EventLootbagOpen = "lootbag_open";
    public const string EventNotificationStartGame = "notification_start_game";
    public const string EventBrokenSave = "broken_save";

    public const string ParameterAppVersion = "app_ver";
    /// <summary>
    /// Shared by store purchases, which send a number, and the tutorial, which sends the name of
    /// its state.
    /// </summary>
    public const string ParameterPartId = "part_id";
    public const string ParameterStepId = "step_id";
    public const string ParameterMatchId = "match_id";
    public const string ParameterMatchesCount = "matches_count";
    public const string ParameterCondition = "condition";
    public const string ParameterCoins = "coins";
    public const string ParameterGems = "gems";
    public const string ParameterTrophies = "trophies";
    /// <summary>
    /// The player's own overall; the opponent's has its own name below, as a finished match sends
    /// both.
    /// </summary>
    public const string ParameterOverallPlayer = "overall";
    public const string ParameterOverallOpponent = "overall_opponent";
    public const string ParameterRetry = "retry";
    public const string ParameterResult = "result";
    public const string ParameterItemId = "item_id";
    /// <summary>
    /// Carries the number of the rewarded video's placement.
    /// </summary>
    public const string ParameterOriginId = "origin_id";
    public const string ParameterBagId = "bag_id";
    public const string ParameterGemsUse = "gems_use";
    public const string ParameterBoosterUsed = "booster";
    public const string ParamterNewLevel = "new_level";
}
