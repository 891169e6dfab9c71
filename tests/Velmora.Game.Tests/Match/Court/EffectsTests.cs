/*
 * Checks the marks a ball leaves where it lands and the shade that follows beneath it, both
 * reached through one MatchEffects node in a headless scene. The first test overfills the fixed
 * set of marks, then runs the host until they have faded. The second needs AttachBall and one host
 * step before the shade takes the ball's place.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Court.Effects;

namespace Velmora.Game.Tests.Match.Court;

public sealed class EffectsTests
{
    [Fact]
    public void Bounce_marks_lie_just_above_the_landing_reuse_the_oldest_and_fade_away()
    {
        using var host = new HeadlessHost();
        var effects = host.Add(new Scene("Court")).Add(new MatchEffects());
        // Two bounces more than there are marks, each at x = i, so x tells which bounce a mark
        // belongs to and those at 0 and 1 must be gone.
        for (var i = 0; i < BounceMarks.Capacity + 2; i++)
            effects.Bounce(new Vector3(i, 0, 3), userShot: i % 2 == 0, Vector3.UnitZ);
        Assert.Equal(BounceMarks.Capacity, effects.Marks.Showing);

        var newest = effects.Marks.Children.OfType<Engine.Graphics.Decal>().Single(mark => mark.Position.X == BounceMarks.Capacity + 1);
        Assert.Equal(BounceMarks.Lift, newest.Position.Y, 0.0001f);
        // The newest bounce has index Capacity + 1, which counts as the opponent's only while
        // Capacity is even.
        Assert.Equal(MatchEffects.OpponentMarkSize, newest.Size.Y, 0.0001f);
        Assert.DoesNotContain(effects.Marks.Children.OfType<Engine.Graphics.Decal>(), mark => mark.Position.X < 2);

        host.Run(BounceMarks.Seconds + 0.1);
        Assert.Equal(0, effects.Marks.Showing);
    }

    [Fact]
    public void The_ball_s_shade_sits_under_it_growing_wider_and_fainter_as_it_climbs()
    {
        using var host = new HeadlessHost();
        var scene = host.Add(new Scene("Court"));
        var effects = scene.Add(new MatchEffects());
        var ball = scene.Add(TennisBall.Create());
        effects.AttachBall(ball);
        ball.Position = new Vector3(2, 3, -5);
        host.Step();
        Assert.Equal(new Vector2(2, -5), new Vector2(effects.Shadow.Position.X, effects.Shadow.Position.Z));
        Assert.True(effects.Shadow.Position.Y is > 0 and < 0.02f);

        var (low, dark) = BallShadow.ShadeAt(0);
        var (high, faint) = BallShadow.ShadeAt(3);
        Assert.True(high > low && faint < dark);
        // Equal shades at 10 and 50 mean that the growth has stopped by height 10.
        Assert.Equal(BallShadow.ShadeAt(10), BallShadow.ShadeAt(50));
    }
}
