/*
 * Builds a tab strip and one grid of slot cells per category, then keeps the highlighted cell and
 * the shown tab in step with the player's choices. Indexes tie it together: a tab's position is
 * the CustomizationEnum value and a cell's position is the slot type within it. Taps enter through
 * SelectTabButton and SelectItemButton, which apply the tutorial's limits, then reach SelectTab
 * and SelectItem, which change the view and raise ItemSelected. SelectTabAndItem takes the same
 * path with the event held back. The constructor leaves the labels empty and the grids hidden;
 * OnCreated fills in the texts and opens the first tab.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Equipment;

/// <summary>The tabs of the loadout's categories and, under each, one cell per slot showing what it wears.</summary>
/// <remarks>Choosing a cell raises <see cref="ItemSelected"/>; the screen fills its carousel with that slot's items.</remarks>
public sealed class Wardrobe : Panel
{
    public const float CellSize = 148;
    private static readonly string[] TabKeys = ["Racket", "Apparel", "Face"];
    /// <summary>
    /// Must match the row lengths of TypeKeys. Translate reads a key for every cell built from
    /// these counts, so a larger count would index past its row.
    /// </summary>
    private static readonly int[] TypeCounts = [4, 6, 4];
    private static readonly string[][] TypeKeys =
    [
        ["Frame", "Strings", "Dampener", "Grip"],
        ["Headband", "Shirt", "Armband", "Shorts", "Socks", "Shoes"],
        ["Hair", "Skin", "Beard", "Colour"],
    ];

    private readonly Button[] tabs;
    private readonly Widget[] contents;
    /// <summary>
    /// Indexed by category, then by slot type. Frame carries the highlight, Cell the picture, and
    /// Name the text that Translate writes.
    /// </summary>
    private readonly List<(Panel Frame, EquipCell Cell, Label Name)>[] cells;
    /// <summary>
    /// True only while SelectTabAndItem runs. It stops SelectTab from picking a slot itself and
    /// SelectItem from raising ItemSelected.
    /// </summary>
    private bool multipleSelect;

    /// <summary>
    /// tabCount may be at most 3, the number of rows in the key and count tables; a smaller number
    /// builds only the first categories.
    /// </summary>
    public Wardrobe(int tabCount, bool justEquip, EquipTargets targets)
    {
        JustEquip = justEquip;
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        // A target category without a tab falls back to the last one: with two tabs, category 2
        // becomes tab 1.
        InitTabIndex = Math.Min((int)targets.TargetCustomizationCategory, tabCount - 1);
        InitItemIndex = targets.TargetCustomizationType;
        var strip = Add(new Row { Spacing = Theme.Space(1), StretchAcross = true, Alignment = new Vector2(0, 0.5f) });
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = Vector2.One;
        strip.Pivot = new Vector2(0.5f, 1);
        // The strip spans 16 to 88 below the top edge, which is the buttons' height of 72. The
        // content starts at 100, leaving a gap of 12.
        strip.OffsetMin = new Vector2(16, -88);
        strip.OffsetMax = new Vector2(-16, -16);
        CanvasGroupTabs = strip;
        tabs = new Button[tabCount];
        for (var i = 0; i < tabCount; i++)
        {
            // The handler needs its own copy: a lambda capturing the loop variable would see its
            // final value, tabCount, on every tap.
            var index = i;
            // The tabs share 488 after the gaps between them are taken off, so three tabs give up
            // two gaps before the division.
            tabs[i] = strip.Add(new Button(ButtonStyle.Quiet) { SizeDelta = new Vector2((488 - (Theme.Space(1) * (tabCount - 1))) / tabCount, 72) });
            tabs[i].Label.Format = tabs[i].Label.Format with { MinSize = 18, MaxSize = tabs[i].Label.Format.Size, Wrap = false };
            tabs[i].OnClick(() => SelectTabButton(index));
        }

        CanvasGroupContent = Add(new Widget());
        CanvasGroupContent.Stretch();
        CanvasGroupContent.OffsetMax = new Vector2(0, -100);
        contents = new Widget[tabCount];
        cells = new List<(Panel, EquipCell, Label)>[tabCount];
        for (var tab = 0; tab < tabCount; tab++)
        {
            var grid = CanvasGroupContent.Add(new Grid { Columns = 3, Spacing = new Vector2(Theme.Space(2)), CellSize = new Vector2(CellSize, CellSize + 30) });
            grid.Stretch(16);
            // Grids overlap in the same area, so they start hidden and SelectTab activates one at
            // a time.
            grid.Active = false;
            contents[tab] = grid;
            cells[tab] = [];
            for (var type = 0; type < TypeCounts[tab]; type++)
            {
                var item = type;
                var frame = grid.Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, BorderColor = Theme.Colors.Accent, BorderWidth = 0 });
                var button = frame.Add(new Button(ButtonStyle.Quiet) { Alpha = 0.01f });
                button.Stretch();
                // The slot type alone is enough here, because SelectItem applies it to the active
                // tab.
                button.OnClick(() => SelectItemButton(item));
                var cell = frame.Add(new EquipCell { AnchorMin = new Vector2(0, 0.2f), AnchorMax = Vector2.One });
                cell.OffsetMin = new Vector2(14, 0);
                cell.OffsetMax = new Vector2(-14, -10);
                var name = frame.Add(new Label(string.Empty, Styles.Small with { Align = TextAlign.Center, Wrap = false, MinSize = 14, MaxSize = 20, Size = 20 }) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.2f) });
                name.OffsetMin = new Vector2(4, 4);
                name.OffsetMax = new Vector2(-4, 0);
                cells[tab].Add((frame, cell, name));
            }
        }

        HeadbandIndicator = Add(new Label(string.Empty, Styles.Small with { Color = Theme.Colors.InkSecondary, Align = TextAlign.Center, Wrap = false, MinSize = 14, MaxSize = 20, Size = 20 }));
        HeadbandIndicator.Anchor = new Vector2(0.5f, 0);
        HeadbandIndicator.Pivot = new Vector2(0.5f, 0);
        HeadbandIndicator.SizeDelta = new Vector2(460, 30);
        HeadbandIndicator.AnchoredPosition = new Vector2(0, 6);
        HeadbandIndicator.Active = false;
    }

    /// <summary>A slot was chosen: its category and type.</summary>
    public GameEvent<CustomizationEnum, int> ItemSelected { get; } = new();

    public bool JustEquip { get; }

    public Widget CanvasGroupTabs { get; }

    public Widget CanvasGroupContent { get; }

    public Label HeadbandIndicator { get; }

    /// <summary>
    /// Stays -1 until the first SelectTab; SelectItem and Setup check for that before using it as
    /// an index.
    /// </summary>
    public int ActiveTabIndex { get; private set; } = -1;

    public int ActiveItemIndex { get; private set; }

    public int InitTabIndex { get; }

    /// <summary>
    /// Starts as the requested slot, then follows the latest selection, so changing tabs keeps the
    /// same position where the new tab has one.
    /// </summary>
    public int InitItemIndex { get; private set; }

    public IReadOnlyList<Button> Tabs => tabs;

    public EquipCell GetCellImageComponent(int categoryIndex, int typeIndex) => cells[categoryIndex][typeIndex].Cell;

    public Widget GetCellButton(int categoryIndex, int typeIndex) => cells[categoryIndex][typeIndex].Frame;

    /// <summary>Shows every slot's worn item; then, with a tab shown, tells the screen about the chosen cell.</summary>
    public void Setup()
    {
        // A missing loadout counts as empty: no cell is touched, but the event below is still
        // raised if a tab is shown.
        var loadout = DevelopmentGame.State.activeLoadout ?? [];
        for (var category = 0; category < loadout.Count && category < cells.Length; category++)
        {
            for (var type = 0; type < loadout[category].Count && type < cells[category].Count; type++)
                Setup(category, type);
        }

        if (ActiveTabIndex >= 0)
            ItemSelected.Raise((CustomizationEnum)ActiveTabIndex, ActiveItemIndex);
    }

    /// <summary>Puts a slot's cell back to the item it wears.</summary>
    public void Setup(int categoryIndex, int typeIndex)
    {
        if (categoryIndex >= cells.Length || typeIndex >= cells[categoryIndex].Count)
            return;
        var category = (CustomizationEnum)categoryIndex;
        var uid = DevelopmentGame.State.GetActiveEquipUid(category, typeIndex);
        // When the settings hold no item for this uid, the cell keeps the picture it had.
        if (DevelopmentGame.Settings.GetCustomizationItem(category, typeIndex, uid) is { } item)
            SetCellSprite(categoryIndex, typeIndex, DevelopmentArt.Item(item), ItemColour(item) ?? Color.White);
    }

    /// <summary>
    /// Changes only the picture and not the loadout, so Setup for the same slot can bring the worn
    /// item back. Indexes past the end are ignored.
    /// </summary>
    public void SetCellSprite(int categoryIndex, int typeIndex, Sprite? sprite, Color color)
    {
        if (categoryIndex >= cells.Length || typeIndex >= cells[categoryIndex].Count)
            return;
        var cell = cells[categoryIndex][typeIndex].Cell;
        cell.SetImages(sprite, null, Color.White);
        // The colour cell shows its swatch; the hair and beard pictures are drawn in their own colour already.
        cell.ImageMiniature.Tint = categoryIndex == (int)CustomizationEnum.FACE && typeIndex == (int)FaceEnum.COLOR ? color : Color.White;
    }

    /// <summary>
    /// Choosing the tab already shown does nothing, so its slot is not selected again and no event
    /// is raised.
    /// </summary>
    public void SelectTab(int tabIndex)
    {
        if (tabIndex == ActiveTabIndex || tabIndex < 0 || tabIndex >= tabs.Length)
            return;
        Toggle(false);
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].PreviewState = i == tabIndex ? ButtonState.Pressed : null;
        if (ActiveTabIndex >= 0)
            contents[ActiveTabIndex].Active = false;
        contents[tabIndex].Active = true;
        // Must be set before SelectItem, which reads it to find the cells and to name the category
        // in the event.
        ActiveTabIndex = tabIndex;
        if (!multipleSelect)
            SelectItem(InitItemIndex);
        Toggle(true);
    }

    /// <summary>
    /// Choosing the current slot again still raises ItemSelected, as there is no check for an
    /// unchanged index.
    /// </summary>
    public void SelectItem(int itemIndex)
    {
        if (ActiveTabIndex < 0)
            return;
        var tab = cells[ActiveTabIndex];
        // Tabs differ in length: going from slot 5 of the six Apparel cells to the four Racket
        // cells selects slot 0, while slot 2 stays slot 2. InitItemIndex then holds the corrected
        // value.
        if (itemIndex >= tab.Count)
            itemIndex = 0;
        for (var i = 0; i < tab.Count; i++)
        {
            tab[i].Frame.BorderWidth = i == itemIndex ? 4 : 0;
            tab[i].Frame.Fill = i == itemIndex ? Color.Hex(0xE9E3FF) : Theme.Colors.Well;
            tab[i].Cell.SetAlpha(i == itemIndex);
        }

        ActiveItemIndex = itemIndex;
        InitItemIndex = itemIndex;
        if (!multipleSelect)
            ItemSelected.Raise((CustomizationEnum)ActiveTabIndex, itemIndex);
    }

    /// <summary>Mirrors a choice made elsewhere without announcing it.</summary>
    public void SelectTabAndItem(int tabIndex, int itemIndex)
    {
        // With the flag set, SelectTab leaves the slot to the explicit SelectItem call. That call
        // also covers the case where the tab is already shown and SelectTab returns early.
        multipleSelect = true;
        SelectTab(tabIndex);
        SelectItem(itemIndex);
        multipleSelect = false;
    }

    /// <summary>A tab tap; during an onboarding only the one its step asks for counts.</summary>
    public void SelectTabButton(int tabIndex)
    {
        if (TutorialManager.TutorialActive)
        {
            // The tutorial accepts only the first tab at step 3. Without a manager instance the
            // comparison with null also fails, and the tap is dropped.
            if (tabIndex != 0 || TutorialManager.Self?.ActiveStep != 3)
                return;
            TutorialManager.Self.NextStepButton(3);
        }

        SelectTab(tabIndex);
        DevelopmentGame.PlaySound(SoundType.Button);
    }

    public void SelectItemButton(int itemIndex)
    {
        // Both resets come before the tutorial check, so they happen on taps the tutorial ignores
        // as well.
        DevelopmentGame.Hub.Cache.equipActiveNotifications.Clear();
        EquipTargets.Player.TargetCustomizationUid = null;
        if (TutorialManager.TutorialActive)
        {
            if (itemIndex != 3 || TutorialManager.Self?.ActiveStep != 4)
                return;
            TutorialManager.Self.NextStepButton(4);
        }

        SelectItem(itemIndex);
        DevelopmentGame.PlaySound(SoundType.Button);
    }

    /// <summary>
    /// Switching off is immediate and leaves the tabs at half strength; switching on fades both
    /// parts in over 0.25. SelectTab calls off, then on, so the new grid fades in from nothing.
    /// </summary>
    public void Toggle(bool activate)
    {
        if (activate)
        {
            CanvasGroupTabs.FadeTo(1, 0.25f).With(Ease.Linear);
            CanvasGroupContent.FadeTo(1, 0.25f).With(Ease.Linear);
        }
        else
        {
            CanvasGroupContent.Alpha = 0;
            CanvasGroupTabs.Alpha = 0.5f;
        }
    }

    public async Task UpdateHeadbandIndicator()
    {
        await Delay.Milliseconds(100);
        // The panel may be destroyed during the wait, so this is checked afterwards. The state is
        // also read only now, which picks up a change made within those 100 milliseconds.
        if (!JustEquip && !IsDestroyed)
            HeadbandIndicator.Active = !DevelopmentGame.State.headbandVisible;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Translate();
        Listen(ViewController.Current!.Shell.LanguageChanged, _ => Translate());
        SelectTab(InitTabIndex);
        // Has to follow SelectTab, which ends with Toggle(true), so that the dimmed state is the
        // last one set.
        Toggle(false);
        UpdateHeadbandIndicator().Forget();
    }

    /// <summary>
    /// Loops over the tabs and cells that were built, not over the key tables, so a panel with
    /// fewer tabs reads only the keys it needs.
    /// </summary>
    private void Translate()
    {
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Text = UiText.Get(TabKeys[i]);
        for (var tab = 0; tab < cells.Length; tab++)
        {
            for (var type = 0; type < cells[tab].Count; type++)
                cells[tab][type].Name.Text = UiText.Get(TypeKeys[tab][type]);
        }

        HeadbandIndicator.Text = UiText.Get("HeadbandHidden");
    }

    /// <summary>
    /// Gives null for anything but a face colour item, for one without assets, and for a value that
    /// does not parse; Setup then uses white. The stored value carries no leading #, so it is added
    /// here.
    /// </summary>
    private static Color? ItemColour(CustomizationItem item) =>
        item is FaceItem { type: FaceEnum.COLOR } && item.assets.Count > 0 && Color.TryParse("#" + item.assets[0].customValue, out var colour) ? colour : null;
}
