/*
 * Checks how a speed-up is priced and how the dialog that sells it reacts to its three ways of
 * paying: gems, a rewarded video and the free onboarding button. Open puts the rig on a scene,
 * opens the dialog on fake services with 90 seconds left, and gathers its SpeedUpRequested events
 * as (minutes, index, gems). The tests then click buttons or raise the static controller events,
 * run the rig forward, and compare the gathered requests with what FakeServices recorded.
 */
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.SpeedUp;

namespace Velmora.Game.Tests.UI.SpeedUp;

public sealed class SpeedUpModalTests
{
    /// <summary>
    /// 90 seconds make 2 minutes, so 4 gems at 2 each, while 60.5 seconds still count as 1: half a
    /// second over does not start a new minute. In the last row an exact hour reads as 60 minutes
    /// but costs 61 gems at 1 each, so the price is not simply the shown minutes times the rate,
    /// and a tidier formula would break it.
    /// </summary>
    [Theory]
    [InlineData(90, 2, 2, 4)]
    [InlineData(60, 3, 1, 3)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(60.5, 1, 1, 1)]
    [InlineData(3600, 1, 60, 61)]
    public void ThePriceIsReckonedInSinglePrecisionAndAnyPartMinuteCountsWhole(double seconds, int perMinute, int minutes, int price)
    {
        var left = TimeSpan.FromSeconds(seconds);
        Assert.Equal((minutes, price), (SpeedUpPrice.MinutesLeft(left), SpeedUpPrice.Calculate(perMinute, left)));
    }

