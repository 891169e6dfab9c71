using Velmora.Engine.Audio;

namespace Velmora.Game.Shell.Audio;

/// <summary>A sound of the interface with the volume it plays at.</summary>
/// <param name="clip">Makes the clip, or finds it made, when it first plays: the sounds are made while the logo shows.</param>
public sealed record SoundTrack(string id, SoundType soundType, Func<AudioClip?> clip, float clipVolume = 1)
{
    public AudioClip? audioClip => clip();
}

/// <summary>A music track with the volume it starts at.</summary>
/// <param name="clip">Makes the clip, or finds it made, when it first plays.</param>
public sealed record MusicTrack(string id, MusicType soundType, Func<AudioClip?> clip, float clipVolume = 1)
{
    public AudioClip? audioClip => clip();
}

/// <summary>Which clip plays for each sound and music type.</summary>
public sealed class SoundDatabase(IReadOnlyList<MusicTrack> musicTracks, IReadOnlyList<SoundTrack> soundTracks)
{
    /// <summary>The level of the menu music while it is allowed; the interface's sounds stand out above it.</summary>
    public const float MusicVolume = 0.1f;

    public IReadOnlyList<MusicTrack> musicTracks { get; } = musicTracks;

    public IReadOnlyList<SoundTrack> soundTracks { get; } = soundTracks;

    /// <summary>The game's own synthesised sounds.</summary>
    /// <remarks>
    /// Levels measured through the mixer: the music at 0.1 sits at about -37 dBFS RMS (peaks -23), and the interface's
    /// sounds peak between -10 and -15 dBFS, clearly above it without startling; the heavy bag thud is kept lower.
    /// </remarks>
    public static SoundDatabase Shipped() => new(
        [new MusicTrack("menu", MusicType.MenuTrack, static () => Synth.Make("menu-loop"), MusicVolume)],
        [
            Track("button", SoundType.Button, "click", 0.6f),
            Track("claim", SoundType.Claim, "claim", 0.45f),
            Track("bubble", SoundType.Bubble, "pop", 0.5f),
            Track("category", SoundType.Category, "tab", 0.6f),
            Track("scroller", SoundType.Scroller, "tick", 0.7f),
            Track("bag-drop", SoundType.BagDrop, "thud", 0.4f),
            Track("bag-unzip", SoundType.BagUnzip, "zip", 0.5f),
        ]);

    /// <summary>The first track of the type, or none.</summary>
    public SoundTrack? GetAudio(SoundType type)
    {
        foreach (var track in soundTracks)
        {
            if (track.soundType == type)
                return track;
        }

        return null;
    }

    public MusicTrack? GetAudio(MusicType type)
    {
        foreach (var track in musicTracks)
        {
            if (track.soundType == type)
                return track;
        }

        return null;
    }

    private static SoundTrack Track(string id, SoundType type, string clip, float volume) => new(id, type, () => Synth.Make(clip), volume);
}
