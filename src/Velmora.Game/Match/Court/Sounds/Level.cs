using Velmora.Engine.Audio;

namespace Velmora.Game.Match.Court.Sounds;

/// <summary>The loudest sample of each kind of match sound, for the volume the match plays it at; tuned by ear and by measure
/// against the menu music.</summary>
internal static class Level
{
    /// <summary>A full swing at volume 1: about -15 dBFS, the loudest thing on court.</summary>
    public const float HitPeak = 0.18f;

    /// <summary>A bounce at volume 1, well under the hit.</summary>
    public const float BouncePeak = 0.085f;

    /// <summary>Steps are felt more than heard.</summary>
    public const float StepPeak = 0.03f;

    /// <summary>The umpire at volume 1, clear over the crowd.</summary>
    public const float CallPeak = 0.14f;

    /// <summary>The murmur, which the match plays at 0.5: a bed under everything, quieter than the menu music.</summary>
    public const float CrowdPeak = 0.065f;

    /// <summary>Cheers, groans and applause, which the match plays at 0.1: they swell over the murmur without drowning a hit.</summary>
    public const float ReactionPeak = 0.7f;

    /// <summary>A copy of <paramref name="clip"/> whose loudest sample is <paramref name="peak"/>.</summary>
    public static AudioClip Peak(AudioClip clip, float peak)
    {
        var loudest = 1e-9f;
        foreach (var sample in clip.Samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        var gain = peak / loudest;
        var samples = new float[clip.Samples.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = clip.Samples[i] * gain;
        return new AudioClip(clip.Name, samples, clip.Channels, clip.SampleRate);
    }
}
