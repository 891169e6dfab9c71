/*
 * Fills the header above the upgrade carousel for the focused item. SetData keeps the item in the
 * shown field and renders everything; the carousel's max switch and a language change then
 * re-render parts from that same field. Equip does not change the equipment itself: it marks the
 * button and raises EquipRequested for others to act on. Before the first SetData the
 * item-dependent methods do nothing.
 */
using System.Globalization;
using Velmora.Engine;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Development.Equipment;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Development.Upgrades;

/// <summary>The upgrade carousel's header: brand and name, rarity, the level it goes to, the overall its steps give, and Equip.</summary>
public sealed class UpgradeHeader : EquipHeader
{
    /// <summary>
    /// The last upgradeable item given to SetData; null until then, which is what the guards below
    /// test.
    /// </summary>
    private FocusedItem? shown;

    public UpgradeHeader()
    {
        Stretch();
        TextLabel = Add(HeaderParts.Name().At(32, 24, 496, 52));
        RibbonRarity = Add(HeaderParts.Ribbon().At(32, 88, 150, 40));
        TextLevel = Add(HeaderParts.Line().At(198, 88, 330, 40));
        TextBonusOverall = Add(HeaderParts.Line().At(32, 416, 496, 48));
        TextBonusOverall.Sprites = UiSprites.Common;
        ButtonEquip = Add(new SimpleButton(ButtonStyle.Secondary).At(32, 480, 496, 88));
        ButtonEquip.OnClick(Equip);
    }

    public static GameEvent EquipRequested { get; } = new();

    public Label TextLabel { get; }

    public RarityRibbon RibbonRarity { get; }

    public Label TextLevel { get; }

    public Label TextBonusOverall { get; }

    public SimpleButton ButtonEquip { get; }

    public bool MaxIsOn { get; private set; }

    public bool HasEquipped { get; private set; }

    public override void SetData(FocusedItem focused)
    {
        // Items of another kind are ignored, so the header keeps showing the previous one.
        if (focused.Item is not UpgradeableCustomizationItem item)
            return;
        shown = focused;
        MaxIsOn = focused.MaxIsOn;
        RibbonRarity.SetRarity(item.rarity);
        TextLabel.Text = HeaderParts.LabelOf(item);
        SetMaxRelatedData(MaxIsOn);
        SetEquipButton(focused.HasEquipped);
    }

    public override void SetMaxRelatedData(bool maxIsOn)
    {
        MaxIsOn = maxIsOn;
        SetLevelText();
        if (shown is not { } focused)
            return;
        // Three cases: with max on, only the total at the top level; below the top level, current
        // and next total with an arrow between, such as 12 and 15; at the top level, the current
        // total alone with a plus sign.
        var current = Total(focused.Current);
        TextBonusOverall.Text = maxIsOn
            ? string.Create(CultureInfo.InvariantCulture, $"<sprite=\"icons3D\" index=1><color=#009C81>+{Total(focused.Max)}")
            : focused.Level < focused.MaxLevel
                ? string.Create(CultureInfo.InvariantCulture, $"<sprite=\"icons3D\" index=1> {current} <sprite=\"iconsArrow\" index=1 color=#9D98BC> <color=#00AC5A>{Total(focused.Next)}")
                : string.Create(CultureInfo.InvariantCulture, $"<sprite=\"icons3D\" index=1>+{current}");
    }

    /// <summary>Looking at an item that can be upgraded for a moment clears its badge.</summary>
    public override void UpdateReminders()
    {
        if (shown is not { } focused)
            return;
        // The state is written and saved only when the item is flagged as upgradeable; other items
        // cost no save.
        if (DevelopmentGame.State.IsEquipUpgradeable(focused.Category, focused.Type, focused.Item.uid))
        {
            DevelopmentGame.Center.UpdateUpgradeableFlag((int)focused.Category, focused.Type, focused.Item.uid);
            DevelopmentGame.Save();
        }
    }

    public void Equip()
    {
        if (shown is not { } focused || HasEquipped)
            return;
        DevelopmentGame.Center.UpdateEquipNewFlag((int)focused.Category, focused.Type, focused.Item.uid);
        // The button changes before the event is raised, so HasEquipped already reads true in the
        // handlers and a repeated click returns at the guard.
        SetEquipButton(true);
        EquipRequested.Raise();
    }

    public void SetEquipButton(bool hasEquipped)
    {
        HasEquipped = hasEquipped;
        RenderEquip(ButtonEquip, hasEquipped);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Level and button texts are looked up when rendered, so they have to be rendered again in
        // the new language.
        Listen(ViewController.Current!.Shell.LanguageChanged, _ =>
        {
            SetLevelText();
            SetEquipButton(HasEquipped);
        });
    }

    private void SetLevelText()
    {
        if (shown is not { } focused)
            return;
        // Levels are stored from zero and shown from one. At Level 4 of MaxLevel 9 the text gives
        // 5 and then 6; at Level 9 it gives 10 alone, and with max on it gives 10 whatever the
        // level.
        var level = UiText.Get("Level");
        TextLevel.Text = MaxIsOn
            ? string.Create(CultureInfo.InvariantCulture, $"<color=#009C81>{level} {focused.MaxLevel + 1}")
            : focused.Level < focused.MaxLevel
                ? string.Create(CultureInfo.InvariantCulture, $"{level} {focused.Level + 1} <sprite=1 color=#9D98BC> <color=#00AC5A>{focused.Level + 2}")
                : string.Create(CultureInfo.InvariantCulture, $"{level} {focused.Level + 1}");
    }

    /// <summary>
    /// A missing step counts as 0, so an absent configuration shows a number rather than throwing.
    /// </summary>
    private static int Total(UpgradeConfiguration? step) => step?.stats.GetTotal() ?? 0;
}
