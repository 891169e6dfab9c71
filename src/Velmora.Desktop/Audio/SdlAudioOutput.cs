using Microsoft.Extensions.Logging;
using SDL;

namespace Velmora.Desktop.Audio;

/// <summary>Feeds the game's sound to the system's default output, topped up once a frame on the game's own thread.</summary>
/// <remarks>Without a sound device the game plays on in silence.</remarks>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    /// <summary>Enough queued sound to ride out a slow frame without making taps feel late.</summary>
    private const double LeadSeconds = 0.06;

    private readonly IAudioSource source;
    private readonly SDL_AudioStream* stream;
    private readonly float[] buffer;
    private readonly int leadBytes;

    private SdlAudioOutput(IAudioSource source, SDL_AudioStream* stream)
    {
        this.source = source;
        this.stream = stream;
        var leadFrames = (int)(source.SampleRate * LeadSeconds);
        leadBytes = leadFrames * 2 * sizeof(float);
        buffer = new float[leadFrames * 2];
    }

    /// <returns>Null, after one line in the log, when there is no device to play on.</returns>
    public static SdlAudioOutput? Open(IAudioSource source, ILogger log)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.LogWarning("No sound: the audio system did not start ({Error})", SDL3.SDL_GetError());
            return null;
        }

        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = source.SampleRate };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero);
        if (stream == null)
        {
            log.LogWarning("No sound: no output device could be opened ({Error})", SDL3.SDL_GetError());
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        var output = new SdlAudioOutput(source, stream);
        output.TopUp();
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        log.LogInformation("Sound plays on {Driver} at {Rate} Hz", SDL3.SDL_GetCurrentAudioDriver(), source.SampleRate);
        return output;
    }

    /// <summary>Mixes as much as the device will want before the next frame.</summary>
    public void TopUp()
    {
        var missing = leadBytes - SDL3.SDL_GetAudioStreamQueued(stream);
        var samples = Math.Min(buffer.Length, missing / sizeof(float)) & ~1;
        if (samples <= 0)
            return;

        var span = buffer.AsSpan(0, samples);
        source.Render(span);
        fixed (float* data = buffer)
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, samples * sizeof(float));
    }

    public void Dispose()
    {
        SDL3.SDL_DestroyAudioStream(stream);
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
