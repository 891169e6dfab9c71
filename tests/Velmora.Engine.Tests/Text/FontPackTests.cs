/*
 * Builds small font packs in memory and checks that FontPack.Read returns the bytes under their
 * paths and refuses a truncated pack. Pack writes the byte layout by hand, so it must change
 * together with the reader.
 */
using System.Buffers.Binary;
using System.Text;
using Velmora.Engine.Text;

namespace Velmora.Engine.Tests.Text;

public sealed class FontPackTests
{
    [Fact]
    public void APackGivesEachFileByItsPath()
    {
        var files = FontPack.Read(Pack(("/Assets/A.ttf", [1, 2, 3]), ("/Assets/B.ttf", [9])));
        Assert.Equal([1, 2, 3], files["/Assets/A.ttf"]);
        Assert.Equal([9], files["/Assets/B.ttf"]);
    }

    // A pack cut short anywhere, or whose index points outside it, is refused with a reason rather than read past its end.
    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    [InlineData(20)]
    [InlineData(-1)]
    public void ADamagedPackIsRefused(int keep)
    {
        var pack = Pack(("/Assets/A.ttf", [1, 2, 3]));
        // Lengths 2, 11 and 20 cut the pack inside the index length, the file count and the path.
        // A negative value drops the last data byte, so the index is whole but points one byte too
        // far.
        var damaged = keep < 0 ? pack.Take(pack.Length - 1).ToArray() : pack.Take(keep).ToArray();
        Assert.Throws<InvalidDataException>(() => FontPack.Read(damaged));
    }

    private static byte[] Pack(params (string Path, byte[] Data)[] files)
    {
        using var index = new MemoryStream();
        using var writer = new BinaryWriter(index, Encoding.UTF8);
        writer.Write(1);
        writer.Write(files.Length);
        var offset = 0;
        foreach (var (path, data) in files)
        {
            writer.Write(path);
            writer.Write(offset);
            writer.Write(data.Length);
            // Offsets count from the start of the data, not of the pack: after a first file of 3
            // bytes the second has offset 3.
            offset += data.Length;
        }

        writer.Flush();
        var head = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(head, (int)index.Length);
        return [.. head, .. index.ToArray(), .. files.SelectMany(file => file.Data)];
    }
}
