using Microsoft.Extensions.Logging;
using Velmora.Engine.Timing;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Career.Lobby;

// Booking a finished match, paying its round, placing its bag and moving on.
public sealed partial class MatchScreen
{
    public const int PayDelayMs = 1000;
    public const int PayStepMs = 250;

    private Settling? settling;

    /// <summary>True from the booking until the lobby has moved on from the finished round.</summary>
    public bool IsSettling => settling is not null;

    /// <summary>Books the waiting result once: the hand-over is emptied as it is read, and no save goes out until it is settled.</summary>
    private void CompleteMatch()
    {
        if (TargetResult is not { } result || tour is null || tourState is null || TargetRoundIndex < 0 || TargetRoundIndex >= roundList.Count)
            return;
        var roundIndex = TargetRoundIndex;
        var rewardable = RewardableRoundIndex == roundIndex;
        TargetResult = null;
        var game = CareerHub.Game;
        if (game.showRateUs)
        {
            // A win that reached the next rating mark asks the store for its rating prompt.
            game.showRateUs = false;
            game.Controllers.Listing.RequestReview();
        }

        RoundSettlement.Begin();
        var center = CareerHub.Center;
        var firstMatch = !center.State.IsPassedOnboarding(OnboardingEnum.WIN);
        var won = RoundBooking.Book(center, new Reports(), tour, tourState, roundList[roundIndex], result, MatchCost);
        game.HeadsUp.CheckConditionStatus();
        settling = new Settling(roundIndex, won && rewardable, firstMatch);
    }

    /// <summary>After a pause, pays the round into the top bar, places its bag, and moves on.</summary>
    private async Task CompleteRound()
    {
        var done = settling!;
        var round = roundList[done.RoundIndex];
        var center = CareerHub.Center;
        await Delay.Milliseconds(PayDelayMs);
        if (!done.FirstMatch && !done.Won)
        {
            CareerScreen.FinishableWeekIndex = CareerHub.ActiveWeekIndex;
            CleanUp();
            MatchWindowIsOpen = false;
            CareerHub.Game.Scene.LoadScene(SceneEnum.CAREER);
            return;
        }

        if (done.Won)
        {
            foreach (var (type, amount) in new[] { (TopBarType.TROPHIES, round.trophies), (TopBarType.COINS, round.coins), (TopBarType.GEMS, round.gems) })
            {
                if (amount > 0)
                    center.UpdateTopBarData(type, amount, true);
                await Delay.Milliseconds(PayStepMs);
            }
        }

        var (openPending, rarity, waiting) = PlaceLootbag(round.lootbagUid, round.lootbagInstant);
        if (!IsDestroyed)
            RoundPicker?.Cells[done.RoundIndex].CleanUpRewards();
        if (waiting is not null)
        {
            // The bars stay locked until the dialog is answered; there is no way past it but an answer.
            var answer = new TaskCompletionSource<(bool, RarityEnum)>();
            LobbyDialogs.Current!.OpenFullSlots(waiting, (pending, _, kept) => answer.TrySetResult((pending, kept)));
            (openPending, rarity) = await answer.Task;
        }
        if (done.FirstMatch)
        {
            CareerScreen.FinishableWeekIndex = -1;
            CleanUp();
            if (!done.Won)
            {
                center.State.forceFirstWeek = true;
                CareerScreen.FinishableWeekIndex = CareerHub.ActiveWeekIndex;
            }

            CareerHub.Save();
        }

        await Delay.Milliseconds(PayStepMs);
        await OnResolveLootbag(done, openPending, rarity);
    }

