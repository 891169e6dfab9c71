namespace Velmora.Engine.Text;

/// <summary>What the markup says about one stretch of text; whatever it leaves open comes from the label's <see cref="TextFormat"/>.</summary>
internal readonly record struct SpanStyle(
    FontWeight? Weight = null,
    bool Bold = false,
    bool Italic = false,
    TextSize? Size = null,
    Color? Color = null,
    TextSize? MonoSpace = null,
    string? Link = null);
