namespace Velmora.Engine.Widgets;

/// <summary>
/// Everything the interface's picture depends on, written down frame after frame as plain numbers and compared in full with
/// the last frame's, so that a change cannot hide behind a hash.
/// </summary>
internal sealed class LookNotes
{
    private long[] notes = new long[2048];
    private long[] previous = new long[2048];
    private int count;
    private int previousCount = -1;
    private bool differs;

    /// <summary>Starts a frame's notes.</summary>
    public void Begin()
    {
        count = 0;
        differs = false;
    }

    public void Add(long value)
    {
        if (count == notes.Length)
            Array.Resize(ref notes, count * 2);
        if (!differs && (count >= previousCount || previous[count] != value))
            differs = true;
        notes[count++] = value;
    }

    public void Add(float first, float second) =>
        Add(((long)BitConverter.SingleToInt32Bits(first) << 32) | (uint)BitConverter.SingleToInt32Bits(second));

    public void Add(bool value) => Add(value ? 1 : 0);

    /// <summary>Ends a frame's notes: whether they are the same as the last frame's.</summary>
    public bool End()
    {
        var same = !differs && count == previousCount;
        (notes, previous) = (previous, notes);
        previousCount = count;
        return same;
    }

    /// <summary>Drops the last frame's notes, so that the next frame counts as changed.</summary>
    public void Forget() => previousCount = -1;
}
