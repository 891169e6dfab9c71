/*
 * Turns WAV bytes into a clip of float samples, and a clip back into 16-bit WAV bytes. Read walks
 * the chunks after the 12-byte header, keeps what the format chunk says and returns at the first
 * data chunk, whose bytes Decode scales to floats. The format chunk must therefore come before the
 * data, or the zeros still held for it are refused.
 */
using System.Buffers.Binary;
using System.Text;

namespace Velmora.Engine.Audio;

/// <summary>Reads sounds recorded to WAV files: whole-number samples of 8, 16 or 24 bits, or 32-bit floats, in one or two channels.</summary>
public static class WaveFile
{
    /// <exception cref="FormatException">The bytes are no WAV file of a kind this reads.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException($"The sound \"{name}\" is not a WAV file.");

        int channels = 0, rate = 0, bits = 0, format = 0;
        for (var at = 12; at + 8 <= file.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            // A chunk that claims more bytes than remain is cut to what is there, so a file that
            // breaks off still gives its samples.
            var body = file.Slice(at + 8, Math.Min(Math.Max(size, 0), file.Length - at - 8));
            if (file.Slice(at, 4).SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);

                // The extensible form names its real format in the first two bytes of its sub-format.
                if (format == 0xFFFE && body.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (file.Slice(at, 4).SequenceEqual("data"u8))
            {
                return new AudioClip(name, Decode(name, body, format, bits, channels), channels is 1 or 2 ? channels : Refuse(name), rate > 0 ? rate : Refuse(name));
            }

            // Chunks start at even offsets, so an odd size is followed by a pad byte: a size of 5
            // moves on by 14.
            at += 8 + size + (size & 1);
        }

        throw new FormatException($"The sound \"{name}\" holds no samples.");
    }

    private static float[] Decode(string name, ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        var width = bits / 8;
        // Must come before the division below, which zero bits or channels would make fail.
        if (channels is < 1 or > 2 || bits % 8 != 0 || !((format == 1 && width is 1 or 2 or 3) || (format == 3 && width == 4)))
            Refuse(name);

        // Only whole frames count: 10 bytes of 16-bit stereo give 10 / 2 / 2 * 2 = 4 samples, and
        // the last 2 bytes are dropped.
        var count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var sample = data.Slice(i * width, width);
            // 8-bit samples are unsigned round 128, so 0 becomes -1. A 24-bit sample fills the top
            // three bytes of an int, which puts its sign bit in place, hence the division by 2 to
            // the power of 31.
            samples[i] = width switch
            {
                1 => (sample[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                3 => ((sample[2] << 24) | (sample[1] << 16) | (sample[0] << 8)) / 2147483648f,
                _ => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(sample), -1, 1),
            };
        }

        return samples;
    }

    private static int Refuse(string name) =>
        throw new FormatException($"The sound \"{name}\" is of a kind that is not read: only 8, 16 or 24-bit or float samples in one or two channels.");

    /// <summary>Writes a clip as a 16-bit WAV file, for tools that check what the synthesiser makes.</summary>
    public static byte[] Write(AudioClip clip)
    {
        var data = clip.Samples.Length * 2;
        var file = new byte[44 + data];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(file, 0);
        // The RIFF size leaves out the first 8 bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 36 + data);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(file, 8);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(file, 36);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), data);
        // Clamping before scaling keeps the cast within 16 bits. A sample of 1 is written as
        // 32767, which Read divides by 32768, so it comes back as about 0.99997.
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(44 + (2 * i)), (short)Math.Round(Math.Clamp(clip.Samples[i], -1, 1) * 32767));
        return file;
    }
}
