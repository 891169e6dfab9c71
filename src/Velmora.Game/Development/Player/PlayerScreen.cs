/*
 * Lets the player browse, preview and equip items on the shared menu character. OnCreated attaches
 * the handlers and the character, BuildScreen places four template widgets, and OnBuildCompleted
 * fills and reveals them. After that a wardrobe choice goes through RebuildEquips, which loads a
 * carousel; the carousel's snap reaches OnEquipCellSnapped, which previews the item; and an equip
 * request reaches OnEquipRequested, which saves it. The Active properties carry the slot and the
 * focused item between these steps, so the order in which they change matters.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Development.Common;
using Velmora.Game.Development.Equipment;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Panels;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Player;

/// <summary>The home screen: the player standing full height, the wardrobe, the equipment carousels, the stats and the bag slots.</summary>
/// <remarks>
/// Focusing an item previews it on the character, in the stats and in the top bar; Equip writes it into the loadout. Leaving
/// the screen puts the shown slot's worn item back on the character.
/// </remarks>
public sealed class PlayerScreen : ScreenController
{
    /// <summary>
    /// Handed to WaitForTemplates; it has to change together with the Place calls in BuildScreen.
    /// </summary>
    public const int TemplateCount = 4;
    /// <summary>
    /// The negative X mirrors the tutorial hand horizontally at 45 percent of its size.
    /// </summary>
    public static readonly Vector2 HandScale = new(-0.45f, 0.45f);

    private static readonly UiTemplate<EquipCard> UpgradeableTemplate = new("UpgradeableSelector", () => new EquipCard(new UpgradeableHeader(HubFrame.Badges), isPlayer: true));
    private static readonly UiTemplate<EquipCard> FaceTemplate = new("FaceSelector", () => new EquipCard(new ProfileHeader(), isPlayer: true));
    private static readonly UiTemplate<OverallStatsPanel> StatsTemplate = new(nameof(OverallStatsPanel), () => new OverallStatsPanel());
    private static readonly UiTemplate<LootbagSlotsPanel> SlotsTemplate = new(nameof(LootbagSlotsPanel), () => new LootbagSlotsPanel());

    /// <summary>
    /// One dictionary per category, indexed by the category's number and keyed by type. A category
    /// numbered above 2 would need another entry here.
    /// </summary>
    private readonly Dictionary<int, List<CustomizationItem>>[] caches = [[], [], []];
    private readonly Widget equipHolder;
    private readonly Widget statsHolder;
    private readonly LoaderBall loader;
    /// <summary>
    /// Null until OnCreated. The object is shared and lives on the hub, so this screen only starts
    /// and stops watching it.
    /// </summary>
    private HomeAthletes? athletes;

    public PlayerScreen()
        : base(SceneEnum.PLAYER)
    {
        // The panels stand on a band of 16:9 height across the window, centred when the window is taller.
        var page = Add(new Widget { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(0, Canvas.ReferenceHeight) });
        Wardrobe = page.Add(new Wardrobe(3, justEquip: false, EquipTargets.Player).At(32, 120, 520, 500));
        statsHolder = page.Add(new Widget().At(32, 636, 520, 344));
        DynamicPanelOverallStats = statsHolder.Add(new DynamicPanel(horizontal: false, inverse: false));
        equipHolder = page.Add(ToRightEdge(new Widget().At(1200, 120, 688, 590)));
        DynamicPanelEquip = equipHolder.Add(new DynamicPanel(horizontal: false, inverse: false));
        ParentLootbagSlots = page.Add(ToRightEdge(new Widget().At(1200, 726, 688, 250)));
        PlayerView = Add(new CameraView { MatchPixels = true, RaycastTarget = false, Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(440, 880), AnchoredPosition = new Vector2(-84, -4) });
        // Has the same horizontal offset as PlayerView, so it turns where the character will
        // appear.
        loader = Add(new LoaderBall { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(64), AnchoredPosition = new Vector2(-84, 0) });
    }

    public Wardrobe Wardrobe { get; }

    public DynamicPanel DynamicPanelEquip { get; }

    public DynamicPanel DynamicPanelOverallStats { get; }

    public Widget ParentLootbagSlots { get; }

    public CameraView PlayerView { get; }

    /// <summary>
    /// Null until BuildScreen has placed the card; the selector properties pass that null on, and
    /// the methods below read it as "not built yet".
    /// </summary>
    public EquipCard? UpgradeableCard { get; private set; }

    public EquipCard? FaceCard { get; private set; }

    public EquipSelector? UpgradeableSelector => UpgradeableCard?.Selector;

    public EquipSelector? FaceSelector => FaceCard?.Selector;

    public OverallStatsPanel? OverallStatsPanel { get; private set; }

    public LootbagSlotsPanel? LootbagSlotsPanel { get; private set; }

    public bool ProfileActive { get; private set; }

    public bool HasEquipped { get; private set; }

    public CustomizationEnum ActiveCategory { get; private set; } = CustomizationEnum.APPAREL;

    public int ActiveType { get; private set; }

    public CustomizationItem? ActiveCustomization { get; private set; }

    public UpgradeConfiguration? ActiveEquipUpgrade { get; private set; }

    /// <summary>
    /// The slot that ScrollerRefreshed rebuilds. A wardrobe choice made before the carousels exist
    /// changes this pair, while ActiveCategory and ActiveType change only in RebuildEquips.
    /// </summary>
    public CustomizationEnum CategoryRefresh { get; private set; } = CustomizationEnum.APPAREL;

    public int TypeIndexRefresh { get; private set; }

    public static Scene CreateScene() => ScreenScene.Of(SceneEnum.PLAYER, _ => new PlayerScreen());

    /// <summary>
    /// Names a slot for the customization registry: category number 1 with type 2 gives "1-2".
    /// </summary>
    public static string GroupOf(CustomizationEnum category, int type) => $"{(int)category}-{type}";

    /// <summary>Shows a slot's items; unless refreshing, first puts the slot being left back to what it wears.</summary>
    public void RebuildEquips(CustomizationEnum category, int typeIndex, bool isRefresh)
    {
        // Leaves before any field changes, so a pending target is not used up while there is no
        // carousel to show it.
        if (UpgradeableSelector is null || FaceSelector is null)
            return;
        if (!isRefresh)
        {
            // Both calls need the slot being left, so they must run before ActiveCategory and
            // ActiveType are overwritten below. A refresh skips them and keeps the preview on the
            // character.
            Wardrobe.Setup((int)ActiveCategory, ActiveType);
            Dress(DevelopmentGame.State.GetActiveEquipUid(ActiveCategory, ActiveType), ActiveCategory, ActiveType);
        }

        // Until the carousel focuses an item of another slot, nothing is focused: an Equip pressed in between would otherwise
        // write the last slot's item into it.
        if ((category, typeIndex) != (ActiveCategory, ActiveType))
            ActiveCustomization = null;
        ActiveCategory = category;
        ActiveType = typeIndex;
        CategoryRefresh = category;
        TypeIndexRefresh = typeIndex;
        var targets = EquipTargets.Player;
        // A requested item wins over the worn one; a blank target falls back to what the slot
        // wears.
        var focus = string.IsNullOrWhiteSpace(targets.TargetCustomizationUid) ? DevelopmentGame.State.GetActiveEquipUid(category, typeIndex) : targets.TargetCustomizationUid;
        var list = ItemsOf(category, typeIndex);
        // FindIndex gives -1 for a uid that is not in the list, and Math.Max turns that into the
        // first item. An empty list also gets index 0, which OnEquipCellSnapped guards against by
        // checking the item count.
        var index = Math.Max(list.FindIndex(item => item.uid == focus), 0);
        (category == CustomizationEnum.FACE ? FaceSelector : UpgradeableSelector).BuildSelector(list, index, category, typeIndex);
        // The target counts for one rebuild; if it stayed, it would override the worn item at the
        // next wardrobe choice.
        targets.CleanUp();
    }

    /// <summary>A wardrobe cell: before the carousels exist, only the slot is kept.</summary>
    public void OnWardrobeItemSelected(CustomizationEnum category, int typeIndex)
    {
        CategoryRefresh = category;
        TypeIndexRefresh = typeIndex;
        if (UpgradeableSelector is null)
            return;
        // Must come before ResolveSelector, so that the carousel is filled with the new slot's
        // items by the time it fades in.
        RebuildEquips(category, typeIndex, false);
        ResolveSelector(category);
    }

    /// <summary>Crossfades between the equipment carousel and the face carousel.</summary>
    public void ResolveSelector(CustomizationEnum category)
    {
        var toFace = category == CustomizationEnum.FACE;
        // Moving between two slots that share a carousel needs no crossfade, because RebuildEquips
        // has refilled the one on show.
        if (toFace != ProfileActive && UpgradeableCard is { } upgradeable && FaceCard is { } face)
        {
            var (from, to) = toFace ? (upgradeable, face) : (face, upgradeable);
            from.Selector.Toggle(false);
            from.Active = false;
            to.Active = true;
            DynamicPanelEquip.Deactivate().Forget();
            DynamicPanelEquip.Activate(() => to.Selector.Toggle(true)).Forget();
        }

        // Written after the comparison above, which needs the previous value. It is also set while
        // the cards are missing and there is nothing to fade.
        ProfileActive = toFace;
    }

    /// <summary>The focused item: header, stats, top bar, the wardrobe cell and the character all show it.</summary>
    public void OnEquipCellSnapped(int index)
    {
        // Chosen by ActiveCategory and not by ProfileActive, which changes only later in
        // ResolveSelector; a snap raised between the two still finds the carousel its index
        // belongs to.
        var selector = ActiveCategory == CustomizationEnum.FACE ? FaceSelector : UpgradeableSelector;
        if (selector is null || selector.Items.Count == 0)
            return;
        var record = selector.GetItem(index);
        var item = record.Item;
        ActiveCustomization = item;
        var state = DevelopmentGame.State;
        HasEquipped = state.HasEquipped(ActiveCategory, ActiveType, item.uid);
        if (item is UpgradeableCustomizationItem upgradeable)
        {
            var unlocked = state.HasEquipUnlocked(ActiveCategory, ActiveType, item.uid);
            // A locked item is shown at its lowest level.
            var level = unlocked ? state.GetEquipLevel(ActiveCategory, ActiveType, item.uid) : upgradeable.minLevel;
            var step = level - upgradeable.minLevel;
            // The upgrade list starts at minLevel: with minLevel 3, level 5 reads upgrades[2]. A
            // level outside the list gives an empty configuration instead of an exception.
            ActiveEquipUpgrade = step >= 0 && step < upgradeable.upgrades.Count ? upgradeable.upgrades[step] : new UpgradeConfiguration();
            selector.SetHeaderData(new FocusedItem(ActiveCategory, ActiveType, item, HasEquipped, level, upgradeable.GetMaxLevel(), ActiveEquipUpgrade, null, null, false));
        }
        else
        {
            // An item without levels still gets a configuration, because the stats panel call
            // below reads its stats without a null check.
            ActiveEquipUpgrade = new UpgradeConfiguration();
            selector.SetHeaderData(new FocusedItem(ActiveCategory, ActiveType, item, HasEquipped, 0, 0, null, null, null, false));
        }

        // Reads ActiveEquipUpgrade, so it has to follow the branch that sets it.
        SetTopBarOverallBonus(HasEquipped);
        OverallStatsPanel?.SetData((int)ActiveCategory, ActiveType, ActiveEquipUpgrade.stats, HasEquipped);
        // The sprite is kept on the carousel's record, so returning to the item does not ask for
        // it again.
        record.Sprite ??= DevelopmentArt.Item(item);
        // A face colour item carries its colour as text without the leading "#". Other items, an
        // item without assets and text that cannot be parsed use white.
        var tint = item is FaceItem { type: FaceEnum.COLOR } && item.assets.Count > 0 && Color.TryParse("#" + item.assets[0].customValue, out var colour) ? colour : Color.White;
        Wardrobe.SetCellSprite((int)ActiveCategory, ActiveType, record.Sprite, tint);
        // Changes only the character; the loadout stays as it was until OnEquipRequested.
        Dress(item.uid, ActiveCategory, ActiveType);
    }

    /// <summary>The top bar shows the overall the player would have with the focused item; nothing for the worn one.</summary>
    public void SetTopBarOverallBonus(bool hasEquipped)
    {
        // Zero is sent for a worn item, for a face slot and before any item has been focused.
        // Otherwise the slot's partial overall and the item's total are added: 200 and 15 send
        // 215.
        var value = 0;
        if (!hasEquipped && ActiveEquipUpgrade is { } upgrade && ActiveCategory != CustomizationEnum.FACE)
            value = DevelopmentGame.State.GetPartialOverall(DevelopmentGame.Settings, (int)ActiveCategory, ActiveType) + upgrade.stats.GetTotal();
        DevelopmentGame.Center.UpdateTopBarData(TopBarType.OVERALL_BONUS, value, true);
    }

    /// <summary>Writes the focused item into the loadout; the character already wears it.</summary>
    public void OnEquipRequested()
    {
        // Nothing is focused right after a change of slot until the carousel snaps; a request in
        // that time is dropped, as it is when no loadout exists.
        if (ActiveCustomization is null || DevelopmentGame.State.activeLoadout is not { } loadout)
            return;
        var settings = DevelopmentGame.Settings;
        // Must be read before the loadout changes, because the top bar is sent the difference:
        // going from 210 to 215 sends 5.
        var before = DevelopmentGame.State.GetOverall(settings);
        // Writes straight into the saved state's lists, so the loadout must already hold an entry
        // for this category and type.
        loadout[(int)ActiveCategory][ActiveType] = ActiveCustomization.uid;
        DevelopmentGame.Center.UpdateTopBarData(TopBarType.OVERALL, DevelopmentGame.State.GetOverall(settings) - before, true);
        DevelopmentGame.Save();
        HasEquipped = true;
        // With true as the last argument the panel drops the comparison and shows the item's share
        // as part of the worn stats.
        OverallStatsPanel?.SetData((int)ActiveCategory, ActiveType, ActiveEquipUpgrade?.stats ?? new(), true);
    }

    protected override void Initialize()
    {
        Wardrobe.Setup();
        DevelopmentGame.Hub.Cache.RefreshIdentifierBasedReminder(ReminderGroupEnum.OPENABLE_LOOTBAGS, silent: false);
        CategoryRefresh = CustomizationEnum.APPAREL;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Wardrobe.ItemSelected, OnWardrobeItemSelected);
        Listen(UpgradeableHeader.HeadbandVisibilityChanged, OnHeadbandVisibilityChanged);
        Listen(UpgradeableHeader.EquipRequested, OnEquipRequested);
        Listen(ProfileHeader.EquipRequested, OnEquipRequested);
        Listen(SceneController.SceneLoaded, _ =>
        {
            // The bottom bar is locked when a scene has loaded and the bag onboarding is still
            // open.
            if (!TutorialManager.IsOnboardingCompleted(OnboardingEnum.PLAYER))
                BottomBar.Interactable = false;
        });
        Listen(TutorialManager.UpdateTutorialStep, UpdateOnboardingUI);
        Listen(CacheController.OnScrollerRefresh, ScrollerRefreshed);
        // Shows the loader until ActivatePlayerView finds the character dressed.
        TogglePlayerView(false);
        athletes = HomeAthletes.Ensure();
        PlayerView.Camera = athletes.Staging.PlayerBooth.Camera;
        // Adds one to the count that keeps the booth camera filming; OnDestroyed takes it off
        // again.
        athletes.WatchPlayer(true);
        athletes.Builder.ApplyCustomizations(true, HomeAthletes.Loadout()).Forget();
    }

    protected override async Task BuildScreen()
    {
        View.ResolvePersistentBars(true, true);
        var content = DynamicPanelEquip.TransformContent;
        // The four placements are started without awaiting each other, so they can load side by
        // side. A widget that already exists is not placed again.
        if (UpgradeableCard is null)
            Place(UpgradeableTemplate, content, made => UpgradeableCard = made).Forget();
        if (FaceCard is null)
            Place(FaceTemplate, content, made => FaceCard = made).Forget();
        if (OverallStatsPanel is null)
            Place(StatsTemplate, DynamicPanelOverallStats.TransformContent, made => OverallStatsPanel = made).Forget();
        if (LootbagSlotsPanel is null)
            Place(SlotsTemplate, ParentLootbagSlots, made => LootbagSlotsPanel = made).Forget();
        await WaitForTemplates(TemplateCount);
        // Each Place call stores its widget only after its own await, so the properties are waited
        // for as well; the null-forgiving uses below and in OnBuildCompleted rely on this.
        await Until(() => UpgradeableCard is not null && FaceCard is not null && OverallStatsPanel is not null && LootbagSlotsPanel is not null);
        OverallStatsPanel!.Stretch();
        LootbagSlotsPanel!.Stretch();
        InvokeBuildCompleted();
    }

    protected override void OnBuildCompleted()
    {
        DevelopmentGame.Hub.Monetize.PrepareRewardedVideo(AdRewardedVideoEnum.SPEED_UP_LOOTBAG);
        var targets = EquipTargets.Player;
        // Only one card may show at a time. ProfileActive starts as false, so ResolveSelector
        // turns this card on again if the first slot is a face slot.
        FaceCard!.Active = false;
        RebuildEquips(targets.TargetCustomizationCategory, targets.TargetCustomizationType, false);
        ResolveSelector(ActiveCategory);
        // Attached after the first rebuild, so a snap raised inside that call is not heard;
        // ActiveCustomization stays null until a later one arrives.
        Listen(UpgradeableSelector!.CellSnapped, OnEquipCellSnapped);
        Listen(FaceSelector!.CellSnapped, OnEquipCellSnapped);
        Wardrobe.SelectTabAndItem((int)ActiveCategory, ActiveType);
        Wardrobe.Toggle(true);
        // ProfileActive is read when the callback runs, not when it is passed in, so a wardrobe
        // choice made in between still reveals the right carousel.
        DynamicPanelEquip.Activate(() => (ProfileActive ? FaceSelector : UpgradeableSelector).Toggle(true)).Forget();
        DynamicPanelOverallStats.Activate(() =>
        {
            OverallStatsPanel!.Toggle(true);
            ActivatePlayerView().Forget();
        }).Forget();
        LootbagSlotsPanel!.Toggle(true).Forget();
        PrepareTutorial();
    }

    protected override void OnDestroyed()
    {
        // The characters may already be gone, or the game may have stopped, by the time the screen
        // is destroyed; dressing needs both them and the saved loadout.
        if (athletes is { IsDestroyed: false } && DevelopmentGame.IsRunning && DevelopmentGame.State.activeLoadout is not null)
        {
            Dress(DevelopmentGame.State.GetActiveEquipUid(ActiveCategory, ActiveType), ActiveCategory, ActiveType);
            // Without this the watcher count would stay above zero and the booth camera would go
            // on rendering every frame for a screen that is gone.
            athletes.WatchPlayer(false);
        }
        base.OnDestroyed();
    }

    private async Task Place<T>(UiTemplate<T> template, Widget parent, Action<T> keep)
        where T : Widget => keep(await InstantiateUIElement(template, parent));

    private List<CustomizationItem> ItemsOf(CustomizationEnum category, int typeIndex)
    {
        var cache = caches[(int)category];
        // Each list is fetched once per screen. A null result is stored as an empty list, so that
        // slot is not asked for again either.
        if (!cache.TryGetValue(typeIndex, out var list))
            cache[typeIndex] = list = DevelopmentGame.Settings.GetCustomizations(category, typeIndex) ?? [];
        return list;
    }

    private void Dress(string uid, CustomizationEnum category, int type)
    {
        // A slot that wears nothing has a blank uid, and the character is then left as it is. The
        // change is not awaited, so the call returns before it has to be complete.
        if (athletes is not null && !string.IsNullOrWhiteSpace(uid))
            athletes.Registry.ApplyCustomization(athletes.Player, uid, GroupOf(category, type)).Forget();
    }

    private void OnHeadbandVisibilityChanged()
    {
        athletes?.Builder.Player.Model.ToggleHeadband(DevelopmentGame.State.headbandVisible);
        Wardrobe.UpdateHeadbandIndicator().Forget();
    }

    private void ScrollerRefreshed(string uid)
    {
        // The uid has to be in place before the rebuild, which reads it as the item to focus and
        // then clears it.
        EquipTargets.Player.TargetCustomizationUid = uid;
        RebuildEquips(CategoryRefresh, TypeIndexRefresh, true);
    }

    private void TogglePlayerView(bool activate)
    {
        loader.Active = !activate;
        // The view is hidden by transparency and stays active; only the loader is switched on and
        // off.
        PlayerView.Alpha = activate ? 1 : 0;
    }

    private async Task ActivatePlayerView()
    {
        // A missing character counts as not dressed, so the wait simply goes on.
        await Until(() => athletes?.Builder.IsPlayerCustomized() == true);
        TogglePlayerView(true);
    }

    /// <summary>The bag onboarding after the first won bag, or else the hint that points at the career.</summary>
    private void PrepareTutorial()
    {
        var state = DevelopmentGame.State;
        // Neither the bag steps nor the career hint appears before the first win is recorded.
        if (!state.IsPassedOnboarding(OnboardingEnum.WIN) || TutorialManager.Self is not { } tutorial)
            return;
        if (!state.IsPassedOnboarding(OnboardingEnum.PLAYER))
        {
            // The pattern matches only a list whose first slot has IsAvailable false. A null list,
            // an empty one or an available first slot marks the onboarding as passed and goes on
            // to the hint below.
            if (state.lootbagSlots is not [{ IsAvailable: false }, ..])
            {
                // Without the first bag there is nothing to open, and the bar would stay locked.
                state.SetPassedOnboarding(OnboardingEnum.PLAYER);
                DevelopmentGame.Save();
            }
            else
            {
                // Steps 0 to 4 all register the same panel; UpdateOnboardingUI picks the button
                // inside it. The return keeps the hint from appearing over the running tutorial.
                for (var step = 0; step <= 4; step++)
                    tutorial.RegisterObject(step, LootbagSlotsPanel!);
                tutorial.StartTutorial(OnboardingEnum.PLAYER, this);
                return;
            }
        }

        if (!state.IsPassedOnboarding(OnboardingEnum.PLAYERPART2))
            tutorial.DisplayTutorialTooltip();
    }

    /// <summary>The hand points at the first slot's button that the step waits for.</summary>
    private void UpdateOnboardingUI()
    {
        // Steps of other tutorials are ignored, and the list pattern needs at least one slot.
        if (TutorialManager.Self is not { TutorialState: OnboardingEnum.PLAYER } tutorial || LootbagSlotsPanel?.GetListOfSlots() is not [var first, ..])
            return;
        tutorial.ResizeHandIndicator(HandScale);
        // In step 1 the button depends on the bag: claim if it is showing, else speed-up if that
        // is showing, else open. Steps without a target, such as 0 and 3, do not place the hand.
        Widget? target = tutorial.ActiveStep switch
        {
            1 => first.ButtonClaim.ActiveInTree ? first.ButtonClaim : first.ButtonSpeedUp.ActiveInTree ? first.ButtonSpeedUp : first.ButtonOpen,
            2 => first.ButtonSpeedUp,
            4 => first.ButtonClaim,
            _ => null,
        };
        if (target is not null)
            tutorial.DisplayHandIndicator(target, Vector2.Zero);
    }

    /// <summary>Keeps a right-hand panel at the right edge, where it stands at 16:9, so that a wider window leaves the player clear.</summary>
    private static Widget ToRightEdge(Widget panel)
    {
        panel.Anchor = Vector2.One;
        panel.Pivot = Vector2.One;
        // A panel placed at 1200 with a width of 688 ends at 1888, which is 32 short of 1920; that
        // margin is kept from the right edge, while the vertical position stays as given.
        panel.AnchoredPosition = new Vector2(-32, panel.AnchoredPosition.Y);
        return panel;
    }
}
