/*
 * Computes the menu loop sample by sample onto two sheets, one for the pitched parts and one for
 * the drums. Render walks the bars and picks patterns by part; helpers such as Groove and Arpeggio
 * split a bar into hits, and voices such as Pad or Kick add one note each from the frame of its
 * start time. A voice builds its own oscillators and filters for each note, so only the sheets
 * carry anything from one note to the next. Notes may ring past the last bar, because Render folds
 * the overhang onto the start once everything is written.
 */
namespace Velmora.Engine.Audio;

/// <summary>The menu's music: 24 bars at 100 beats a minute in three parts of eight, looping without a seam.</summary>
/// <remarks>
/// Chords, bass, keys and drums are written out note by note below. A bright verse with a sparkling arpeggio; a fuller
/// part with a lead melody, busier hats and a new turn of chords; then a calmer half-time part with a second melody.
/// Each part ends in a drum fill, so that the loop keeps moving for as long as a player stays.
/// </remarks>
internal static class MenuMusic
{
    private const int Rate = AudioMixer.SampleRate;
    /// <summary>
    /// Seconds in a beat: 60 / 100 = 0.6, which makes a bar 2.4 seconds and the loop 57.6.
    /// </summary>
    private const double Beat = 0.6;
    private const double Bar = 4 * Beat;
    /// <summary>
    /// Chords and Roots are indexed by bar and need an entry for each one. The parts come from bar
    /// / 8, so a change here also moves which patterns are played.
    /// </summary>
    private const int Bars = 24;

