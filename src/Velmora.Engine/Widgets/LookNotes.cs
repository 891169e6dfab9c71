using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>
/// Everything the interface's picture depends on, written down widget by widget in drawing order and compared in full with
/// the last frame's notes, so that no change can hide behind a hash.
/// </summary>
internal sealed class LookNotes
{
    // Ink that may lie anywhere: the whole picture.
    private static readonly SKRect Anywhere = new(-1e7f, -1e7f, 1e7f, 1e7f);

    private long[] notes = new long[4096];
    private long[] previous = new long[4096];
    private int count;
    private int previousCount = -1;
    private int widgets;
    private bool restructured;
    private bool widgetDiffers;
    private int liveFrom;
    private int liveTo;

    // Where each widget's ink lay, in pixels, this frame and the last; and the widgets that changed, with both places.
    private SKRect[] ink = new SKRect[512];
    private SKRect[] previousInk = new SKRect[512];
    private int previousWidgets;
    private int[] changed = new int[64];
    private SKRect[] changedInk = new SKRect[64];
    private int changes;

    /// <summary>Starts a frame's notes with what applies to all of it, such as the picture's size.</summary>
    public void Begin(long whole)
    {
        (count, widgets, liveFrom, liveTo, widgetDiffers, changes) = (0, 0, int.MaxValue, -1, false, 0);
        Add(whole);
        restructured = widgetDiffers;
    }

    /// <summary>Starts the notes of the next widget drawn; its number in drawing order.</summary>
    public int BeginWidget(long id)
    {
        widgetDiffers = false;
        Add(id);
        restructured |= widgetDiffers;
        widgetDiffers = false;
        return widgets++;
    }

    public void Add(long value)
    {
        if (count == notes.Length)
            Array.Resize(ref notes, count * 2);
        if (count >= previousCount || previous[count] != value)
            widgetDiffers = true;
        notes[count++] = value;
    }

    public void Add(float first, float second) =>
        Add(((long)BitConverter.SingleToInt32Bits(first) << 32) | (uint)BitConverter.SingleToInt32Bits(second));

    public void Add(bool value) => Add(value ? 1 : 0);

    /// <summary>
    /// Ends a widget's notes, with where its ink lies in pixels; a live one, which cannot tell of its changes, counts as
    /// changed and as drawing anywhere. True when it draws differently than in the last frame.
    /// </summary>
    /// <param name="changedAbove">A widget that clips this one changed its clip: this one counts as changed too.</param>
    public bool EndWidget(int widget, bool live, bool changedAbove, SKRect where)
    {
        if (widget == ink.Length)
        {
            Array.Resize(ref ink, widget * 2);
            Array.Resize(ref previousInk, widget * 2);
        }

        ink[widget] = live ? Anywhere : where;
        if (!widgetDiffers && !live && !changedAbove)
            return false;

        liveFrom = Math.Min(liveFrom, widget);
        liveTo = Math.Max(liveTo, widget);
        if (changes == changed.Length)
        {
            Array.Resize(ref changed, changes * 2);
            Array.Resize(ref changedInk, changes * 2);
        }

        var before = widget < previousWidgets ? previousInk[widget] : Anywhere;
        (changed[changes], changedInk[changes]) = (widget, Join(before, ink[widget]));
        changes++;
        return true;
    }

    /// <summary>Where a widget's ink lies in pixels, by its place in drawing order, as of the last frame's notes.</summary>
    public SKRect InkOf(int widget) => widget < previousWidgets ? previousInk[widget] : Anywhere;

    /// <summary>
    /// The pixels that this frame's changes to the widgets from <paramref name="from"/> up to <paramref name="to"/> touch,
    /// before or after, within a picture of the given size; meaningful only for a frame that was not restructured.
    /// </summary>
    public SKRectI Touched(int from, int to, SKSizeI picture)
    {
        var area = SKRect.Empty;
        for (var i = 0; i < changes; i++)
        {
            if (changed[i] < from || changed[i] >= to)
                continue;
            area = Join(area, changedInk[i]);
        }

        if (area.IsEmpty)
            return SKRectI.Empty;

        // One pixel more all round for antialiased edges that round outwards.
        var pixels = SKRectI.Round(new SKRect(MathF.Floor(area.Left) - 1, MathF.Floor(area.Top) - 1, MathF.Ceiling(area.Right) + 1, MathF.Ceiling(area.Bottom) + 1));
        return SKRectI.Intersect(pixels, SKRectI.Create(picture));
    }

    /// <summary>Ends a frame's notes: which widgets, by drawing order, drew differently than in the last frame.</summary>
    public InterfaceSurvey End()
    {
        restructured |= count != previousCount;
        (notes, previous) = (previous, notes);
        (ink, previousInk) = (previousInk, ink);
        (previousCount, previousWidgets) = (count, widgets);
        return new InterfaceSurvey(restructured, widgets, liveFrom, liveTo);
    }

    /// <summary>Drops the last frame's notes, so that the next frame counts as new throughout.</summary>
    public void Forget() => (previousCount, previousWidgets) = (-1, 0);

    private static SKRect Join(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);
}

/// <summary>How a frame's widgets compare with the last frame's.</summary>
/// <param name="Restructured">Other widgets are drawn, or in another order, or at another size: nothing can be kept.</param>
/// <param name="Count">How many widgets are drawn.</param>
/// <param name="LiveFrom">The first widget, in drawing order, that draws differently; none when past <paramref name="LiveTo"/>.</param>
/// <param name="LiveTo">The last widget that draws differently.</param>
internal readonly record struct InterfaceSurvey(bool Restructured, int Count, int LiveFrom, int LiveTo)
{
    public static InterfaceSurvey Unknown => new(true, 0, int.MaxValue, -1);

    /// <summary>Nothing draws differently.</summary>
    public bool Resting => LiveFrom > LiveTo;
}
