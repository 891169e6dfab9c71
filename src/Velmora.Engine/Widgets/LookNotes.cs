namespace Velmora.Engine.Widgets;

/// <summary>
/// Everything the interface's picture depends on, written down widget by widget in drawing order and compared in full with
/// the last frame's notes, so that no change can hide behind a hash.
/// </summary>
internal sealed class LookNotes
{
    private long[] notes = new long[4096];
    private long[] previous = new long[4096];
    private int count;
    private int previousCount = -1;
    private int widgets;
    private bool restructured;
    private bool widgetDiffers;
    private int liveFrom;
    private int liveTo;

    /// <summary>Starts a frame's notes with what applies to all of it, such as the picture's size.</summary>
    public void Begin(long whole)
    {
        (count, widgets, liveFrom, liveTo, widgetDiffers) = (0, 0, int.MaxValue, -1, false);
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

    /// <summary>Ends a widget's notes; a live one, which cannot tell of its changes, counts as changed.</summary>
    public void EndWidget(int widget, bool live)
    {
        if (!widgetDiffers && !live)
            return;

        liveFrom = Math.Min(liveFrom, widget);
        liveTo = Math.Max(liveTo, widget);
    }

    /// <summary>Ends a frame's notes: which widgets, by drawing order, drew differently than in the last frame.</summary>
    public InterfaceSurvey End()
    {
        restructured |= count != previousCount;
        (notes, previous) = (previous, notes);
        previousCount = count;
        return new InterfaceSurvey(restructured, widgets, liveFrom, liveTo);
    }

    /// <summary>Drops the last frame's notes, so that the next frame counts as new throughout.</summary>
    public void Forget() => previousCount = -1;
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
