using System.Numerics;
using System.Runtime.InteropServices;
using Velmora.Game.Match.Flight;

namespace Velmora.Game.Match.Player;

/// <summary>Where on the coming ball's path a player meets it.</summary>
public static class HitPointChoice
{
    /// <summary>The best point of <paramref name="path"/> for a player at <paramref name="player"/>: for a rally ball the
    /// reachable point of highest quality, for a serve or when nothing is reachable the closest point. Null for an empty path.</summary>
    /// <param name="timeToPoint">How long the player needs to run to a point.</param>
    /// <param name="timeQuality">How good a point is for the seconds the player has to spare there.</param>
    /// <param name="depthQuality">How good a point is for the depth the player must change to reach it.</param>
    /// <remarks>The qualities are written into the samples, which keep them; the point returned is a copy.</remarks>
    public static BallPos? GetBestHitPoint(List<BallPos> path, Vector3 player, bool serve, Func<Vector3, float> timeToPoint,
        Func<float, float> timeQuality, Func<float, float> depthQuality)
    {
        var samples = CollectionsMarshal.AsSpan(path);
        if (samples.Length == 0)
            return null;

        var closest = 0;
        var closestDistance = Vector3.Distance(samples[0].pos, player);
        var best = -1;
        var bestQuality = 0f;
        var reachable = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            ref var sample = ref samples[i];
            var distance = Vector3.Distance(sample.pos, player);
            if (distance < closestDistance)
                (closest, closestDistance) = (i, distance);

            var spare = sample.deltaT - timeToPoint(sample.pos);
            if (spare <= 0)
                continue;

            var time = timeQuality(spare);
            sample.quality = serve ? time : sample.quality + time;
            sample.quality += depthQuality(MathF.Abs(sample.pos.Z - player.Z));
            reachable++;

            // The first reachable point is the fallback only; the search for the best starts from the second.
            if (reachable == 1)
            {
                best = i;
                continue;
            }

            if (sample.quality > bestQuality)
                (best, bestQuality) = (i, sample.quality);
        }

        return samples[serve || best < 0 ? closest : best];
    }
}
