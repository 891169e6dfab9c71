namespace Velmora.Engine.Audio;

/// <summary>The synthesiser of the game's sounds: each is made from oscillators, noise, envelopes and filters, once per process.</summary>
/// <remarks>
/// An effect takes a few milliseconds to make; the crowd and the music take up to a second, so a host starts
/// <see cref="PrepareAll"/> on a thread of its own at launch, and the game finds them made when it asks.
/// </remarks>
public static class Synth
{
    private const int Rate = AudioMixer.SampleRate;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip?>> Made = new(StringComparer.Ordinal);

    /// <summary>The names that the asset catalogue knows the sounds by.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["hit", "bounce", "step", "click", "tab", "tick", "pop", "claim", "thud", "zip", "crowd-murmur", "crowd-swell", "menu-loop"];

    /// <summary>The sound of that name, or none if there is no such sound. Its samples are shared: change none of them.</summary>
    public static AudioClip? Make(string name) => Made.GetOrAdd(name, static name => new(() => Synthesise(name))).Value;

    /// <summary>Makes every sound now; safe on any thread, and a later <see cref="Make"/> waits for a sound still being made.</summary>
    public static void PrepareAll()
    {
        foreach (var name in Names)
            Make(name);
    }

    private static AudioClip? Synthesise(string name) => name switch
    {
        "hit" => Hit(),
        "bounce" => Bounce(),
        "step" => Step(),
        "click" => Click(),
        "tab" => Tab(),
        "tick" => Tick(),
        "pop" => Pop(),
        "claim" => Claim(),
        "thud" => Thud(),
        "zip" => Zip(),
        "crowd-murmur" => CrowdMurmur(),
        "crowd-swell" => CrowdSwell(),
        "menu-loop" => MenuMusic.Render(),
        _ => null,
    };

    /// <summary>A racket meeting the ball: a sharp crack over the ring of the strings and a short knock of the frame.</summary>
    public static AudioClip Hit() => Shot("hit", 0.18, 0.9f, (float t, ref Noise noise, ref Filter filter) =>
    {
        var crack = filter.Next(noise.Next(), 3800) * MathF.Exp(-t / 0.005f);
        var strings = (float.SinPi(2 * 1480 * t * (1 - (t * 0.6f))) * MathF.Exp(-t / 0.013f))
            + (0.45f * float.SinPi(2 * 2330 * t) * MathF.Exp(-t / 0.011f));
        var knock = float.SinPi(2 * (170 - (220 * t)) * t) * MathF.Exp(-t / 0.03f);
        return (0.9f * crack) + (0.45f * strings) + (0.55f * knock);
    });

    /// <summary>The ball landing: a soft, low thud with a breath of felt.</summary>
    public static AudioClip Bounce() => Shot("bounce", 0.25, 0.7f, (float t, ref Noise noise, ref Filter filter) =>
    {
        var thud = float.SinPi(2 * (150 - (120 * t)) * t) * MathF.Exp(-t / 0.035f);
        var felt = filter.Next(noise.Next(), 900) * MathF.Exp(-t / 0.012f);
        var ring = float.SinPi(2 * 470 * t) * MathF.Exp(-t / 0.02f);
        return thud + (0.5f * felt) + (0.15f * ring);
    });

    /// <summary>A shoe on the court: a dull tap and a short scuff.</summary>
    public static AudioClip Step() => Shot("step", 0.18, 0.5f, (float t, ref Noise noise, ref Filter filter) =>
    {
        var tap = filter.Next(noise.Next(), 850) * MathF.Exp(-t / 0.018f);
        var thud = float.SinPi(2 * 95 * t) * MathF.Exp(-t / 0.028f);
        var scuff = noise.Next() * Envelope.Pluck(t - 0.01f, 0.02f, 0.03f) * 0.08f;
        return tap + (0.6f * thud) + scuff;
    }, Pass.Band);

    /// <summary>A short, warm tap for buttons: a falling wooden tone without a sharp edge.</summary>
    public static AudioClip Click() => Shot("click", 0.09, 0.55f, (float t, ref Noise noise, ref Filter filter) =>
    {
        var attack = MathF.Min(1, t / 0.0015f);
        var tone = float.SinPi(2 * (820 - (1800 * t)) * t) * MathF.Exp(-t / 0.014f);
        var overtone = float.SinPi(2 * 1760 * t) * MathF.Exp(-t / 0.005f) * 0.25f;
        return filter.Next(attack * (tone + overtone + (noise.Next() * 0.03f * MathF.Exp(-t / 0.003f))), 4200);
    }, Pass.Low);

