/*
 * Runs the synthesiser's filters and oscillators for one second of samples and judges them by
 * statistics. Filters are measured by how much of a sine's strength comes through, oscillators by
 * their zero crossings, peaks and mean.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class SynthTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Theory]
    [InlineData(Pass.Low, 100, 1000, 0.95, 1.05)]
    [InlineData(Pass.Low, 10_000, 1000, 0, 0.02)]
    [InlineData(Pass.High, 100, 1000, 0, 0.02)]
    [InlineData(Pass.High, 10_000, 1000, 0.95, 1.05)]
    [InlineData(Pass.Band, 1000, 1000, 0.9, 1.1)]
    [InlineData(Pass.Band, 100, 1000, 0, 0.12)]
    [InlineData(Pass.Band, 10_000, 1000, 0, 0.12)]
    public void AFilterPassesWhatItsNameSaysAndTurnsTheRestDown(Pass pass, float hertz, float cutoff, double least, double most)
    {
        var filter = new Filter(pass, resonance: 1);
        var tone = new Oscillator(Wave.Sine);
        double heard = 0, sent = 0;
        for (var i = 0; i < Rate; i++)
        {
            var input = tone.Next(hertz);
            var output = filter.Next(input, cutoff);
            // The first half second is left out, so the filter's response to the tone starting
            // does not count. The ratio of the two sums is then the gain: 1 passes the tone
            // unchanged, 0 silences it.
            if (i < Rate / 2)
                continue;
            (heard, sent) = (heard + (output * output), sent + (input * input));
        }

        Assert.InRange(Math.Sqrt(heard / sent), least, most);
    }

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Square)]
    public void AnOscillatorKeepsItsPitchAndRange(Wave wave)
    {
        var oscillator = new Oscillator(wave, 0.25f);
        var samples = Enumerable.Range(0, Rate).Select(_ => oscillator.Next(441)).ToArray();

        // Only steps from negative to non-negative count, so each cycle counts once: 441 in a
        // second, give or take one cut off at either end.
        var upwardCrossings = samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(upwardCrossings, 440, 442);
        Assert.InRange(samples.Max(), 0.9, 1.1);
        Assert.InRange(samples.Min(), -1.1, -0.9);
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }
}
