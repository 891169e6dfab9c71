using System.Numerics;

namespace Velmora.Game.Match.Flight;

/// <summary>Samples a shot's future path, its arc and the bounce arc after it, at the points the receiver could meet it.</summary>
public static class PathSampler
{
    public const float Step = 0.024f;
    public const int MaxEntries = 200;

    /// <summary>However slow the ball, sampling stops after this many steps (24 s of flight).</summary>
    public const int MaxSteps = 1000;

    /// <summary>Fills <paramref name="into"/> with the kept points of the flight, from <paramref name="elapsed"/> seconds into
    /// its first arc.</summary>
    /// <param name="towardsPositive">The ball flies to the positive-z half (the user hit it), so points there are kept.</param>
    public static void Sample(List<BallPos> into, in Flight flight, float elapsed, bool towardsPositive)
    {
        into.Clear();
        if (!(flight.SinDuration > 0) || !float.IsFinite(flight.SinDuration))
            return;

        var (start, target, sinMax, midVal) = (flight.Start, flight.Target, flight.SinMax, flight.MidVal);
        var t = elapsed;
        var bounced = false;
        for (var step = 1; step <= MaxSteps && into.Count < MaxEntries; step++)
        {
            t += Step;
            if (t > flight.SinDuration)
            {
                if (bounced)
                    break;
                bounced = true;
                (start, sinMax, midVal) = (target, sinMax / 2, 0.5f);
                t -= flight.SinDuration;
                target += flight.Direction * flight.Speed;
            }

            var point = BallArc.Point(t / flight.SinDuration, start, target, sinMax, midVal);
            var onReceiverHalf = towardsPositive ? point.Z > 0 : point.Z < 0;
            if (onReceiverHalf && MathF.Abs(point.Z) < 15)
                into.Add(new BallPos(point, ShotHeights.Of(point.Y), step * Step, volley: !bounced));
        }
    }

    /// <summary>One arc as the sampler continues it: where it starts and lands, its peak, and the ground direction and speed that
    /// carry the bounce on.</summary>
    public readonly record struct Flight(Vector3 Start, Vector3 Target, float SinMax, float MidVal, float SinDuration, Vector3 Direction,
        float Speed);
}
