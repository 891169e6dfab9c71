using Velmora.Engine;
using Velmora.Engine.Audio;
using Velmora.Game.Match.Court.Sounds;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Shared;

/// <summary>The match's sound clips: hits, bounces, steps, the crowd, the umpire's calls by index, and the training targets'.</summary>
public sealed record MatchSounds(
    IReadOnlyList<AudioClip> ballHit,
    IReadOnlyList<AudioClip> ballDrop,
    IReadOnlyList<AudioClip> sndSteps,
    IReadOnlyList<AudioClip?> refereeVoice,
    IReadOnlyList<AudioClip> sndCrowd,
    IReadOnlyList<AudioClip> sndTarget,
    IReadOnlyList<AudioClip> sndCoinSpin,
    AudioClip? crowdLoop)
{
    /// <summary>A silent match.</summary>
    public static MatchSounds None { get; } = new([], [], [], [], [], [], [], null);

    /// <summary>The court's sounds on a surface: every strength of hit, its bounce and step, the crowd's groan (0) and applause (1)
    /// over its murmur, and the umpire's calls. No training target sounds exist, so those stay silent.</summary>
    public static MatchSounds Of(SurfaceEnum surface)
    {
        var hits = new AudioClip[CourtSounds.HitStrengths];
        for (var i = 0; i < hits.Length; i++)
            hits[i] = CourtSounds.Hit(i / (float)Math.Max(1, hits.Length - 1));
        return new MatchSounds(hits, [CourtSounds.Bounce(surface)], [CourtSounds.Step(surface)], CourtSounds.RefereeVoice(),
            [CourtSounds.Groan, CourtSounds.Applause], [], [], CourtSounds.CrowdLoop);
    }

    public AudioClip? Referee(int index) => index >= 0 && index < refereeVoice.Count ? refereeVoice[index] : null;

    public AudioClip? Pick(IReadOnlyList<AudioClip> clips, Random random) => clips.Count > 0 ? random.Pick(clips) : null;

    public AudioClip? At(IReadOnlyList<AudioClip> clips, int index) => index >= 0 && index < clips.Count ? clips[index] : null;
}
