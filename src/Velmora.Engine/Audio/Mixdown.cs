namespace Velmora.Engine.Audio;

/// <summary>A stereo sheet that synthesised parts are written onto, then finished into a clip.</summary>
public sealed class Mixdown
{
    private readonly float[] left;
    private readonly float[] right;
    private float pannedTo;
    private float leftGain = 1;
    private float rightGain = 1;

    public Mixdown(double seconds)
    {
        Frames = (int)Math.Ceiling(seconds * AudioMixer.SampleRate);
        left = new float[Frames];
        right = new float[Frames];
    }

    public int Frames { get; }

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * AudioMixer.SampleRate);

    /// <summary>Adds one mono sample at a frame, placed from -1 (left) to 1 (right); frames outside the sheet are dropped.</summary>
    public void AddPanned(int frame, float sample, float pan = 0)
    {
        if ((uint)frame >= (uint)Frames)
            return;

        // Constant power, so that a part keeps its loudness wherever it stands; a part mostly stays where it is put.
        if (pan != pannedTo)
        {
            var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
            (pannedTo, leftGain, rightGain) = (pan, MathF.Cos(angle) * MathF.Sqrt(2), MathF.Sin(angle) * MathF.Sqrt(2));
        }

        left[frame] += sample * leftGain;
        right[frame] += sample * rightGain;
    }

    public void Add(int frame, float leftSample, float rightSample)
    {
        if ((uint)frame >= (uint)Frames)
            return;

        left[frame] += leftSample;
        right[frame] += rightSample;
    }

    /// <summary>Adds another sheet, turned by <paramref name="gain"/>, from a frame on.</summary>
    public void Add(Mixdown other, int at = 0, float gain = 1)
    {
        for (var i = 0; i < other.Frames; i++)
            Add(at + i, other.left[i] * gain, other.right[i] * gain);
    }

    /// <summary>Adds a room's echo of everything on the sheet: <paramref name="wet"/> is the echo's share, <paramref name="size"/> from 0 to 1.</summary>
    public void Reverberate(float wet, float size = 0.7f)
    {
        var room = new Reverb(size);
        for (var i = 0; i < Frames; i++)
        {
            var (l, r) = room.Next(left[i], right[i]);
            left[i] += l * wet;
            right[i] += r * wet;
        }
    }

    /// <summary>Folds everything after <paramref name="seconds"/> back onto the start, so that the clip loops with its tails intact.</summary>
    public Mixdown Wrap(double seconds)
    {
        var looped = new Mixdown(seconds);
        for (var i = 0; i < Frames; i++)
            looped.Add(i % looped.Frames, left[i], right[i]);
        return looped;
    }

    /// <summary>A loop of the first <paramref name="seconds"/> whose end runs on into its start: what follows is faded in over the start.</summary>
    /// <remarks>For sounds that never repeat, such as noise, where folding the rest back would only add a second layer.</remarks>
    public Mixdown Loop(double seconds, double crossfade)
    {
        var looped = new Mixdown(seconds);
        var fade = Math.Min(FrameAt(crossfade), Frames - looped.Frames);
        for (var i = 0; i < looped.Frames; i++)
        {
            var (head, tail) = i < fade ? (MathF.Sqrt(i / (float)fade), MathF.Sqrt(1 - (i / (float)fade))) : (1, 0);
            var after = looped.Frames + i;
            looped.Add(i, (left[i] * head) + (i < fade ? left[after] * tail : 0), (right[i] * head) + (i < fade ? right[after] * tail : 0));
        }

        return looped;
    }

    /// <summary>The sheet as a stereo clip whose loudest sample reaches <paramref name="peak"/>, its offset removed.</summary>
    public AudioClip ToClip(string name, float peak = 0.9f)
    {
        double sumLeft = 0, sumRight = 0;
        for (var i = 0; i < Frames; i++)
            (sumLeft, sumRight) = (sumLeft + left[i], sumRight + right[i]);
        var (offsetLeft, offsetRight) = ((float)(sumLeft / Frames), (float)(sumRight / Frames));

        var loudest = 1e-9f;
        for (var i = 0; i < Frames; i++)
            loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(left[i] - offsetLeft), MathF.Abs(right[i] - offsetRight)));

        var gain = peak / loudest;
        var samples = new float[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            samples[2 * i] = (left[i] - offsetLeft) * gain;
            samples[(2 * i) + 1] = (right[i] - offsetRight) * gain;
        }

        return new AudioClip(name, samples, channels: 2);
    }
}
