using Velmora.Engine.Audio;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Game.Shell.Audio;

/// <summary>One player of sounds, taken from the pool for a clip and given back when the clip has ended.</summary>
public sealed class PoolableSound(AudioMixer mixer, Action<PoolableSound> giveBack)
{
    private SoundHandle playing;

    public bool IsPlaying => mixer.IsPlaying(playing);

    public float Volume { get; private set; }

    /// <summary>Plays once, then goes back to the pool; the owner's end also ends the wait.</summary>
    public void PlaySound(Node owner, AudioClip clip, float volume) => PlayOnce(owner, clip, volume);

    public void PlaySound(Node owner, SoundTrack track)
    {
        if (track.audioClip is { } clip)
            PlayOnce(owner, clip, track.clipVolume);
        else
            Deactivate();
    }

    /// <summary>Plays in a loop until stopped.</summary>
    public void PlayMusic(MusicTrack track, float volume)
    {
        Volume = volume;
        if (track.audioClip is { } clip)
            playing = mixer.Play(clip, volume, group: AudioGroup.Music, loop: true);
    }

    public void SetVolume(float volume)
    {
        Volume = volume;
        mixer.SetVolume(playing, volume);
    }

    public void StopMusic()
    {
        mixer.Stop(playing);
        Deactivate();
    }

    public void Deactivate()
    {
        playing = default;
        giveBack(this);
    }

    private void PlayOnce(Node owner, AudioClip clip, float volume)
    {
        Volume = volume;
        playing = mixer.Play(clip, volume);
        GiveBackWhenDone(owner).Forget();
    }

    private async Task GiveBackWhenDone(Node owner)
    {
        await owner.Until(() => !IsPlaying);
        Deactivate();
    }
}