    // One chord a bar, as notes in the octave of middle C, voiced to move as little as possible.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65], [60, 64, 67], [59, 62, 67], [57, 60, 65], [59, 62, 67],
        [57, 60, 64], [57, 60, 65], [60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65], [57, 62, 65], [59, 62, 67],
        [57, 60, 65], [59, 62, 67], [59, 64, 67], [57, 60, 64], [57, 60, 65], [59, 62, 67], [57, 62, 65], [59, 62, 67],
    ];

    /// <summary>
    /// Bass notes, one a bar in step with Chords. They run from 36 (about 65 Hz) to 45 (110 Hz).
    /// </summary>
    private static readonly int[] Roots = [36, 43, 45, 41, 36, 43, 41, 43, 45, 41, 36, 43, 45, 41, 38, 43, 41, 43, 40, 45, 41, 43, 38, 43];

    // The leads of the second and third parts: (bar, beat, length in beats, note).
    private static readonly (int Bar, double Beat, double Length, int Note)[] Melody =
    [
        (8, 0, 1.5, 76), (8, 1.5, 0.5, 74), (8, 2, 2, 72), (9, 0, 1, 72), (9, 1, 1, 74), (9, 2, 2, 77),
        (10, 0, 1.5, 79), (10, 1.5, 0.5, 77), (10, 2, 1, 76), (10, 3, 1, 74), (11, 0, 3, 74), (11, 3, 1, 71),
        (12, 0, 1.5, 76), (12, 1.5, 0.5, 74), (12, 2, 2, 72), (13, 0, 1, 72), (13, 1, 1, 74), (13, 2, 2, 81),
        (14, 0, 1.5, 77), (14, 1.5, 0.5, 76), (14, 2, 2, 74), (15, 0, 2, 74), (15, 2, 1, 79), (15, 3, 1, 83),
        (16, 0, 2, 72), (16, 2, 2, 69), (17, 0, 3, 71), (17, 3, 1, 74), (18, 0, 2, 76), (18, 2, 2, 71), (19, 0, 4, 72),
        (20, 0, 2, 77), (20, 2, 1, 76), (20, 3, 1, 74), (21, 0, 3, 74), (21, 3, 1, 79), (22, 0, 2, 77), (22, 2, 2, 74),
        (23, 0, 3, 74), (23, 3, 1, 71),
    ];

    /// <summary>
    /// The noise is seeded from note times, so each run gives the same music. Synth holds on to the
    /// clip and shares it.
    /// </summary>
    public static AudioClip Render()
    {
        var length = Bars * Bar;
        // The extra seconds catch what rings past the last bar: three for releases and the echo,
        // one for the dry drums. A sheet silently drops frames beyond its end, so too little room
        // would cut the tails.
        var tonal = new Mixdown(length + 3);
        var drums = new Mixdown(length + 1);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * Bar;
            var part = bar / 8;
            foreach (var (note, voice) in Chords[bar].Select((note, voice) => (note, voice)))
            {
                // The three chord notes are spread over the stereo field, at -0.5, 0 and 0.5 here
                // and closer together for the keys.
                Pad(tonal, start, Bar, note, part == 2 ? 0.16f : 0.12f, (voice - 1) * 0.5f);
                foreach (var beat in part == 2 ? (ReadOnlySpan<double>)[0, 2] : [0, 1.5, 3])
                    Keys(tonal, start + (beat * Beat), note + 12, (part == 1 ? 0.1f : 0.08f) * (beat == 0 ? 1 : 0.75f), (voice - 1) * 0.3f);
            }

            // Each entry is the start in beats, the length in beats and whether the note may leave
            // the root for the fifth.
            var line = part == 2
                ? (ReadOnlySpan<(double, double, bool)>)[(0, 2, false), (2, 1.5, true), (3.5, 0.5, false)]
                : [(0, 1, false), (1.5, 0.5, false), (2, 1, true), (3.5, 0.5, false)];
            // The factor 0.9 leaves room for the release: a one-beat note is held for 0.54 seconds
            // and its 0.06 second release ends on the next beat. The fifth is seven semitones up
            // and is held back until the second part, so bar 8 goes from 45 to 52 on beat 2 while
            // bar 0 stays on 36.
            foreach (var (beat, notes, fifth) in line)
                Bass(tonal, start + (beat * Beat), notes * Beat * 0.9, Roots[bar] + (fifth && part > 0 ? 7 : 0), 0.5f);

            if (part == 0)
                Arpeggio(tonal, start, Chords[bar]);
            if (part == 2)
                HalfTime(drums, start, bar);
            else
                Groove(drums, start, bar);
        }

        // Melody counts bars from the start of the loop, so its notes can be laid down in one pass
        // after the bars.
        foreach (var (bar, beat, notes, note) in Melody)
            Lead(tonal, (bar * Bar) + (beat * Beat), notes * Beat, note, 0.13f);

        // The echo is added before the drums join, which keeps them dry, and before the wrap, so
        // that its tail reaches the spare seconds and is folded too.
        tonal.Reverberate(0.35f, 0.75f);
        tonal.Add(drums);
        // Wrapping adds the overhang to the opening bars and may raise their peaks, so the level
        // is set after it. ToClip scales the loudest sample to 0.8, which means the gains above
        // set only the balance between voices.
        return tonal.Wrap(length).ToClip("menu-loop", 0.8f);
    }

    /// <summary>
    /// Note 69 is 440 Hz and twelve notes double the frequency, so note 60 gives about 261.6 Hz.
    /// </summary>
    private static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Drums: a kick on one and three, a snare on two and four, hats on the off-beats, and a fill closing each half.</summary>
    private static void Groove(Mixdown drums, double start, int bar)
    {
        // Bars 0 to 15 come here, so this marks the second part, with its extra kick and doubled
        // hats.
        var second = bar >= 8;
        var fill = bar % 8 == 7;
        Kick(drums, start, 0.9f);
        Kick(drums, start + (2 * Beat), 0.8f);
        if (second)
            Kick(drums, start + (2.5 * Beat), 0.5f);
        Snare(drums, start + Beat, bar == 0 ? 0.35f : 0.55f);
        if (!fill)
            Snare(drums, start + (3 * Beat), 0.55f);
        else
        {
            // In bars 7 and 15 four sixteenths replace the last snare, growing from 0.3 to 0.6 to
            // lead into the next part.
            for (var step = 0; step < 4; step++)
                Snare(drums, start + ((3 + (step / 4.0)) * Beat), 0.3f + (0.1f * step));
        }

        var division = second ? 4 : 2;
        for (var step = 0; step < 4 * division; step++)
        {
            // Steps that miss a beat are the louder ones. With a division of 2, steps 1, 3, 5 and
            // 7 are accented, and step 7 is the open hat.
            var offBeat = step % division != 0;
            Hat(drums, start + (step * Beat / division), offBeat ? 0.16f : 0.09f, open: !second && step == (4 * division) - 1);
        }
    }

    /// <summary>The third part's drums: a kick on one, a soft snare on three, hats on the beat, and the loop's last fill.</summary>
    private static void HalfTime(Mixdown drums, double start, int bar)
    {
        Kick(drums, start, 0.75f);
        if (bar % 2 == 1)
            Kick(drums, start + (2.5 * Beat), 0.45f);
        Snare(drums, start + (2 * Beat), 0.4f);
        for (var beat = 0; beat < 4; beat++)
            Hat(drums, start + (beat * Beat), beat % 2 == 1 ? 0.12f : 0.07f, open: false);
        if (bar == Bars - 1)
        {
            // Six sixteenths from beat 2.5 to 3.75 rise from 0.2 to 0.5 and lead back into bar 0.
            for (var step = 0; step < 6; step++)
                Snare(drums, start + ((2.5 + (step / 4.0)) * Beat), 0.2f + (0.06f * step));
        }
    }

    private static void Pad(Mixdown sheet, double at, double length, int note, float gain, float pan)
    {
        var frequency = Hertz(note);
        // Two saws 0.4% below and above the note drift against each other, about twice a second at
        // middle C. The second starts at another phase, so their jumps do not coincide at the
        // onset.
        var low = new Oscillator(Wave.Saw);
        var high = new Oscillator(Wave.Saw, 0.37f);
        var filter = new Filter(Pass.Low, 0.8f);
        var start = Mixdown.FrameAt(at);
        // Covers the 0.5 second release, so a pad fades out under the next bar's chord.
        var frames = Mixdown.FrameAt(length + 0.6);
        var cutoff = 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Rate;
            var envelope = Envelope.Adsr(t, (float)length, 0.12f, 0.8f, 0.6f, 0.5f);
            var sample = low.Next(frequency * 0.996f) + high.Next(frequency * 1.004f);

            // The filter opens with the envelope, in steps too small to hear.
            if (i % 64 == 0)
                cutoff = 900 + (900 * envelope);
            sheet.AddPanned(start + i, filter.Next(sample, cutoff) * envelope * gain, pan);
        }
    }

    private static void Keys(Mixdown sheet, double at, int note, float gain, float pan)
    {
        var frequency = Hertz(note);
        var body = new Oscillator(Wave.Triangle);
        var shine = new Oscillator(Wave.Sine);
        var start = Mixdown.FrameAt(at);
        for (var i = 0; i < Rate * 0.7; i++)
        {
            var t = i / (float)Rate;
            // The sine an octave up fades with a constant of 0.05 seconds against 0.22 for the
            // body, so only the strike is bright.
            var sample = (body.Next(frequency) + (0.3f * shine.Next(frequency * 2) * MathF.Exp(-t / 0.05f))) * Envelope.Pluck(t, 0.003f, 0.22f);
            sheet.AddPanned(start + i, sample * gain, pan);
        }
    }

    private static void Bass(Mixdown sheet, double at, double length, int note, float gain)
    {
        var frequency = Hertz(note);
        var round = new Oscillator(Wave.Sine);
        var edge = new Oscillator(Wave.Saw);
        var filter = new Filter(Pass.Low, 0.9f);
        var start = Mixdown.FrameAt(at);
        var frames = Mixdown.FrameAt(length + 0.06);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Rate;
            var envelope = Envelope.Adsr(t, (float)length, 0.006f, 0.15f, 0.7f, 0.06f);
            // The sine skips the filter and keeps the low end steady, while the saw's cutoff falls
            // from 1700 Hz towards 300 for a plucked start.
            var sample = round.Next(frequency) + (0.35f * filter.Next(edge.Next(frequency), 300 + (1400 * MathF.Exp(-t / 0.06f))));
            sheet.AddPanned(start + i, sample * envelope * gain);
        }
    }

    /// <summary>A quiet run through the chord in sixteenths, high up, for the first half's sparkle.</summary>
    private static void Arpeggio(Mixdown sheet, double start, int[] chord)
    {
        for (var step = 0; step < 16; step++)
        {
            // Three chord notes against groups of four keep shifting the accent, and each fourth
            // step drops an octave. Bar 0 begins 84, 88, 91, 72, 88.
            var note = chord[step % 3] + 24 - (step % 4 == 3 ? 12 : 0);
            Keys(sheet, start + (step * Beat / 4), note, step % 4 == 0 ? 0.045f : 0.03f, step % 2 == 0 ? -0.5f : 0.5f);
        }
    }

    private static void Lead(Mixdown sheet, double at, double length, int note, float gain)
    {
        var frequency = Hertz(note);
        var voice = new Oscillator(Wave.Square);
        var air = new Oscillator(Wave.Triangle);
        var vibrato = new Oscillator(Wave.Sine);
        var filter = new Filter(Pass.Low, 0.7f);
        var start = Mixdown.FrameAt(at);
        var frames = Mixdown.FrameAt(length + 0.25);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Rate;
            // Vibrato waits 0.2 seconds and takes a third of a second to reach its full 0.4%, so
            // short notes stay almost straight.
            var wobble = 1 + (0.004f * vibrato.Next(5.5f) * MathF.Min(1, MathF.Max(0, t - 0.2f) * 3));
            var envelope = Envelope.Adsr(t, (float)length * 0.95f, 0.02f, 0.3f, 0.7f, 0.2f);
            var sample = filter.Next(voice.Next(frequency * wobble), 2400) + (0.6f * air.Next(frequency * wobble));
            sheet.AddPanned(start + i, sample * envelope * gain, 0.15f);
        }
    }

    private static void Kick(Mixdown sheet, double at, float gain)
    {
        var body = new Oscillator(Wave.Sine);
        var start = Mixdown.FrameAt(at);
        for (var i = 0; i < Rate * 0.4; i++)
        {
            var t = i / (float)Rate;
            // The pitch drops from 158 Hz towards 48, which gives the thump; the one-millisecond
            // ramp below softens the onset.
            var sample = body.Next(48 + (110 * MathF.Exp(-t / 0.035f))) * MathF.Exp(-t / 0.22f);
            sheet.AddPanned(start + i, sample * MathF.Min(1, t / 0.001f) * gain);
        }
    }

    private static void Snare(Mixdown sheet, double at, float gain)
    {
        // Seeding from the start time gives hits at different moments different noise, yet the
        // same noise on each render.
        var noise = new Noise((uint)(at * 1000) + 1);
        var filter = new Filter(Pass.Band, 0.7f);
        var tone = new Oscillator(Wave.Triangle);
        var start = Mixdown.FrameAt(at);
        for (var i = 0; i < Rate * 0.3; i++)
        {
            var t = i / (float)Rate;
            var sample = (filter.Next(noise.Next(), 2000) * MathF.Exp(-t / 0.07f)) + (0.5f * tone.Next(195) * MathF.Exp(-t / 0.04f));
            sheet.AddPanned(start + i, sample * gain, 0.1f);
        }
    }

    private static void Hat(Mixdown sheet, double at, float gain, bool open)
    {
        var noise = new Noise((uint)(at * 7919) + 3);
        var filter = new Filter(Pass.High, 0.8f);
        var start = Mixdown.FrameAt(at);
        var decay = open ? 0.16f : 0.028f;
        // Six time constants bring the hat down to about 0.25% of its level, so it can stop there
        // without a click.
        for (var i = 0; i < Rate * decay * 6; i++)
        {
            var t = i / (float)Rate;
            sheet.AddPanned(start + i, filter.Next(noise.Next(), 7500) * MathF.Exp(-t / decay) * gain, -0.3f);
        }
    }
}
