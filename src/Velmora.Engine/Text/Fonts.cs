using System.Runtime.Loader;
using SkiaSharp;

namespace Velmora.Engine.Text;

/// <summary>The game's typeface, Inter, in each of its weights; loaded once per process and shared, since faces never change.</summary>
public static class Fonts
{
    private const string PackAssembly = "Avalonia.Fonts.Inter.dll";
    private const string PackResource = "!AvaloniaResources";

    private static readonly Lazy<FontFace[]> Faces = new(Load);

    /// <summary>Reads a font name from markup: a weight's own name, or one of the names the texts were written with.</summary>
    public static bool TryParseName(ReadOnlySpan<char> name, out FontWeight weight)
    {
        name = name.Trim();
        foreach (var (text, value) in Names)
        {
            if (name.Equals(text, StringComparison.OrdinalIgnoreCase))
            {
                weight = value;
                return true;
            }
        }

        weight = FontWeight.Regular;
        return false;
    }

    public static SKTypeface Typeface(FontWeight weight) => Face(weight).Typeface;

    internal static FontFace Face(FontWeight weight) => Faces.Value[(int)weight];

    private static readonly (string Name, FontWeight Weight)[] Names =
    [
        ("GilroyBold SDF", FontWeight.Bold),
        ("GilroyLight SDF", FontWeight.Light),
        ("Light", FontWeight.Light),
        ("Regular", FontWeight.Regular),
        ("Medium", FontWeight.Medium),
        ("SemiBold", FontWeight.SemiBold),
        ("Bold", FontWeight.Bold),
    ];

    private static FontFace[] Load()
    {
        var files = FontPack.Read(ReadPack());
        return [.. Enum.GetValues<FontWeight>().Select(weight => FontFace.Create(FileOf(files, weight)))];
    }

    private static byte[] FileOf(IReadOnlyDictionary<string, byte[]> files, FontWeight weight) =>
        files.TryGetValue($"/Assets/Inter-{weight}.ttf", out var file)
            ? file
            : throw new InvalidDataException($"The typeface package has no Inter {weight}.");

    private static byte[] ReadPack()
    {
        // Only the resource is read; none of the assembly's code runs, and what it would need is not shipped.
        var assembly = AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, PackAssembly));
        using var stream = assembly.GetManifestResourceStream(PackResource)
            ?? throw new InvalidDataException($"The typeface package has no {PackResource} resource.");
        var pack = new byte[stream.Length];
        stream.ReadExactly(pack);
        return pack;
    }
}