    [Fact]
    public void TheGemsButtonPaysOnceAndTheDialogClosesWhenItsSlotFinishes()
    {
        using var game = new UiRig();
        var (dialog, requests) = Open(game, SceneEnum.PLAYER, new FakeServices(), slot: 1);

        game.Click(dialog.ButtonGems.Button);
        Assert.False(dialog.ButtonGems.Button.TakesInput);
        // Calling PayGems directly gets round the disabled button, so the single payment asserted
        // below has to come from the dialog's own guard.
        dialog.PayGems();
        // The dialog was opened for slot 1, so the end of slot 0 must leave it open.
        HeadsUpController.LootbagTimerCompleted.Raise(0);
        game.Run(0.5);

        // 90 seconds round up to 2 minutes, and 2 minutes at 2 gems give the change of -4.
        Assert.Equal([new TopBarChange(TopBarType.GEMS, -4, true)], game.Shell.TopBarUpdates);
        Assert.Equal([(2, 1, true)], requests);
        Assert.False(dialog.IsDestroyed);

        HeadsUpController.LootbagTimerCompleted.Raise(1);
        game.Run(0.5);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void WithoutEnoughGemsTheGemsButtonTakesNoTaps()
    {
        using var game = new UiRig();
        // One gem short of the price of 4.
        game.Shell.Values = game.Shell.Values with { Gems = 3 };
        var (dialog, requests) = Open(game, SceneEnum.PLAYER, new FakeServices(), slot: 0);

        Assert.False(dialog.ButtonGems.Button.TakesInput);
        dialog.PayGems();
        Assert.Empty(requests);
    }

    [Fact]
    public void AVideoCooldownKeepsTheVideoButtonOffUntilItEndsWhateverTheAvailabilityNotice()
    {
        using var game = new UiRig();
        var services = new FakeServices { Cooldown = TimeSpan.FromMinutes(12) };
        var (dialog, _) = Open(game, SceneEnum.PLAYER, services, slot: 0);
        Assert.False(dialog.ButtonWatchAd.IsInteractable);

        // A video being available must not lift the cooldown; only the end of the cooldown may.
        MonetizeController.RewardedVideoAvailabilityChanged.Raise(AdRewardedVideoEnum.SPEED_UP_LOOTBAG, true);
        Assert.False(dialog.ButtonWatchAd.IsInteractable);

        // The service stops reporting a cooldown before the event is raised, so a dialog that asks
        // again on the event finds none.
        services.Cooldown = null;
        HeadsUpController.PlayerAdCooldownCompleted.Raise();
        Assert.True(dialog.ButtonWatchAd.IsInteractable);
        // The 30 minutes are the adTime that Open passes in.
        Assert.Contains("-30m", dialog.TextDuration.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AWatchedVideoTakesItsMinutesOffAndStartsTheCooldownForTheDialogsOwnSlot()
    {
        using var game = new UiRig();
        var services = new FakeServices();
        var (dialog, requests) = Open(game, SceneEnum.UPGRADES, services, slot: 0);

        // Another upgrade's countdown reported last.
        HeadsUpController.UpgradeTimerUpdated.Raise(TimeSpan.FromMinutes(40), 1);
        game.Click(dialog.ButtonWatchAd.Button);
        MonetizeController.RewardedVideoCompleted.Raise(AdRewardedVideoEnum.SPEED_UP_UPGRADE);

        Assert.Equal([AdRewardedVideoEnum.SPEED_UP_UPGRADE], services.Shown);
        // The request carries the 30 minutes of the video and slot 0, the dialog's own, although
        // the last timer event named slot 1. The false marks it as not paid with gems.
        Assert.Equal([(30, 0, false)], requests);
        Assert.Equal([SceneEnum.UPGRADES], services.Cooldowns);
        Assert.Equal(1, services.Saves);
    }

    [Fact]
    public void OnTheSponsorsScreenTheVideoNeverBecomesUsableAndAWatchedOneGrantsNothing()
    {
        using var game = new UiRig();
        var (dialog, requests) = Open(game, SceneEnum.SPONSORS, new FakeServices(), slot: -1);

        MonetizeController.RewardedVideoAvailabilityChanged.Raise(AdRewardedVideoEnum.SPEED_UP_SPONSOR, true);
        MonetizeController.RewardedVideoCompleted.Raise(AdRewardedVideoEnum.SPEED_UP_SPONSOR);

        // The panel stays visible here; only its button is kept off, even after the availability
        // event.
        Assert.True(dialog.VideoPanel.ActiveInTree);
        Assert.False(dialog.ButtonWatchAd.IsInteractable);
        Assert.Empty(requests);
    }

    [Fact]
    public void InAnOnboardingOnlyTheFreeButtonShowsAndItGrantsTheWholeTimeAfterHalfASecond()
    {
        using var game = new UiRig();
        game.Shell.TutorialActive = true;
        var services = new FakeServices();
        var (dialog, requests) = Open(game, SceneEnum.PLAYER, services, slot: 0);
        Assert.Equal((false, false, true), (dialog.ButtonGems.ActiveInTree, dialog.VideoPanel.ActiveInTree, dialog.ButtonTutorial.ActiveInTree));

        game.Click(dialog.ButtonTutorial.Button);
        Assert.False(dialog.ButtonTutorial.Button.TakesInput);
        // 0.4 seconds fall short of the half-second delay, and the next run takes the total to
        // 0.9, past it.
        game.Run(0.4);
        Assert.Empty(requests);
        game.Run(0.5);

        // The whole 90 seconds are granted as 2 minutes, without gems.
        Assert.Equal([(2, 0, false)], requests);
        Assert.Equal([3], services.TutorialSteps);
        Assert.True(dialog.IsDestroyed);
    }

    /// <summary>
    /// The scene is set before the dialog opens, because the same dialog serves several screens.
    /// The list fills only from Listen onwards, and it is returned live, so later requests show up
    /// in it.
    /// </summary>
    private static (SpeedUpModal Dialog, List<(int, int, bool)> Requests) Open(UiRig game, SceneEnum scene, FakeServices services, int slot)
    {
        game.Shell.CurrentScene = scene;
        var dialog = game.Open(SpeedUpModal.Template(services));
        dialog.SetData(costForMinute: 2, adTime: 30, TimeSpan.FromSeconds(90), slot);
        var requests = new List<(int, int, bool)>();
        dialog.Listen(SpeedUpModal.SpeedUpRequested, (minutes, index, gems) => requests.Add((minutes, index, gems)));
        game.Run(0.1);
        return (dialog, requests);
    }

    /// <summary>
    /// Records the calls and plays nothing: after ShowRewardedVideo a test has to raise
    /// RewardedVideoCompleted itself to finish a video.
    /// </summary>
    private sealed class FakeServices : ISpeedUpServices
    {
        public TimeSpan? Cooldown { get; set; }

        public List<AdRewardedVideoEnum> Shown { get; } = [];

        public List<SceneEnum> Cooldowns { get; } = [];

        public List<int> TutorialSteps { get; } = [];

        public int Saves { get; private set; }

        /// <summary>
        /// The scene is ignored, so one Cooldown value answers for whichever screen asks.
        /// </summary>
        public TimeSpan? CooldownLeft(SceneEnum scene) => Cooldown;

        public void ShowRewardedVideo(AdRewardedVideoEnum placement) => Shown.Add(placement);

        public void StartVideoCooldown(SceneEnum scene) => Cooldowns.Add(scene);

        public void SaveState() => Saves++;

        public void NextTutorialStepButton(int step) => TutorialSteps.Add(step);
    }
}
