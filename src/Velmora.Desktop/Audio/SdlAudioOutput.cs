using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using Velmora.Engine.Audio;

namespace Velmora.Desktop.Audio;

/// <summary>Plays the game's mixer on the system's default output; the device's own thread pulls the samples as it needs them.</summary>
/// <remarks>Without a sound device the game plays on in silence.</remarks>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    private readonly AudioMixer mixer;
    private readonly ILogger log;
    private readonly SDL_AudioStream* stream;
    private readonly float[] buffer = new float[8192];
    private GCHandle self;
    private bool failed;

    private SdlAudioOutput(AudioMixer mixer, ILogger log, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.log = log;
        this.stream = stream;
        self = GCHandle.Alloc(this);
    }

    /// <returns>Null, after one line in the log, when there is no device to play on.</returns>
    public static SdlAudioOutput? Open(AudioMixer mixer, ILogger log)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.LogWarning("No sound: the audio system did not start ({Error})", SDL3.SDL_GetError());
            return null;
        }

        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = AudioMixer.SampleRate };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero);
        if (stream == null)
        {
            log.LogWarning("No sound: no output device could be opened ({Error})", SDL3.SDL_GetError());
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        var output = new SdlAudioOutput(mixer, log, stream);
        SDL3.SDL_SetAudioStreamGetCallback(stream, &Pull, GCHandle.ToIntPtr(output.self));
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        log.LogInformation("Sound plays through {Driver} at {Rate} Hz", SDL3.SDL_GetCurrentAudioDriver(), AudioMixer.SampleRate);
        return output;
    }

    public void Dispose()
    {
        // Destroying the stream waits for a pull in progress, so the handle outlives every call that uses it.
        SDL3.SDL_DestroyAudioStream(stream);
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        self.Free();
    }

    /// <remarks>An exception must not leave the device's thread, which would end the program: the sound goes quiet instead.</remarks>
    private void Mix(Span<float> stereo)
    {
        if (failed)
        {
            stereo.Clear();
            return;
        }

        try
        {
            mixer.Render(stereo);
        }
        catch (Exception exception)
        {
            failed = true;
            stereo.Clear();
            log.LogError(exception, "The sound stopped");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        var output = (SdlAudioOutput)GCHandle.FromIntPtr(user).Target!;
        var samples = additional / sizeof(float);
        while (samples > 0)
        {
            var chunk = Math.Min(samples, output.buffer.Length) & ~1;
            if (chunk == 0)
                return;

            output.Mix(output.buffer.AsSpan(0, chunk));
            fixed (float* data = output.buffer)
                SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, chunk * sizeof(float));
            samples -= chunk;
        }
    }
}
