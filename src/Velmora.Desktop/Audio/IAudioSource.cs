namespace Velmora.Desktop.Audio;

/// <summary>What the speakers play: the game's mixed sound.</summary>
public interface IAudioSource
{
    /// <summary>The output's rate, in sample frames a second.</summary>
    int SampleRate { get; }

    /// <summary>Fills the span with interleaved left and right samples from -1 to 1.</summary>
    void Render(Span<float> stereo);
}

/// <summary>Nothing to hear.</summary>
public sealed class Silence : IAudioSource
{
    public int SampleRate => 48000;

    public void Render(Span<float> stereo) => stereo.Clear();
}
