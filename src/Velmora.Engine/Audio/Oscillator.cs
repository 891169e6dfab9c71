namespace Velmora.Engine.Audio;

/// <summary>A waveform by its phase in cycles, band-limited where a hard edge would alias into a hiss.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>Follows a phase at a frequency that may change from sample to sample.</summary>
public struct Oscillator(Wave wave, float phase = 0)
{
    private double phase = phase;

    /// <summary>The next sample at the frequency in hertz.</summary>
    public float Next(float frequency, int sampleRate = AudioMixer.SampleRate)
    {
        var step = frequency / sampleRate;
        var t = (float)phase;
        phase += step;
        phase -= Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => float.SinPi(2 * t),
            Wave.Triangle => 1 - (4 * MathF.Abs(t - 0.5f)),
            Wave.Saw => (2 * t) - 1 - Blep(t, step),
            _ => (t < 0.5f ? 1 : -1) + Blep(t, step) - Blep((t + 0.5f) % 1, step),
        };
    }

    /// <summary>Rounds off the jump of a saw or square in the sample on each side of it.</summary>
    private static float Blep(float t, double step)
    {
        var dt = (float)step;
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}

/// <summary>White noise from a seed, the same every time.</summary>
public struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9 : seed;

    /// <summary>A sample from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2) - 1;
    }

    /// <summary>A number from 0 up to 1, for choices.</summary>
    public float NextShare() => (Next() + 1) / 2;
}