    /// <summary>An instant bag waits to be opened; any other goes to the first free slot, or is lost when every slot is taken.</summary>
    /// <returns>Whether a bag waits to be opened, the rarity of a bag kept, and the uid of a bag that found no free slot.</returns>
    private static (bool OpenPending, RarityEnum Rarity, string? NoSlot) PlaceLootbag(string lootbagUid, bool instant)
    {
        var center = CareerHub.Center;
        if (string.IsNullOrWhiteSpace(lootbagUid) || center.Settings.GetLootbagItem(lootbagUid) is not { } bag)
            return (false, RarityEnum.NONE, null);
        if (instant)
        {
            center.AddPendingLootbag(bag.uid, center.GenerateLootbagDropIndex(false, false));
            return (true, bag.rarity, null);
        }

        var slot = center.State.GetFirstAvailableLootbagSlotIndex();
        BottomBar.OnVisualNotification.Raise(0, bag.rarity);
        if (slot >= 0)
        {
            center.State.lootbagSlots![slot] = new DataFormula.LootbagSlotState(bag.uid, center.GenerateLootbagDropIndex(false, false));
            return (false, bag.rarity, null);
        }

        if (LobbyDialogs.Current is null)
        {
            Velmora.Engine.Stage.Current.Log.LogInformation("Every lootbag slot is taken and no dialog asks what to do; the bag {Bag} is let go", bag.uid);
            return (false, RarityEnum.NONE, null);
        }

        return (false, RarityEnum.NONE, bag.uid);
    }

    private async Task OnResolveLootbag(Settling done, bool openPending, RarityEnum rarity)
    {
        var center = CareerHub.Center;
        var data = CareerHub.Game.Data;
        var matches = tour!.matches;
        var roundIndex = TargetRoundIndex >= 0 ? TargetRoundIndex : (done.FirstMatch ? -1 : done.RoundIndex);
        CleanUp();
        if (!center.State.IsPassedOnboarding(OnboardingEnum.WIN))
            center.State.SetPassedOnboarding(OnboardingEnum.WIN);
        if (rarity != RarityEnum.NONE)
        {
            data.ReportTaskV2(false, TaskCategoryType.Action, DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Bag, 1, RarityEnum.NONE, TourEnum.NONE);
            data.ReportTaskV2(false, TaskCategoryType.Action, DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Bag, 1, rarity, TourEnum.NONE);
        }

        var moreRounds = roundIndex < matches - 1;
        if (openPending)
        {
            if (!moreRounds)
                center.FinishWeek();
            CareerHub.Save(true);
            RoundSettlement.Release(!done.FirstMatch);
            var pending = center.State.pendingLootbags![0];
            ReturnTargets.LootbagParentScene = moreRounds ? SceneEnum.MATCH : SceneEnum.CAREER;
            ReturnTargets.LootbagUid = pending.lootbagUid;
            ReturnTargets.LootbagDropIndex = pending.dropIndex;
            MatchWindowIsOpen = false;
            CareerHub.Game.Scene.LoadScene(SceneEnum.LOOTBAG);
        }
        else if (moreRounds)
        {
            CareerHub.Save(true);
            RoundSettlement.Release(!done.FirstMatch);
            settling = null;
            RoundCell.CanBlink = true;
            if (!IsDestroyed)
                OnRoundSelected(center.State.activeRound);
            CareerHub.Game.Cache.RefreshIdentifierBasedReminder(ReminderGroupEnum.OPENABLE_LOOTBAGS, false);
        }
        else
        {
            // The calendar finishes the week and lets the held saves out with its own.
            CareerScreen.FinishableWeekIndex = CareerHub.ActiveWeekIndex;
            MatchWindowIsOpen = false;
            CareerHub.Game.Scene.LoadScene(SceneEnum.CAREER);
        }

        if (done.FirstMatch)
        {
            // The new player goes on to the home screen; the next round waits for a later visit.
            launched = true;
            await Delay.Milliseconds(1000);
            CareerHub.Game.Scene.LoadScene(SceneEnum.PLAYER);
            RoundSettlement.GiveBarsBack();
        }
    }

    private sealed record Settling(int RoundIndex, bool Won, bool FirstMatch);

    private sealed class Reports : RoundBooking.IReports
    {
        public void Task(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective, int value, TourEnum tour) =>
            CareerHub.Game.Data.ReportTaskV2(false, category, action, objective, value, RarityEnum.NONE, tour);

        public void Single(TaskCategoryType category, DailyTask.SingleKey key, int value) => CareerHub.Game.Data.ReportSingleTask(category, key, value);

        public void Refresh(ReminderGroupEnum group) => CareerHub.Game.Cache.RefreshIdentifierBasedReminder(group, false);
    }
}
