using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Carousels;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Common;

/// <summary>
/// A carousel of the sponsors or coaches screens: it keeps the items it was built with, fills once it has been laid out
/// (at once when that has happened), and comes to rest on the item asked for. It starts invisible and fades in.
/// </summary>
public abstract class ShopCarousel<TCell, TItem> : SnappableSelector<TCell>
    where TCell : Widget
{
    private readonly List<TItem> items = [];
    private bool loaded;
    private bool reloadOnStart;

    protected ShopCarousel(float cellLength, Func<TCell> cell)
        : base(horizontal: true, cellLength, cell)
    {
        Alpha = 0;
    }

    public IReadOnlyList<TItem> Items => items;

    protected int IndexToSnap { get; private set; }

    /// <summary>How many cells stand on each side of the focused one.</summary>
    protected virtual int Shift => 0;

    /// <summary>Fills the list with the items and rests on the one to snap to.</summary>
    public virtual void ReloadData()
    {
        ReloadData(items.Count);
        SnapToIndex(IndexToSnap, true);
    }

    public void Toggle(bool activate) => this.FadeInOrHide(activate);

    /// <summary>The live cells, in the order they stand.</summary>
    public IReadOnlyList<TCell> GetActiveCells() => [.. Scroller.Content.Children.OfType<TCell>().Where(cell => cell.ActiveInTree)];

    protected void Build(IEnumerable<TItem> list, int snapTo)
    {
        items.Clear();
        items.AddRange(list);
        IndexToSnap = snapTo;
        if (loaded)
            ReloadData();
        else
            reloadOnStart = true;
    }

    /// <summary>A pair of arrows that move the carousel by <paramref name="step"/> cells; the caller places them.</summary>
    protected (Button Left, Button Right) AddArrows(float size, int step)
    {
        var left = Add(new Button(ButtonStyle.Icon) { Icon = UiSprites.Arrows[0], SizeDelta = new Vector2(size) });
        var right = Add(new Button(ButtonStyle.Icon) { Icon = UiSprites.Arrows[1], SizeDelta = new Vector2(size) });
        left.OnClick(() => MoveBackward(step));
        right.OnClick(() => MoveForward(step));
        return (left, right);
    }

    /// <summary>Lays out what depends on the carousel's own size, before the list first fills.</summary>
    protected virtual void BeforeFirstFill()
    {
    }

    protected override void OnFirstFrame()
    {
        Stretch();
        CellsShift = Shift;
        BeforeFirstFill();
        base.OnFirstFrame();
        loaded = true;
        if (reloadOnStart)
            ReloadData();
    }
}
