/*
 * Runs the page where owned equipment is browsed, worn and upgraded. BuildScreen makes the
 * carousel card, the stats panel and the slots panel from templates, and OnBuildCompleted then
 * fills the carousel through RebuildEquips. When the carousel snaps to a cell, OnEquipCellSnapped
 * sets the Active properties, HasEquipped and Steps, which the equip, upgrade and bonus methods
 * later work from. The panels raise static events, and this screen answers them by changing the
 * game state, saving, and refreshing the panels and the top bar. EquipTargets.Upgrades carries the
 * item to focus into the next rebuild.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Development.Common;
using Velmora.Game.Development.Equipment;
using Velmora.Game.Development.Player;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Panels;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Upgrades;

/// <summary>Where rackets and clothes are upgraded: the player's unlocked items by slot, their next level, and the timed slots.</summary>
public sealed class UpgradesScreen : ScreenController
{
    /// <summary>
    /// Must match the number of Place calls in BuildScreen; another panel also needs its own term
    /// in the Until check there.
    /// </summary>
    public const int TemplateCount = 3;
    /// <summary>
    /// The gap between the change of the overall and the bonus that follows it in the top bar.
    /// </summary>
    public const int OverallPauseMs = 500;

    private static readonly UiTemplate<EquipCard> SelectorTemplate = new("UpgradeSelector", () => new EquipCard(new UpgradeHeader(), isPlayer: false, wide: true));
    private static readonly UiTemplate<UpgradeStatsPanel> StatsTemplate = new(nameof(UpgradeStatsPanel), () => new UpgradeStatsPanel());
    private static readonly UiTemplate<UpgradeSlotsPanel> SlotsTemplate = new(nameof(UpgradeSlotsPanel), () => new UpgradeSlotsPanel());

    /// <summary>
    /// Indexed by the category's number, then by type. RebuildEquips turns FACE away before
    /// ActiveCategory is set, so lookups stay within the two entries.
    /// </summary>
    private readonly Dictionary<int, List<CustomizationItem>>[] caches = [[], []];
    /// <summary>
    /// Up while a claim shows a grown overall, so that a snap in that time does not put the bonus
    /// in the top bar too early.
    /// </summary>
    private bool dontUpdateOverallBonus;
    private bool tutorialLooked;

    public UpgradesScreen()
        : base(SceneEnum.UPGRADES)
    {
        // The panels are laid out on a 16:9 page, which a wider or taller window centres between even margins.
        var page = Add(new Widget { Anchor = new Vector2(0.5f), SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) });

        // Faces are not upgraded, so this wardrobe has the two equipment tabs only.
        Wardrobe = page.Add(new Wardrobe(2, justEquip: true, EquipTargets.Upgrades).At(32, 120, 520, 500));
        DynamicPanelEquip = page.Add(new Widget().At(568, 120, 560, 590)).Add(new DynamicPanel(horizontal: false, inverse: false));
        DynamicPanelUpgradeStats = page.Add(new Widget().At(1144, 120, 744, 590)).Add(new DynamicPanel(horizontal: false, inverse: false));
        ParentUpgradeSlots = page.Add(new Widget().At(568, 726, 1320, 250));
    }

    public Wardrobe Wardrobe { get; }

    public DynamicPanel DynamicPanelEquip { get; }

    public DynamicPanel DynamicPanelUpgradeStats { get; }

    public Widget ParentUpgradeSlots { get; }

    public EquipCard? UpgradeCard { get; private set; }

    public EquipSelector? UpgradeSelector => UpgradeCard?.Selector;

    public UpgradeStatsPanel? UpgradeStatsPanel { get; private set; }

    public UpgradeSlotsPanel? UpgradeSlotsPanel { get; private set; }

    public CustomizationEnum ActiveCategory { get; private set; } = CustomizationEnum.APPAREL;

    public int ActiveType { get; private set; }

    public int ActiveIndex { get; private set; } = -1;

    public UpgradeableCustomizationItem? ActiveCustomization { get; private set; }

    public bool HasEquipped { get; private set; }

    public int ActiveEquipLevel { get; private set; }

    public int ActiveMaxEquipLevel { get; private set; }

    public UpgradeSteps? Steps { get; private set; }

    public static Scene CreateScene() => ScreenScene.Of(SceneEnum.UPGRADES, _ => new UpgradesScreen());

    /// <summary>Shows a slot's unlocked items; faces have none here, and a face slot leaves the carousel as it was.</summary>
    public void RebuildEquips(CustomizationEnum category, int typeIndex)
    {
        var targets = EquipTargets.Upgrades;
        // The target is dropped here as well, or a later rebuild would jump to an item asked for
        // earlier.
        if (category == CustomizationEnum.FACE || UpgradeSelector is not { } selector)
        {
            targets.CleanUp();
            return;
        }

        Wardrobe.Setup((int)ActiveCategory, ActiveType);
        Wardrobe.SelectTabAndItem((int)category, typeIndex);
        ActiveCategory = category;
        ActiveType = typeIndex;

        // Until the new type's list settles on an item, the one focused before is of another type and may not be upgraded.
        (ActiveCustomization, Steps) = (null, null);
        // An item asked for by uid comes first, otherwise the one worn in this slot.
        var focus = string.IsNullOrWhiteSpace(targets.TargetCustomizationUid) ? DevelopmentGame.State.GetActiveEquipUid(category, typeIndex) : targets.TargetCustomizationUid;
        var list = ItemsOf(category, typeIndex);
        // FindIndex gives -1 when the item is not in the unlocked list, and Max turns that into 0,
        // the first cell.
        selector.BuildSelector(list, Math.Max(list.FindIndex(item => item.uid == focus), 0), category, typeIndex);
        // The target serves one rebuild only, and is cleared after the focus has been read from
        // it.
        targets.CleanUp();
    }

    public void OnWardrobeItemSelected(CustomizationEnum category, int typeIndex)
    {
        // Before the card exists RebuildEquips would only clear the target, and OnBuildCompleted
        // still needs it for the first focus.
        if (UpgradeSelector is not null)
            RebuildEquips(category, typeIndex);
    }

    public void OnEquipCellSnapped(int index)
    {
        var list = ItemsOf(ActiveCategory, ActiveType);
        // The index comes from the carousel and is looked up in the same cached list it was built
        // from. An item that cannot be upgraded leaves the present focus as it was.
        if (index < 0 || index >= list.Count || list[index] is not UpgradeableCustomizationItem item || UpgradeSelector is not { } selector)
            return;
        ActiveIndex = index;
        ActiveCustomization = item;
        var state = DevelopmentGame.State;
        HasEquipped = state.HasEquipped(ActiveCategory, ActiveType, item.uid);
        ActiveMaxEquipLevel = item.GetMaxLevel();
        ActiveEquipLevel = state.GetEquipLevel(ActiveCategory, ActiveType, item.uid);
        // With minLevel 2, five steps and saved level 4, the current step is index 2 and the next
        // is index 3, as long as the item's top level is above 4.
        var steps = UpgradeSteps.Of(item, ActiveEquipLevel);
        Steps = steps;
        var maxOn = UpgradeStatsPanel?.MaxToggleStatus ?? false;
        var focused = new FocusedItem(ActiveCategory, ActiveType, item, HasEquipped, ActiveEquipLevel, ActiveMaxEquipLevel, steps.Current, steps.Next, steps.Max, maxOn);
        selector.SetHeaderData(focused);
        UpgradeStatsPanel?.SetData(focused);
        if (!dontUpdateOverallBonus)
            SetTopBarOverallBonus(HasEquipped);
        var record = selector.GetItem(index);
        // The picture is looked up once and kept on the carousel's record, then shared with the
        // wardrobe cell, which so shows the focused item even when another is worn.
        record.Sprite ??= DevelopmentArt.Item(item);
        Wardrobe.SetCellSprite((int)ActiveCategory, ActiveType, record.Sprite, Engine.Color.White);
        // Has to follow SetData, because the onboarding check reads the UpgradeUsable that SetData
        // has just worked out.
        LoadTutorial().Forget();
    }

    /// <summary>The overall with the focused item worn at the level shown: the next one, the top one with the switch on, or its own.</summary>
    public void SetTopBarOverallBonus(bool hasEquipped)
    {
        var amount = 0;
        var below = ActiveEquipLevel < ActiveMaxEquipLevel;
        var maxOn = UpgradeStatsPanel?.MaxToggleStatus ?? false;
        // A worn item at its top level with the switch off has nothing to gain, so the bonus stays
        // 0.
        if ((!hasEquipped || below || maxOn) && Steps is { } steps)
        {
            // The switch picks the top step. With it off, an item below its top level shows the
            // next step, worn or not, and an item at the top that is not worn shows its current
            // one.
            var shown = maxOn ? steps.Max : below && steps.Next is { } next ? next : steps.Current;
            // This is a sum, not a difference: a partial overall of 300 and a step worth 45 send
            // 345.
            amount = DevelopmentGame.State.GetPartialOverall(DevelopmentGame.Settings, (int)ActiveCategory, ActiveType) + shown.stats.GetTotal();
        }

        DevelopmentGame.Center.UpdateTopBarData(TopBarType.OVERALL_BONUS, amount, true);
    }

    /// <summary>Wears the focused item: the loadout, the overall and the character all change.</summary>
    public async Task OnEquipRequested()
    {
        if (ActiveCustomization is not { } item || DevelopmentGame.State.activeLoadout is not { } loadout)
            return;
        var settings = DevelopmentGame.Settings;
        // Read before the loadout changes, since the top bar is sent the difference: going from
        // 310 to 318 sends 8.
        var before = DevelopmentGame.State.GetOverall(settings);
        loadout[(int)ActiveCategory][ActiveType] = item.uid;
        DevelopmentGame.Center.UpdateTopBarData(TopBarType.OVERALL, DevelopmentGame.State.GetOverall(settings) - before, true);
        DevelopmentGame.Save();

        // The home screen's previews dress the character past the builder, whose record may already name this item; so the
        // item goes on the character here, or a match would find the builder content and the character in another.
        if (HomeAthletes.Current is { } athletes)
            athletes.Registry.ApplyCustomization(athletes.Player, item.uid, PlayerScreen.GroupOf(ActiveCategory, ActiveType)).Forget();
        HasEquipped = true;
        await Delay.Milliseconds(OverallPauseMs);
        // The screen may have been left during the pause, and then it must not touch the top bar.
        if (!IsDestroyed)
            SetTopBarOverallBonus(true);
    }

    /// <summary>Starts the focused item's next step in the first free slot: its cards and coins go, and the countdown starts.</summary>
    public void OnUpgradeRequested()
    {
        var state = DevelopmentGame.State;
        var settings = DevelopmentGame.Settings;
        var slot = state.GetFirstAvailableUpgradeSlotIndex(settings);
        // Only the slot and the step are checked here. Cards are covered by the button's
        // UpgradeUsable and coins by UpgradeStatsPanel.Upgrade, so any other caller has to check
        // both first.
        if (slot < 0 || ActiveCustomization is not { } item || Steps is not { Next: { } next })
            return;
        var center = DevelopmentGame.Center;
        // Written before the timer is registered and the slots panel refreshed, as both are given
        // only the slot's index.
        state.upgradeSlots![slot] = new DataFormula.UpgradeSlotState(item.uid, (int)ActiveCategory, ActiveType, center.Now);
        center.UpdateEquipCards((int)ActiveCategory, ActiveType, item.uid, -next.cards);
        center.UpdateTopBarData(TopBarType.COINS, -next.cost, true);
        // Comes after the slot, the cards and the coins have changed, so the save holds the three
        // together.
        DevelopmentGame.Save();
        DevelopmentGame.HeadsUp.RegisterUpgradeTimer(slot);
        // The item now sits in a slot, so this redraw turns its Upgrade button off.
        UpgradeStatsPanel?.SetMaxRelatedData();
        UpgradeSlotsPanel?.SetData(slot);
    }

    public void OnMaxStatsChanged()
    {
        // With nothing focused there is nothing to redraw; the panel keeps the switch's state and
        // the next snap picks it up.
        if (ActiveCustomization is null || UpgradeStatsPanel is not { } panel)
            return;
        panel.SetMaxRelatedData();
        UpgradeSelector?.SetHeaderMaxRelatedData(panel.MaxToggleStatus);
        SetTopBarOverallBonus(HasEquipped);
    }

    /// <summary>After a claim the screen shows the upgraded item at its new level, and the overall grows if it was worn.</summary>
    public async Task OnUpgradeClaimed(UpgradeClaim claim)
    {
        try
        {
            var now = DevelopmentGame.State.GetOverall(DevelopmentGame.Settings);
            // The overall differs from the one before the claim only when the upgrade counts
            // towards it, as for a worn item.
            dontUpdateOverallBonus = now != claim.OldOverall;
            if (claim.Category != ActiveCategory || claim.Type != ActiveType)
            {
                // Set before the rebuild, which reads it to focus the claimed item rather than the
                // worn one.
                EquipTargets.Upgrades.TargetCustomizationUid = claim.Uid;
                RebuildEquips(claim.Category, claim.Type);
            }
            else if (ActiveCustomization?.uid != claim.Uid)
            {
                var position = ItemsOf(claim.Category, claim.Type).FindIndex(item => item.uid == claim.Uid);
                if (position >= 0)
                    UpgradeSelector?.SnapToIndex(position, false);
            }
            else
            {
                // The item is already in focus, so the snap handler is run directly to read its
                // new level and steps.
                OnEquipCellSnapped(ActiveIndex);
            }

            if (dontUpdateOverallBonus)
            {
                // An overall of 310 before the claim and 316 now sends 6; the bonus follows after
                // the pause.
                DevelopmentGame.Center.UpdateTopBarData(TopBarType.OVERALL, now - claim.OldOverall, true);
                await Delay.Milliseconds(OverallPauseMs);
                if (!IsDestroyed)
                    SetTopBarOverallBonus(true);
                dontUpdateOverallBonus = false;
            }
        }
        finally
        {
            // Cleared even when the screen went meanwhile, so the next claim is never refused.
            UpgradeSlot.IsClaiming = false;
        }
    }

    protected override void Initialize()
    {
        Wardrobe.Setup();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Wardrobe.ItemSelected, OnWardrobeItemSelected);
        Listen(UpgradeHeader.EquipRequested, () => OnEquipRequested().Forget());
        Listen(UpgradeStatsPanel.UpgradeRequested, OnUpgradeRequested);
        Listen(UpgradeStatsPanel.MaxStatsChanged, OnMaxStatsChanged);
        Listen(UpgradeSlot.UpgradeClaimed, claim => OnUpgradeClaimed(claim).Forget());
    }

    protected override async Task BuildScreen()
    {
        View.ResolvePersistentBars(true, true);
        // A panel that is already there is not made again if the build runs once more.
        if (UpgradeCard is null)
            Place(SelectorTemplate, DynamicPanelEquip.TransformContent, made => UpgradeCard = made).Forget();
        if (UpgradeStatsPanel is null)
            Place(StatsTemplate, DynamicPanelUpgradeStats.TransformContent, made => UpgradeStatsPanel = made).Forget();
        if (UpgradeSlotsPanel is null)
            Place(SlotsTemplate, ParentUpgradeSlots, made => UpgradeSlotsPanel = made).Forget();
        await WaitForTemplates(TemplateCount);
        // The placements above are not awaited, so this waits until their callbacks have stored
        // the three panels, which the lines below and OnBuildCompleted use without null checks.
        await Until(() => UpgradeCard is not null && UpgradeStatsPanel is not null && UpgradeSlotsPanel is not null);
        UpgradeStatsPanel!.Stretch();
        UpgradeSlotsPanel!.Stretch();
        InvokeBuildCompleted();
    }

    protected override void OnBuildCompleted()
    {
        DevelopmentGame.Hub.Monetize.PrepareRewardedVideo(AdRewardedVideoEnum.SPEED_UP_UPGRADE);
        var targets = EquipTargets.Upgrades;
        RebuildEquips(targets.TargetCustomizationCategory, targets.TargetCustomizationType);
        // This event belongs to the card, so it can only be listened to once the card exists,
        // unlike the static ones in OnCreated.
        Listen(UpgradeSelector!.CellSnapped, OnEquipCellSnapped);
        Wardrobe.Toggle(true);
        // The panels open in a chain: the equip panel's callback starts the stats panel and the
        // slots, and the stats panel's callback shows the carousel and the stats, which start at
        // zero alpha.
        DynamicPanelEquip.Activate(() =>
        {
            DynamicPanelUpgradeStats.Activate(() =>
            {
                UpgradeSelector!.Toggle(true);
                UpgradeStatsPanel!.Toggle(true);
            }).Forget();
            UpgradeSlotsPanel!.Toggle(true).Forget();
        }).Forget();
    }

    /// <summary>The upgrades onboarding, once per visit, when the first focus made Upgrade usable.</summary>
    private async Task LoadTutorial()
    {
        // Leaves the flag down while a panel or the tutorial manager is missing, so a later focus
        // can still try.
        if (tutorialLooked || UpgradeStatsPanel is not { } panel || UpgradeSlotsPanel is not { } slots || TutorialManager.Self is not { } tutorial)
            return;
        // Set before the gate is asked, so a refusal also uses up this visit's one look.
        tutorialLooked = true;
        var state = DevelopmentGame.State;
        if (!OnboardingGate.ShouldStart(OnboardingEnum.UPGRADES, state.IsPassedOnboarding, new VisitFacts(UpgradeUsable: panel.UpgradeUsable)))
            return;
        await Delay.Milliseconds(100);
        if (IsDestroyed)
            return;
        // Hidden here and handed to the stats panel, whose Upgrade fades the row back in.
        slots.Row.Alpha = 0;
        panel.UpgradesScreenCanvasGroup = slots.Row;
        tutorial.RegisterObject(0, DynamicPanelUpgradeStats);
        tutorial.RegisterObject(1, DynamicPanelUpgradeStats);
        tutorial.StartTutorial(OnboardingEnum.UPGRADES, this);
    }

    private async Task Place<T>(UiTemplate<T> template, Widget parent, Action<T> keep)
        where T : Widget => keep(await InstantiateUIElement(template, parent));

    /// <summary>The slot's items the player has unlocked, kept for the visit.</summary>
    private List<CustomizationItem> ItemsOf(CustomizationEnum category, int typeIndex)
    {
        var cache = caches[(int)category];
        if (!cache.TryGetValue(typeIndex, out var list))
        {
            var state = DevelopmentGame.State;
            // Carousel positions are indexes into this list, so its order must not change during
            // the visit. A type without customizations gets an empty list, which is kept too, and
            // an item unlocked after the first lookup does not appear in it.
            cache[typeIndex] = list = [.. (DevelopmentGame.Settings.GetCustomizations(category, typeIndex) ?? []).Where(item => state.HasEquipUnlocked(category, typeIndex, item.uid))];
        }

        return list;
    }
}
