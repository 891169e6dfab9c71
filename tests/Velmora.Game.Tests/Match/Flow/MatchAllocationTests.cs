/*
 * Guards the frame loop against garbage by measuring this thread's allocations while a ball is in
 * flight.
 */
using System.Numerics;
using Velmora.Game.Tests.Match.Fixtures;

namespace Velmora.Game.Tests.Match.Flow;

public sealed class MatchAllocationTests
{
    [Fact]
    public void A_ball_in_flight_and_the_match_around_it_allocate_nothing_frame_by_frame()
    {
        using var rig = new MatchRig().Started();
        rig.Hit(new Vector3(0, 1, -10), new Vector3(1, 0, 8), byUser: true);
        // Ten frames first, so that one-off allocations fall outside the measurement.
        for (var frame = 0; frame < 10; frame++)
            rig.Host.Stage.Step(1 / 60.0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            rig.Host.Stage.Step(1 / 60.0);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 30.0;

        // Had the point ended, the quiet frames would prove nothing.
        Assert.True(rig.Ball.simulateBall && !rig.Ball.interrupted);
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");
    }
}
