/*
 * Turns a running countdown into a price in gems, a video offer or a free button, and raises
 * SpeedUpRequested with the minutes and the slot when one is taken. The owner hands in the figures
 * through SetData; after that the countdown events chosen in OnCreated keep the time and price
 * current through SetTimeLeft. CheckAdsTimer alone decides whether the video button is usable, so
 * whatever changes the cooldown leads back to it. After gems or a video the dialog stays open
 * until the countdown's completion event closes it, while the onboarding path closes it itself.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.SpeedUp;

/// <summary>Offers to finish a running countdown for gems, or to shorten it by watching a video; in an onboarding, for free.</summary>
/// <remarks>The dialog only asks: whoever owns the countdown hears <see cref="SpeedUpRequested"/> and shortens it.</remarks>
public sealed class SpeedUpModal : ModalController
{
    public const float TutorialDelaySeconds = 0.5f;

    private static readonly Color Usable = Theme.Colors.Well;
    private static readonly Color Unusable = Color.Hex(0xE4E1EE);

    private readonly ISpeedUpServices services;
    private readonly DialogCard card = new(string.Empty);
    private readonly Row adButtonPanel = new()
    {
        Radius = Theme.Radius.Well,
        Fill = Usable,
        Spacing = Theme.Spacing.Gap,
        Alignment = new Vector2(0, 0.5f),
        Padding = Insets.Symmetric(Theme.Space(3), Theme.Space(2)),
        StretchAcross = false,
    };
    /// <summary>
    /// Set by PayGems and not cleared again, so one dialog pays at most once. The button's own
    /// state is not enough, since the next SetTimeLeft sets it from the gems again.
    /// </summary>
    private bool paying;

    public SpeedUpModal(ISpeedUpServices services)
    {
        this.services = services;
        // Read once, because the listeners, the texts and the cooldown asked about all follow from
        // it; without an interface root it falls back to PLAYER.
        CurrentScene = ViewController.Current?.Shell.CurrentScene ?? SceneEnum.PLAYER;
    }

    /// <summary>Minutes to take off, the slot whose countdown it is (-1 for the sponsor contract), and whether gems paid.</summary>
    public static GameEvent<int, int, bool> SpeedUpRequested { get; } = new();

    public TimerLabel TimerLabel { get; } = new(format: Styles.Figure with { Align = TextAlign.Center });

    public TimerLabel TimerCooldownLabel { get; } = new("TimerCountdown", format: Styles.Small with { Align = TextAlign.Center });

    public Label TextDuration { get; } = new(string.Empty, Styles.Body with { Align = TextAlign.Center }) { Sprites = UiSprites.Clock };

    public SplittedButton ButtonGems { get; } = new() { SizeDelta = new Vector2(560, 0) };

    public SimpleButton ButtonWatchAd { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(320, 0) };

    public SimpleButton ButtonTutorial { get; } = new() { SizeDelta = new Vector2(560, 0) };

    public Button CloseModalButton { get; private set; } = null!;

    public Widget VideoPanel => adButtonPanel;

    public SceneEnum CurrentScene { get; }

    public int CostForMinute { get; private set; }

    public int AdTime { get; private set; }

    public int MinutesLeft { get; private set; }

    public int CurrentPrice { get; private set; }

    /// <summary>
    /// Stays -1 until SetData; the sponsor contract keeps -1, which also makes
    /// OnRewardedVideoCompleted ignore it.
    /// </summary>
    public int SlotIndex { get; private set; } = -1;

    /// <summary>
    /// A negative value means no placement: WatchAd then does nothing. SetData fills it only
    /// outside an onboarding.
    /// </summary>
    public AdRewardedVideoEnum AdRewardVideoIndex { get; private set; } = (AdRewardedVideoEnum)(-1);

    /// <summary>The slot of the last countdown update heard.</summary>
    public int ReceivedIndex { get; private set; } = -1;

    public static UiTemplate<SpeedUpModal> Template(ISpeedUpServices services) => new(nameof(SpeedUpModal), () => new SpeedUpModal(services));

    public void SetData(int costForMinute, int adTime, TimeSpan timeLeft, int slotIndex)
    {
        SlotIndex = slotIndex;
        CostForMinute = costForMinute;
        AdTime = adTime;
        // Must follow the assignment of CostForMinute, from which the price is worked out.
        SetTimeLeft(timeLeft);

        card.Title.Visible = true;
        var tutorial = View.Shell.TutorialActive;
        adButtonPanel.Active = !tutorial;
        ButtonGems.Active = !tutorial;
        ButtonTutorial.Active = tutorial;
        if (tutorial)
            return;

        // Build has to have run by now, as it is what assigns CloseModalButton.
        CloseModalButton.Interactable = true;
        var kind = SpeedUpScene.For(CurrentScene);
        card.Title.Text = UiText.Get(kind.TitleKey);
        ButtonGems.SetLabel(UiText.Get(kind.GemsKey));
        AdRewardVideoIndex = kind.Placement;
        CheckAdsTimer();
    }

    /// <summary>
    /// Takes in a new remaining time, from SetData or from a countdown event, and derives minutes
    /// and price from it. With 1 min 30 s left at 3 gems a minute, MinutesLeft is 2, but the price
    /// counts seconds: 90 × 3 / 60 = 4.5, rounded up to 5.
    /// </summary>
    public void SetTimeLeft(TimeSpan timeLeft)
    {
        TimerLabel.SetDuration(timeLeft);
        // Only the cooldown's figure is refreshed here; CheckAdsTimer switches between its label
        // and the reduction text.
        if (services.CooldownLeft(CurrentScene) is { } cooldown && SpeedUpScene.For(CurrentScene).HasVideo)
            TimerCooldownLabel.SetDuration(cooldown);

        MinutesLeft = SpeedUpPrice.MinutesLeft(timeLeft);
        CurrentPrice = SpeedUpPrice.Calculate(CostForMinute, timeLeft);
        ButtonGems.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, CurrentPrice));
        ButtonGems.SetInteractable(Gems >= CurrentPrice);
    }

    /// <summary>Pays the price once; the dialog stays until the countdown it finished reports its end.</summary>
    public void PayGems()
    {
        if (paying || Gems < CurrentPrice)
            return;

        // Set before the gems are taken and the request is raised, so a call coming back in from
        // either is turned away.
        paying = true;
        View.Shell.UpdateTopBarData(new TopBarChange(TopBarType.GEMS, -CurrentPrice, true));
        SpeedUpRequested.Raise(MinutesLeft, SlotIndex, true);
        // Comes after the request, since a countdown update heard while it is handled would set
        // the button from the gems again.
        ButtonGems.SetInteractable(false);
    }

    public void WatchAd()
    {
        if ((int)AdRewardVideoIndex >= 0)
            services.ShowRewardedVideo(AdRewardVideoIndex);
    }

    /// <summary>
    /// Disables the button at once so that one tap schedules one request. The minutes are read when
    /// the delay ends, so updates heard meanwhile count.
    /// </summary>
    public void PayTutorial()
    {
        ButtonTutorial.SetInteractable(false);
        After(TutorialDelaySeconds, () =>
        {
            SpeedUpRequested.Raise(MinutesLeft, SlotIndex, false);
            // Asked again here, as the onboarding may have ended during the delay or while the
            // request was handled.
            if (View.Shell.TutorialActive)
                services.NextTutorialStepButton(3);
            CloseModal(false, false);
        });
    }

    /// <summary>Whether the video may be watched now, with the reduction or the cooldown written out.</summary>
    public void CheckAdsTimer()
    {
        // Stays false for a scene without a video, whose labels are then left as they are.
        var usable = false;
        if (SpeedUpScene.For(CurrentScene).HasVideo)
        {
            if (services.CooldownLeft(CurrentScene) is { } cooldown)
            {
                TimerCooldownLabel.SetPrefix("TimerCountdown");
                TimerCooldownLabel.SetDuration(cooldown);
                TimerCooldownLabel.Active = true;
                TextDuration.Active = false;
            }
            else
            {
                // With an AdTime of 30 this ends in a red "-30m"; the sprite tag draws from the
                // clock sheet set on TextDuration.
                TextDuration.Text = string.Format(
                    CultureInfo.InvariantCulture, "{0} <sprite=1 tint><color=red>-{1}m</color>", UiText.Get("ReduceTime"), AdTime);
                TextDuration.Active = true;
                TimerCooldownLabel.Active = false;
                usable = true;
            }
        }

        ButtonWatchAd.SetInteractable(usable);
        adButtonPanel.Fill = usable ? Usable : Unusable;
    }

    protected override Widget Build()
    {
        OverlayClose = true;
        var video = adButtonPanel;
        var words = video.Add(new Column { Spacing = Theme.Space(1), Grow = 1 });
        words.Add(TextDuration);
        words.Add(TimerCooldownLabel);
        ButtonWatchAd.Button.Icon = PartsArt.Get("video");
        video.Add(ButtonWatchAd.OnClick(WatchAd));

        card.Add(PartsArt.Picture("hourglass", 128));
        card.Add(TimerLabel);
        card.Add(ButtonGems.OnClick(PayGems));
        card.Add(adButtonPanel);
        card.Add(ButtonTutorial.OnClick(PayTutorial));
        CloseModalButton = CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ButtonTutorial.SetLabel(UiText.Get("SpeedUpFree"));
        ButtonWatchAd.SetLabel(UiText.Get("WatchVideo"));
        // Lootbags and upgrades report a slot with each event, so their handlers filter by it; the
        // sponsor timer has none and goes straight to SetTimeLeft and Finished. The cooldown
        // events run CheckAdsTimer, which frees the video button again.
        switch (CurrentScene)
        {
            case SceneEnum.PLAYER:
                Listen(HeadsUpController.LootbagTimerUpdated, OnSlotTimerUpdated);
                Listen(HeadsUpController.LootbagTimerCompleted, OnSlotTimerCompleted);
                Listen(HeadsUpController.SpeedAdTimerCompleted, CheckAdsTimer);
                Listen(HeadsUpController.PlayerAdCooldownCompleted, CheckAdsTimer);
                break;
            case SceneEnum.UPGRADES:
                Listen(HeadsUpController.UpgradeTimerUpdated, OnSlotTimerUpdated);
                Listen(HeadsUpController.UpgradeTimerCompleted, OnSlotTimerCompleted);
                Listen(HeadsUpController.UpgradeAdCooldownCompleted, CheckAdsTimer);
                break;
            case SceneEnum.SPONSORS:
                Listen(HeadsUpController.SponsorTimerUpdated, SetTimeLeft);
                Listen(HeadsUpController.SponsorTimerCompleted, Finished);
                break;
        }

        Listen(Shell.Ads.MonetizeController.RewardedVideoAvailabilityChanged, OnAvailabilityChanged);
        Listen(Shell.Ads.MonetizeController.RewardedVideoCompleted, OnRewardedVideoCompleted);
    }

    /// <summary>
    /// Read from the top bar on each use, so gems gained or spent while the dialog is open count at
    /// the next check.
    /// </summary>
    private int Gems => View.Shell.ReadTopBar().Gems;

    /// <summary>
    /// Countdowns of other slots arrive through the same event; their slot is noted, but their time
    /// must not reach this dialog's price.
    /// </summary>
    private void OnSlotTimerUpdated(TimeSpan timeLeft, int slot)
    {
        ReceivedIndex = slot;
        if (slot == SlotIndex)
            SetTimeLeft(timeLeft);
    }

    private void OnSlotTimerCompleted(int slot)
    {
        if (slot == SlotIndex)
            Finished();
    }

    private void Finished() => CloseModal(false, false);

    /// <summary>A video becoming available counts only where a video may be watched now, and not during its cooldown.</summary>
    private void OnAvailabilityChanged(AdRewardedVideoEnum placement, bool available)
    {
        if (placement != AdRewardVideoIndex)
            return;

        // Losing the video only disables the button; the text and the panel's colour stay until
        // the next CheckAdsTimer.
        if (!available)
            ButtonWatchAd.SetInteractable(false);
        else
            CheckAdsTimer();
    }

    /// <summary>
    /// Grants the reduction once a video of this dialog's placement has been watched.
    /// </summary>
    private void OnRewardedVideoCompleted(AdRewardedVideoEnum placement)
    {
        if (placement != AdRewardVideoIndex || SlotIndex < 0)
            return;

        // AdTime is sent whole, even when fewer minutes are left: 30 is asked for with 10 to go.
        SpeedUpRequested.Raise(AdTime, SlotIndex, false);
        ButtonWatchAd.SetInteractable(false);

        // The cooldown belongs to the dialog's own slot, whichever slot's countdown reported last.
        services.StartVideoCooldown(CurrentScene);
        // Needs the cooldown started just above, so that it finds it and shows the time left
        // instead of the offer. Saving comes last, after both the request and the cooldown.
        CheckAdsTimer();
        services.SaveState();
    }
}
