/*
 * Shows one slot of the saved daily tasks and lets the player claim its reward or swap it after a
 * video. The panel holds no progress itself: Record looks the slot up on each use, SetContent
 * redraws from it, and both ClaimTask and the video-completed handler change the slot, redraw and
 * save. WatchAd only requests the video; the swap waits for RewardedVideoCompleted with this
 * panel's Placement. The number behind Category selects the slot, the badge group and the badge
 * identifier alike, so their orders must agree.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Parts;

/// <summary>
/// One of the day's three tasks: its goal and progress, then a claim button once it is reached, or a swap for a video while
/// it runs, or the claimed mark once paid.
/// </summary>
public sealed class TaskPanel : Widget
{
    public const float Height = 176;

    /// <summary>
    /// Indexed by (int)category side by side with Groups, so both arrays must follow the enum's
    /// values and keep equal length; a value outside them throws in the constructor.
    /// </summary>
    private static readonly string[] Identifiers = [BadgeTree.DailyTaskWin, BadgeTree.DailyTaskSpend, BadgeTree.DailyTaskAction];
    private static readonly ReminderGroupEnum[] Groups =
        [ReminderGroupEnum.DAILY_TASKS_WIN, ReminderGroupEnum.DAILY_TASKS_SPEND, ReminderGroupEnum.DAILY_TASKS_ACTION];

    private readonly Panel rewardPanel;
    private readonly Label textDescription;
    private readonly Label textProgressBar;
    private readonly Label textReward;
    private readonly ReminderBubble reminderBubble;

    public TaskPanel(TaskCategoryType category)
    {
        Category = category;
        SizeDelta = new Vector2(0, Height);
        var card = Add(Panel.Card());
        card.Stretch();
        var row = card.Add(new Row { Spacing = Theme.Space(3), Padding = Insets.Symmetric(Theme.Space(3), Theme.Space(2)), Fill = Color.Clear, Alignment = new Vector2(0, 0.5f) });
        row.Stretch();
        rewardPanel = row.Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, SizeDelta = new Vector2(170, 128) });
        rewardPanel.Add(new Image(ShopArt.Coins) { SizeDelta = new Vector2(64), PreserveAspect = true, Anchor = new Vector2(0.5f, 0.64f), Pivot = new Vector2(0.5f) });
        textReward = rewardPanel.Add(new Label(string.Empty, ShopStyles.Bold with { Align = Engine.Text.TextAlign.Center, Wrap = false }));
        textReward.AnchorMin = Vector2.Zero;
        textReward.AnchorMax = new Vector2(1, 0.36f);

        var middle = row.Add(new Column { Spacing = Theme.Space(1), Fill = Color.Clear, Grow = 1, SizeDelta = new Vector2(320, 0), StretchAcross = true });
        textDescription = middle.Add(new Label(string.Empty, ShopStyles.Bold));
        ProgressBar = middle.Add(new ProgressBar { SizeDelta = new Vector2(0, 28) });
        textProgressBar = middle.Add(new Label(string.Empty, Styles.Secondary));

        // The two buttons and the claimed label are stretched over this same box, so they would
        // overlap unless SetContent keeps just one of them active.
        var actions = row.Add(new Widget { SizeDelta = new Vector2(300, 88) });
        WatchAdButton = actions.Add(new SimpleButton(ButtonStyle.Secondary));
        WatchAdButton.Stretch();
        WatchAdButton.Button.Icon = PartsArt.Get("video");
        ClaimStatus = actions.Add(new SimpleButton());
        ClaimStatus.Stretch();
        ClaimedStatus = actions.Add(new Label(string.Empty, ShopStyles.Bold with { Align = Engine.Text.TextAlign.Center, VerticalAlign = Engine.Text.TextVerticalAlign.Middle, Color = Theme.Colors.Gain }));
        ClaimedStatus.Sprites = UiSprites.Common;
        ClaimedStatus.Stretch();

        reminderBubble = card.Add(new ReminderBubble(ShopBadges.Shared, Groups[(int)category], Identifiers[(int)category], dynamic: true));
        reminderBubble.Anchor = Vector2.One;
        reminderBubble.Pivot = new Vector2(0.5f);
        reminderBubble.AnchoredPosition = new Vector2(-10, -10);
    }

    public TaskCategoryType Category { get; }

    public ProgressBar ProgressBar { get; }

    public SimpleButton WatchAdButton { get; }

    public SimpleButton ClaimStatus { get; }

    public Label ClaimedStatus { get; }

    public DailyTask? Task { get; private set; }

    public string ProgressText => textProgressBar.Text;

    public string RewardText => textReward.Text;

    /// <summary>
    /// The video events reach each panel that listens, and a placement of its own lets a panel tell
    /// which ones concern its slot.
    /// </summary>
    private AdRewardedVideoEnum Placement => Category switch
    {
        TaskCategoryType.Action => AdRewardedVideoEnum.SWAP_DAILY_TASK3,
        TaskCategoryType.Spend => AdRewardedVideoEnum.SWAP_DAILY_TASK2,
        _ => AdRewardedVideoEnum.SWAP_DAILY_TASK1,
    };

    /// <summary>
    /// Null when no tasks are saved or the list is too short for this slot; callers then do
    /// nothing.
    /// </summary>
    private DataFormula.ActiveTasks? Record => ShopHub.State.activeDailyTasks is { } tasks && (int)Category < tasks.Count ? tasks[(int)Category] : null;

    /// <summary>The progress a task shows, against its goal: a one-step task counts to 1.</summary>
    public static (int Shown, int Goal) Progress(DailyTask task, DataFormula.ActiveTasks record)
    {
        // An unlocked task shows its goal whatever the saved progress is, because ClaimTask resets
        // that progress to 0. With progressToUnlock 5 and progress 3 the result is (3, 5); once
        // unlocked it is (5, 5), also after the claim. An unlocked one-step task gives (1, 1).
        var goal = task.isSingle ? 1 : task.progressToUnlock;
        return (record.isUnlocked ? goal : record.progress, goal);
    }

    /// <summary>Shows the slot's task as saved now; every look is set, so nothing of the task before stays.</summary>
    public void SetContent()
    {
        if (Record is not { } record)
            return;

        var task = ShopHub.Settings.GetActiveTask((int)Category, record.id);
        Task = task;
        textDescription.Text = task.title.Length == 0 ? string.Empty : UiText.Get(task.title);
        var (shown, goal) = Progress(task, record);
        textProgressBar.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", shown, goal);
        // The bar is scaled by progressToUnlock even for a one-step task, whose text counts to 1.
        // An unlocked task is drawn full for the same reason as in Progress.
        ProgressBar.SetFillAmount(0, task.progressToUnlock, record.isUnlocked ? task.progressToUnlock : record.progress);
        textReward.Text = ViewHelper.FormatNumber(task.goldReward);

        // The two flags leave exactly one action visible: claimed shows the mark, unlocked but
        // unclaimed shows the claim button, and neither shows the swap button.
        var claimable = record.isUnlocked && !record.isClaimed;
        WatchAdButton.Active = !record.isUnlocked && !record.isClaimed;
        ClaimStatus.Active = claimable;
        ClaimedStatus.Active = record.isClaimed;
        ClaimedStatus.Text = "<sprite=6> " + UiText.Get("TaskClaimed");
        rewardPanel.Fill = claimable ? Theme.Colors.Main : Theme.Colors.Well;
        ClaimStatus.SetLabel(UiText.Get("Claim"));
        WatchAdButton.SetLabel(UiText.Get("SwapTask"));
        // Takes the availability as it is at this redraw, for the placement of this slot; later
        // changes arrive through the listener in OnCreated.
        WatchAdButton.SetInteractable(ShopHub.VideoAvailable(Placement));
        reminderBubble.SetType(Groups[(int)Category], claimable ? Identifiers[(int)Category] : "NONE", false);
    }

    /// <summary>Pays a reached task once: a record that is not reached, or already claimed, pays nothing.</summary>
    public void ClaimTask()
    {
        // Task is null until SetContent has found a record, so a panel that was never drawn cannot
        // pay.
        if (Record is not { IsClaimable: true } record || Task is null)
            return;

        // Looks the task up again by the saved id instead of using Task, so the reward belongs to
        // the record being claimed even if the slot changed since the last redraw.
        var task = ShopHub.Settings.GetActiveTask((int)Category, record.id);
        record.progress = 0;
        // Set before the coins are added, so whatever reacts to the balance change already finds
        // the task claimed. Save follows both steps, which stores the flag and the coins together.
        record.isClaimed = true;
        SetContent();
        ShopHub.Change(TopBarType.COINS, task.goldReward);
        AudioManager.Self?.PlaySound(SoundType.Claim);
        ShopHub.Save();
        ShopBadges.Refresh(Groups[(int)Category]);
    }

    public void WatchAd()
    {
        // Checks the record again at the press, since the task may have been reached after the
        // button was last drawn.
        if (Record is { isUnlocked: false, isClaimed: false })
            ShopHub.Ads.ShowRewardedVideo(Placement);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ClaimStatus.OnClick(ClaimTask);
        WatchAdButton.OnClick(WatchAd);
        Listen(MonetizeController.RewardedVideoAvailabilityChanged, (placement, available) =>
        {
            if (placement == Placement)
                WatchAdButton.SetInteractable(available);
        });
        Listen(MonetizeController.RewardedVideoCompleted, placement =>
        {
            // The task can be reached between the request and the end of the video; it is then
            // kept, so its reward can still be claimed.
            if (placement != Placement || Record is not { isUnlocked: false })
                return;
            // The slot must be replaced before SetContent, which reads the record afresh and would
            // otherwise redraw the old task.
            ShopHub.State.GenerateNewTask((int)Category, ShopHub.Settings.GetCategorySize((int)Category), ShopHub.Center.Random);
            SetContent();
            ShopHub.Save();
        });
        Listen(LocalizationController.LanguageChanged, _ => SetContent());
    }
}
