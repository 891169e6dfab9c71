/*
 * Follows bags in the home screen's slots from waiting, through the countdown, to ready to claim,
 * and checks the saved slot state against the buttons and badges. Each test seeds the slots before
 * the game starts, since the screen builds its panel from that state. Countdowns are ended by
 * moving the wall clock, by paying gems or by watching a video in SpeedUpModal. The last test
 * covers slots that name something the catalogue lacks.
 */
using Velmora.Game.Development.Player;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.UI.SpeedUp;
using Velmora.Services.Ads;

namespace Velmora.Game.Tests.Development;

public sealed class LootbagSlotTests
{
    private const string BasicBag = "x0WDxRNwTa";
    private const string RareBag = "z6aY1Wq8KE";

    [Fact]
    public void One_bag_opens_at_a_time_and_the_others_can_open_once_its_countdown_ends()
    {
        using var game = new DevelopmentRig(state =>
        {
            // Two bags wait and the third slot stays empty, which gives the badge check a case of
            // each kind.
            state.lootbagSlots![0] = new DataFormula.LootbagSlotState(BasicBag, 0);
            state.lootbagSlots[1] = new DataFormula.LootbagSlotState(RareBag, 0);
        });
        var slots = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots();

        // While nothing opens, every waiting bag has its badge; the empty slot has none.
        Assert.Equal((true, true, false), (slots[0].OpenBadge.IsShown, slots[1].OpenBadge.IsShown, slots[2].OpenBadge.IsShown));
        game.Click(slots[0].ButtonOpen.Button);
        game.Run(0.5);
        Assert.True(game.Saved().lootbagSlots![0].IsClaiming);
        Assert.True(slots[0].ButtonSpeedUp.ActiveInTree);
        Assert.False(slots[1].ButtonOpen.IsInteractable);
        Assert.Equal((false, false), (slots[0].OpenBadge.IsShown, slots[1].OpenBadge.IsShown));

        // Moving the clock does not change the slots at once. After 0.2 seconds the other bag
        // still cannot be opened, and by 0.6 the panel has noticed the end of the countdown and
        // saved the bag as claimable.
        game.WallClock.Advance(TimeSpan.FromSeconds(1800));
        game.Run(0.2);
        Assert.False(slots[1].ButtonOpen.IsInteractable);
        game.Run(0.4);
        Assert.True(slots[0].ButtonClaim.ActiveInTree);
        Assert.True(slots[1].ButtonOpen.IsInteractable);
        Assert.True(game.Saved().lootbagSlots![0].claimable);

        // The bag ready to claim says so, and the other can be opened again.
        Assert.Equal((true, false), (slots[0].ClaimBadge.IsShown, slots[0].OpenBadge.IsShown));
        Assert.Equal((false, true), (slots[1].ClaimBadge.IsShown, slots[1].OpenBadge.IsShown));
    }

    [Fact]
    public void Gems_finish_an_opening_once_however_often_the_button_is_pressed()
    {
        using var game = new DevelopmentRig(state => state.lootbagSlots![0] = new DataFormula.LootbagSlotState(BasicBag, 0));
        var slot = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots()[0];
        game.Click(slot.ButtonOpen.Button);
        game.Run(0.5);
        // Read after the opening has started, so the difference later covers the speed-up alone.
        var gems = game.State.gems;
        game.Click(slot.ButtonSpeedUp.Button);
        var dialog = game.Screen<SpeedUpModal>();
        game.Run(0.6);
        // Kept before paying because the dialog is destroyed afterwards. It must be above zero, or
        // a double charge would go unseen.
        var price = dialog.CurrentPrice;
        Assert.True(price > 0);
        game.DoubleTap(dialog.ButtonGems.Button);
        game.Run(1.5);

        var saved = game.Saved();
        Assert.Equal(gems - price, saved.gems);
        Assert.True(saved.lootbagSlots![0].claimable);
        Assert.True(saved.lootbagSlots[0].gemsUsed);
        Assert.True(dialog.IsDestroyed);
        Assert.True(slot.ButtonClaim.ActiveInTree);
    }

    [Fact]
    public void A_video_watched_to_the_end_takes_its_minutes_off_and_starts_its_cooldown()
    {
        using var game = new DevelopmentRig(state => state.lootbagSlots![0] = new DataFormula.LootbagSlotState(RareBag, 0));
        var slot = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots()[0];
        game.Click(slot.ButtonOpen.Button);
        game.Run(0.5);
        // The time left is measured before the video, and the minutes taken off are the difference
        // from a second reading.
        var before = game.Hub.HeadsUp.GetLootbagTimeLeft();
        game.Click(slot.ButtonSpeedUp.Button);
        var dialog = game.Screen<SpeedUpModal>();
        game.Run(0.6);
        game.Click(dialog.ButtonWatchAd.Button);
        // The video must run its full length before Done is pressed; the extra half second leaves
        // a margin past the end.
        game.Run(AdCard.RewardedSeconds + 0.5);
        game.Click(game.Find<AdCard>().DoneButton);
        game.Run(1.5);

        var saved = game.Saved();
        var minutes = game.Hub.MasterSettings.timeSpeedUpLootbag.GetValue();
        var taken = before - game.Hub.HeadsUp.GetLootbagTimeLeft();
        // The reduction is at least the configured minutes. The extra minute leaves room for
        // countdown time that passes during the test itself.
        Assert.InRange(taken.TotalMinutes, minutes, minutes + 1);
        Assert.True(saved.lootbagSpeedAdCooldown!.IsRunning);
        // A video shortens the wait without marking the slot as paid with gems, unlike the gem
        // path, which sets gemsUsed.
        Assert.False(saved.lootbagSlots![0].gemsUsed);
        // The cooldown that has just started keeps the button from being pressed again.
        Assert.False(dialog.ButtonWatchAd.IsInteractable);
    }

    /// <summary>A bag or an item from another version of the catalogue: the slot is freed and saved, which is sound, so it is
    /// told as a warning and not as an error.</summary>
    [Fact]
    public void A_bag_slot_or_upgrade_slot_naming_what_the_catalogue_lacks_is_freed_and_told_as_a_warning()
    {
        using var game = new DevelopmentRig(state =>
        {
            // Neither uid is in the catalogue. The slots differ in kind and position, so each must
            // be freed in its own right.
            state.lootbagSlots![2] = new DataFormula.LootbagSlotState("gone-bag", 0);
            state.upgradeSlots![1] = new DataFormula.UpgradeSlotState("gone-item", (int)CustomizationEnum.APPAREL, 0, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        });
        // Both the home and the upgrades screens are visited before the save is read, so both
        // kinds of slot have been shown.
        game.Screen<PlayerScreen>();
        game.Go(SceneEnum.UPGRADES);

        var saved = game.Saved();
        Assert.True(saved.lootbagSlots![2].IsAvailable);
        Assert.True(saved.upgradeSlots![1].IsAvailable);
        Assert.Contains(game.Log.Lines, line => line.Contains("gone-bag", StringComparison.Ordinal));
        Assert.Contains(game.Log.Lines, line => line.Contains("gone-item", StringComparison.Ordinal));
        // The two uids were found among all log lines, so an empty error list proves they were
        // logged at a lower level.
        Assert.Empty(game.Log.Errors);
    }
}
