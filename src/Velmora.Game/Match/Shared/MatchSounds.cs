using Velmora.Engine;
using Velmora.Engine.Audio;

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
    /// <summary>A silent match, until the court's sounds are handed in.</summary>
    public static MatchSounds None { get; } = new([], [], [], [], [], [], [], null);

    public AudioClip? Referee(int index) => index >= 0 && index < refereeVoice.Count ? refereeVoice[index] : null;

    public AudioClip? Pick(IReadOnlyList<AudioClip> clips, Random random) => clips.Count > 0 ? random.Pick(clips) : null;

    public AudioClip? At(IReadOnlyList<AudioClip> clips, int index) => index >= 0 && index < clips.Count ? clips[index] : null;
}
