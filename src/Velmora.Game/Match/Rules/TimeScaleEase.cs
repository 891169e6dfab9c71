namespace Velmora.Game.Match.Rules;

/// <summary>Eases the game's time scale to a target with a smooth step, over real seconds.</summary>
public struct TimeScaleEase
{
    private float origin;
    private float progress;
    private float duration;

    public TimeScaleEase(float target) => Target = target;

    public float Target { get; private set; }

    /// <summary>Starts an ease from <paramref name="current"/>; returns the scale to set now, which is the target for an instant change.</summary>
    public float Start(float current, float target, float seconds)
    {
        Target = target;
        if (seconds <= 0)
        {
            duration = 0;
            return target;
        }

        (origin, progress, duration) = (current, 0, seconds);
        return current;
    }

    /// <summary>The scale after <paramref name="realDelta"/> more seconds of an ease that stands at <paramref name="current"/>.</summary>
    public float Advance(float current, float realDelta)
    {
        if (current == Target)
            return current;
        if (duration <= 0)
            return Target;

        progress += realDelta / duration;
        var t = Math.Clamp(progress, 0, 1);
        var s = (3 * t * t) - (2 * t * t * t);
        return (Target * s) + (origin * (1 - s));
    }
}
