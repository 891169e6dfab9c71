/*
 * Checks AudioMixer by playing short made-up clips and reading the samples it renders. Output is
 * interleaved stereo, so frame f has its left sample at 2f and its right one at 2f + 1. Constant
 * makes a clip of one steady value, which lets sums, ends and volume changes be read straight from
 * the numbers. Render moves the mixer on, so a second call continues where the first stopped. The
 * last test lets a stage without a device do the moving on.
 */
using CsCheck;
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly AudioMixer mixer = new();

    [Fact]
    public void OverlappingSoundsAddUpUntilEachEnds()
    {
        var longer = mixer.Play(Constant(0.25f, 200));
        // Panned fully left, this sound adds 0.125 to the left channel only: 0.25 + 0.125 = 0.375
        // on the left and 0.25 on the right.
        var shorter = mixer.Play(Constant(0.125f, 100), pan: -1);

        var output = Render(300);

        Assert.Equal((0.375f, 0.25f), (output[0], output[1]));
        Assert.Equal((0.375f, 0.25f), (output[(2 * 99) + 0], output[(2 * 99) + 1]));
        // Frame 99 is the last of the shorter sound, so from frame 100 the longer one is alone,
        // and from frame 200 there is silence.
        Assert.Equal((0.25f, 0.25f), (output[2 * 100], output[(2 * 100) + 1]));
        Assert.Equal((0f, 0f), (output[2 * 200], output[(2 * 299) + 1]));
        Assert.False(mixer.IsPlaying(longer) || mixer.IsPlaying(shorter));
    }

    [Fact]
    public void ALoopRunsOnAcrossItsSeamAndTheBuffersEdges()
    {
        const float hertz = 100;
        var period = (int)(AudioMixer.SampleRate / hertz);
        var cycle = Enumerable.Range(0, period).Select(i => float.SinPi(2f * i / period) * 0.5f).ToArray();
        var sound = mixer.Play(new AudioClip("cycle", cycle), loop: true);

        var output = new List<float>();
        // Rendering in pieces of 333 frames makes the mixer carry its place in the loop from one
        // buffer to the next. A slip at either edge would show as a jump from the sine.
        for (var chunk = 0; chunk < 15; chunk++)
            output.AddRange(Render(333));

        for (var frame = 0; frame < output.Count / 2; frame++)
            Assert.Equal(float.SinPi(2f * frame / period) * 0.5f, output[2 * frame], 1e-4f);
        Assert.True(mixer.IsPlaying(sound));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASoundWithNoSamplesEndsAtOnceAndLeavesTheOthersPlaying(bool loop)
    {
        // A looping clip with no samples has nothing to go back to, so it must end rather than
        // repeat for ever.
        var empty = mixer.Play(new AudioClip("empty", []), loop: loop);
        var other = mixer.Play(Constant(0.25f, 200));

        var output = Render(100);
        Assert.Equal((0.25f, 0.25f), (output[0], output[199]));
        Assert.False(mixer.IsPlaying(empty));
        Assert.True(mixer.IsPlaying(other));
    }

    [Fact]
    public void ASoundAskedForWithNoNumberSilencesNothingElseAndEnds()
    {
        // NaN spreads through sums, so one such sound could spoil the whole mix. Each way in is
        // tried: at the start, by a later change, and through a group's volume.
        var odd = new[]
        {
            mixer.Play(Constant(0.1f, 100), pitch: float.NaN),
            mixer.Play(Constant(0.1f, 100), volume: float.NaN),
            mixer.Play(Constant(0.1f, 100), pan: float.NaN),
        };
        var changed = mixer.Play(Constant(0.1f, 100));
        mixer.SetVolume(changed, float.NaN);
        mixer.SetPitch(changed, float.NaN);
        mixer.SetGroupVolume(AudioGroup.Music, float.NaN);
        mixer.Play(Constant(0.1f, 400), group: AudioGroup.Music);
        var other = mixer.Play(Constant(0.125f, 400));

        var output = Render(300);
        // At frame 250 the clips of 100 frames are over. The music clip still has frames left, but
        // its group's volume is NaN and it must add nothing, leaving 0.125 alone.
        Assert.Equal(0.125f, output[2 * 250]);
        Assert.All(odd, sound => Assert.False(mixer.IsPlaying(sound)));
        Assert.True(mixer.IsPlaying(other) && !mixer.IsPlaying(changed));
    }

    [Theory]
    [InlineData(AudioMixer.SampleRate, 1f, 1000)]
    [InlineData(AudioMixer.SampleRate, 2f, 500)]
    [InlineData(AudioMixer.SampleRate, 0.5f, 2000)]
    [InlineData(AudioMixer.SampleRate / 2, 1f, 2000)]
    [InlineData(AudioMixer.SampleRate / 2, 2f, 1000)]
    public void PitchAndTheClipsRateSetHowFastItPlays(int rate, float pitch, int frames)
    {
        var ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        var sound = mixer.Play(new AudioClip("ramp", ramp, sampleRate: rate), pitch: pitch);

        // The length is 1000 samples × SampleRate / rate / pitch: at half the rate and pitch 2,
        // 1000 × 2 / 2 = 1000 frames. One frame short of that, the sound still plays; two frames
        // later it has ended.
        var output = Render(frames - 1);
        Assert.True(mixer.IsPlaying(sound));
        // Halfway through the frames the ramp has reached 0.5. That left sample is at 2 × frames /
        // 2 = frames, and clearing the lowest bit keeps the index on the left channel.
        Assert.Equal(0.5f, output[frames & ~1], 1e-3f);
        Render(2);
        Assert.False(mixer.IsPlaying(sound));
    }

    [Fact]
    public void NothingClipsHoweverManySoundsPileUp() =>
        Gen.Select(Gen.Float[0, 4].Array[1, 40], Gen.Int[1, 3]).Sample((volumes, seed) =>
        {
            // A mixer of its own for each case, hiding the field: CsCheck runs cases on several
            // threads, and voices left from one would sound in the next.
            var mixer = new AudioMixer();
            var noise = new Noise((uint)seed);
            var loud = new AudioClip("loud", [.. Enumerable.Range(0, 4000).Select(_ => noise.Next())]);
            foreach (var volume in volumes)
                mixer.Play(loud, volume, pan: noise.Next());

            var output = new float[2 * 4000];
            mixer.Render(output);
            return output.All(sample => MathF.Abs(sample) <= Limiter.Ceiling + 1e-6f);
        });

    [Fact]
    public void ANewSoundTakesTheVoiceOfTheOldestOneShotAndSparesLoops()
    {
        var music = mixer.Play(Constant(0.01f, 100), group: AudioGroup.Music, loop: true);
        // The loop and the shots ask for MaxVoices + 9 voices in all, nine too many. The loop is
        // spared though it is the oldest, so the first nine shots give way and MaxVoices - 1
        // remain.
        var shots = Enumerable.Range(0, AudioMixer.MaxVoices + 8).Select(_ => mixer.Play(Constant(0.01f, 10_000))).ToList();

        Render(10);

        Assert.True(mixer.IsPlaying(music));
        Assert.Equal(
            [.. Enumerable.Repeat(false, 9), .. Enumerable.Repeat(true, AudioMixer.MaxVoices - 1)],
            shots.Select(mixer.IsPlaying));
    }

    [Fact]
    public void GroupVolumeAndStoppingGlideInsteadOfClicking()
    {
        var music = mixer.Play(Constant(0.5f, 100_000), group: AudioGroup.Music, loop: true);
        var effect = mixer.Play(Constant(0.25f, 100_000));
        Assert.Equal(0.75f, Render(1)[0], 1e-6f);

        mixer.SetGroupVolume(AudioGroup.Music, 0);
        var gliding = Render(2400);
        // One frame after the change the level is still near 0.75, which rules out a jump. By the
        // last frame only the effect's 0.25 is left.
        Assert.InRange(gliding[2], 0.7f, 0.75f);
        Assert.Equal(0.25f, gliding[^2], 1e-3f);

        mixer.Stop(effect);
        // Music's group is at 0, so doubling the sound's own volume must not be heard: the left
        // channel may only fall while the effect fades.
        mixer.SetVolume(music, 2);
        var stopping = Render(4800);
        Assert.True(stopping.Where((_, i) => i % 2 == 0).Zip(stopping.Where((_, i) => i % 2 == 0).Skip(1)).All(pair => pair.First >= pair.Second));
        Assert.Equal(0f, stopping[^2], 1e-4f);
        // A stopped sound ends once faded, whereas a silenced one goes on playing.
        Assert.Equal((false, true), (mixer.IsPlaying(effect), mixer.IsPlaying(music)));
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        var clip = Constant(0.1f, 2000);
        var buffer = new float[2 * 512];
        var loop = mixer.Play(clip, loop: true);
        mixer.Render(buffer);

        // The first rounds warm every path up: what is measured is the mixer at work, not its first call of each kind.
        long allocated = 0;
        for (var i = -30; i < 200; i++)
        {
            var shot = mixer.Play(clip, pitch: 1.5f, pan: 0.3f);
            mixer.SetVolume(loop, i % 2);
            mixer.SetPitch(shot, 0.75f);
            if (i % 3 == 0)
                mixer.Stop(shot);

            // Only Render is measured; Play and the setters fall outside the two readings. Rounds
            // below 0 are the warm-up and are not added.
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixer.Render(buffer);
            if (i >= 0)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void WithoutADeviceTheStageMovesSoundsOnSoThatTheyEnd()
    {
        using var host = new Driver.HeadlessHost();
        var audio = host.Stage.Audio;
        // The sound lasts 0.1 s: it must still play after 0.05 s and be over after 0.15 s.
        var tenth = audio.Play(Constant(0.1f, AudioMixer.SampleRate / 10));
        host.Run(0.05);
        Assert.True(audio.IsPlaying(tenth));
        host.Run(0.1);
        Assert.False(audio.IsPlaying(tenth));
    }

    private static AudioClip Constant(float value, int frames) => new("constant", [.. Enumerable.Repeat(value, frames)]);

    private float[] Render(int frames)
    {
        // Two floats per frame, left and right, so the buffer's length sets how many frames are
        // rendered.
        var output = new float[2 * frames];
        mixer.Render(output);
        return output;
    }
}
