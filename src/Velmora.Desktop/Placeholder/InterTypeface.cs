using System.Reflection;
using SkiaSharp;

namespace Velmora.Desktop.Placeholder;

/// <summary>Inter, read from the assembly that carries it as a resource.</summary>
/// <remarks>The resource is an index (its length, a version, a count, then per file a path, an offset and a size), then the files.</remarks>
public static class InterTypeface
{
    public static SKTypeface Load(string weight)
    {
        var carrier = Assembly.LoadFrom(Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll"));
        using var resource = carrier.GetManifestResourceStream("!AvaloniaResources")
            ?? throw new InvalidOperationException("The typeface's assembly carries no fonts.");
        using var reader = new BinaryReader(resource);
        var indexLength = reader.ReadInt32();
        _ = reader.ReadInt32();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (!path.EndsWith($"Inter-{weight}.ttf", StringComparison.Ordinal))
                continue;

            resource.Position = sizeof(int) + indexLength + offset;
            var data = SKData.Create(resource, size);
            return SKTypeface.FromData(data) ?? throw new InvalidOperationException($"Inter {weight} could not be read.");
        }

        throw new InvalidOperationException($"The typeface's assembly has no Inter {weight}.");
    }
}
