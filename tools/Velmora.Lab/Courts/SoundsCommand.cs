/*
 * Renders sounds to WAV files in a given folder and prints how many it wrote. Run lists the menu
 * loop, a made-up match and the single sounds, and passes each to Write as a list of timed cues.
 * Write plays the cues into a mixer of its own, block by block, so no sound from one file carries
 * over into the next.
 */
using Velmora.Engine.Audio;
using Velmora.Game.Match.Court.Sounds;
using Velmora.Game.State.Catalogue;

namespace Velmora.Lab.Courts;

/// <summary>Renders the match's sounds through the game's own mixer into WAV files, to be listened to and measured: each sound
/// at the volume the match plays it, a minute of a match, and the menu music at its level for comparison.</summary>
internal static class SoundsCommand
{
    /// <summary>
    /// Seconds rendered when Write is given no length, as for the menu loop and the match. The
    /// match's last cue starts at 27.8 s, so more points or shots would need a larger value or be
    /// cut off.
    /// </summary>
    private const double Length = 30;

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        Write(folder, "menu-loop", [(0, Synth.Make("menu-loop")!, 0.1f, true)]);
        Write(folder, "match", Match());
        var singles = new List<(string Name, AudioClip Clip, float Volume)>
        {
            ("crowd-loop", CourtSounds.CrowdLoop, MatchMix.Crowd),
            ("cheer", CourtSounds.Cheer, MatchMix.Reaction),
            ("groan", CourtSounds.Groan, MatchMix.Reaction),
            ("applause", CourtSounds.Applause, MatchMix.Reaction),
        };
        // Spreads the strengths evenly from 0 to 1, both included: five would give 0, 0.25, 0.5,
        // 0.75 and 1. The cast keeps the division from being a whole-number one, and there must be
        // at least two strengths.
        for (var i = 0; i < CourtSounds.HitStrengths; i++)
            singles.Add(($"hit-{i}", CourtSounds.Hit(i / (float)(CourtSounds.HitStrengths - 1)), MatchMix.Hit));
        foreach (var surface in Enum.GetValues<SurfaceEnum>())
        {
            singles.Add(($"bounce-{surface}", CourtSounds.Bounce(surface), MatchMix.Bounce));
            singles.Add(($"step-{surface}", CourtSounds.Step(surface), MatchMix.Step));
        }

        foreach (var call in Enum.GetValues<UmpireCall>())
            singles.Add(($"call-{call}", CourtSounds.Call(call)!, MatchMix.Call));
        // The extra 0.2 s leaves room after the clip, so its end is not cut.
        foreach (var (name, clip, volume) in singles)
            Write(folder, name, [(0, clip, volume, false)], clip.Seconds + 0.2);
        // The two added are the menu loop and the match, which are written outside the list.
        Console.WriteLine($"{{\"sounds\":{singles.Count + 2}}}");
        return 0;
    }

    /// <summary>Rallies on a hard court over the murmur: hits of every strength, bounces, steps, and the calls and the crowd's
    /// answers between points.</summary>
    private static List<(double At, AudioClip Clip, float Volume, bool Loop)> Match()
    {
        var cues = new List<(double, AudioClip, float, bool)> { (0, CourtSounds.CrowdLoop, MatchMix.Crowd, true) };
        // The fixed seed repeats the same hit strengths on every run, so two renders can be
        // compared.
        var random = new Random(5);
        for (var point = 0; point < 4; point++)
        {
            // Points start at 1, 8, 15 and 22 s. The shot loop moves this time on by 5 * 1.1 s, so
            // in the first point the call falls at 6.5 s and the crowd answers at 6.8 s, before
            // the next point begins.
            var at = 1 + (point * 7.0);
            for (var shot = 0; shot < 5; shot++, at += 1.1)
            {
                cues.Add((at, CourtSounds.Hit(shot == 0 ? 1 : random.NextSingle()), MatchMix.Hit, false));
                cues.Add((at + 0.55, CourtSounds.Bounce(SurfaceEnum.HARD), MatchMix.Bounce, false));
                // Steps fall 0.2, 0.42 and 0.64 s after the hit, around the bounce at 0.55 s, so
                // cues are added out of time order and Write has to sort them.
                for (var step = 0; step < 3; step++)
                    cues.Add((at + 0.2 + (step * 0.22), CourtSounds.Step(SurfaceEnum.HARD), MatchMix.Step, false));
            }

            var (call, answer) = point switch
            {
                0 => (UmpireCall.Out, CourtSounds.Groan),
                1 => (UmpireCall.Fault, CourtSounds.Groan),
                2 => (UmpireCall.Deuce, CourtSounds.Applause),
                _ => (UmpireCall.Deuce, CourtSounds.Cheer),
            };
            cues.Add((at, CourtSounds.Call(call)!, MatchMix.Call, false));
            cues.Add((at + 0.3, answer, MatchMix.Reaction, false));
        }

        return cues;
    }

    private static void Write(string folder, string name, List<(double At, AudioClip Clip, float Volume, bool Loop)> cues, double seconds = Length)
    {
        var mixer = new AudioMixer();
        var frames = (int)(seconds * AudioMixer.SampleRate);
        // Two floats a frame, left and right interleaved, hence the doubled sizes and offsets
        // below.
        var output = new float[frames * 2];
        var block = new float[2 * 256];
        var next = 0;
        var ordered = cues.OrderBy(cue => cue.At).ToList();
        for (var frame = 0; frame < frames; frame += 256)
        {
            // A cue starts with the first block that begins at or after its time: one due at frame
            // 300 is heard from frame 512. The loop lets several cues start in the same block, and
            // looking only at the next one relies on the sorted order.
            while (next < ordered.Count && ordered[next].At * AudioMixer.SampleRate <= frame)
            {
                var (_, clip, volume, loop) = ordered[next++];
                mixer.Play(clip, volume, loop: loop, group: loop && name == "menu-loop" ? AudioGroup.Music : AudioGroup.Effects);
            }

            mixer.Render(block);
            // The last block may reach past the end, so only what fits is copied: with 600 frames,
            // the block at 512 gives 88 frames, or 176 floats.
            block.AsSpan(0, Math.Min(block.Length, output.Length - (2 * frame))).CopyTo(output.AsSpan(2 * frame));
        }

        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WaveFile.Write(new AudioClip(name, output, 2)));
    }
}
