/*
 * Describes the focused racket or garment and offers what can be done with it. SetData copies the
 * focus into the Active properties and draws from them, showing either the Equip and Upgrade
 * buttons or the locked panel with the cards needed and the bag to find them in. The button
 * handlers, UpdateReminders and the language listener work later from those stored values, so they
 * depend on a SetData call having come first. Equip only raises an event for the loadout, whereas
 * new flags and headband visibility are written to the state and saved here.
 */
using System.Globalization;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Equipment;

/// <summary>The home screen's header for rackets and clothes: name, rarity, level, stats, and Equip or Upgrade, or how to unlock.</summary>
public sealed class UpgradeableHeader : EquipHeader
{
    /// <summary>
    /// The left edge of the right-hand column: the card's picture well ends at 32 + 292 = 324,
    /// which leaves a gap of 16.
    /// </summary>
    public const float Left = 340;

    /// <summary>
    /// Null when the header is built without a badge source, hence the null checks wherever it is
    /// used.
    /// </summary>
    private readonly ReminderBubble? reminderBubbleEquip;
    private string activeCustomizationUid = string.Empty;

    public UpgradeableHeader(IBadgeSource? badges = null)
    {
        Stretch();
        TextLabel = Add(HeaderParts.Name().At(32, 24, 624, 52));
        RibbonRarity = Add(HeaderParts.Ribbon().At(Left, 88, 150, 40));
        TextLevel = Add(HeaderParts.Line().At(Left + 166, 88, 170, 40));
        StatsTable = Add(new StatsTable().At(Left, 140, 316, 270));
        TextBaseOverall = Add(HeaderParts.Line().At(Left, 412, 316, 44));
        // The overall line uses a sprite from the common set, so the arrows that HeaderParts.Line
        // gives are replaced.
        TextBaseOverall.Sprites = UiSprites.Common;

        ButtonEquip = Add(new SimpleButton(ButtonStyle.Secondary).At(32, 480, 300, 88));
        ButtonUpgrade = Add(new SimpleButton().At(348, 480, 308, 88));
        ButtonEquip.OnClick(Equip);
        ButtonUpgrade.OnClick(OpenUpgrades);

        // Covers the same area as the two buttons, from 472 to 576 against their 480 to 568, so
        // SetData shows it only for a locked item.
        LockedLayer = Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well }.At(32, 472, 624, 104));
        TextRequiredCards = LockedLayer.Add(HeaderParts.Line().At(20, 8, 260, 88));
        TextRequiredCards.Format = TextRequiredCards.Format with { Wrap = true, Size = 24, MinSize = 16, MaxSize = 24 };
        TextRequiredCards.Sprites = UiSprites.Common;
        ShopPanel = LockedLayer.Add(new Widget().At(290, 8, 320, 88));
        TextLootbagIcon = ShopPanel.Add(new Label(string.Empty, Styles.Body with { Size = 60, Wrap = false }) { Sprites = null }.At(0, 4, 72, 80));
        TextSliderLootbag = ShopPanel.Add(new TextSlider().At(80, 4, 240, 40));
        ButtonShop = ShopPanel.Add(new SimpleButton(ButtonStyle.Quiet).At(80, 46, 240, 40));
        ButtonShop.OnClick(OpenShop);

        ToggleHeadbandVisibility = Add(new LabeledToggle("Headband", "Headband", ToggleHeadband).At(32, 412, 292, 48));
        if (badges is not null)
            reminderBubbleEquip = Add(new ReminderBubble(badges, ReminderGroupEnum.WARDROBE_APPAREL, "NONE", dynamic: true).At(300, 470, 48, 48));
    }

    /// <summary>Equip was pressed; the home screen writes the loadout.</summary>
    public static GameEvent EquipRequested { get; } = new();

    public static GameEvent HeadbandVisibilityChanged { get; } = new();

    public Label TextLabel { get; }

    public RarityRibbon RibbonRarity { get; }

    public Label TextLevel { get; }

    public StatsTable StatsTable { get; }

    public Label TextBaseOverall { get; }

    public SimpleButton ButtonEquip { get; }

    public SimpleButton ButtonUpgrade { get; }

    public Panel LockedLayer { get; }

    public Label TextRequiredCards { get; }

    public Widget ShopPanel { get; }

    public Label TextLootbagIcon { get; }

    public TextSlider TextSliderLootbag { get; }

    public SimpleButton ButtonShop { get; }

    public LabeledToggle ToggleHeadbandVisibility { get; }

    public CustomizationEnum ActiveCategory { get; private set; }

    public int ActiveType { get; private set; }

    public bool HasEquipped { get; private set; }

    public int ActiveEquipLevel { get; private set; }

    public RarityEnum ActiveEquipRarity { get; private set; }

    public int ActiveEquipCardsToUnlock { get; private set; } = 10;

    public int ActiveEquipOwnedCards { get; private set; }

    public LootbagItem? ActiveLootbag { get; private set; }

    public ReminderGroupEnum EquipReminder { get; private set; }

    /// <summary>
    /// False until the first upgradeable item arrives; until then Equip and UpdateReminders do
    /// nothing, as there is no item to act on.
    /// </summary>
    public bool Shown { get; private set; }

    public override void SetData(FocusedItem focused)
    {
        // An item of another kind leaves the header as it was, still describing the previous item.
        if (focused.Item is not UpgradeableCustomizationItem item)
            return;
        Shown = true;
        ActiveCategory = focused.Category;
        ActiveType = focused.Type;
        activeCustomizationUid = item.uid;
        HasEquipped = focused.HasEquipped;
        ActiveEquipRarity = item.rarity;
        RibbonRarity.SetRarity(item.rarity);
        ActiveEquipLevel = focused.Level;

        // Levels start at the item's minLevel, so the difference is the place in its upgrades.
        // With minLevel 2 and level 3 the step is 1, and the price comes from entry 2. On the last
        // entry there is no next one and its own price is used; an item without upgrades gives 0.
        var step = focused.Level - item.minLevel;
        var nextCards = step + 1 < item.upgrades.Count ? item.upgrades[step + 1].cards : item.upgrades.Count > 0 ? item.upgrades[Math.Clamp(step, 0, item.upgrades.Count - 1)].cards : 0;
        var state = DevelopmentGame.State;
        ActiveEquipCardsToUnlock = item.cards;
        ActiveEquipOwnedCards = state.GetEquipOwnedCards(focused.Category, focused.Type, item.uid, item.cards);
        var unlocked = state.HasEquipUnlocked(focused.Category, focused.Type, item.uid);

        TextLabel.Text = HeaderParts.LabelOf(item);
        SetLevelText();
        // Without a configuration for the level, the table and the total are drawn from a fresh
        // StatsState.
        var stats = focused.Current?.stats ?? new StatsState();
        StatsTable.SetStats(stats, null, false);
        TextBaseOverall.Text = $"<color={DevelopmentGame.Settings.GetImprovementHexColor()}><sprite=1>+{ViewHelper.FormatNumber(stats.GetTotal())}";

        ButtonEquip.SetActive(unlocked);
        // Upgrade shows only when the item is unlocked, below its top level and enough cards are
        // owned: with 20 needed, 19 keep it hidden.
        ButtonUpgrade.SetActive(unlocked && focused.Level < focused.MaxLevel && ActiveEquipOwnedCards >= nextCards);
        if (!unlocked)
        {
            SetRequiredCardsText();
            // When the settings have no bag for this rarity, the bag from an earlier item stays.
            ActiveLootbag = DevelopmentGame.Settings.GetLootbagItem(item.rarity) ?? ActiveLootbag;
            SetLootbagText();
            if (ActiveLootbag is not null)
            {
                TextLootbagIcon.Text = string.Create(CultureInfo.InvariantCulture, $"<sprite=\"iconsLootbags\" index={DevelopmentGame.Settings.GetLootbagIconIndex(ActiveLootbag.uid)}>");
            }
        }

        LockedLayer.Active = !unlocked;
        // Goes through SetEquipButton so that the label and the tap state match the new item.
        SetEquipButton(HasEquipped);
        ToggleHeadbandVisibility.Active = focused.Category == CustomizationEnum.APPAREL && focused.Type == (int)ApparelEnum.HEADBAND;
        EquipReminder = EquipReminders.Equip((int)focused.Category, focused.Type);
        // The bubble is tied to this item's uid only while the item is new; "NONE" is passed
        // otherwise.
        reminderBubbleEquip?.SetType(EquipReminder, state.IsEquipNew(focused.Category, focused.Type, item.uid) ? item.uid : "NONE", false);
    }

    /// <summary>An item looked at for a moment is no longer new.</summary>
    public override void UpdateReminders()
    {
        if (!Shown)
            return;
        // The save is made only when there was a new flag to clear, so resting on a familiar item
        // writes nothing. The bubble is reset in both cases.
        if (DevelopmentGame.State.IsEquipNew(ActiveCategory, ActiveType, activeCustomizationUid))
        {
            DevelopmentGame.Center.UpdateEquipNewFlag((int)ActiveCategory, ActiveType, activeCustomizationUid);
            DevelopmentGame.Save();
        }

        reminderBubbleEquip?.SetType(EquipReminder, "NONE", false);
    }

    public void Equip()
    {
        if (!Shown)
            return;
        DevelopmentGame.Center.UpdateEquipNewFlag((int)ActiveCategory, ActiveType, activeCustomizationUid);
        reminderBubbleEquip?.SetType(EquipReminder, "NONE", false);
        SetEquipButton(true);
        // Raised before the save, so that a loadout which a listener writes during the call is
        // saved with the cleared flag.
        EquipRequested.Raise();
        DevelopmentGame.Save();
    }

    /// <summary>Opens the upgrades screen on this item; during an onboarding only at its upgrade step.</summary>
    public void OpenUpgrades()
    {
        if (TutorialManager.TutorialActive)
        {
            // A missing tutorial manager gives null, which also differs from 5, so the tap is
            // ignored. At step 5 the tutorial moves on to 6 before the scene changes.
            if (TutorialManager.Self?.ActiveStep != 5)
                return;
            TutorialManager.Self.NextStepButton(6);
        }

        // The target must be written before the scene loads, because the upgrades screen opens at
        // it.
        EquipTargets.Upgrades.SetTarget(ActiveCategory, ActiveType, activeCustomizationUid);
        DevelopmentGame.LoadScene(SceneEnum.UPGRADES);
    }

    public void OpenShop() => ViewController.Current?.Shell.OpenShop(ShopTarget.Bags);

    public void SetEquipButton(bool hasEquipped)
    {
        HasEquipped = hasEquipped;
        RenderEquip(ButtonEquip, hasEquipped);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // If setting the switch calls ToggleHeadband, the value equals the saved one, so nothing
        // is saved and no sound plays.
        ToggleHeadbandVisibility.SetToggleValue(DevelopmentGame.State.headbandVisible, true);
        ButtonUpgrade.SetLabel(UiText.Get("Upgrade"));
        ButtonShop.SetLabel(UiText.Get("GetBags"));
        Listen(ViewController.Current!.Shell.LanguageChanged, _ => OnLanguageChanged());
    }

    private void OnLanguageChanged()
    {
        // These texts are already formatted in the old language, so they are built again from the
        // stored values, without needing a new focus.
        SetLevelText();
        SetEquipButton(HasEquipped);
        SetRequiredCardsText();
        SetLootbagText();
        ButtonUpgrade.SetLabel(UiText.Get("Upgrade"));
        ButtonShop.SetLabel(UiText.Get("GetBags"));
    }

    /// <summary>
    /// Levels count from zero in the state and from one on screen, so level 0 reads as 1.
    /// </summary>
    private void SetLevelText() => TextLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", UiText.Get("Level"), ActiveEquipLevel + 1);

    /// <summary>
    /// Rarities above 4 share the card icon with index 4. With 3 cards owned of 10, the line ends
    /// in "3/10".
    /// </summary>
    private void SetRequiredCardsText() => TextRequiredCards.Text = string.Format(
        CultureInfo.InvariantCulture, "{0}: \n<sprite=\"iconsCards\" index={1}><font=\"GilroyLight SDF\">{2}/</font>{3}",
        UiText.Get("Requires"), Math.Min((int)ActiveEquipRarity, 4), ActiveEquipOwnedCards, ActiveEquipCardsToUnlock);

    private void SetLootbagText()
    {
        // With no bag known yet the text is left alone. The translated sentence holds a {LOOTBAG}
        // mark, which is replaced by the bag's translated name.
        if (ActiveLootbag is not null)
            TextSliderLootbag.SetTextValue(UiText.Get("FindInLootbag").Replace("{LOOTBAG}", UiText.Get(ActiveLootbag.label), StringComparison.Ordinal));
    }

    private void ToggleHeadband(bool on)
    {
        var state = DevelopmentGame.State;
        // Ignored during a tutorial, and when the value is already the saved one.
        if (TutorialManager.TutorialActive || on == state.headbandVisible)
            return;
        // The state changes before the event, so listeners that read headbandVisible get the new
        // value.
        state.headbandVisible = on;
        HeadbandVisibilityChanged.Raise();
        DevelopmentGame.Save();
        DevelopmentGame.PlaySound(SoundType.Button);
    }
}
