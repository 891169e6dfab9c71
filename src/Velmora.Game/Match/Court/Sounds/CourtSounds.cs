using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Court.Sounds;

/// <summary>The sounds of a match, each made once: three strengths of hit, a bounce and a step for each surface, the crowd's
/// murmur, groan and applause, and the umpire's calls read from the files beside the program.</summary>
/// <remarks>
/// Each clip carries its own level, set for the volume the match plays it at (<see cref="MatchMix"/>), so that the match sits
/// just under the menu music: that plays at 0.1 and measures about -37 dBFS RMS with peaks at -23.
/// </remarks>
public static class CourtSounds
{
    private static readonly Lazy<AudioClip>[] Hits = [.. new[] { 0.15f, 0.55f, 1f }.Select(strength => new Lazy<AudioClip>(() => HitOf(strength)))];
    private static readonly Lazy<AudioClip>[] Bounces = [.. Enum.GetValues<SurfaceEnum>().Select(surface => new Lazy<AudioClip>(() => BounceOn(surface)))];
    private static readonly Lazy<AudioClip>[] Steps = [.. Enum.GetValues<SurfaceEnum>().Select(surface => new Lazy<AudioClip>(() => StepOn(surface)))];
    private static readonly Lazy<AudioClip> Murmur = new(() => Level.Peak(Synth.Make("crowd-murmur")!, Level.CrowdPeak));
    private static readonly Lazy<AudioClip> Swell = new(() => Level.Peak(Synth.Make("crowd-swell")!, Level.ReactionPeak));
    private static readonly Lazy<AudioClip> GroanClip = new(() => Level.Peak(Crowd.Groan(), Level.ReactionPeak));
    private static readonly Lazy<AudioClip> ApplauseClip = new(() => Level.Peak(Crowd.Applause(), Level.ReactionPeak));
    private static readonly Lazy<AudioClip?>[] Calls = [.. Enum.GetValues<UmpireCall>().Select(call => new Lazy<AudioClip?>(() => CallOf(call)))];

    /// <summary>How many strengths of hit there are: 0 a touch, the last a full swing.</summary>
    public static int HitStrengths => Hits.Length;

    /// <summary>A racket meeting the ball, by strength from 0 (a soft touch) to 1 (a full swing).</summary>
    public static AudioClip Hit(float strength) => Hits[Math.Clamp((int)MathF.Round(strength * (Hits.Length - 1)), 0, Hits.Length - 1)].Value;

    public static AudioClip Bounce(SurfaceEnum surface) => Bounces[(int)surface].Value;

    public static AudioClip Step(SurfaceEnum surface) => Steps[(int)surface].Value;

    /// <summary>The stands talking among themselves, a seamless loop.</summary>
    public static AudioClip CrowdLoop => Murmur.Value;

    /// <summary>The crowd rising after a fine point, voices and hands together.</summary>
    public static AudioClip Cheer => Swell.Value;

    /// <summary>A long falling "oh" from the stands at a miss.</summary>
    public static AudioClip Groan => GroanClip.Value;

    /// <summary>Clapping alone, quick to start and slow to end.</summary>
    public static AudioClip Applause => ApplauseClip.Value;

    /// <summary>The umpire's voice by the match's index of calls (0 "0-15" to 22 "game, set and match", 23 out, 24 fault): only
    /// deuce (14), out and fault are ever called, and the other entries are empty.</summary>
    public static AudioClip?[] RefereeVoice()
    {
        var voice = new AudioClip?[25];
        (voice[14], voice[23], voice[24]) = (Call(UmpireCall.Deuce), Call(UmpireCall.Out), Call(UmpireCall.Fault));
        return voice;
    }

    /// <summary>The umpire's call, or none when its file is missing (the match then plays on in silence).</summary>
    public static AudioClip? Call(UmpireCall call) => Calls[(int)call].Value;

    private static AudioClip? CallOf(UmpireCall call)
    {
        var path = $"audio/umpire-{call.ToString().ToLowerInvariant()}.wav";
        return Content.Exists(path) ? Level.Peak(WaveFile.Read(path, Content.ReadBytes(path)), Level.CallPeak) : null;
    }

