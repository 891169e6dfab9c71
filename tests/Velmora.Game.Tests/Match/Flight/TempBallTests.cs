/*
 * Follows a loose ball after the point, from its bounces and its turn at the wall to its removal.
 * The ball is first stepped by hand so that each height can be recorded, and then left to the
 * host's clock to fade.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Game.Match.Flight;

namespace Velmora.Game.Tests.Match.Flight;

public sealed class TempBallTests
{
    [Fact]
    public void The_free_ball_bounces_lower_each_time_turns_back_at_the_wall_and_fades_away()
    {
        using var host = new HeadlessHost();
        var ball = host.Add(new TempBall(new Rect(-14, -22, 28, 44)) { velocityVector = new Vector3(0, 3, 0), shotDirection = -Vector3.UnitZ, shotSpeed = 20 });
        ball.Position = new Vector3(0, 1, 18);

        var heights = new List<float>();
        var farthest = 0f;
        // 420 steps of 1/60 make seven seconds.
        for (var frame = 0; frame < 420; frame++)
        {
            ball.Step(1 / 60f);
            heights.Add(ball.Position.Y);
            farthest = MathF.Max(farthest, ball.Position.Z);
        }

        // The highest point between two touches of the floor, once it has first come down.
        var peaks = new List<float>();
        // Stays at -1 until the first touch, so the opening fall is not taken for a bounce.
        var top = -1f;
        foreach (var height in heights)
        {
            // Exact equality works because a touch sets the height to FloorHeight itself; frames
            // resting on the floor add no peak.
            if (height == TempBall.FloorHeight && top > 0)
                (peaks, top) = ([.. peaks, top], 0);
            else if (height == TempBall.FloorHeight)
                top = 0;
            else if (top >= 0)
                top = MathF.Max(top, height);
        }

        Assert.Equal(TempBall.FloorHeight, heights.Min());
        Assert.True(peaks.Count >= 2 && peaks[1] < peaks[0], string.Join(", ", peaks));
        Assert.True(farthest < 22);
        // The direction went from -1 to 0.2: reversed and cut to a fifth.
        Assert.Equal(0.2f, ball.shotDirection.Z, 0.0001f);

        host.Run(2.5);
        Assert.False(ball.IsDestroyed);
        host.Run(1);
        Assert.True(ball.IsDestroyed);
    }
}
