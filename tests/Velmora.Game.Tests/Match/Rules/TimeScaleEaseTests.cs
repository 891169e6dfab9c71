/*
 * Pins the easing of the game's time scale between two values over real seconds. Start sets the
 * target and returns the scale to use now, and Advance is then called each frame with the current
 * scale and the real time passed. The caller holds the scale and feeds it back in.
 */
using Velmora.Game.Match.Rules;

namespace Velmora.Game.Tests.Match.Rules;

public sealed class TimeScaleEaseTests
{
    [Fact]
    public void An_ease_follows_a_smooth_step_over_its_real_seconds()
    {
        var ease = new TimeScaleEase(1.2f);
        var scale = ease.Start(1.2f, 0, 0.5f);
        Assert.Equal(1.2f, scale);

        // Each frame is a quarter of the half second. The smooth step 3t² - 2t³ gives 0.15625 at t
        // = 0.25, so the scale falls to 1.0125, then 0.6, 0.1875 and 0. The fifth frame shows that
        // it stays there.
        var seen = new List<float>();
        for (var frame = 0; frame < 5; frame++)
            seen.Add(scale = ease.Advance(scale, 0.125f));

        Assert.Equal([1.2f * (1 - 0.15625f), 0.6f, 1.2f * 0.15625f, 0, 0], seen, new ToleranceComparer(0.0001f));
    }

    [Fact]
    public void An_instant_change_and_a_resume_reach_the_target_at_once()
    {
        var ease = new TimeScaleEase(1.2f);
        Assert.Equal(0.3f, ease.Start(1.2f, 0.3f, 0));
        // The caller passes 1, but with no time left to ease the target wins at once.
        Assert.Equal(0.3f, ease.Advance(1, 0.016f));

        ease = new TimeScaleEase(1.2f);
        // With no Start at all, the target is the scale given to the constructor.
        Assert.Equal(1.2f, ease.Advance(1, 0.016f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash, and closeness within a tolerance allows no
        /// finer one than a constant.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