    /// <summary>Choosing a tab: two soft knocks, the second a little higher.</summary>
    public static AudioClip Tab() => Shot("tab", 0.14, 0.5f, (float t, ref Noise noise, ref Filter filter) =>
    {
        static float Knock(float t, float hertz) => t < 0 ? 0 : float.SinPi(2 * hertz * t) * MathF.Exp(-t / 0.012f) * MathF.Min(1, t / 0.0015f);
        return filter.Next(Knock(t, 560) + (0.8f * Knock(t - 0.045f, 760)), 3500);
    }, Pass.Low);

    /// <summary>A carousel passing one step: a tiny, dry tick.</summary>
    public static AudioClip Tick() => Shot("tick", 0.04, 0.35f, (float t, ref Noise noise, ref Filter filter) =>
        (float.SinPi(2 * 2100 * t) * MathF.Exp(-t / 0.004f) * MathF.Min(1, t / 0.0008f)) + (0.3f * filter.Next(noise.Next(), 5000) * MathF.Exp(-t / 0.002f)));

    /// <summary>A tooltip opening: a round bubble whose pitch rises.</summary>
    public static AudioClip Pop() => Shot("pop", 0.12, 0.5f, (float t, ref Noise noise, ref Filter filter) =>
        float.SinPi(2 * (380 + (2600 * MathF.Min(t, 0.03f))) * t) * MathF.Exp(-t / 0.028f) * MathF.Min(1, t / 0.002f));

    /// <summary>A reward collected: two bright bell notes a fifth apart.</summary>
    public static AudioClip Claim() => Shot("claim", 0.7, 0.6f, (float t, ref Noise noise, ref Filter filter) =>
    {
        static float Bell(float t, float hertz) => t < 0
            ? 0
            : MathF.Min(1, t / 0.002f) * ((float.SinPi(2 * hertz * t) * MathF.Exp(-t / 0.22f))
                + (0.35f * float.SinPi(2 * hertz * 2.76f * t) * MathF.Exp(-t / 0.07f))
                + (0.12f * float.SinPi(2 * hertz * 5.4f * t) * MathF.Exp(-t / 0.03f)));
        return Bell(t, 880) + (0.9f * Bell(t - 0.09f, 1318.5f));
    });

    /// <summary>A bag landing: a heavy, padded thump.</summary>
    public static AudioClip Thud() => Shot("thud", 0.4, 0.8f, (float t, ref Noise noise, ref Filter filter) =>
        (float.SinPi(2 * (95 - (60 * MathF.Min(t, 0.5f))) * t) * MathF.Exp(-t / 0.09f)) + (0.5f * filter.Next(noise.Next(), 380) * MathF.Exp(-t / 0.03f)),
        Pass.Low);

    /// <summary>A bag opening: the teeth of a zip running faster and brighter.</summary>
    public static AudioClip Zip() => Shot("zip", 0.45, 0.55f, (float t, ref Noise noise, ref Filter filter) =>
    {
        var run = t / 0.45f;
        var teeth = 0.55f + (0.45f * float.SinPi(2 * ((70 * t) + (90 * t * run))));
        return filter.Next(noise.Next(), 1300 + (2800 * run)) * teeth * Envelope.Adsr(t, 0.38f, 0.03f, 0.2f, 0.8f, 0.06f);
    });

    /// <summary>A full stand talking among itself, as a seamless loop of eight seconds.</summary>
    public static AudioClip CrowdMurmur()
    {
        var sheet = new Mixdown(9);
        var noise = new Noise(7);
        for (var talker = 0; talker < 28; talker++)
            Talker(sheet, ref noise, 0, 9, 0.5f, 300, 1400);
        Bed(sheet, 0, 9, 0.35f, _ => 1);
        sheet.Reverberate(0.5f, 0.8f);
        return sheet.Loop(8, 1).ToClip("crowd-murmur", 0.5f);
    }

