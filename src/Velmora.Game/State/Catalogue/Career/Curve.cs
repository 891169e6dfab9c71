namespace Velmora.Game.State.Catalogue.Career;

/// <summary>A line through authored points, flat beyond the first and the last.</summary>
public sealed class Curve
{
    /// <summary>The points as (time, value), in rising time.</summary>
    public List<(float Time, float Value)> keys = [];

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time <= t1)
            {
                var (t0, v0) = keys[i - 1];
                return t1 > t0 ? v0 + (v1 - v0) * (time - t0) / (t1 - t0) : v1;
            }
        }

        return keys[^1].Value;
    }
}
