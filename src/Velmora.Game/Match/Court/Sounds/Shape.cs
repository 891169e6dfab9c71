using Velmora.Engine.Audio;

namespace Velmora.Game.Match.Court.Sounds;

/// <summary>A short mono sound made from a formula of the time, with a noise source and a filter of its own.</summary>
internal static class Shape
{
    public delegate float Formula(float t, ref Noise noise, ref Filter filter);

    /// <summary>Samples <paramref name="formula"/> for <paramref name="seconds"/>, fades the last hundredth of a second, and
    /// scales the loudest sample to <paramref name="peak"/>.</summary>
    public static AudioClip Make(string name, double seconds, float peak, Formula formula)
    {
        var frames = Mixdown.FrameAt(seconds);
        var samples = new float[frames];
        var noise = new Noise(1);
        var filter = new Filter(Pass.Band, 0.9f);
        for (var i = 0; i < frames; i++)
        {
            var tail = MathF.Min(1, (frames - i) / (AudioMixer.SampleRate * 0.01f));
            samples[i] = formula(i / (float)AudioMixer.SampleRate, ref noise, ref filter) * tail;
        }

        var offset = samples.Average();
        var loudest = samples.Max(sample => MathF.Abs(sample - offset));
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (samples[i] - offset) * peak / loudest;
        return new AudioClip(name, samples);
    }
}
