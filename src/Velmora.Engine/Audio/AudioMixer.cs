namespace Velmora.Engine.Audio;

/// <summary>Mixes the playing sounds into float stereo at 48 kHz for the sound device, with group volumes and a limiter.</summary>
/// <remarks>
/// The game's thread starts and changes sounds; the device's thread calls <see cref="Render"/>, which takes the waiting
/// changes under a short lock and then mixes without one, allocating nothing. When every voice is busy, a new sound takes
/// the voice of the oldest one-shot, and a loop only when nothing else is left.
/// </remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int MaxVoices = 32;

    // Volume changes glide over a few milliseconds instead of stepping, which would click.
    private static readonly float Glide = 1 - MathF.Exp(-1f / (0.005f * SampleRate));

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly long[] playing = new long[MaxVoices];
    private readonly float[] groupVolumes = [1, 1];
    private readonly Limiter limiter = new(SampleRate);
    private Command[] pending = new Command[64];
    private Command[] applying = new Command[64];
    private int pendingCount;
    private float[]? scratch;
    private double unheardFrames;
    private volatile bool devicePulls;
    private long lastId;
    private long startedThrough;

    public AudioMixer()
    {
        for (var i = 0; i < voices.Length; i++)
            voices[i] = new Voice();
    }

    /// <summary>Starts a sound. Pitch 2 plays it an octave higher in half the time; pan runs from -1 (left) to 1 (right).</summary>
    public SoundHandle Play(AudioClip clip, float volume = 1, float pitch = 1, float pan = 0, AudioGroup group = AudioGroup.Effects, bool loop = false)
    {
        var handle = new SoundHandle(Interlocked.Increment(ref lastId));
        Send(new Command(CommandKind.Play, handle.Id, clip, Volume(volume), Pitch(pitch), float.IsNaN(pan) ? 0 : Math.Clamp(pan, -1, 1), group, loop));
        return handle;
    }

    public void SetVolume(SoundHandle sound, float volume) => Send(new Command(CommandKind.Volume, sound.Id, Value: Volume(volume)));

    public void SetPitch(SoundHandle sound, float pitch) => Send(new Command(CommandKind.Pitch, sound.Id, Value: Pitch(pitch)));

    /// <summary>Fades the sound out over a few milliseconds.</summary>
    public void Stop(SoundHandle sound) => Send(new Command(CommandKind.Stop, sound.Id));

    public void StopAll() => Send(new Command(CommandKind.StopAll, 0));

    public float GetGroupVolume(AudioGroup group) => Volatile.Read(ref groupVolumes[(int)group]);

    public void SetGroupVolume(AudioGroup group, float volume) => Volatile.Write(ref groupVolumes[(int)group], float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0, 1));

    /// <summary>Whether the sound is still to be heard: asked for and not yet ended, stopped or pushed out by another.</summary>
    public bool IsPlaying(SoundHandle sound)
    {
        if (sound.IsNone)
            return false;
        if (sound.Id > Volatile.Read(ref startedThrough))
            return true;

        for (var i = 0; i < playing.Length; i++)
        {
            if (Volatile.Read(ref playing[i]) == sound.Id)
                return true;
        }

        return false;
    }

    /// <summary>Whether a sound device has asked for samples; until then the stage moves the sounds on by itself.</summary>
    public bool HasDevice => devicePulls;

    /// <summary>Fills interleaved stereo samples. Called by the sound device's thread.</summary>
    public void Render(Span<float> stereo)
    {
        devicePulls = true;
        Mix(stereo);
    }

    /// <summary>Plays on unheard for a while, so that without a device sounds still end and their players come back.</summary>
    internal void Advance(double seconds)
    {
        scratch ??= new float[2 * 1024];
        unheardFrames += seconds * SampleRate;
        while (unheardFrames >= 1)
        {
            var frames = (int)Math.Min(unheardFrames, scratch.Length / 2);
            Mix(scratch.AsSpan(0, 2 * frames));
            unheardFrames -= frames;
        }
    }

    private void Mix(Span<float> stereo)
    {
        int count;
        lock (gate)
        {
            (pending, applying) = (applying, pending);
            count = pendingCount;
            pendingCount = 0;
        }

        for (var i = 0; i < count; i++)
            Apply(in applying[i]);
        applying.AsSpan(0, count).Clear();

        stereo.Clear();
        var music = GetGroupVolume(AudioGroup.Music);
        var effects = GetGroupVolume(AudioGroup.Effects);
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.Clip is not null)
                voice.MixInto(stereo, voice.Group == AudioGroup.Music ? music : effects);
            Volatile.Write(ref playing[i], voice.Clip is null ? 0 : voice.Id);
        }

        limiter.Process(stereo);
    }

    // A number that is none would spread through the mix and silence every sound with it, for good.
    private static float Pitch(float pitch) => float.IsNaN(pitch) ? 1 : Math.Clamp(pitch, 1f / 16, 16);

    private static float Volume(float volume) => float.IsFinite(volume) && volume > 0 ? volume : 0;

    private void Send(in Command command)
    {
        lock (gate)
        {
            if (pendingCount == pending.Length)
                Array.Resize(ref pending, pending.Length * 2);
            pending[pendingCount++] = command;
        }
    }

    private void Apply(in Command command)
    {
        if (command.Kind == CommandKind.Play)
        {
            VoiceForNewSound().Start(command);
            Volatile.Write(ref startedThrough, command.Id);
            return;
        }

        foreach (var voice in voices)
        {
            if (voice.Clip is null || (voice.Id != command.Id && command.Kind != CommandKind.StopAll))
                continue;

            switch (command.Kind)
            {
                case CommandKind.Volume:
                    voice.Volume = command.Value;
                    break;
                case CommandKind.Pitch:
                    voice.Pitch = command.Value;
                    break;
                default:
                    voice.Stopping = true;
                    break;
            }
        }
    }

    private Voice VoiceForNewSound()
    {
        Voice? oldestShot = null;
        Voice? oldestLoop = null;
        foreach (var voice in voices)
        {
            if (voice.Clip is null)
                return voice;
            if (voice.Loop)
                oldestLoop = oldestLoop is null || voice.Id < oldestLoop.Id ? voice : oldestLoop;
            else
                oldestShot = oldestShot is null || voice.Id < oldestShot.Id ? voice : oldestShot;
        }

        return oldestShot ?? oldestLoop!;
    }

    private enum CommandKind
    {
        Play,
        Volume,
        Pitch,
        Stop,
        StopAll,
    }

    private readonly record struct Command(
        CommandKind Kind,
        long Id,
        AudioClip? Clip = null,
        float Value = 1,
        float Pitch = 1,
        float Pan = 0,
        AudioGroup Group = AudioGroup.Effects,
        bool Loop = false);

    private sealed class Voice
    {
        private double position;
        private float gain;
        private float left;
        private float right;

        public AudioClip? Clip { get; private set; }

        public long Id { get; private set; }

        public AudioGroup Group { get; private set; }

        public bool Loop { get; private set; }

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Stopping { get; set; }

        public void Start(in Command command)
        {
            Clip = command.Clip;
            Id = command.Id;
            Group = command.Group;
            Loop = command.Loop;
            Volume = command.Value;
            Pitch = command.Pitch;
            Stopping = false;
            position = 0;
            gain = -1;

            // Balance rather than constant power, so that a centred sound plays at the volume it was made with.
            left = Math.Min(1, 1 - command.Pan);
            right = Math.Min(1, 1 + command.Pan);
        }

        public void MixInto(Span<float> stereo, float groupVolume)
        {
            var clip = Clip!;
            var samples = clip.Samples;
            var frames = clip.FrameCount;

            // A loop of nothing would never get past its end, and reading it would fault the device's thread.
            if (frames == 0)
            {
                Clip = null;
                return;
            }
            var stereoClip = clip.Channels == 2;
            var step = Pitch * clip.SampleRate / (double)SampleRate;
            var target = Stopping ? 0 : Volume * groupVolume;
            if (gain < 0)
                gain = target;

            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                if (position >= frames)
                {
                    if (!Loop)
                    {
                        Clip = null;
                        return;
                    }

                    position -= frames * Math.Floor(position / frames);
                }

                var index = (int)position;
                var share = (float)(position - index);
                var next = index + 1 < frames ? index + 1 : Loop ? 0 : -1;
                gain += (target - gain) * Glide;
                if (stereoClip)
                {
                    stereo[i] += Interpolate(samples, index * 2, next * 2, share) * gain * left;
                    stereo[i + 1] += Interpolate(samples, (index * 2) + 1, (next * 2) + 1, share) * gain * right;
                }
                else
                {
                    var sample = Interpolate(samples, index, next, share) * gain;
                    stereo[i] += sample * left;
                    stereo[i + 1] += sample * right;
                }

                position += step;
            }

            if (Stopping && gain < 1e-4f)
                Clip = null;
        }

        private static float Interpolate(float[] samples, int at, int next, float share) =>
            next < 0 ? samples[at] * (1 - share) : samples[at] + ((samples[next] - samples[at]) * share);
    }
}
