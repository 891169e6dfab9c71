/*
 * Measures the court's clips from their samples, without playing them: the peak, scaled by a
 * volume from MatchMix, compares loudness, and the root mean square tells one surface's clip from
 * another's. The umpire's calls are also checked for presence, length and their places in the
 * referee's voice array.
 */
using Velmora.Engine.Audio;
using Velmora.Game.Match.Court.Sounds;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.Match.Court;

public sealed class CourtSoundsTests
{
    private static float Peak(AudioClip clip, float volume) => clip.Samples.Max(MathF.Abs) * volume;

    private static float Rms(AudioClip clip) => MathF.Sqrt(clip.Samples.Average(sample => sample * sample));

    [Fact]
    public void A_harder_stroke_sounds_louder_and_every_surface_has_its_own_bounce_and_step()
    {
        // Dividing by HitStrengths - 1 spreads the strengths evenly from 0 to 1, both ends
        // included.
        var hits = Enumerable.Range(0, CourtSounds.HitStrengths).Select(i => Peak(CourtSounds.Hit(i / (float)(CourtSounds.HitStrengths - 1)), 1)).ToList();
        Assert.Equal(hits.Order(), hits);
        Assert.True(hits[^1] > 1.5f * hits[0]);
        // A strength above 1 is held to the top one and gives the very same clip object.
        Assert.Same(CourtSounds.Hit(1), CourtSounds.Hit(7));

        var surfaces = Enum.GetValues<SurfaceEnum>();
        Assert.Equal(surfaces.Length, surfaces.Select(surface => Rms(CourtSounds.Bounce(surface))).Distinct().Count());
        Assert.Equal(surfaces.Length, surfaces.Select(surface => Rms(CourtSounds.Step(surface))).Distinct().Count());
    }

    [Fact]
    public void The_umpire_s_calls_come_from_the_files_beside_the_program_and_are_short()
    {
        foreach (var call in Enum.GetValues<UmpireCall>())
        {
            var clip = CourtSounds.Call(call);
            Assert.NotNull(clip);
            Assert.InRange(clip.Seconds, 0.3, 1.5);
        }

        var voice = CourtSounds.RefereeVoice();
        // The array is sparse: just these three places hold a clip, and the out call sits at 23.
        Assert.Equal([14, 23, 24], Enumerable.Range(0, voice.Length).Where(i => voice[i] is not null));
        Assert.Same(CourtSounds.Call(UmpireCall.Out), voice[23]);
    }

    [Fact]
    public void At_the_match_s_volumes_nothing_is_louder_than_a_full_swing_and_the_crowd_stays_a_bed_under_it()
    {
        var swing = Peak(CourtSounds.Hit(1), MatchMix.Hit);
        // In decibels against a full-scale peak of 1: -18 is a peak of about 0.126 and -12 about
        // 0.251.
        Assert.InRange(20 * MathF.Log10(swing), -18, -12);
        (AudioClip Clip, float Volume)[] others =
        [
            (CourtSounds.Bounce(SurfaceEnum.CONCRETE), MatchMix.Bounce), (CourtSounds.Step(SurfaceEnum.HARD), MatchMix.Step),
            (CourtSounds.CrowdLoop, MatchMix.Crowd), (CourtSounds.Cheer, MatchMix.Reaction), (CourtSounds.Groan, MatchMix.Reaction),
            (CourtSounds.Applause, MatchMix.Reaction), (CourtSounds.Call(UmpireCall.Out)!, MatchMix.Call),
        ];
        Assert.All(others, other => Assert.True(Peak(other.Clip, other.Volume) < swing));
        Assert.True(Peak(CourtSounds.CrowdLoop, MatchMix.Crowd) < Peak(CourtSounds.Bounce(SurfaceEnum.GRASS), MatchMix.Bounce));
    }
}
