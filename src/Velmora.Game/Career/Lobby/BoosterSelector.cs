/*
 * Lets the player pick one owned booster from a carousel whose arrows are locked while it moves.
 * BuildSelector stores the items and the index to rest on; the base class then calls ReloadData at
 * once or on the first frame, and GetCellView fills the cells. When a snap completes, ActivateCell
 * shrinks the old cell, grows the new one and only then sets CanMove, which the arrow moves had
 * cleared. Each cell reads the player's count from the saved state when SetData runs, so a changed
 * count needs new data to show.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Lobby;

/// <summary>The owned boosters on a looping carousel of five, moved one cell at a time by its arrows; the centred one grows.</summary>
public sealed class BoosterSelector : CareerSelector<BoosterCell>
{
    /// <summary>
    /// Serves as both the carousel's cell length and the width each cell gives itself, so the two
    /// stay equal.
    /// </summary>
    public const float CellWidth = 100;

    private readonly List<BoosterItem> items = [];
    /// <summary>
    /// Kept in a field because the reload that uses it may wait until the first frame.
    /// </summary>
    private int indexToSnap;
    /// <summary>
    /// The cell grown last; null before the first snap, and after a snap to an index with no cell.
    /// </summary>
    private BoosterCell? lastCell;

    public BoosterSelector()
        : base(horizontal: true, CellWidth, static () => new BoosterCell())
    {
        Scroller.Loop = true;
        Scroller.Spacing = 16;
        Scroller.ScrollEnabled = false;
        Snapper.CenterCells = true;
        Snapper.Enabled = false;
        CellsShift = 2;
        FitViewToShift();
    }

    public IReadOnlyList<BoosterItem> Items => items;

    public BoosterCell? ActiveCell => lastCell;

    public void BuildSelector(IReadOnlyList<BoosterItem> boosters, int snapIndex)
    {
        // The items are copied, so later changes to the caller's list don't reach the carousel.
        items.Clear();
        items.AddRange(boosters);
        // Set before Show, which may run ReloadData at once and snap to this index.
        indexToSnap = snapIndex;
        Show();
    }

    public override void ReloadData()
    {
        ReloadData(items.Count);
        SnapToIndex(indexToSnap, true);
    }

    public override void MoveForward(int count)
    {
        // An empty list is turned away before Move clears CanMove, since only a completed snap
        // sets it again.
        if (items.Count > 0)
            Move(() => base.MoveForward(count));
    }

    public override void MoveBackward(int count)
    {
        if (items.Count > 0)
            Move(() => base.MoveBackward(count));
    }

    protected override BoosterCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        cell.SetData(items[dataIndex]);
        return cell;
    }

    protected override void OnSnappingComplete(int snappedIndex)
    {
        base.OnSnappingComplete(snappedIndex);
        // Not awaited, so the snap returns at once while the arrows stay locked until the task
        // ends.
        ActivateCell(snappedIndex).Forget();
    }

    /// <summary>
    /// Hands the highlight from the previous cell to the snapped one and then unlocks the arrows.
    /// </summary>
    private async Task ActivateCell(int snappedIndex)
    {
        lastCell?.Deactivate();
        await Delay.Milliseconds(100);
        // The carousel may have been destroyed during the wait, for example by a scene change.
        if (IsDestroyed)
            return;
        lastCell = Scroller.CellAt(snappedIndex) as BoosterCell;
        if (lastCell is null)
        {
            // Without this, a snap that finds no cell would leave the arrows locked.
            CanMove = true;
            return;
        }

        // Unlocking waits for the cell's animation, so an arrow press can't start a move halfway
        // through it.
        await lastCell.Activate();
        CanMove = true;
    }
}

/// <summary>One booster: its picture and count, its state when centred, and a way to the shop for more.</summary>
public sealed class BoosterCell : Widget
{
    /// <summary>
    /// A cell 100 wide shows as 125 when centred.
    /// </summary>
    public const float ActiveScale = 1.25f;

    private readonly Panel background = new() { Radius = Theme.Radius.Well, Fill = Theme.Colors.Card, Shadow = Theme.Shadows.Raised, RaycastTarget = false };
    private readonly Image imageBooster = new() { PreserveAspect = true };
    private readonly Label textCount = new("", Styles.Small with { Weight = FontWeight.Bold, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = false });
    private readonly Label ribbonNew = new("", Styles.Small with { Size = 18, Weight = FontWeight.Bold, Color = Color.White, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 14, MaxSize = 18 });
    private readonly Panel ribbon = new() { Fill = Theme.Colors.Badge, Radius = 12, RaycastTarget = false };

    // The no-booster choice shows a crossed circle where a booster's picture would be.
    private readonly Label noneMark = new("<sprite=10 tint>", Styles.Body with { Size = 44, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Color = Theme.Colors.Disabled, Wrap = false })
    {
        Sprites = UiSprites.Common,
        RaycastTarget = false,
    };

    public BoosterCell()
    {
        SizeDelta = new Vector2(BoosterSelector.CellWidth, 0);
        // Anchored to the vertical middle with offsets of 50 each way, the card is 100 tall
        // whatever the cell's own height.
        Add(background).Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -50), new Vector2(0, 50));
        background.Add(imageBooster).Span(Vector2.Zero, Vector2.One, new Vector2(18, 30), new Vector2(-18, -8));
        background.Add(noneMark).Stretch();
        background.Add(textCount).Span(Vector2.Zero, new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 32));
        background.Add(ribbon).At(Vector2.One, new Vector2(84, 26), new Vector2(4, 8));
        ribbon.Add(ribbonNew).Stretch();
        background.Add(GetMoreButton.OnClick(GetMore)).At(new Vector2(1, 0), new Vector2(40, 40), new Vector2(12, -10));
        GetMoreButton.SetLabel("");
        GetMoreButton.Button.Add(new Image(StatSigns.Sheet[4]) { PreserveAspect = true, RaycastTarget = false }).Stretch(9);
        Rest();
    }

    public SimpleButton GetMoreButton { get; } = new();

    public string BoosterUid { get; private set; } = "";

    /// <summary>
    /// The saved count: -1 when the state has no entry for this booster, 0 when there is an entry
    /// but none are left.
    /// </summary>
    public int OwnedCount { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>
    /// Rewrites everything that depends on the booster, so a cell that showed another one before
    /// keeps nothing of it. A count of 2 with an icon gives the picture and "2x"; a count of 0
    /// gives a greyed "0x"; a count of -1 gives the crossed circle.
    /// </summary>
    public void SetData(BoosterItem booster)
    {
        BoosterUid = booster.uid;
        IsActive = false;
        Rest();
        var state = CareerHub.State;
        OwnedCount = state.boosters?.GetValueOrDefault(booster.uid, -1) ?? -1;
        var icon = CareerHub.Settings.GetBoosterIconIndex(booster.uid);
        imageBooster.Sprite = icon >= 0 ? SpriteSheet.Named(UiSprites.BoostersName)?[icon] : null;
        // A booster without an icon is also drawn as the empty choice, whatever its count.
        var none = OwnedCount < 0 || icon < 0;
        imageBooster.Alpha = none ? 0 : 1;
        background.Fill = none ? Theme.Colors.Well : Theme.Colors.Card;
        background.BorderColor = none ? Theme.Colors.Disabled : Color.Clear;
        background.BorderWidth = none ? 3 : 0;
        textCount.Active = !none;
        noneMark.Active = none;
        textCount.Text = CareerText.Number(Math.Max(OwnedCount, 0)) + "x";
        textCount.Color = OwnedCount == 0 ? Theme.Colors.Disabled : Theme.Colors.Ink;
        ribbon.Active = !none && (state.newBoosters?.Contains(booster.uid) ?? false);
        ribbonNew.Text = CareerText.Get("New");
        GetMoreButton.Active = !none;
    }

    public async Task Activate()
    {
        if (IsDestroyed)
            return;
        IsActive = true;
        // Not awaited, so the cell grows while its button pops up; the returned task follows the
        // button only, from 0 past full size to 1.15 and back to 1.
        _ = this.ScaleTo(ActiveScale, 0.25f);
        await GetMoreButton.ScaleTo(1.15f, 0.25f);
        await GetMoreButton.ScaleTo(1, 0.25f);
    }

    public void Deactivate()
    {
        IsActive = false;
        _ = this.ScaleTo(1, 0.25f);
        _ = GetMoreButton.ScaleTo(0, 0.25f);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Velmora.Game.Shell.Localization.LocalizationController.LanguageChanged, _ => ribbonNew.Text = CareerText.Get("New"));
    }

    /// <summary>The shop's supplements, except during an onboarding.</summary>
    public void GetMore() => MatchActionsPanel.OpenSupplements();

    /// <summary>
    /// Sets the resting scales at once, where Deactivate animates to them; the shop button stays at
    /// scale zero until Activate.
    /// </summary>
    private void Rest()
    {
        Scale = Vector2.One;
        GetMoreButton.Scale = Vector2.Zero;
    }
}
