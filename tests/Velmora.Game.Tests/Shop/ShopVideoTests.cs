/*
 * Plays rewarded videos in the shop twice per test, first closed two seconds early and then
 * watched to the end. The early close must leave the saved state and the button as they were, so
 * that the same button can start the second video. The full one must then change the state exactly
 * once, giving a lootbag or swapping a daily task.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Parts;
using Velmora.Services.Ads;

namespace Velmora.Game.Tests.Shop;

/// <summary>The shop's videos as a player meets them: closed before their end they give nothing, watched through they give once.</summary>
public sealed class ShopVideoTests
{
    [Fact]
    public void AFreeBagsVideoClosedEarlyGivesNothingAndTheButtonThenGivesTheBagForAWholeVideo()
    {
        // One free bag is used up before the shop opens, which makes the panel offer its video
        // button in place of the buy button.
        using var rig = new ShopRig(state => state.daily!.freeLootbags = state.daily.freeLootbags - 1);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.BAGS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var free = (LootbagPanelFree)game.Find<BagsCell>().Panels[0];
        var left = rig.State.daily!.freeLootbags;
        Assert.True(free.ButtonWatchAd.Active && !free.BuyButton.Active);

        game.Click(free.ButtonWatchAd.Button.Button);
        game.Run(AdCard.RewardedSeconds - 2);
        game.Click(game.Find<AdCard>().CloseButton);
        game.Run(1);
        Assert.Equal((left, SceneEnum.SHOP), (rig.State.daily.freeLootbags, rig.Current));
        // The pending list may be null when no bag was ever added, and that counts as empty.
        Assert.Empty(rig.State.pendingLootbags ?? []);
        Assert.True(free.ButtonWatchAd.Button.IsInteractable);

        game.Click(free.ButtonWatchAd.Button.Button);
        game.Run(AdCard.RewardedSeconds + 0.5);
        // The card closed earlier may still be found, so the filter picks the one now playing.
        game.Click(game.Find<AdCard>(card => !card.IsClosed).DoneButton);
        // Half a second is enough for the reward to be saved, and the pending bag is counted
        // before the wait for the lootbag screen.
        game.Run(0.5);
        Assert.Equal(left - 1, rig.State.daily.freeLootbags);
        Assert.Single(rig.State.pendingLootbags!);
        game.RunUntil(() => rig.Current == SceneEnum.LOOTBAG);
        game.Log.TakeErrors();
    }

    [Fact]
    public void ATaskSwapsVideoClosedEarlyKeepsTheTaskAndTheButtonThenSwapsItForAWholeVideo()
    {
        // Progress starts at 1 so that a kept task (1) can be told from a swapped one (0).
        using var rig = new ShopRig(state => state.activeDailyTasks![1].progress = 1);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.DAILY_TASKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var panel = game.Find<DailyTasksCell>().Panels[1];
        var record = rig.State.activeDailyTasks![1];
        var others = (rig.State.activeDailyTasks[0], rig.State.activeDailyTasks[2]);
        Assert.True(panel.WatchAdButton.Active && panel.WatchAdButton.IsInteractable);

        game.Click(panel.WatchAdButton.Button);
        game.Run(AdCard.RewardedSeconds - 2);
        game.Click(game.Find<AdCard>().CloseButton);
        game.Run(1);
        // Same compares references, so even an equal copy of the task would count as a swap.
        Assert.Same(record, rig.State.activeDailyTasks[1]);
        Assert.Equal(1, record.progress);
        Assert.True(panel.WatchAdButton.Active && panel.WatchAdButton.IsInteractable);

        game.Click(panel.WatchAdButton.Button);
        game.Run(AdCard.RewardedSeconds + 0.5);
        game.Click(game.Find<AdCard>(card => !card.IsClosed).DoneButton);
        game.Run(1);
        var swapped = rig.State.activeDailyTasks[1];
        Assert.NotSame(record, swapped);
        Assert.Equal((0, false), (swapped.progress, swapped.isUnlocked));
        Assert.Equal(others, (rig.State.activeDailyTasks[0], rig.State.activeDailyTasks[2]));
        Assert.Equal(rig.Settings.GetActiveTask(1, swapped.id), panel.Task);
        // A single task counts to 1 and reads "0 / 1"; another with progressToUnlock at 3 reads "0
        // / 3".
        Assert.Equal("0 / " + (panel.Task!.isSingle ? 1 : panel.Task.progressToUnlock), panel.ProgressText);
        game.Log.TakeErrors();
    }
}
