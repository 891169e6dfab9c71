/*
 * Runs the free bag tile as a small state machine over the number of bags left today.
 * SetButtonPart reads that number into ActiveBags and IsPending, and SetButtonInteractable then
 * chooses the button from them, so the two must run in that order, as SetContent and the daily
 * timer's handler do. Taking a bag with the button and finishing a video both end in BuyItem,
 * which hands the bag to the purchase callback and refreshes the badge.
 */
using System.Numerics;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Cache;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Parts;

/// <summary>
/// The day's free bags: the first is taken with the button, each further one needs a video; with none left the tile waits,
/// counting down to the next day.
/// </summary>
public sealed class LootbagPanelFree : LootbagPanel
{
    private readonly Label textBags;
    private readonly TimerLabel timerRefresh = new(format: Styles.Secondary with { Align = Engine.Text.TextAlign.Center });
    private readonly ReminderBubble reminderBubble = new(ShopBadges.Shared, ReminderGroupEnum.FREE_LOOTBAG, State.Cache.BadgeTree.FreeLootbag, dynamic: true);

    public LootbagPanelFree()
    {
        textBags = Details.Add(new Label(string.Empty, Styles.Secondary with { Align = Engine.Text.TextAlign.Center }));
        Details.Add(timerRefresh);
        ButtonWatchAd = AddToColumn(new BuyButton(ButtonStyle.Secondary));
        ButtonWatchAd.Pressed = WatchAd;
        // The bubble hangs on the card and not in the column, so it takes no room from the lines.
        // With its pivot at its centre, it is centred 12 units in from the card's top right
        // corner.
        Card.Add(reminderBubble);
        reminderBubble.Anchor = Vector2.One;
        reminderBubble.Pivot = new Vector2(0.5f);
        reminderBubble.AnchoredPosition = new Vector2(-12, -12);
    }

    public BuyButton ButtonWatchAd { get; }

    public int ActiveBags { get; private set; }

    /// <summary>No free bag is left today.</summary>
    public bool IsPending { get; private set; }

    public string BagsText => textBags.Text;

    private static int DailyBags => ShopHub.Settings.freeLootbags;

    public override void SetButtonPart()
    {
        // A missing daily state counts as no bags left, so the tile then shows the countdown.
        ActiveBags = ShopHub.State.daily?.freeLootbags ?? 0;
        IsPending = ActiveBags == 0;
        timerRefresh.Active = IsPending;
        textBags.Active = !IsPending;
        if (IsPending)
            timerRefresh.SetDuration(ShopHub.Game.HeadsUp.GetDailyTimeLeft());
        SetBagsLeftText();
        BuyButton.SetLabel(UiText.Get("Free"));
        ButtonWatchAd.SetLabel(UiText.Get("FreeWithVideo"));
        ButtonWatchAd.Button.Button.Icon = PartsArt.Get("video");
        reminderBubble.SetType(ReminderGroupEnum.FREE_LOOTBAG, State.Cache.BadgeTree.FreeLootbag, false);
    }

    public override void SetButtonInteractable()
    {
        // With 3 daily bags: at 3 the free button shows, at 2 or 1 the video button replaces it,
        // and at 0 the free button returns with its gate closed.
        BuyButton.Active = IsPending || ActiveBags == DailyBags;
        BuyButton.SetGate(() => !IsPending);
        ButtonWatchAd.Active = !IsPending && ActiveBags < DailyBags;
        ButtonWatchAd.SetGate(() => ShopHub.VideoAvailable(AdRewardedVideoEnum.FREE_LOOTBAG));
    }

    public override void BuyItem()
    {
        // IsPending dates from the last SetButtonPart; the check also covers a video that
        // completes when no bag is left.
        if (IsPending)
            return;
        base.BuyItem();
        ShopBadges.Refresh(ReminderGroupEnum.FREE_LOOTBAG);
        reminderBubble.SetType(ReminderGroupEnum.FREE_LOOTBAG, State.Cache.BadgeTree.FreeLootbag, false);
    }

    public void WatchAd() => ShopHub.Ads.ShowRewardedVideo(AdRewardedVideoEnum.FREE_LOOTBAG);

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        SetBagsLeftText();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(MonetizeController.RewardedVideoAvailabilityChanged, (placement, _) =>
        {
            // The video button's gate depends on whether a video is available, so it is evaluated
            // again when that changes.
            if (placement == AdRewardedVideoEnum.FREE_LOOTBAG)
                ButtonWatchAd.Refresh();
        });
        Listen(MonetizeController.RewardedVideoCompleted, placement =>
        {
            if (placement == AdRewardedVideoEnum.FREE_LOOTBAG && Item is not null)
                BuyItem();
        });
        Listen(HeadsUpController.DailyTimerCompleted, () =>
        {
            if (Item is null)
                return;
            ShopHub.Game.PushNotification.CancelScheduledNotification(Shell.Notifications.PushNotificationEnum.FreeBagAvailable);
            SetButtonPart();
            SetButtonInteractable();
        });
        Listen(HeadsUpController.DailyTimerUpdated, left => timerRefresh.SetDuration(left));
    }

    private void SetBagsLeftText()
    {
        // With no bags left the old text stays, since SetButtonPart has hidden the label.
        if (!IsPending)
            textBags.Text = UiText.Get("BagsLeft") + ": <font=\"GilroyBold SDF\">" + ActiveBags.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
