/*
 * Checks how AudioManager takes players from its pool and gives them back, and how the sound and
 * music switches act on it. Start loads a save and returns the manager with the preference record
 * it reads, so a test flips a switch by writing to that record. Fades and clip ends need host
 * time, so each test runs the host before it looks at the volume or the number of players in use.
 */
using Velmora.Game.Shell.Audio;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Shell.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void Sounds_switched_off_take_no_player_and_a_played_sound_comes_back_to_the_pool()
    {
        using var rig = new ServiceControllerRig();
        var (audio, preference) = Start(rig);
        preference.sounds = false;
        audio.PlaySound(SoundType.Button);
        audio.PlaySound(SoundType.BagUnzip);
        // A clip handed over directly obeys the sounds switch too, not just those looked up by
        // type.
        audio.PlayAudioClip(Engine.Audio.Synth.Make("zip")!, 0.5f);
        Assert.Equal(0, audio.PlayersInUse);

        preference.sounds = true;
        audio.PlaySound(SoundType.BagUnzip);
        audio.PlaySound(SoundType.Claim);
        Assert.Equal(2, audio.PlayersInUse);
        // One second outlasts both clips, after which their players must be back in the pool.
        rig.Host.Run(1);
        Assert.Equal(0, audio.PlayersInUse);
    }

    [Fact]
    public void Music_switched_off_starts_silent_ignores_fades_and_comes_on_at_a_tenth()
    {
        using var rig = new ServiceControllerRig();
        var (audio, preference) = Start(rig);
        preference.music = false;
        audio.PlayMusicTrack(MusicType.MenuTrack);
        audio.FadeMusicTrack(0.1f, 1);
        rig.Host.Run(2);
        // Muted music still holds its player at volume 0, and the requested fade to 0.1 has not
        // raised it.
        Assert.Equal((1, 0f), (audio.PlayersInUse, audio.MusicVolume));

        preference.music = true;
        audio.UpdateMusicStatus(true);
        // Asking for the track that is already playing must not take a second player, so the count
        // stays at 1.
        audio.PlayMusicTrack(MusicType.MenuTrack);
        Assert.Equal((1, SoundDatabase.MusicVolume), (audio.PlayersInUse, audio.MusicVolume));
        Assert.True(audio.musicPoolableSound!.IsPlaying);
    }

    [Fact]
    public void Switching_music_off_during_the_fade_after_a_match_keeps_it_off()
    {
        using var rig = new ServiceControllerRig();
        var (audio, preference) = Start(rig);
        audio.PlayMusicTrack(MusicType.MenuTrack);
        audio.FadeMusicTrack(0, 1);
        rig.Host.Run(1.2);
        Assert.Equal(0, audio.MusicVolume);

        audio.FadeMusicTrack(SoundDatabase.MusicVolume, 3);
        rig.Host.Run(1);
        // One second into a three-second fade the volume must be strictly between silence and the
        // target, which proves that the fade is running when music goes off.
        Assert.InRange(audio.MusicVolume, 0.01f, 0.099f);
        preference.music = false;
        audio.UpdateMusicStatus(false);
        // Longer than the two seconds the fade had left, so a fade still alive would have brought
        // the volume up by now.
        rig.Host.Run(3);
        Assert.Equal(0, audio.MusicVolume);
    }

    [Fact]
    public void A_clean_up_stops_the_music_and_the_next_start_up_plays_it_afresh()
    {
        using var rig = new ServiceControllerRig();
        var (audio, _) = Start(rig);
        audio.PlayMusicTrack(MusicType.MenuTrack);
        // Kept because the field may refer to another sound once music starts again; the check
        // after the clean-up is about this one.
        var first = audio.musicPoolableSound!;
        rig.Host.Step();
        audio.CleanUp();
        rig.Host.Step(2);
        Assert.Equal((0, false), (audio.PlayersInUse, first.IsPlaying));

        audio.PlayMusicTrack(MusicType.MenuTrack);
        rig.Host.Step(2);
        Assert.True(audio.musicPoolableSound!.IsPlaying);
        Assert.Same(audio, AudioManager.Self);
    }

    [Fact]
    public void Every_type_has_a_clip_and_a_type_missing_from_the_database_plays_nothing()
    {
        var shipped = SoundDatabase.Shipped();
        // Runs over the enum itself, so a new sound type without a shipped clip fails here.
        Assert.All(Enum.GetValues<SoundType>(), type => Assert.NotNull(shipped.GetAudio(type)?.audioClip));
        Assert.NotNull(shipped.GetAudio(MusicType.MenuTrack)?.audioClip);

        using var rig = new ServiceControllerRig();
        rig.LoadSave();
        // An empty database makes both lookups miss; neither call may throw or take a player.
        var audio = rig.Add(new AudioManager(new SoundDatabase([], []), () => rig.Center.Preference));
        audio.PlaySound(SoundType.Button);
        audio.PlayMusicTrack(MusicType.MenuTrack);
        Assert.Equal(0, audio.PlayersInUse);
    }

    private static (AudioManager Audio, DataFormula.Preference Preference) Start(ServiceControllerRig rig)
    {
        rig.LoadSave();
        var audio = rig.Add(new AudioManager(SoundDatabase.Shipped(), () => rig.Center.Preference));
        return (audio, rig.Center.Preference);
    }
}
