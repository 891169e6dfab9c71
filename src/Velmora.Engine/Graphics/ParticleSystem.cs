using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Graphics;

/// <summary>A pool of camera-facing particles, emitted in bursts or at a rate, that fly, fall, grow and fade over their life.</summary>
/// <remarks>The pool is made once at <see cref="Capacity"/>; a full pool drops new particles, and nothing allocates.</remarks>
public sealed class ParticleSystem : Renderer, IUpdatable
{
    private readonly Particle[] particles;
    private float rateCarry;

    public ParticleSystem(int capacity = 256)
    {
        particles = new Particle[Math.Max(1, capacity)];
        CastShadows = false;
    }

    public int Capacity => particles.Length;

    public int Count { get; private set; }

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Particles a second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    public Clock Clock { get; set; } = Clock.Scaled;

    public (float Min, float Max) Lifetime { get; set; } = (0.8f, 1.2f);

    public (float Min, float Max) Speed { get; set; } = (1, 2);

    public (float Min, float Max) Size { get; set; } = (0.1f, 0.15f);

    /// <summary>The middle of the cone that particles leave in, in the node's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half the cone's angle, in degrees; 180 sends them every way.</summary>
    public float Spread { get; set; } = 25;

    public Vector3 Gravity { get; set; } = new(0, -4, 0);

    /// <summary>How far particles start from the node, at most.</summary>
    public float Radius { get; set; }

    /// <summary>Multiplies the size from birth to death.</summary>
    public (float Start, float End) SizeOverLife { get; set; } = (1, 1);

    /// <summary>Multiplies each particle's colour from birth to death; fade out with a transparent end.</summary>
    public (Color Start, Color End) ColorOverLife { get; set; } = (Color.White, Color.White.WithAlpha(0));

    public Color StartColor { get; set; } = Color.White;

    public override Bounds WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty.Encapsulate(Position);
            foreach (ref readonly var particle in Particles)
                bounds = bounds.Encapsulate(particle.Position);
            return bounds;
        }
    }

    /// <summary>Emits particles from the node with the system's settings.</summary>
    public void Emit(int count)
    {
        var random = Stage.Random;
        var world = WorldMatrix;
        for (var i = 0; i < count; i++)
        {
            var direction = Vector3.Normalize(Vector3.TransformNormal(Cone(random), world));
            var offset = Radius > 0 ? Vector3.TransformNormal(Cone(random, 180) * Radius * random.NextSingle(), world) : Vector3.Zero;
            Emit(new Particle
            {
                Position = world.Translation + offset,
                Velocity = direction * Between(random, Speed),
                Lifetime = Between(random, Lifetime),
                Size = Between(random, Size),
                Color = StartColor,
            });
        }
    }

    /// <summary>Emits one particle exactly as given, such as a dot of a predicted path.</summary>
    public void Emit(in Particle particle)
    {
        if (Count == particles.Length)
            return;
        particles[Count] = particle with { Age = 0 };
        Count++;
    }

    public void Clear() => Count = 0;

    /// <summary>A live particle's colour and size at its age, as drawn.</summary>
    public (Color Color, float Size) Appearance(in Particle particle)
    {
        var life = particle.Life;
        var tint = Color.Lerp(ColorOverLife.Start, ColorOverLife.End, life);
        return (particle.Color * tint, particle.Size * float.Lerp(SizeOverLife.Start, SizeOverLife.End, life));
    }

    void IUpdatable.OnUpdate() => Advance(Stage.Time.DeltaOn(Clock));

    /// <summary>Moves the particles on by a time step and emits at the rate.</summary>
    public void Advance(float seconds)
    {
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle fills the gap, so that the live ones stay packed at the front.
                particles[i--] = particles[--Count];
                continue;
            }

            particle.Velocity += Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        if (!Emitting || Rate <= 0)
            return;
        rateCarry += Rate * seconds;
        var due = (int)rateCarry;
        rateCarry -= due;
        Emit(due);
    }

    protected override Material DefaultMaterial() => new() { Shader = ShaderKind.Particle };

    private Vector3 Cone(Random random, float? spread = null)
    {
        var angle = float.DegreesToRadians(spread ?? Spread);
        var cosine = float.Lerp(1, MathF.Cos(angle), random.NextSingle());
        var sine = MathF.Sqrt(MathF.Max(0, 1 - cosine * cosine));
        var turn = MathF.Tau * random.NextSingle();
        var axis = Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        return axis * cosine + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * sine;
    }

    private static float Between(Random random, (float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());
}
