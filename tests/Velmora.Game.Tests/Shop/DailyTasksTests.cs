/*
 * Checks the daily tasks part of the shop: claiming rewards, progress from reports, the bullseye
 * game and the countdown to the next day. The screen tests set the static TargetShopPart before
 * opening the shop, so that it opens on the tasks. From there they press a panel's buttons or call
 * its methods, and compare the result with the saved state in the rig. A panel reflects that state
 * when its cell is filled, so a test that changes a task behind the screen calls SetData before
 * looking at the panel.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Shop;

public sealed class DailyTasksTests
{
    [Fact]
    public void AReachedTaskIsClaimedOnceForItsCoinsAndANewDayTakesTheLeftOverClaimButtonAway()
    {
        // The first task is already reached when the shop opens, and zero coins make the balance
        // equal to the reward.
        using var rig = new ShopRig(state =>
        {
            state.coins = 0;
            state.activeDailyTasks![0].isUnlocked = true;
        });
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.DAILY_TASKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var cell = game.Find<DailyTasksCell>();
        var panel = cell.Panels[0];
        // The reward depends on which task of the first category is active, so it is looked up by
        // the saved id.
        var reward = rig.Settings.GetActiveTask(0, rig.State.activeDailyTasks![0].id).goldReward;
        Assert.True(panel.ClaimStatus.Active);
        Assert.False(panel.WatchAdButton.Active);

        // Three attempts to claim in all, of which one may pay.
        Press.Twice(game, panel.ClaimStatus.Button);
        panel.ClaimTask();
        game.Run(1);
        Assert.Equal(reward, rig.State.coins);
        Assert.True(rig.State.activeDailyTasks[0].isClaimed);
        Assert.True(panel.ClaimedStatus.Active && !panel.ClaimStatus.Active);

        // A new day: the panels show the fresh tasks at once, running, with their swap buttons back.
        rig.Wait(rig.Hub.HeadsUp.GetDailyTimeLeft() + TimeSpan.FromSeconds(2));
        // The wait goes two seconds past the daily change, so the record read here belongs to the
        // new task.
        Assert.False(rig.State.activeDailyTasks[0].isClaimed);
        Assert.True(panel.WatchAdButton.Active);
        Assert.False(panel.ClaimedStatus.Active || panel.ClaimStatus.Active);
        // The fresh task has not been reached, so claiming it must pay nothing even when the
        // method is called directly.
        panel.ClaimTask();
        Assert.Equal(reward, rig.State.coins);
        game.Log.TakeErrors();
    }

    [Fact]
    public void EveryTaskOfTheCatalogueIsFinishedByItsOwnReportsAndClaimedOnItsPanelForItsCoins()
    {
        using var rig = new ShopRig(state => state.coins = 0);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.DAILY_TASKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var cell = game.Find<DailyTasksCell>();
        var data = rig.Hub.Data;
        var coins = 0;
        // Goes through the whole catalogue, so a task whose reports cannot finish it fails under
        // its own title.
        for (var category = 0; category < rig.Settings.groupDailyTask.Count; category++)
        {
            var tasks = rig.Settings.groupDailyTask[category].tasksInCategory;
            for (var id = 0; id < tasks.Length; id++)
            {
                var task = tasks[id];
                // A new record clears the progress and claim of the previous task in this
                // category. The panel keeps its old content until SetData runs.
                rig.State.activeDailyTasks![category] = new DataFormula.ActiveTasks { id = id };
                cell.SetData();
                var panel = cell.Panels[category];
                Assert.False(panel.ClaimStatus.Active, task.title);

                // One-step tasks with a key are reported by that key in a single call. The others
                // go through the general report, which also carries an action, an objective, a
                // rarity and a tour.
                if (task.isSingle && task.singleKey != DailyTask.SingleKey.None)
                {
                    data.ReportSingleTask((TaskCategoryType)category, task.singleKey, task.progressToUnlock);
                }
                else
                {
                    // ANY is a condition of the task and not something that happens in a game, so
                    // the report says NONE. This also checks that such a task accepts a report
                    // without a rarity or tour.
                    var rarity = task.collectRarity == RarityEnum.ANY ? RarityEnum.NONE : task.collectRarity;
                    var tour = task.tourEnum == TourEnum.ANY ? TourEnum.NONE : task.tourEnum;
                    // An incremental task with a goal of 5 takes five reports of 1, while another
                    // kind can be finished by one report of 5. The bound on step lets a task that
                    // never unlocks fail the assertion below instead of looping forever.
                    for (var step = 0; step < task.progressToUnlock && !rig.State.activeDailyTasks[category].isUnlocked; step++)
                        data.ReportTaskV2(false, (TaskCategoryType)category, task.actionType, task.objectiveType, task.isIncremental ? 1 : task.progressToUnlock, rarity, tour);
                }

                // Tasks are finished away from the shop; it shows them as it fills on the way back.
                Assert.True(rig.State.activeDailyTasks[category].isUnlocked, task.title);
                cell.SetData();
                Assert.True(panel.ClaimStatus.Active, task.title);
                panel.ClaimTask();
                // The repeated claim must add nothing, since the expected total grows by one
                // reward per task.
                panel.ClaimTask();
                coins += task.goldReward;
                Assert.Equal(coins, rig.State.coins);
                Assert.True(rig.State.activeDailyTasks[category].isClaimed, task.title);
            }
        }

        game.Log.TakeErrors();
    }

    /// <summary>
    /// A one-step task ignores its stored goal: with a goal of 3 it still reads "0 / 1" and then "1
    /// / 1". Other tasks show progress and goal as they are.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 3, "0 / 1")]
    [InlineData(true, 1, 3, "1 / 1")]
    [InlineData(false, 3, 5, "3 / 5")]
    public void AProgressReadsAgainstItsGoalAndAOneStepTaskCountsToOne(bool single, int progress, int goal, string expected)
    {
        var task = new DailyTask { isSingle = single, progressToUnlock = goal };
        var record = new DataFormula.ActiveTasks { progress = progress, isUnlocked = single && progress == 1 };
        var (shown, of) = TaskPanel.Progress(task, record);
        Assert.Equal(expected, $"{shown} / {of}");
    }

    [Fact]
    public void TheBullseyeStartsOneGameFromAFullSetOfEntriesAndNoneWhileTheEntriesRefill()
    {
        using var rig = new ShopRig();
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.DAILY_TASKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var bullseye = game.Find<DailyTasksCell>().Bullseye;
        var entries = rig.State.bullseye!.entries;
        // A full set matters here, because playing from it is also what starts the refill.
        Assert.Equal(rig.Settings.entriesBullseye, entries);

        Press.Twice(game, bullseye.ButtonPlay.Button);
        // The third attempt comes while the first game is being started, and must not use another
        // entry.
        bullseye.LoadGame();
        Assert.Equal(entries - 1, rig.State.bullseye.entries);
        Assert.Equal(GameModeEnum.BULLSEYE, rig.Hub.Cache.Center.GameConfig!.mode);
        game.Log.TakeErrors();
    }

    [Fact]
    public void TheTasksCountdownGoesOnAfterThePartIsScrolledAwayAndBack()
    {
        using var rig = new ShopRig();
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.DAILY_TASKS;
        var selector = rig.Open<ShopScreen>(SceneEnum.SHOP).Selector!;
        game.Click(selector.Pages[0]);
        game.Run(1.5);
        // The part has to be really out of view, or the return below would not test restarting its
        // timer.
        Assert.DoesNotContain(game.FindAll<DailyTasksCell>(), cell => cell.ActiveInTree);

        game.Click(selector.Pages[(int)ShopPartsEnum.DAILY_TASKS]);
        game.Run(1.5);
        // Looked up after the return, since the cell now on screen need not be the one shown
        // before.
        var timer = game.Find<DailyTasksCell>(cell => cell.ActiveInTree).TaskTimer;
        rig.Wait(TimeSpan.FromMinutes(10));
        var left = rig.Hub.HeadsUp.GetDailyTimeLeft();
        // The countdown is compared with the daily timer after ten more minutes. One that had
        // stopped on the way would be about ten minutes too high, far outside the two seconds
        // allowed.
        Assert.InRange(timer.Duration, left - TimeSpan.FromSeconds(2), left + TimeSpan.FromSeconds(2));
        game.Log.TakeErrors();
    }
}
