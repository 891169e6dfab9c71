/*
 * Checks that a failed task nobody awaits reaches the host's log and fails the test. The task is
 * dropped, fails during a step, and is then collected, as .NET reports an unobserved exception
 * from the finalizer.
 */
using System.Runtime.CompilerServices;
using Velmora.Driver;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Timing;

/// <summary>Alone, because the collector finds every forgotten task in the process, whichever test left it.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class Alone;

[Collection(typeof(Alone))]
public sealed class UnobservedFaultTests
{
    [Fact]
    public void ATaskThatFailsWithNobodyAwaitingItIsLoggedAndFailsTheTest()
    {
        // Not in a using statement, because disposing the host is expected to throw.
        var host = new HeadlessHost();
        StartAndDrop();
        host.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        host.Step();

        Assert.Contains(host.Log.Errors, error => error.Contains("nothing awaited it", StringComparison.Ordinal) && error.Contains("lost", StringComparison.Ordinal));
        Assert.Throws<DriverException>(host.Dispose);
    }

    /// <summary>
    /// Kept out of line so that no reference to the task lingers in the test's own frame and keeps
    /// it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void StartAndDrop() => _ = Fail();

    private static async Task Fail()
    {
        await Delay.NextFrame();
        throw new InvalidOperationException("lost");
    }
}
