using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Velmora.Engine.Text;

/// <summary>One weight of the typeface: the face that Skia draws, and the same face for shaping, so that kerning and ligatures apply.</summary>
internal sealed class FontFace
{
    private readonly HarfBuzzSharp.Font shaper;

    // The faces are shared by every game in the process, and the shaper's lazily read tables are not safe to race on.
    private readonly Lock gate = new();
    private readonly float unitsPerEm;

    private FontFace(SKTypeface typeface, HarfBuzzSharp.Font shaper, int unitsPerEm)
    {
        Typeface = typeface;
        this.shaper = shaper;
        this.unitsPerEm = unitsPerEm;

        using var font = new SKFont(typeface, 1);
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
        CapHeight = metrics.CapHeight > 0 ? metrics.CapHeight : 0.7f;
    }

    public SKTypeface Typeface { get; }

    /// <summary>In ems, upwards from the baseline.</summary>
    public float Ascent { get; }

    /// <summary>In ems, downwards from the baseline.</summary>
    public float Descent { get; }

    public float CapHeight { get; }

    public static FontFace Create(byte[] file)
    {
        var typeface = SKTypeface.FromData(SKData.CreateCopy(file)) ?? throw new InvalidDataException("A face of the typeface cannot be read.");
        // The shaper reads the file's tables lazily, in place, for as long as the process runs: so neither the blob nor the face
        // is ever let go, and the file lies in memory that the collector never moves (a blob made from a stream would point
        // into a managed array that it does not pin).
        var data = Marshal.AllocHGlobal(file.Length);
        Marshal.Copy(file, 0, data, file.Length);
        var blob = new Blob(data, file.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data));
        var face = new Face(blob, 0);
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetFunctionsOpenType();
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        return new FontFace(typeface, shaper, face.UnitsPerEm);
    }

    /// <summary>Shapes a stretch of text on one line; advances and offsets come out in ems, clusters as indexes into <paramref name="text"/>.</summary>
    public void Shape(string text, int start, int length, List<ShapedGlyph> into)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text.AsSpan(start, length));
        buffer.GuessSegmentProperties();
        lock (gate)
            shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            into.Add(new ShapedGlyph(
                (ushort)infos[i].Codepoint,
                start + (int)infos[i].Cluster,
                positions[i].XAdvance / unitsPerEm,
                positions[i].XOffset / unitsPerEm,
                -positions[i].YOffset / unitsPerEm));
        }
    }

    /// <summary>Whether the face can draw a character without falling back to its empty box.</summary>
    public bool Covers(int codepoint)
    {
        using var font = new SKFont(Typeface, 1);
        return font.ContainsGlyph(codepoint);
    }
}

/// <summary>One glyph of shaped text, sized for a font of one unit.</summary>
/// <param name="Cluster">The index in the source text of the character it draws.</param>
internal readonly record struct ShapedGlyph(ushort Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);
