namespace Velmora.Engine.Audio;

/// <summary>Loudness over time, as functions of the seconds since a note began.</summary>
public static class Envelope
{
    /// <summary>Rises in <paramref name="attack"/> seconds and dies away with the time constant <paramref name="decay"/>.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to the sustain level, hold until <paramref name="length"/>, then release; all in seconds.</summary>
    public static float Adsr(float t, float length, float attack, float decay, float sustain, float release)
    {
        if (t < 0)
            return 0;

        var held = t < attack ? t / attack : sustain + ((1 - sustain) * MathF.Exp(-(t - attack) / decay));
        if (t < length)
            return held;

        var atRelease = Adsr(length - 1e-6f, length, attack, decay, sustain, release);
        return atRelease * MathF.Max(0, 1 - ((t - length) / release));
    }
}
