/*
 * Draws one saved bag slot and carries out its open, speed-up and claim actions. SetData binds the
 * widget to an index and looks the bag up, and SetButtons then derives panels, buttons and badges
 * from the saved record. Open starts the countdown in the record and registers the shared timer,
 * whose events come back to OnTimerUpdated and OnTimerCompleted. Claim writes the bag into
 * LootbagTargets and loads the opening scene, where the rewards are granted and the slot is
 * emptied. SetData has to come first: with SlotIndex at -1 there is no record, and the actions do
 * nothing.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Notifications;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Lootbags;

/// <summary>One slot of the home screen's bag row: empty, a bag waiting to be opened, counting down, or ready to claim.</summary>
/// <remarks>All timing lives in the saved slot and the hub's bag timer, so a countdown goes on while the game is closed.</remarks>
public sealed class LootbagSlot : Widget
{
    public static readonly Vector2 SlotSize = new(160, 250);
    public const float FadeSeconds = 0.25f;
    public const int FinishDelayMs = 300;

    private readonly Panel activeCard;
    /// <summary>
    /// Set by the first accepted claim, so more clicks while the scene loads are ignored. SetData
    /// clears it.
    /// </summary>
    private bool claimed;

    public LootbagSlot()
    {
        SizeDelta = SlotSize;
        // The slot starts out invisible and comes into sight through Toggle(true).
        Alpha = 0;
        (var empty, EmptyText) = SlotArt.EmptyWell();
        ContentInactive = Add(empty);
        ContentActive = Add(new Widget());
        ContentActive.Stretch();
        activeCard = ContentActive.Add(SlotArt.Card(SlotSize));
        activeCard.Stretch();
        ImageLootbag = ContentActive.Add(new Image { PreserveAspect = true, RaycastTarget = false }.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(84)));

        // A long bag name takes a second line rather than shrinking out of sight.
        TextTitle = ContentActive.Add(SlotArt.Small().Place(new Vector2(0.5f, 1), new Vector2(0, -122), new Vector2(148, 50)));
        TextTitle.Format = TextTitle.Format with { Wrap = true, MaxSize = 22, MinSize = 16, Size = 22, LineSpacing = 0.95f };
        TimerPanelOpen = ContentActive.Add(new Widget().Place(new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(150, 30)));
        TimerClaim = TimerPanelOpen.Add(new TimerLabel(format: Styles.Small with { Align = TextAlign.Center, Color = Theme.Colors.InkSecondary, Wrap = false, MinSize = 16, MaxSize = 22, Size = 22 }));
        TimerClaim.Stretch();
        // Lies on the same spot as TimerPanelOpen. The two never clash, because SetButtons shows
        // one while the bag is opening and the other only when it is not.
        CountdownPanel = ContentActive.Add(new Widget().Place(new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(150, 30)));
        TimerClaiming = CountdownPanel.Add(new TimerLabel(format: Styles.Small with { Align = TextAlign.Center, Color = Theme.Colors.Accent, Weight = FontWeight.Bold, Wrap = false, MinSize = 16, MaxSize = 24, Size = 24 }));
        TimerClaiming.Stretch();
        // The three buttons share one place, and the state of the record decides which is seen.
        ButtonOpen = ContentActive.Add(new SimpleButton(ButtonStyle.Secondary).Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(140, 60)));
        ButtonSpeedUp = ContentActive.Add(new SimpleButton(ButtonStyle.Secondary).Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(140, 60)));
        ButtonClaim = ContentActive.Add(new SimpleButton().Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(140, 60)));
        foreach (var button in (ReadOnlySpan<SimpleButton>)[ButtonOpen, ButtonSpeedUp, ButtonClaim])
            button.Button.Label.Format = button.Button.Label.Format with { MinSize = 16, MaxSize = 26, Wrap = false };
        // A bag ready to claim, or one that could start opening now, puts a badge on its corner.
        ClaimBadge = ContentActive.Add(new ReminderBubble(HubFrame.Badges, ReminderGroupEnum.CLAIMABLE_LOOTBAGS, NoBag, dynamic: true)
            .Place(Vector2.One, new Vector2(-18, -18), new Vector2(ReminderBubble.Diameter)));
        // Sits on the same corner as ClaimBadge. SetButtons gives a real bag to at most one of
        // them, since a claimable bag does not count as waiting.
        OpenBadge = ContentActive.Add(new ReminderBubble(HubFrame.Badges, ReminderGroupEnum.OPENABLE_LOOTBAGS, NoBag, dynamic: true)
            .Place(Vector2.One, new Vector2(-18, -18), new Vector2(ReminderBubble.Diameter)));
        ButtonOpen.OnClick(Open);
        ButtonSpeedUp.OnClick(() => SpeedUp().Forget());
        ButtonClaim.OnClick(Claim);
        ContentActive.Active = false;
    }

    /// <summary>The identifier a badge counts when its slot has no bag for it: it never counts anything.</summary>
    public const string NoBag = "NONE";

    /// <summary>Raised when a bag starts opening, so that every slot renders again.</summary>
    public static GameEvent OpenRequested { get; } = new();

    public Widget ContentInactive { get; }

    public Label EmptyText { get; }

    public Widget ContentActive { get; }

    public Label TextTitle { get; }

    public Image ImageLootbag { get; }

    public Widget CountdownPanel { get; }

    public TimerLabel TimerClaiming { get; }

    public Widget TimerPanelOpen { get; }

    public TimerLabel TimerClaim { get; }

    public SimpleButton ButtonOpen { get; }

    public SimpleButton ButtonSpeedUp { get; }

    public SimpleButton ButtonClaim { get; }

    public ReminderBubble ClaimBadge { get; }

    public ReminderBubble OpenBadge { get; }

    /// <summary>-1 until the widget is bound to a saved slot.</summary>
    public int SlotIndex { get; private set; } = -1;

    public LootbagItem? ActiveLootbag { get; private set; }

    /// <summary>
    /// Says that the countdown label has had its first value from OpenRequest; later values arrive
    /// through OnTimerUpdated.
    /// </summary>
    public bool TimerSet { get; private set; }

    /// <summary>
    /// Looked up in the state at each use and not kept, because emptying a slot puts a new record
    /// in the list and a kept one would be out of date. Null when the widget is unbound, there is
    /// no slot list, or the index lies beyond its end.
    /// </summary>
    private DataFormula.LootbagSlotState? Record =>
        SlotIndex >= 0 && DevelopmentGame.State.lootbagSlots is { } slots && SlotIndex < slots.Count ? slots[SlotIndex] : null;

    /// <summary>Binds the widget to a saved slot and renders it. A slot naming a bag the catalogue lacks is emptied, with a warning.</summary>
    public void SetData(int index)
    {
        SlotIndex = index;
        claimed = false;
        var record = Record;
        // A missing record and an available one both show as an empty slot.
        if (record is null || record.IsAvailable)
        {
            ActiveLootbag = null;
            ShowEmpty();
            return;
        }

        ActiveLootbag = DevelopmentGame.Settings.GetLootbagItem(record.lootbagUid!);
        if (ActiveLootbag is null)
        {
            Stage.Log.LogWarning("Lootbag slot {Slot} held the unknown bag {Uid}; it is emptied.", index, record.lootbagUid);
            // Replaced and saved at once, so the unknown bag is not met again at the next start.
            // The list and the record are known to exist here, because Record was not null above.
            DevelopmentGame.State.lootbagSlots![index] = new DataFormula.LootbagSlotState();
            DevelopmentGame.Save();
            ShowEmpty();
            return;
        }

        ImageLootbag.Sprite = DevelopmentArt.Lootbag(ActiveLootbag);
        TextTitle.Text = UiText.Get(ActiveLootbag.label);
        // Panels and buttons are set while the content may still be hidden, so a slot that was
        // empty does not show its former state first.
        SetButtons();
        ContentActive.Active = true;
        ContentInactive.Active = false;
    }

    /// <summary>Panels, buttons and badges from the saved slot.</summary>
    public void SetButtons()
    {
        // The slot may have been emptied since the call was planned, as after the wait in
        // OnTimerCompleted. Null and available records both fail this test.
        if (Record is not { IsAvailable: false } record || ActiveLootbag is null)
            return;
        var opening = record.IsClaiming;
        // A bag that is neither opening nor claimable is waiting: it shows its full duration and
        // the Open button. An opening one shows the countdown and SpeedUp, a claimable one the
        // Claim button and the completed colour.
        var filled = !opening && !record.claimable;
        CountdownPanel.Active = opening;
        if (opening)
            OpenRequest();
        TimerPanelOpen.Active = filled;
        // This is the whole time the bag will take, from the catalogue, and not the time left.
        TimerClaim.SetDuration(ActiveLootbag.duration);
        ButtonOpen.Active = filled;
        // Only one bag opens at a time, so a waiting bag keeps its Open button in sight but locked
        // while any slot is counting down.
        ButtonOpen.SetInteractable(DevelopmentGame.State.GetClaimingLootbagSlot() is null);
        ButtonSpeedUp.Active = opening;
        ButtonClaim.Active = record.claimable;
        activeCard.Fill = record.claimable ? DevelopmentGame.Settings.GetCompletedColor() : Theme.Colors.Card;
        ClaimBadge.SetIdentifier(record.claimable ? ActiveLootbag.uid : NoBag);
        OpenBadge.SetIdentifier(filled ? ActiveLootbag.uid : NoBag);
        if (record.claimable)
            DevelopmentGame.RefreshBadge(ReminderGroupEnum.OPENABLE_LOOTBAGS);
    }

    /// <summary>True fades the slot in; false hides it at once.</summary>
    public void Toggle(bool activate)
    {
        // The fade starts from the present alpha, so a slot already in full sight stays as it is.
        if (activate)
            this.FadeTo(1, FadeSeconds).With(Ease.Linear);
        else
            Alpha = 0;
    }

    /// <summary>Starts opening this bag, unless another bag is opening.</summary>
    public void Open()
    {
        // The check for another opening bag is repeated here, because the button may not have been
        // rendered since that one started.
        if (Record is not { IsAvailable: false } record || DevelopmentGame.State.GetClaimingLootbagSlot() is not null)
            return;
        // The record has to be started before the timer is registered and the time left is read
        // for the label. The other slots are told after that, so they find this bag opening and
        // lock their buttons. The save comes last and holds the start time.
        record.StartClaiming(DevelopmentGame.Center.Now);
        DevelopmentGame.HeadsUp.RegisterLootbagTimer();
        OpenRequest();
        OpenRequested.Raise();
        // An opening bag can no longer be opened, so its badge is taken away before the badges are
        // counted again below.
        OpenBadge.SetIdentifier(NoBag);
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(1);
        DevelopmentGame.RefreshBadge(ReminderGroupEnum.OPENABLE_LOOTBAGS);
        DevelopmentGame.Save();
    }

    /// <summary>
    /// Offers a shorter wait while this slot counts down and no other dialog is up. It changes no
    /// time itself: the dialog is given the slot's index, and its request comes back to
    /// OnSpeedUpRequested.
    /// </summary>
    public async Task SpeedUp()
    {
        if (ModalController.ModalActive || Record is not { IsClaiming: true } || ViewController.Current is not { } view)
            return;
        var modal = await view.InstantiateScreenModal(SpeedUpModal.Template(DevelopmentSpeedUps.Shared));
        var settings = DevelopmentGame.Settings;
        modal.SetData(settings.costSpeedUpLootbag.GetValue(), settings.timeSpeedUpLootbag.GetValue(), DevelopmentGame.HeadsUp.GetLootbagTimeLeft(), SlotIndex);
    }

    /// <summary>Sends the player to the opening screen with this slot's bag; the slot empties when its rewards are granted.</summary>
    public void Claim()
    {
        // The record is asked as well as the button, so a claim goes through only while the saved
        // slot says the bag is ready.
        if (ActiveLootbag is null || claimed || Record is not { claimable: true } record)
            return;
        claimed = true;
        // The opening screen takes its bag from these fields, so they are filled before the scene
        // is loaded. The slot index tells it to empty this slot and leave the queue alone.
        LootbagTargets.ParentScene = SceneEnum.PLAYER;
        LootbagTargets.TargetLootbagUid = ActiveLootbag.uid;
        LootbagTargets.TargetDropIndex = record.dropIndex;
        LootbagTargets.LootbagFromSlotIndex = SlotIndex;
        if (!TutorialManager.TutorialActive)
            DevelopmentGame.Analytics.LogLootbagOpen(ActiveLootbag.rarity, record.gemsUsed);
        else
            TutorialManager.Self?.NextStepButton(5);
        // Keeps the player from going elsewhere while the bag is opened; LootbagScreen turns the
        // bar on again when it leaves.
        BottomBar.Interactable = false;
        DevelopmentGame.PlaySound(SoundType.Claim);
        DevelopmentGame.LoadScene(SceneEnum.LOOTBAG);
        DevelopmentGame.RefreshBadge(ReminderGroupEnum.OPENABLE_LOOTBAGS);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Each slot hears the events of the shared timer and dialog, so the handlers for updates
        // and speed-ups compare the slot number before they act.
        Listen(HeadsUpController.LootbagTimerCompleted, _ => OnTimerCompleted().Forget());
        Listen(HeadsUpController.LootbagTimerUpdated, OnTimerUpdated);
        Listen(SpeedUpModal.SpeedUpRequested, OnSpeedUpRequested);
        Listen(ViewController.Current!.Shell.LanguageChanged, _ => Translate());
        Translate();
    }

    private void ShowEmpty()
    {
        ContentInactive.Active = true;
        ContentActive.Active = false;
    }

    private void OpenRequest()
    {
        // SetButtons calls this at every render of an opening bag, and the check keeps it from
        // setting the label again after the first time.
        if (TimerSet)
            return;
        TimerSet = true;
        TimerClaiming.SetDuration(DevelopmentGame.HeadsUp.GetLootbagTimeLeft());
    }

    private void OnTimerUpdated(TimeSpan left, int slot)
    {
        // An unbound widget stays out even if the event carries -1, which would equal its own
        // index.
        if (SlotIndex >= 0 && slot == SlotIndex)
            TimerClaiming.SetDuration(left);
    }

    /// <summary>The finished slot's record still reads "opening" when this is heard; a moment later every slot renders again.</summary>
    private async Task OnTimerCompleted()
    {
        // There is no test for the finished slot here: the others have to render as well, since
        // their Open buttons are unlocked once nothing is opening.
        if (SlotIndex < 0)
            return;
        DevelopmentGame.Notifications.CancelScheduledNotification(PushNotificationEnum.LootbagOpeningFinished);
        // Slots that are not opening hide the countdown at once, while the finished one keeps it
        // until its record has changed.
        CountdownPanel.Active = Record?.IsClaiming == true;
        await Delay.Milliseconds(FinishDelayMs);
        // The widget may have been destroyed during the wait, for instance by a change of scene.
        if (!IsDestroyed)
            SetButtons();
    }

    /// <summary>
    /// The request reaches all slots, and the match lets the one it was made for pass it on, so the
    /// minutes are taken off once.
    /// </summary>
    private void OnSpeedUpRequested(int minutes, int slot, bool paidWithGems)
    {
        if (SlotIndex >= 0 && slot == SlotIndex)
            DevelopmentGame.HeadsUp.SpeedUpLootbagTimer(minutes, paidWithGems);
    }

    /// <summary>
    /// Runs at creation and at each change of language. A slot not yet bound has no title to
    /// translate, and SetData fills that in later.
    /// </summary>
    private void Translate()
    {
        if (ActiveLootbag is not null)
            TextTitle.Text = UiText.Get(ActiveLootbag.label);
        ButtonOpen.SetLabel(UiText.Get("Open"));
        ButtonSpeedUp.SetLabel(UiText.Get("SpeedUp"));
        ButtonClaim.SetLabel(UiText.Get("Claim"));
        EmptyText.Text = UiText.Get("EmptySlot");
    }
}
