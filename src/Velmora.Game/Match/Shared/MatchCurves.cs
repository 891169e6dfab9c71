using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.Match.Shared;

/// <summary>The tuning curves of play: lines through a few points, flat beyond the ends.</summary>
public static class MatchCurves
{
    public static Curve Of(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        var curve = new Curve();
        foreach (var key in keys)
            curve.keys.Add(key);
        return curve;
    }

    /// <summary>Swipe length to depth: above 0.5 lands beyond the line, so the good range is narrow below it.</summary>
    public static Curve SwipeLength() => Of((0.2f, 0.36f), (0.35f, 0.42f), (0.6f, 0.465f), (0.75f, 0.485f), (0.9f, 0.53f));

    /// <summary>Swipe speed to ball pace and preview shape.</summary>
    public static Curve ShotHeight() => Of((0, 0), (1, 1));

    /// <summary>Stamina to the factor that tightens shots: a tired player's landing circle widens fast.</summary>
    public static Curve Stamina() => Of((0, 0), (0.8f, 0.3f), (1, 1));

    /// <summary>Stat difference over the ball's last hitter to accuracy: ten points either way saturate it, so a stronger
    /// rival's balls are visibly harder to place.</summary>
    public static Curve ReturnDeltaAccuracy() => Of((-0.1f, -1), (0, 0), (0.1f, 1));

    /// <summary>Overall stat difference to the computer's strength: ten points either way give its full range.</summary>
    public static Curve OverallAIDifficulty() => Of((-0.1f, -1), (0, 0), (0.1f, 1));

    /// <summary>Strafing speed by distance, from 0 to 5 m.</summary>
    public static Curve StrafeSpeed() => Of((0, 2.5f), (1, 3.2f), (5, 4));

    /// <summary>Running speed by distance, from 5 m on; it meets the strafe curve at 5 m.</summary>
    public static Curve RunSpeed() => Of((5, 4), (15, 5));
}
