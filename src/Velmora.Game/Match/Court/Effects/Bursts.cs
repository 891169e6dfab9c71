using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Court.Effects;

/// <summary>The short bursts of sparks the match plays: at the racket's contact, and where a training ball lands on a target
/// (green) or misses it (red).</summary>
public static class Bursts
{
    public static readonly Color Valid = Color.Hex(0x5CE08A);
    public static readonly Color Invalid = Color.Hex(0xFF4D5E);

    /// <summary>Sparks off the strings, hung on the hit point; <see cref="Impact"/> fires them.</summary>
    public static ParticleSystem Impact() => new(48)
    {
        Emitting = false,
        Lifetime = (0.18f, 0.32f),
        Speed = (2.5f, 5),
        Size = (0.05f, 0.09f),
        Spread = 70,
        Direction = Vector3.UnitZ,
        Gravity = Vector3.Zero,
        SizeOverLife = (1, 0.2f),
        ColorOverLife = (Color.Hex(0xFFF6C8), Color.Hex(0xFFD34D).WithAlpha(0)),
        SharedMaterial = Material.Transparent(Color.White),
    };

    /// <summary>A ring of dots thrown up from the ground where a ball lands, in <see cref="Valid"/> or <see cref="Invalid"/>.</summary>
    public static ParticleSystem Drop(Color colour) => new(64)
    {
        Emitting = false,
        Lifetime = (0.45f, 0.7f),
        Speed = (1.2f, 2.2f),
        Size = (0.07f, 0.12f),
        Spread = 75,
        Radius = 0.15f,
        Gravity = new Vector3(0, -5, 0),
        SizeOverLife = (1, 0.3f),
        ColorOverLife = (colour, colour.WithAlpha(0)),
        SharedMaterial = Material.Transparent(Color.White),
    };

    /// <summary>Fires <paramref name="count"/> particles of <paramref name="system"/> from <paramref name="at"/>, facing
    /// <paramref name="towards"/> when given.</summary>
    public static void Fire(ParticleSystem system, Vector3 at, int count, Vector3? towards = null)
    {
        system.Position = at;
        if (towards is { } direction && direction.LengthSquared() > 1e-6f)
            system.Rotation = Rotations.Facing(direction);
        system.Emit(count);
    }
}
