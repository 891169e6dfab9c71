using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Court.Effects;

/// <summary>The streak behind a flying ball, in the ball's own yellow-green, thinning to nothing; the ball hangs it on itself.</summary>
public static class BallTrail
{
    public static Trail Create() => new(48)
    {
        Lifetime = 0.22f,
        MinVertexDistance = 0.08f,
        Width = (TennisBall.DrawnRadius * 1.6f, 0),
        Colors = (Color.Hex(0xE4F75A).WithAlpha(0.7f), Color.Hex(0xE4F75A).WithAlpha(0)),
        SharedMaterial = Material.Transparent(Color.White),
    };

    /// <summary>The swish of the racket head through a stroke, hung on the hit point and switched on for the swing.</summary>
    public static Trail Racket() => new(32)
    {
        Lifetime = 0.16f,
        MinVertexDistance = 0.04f,
        Width = (0.22f, 0.02f),
        Colors = (Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0)),
        Emitting = false,
        SharedMaterial = Material.Transparent(Color.White),
    };
}
