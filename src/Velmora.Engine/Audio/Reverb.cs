/*
 * Turns a stereo signal into its echo alone, one frame per call; the caller mixes that with the
 * dry sound. Both sides hear the same mono sum, which runs through parallel combs and then through
 * diffusers in series. The delay lines remember earlier input, so frames must arrive in order and
 * each signal needs an instance of its own.
 */
namespace Velmora.Engine.Audio;

/// <summary>A small room: parallel damped echoes, then diffusers, a little different on each side for width.</summary>
internal sealed class Reverb
{
    /// <summary>
    /// Delays in samples at 44100 Hz, unequal so that the echoes do not pile up at one interval.
    /// </summary>
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] DiffuserLengths = [556, 441, 341, 225];
    private const int Spread = 23;

    private readonly Comb[] left;
    private readonly Comb[] right;
    private readonly Diffuser[] leftDiffusers;
    private readonly Diffuser[] rightDiffusers;

    public Reverb(float size)
    {
        // Runs from 0.7 to 0.98; staying below 1 is what makes the echo die away. A size of 0.75
        // gives 0.91.
        var feedback = 0.7f + (0.28f * Math.Clamp(size, 0, 1));
        // Keeps the delays the same in seconds at other sample rates.
        var scale = AudioMixer.SampleRate / 44100f;
        left = [.. CombLengths.Select(length => new Comb((int)(length * scale), feedback))];
        right = [.. CombLengths.Select(length => new Comb((int)((length + Spread) * scale), feedback))];
        leftDiffusers = [.. DiffuserLengths.Select(length => new Diffuser((int)(length * scale)))];
        rightDiffusers = [.. DiffuserLengths.Select(length => new Diffuser((int)((length + Spread) * scale)))];
    }

    public (float Left, float Right) Next(float inLeft, float inRight)
    {
        // Scaled well down, because eight combs are summed and each builds up through its
        // feedback.
        var input = (inLeft + inRight) * 0.015f;
        float outLeft = 0, outRight = 0;
        for (var i = 0; i < left.Length; i++)
        {
            outLeft += left[i].Next(input);
            outRight += right[i].Next(input);
        }

        foreach (var diffuser in leftDiffusers)
            outLeft = diffuser.Next(outLeft);
        foreach (var diffuser in rightDiffusers)
            outRight = diffuser.Next(outRight);
        return (outLeft, outRight);
    }

    private sealed class Comb(int length, float feedback)
    {
        private readonly float[] line = new float[length];
        private int at;
        private float damped;

        public float Next(float input)
        {
            var output = line[at];
            // Smooths only what is fed back, so each round trip loses more treble while the first
            // echo stays bright.
            damped = (output * 0.8f) + (damped * 0.2f);
            line[at] = input + (damped * feedback);
            at = (at + 1) % line.Length;
            return output;
        }
    }

    private sealed class Diffuser(int length)
    {
        private readonly float[] line = new float[length];
        private int at;

        public float Next(float input)
        {
            var delayed = line[at];
            // An impulse of 1 comes out as -1, then 1, 0.5, 0.25 and so on, one line length apart.
            var output = delayed - input;
            line[at] = input + (delayed * 0.5f);
            at = (at + 1) % line.Length;
            return output;
        }
    }
}
