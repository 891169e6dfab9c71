/*
 * Draws one saved upgrade slot and carries its upgrade from running to claimed. SetData binds the
 * widget to an index; from then on the saved record, read anew through Record, decides which of
 * three looks SetContent shows. Timer, speed-up, rent and overall events reach each slot and are
 * filtered by SlotIndex, so an unbound slot ignores them. A finished timer makes the record
 * claimable, and Claim raises the item's level, frees the slot and raises UpgradeClaimed.
 * IsClaiming is shared by the slots, so one claim at a time is handled.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Notifications;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Development.Upgrades;

/// <summary>One upgrade slot: locked until the overall reaches it (the last one until rented), free, upgrading, or ready to claim.</summary>
/// <remarks>An upgrade cannot be cancelled; one that runs in the rented slot outlives the rent.</remarks>
public sealed class UpgradeSlot : Widget
{
    public static readonly Vector2 SlotSize = new(316, 250);

    /// <summary>
    /// Static, so it blocks claims in the other slots too, not just in the one that was clicked.
    /// </summary>
    private static readonly GameLocal<bool> Claiming = new(false);

    public UpgradeSlot(bool isRentable)
    {
        IsRentable = isRentable;
        SizeDelta = SlotSize;
        // Starts invisible; Toggle fades it in.
        Alpha = 0;
        ContentLocked = Add(new Panel { Fill = Theme.Colors.Pill.WithAlpha(0.7f), Radius = Theme.Radius.Card });
        ContentLocked.Stretch();
        ContentLocked.Add(new Image(DevelopmentArt.Ui("icons/lock")) { PreserveAspect = true, RaycastTarget = false, Tint = Theme.Colors.QuietText }.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(56)));
        TextRequiredOverall = ContentLocked.Add(new Label(string.Empty, Styles.Quiet with { Align = TextAlign.Center, Size = 26, MinSize = 18, MaxSize = 26 }) { Sprites = UiSprites.Common }
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(290, 80)));
        (var empty, EmptyText) = SlotArt.EmptyWell();
        ContentInactive = Add(empty);
        ContentActive = Add(SlotArt.Card(SlotSize));
        ContentActive.Stretch();
        ImageEquip = ContentActive.Add(new Image { PreserveAspect = true, RaycastTarget = false }.Place(new Vector2(0, 1), new Vector2(86, -90), new Vector2(140)));
        TextLevel = ContentActive.Add(new Label(string.Empty, Styles.Body with { Wrap = false, MinSize = 18, MaxSize = 26, Size = 26, Align = TextAlign.Center }) { Sprites = UiSprites.Arrows }
            .Place(new Vector2(1, 1), new Vector2(-82, -56), new Vector2(150, 40)));
        TimerClaiming = ContentActive.Add(new TimerLabel(format: Styles.Small with { Align = TextAlign.Center, Color = Theme.Colors.Accent, Weight = FontWeight.Bold, Wrap = false, MinSize = 16, MaxSize = 26, Size = 26 })
            .Place(new Vector2(1, 1), new Vector2(-82, -112), new Vector2(150, 40)));
        ButtonSpeedUp = ContentActive.Add(new SimpleButton(ButtonStyle.Secondary).Place(new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(280, 68)));
        ButtonClaim = ContentActive.Add(new SimpleButton().Place(new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(280, 68)));
        ButtonSpeedUp.OnClick(() => SpeedUp().Forget());
        ButtonClaim.OnClick(Claim);
        if (isRentable)
        {
            // The Rent button lives on the locked look, so a slot that is rented has none to pay twice.
            ButtonRent = ContentLocked.Add(new SplittedButton().Place(new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(280, 68)));
            ButtonRent.OnClick(() => Rent().Forget());
            // Moves the text from 30 below the centre up to the centre, which leaves room for the
            // Rent button at the bottom.
            TextRequiredOverall.AnchoredPosition = new Vector2(0, 0);
            // Added to the slot itself and not to the locked look, so it can stay visible over the
            // free and the active look.
            RentHeader = Add(new Panel { Fill = Theme.Colors.Accent, Radius = Theme.Radius.Pill }.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(240, 40)));
            TimerRented = RentHeader.Add(new TimerLabel(format: Styles.Small with { Color = Color.White, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 14, MaxSize = 22, Size = 22 }));
            TimerRented.Stretch();
        }
    }

    /// <summary>A claim: the item's category, type and uid, and the overall before it.</summary>
    public static GameEvent<UpgradeClaim> UpgradeClaimed { get; } = new();

    /// <summary>A claim is being handled; the next waits until the screen has finished with it.</summary>
    public static bool IsClaiming
    {
        get => Claiming.Value;
        set => Claiming.Value = value;
    }

    public bool IsRentable { get; }

    public Panel ContentLocked { get; }

    public Label TextRequiredOverall { get; }

    public Widget ContentInactive { get; }

    public Label EmptyText { get; }

    public Panel ContentActive { get; }

    public Image ImageEquip { get; }

    public Label TextLevel { get; }

    public TimerLabel TimerClaiming { get; }

    public SimpleButton ButtonSpeedUp { get; }

    public SimpleButton ButtonClaim { get; }

    public SplittedButton? ButtonRent { get; }

    public Panel? RentHeader { get; }

    public TimerLabel? TimerRented { get; }

    /// <summary>
    /// Stays at -1 until SetData binds the slot; event handlers check for that before touching the
    /// state.
    /// </summary>
    public int SlotIndex { get; private set; } = -1;

    /// <summary>
    /// Set by SetData and not cleared when the slot frees, so a non-null value does not mean an
    /// upgrade is running. Ask Record for that.
    /// </summary>
    public UpgradeableCustomizationItem? ActiveEquip { get; private set; }

    public CustomizationEnum ActiveEquipCategory { get; private set; }

    public int ActiveEquipType { get; private set; }

    /// <summary>
    /// Looked up on each use instead of being kept, because freeing a slot puts a new object into
    /// the list. Null when the slot is unbound, the list is missing or the index is past its end.
    /// </summary>
    private DataFormula.UpgradeSlotState? Record =>
        SlotIndex >= 0 && DevelopmentGame.State.upgradeSlots is { } slots && SlotIndex < slots.Count ? slots[SlotIndex] : null;

    /// <summary>Binds the widget to a saved slot and renders it; an upgrade whose time ran out before anyone looked is finished now.</summary>
    public void SetData(int index)
    {
        SlotIndex = index;
        // A rent that ran out unnoticed is ended first, so the look chosen below already treats
        // the slot as no longer rented.
        if (IsRentable && DevelopmentGame.State.upgradeSlotRent?.IsActive == true && DevelopmentGame.HeadsUp.GetSlotRentTimeLeft() <= TimeSpan.Zero)
            OnRentEnded();
        var record = Record;
        if (record is null || record.IsAvailable)
        {
            SetRequiredOverallText();
            SetContent();
            return;
        }

        ActiveEquipCategory = (CustomizationEnum)record.category;
        ActiveEquipType = record.type;
        // Null both for an unknown uid and for an item that cannot be upgraded; either way the
        // slot is freed below.
        ActiveEquip = DevelopmentGame.Settings.GetCustomizationItem(ActiveEquipCategory, ActiveEquipType, record.equipUid!) as UpgradeableCustomizationItem;
        if (ActiveEquip is null)
        {
            Stage.Log.LogWarning("Upgrade slot {Slot} held the unknown item {Uid}; it is freed.", index, record.equipUid);
            DevelopmentGame.State.upgradeSlots![index] = new DataFormula.UpgradeSlotState();
            DevelopmentGame.Save();
            SetContent();
            return;
        }

        // Has to come before SetButtons, which reads claimable to choose between the timer and the
        // Claim button.
        if (record.IsClaiming && DevelopmentGame.HeadsUp.GetUpgradeTimeLeft(index) <= TimeSpan.Zero)
            Finish(record);
        ImageEquip.Sprite = DevelopmentArt.Item(ActiveEquip);
        SetLevelText();
        SetButtons();
        SetRequiredOverallText();
        SetContent();
    }

    /// <summary>Shows the locked, free or occupied look; answers whether the slot is free.</summary>
    public bool SetContent()
    {
        var record = Record;
        // A missing record counts as free, so an unbound slot shows as locked or empty instead of
        // failing.
        var free = record?.IsAvailable ?? true;
        var state = DevelopmentGame.State;
        // The rentable slot opens only through an active rent, the others by overall. With a
        // requirement of 60, an overall of 55 keeps a free slot locked and 60 opens it.
        var open = IsRentable
            ? state.upgradeSlotRent?.IsActive == true
            : SlotIndex >= 0 && state.GetOverall(DevelopmentGame.Settings) >= DevelopmentGame.Settings.GetUpgradeSlotRequirement(SlotIndex);
        // Being occupied wins over being locked: a slot with an upgrade shows the active look even
        // if the rent has ended or the overall has dropped. Exactly one of the three looks is
        // active.
        ContentLocked.Active = free && !open;
        ContentInactive.Active = free && open;
        ContentActive.Active = !free;
        if (IsRentable)
        {
            // Also stays up after the rent has ended while an upgrade still occupies the slot.
            RentHeader!.Active = open || !free;
            TimerRented!.SetDuration(DevelopmentGame.HeadsUp.GetSlotRentTimeLeft());
            if (ButtonRent is { } rent)
            {
                rent.SetLabel(UiText.Get("Rent"));
                rent.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, DevelopmentGame.Settings.costRentSlot.GetValue()));
            }
        }

        return free;
    }

    public void SetButtons()
    {
        if (Record is not { IsAvailable: false } record)
            return;
        // While the upgrade runs, the timer and Speed up show; once the record is claimable both
        // give way to Claim. A free slot returned above and keeps its buttons as they were.
        var running = record.IsClaiming;
        if (running)
            TimerClaiming.SetDuration(DevelopmentGame.HeadsUp.GetUpgradeTimeLeft(SlotIndex));
        TimerClaiming.Active = running && !record.claimable;
        ButtonSpeedUp.Active = running && !record.claimable;
        ButtonClaim.Active = record.claimable;
        ImageEquip.Scale = new Vector2(IsRentable && running ? 0.8f : 1);
    }

    public void Toggle(bool activate) => this.FadeInOrHide(activate);

    public async Task SpeedUp()
    {
        // Only a running upgrade can be sped up, and a second dialog is not opened over an active
        // one.
        if (ModalController.ModalActive || Record is not { IsClaiming: true } || ViewController.Current is not { } view)
            return;
        var modal = await view.InstantiateScreenModal(SpeedUpModal.Template(DevelopmentSpeedUps.Shared));
        var settings = DevelopmentGame.Settings;
        // The time left is read after the dialog has been created, so it is not stale by the wait.
        // The slot index goes along so that SpeedUpRequested can name the slot, and only the
        // matching widget acts on it.
        modal.SetData(settings.costSpeedUpUpgrade.GetValue(), settings.timeSpeedUpUpgrade.GetValue(), DevelopmentGame.HeadsUp.GetUpgradeTimeLeft(SlotIndex), SlotIndex);
    }

    /// <summary>Takes the new level: the item goes up one, the slot frees, and the screen is told.</summary>
    public void Claim()
    {
        // Needs a claimable record, so a second click finds the slot already free and returns.
        if (ActiveEquip is null || IsClaiming || Record is not { claimable: true } record)
            return;
        // Nothing in this class sets it back to false. Whoever handles UpgradeClaimed has to, or
        // later claims in every slot are ignored.
        IsClaiming = true;
        var center = DevelopmentGame.Center;
        var state = center.State;
        // Must be read before the level goes up; the event carries it as the old overall, for
        // comparison with the new one.
        var before = state.GetOverall(center.Settings);
        var uid = record.equipUid!;
        center.UpdateEquipLevel((int)ActiveEquipCategory, ActiveEquipType, uid);
        // Replaces the record before the save, so the new level and the freed slot are stored
        // together.
        state.upgradeSlots![SlotIndex] = new DataFormula.UpgradeSlotState();
        center.UpdateEquipCards((int)ActiveEquipCategory, ActiveEquipType, uid, 0);
        DevelopmentGame.Save();
        SetContent();
        // Raised after saving and redrawing, so handlers see the new level and a free slot.
        UpgradeClaimed.Raise(new UpgradeClaim(ActiveEquipCategory, ActiveEquipType, uid, before));
        // The stored level counts from zero and has already been raised: an item going from stored
        // 3 to 4 is logged as 5.
        DevelopmentGame.Analytics.LogItemUpgrade(ActiveEquip.label, state.GetEquipLevel(ActiveEquipCategory, ActiveEquipType, uid) + 1);
        DevelopmentGame.RefreshBadge(ReminderGroupEnum.CLAIMABLE_UPGRADES);
        DevelopmentGame.PlaySound(SoundType.Claim);
    }

    public async Task Rent()
    {
        if (ModalController.ModalActive || ViewController.Current is not { } view)
            return;
        await view.InstantiateScreenModal(RentSlotModal.Template);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // These events are raised for all slots, so each handler compares the slot number with its
        // own index.
        Listen(HeadsUpController.UpgradeTimerCompleted, OnTimerCompleted);
        Listen(HeadsUpController.UpgradeTimerUpdated, (left, slot) =>
        {
            if (SlotIndex >= 0 && slot == SlotIndex)
                TimerClaiming.SetDuration(left);
        });
        // The dialog only raises the request; the matching slot passes the minutes on to its
        // running timer.
        Listen(SpeedUpModal.SpeedUpRequested, (minutes, slot, _) =>
        {
            if (SlotIndex >= 0 && slot == SlotIndex)
                DevelopmentGame.HeadsUp.SpeedUpUpgradeTimer(minutes, slot);
        });
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            // A new overall can open a locked slot, so both the requirement text and the look are
            // renewed.
            if (SlotIndex >= 0 && change.Type == TopBarType.OVERALL)
            {
                SetRequiredOverallText();
                SetContent();
            }
        });
        Listen(ViewController.Current!.Shell.LanguageChanged, _ => Translate());
        if (IsRentable)
        {
            Listen(HeadsUpController.SlotRentTimerUpdated, left => TimerRented!.SetDuration(left));
            Listen(HeadsUpController.SlotRentTimerCompleted, OnRentEnded);
            Listen(RentSlotModal.SlotRented, () => SetContent());
        }

        Translate();
    }

    private void OnTimerCompleted(int slot)
    {
        // A late event for a slot that has been freed meanwhile finds no occupied record and is
        // dropped.
        if (SlotIndex < 0 || slot != SlotIndex || Record is not { IsAvailable: false } record)
            return;
        // The finish is being handled here, so the notification scheduled for this slot is
        // withdrawn.
        DevelopmentGame.Notifications.CancelScheduledUpgradeNotification(PushNotificationEnum.UpgradeFinished, slot);
        Finish(record);
        SetButtons();
    }

    /// <summary>
    /// Changes the saved record in place, then refreshes the badge and saves. Both paths to a
    /// finished upgrade use it: the timer event, and SetData when the time ran out unseen. Callers
    /// must render the buttons afterwards.
    /// </summary>
    private static void Finish(DataFormula.UpgradeSlotState record)
    {
        record.FinishClaiming();
        DevelopmentGame.RefreshBadge(ReminderGroupEnum.CLAIMABLE_UPGRADES);
        DevelopmentGame.Save();
    }

    private void OnRentEnded()
    {
        // An unbound slot can skip this, since SetData makes the same check when it binds.
        if (SlotIndex < 0)
            return;
        // Only the rent is reset; the slot's record is left alone, so an upgrade running there
        // goes on and can still be claimed.
        DevelopmentGame.State.upgradeSlotRent = new DataFormula.UpgradeSlotRent();
        DevelopmentGame.Save();
        SetContent();
    }

    private void SetLevelText()
    {
        if (ActiveEquip is null)
            return;
        var level = DevelopmentGame.State.GetEquipLevel(ActiveEquipCategory, ActiveEquipType, ActiveEquip.uid);
        // The level is stored from zero, so a stored 3 shows as 4 with an arrow to 5.
        TextLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1} <sprite=1 color=#9D98BC> <color=#00AC5A>{2}", UiText.Get("Level"), level + 1, level + 2);
    }

    private void SetRequiredOverallText()
    {
        if (SlotIndex < 0)
            return;
        // Here a rent opens the slot, not the overall, so the text is the rent title instead of a
        // requirement.
        if (IsRentable)
        {
            TextRequiredOverall.Text = UiText.Get("RentSlotTitle");
            return;
        }

        var overall = DevelopmentGame.State.GetOverall(DevelopmentGame.Settings);
        // Shows the current overall against the one needed, such as 55/60, with the first number
        // coloured.
        TextRequiredOverall.Text = $"{UiText.Get("Requires")}: \n<color=#CDB8FF><sprite=1>{ViewHelper.FormatNumber(overall)}</color><font=\"GilroyLight SDF\">/</font>{ViewHelper.FormatNumber(DevelopmentGame.Settings.GetUpgradeSlotRequirement(SlotIndex))}";
    }

    /// <summary>
    /// Runs at creation, before SetData, and on each language change; the helpers below therefore
    /// have to cope with an unbound slot.
    /// </summary>
    private void Translate()
    {
        ButtonSpeedUp.SetLabel(UiText.Get("SpeedUp"));
        ButtonClaim.SetLabel(UiText.Get("Claim"));
        EmptyText.Text = UiText.Get("FreeSlot");
        SetLevelText();
        SetRequiredOverallText();
        // The Rent button gets its label inside SetContent, so the rentable slot needs that call
        // to change language.
        if (IsRentable)
            SetContent();
    }
}

/// <summary>A claimed upgrade: the item's slot, its uid, and the overall before the new level.</summary>
public readonly record struct UpgradeClaim(CustomizationEnum Category, int Type, string Uid, int OldOverall);
