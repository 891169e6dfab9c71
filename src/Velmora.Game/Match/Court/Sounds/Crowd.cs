/*
 * Synthesises the crowd's groan and applause by mixing many small sources into one sheet, each
 * with its own random pan and level, then adding reverberation to the whole. CourtSounds makes
 * each clip once, on first use, and scales its loudest sample to Level.ReactionPeak. The seeds are
 * fixed and the draws are taken in order, so adding or moving one changes the values that follow
 * it.
 */
using Velmora.Engine.Audio;

namespace Velmora.Game.Match.Court.Sounds;

/// <summary>The stands' reactions, built voice by voice and clap by clap.</summary>
internal static class Crowd
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>Forty voices sighing "oh" together, their pitch and vowel sinking over two and a half seconds.</summary>
    public static AudioClip Groan()
    {
        const float length = 2.6f;
        var sheet = new Mixdown(length);
        var noise = new Noise(23);
        for (var voice = 0; voice < 40; voice++)
        {
            var pitch = 110 + (130 * noise.NextShare());
            var start = 0.08f * noise.NextShare();
            var pan = noise.Next() * 0.9f;
            var level = 0.6f + (0.4f * noise.NextShare());
            var source = new Oscillator(Wave.Saw, noise.NextShare());
            var (first, second) = (new Filter(Pass.Band, 5), new Filter(Pass.Band, 6));
            // A seed for each voice keeps the breaths different; with one seed they would add up
            // as a single hiss.
            var breath = new Noise((uint)(voice + 100));
            for (var i = Mixdown.FrameAt(start); i < Mixdown.FrameAt(length); i++)
            {
                var t = (i / (float)Rate) - start;
                // Pitch and both vowel bands sink by this one factor, from 1 to 0.72 over 1.6
                // seconds, and then hold: a 200 Hz voice ends near 144 Hz.
                var fall = 1 - (0.28f * MathF.Min(1, t / 1.6f));
                var vibrato = 1 + (0.01f * MathF.Sin(t * 31 * (1 + (voice % 5 * 0.1f))));
                var buzz = source.Next(pitch * fall * vibrato) + (0.15f * breath.Next());
                var vowel = first.Next(buzz, 520 * fall) + (0.45f * second.Next(buzz, 880 * fall));
                sheet.AddPanned(i, vowel * Envelope.Adsr(t, 2.2f, 0.18f, 0.5f, 0.7f, 0.5f) * level * 0.05f, pan);
            }
        }

        sheet.Reverberate(0.55f, 0.85f);
        return sheet.ToClip("crowd-groan", 0.8f);
    }

    /// <summary>Three hundred claps: a burst that fills at once, thins, and trails off over four seconds.</summary>
    public static AudioClip Applause()
    {
        const float length = 4;
        var sheet = new Mixdown(length);
        var noise = new Noise(29);
        for (var clap = 0; clap < 320; clap++)
        {
            // The power crowds the claps towards the start: a share of 0.5 lands at about 0.98
            // seconds instead of 1.7. None starts after 3.4, which leaves time for the echo.
            var at = length * 0.85f * MathF.Pow(noise.NextShare(), 1.8f);
            var level = MathF.Exp(-at / 1.6f) * (0.5f + (0.5f * noise.NextShare()));
            var filter = new Filter(Pass.Band, 1.2f);
            var centre = 1000 + (1200 * noise.NextShare());
            var pan = noise.Next() * 0.95f;
            var start = Mixdown.FrameAt(at);
            for (var i = 0; i < Rate / 20; i++)
                sheet.AddPanned(start + i, filter.Next(noise.Next(), centre) * MathF.Exp(-i / (float)Rate / 0.006f) * level * 0.5f, pan);
        }

        sheet.Reverberate(0.5f, 0.8f);
        return sheet.ToClip("crowd-applause", 0.8f);
    }
}
