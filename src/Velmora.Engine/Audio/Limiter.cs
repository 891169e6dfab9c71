namespace Velmora.Engine.Audio;

/// <summary>Turns the mix down at once where it would pass the ceiling, and back up gently, so that nothing ever clips.</summary>
internal sealed class Limiter(int sampleRate)
{
    /// <summary>A hair under full scale, so that converting to whole numbers cannot wrap.</summary>
    public const float Ceiling = 0.98f;

    private readonly float release = 1 - MathF.Exp(-1f / (0.12f * sampleRate));
    private float gain = 1;

    /// <summary>How far the mix is turned down now; 1 when it is left alone.</summary>
    public float Gain => gain;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = float.IsFinite(stereo[i]) ? stereo[i] : 0;
            var right = float.IsFinite(stereo[i + 1]) ? stereo[i + 1] : 0;
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            var wanted = peak > Ceiling ? Ceiling / peak : 1;
            gain = wanted < gain ? wanted : gain + (wanted - gain) * release;
            stereo[i] = left * gain;
            stereo[i + 1] = right * gain;
        }
    }
}
