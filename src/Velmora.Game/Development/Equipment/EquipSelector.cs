/*
 * Runs the looping item carousel of one loadout slot. BuildSelector copies the slot's items into
 * cell data, records the slot in EquipTargets.Player and loads the scroller, or leaves the loading
 * to OnFirstFrame when the widget has not had its first frame. An arrow step locks further steps
 * until OnSnappingComplete. SetHeaderData passes the focused item to the header and restarts a
 * short wait, after which OnUpdate tells the header to update its reminders.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.UI.Carousels;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Equipment;

/// <summary>The carousel of one loadout slot's items, one at a time, with arrows, a position label and a header.</summary>
/// <remarks>
/// On the home screen it narrows to a notification list while the slot has new items: the equipped item, then the new ones.
/// Only the arrows move it; it loops, so each arrow goes one item on.
/// </remarks>
public sealed class EquipSelector : SnappableSelector<EquipCell>, IUpdatable
{
    public const float UpdateRemindersLimit = 0.75f;
    public const float CellWidth = 292;

    private readonly List<EquipCellData> items = [];
    private readonly List<CustomizationItem> customizationList = [];
    private readonly Panel arrowRightParent;
    private readonly Button arrowLeft;
    private readonly Button arrowRight;
    /// <summary>
    /// Starts at the limit, so OnUpdate does nothing until SetHeaderData sets it to zero.
    /// </summary>
    private float updateRemindersTimer = UpdateRemindersLimit;
    /// <summary>
    /// False from the start of an arrow step until the snap completes, so quick taps can't stack
    /// steps.
    /// </summary>
    private bool canMove = true;
    private Engine.Timing.Tween? bounce;
    /// <summary>
    /// Set on the first frame. A build before that only sets reloadOnStart, and the first frame
    /// then does the loading once.
    /// </summary>
    private bool ready;
    private bool reloadOnStart;

    public EquipSelector(EquipHeader header, bool isPlayer, float cellWidth = CellWidth)
        : base(horizontal: true, cellWidth, () => new EquipCell { SizeDelta = new Vector2(cellWidth, 230) })
    {
        Header = header;
        IsPlayer = isPlayer;
        Scroller.Loop = true;
        Scroller.ScrollEnabled = false;
        Snapper.CenterCells = false;
        CellsShift = 0;
        Scroller.Stretch();

        NavigationButtons = Add(new Widget());
        NavigationButtons.Stretch();
        arrowLeft = NavigationButtons.Add(Arrow("arrow-left", new Vector2(0, 0.5f), new Vector2(36, 0)));
        arrowLeft.OnClick(() => MoveBackward(1));
        // The right arrow sits in a clear holder, and the bounce scales the holder, leaving the
        // button's own scale alone.
        arrowRightParent = NavigationButtons.Add(new Panel { Fill = Color.Clear, Anchor = new Vector2(1, 0.5f), AnchoredPosition = new Vector2(-36, 0), SizeDelta = new Vector2(72) });
        arrowRight = arrowRightParent.Add(Arrow("arrow-right", new Vector2(0.5f, 0.5f), Vector2.Zero));
        arrowRight.OnClick(() => MoveForward(1));
        ItemNumberText = Add(new Label(string.Empty, Styles.Small with { Align = TextAlign.Center, Wrap = false })
        {
            Anchor = new Vector2(0.5f, 0),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(200, 30),
            AnchoredPosition = new Vector2(0, -6),
        });
        // The carousel starts transparent and is shown through Toggle.
        Alpha = 0;
    }

    public EquipHeader Header { get; }

    public bool IsPlayer { get; }

    public Widget NavigationButtons { get; }

    public Label ItemNumberText { get; }

    public Button ArrowRight => arrowRight;

    public Button ArrowLeft => arrowLeft;

    public CustomizationEnum Category { get; private set; }

    public int TypeIndex { get; private set; }

    public int IndexToSnap { get; private set; }

    public IReadOnlyList<EquipCellData> Items => items;

    public bool ArrowAnimActive => bounce is { IsRunning: true };

    /// <summary>Fills the carousel with a slot's items and focuses one; the home screen's copy may narrow it to the new items.</summary>
    public void BuildSelector<T>(IReadOnlyList<T> activeCustomizations, int indexToSnap, CustomizationEnum category, int typeIndex)
        where T : CustomizationItem
    {
        Category = category;
        TypeIndex = typeIndex;
        // A negative index, such as the -1 of a failed search, focuses the first item.
        IndexToSnap = Math.Max(indexToSnap, 0);
        // Category, TypeIndex and this list must be filled before GetActiveItem runs below,
        // because it looks up the equipped uid by the first two and searches the third.
        customizationList.Clear();
        customizationList.AddRange(activeCustomizations);
        EquipTargets.Player.TargetCustomizationCategory = category;
        EquipTargets.Player.TargetCustomizationType = typeIndex;

        var state = DevelopmentGame.State;
        var notices = DevelopmentGame.Hub.Cache.equipActiveNotifications;
        notices.Clear();
        items.Clear();
        var active = IsPlayer ? GetActiveItem() : null;
        var withNotification = new List<EquipCellData>();
        for (var i = 0; i < activeCustomizations.Count; i++)
        {
            var item = activeCustomizations[i];
            // Only upgradeable items can be locked; other kinds count as unlocked.
            var unlocked = item is not UpgradeableCustomizationItem || state.HasEquipUnlocked(category, typeIndex, item.uid);
            items.Add(new EquipCellData(i, item, unlocked));
            if (item is UpgradeableCustomizationItem && IsPlayer && state.IsEquipNew(category, typeIndex, item.uid))
            {
                notices.Add(item);
                // A new item that is also equipped goes into the notices but not into this list,
                // since it is inserted at the front below and would otherwise show twice.
                if (item != active)
                    withNotification.Add(new EquipCellData(i, item, unlocked));
            }
        }

        // The notification list is the equipped item, then the new ones; without the equipped item in the slot there is none.
        if (active is not null && withNotification.Count > 0)
        {
            // Each entry keeps its index in the full list, not its place in the short one. With
            // the equipped item at 3 and new items at 1 and 4, the carousel holds indexes 3, 1, 4
            // and opens at position 0, the equipped item.
            withNotification.Insert(0, new EquipCellData(customizationList.IndexOf(active), active, true));
            items.Clear();
            items.AddRange(withNotification);
            IndexToSnap = 0;
            EquipTargets.PlayerNotificationListActive = true;
            arrowRight.Label.Color = Theme.Colors.Main;
            // A bounce already running is kept, so a rebuild doesn't start a second tween on the
            // same holder.
            if (!ArrowAnimActive && category != CustomizationEnum.FACE)
                bounce = arrowRightParent.ScaleTo(1.2f, 0.75f).With(Engine.Timing.Ease.Linear).Swing();
        }
        else if (category != CustomizationEnum.FACE)
        {
            EquipTargets.PlayerNotificationListActive = false;
            StopBounce();
        }

        if (!ready)
        {
            reloadOnStart = true;
            return;
        }

        ReloadData();
    }

    /// <summary>
    /// Out-of-range indexes go to the nearest end: with three items, 5 gives the last and -1 the
    /// first. The list must not be empty, as Math.Clamp throws when its upper bound is below its
    /// lower one.
    /// </summary>
    public EquipCellData GetItem(int index) => items[Math.Clamp(index, 0, items.Count - 1)];

    /// <summary>The slot's equipped item in the list given; none, with an error line, when it is not there.</summary>
    public CustomizationItem? GetActiveItem()
    {
        var uid = DevelopmentGame.State.GetActiveEquipUid(Category, TypeIndex);
        var active = customizationList.Find(item => item.uid == uid);
        if (active is null)
            Stage.Log.LogError("ERROR, PLEASE REPORT - CODE 759");
        return active;
    }

    public void ReloadData()
    {
        ReloadData(items.Count);
        SnapToIndexSmooth(IndexToSnap, true);
    }

    public override void ReloadData(int dataCount)
    {
        base.ReloadData(dataCount);
        // With one item or none there is nowhere to go, so both arrows are hidden.
        NavigationButtons.Active = dataCount > 1;
    }

    public void Toggle(bool activate) => this.FadeInOrHide(activate);

    /// <summary>
    /// Each new focus restarts the wait, so items passed quickly don't reach UpdateReminders.
    /// </summary>
    public void SetHeaderData(FocusedItem focused)
    {
        Header.SetData(focused);
        updateRemindersTimer = 0;
    }

    public void SetHeaderMaxRelatedData(bool maxIsOn) => Header.SetMaxRelatedData(maxIsOn);

    public override void MoveForward(int count)
    {
        // The count is used only for this check; the move itself is left to MoveForwardFixed. The
        // lock is set before moving, so that a snap that completes at once can still release it.
        if (!CanStep(count))
            return;
        canMove = false;
        MoveForwardFixed();
        DevelopmentGame.PlaySound(SoundType.Scroller);
    }

    public override void MoveBackward(int count)
    {
        if (!CanStep(count))
            return;
        canMove = false;
        MoveBackwardFixed();
        DevelopmentGame.PlaySound(SoundType.Scroller);
    }

    public void OnUpdate()
    {
        // Fires once per focus: with frames of 0.25 the third one reaches 0.75 and calls the
        // header, and later frames return here.
        if (updateRemindersTimer >= UpdateRemindersLimit)
            return;
        updateRemindersTimer += Stage.Time.RealDelta;
        if (updateRemindersTimer >= UpdateRemindersLimit)
            Header.UpdateReminders();
    }

    protected override EquipCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        var data = items[dataIndex];
        // The uid must be set before the fill, because EquipCell ignores data for an item other
        // than its own.
        cell.ItemUid = data.Item.uid;
        SetCellViewData(cell, data);
        return cell;
    }

    protected override void OnSnappingComplete(int snappedIndex)
    {
        base.OnSnappingComplete(snappedIndex);
        // The label counts from one within the list on show, so position 0 of 5 reads "1/5", and a
        // notification list of 3 reads "1/3".
        ItemNumberText.Text = string.Create(CultureInfo.InvariantCulture, $"{snappedIndex + 1}/{items.Count}");
        canMove = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ready = true;
        if (reloadOnStart)
        {
            reloadOnStart = false;
            ReloadData();
        }
    }

    protected override void OnDestroyed()
    {
        // Stopped here so that the tween doesn't go on scaling a holder that is being destroyed.
        StopBounce();
        base.OnDestroyed();
    }

    private static void SetCellViewData(EquipCell cell, EquipCellData data)
    {
        // The picture is looked up on first display and kept in the data, so a cell that comes
        // round again reuses it until the next build makes new data.
        data.Sprite ??= DevelopmentArt.Item(data.Item);
        // A face colour takes its code from its first asset; one without assets is drawn as a
        // plain picture.
        if (data.Item is FaceItem { type: FaceEnum.COLOR } colour && colour.assets.Count > 0)
            cell.SetColorData(data, colour.assets[0].customValue);
        else
            cell.SetData(data);
    }

    private bool CanStep(int count) =>
        items.Count != 1 && !(count == 2 && items.Count == 2) && !TutorialManager.TutorialActive && canMove;

    private void StopBounce()
    {
        // Works with no bounce running too. The scale is put back by hand because a swing may be
        // stopped halfway.
        bounce?.Stop();
        bounce = null;
        arrowRightParent.Scale = Vector2.One;
        arrowRight.Label.Color = Color.White;
    }

    private static Button Arrow(string art, Vector2 anchor, Vector2 position)
    {
        var button = new Button(ButtonStyle.Icon) { Icon = DevelopmentArt.Ui("icons/" + art), SizeDelta = new Vector2(72), Anchor = anchor, AnchoredPosition = position };
        return button;
    }
}
