namespace Velmora.Engine.Audio;

/// <summary>Which part of the spectrum a filter lets through.</summary>
public enum Pass
{
    Low,
    Band,
    High,
}

/// <summary>A resonant two-pole filter whose cutoff may move every sample without blowing up.</summary>
/// <remarks>The trapezoidal state-variable form, which stays stable and in tune up to near the Nyquist frequency.</remarks>
public struct Filter(Pass pass, float resonance = 0.7f)
{
    private readonly float k = 1 / Math.Max(resonance, 0.05f);
    private float state1;
    private float state2;
    private float tunedTo = -1;
    private float g;
    private float a1;
    private float a2;

    /// <param name="cutoff">In hertz.</param>
    public float Next(float input, float cutoff, int sampleRate = AudioMixer.SampleRate)
    {
        // Retuning costs a tangent, so a cutoff that holds still is tuned once.
        if (cutoff != tunedTo)
        {
            tunedTo = cutoff;
            g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45f) / sampleRate);
            a1 = 1 / (1 + (g * (g + k)));
            a2 = g * a1;
        }

        var v3 = input - state2;
        var band = (a1 * state1) + (a2 * v3);
        var low = state2 + (a2 * state1) + (g * a2 * v3);
        state1 = (2 * band) - state1;
        state2 = (2 * low) - state2;
        return pass switch
        {
            Pass.Low => low,
            Pass.Band => band,
            _ => input - (k * band) - low,
        };
    }
}

/// <summary>The simplest smoothing: one pole, no resonance. Good for taking the edge off noise or a control signal.</summary>
public struct Smoother
{
    private float value;

    public float Next(float input, float cutoff, int sampleRate = AudioMixer.SampleRate)
    {
        value += (input - value) * (1 - MathF.Exp(-2 * MathF.PI * cutoff / sampleRate));
        return value;
    }
}
