using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Audio;
using Velmora.Game.UI.Carousels;

namespace Velmora.Game.Career.Common;

/// <summary>
/// A carousel of the career screens: data given before its first frame is shown on that frame, and an arrow move waits until
/// the last one has come to rest.
/// </summary>
public abstract class CareerSelector<TCell> : SnappableSelector<TCell>
    where TCell : Widget
{
    private bool reloadOnStart;

    protected CareerSelector(bool horizontal, float cellLength, Func<TCell> cellViewPrefab)
        : base(horizontal, cellLength, cellViewPrefab)
    {
    }

    /// <summary>False from an arrow move until the carousel has come to rest again.</summary>
    public bool CanMove { get; protected set; } = true;

    /// <summary>Fills the list from the items and settles it.</summary>
    public abstract void ReloadData();

    /// <summary>Moves one way once at a time, with the carousel's sound.</summary>
    protected void Move(Action move)
    {
        if (!CanMove)
            return;
        CanMove = false;
        move();
        CareerHub.Game.Audio.PlaySound(SoundType.Scroller);
    }

    /// <summary>Shows new items now, or on the first frame if the list is not ready yet.</summary>
    protected void Show()
    {
        if (Scroller.Source is not null)
            ReloadData();
        else
            reloadOnStart = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (reloadOnStart)
            ReloadData();
    }
}
