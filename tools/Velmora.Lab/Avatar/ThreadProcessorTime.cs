using System.Runtime.InteropServices;

namespace Velmora.Lab.Avatar;

/// <summary>The processor time the calling thread has used, in milliseconds: time spent waiting for a core does not count.</summary>
internal static class ThreadProcessorTime
{
    private const int ThreadClock = 3;

    public static double Milliseconds() =>
        ClockGetTime(ThreadClock, out var time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : double.NaN;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
