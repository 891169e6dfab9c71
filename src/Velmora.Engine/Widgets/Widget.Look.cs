namespace Velmora.Engine.Widgets;

// What a widget draws, as far as the window's picture of the interface is concerned: the picture may be kept from one frame
// to the next only while no widget reports a change. Placement, size, alpha, visibility and the disabled look are noted by
// the frame itself; everything else a Draw reads, the widget reports through Redraw.
public partial class Widget
{
    private static long drawIds;
    private int lookVersion;
    private int reports = -1;

    /// <summary>Grows with every change this widget reports; a widget that draws from another's state notes it.</summary>
    internal int LookVersion => lookVersion;

    /// <summary>Tells every frame apart which widget drew where, so that a widget taking another's place is a change.</summary>
    internal long DrawId { get; } = Interlocked.Increment(ref drawIds);

    /// <summary>
    /// Whether this widget's type reports every change to what it draws itself: the engine's own widgets do, and so does a
    /// type marked <see cref="ReportsRedrawsAttribute"/>. One that does not is drawn afresh every frame.
    /// </summary>
    internal bool ReportsDrawing => (Reports & RedrawReports.Drawing) != 0;

    /// <summary>Whether this widget's type reports every change to how it clips its children; if not, they are drawn afresh every frame.</summary>
    internal bool ReportsClipping => (Reports & RedrawReports.Clipping) != 0;

    private int Reports
    {
        get
        {
            if (reports < 0)
                reports = RedrawReports.Of(GetType());
            return reports;
        }
    }

    /// <summary>
    /// Tells the interface that this widget will draw differently than it last did. Call it whenever something that
    /// <see cref="Draw"/> reads changes, other than the placement, size, alpha, visibility and interactability that every
    /// widget has.
    /// </summary>
    protected void Redraw() => lookVersion++;

    /// <summary>Sets a field that only changes the drawing and, if it changed, tells the interface.</summary>
    protected void SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Redraw();
    }

    /// <summary>
    /// How far, in its own units, this widget's drawing may reach beyond its rectangle: a shadow, a glow, an antialiased
    /// edge. A change to the widget redraws its rectangle grown by this much, before and after.
    /// </summary>
    internal virtual float InkSpill => 4;

    /// <summary>Writes down what this widget draws from, beyond its placement; a widget whose look follows live state adds it.</summary>
    internal virtual void NoteLook(LookNotes notes) => notes.Add(lookVersion);
}
