namespace Velmora.Engine.Widgets;

/// <summary>The arithmetic of scrolling along one axis: rubber-banding, gliding to a stop, and springing back.</summary>
public static class ScrollPhysics
{
    /// <summary>How far content dragged <paramref name="overshoot"/> past an end shows: ever less, never a whole view.</summary>
    public static float Rubber(float overshoot, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overshoot);

    /// <summary>Units a second below which a glide stops rather than creep on for seconds.</summary>
    public const float StopSpeed = 10;

    /// <summary>A glide's speed after so many seconds, losing all but <paramref name="keptPerSecond"/> of it each second.</summary>
    public static float Decelerate(float velocity, float keptPerSecond, float seconds)
    {
        var slowed = velocity * MathF.Pow(keptPerSecond, seconds);
        return MathF.Abs(slowed) < StopSpeed ? 0 : slowed;
    }

    /// <summary>
    /// A critically damped spring from <paramref name="current"/> towards <paramref name="target"/>, reaching it in about
    /// <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries from frame to frame.
    /// </summary>
    public static float SpringTowards(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * seconds;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;

        // Never overshoot the target.
        if (target - current > 0 == next > target)
        {
            next = target;
            velocity = 0;
        }

        return next;
    }
}
