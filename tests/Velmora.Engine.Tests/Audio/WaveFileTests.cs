/*
 * Checks WAV reading and writing in memory, with no file on disk. One test sends a clip through
 * WaveFile.Write and back through Read, one assembles a float file byte by byte, and one spoils
 * written bytes to see the refusal.
 */
using System.Buffers.Binary;
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class WaveFileTests
{
    [Fact]
    public void AWrittenClipReadsBackWithItsShapeAndSamples()
    {
        var stereo = new AudioClip("pair", [0.5f, -0.5f, 1, -1, 0.25f, 0], channels: 2, sampleRate: 22050);

        var read = WaveFile.Read("pair", WaveFile.Write(stereo));

        Assert.Equal((2, 22050, 3), (read.Channels, read.SampleRate, read.FrameCount));
        Assert.All(read.Samples.Zip(stereo.Samples), pair => Assert.Equal(pair.Second, pair.First, 1e-4f));
    }

    [Fact]
    public void FloatSamplesAreReadPastChunksItDoesNotKnow()
    {
        // The chunk holds three bytes but takes four, since RIFF pads odd chunks to an even
        // length. A reader that skips just three would look for "fmt " one byte early.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        // Format 3 is IEEE float: one channel, 48000 frames a second, 192000 bytes a second, 4
        // bytes a frame and 32 bits a sample.
        byte[] format = [.. "fmt "u8, 16, 0, 0, 0, 3, 0, 1, 0, .. Int(48000), .. Int(192000), 4, 0, 32, 0];
        byte[] data = [.. "data"u8, 8, 0, 0, 0, .. Float(0.75f), .. Float(-2f)];
        byte[] file = [.. "RIFF"u8, .. Int(4 + list.Length + format.Length + data.Length), .. "WAVE"u8, .. list, .. format, .. data];

        // The stored -2 comes back as -1, because samples are held within the range -1 to 1.
        Assert.Equal([0.75f, -1f], WaveFile.Read("call", file).Samples);
    }

    [Theory]
    [InlineData("RIFX", 16, "is not a WAV file")]
    [InlineData("RIFF", 12, "is of a kind that is not read")]
    public void AFileOfAnotherKindIsRefusedByName(string tag, short bits, string problem)
    {
        var file = WaveFile.Write(new AudioClip("net", [0, 0.5f]));
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, 0);
        // Byte 34 holds the bits per sample in the header that Write lays out.
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), bits);

        var refused = Assert.Throws<FormatException>(() => WaveFile.Read("net", file));
        Assert.Contains($"\"net\" {problem}", refused.Message, StringComparison.Ordinal);
    }

    private static byte[] Int(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] Float(float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }
}
