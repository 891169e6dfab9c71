using Velmora.Driver.Tennis;

namespace Velmora.Game.Tests.Match.Player;

public sealed class AllocationTests
{
    [Fact]
    public void Both_players_running_and_swinging_through_a_rally_allocate_almost_nothing_a_frame()
    {
        var hub = new Fixtures.StubMatchHub();
        hub.State.rightHanded = true;
        using var rig = new PlayerRig(hub, seed: 5);
        rig.Host.Add(new TennisPlayer(rig.Match, () => rig.Scene.Camera, TennisSkill.Expert, new Random(5)));
        rig.Host.Run(12);

        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 600;
        for (var frame = 0; frame < frames; frame++)
            rig.Host.Stage.Step(1 / 60.0);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        Assert.True(rig.Launches.Count >= 8, $"{rig.Launches.Count} shots");
        // A shot's sampled path and the receiver's search for its hit point make no garbage any more; what little is left, some
        // tens of bytes a frame, comes now and then from the swings. The bound catches anything new.
        Assert.True(perFrame < 100, $"{perFrame:0} bytes a frame");
    }
}
