/*
 * Checks a sound's layout once, on construction, so that the mixer can index its interleaved
 * samples without checking again.
 */
namespace Velmora.Engine.Audio;

/// <summary>A sound held in memory as float samples from -1 to 1, one or two channels interleaved.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioMixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // Five samples in two channels would leave half a frame, which FrameCount's whole-number
        // division would drop.
        if (samples.Length % channels != 0)
            throw new ArgumentException("The samples do not fill the last frame.", nameof(samples));

        Name = name;
        // Kept without copying, so later writes to the array reach the mixer.
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>
    /// May differ from the mixer's rate: at 24000, a voice steps half a frame per output frame.
    /// </summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    public double Seconds => (double)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({Seconds:0.###} s)";
}