    /// <summary>A crack of the strings and a knock of the frame; the harder the stroke, the brighter the crack and the deeper the knock.</summary>
    private static AudioClip HitOf(float strength) => Shape.Make($"hit-{strength:0.##}", 0.2, Level.HitPeak * (0.4f + (0.6f * strength)), (float t, ref Noise noise, ref Filter filter) =>
    {
        var crack = filter.Next(noise.Next(), 2200 + (2600 * strength)) * MathF.Exp(-t / (0.003f + (0.004f * strength)));
        var pitch = 1250 + (350 * strength);
        var strings = (float.SinPi(2 * pitch * t * (1 - (t * 0.6f))) * MathF.Exp(-t / 0.012f)) + (0.4f * float.SinPi(2 * pitch * 1.58f * t) * MathF.Exp(-t / 0.009f));
        var knock = float.SinPi(2 * (150 + (60 * strength) - (200 * t)) * t) * MathF.Exp(-t / (0.02f + (0.02f * strength)));
        return ((0.5f + (0.6f * strength)) * crack) + (0.45f * strings) + ((0.3f + (0.4f * strength)) * knock);
    });

    /// <summary>The ball on each surface: a muffled pat on grass, a gritty scuff on clay, a ringing pock on hard courts and slabs.</summary>
    private static AudioClip BounceOn(SurfaceEnum surface)
    {
        var (thudHz, ring, ringHz, grit, felt) = surface switch
        {
            SurfaceEnum.GRASS => (115f, 0f, 0f, 0f, 500f),
            SurfaceEnum.CLAY => (135f, 0.05f, 430f, 0.55f, 1100f),
            SurfaceEnum.HARD => (165f, 0.22f, 540f, 0.05f, 1900f),
            _ => (185f, 0.3f, 660f, 0.1f, 2400f),
        };
        var scuff = new Filter(Pass.Band, 1.4f);
        return Shape.Make($"bounce-{surface}", 0.3, Level.BouncePeak, (float t, ref Noise noise, ref Filter filter) =>
        {
            var thud = float.SinPi(2 * (thudHz - (110 * t)) * t) * MathF.Exp(-t / 0.03f);
            var pat = filter.Next(noise.Next(), felt) * MathF.Exp(-t / 0.01f);
            var rings = ring * float.SinPi(2 * ringHz * t) * MathF.Exp(-t / 0.025f);

            // Clay's grains scatter under the ball for a moment after it lands.
            var grains = grit * scuff.Next(noise.Next(), 2600) * Envelope.Pluck(t, 0.004f, 0.05f) * (0.6f + (0.4f * MathF.Abs(noise.Next())));
            return thud + (0.5f * pat) + rings + grains;
        });
    }

    /// <summary>A shoe on each surface: a soft pad on grass, a slide on clay, a tap with a rubber squeak on hard courts, drier on slabs.</summary>
    private static AudioClip StepOn(SurfaceEnum surface)
    {
        var squeak = surface is SurfaceEnum.HARD or SurfaceEnum.CONCRETE ? 0.22f : 0;
        var slide = surface == SurfaceEnum.CLAY ? 0.5f : 0.06f;
        var tapHz = surface switch
        {
            SurfaceEnum.GRASS => 500f,
            SurfaceEnum.CONCRETE => 1150f,
            _ => 900f,
        };
        var sliding = new Filter(Pass.Band, 1.1f);
        var rubber = new Oscillator(Wave.Sine);
        return Shape.Make($"step-{surface}", 0.2, Level.StepPeak, (float t, ref Noise noise, ref Filter filter) =>
        {
            var tap = filter.Next(noise.Next(), tapHz) * MathF.Exp(-t / 0.016f);
            var thud = float.SinPi(2 * 90 * t) * MathF.Exp(-t / 0.025f);
            var scrape = slide * sliding.Next(noise.Next(), 1700) * Envelope.Pluck(t - 0.01f, 0.02f, 0.08f);
            var chirp = squeak * rubber.Next(2300 + (600 * MathF.Sin(t * 90))) * Envelope.Pluck(t - 0.02f, 0.01f, 0.05f);
            return tap + (0.6f * thud) + scrape + chirp;
        });
    }
}

/// <summary>The umpire's calls that the match plays.</summary>
public enum UmpireCall
{
    Deuce,
    Out,
    Fault,
}