    /// <summary>The crowd rising after a point: voices and clapping that swell and settle, over three and a half seconds.</summary>
    public static AudioClip CrowdSwell()
    {
        const float length = 3.5f;
        var sheet = new Mixdown(length);
        var noise = new Noise(11);
        static float Swell(float t) => Envelope.Adsr(t, 1.2f, 0.45f, 0.6f, 0.75f, 2.1f);

        for (var talker = 0; talker < 40; talker++)
            Talker(sheet, ref noise, 0, length, 1, 500, 2600, Swell);
        Bed(sheet, 0, length, 0.6f, Swell);
        for (var clap = 0; clap < 160; clap++)
        {
            var at = length * MathF.Pow(noise.NextShare(), 1.6f) * 0.85f;
            Clap(sheet, at, Swell(at) * (0.5f + (0.5f * noise.NextShare())), (noise.Next() * 0.9f), ref noise);
        }

        sheet.Reverberate(0.6f, 0.85f);
        return sheet.ToClip("crowd-swell", 0.85f);
    }

    /// <summary>One person in the crowd: noise shaped by a mouth's resonance, rising and falling in syllables.</summary>
    private static void Talker(Mixdown sheet, ref Noise noise, float from, float until, float level, float lowFormant, float highFormant, Func<float, float>? shape = null)
    {
        var formant = lowFormant + ((highFormant - lowFormant) * noise.NextShare());
        var syllables = 2.5f + (3 * noise.NextShare());
        var pan = noise.Next() * 0.9f;
        var seed = (uint)(noise.NextShare() * uint.MaxValue);
        var own = new Noise(seed);
        var filter = new Filter(Pass.Band, 3);
        var second = new Filter(Pass.Band, 4);
        var mouth = new Smoother();
        var distance = new Filter(Pass.Low, 0.7f);
        var target = 0f;
        var start = Mixdown.FrameAt(from);
        var end = Mixdown.FrameAt(until);
        var hold = 0;
        for (var i = start; i < end; i++)
        {
            if (--hold <= 0)
            {
                // A syllable, or now and then a pause for breath.
                target = own.NextShare() < 0.2f ? 0 : 0.4f + (0.6f * own.NextShare());
                hold = (int)(Rate / syllables * (0.5f + own.NextShare()));
            }

            var t = (i - start) / (float)Rate;
            var voice = distance.Next(filter.Next(own.Next(), formant) + (0.5f * second.Next(own.Next(), formant * 2.4f)), highFormant * 1.8f);
            sheet.AddPanned(i, voice * mouth.Next(target, 12) * level * 0.12f * (shape?.Invoke(t) ?? 1), pan);
        }
    }

    /// <summary>The wash of many voices too far off to tell apart.</summary>
    private static void Bed(Mixdown sheet, float from, float until, float level, Func<float, float> shape)
    {
        var noise = new Noise(3);
        var other = new Noise(5);
        var low = new Filter(Pass.Low, 0.6f);
        var lowRight = new Filter(Pass.Low, 0.6f);
        var start = Mixdown.FrameAt(from);
        for (var i = start; i < Mixdown.FrameAt(until); i++)
        {
            var gain = shape((i - start) / (float)Rate) * level * 0.08f;
            sheet.Add(i, low.Next(noise.Next(), 700) * gain, lowRight.Next(other.Next(), 700) * gain);
        }
    }

    private static void Clap(Mixdown sheet, float at, float level, float pan, ref Noise noise)
    {
        var filter = new Filter(Pass.Band, 1.2f);
        var centre = 1100 + (900 * noise.NextShare());
        var start = Mixdown.FrameAt(at);
        for (var i = 0; i < Rate / 20; i++)
            sheet.AddPanned(start + i, filter.Next(noise.Next(), centre) * MathF.Exp(-i / (float)Rate / 0.007f) * level * 0.5f, pan);
    }

    /// <summary>A short sound from a formula of the time, with a noise source and a filter of its own, faded out at its end.</summary>
    private static AudioClip Shot(string name, double seconds, float peak, Formula formula, Pass pass = Pass.Band)
    {
        var frames = Mixdown.FrameAt(seconds);
        var samples = new float[frames];
        var noise = new Noise(1);
        var filter = new Filter(pass, 0.9f);
        for (var i = 0; i < frames; i++)
        {
            var tail = MathF.Min(1, (frames - i) / (Rate * 0.01f));
            samples[i] = formula(i / (float)Rate, ref noise, ref filter) * tail;
        }

        return Finish(name, samples, peak);
    }

    private static AudioClip Finish(string name, float[] samples, float peak)
    {
        var offset = samples.Average();
        var loudest = samples.Max(sample => MathF.Abs(sample - offset));
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (samples[i] - offset) * peak / loudest;
        return new AudioClip(name, samples);
    }

    private delegate float Formula(float t, ref Noise noise, ref Filter filter);
}
