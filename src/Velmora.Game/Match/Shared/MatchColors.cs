using Velmora.Engine;

namespace Velmora.Game.Match.Shared;

/// <summary>The colours of play on court: swipe qualities and the serve's glow.</summary>
public static class MatchColors
{
    /// <summary>By swipe quality: 0 weak, 1 fair, 2 normal, 3 strong, 4 perfect.</summary>
    public static Color[] ShotQuality =>
    [
        Color.Hex(0xE5484D), Color.Hex(0xFFA63D), Color.Hex(0xFFFFFF), Color.Hex(0x7FE0FF), Color.Hex(0xCBF243),
    ];

    /// <summary>The toss's glow: faint while the ball moves fast, brightest at the top of the toss, where the serve should meet it.</summary>
    public static Color ServeGlow(float t)
    {
        t = float.IsFinite(t) ? Math.Clamp(t, 0, 1) : 0;
        return Color.Lerp(Color.Hex(0xFFF3A0).WithAlpha(0), Color.Hex(0xFFF3A0).WithAlpha(0.85f), t * t);
    }

    /// <summary>The stamina bar's fill, from exhausted to fresh.</summary>
    public static Color Fill(float t) => Color.Lerp(Color.Hex(0xE5484D), Color.Hex(0xCBF243), Math.Clamp(t, 0, 1));
}
