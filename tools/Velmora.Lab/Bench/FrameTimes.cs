namespace Velmora.Lab.Bench;

/// <summary>The times of many frames, for their median and their slow tail.</summary>
/// <remarks>Room for the expected frames is made at once, so that keeping a time makes no garbage in the frames measured.</remarks>
internal sealed class FrameTimes(int expected)
{
    private readonly List<double> milliseconds = new(expected);

    public int Count => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    /// <summary>The time that this share of frames (0 to 1) stays within; null without frames.</summary>
    public double? Percentile(double share)
    {
        if (milliseconds.Count == 0)
            return null;

        var sorted = milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double? Mean() => milliseconds.Count == 0 ? null : milliseconds.Average();
}
