/*
 * Samples one clip from four threads, with a new rig and pose on each round, so that the clip
 * keeps meeting rigs it has not seen while other threads do the same. A wrong angle or an
 * InvalidOperationException adds to one failure count, which must be 0.
 */
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests.Animation;

public sealed class SharedClipTests
{
    /// <summary>Clips built once are shared by every game of the process, and two games may run at once, as tests do.</summary>
    [Fact]
    public void A_clip_shared_by_games_on_two_threads_binds_each_rig_safely()
    {
        var clip = TestRig.Swing("Shared", degrees: 90);
        const int RigsPerThread = 4000;
        var failures = 0;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            // An exception leaving a plain thread would end the process, so it is counted here
            // instead.
            try
            {
                for (var i = 0; i < RigsPerThread; i++)
                {
                    var pose = new Pose(TestRig.Build());
                    clip.Sample(1, pose);
                    if (MathF.Abs(TestRig.RollOf(pose, HumanBones.RightUpperArm) - 90) > 0.01f)
                        Interlocked.Increment(ref failures);
                }
            }
            catch (InvalidOperationException)
            {
                Interlocked.Increment(ref failures);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        // The count is read only after the threads have finished.
        threads.ForEach(thread => thread.Join());
        Assert.Equal(0, failures);
    }
}
