/*
 * Measures the samples of the synthesised sounds instead of comparing them with stored ones. Every
 * name in Synth.Names goes through Synth.Make and is checked for level and centring, and two
 * looping sounds are also checked where their end meets their start. The last test covers repeated
 * and unknown names.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class SynthSoundsTests
{
    public static TheoryData<string> Names => [.. Synth.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsHeardWithoutClippingOrOffset(string name)
    {
        var clip = Synth.Make(name)!;
        var samples = clip.Samples;

        Assert.All(samples, sample => Assert.True(float.IsFinite(sample) && MathF.Abs(sample) < 0.95f));
        Assert.InRange(samples.Average(), -1e-3, 1e-3);
        // The root mean square stands for loudness. Its floor of 0.03 fails a nearly silent clip,
        // which the peak check would let through.
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.03, 0.5);
    }

    [Theory]
    [InlineData("crowd-murmur", 8, 8)]
    [InlineData("menu-loop", 30, 60)]
    public void ALoopingSoundRunsOnAcrossItsSeam(string name, double shortest, double longest)
    {
        var clip = Synth.Make(name)!;
        Assert.InRange(clip.Seconds, shortest, longest);

        // Across the seam the wave moves no further than it does from one sample to the next just before and after it.
        var samples = clip.Samples;
        // Left and right samples alternate, so a twentieth of a second takes 2 * rate / 20 of
        // them, and comparing samples two apart stays within one channel.
        var near = 2 * AudioMixer.SampleRate / 20;
        var largestStep = 0f;
        for (var i = 2; i < near; i++)
            largestStep = MathF.Max(largestStep, MathF.Max(MathF.Abs(samples[i] - samples[i - 2]), MathF.Abs(samples[^i] - samples[^(i + 2)])));
        Assert.True(MathF.Abs(samples[0] - samples[^2]) <= largestStep, $"left jumps {samples[0] - samples[^2]} at the seam");
        Assert.True(MathF.Abs(samples[1] - samples[^1]) <= largestStep, $"right jumps {samples[1] - samples[^1]} at the seam");
    }

    [Fact]
    public void ASoundIsMadeOnceAndAnUnknownNameMakesNone()
    {
        Assert.Same(Synth.Make("click"), Synth.Make("click"));
        Assert.Null(Synth.Make("applause"));
    }
}
