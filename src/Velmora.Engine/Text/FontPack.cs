using System.Buffers.Binary;
using System.Text;

namespace Velmora.Engine.Text;

/// <summary>Reads the packed file table that the typeface assembly carries as one resource.</summary>
/// <remarks>
/// Layout: int32 length of the index, int32 version, int32 count, then per entry a length-prefixed path, int32 offset and
/// int32 size. Offsets count from the end of the index; every number is little-endian.
/// </remarks>
internal static class FontPack
{
    public static IReadOnlyDictionary<string, byte[]> Read(ReadOnlySpan<byte> pack)
    {
        var indexLength = ReadInt(pack, 0);
        var body = checked(4 + indexLength);
        if (indexLength < 8 || body > pack.Length)
            throw new InvalidDataException("The font pack's index runs past its end.");

        var count = ReadInt(pack, 8);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var at = 12;
        for (var i = 0; i < count; i++)
        {
            var pathLength = Read7BitLength(pack, ref at);
            if (pathLength < 0 || at + pathLength + 8 > body)
                throw new InvalidDataException($"Entry {i} of the font pack's index is cut short.");

            var path = Encoding.UTF8.GetString(pack.Slice(at, pathLength));
            at += pathLength;
            var offset = ReadInt(pack, at);
            var size = ReadInt(pack, at + 4);
            at += 8;
            if (offset < 0 || size < 0 || (long)body + offset + size > pack.Length)
                throw new InvalidDataException($"The font pack's file {path} lies outside the pack.");

            files[path] = pack.Slice(body + offset, size).ToArray();
        }

        return files;
    }

    private static int ReadInt(ReadOnlySpan<byte> pack, int at) =>
        at + 4 <= pack.Length ? BinaryPrimitives.ReadInt32LittleEndian(pack[at..]) : throw new InvalidDataException("The font pack is cut short.");

    /// <summary>Strings are prefixed with their byte count in the usual seven-bits-a-byte form.</summary>
    private static int Read7BitLength(ReadOnlySpan<byte> pack, ref int at)
    {
        var value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (at >= pack.Length)
                return -1;

            var part = pack[at++];
            value |= (part & 0x7F) << shift;
            if ((part & 0x80) == 0)
                return value;
        }

        return -1;
    }
}
