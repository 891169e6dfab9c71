using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Shop;

public sealed class DailyTasksTests
{
    [Fact]
    public void AReachedTaskIsClaimedOnceForItsCoinsAndANewDayTakesTheLeftOverClaimButtonAway()
    {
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
        var reward = rig.Settings.GetActiveTask(0, rig.State.activeDailyTasks![0].id).goldReward;
        Assert.True(panel.ClaimStatus.Active);
        Assert.False(panel.WatchAdButton.Active);

        Press.Twice(game, panel.ClaimStatus.Button);
        panel.ClaimTask();
        game.Run(1);
        Assert.Equal(reward, rig.State.coins);
        Assert.True(rig.State.activeDailyTasks[0].isClaimed);
        Assert.True(panel.ClaimedStatus.Active && !panel.ClaimStatus.Active);

        // A new day: the panels show the fresh tasks at once, running, with their swap buttons back.
        rig.Wait(rig.Hub.HeadsUp.GetDailyTimeLeft() + TimeSpan.FromSeconds(2));
        Assert.False(rig.State.activeDailyTasks[0].isClaimed);
        Assert.True(panel.WatchAdButton.Active);
        Assert.False(panel.ClaimedStatus.Active || panel.ClaimStatus.Active);
        panel.ClaimTask();
        Assert.Equal(reward, rig.State.coins);
        game.Log.TakeErrors();
    }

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
        Assert.Equal(rig.Settings.entriesBullseye, entries);

        Press.Twice(game, bullseye.ButtonPlay.Button);
        bullseye.LoadGame();
        Assert.Equal(entries - 1, rig.State.bullseye.entries);
        Assert.Equal(GameModeEnum.BULLSEYE, rig.Hub.Cache.Center.GameConfig!.mode);
        game.Log.TakeErrors();
    }
}
