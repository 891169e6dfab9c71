using System.Numerics;
using Velmora.Engine;

namespace Velmora.Game.Match.Player;

/// <summary>The computer's choices at each of its shots: where it serves, where it aims a rally ball, how well, how high, how
/// fast, and when it plays an error on purpose.</summary>
/// <remarks>The coefficient is the difficulty curve's value for the overall stat difference: about -1 against a much stronger
/// user, +1 against a much weaker one.</remarks>
public static class OpponentRules
{
    /// <summary>The shot error by the match's difficulty.</summary>
    public static float AIShotError(int difficulty) => difficulty switch
    {
        Flow.CommonScript.DIFFICULTY_EASY => 2,
        Flow.CommonScript.DIFFICULTY_MEDIUM => 1.5f,
        _ => 1,
    };

    /// <summary>A serve's target: anywhere across the box, in its quarter nearest the service line.</summary>
    public static Vector3 ServeTarget(Random random, Rect box) =>
        new(box.X + random.Range(0, box.Width), 0, box.Y + random.Range(0, box.Height * 0.25f));

    /// <summary>A random miss: a direction times a factor in -1..1 times the error, a sixth of it for a serve.</summary>
    public static Vector3 GetAiRandomAccuracy(Random random, float range)
    {
        var angle = random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * random.Range(-1f, 1f) * range;
    }

    public static float ServeErrorRange(float shotError) => shotError / 6;

    public static float ServeBoost(int serveStat, float tourModificator) => (0.8f + (0.4f * Math.Clamp(serveStat / 100f, 0, 1))) * tourModificator;

    /// <summary>The chance in percent that the computer plays an error: it grows with each of the user's rally shots.</summary>
    public static int MissChance(float tourMissInc, int returnCounter) => (int)(tourMissInc * returnCounter);

    /// <summary>A rally target 2 m inside the user's baseline, or an error shot wide (kind 0), long (1) or both (2).</summary>
    /// <param name="rect">The user's half: <see cref="Rect.Y"/> is the user's baseline.</param>
    public static Vector3 RallyTarget(Random random, Rect rect, int? errorKind)
    {
        float Sign() => random.Next(2) == 0 ? -1 : 1;
        var half = rect.Width / 2;
        float Wide() => Sign() * (half + random.Range(0.1f, 1.5f));
        float Inside() => Sign() * random.Range(0, half - 0.5f);
        float Long() => rect.Y - random.Range(0.1f, 1.5f);
        return errorKind switch
        {
            0 => new Vector3(Wide(), 0, rect.Y + 2),
            1 => new Vector3(Inside(), 0, Long()),
            2 => new Vector3(Wide(), 0, Long()),
            _ => new Vector3(Inside(), 0, rect.Y + 2),
        };
    }

    /// <summary>The rally shot's quality, 50 ± 35 by strength ± 15 by chance.</summary>
    public static int ShotQuality(float coefficient, float r) => (int)(50 + (35 * coefficient) + (15 * r));

    /// <summary>The landing marker's diameter: 8 m down to 1.5 m by quality, half again after a perfect shot of the user's.</summary>
    public static float MarkerScale(float quality, bool perfect) =>
        (SwipeRules.maxReturnRadius + ((SwipeRules.minReturnRadius - SwipeRules.maxReturnRadius) * Math.Clamp(quality / 100, 0, 1))) * (perfect ? 1.5f : 1);

    /// <summary>How far the aim may drift: to the marker's rim for the weakest, not at all for the strongest.</summary>
    public static float AccuracyRange(float coefficient, float markerScale) => (0.25f - (0.25f * coefficient)) * markerScale;

    /// <summary>Whether this shot is a low one likely into the net: 1 in 10 for the weakest, 1 in 100 for the strongest.</summary>
    public static bool RandomizeAINetShot(Random random, float coefficient) => random.Next((int)(45 + (45 * coefficient)) + 10) == 0;

    /// <summary>The rally shot's peak height.</summary>
    public static float RallyHeight(Random random, float coefficient, bool netShot, bool perfect)
    {
        var height = netShot ? 0.6f : SwipeRules.minSwipeHeight + random.Range(0.1f, 1.5f - (0.5f * (coefficient + 1)));
        return height + (perfect ? 0.5f : 0);
    }

    public static float RallyBoost(float coefficient, float tourModificator, bool perfect) =>
        (1 + (0.15f * Math.Clamp((coefficient + 1) / 2, 0, 1))) * tourModificator * (perfect ? 0.9f : 1);

    public static float RallyInputSpeed(float coefficient, float r) => 0.6f + (0.3f * coefficient) + (0.1f * r);
}
