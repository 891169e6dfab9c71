using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.State.Records;

namespace Velmora.Game.Shell.Audio;

/// <summary>Plays the interface's sounds and the menu music, as the player's preferences allow.</summary>
/// <remarks>
/// Silenced music keeps playing at volume 0, so switching it on again picks it up where it is. Every sound goes through
/// here, so that the preference is heard everywhere.
/// </remarks>
public sealed class AudioManager(SoundDatabase soundDatabse, Func<DataFormula.Preference> preference) : Node
{
    private static readonly GameLocal<AudioManager?> self = new(() => null);

    private readonly Stack<PoolableSound> soundsPool = new();
    private readonly HashSet<PoolableSound> busy = [];
    private Tween? fade;

    public static AudioManager? Self => self.Value;

    /// <summary>The music player, none before the music starts and after a clean-up.</summary>
    public PoolableSound? musicPoolableSound { get; private set; }

    /// <summary>Players out of the pool now, the music's among them.</summary>
    public int PlayersInUse => busy.Count;

    /// <summary>The music's volume now, 0 when none plays.</summary>
    public float MusicVolume => musicPoolableSound?.Volume ?? 0;

    public bool IsMusicAllowed() => preference().music;

    public bool IsSoundAllowed() => preference().sounds;

    public void PlaySound(SoundType type)
    {
        if (IsSoundAllowed() && soundDatabse.GetAudio(type) is { } track)
            Take().PlaySound(this, track);
    }

    public void PlayAudioClip(Engine.Audio.AudioClip clip, float volume)
    {
        if (IsSoundAllowed())
            Take().PlaySound(this, clip, volume);
    }

    /// <summary>Starts the looping music once; with music switched off it plays silently.</summary>
    public void PlayMusicTrack(MusicType type)
    {
        if (musicPoolableSound is not null || soundDatabse.GetAudio(type) is not { } track)
            return;
        musicPoolableSound = Take();
        musicPoolableSound.PlayMusic(track, IsMusicAllowed() ? track.clipVolume : 0);
    }

    /// <summary>Glides the music to a volume, unless music is switched off.</summary>
    public void FadeMusicTrack(float value, float duration)
    {
        if (!IsMusicAllowed() || musicPoolableSound is not { } music)
            return;
        fade?.Stop();
        fade = this.TweenValue(music.Volume, value, duration, music.SetVolume);
    }

    /// <summary>The music toggle: a fade under way stops, so that switching off during it stays off.</summary>
    public void UpdateMusicStatus(bool allowed)
    {
        fade?.Stop();
        fade = null;
        musicPoolableSound?.SetVolume(allowed ? SoundDatabase.MusicVolume : 0);
    }

    /// <summary>Before a restart: the music stops, and the next start-up starts it afresh.</summary>
    public void CleanUp()
    {
        fade?.Stop();
        fade = null;
        musicPoolableSound?.StopMusic();
        musicPoolableSound = null;
        soundsPool.Clear();
    }

    protected override void OnCreated() => self.Value = this;

    protected override void OnDestroyed()
    {
        CleanUp();
        if (self.Value == this)
            self.Value = null;
    }

    private PoolableSound Take()
    {
        var player = soundsPool.Count > 0 ? soundsPool.Pop() : new PoolableSound(Stage.Audio, GiveBack);
        busy.Add(player);
        return player;
    }

    private void GiveBack(PoolableSound player)
    {
        if (busy.Remove(player))
            soundsPool.Push(player);
    }
}
