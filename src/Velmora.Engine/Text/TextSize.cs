using System.Globalization;

namespace Velmora.Engine.Text;

/// <summary>A length in markup: canvas units, or a share of the size it is measured against ("1.2em", "120%").</summary>
public readonly record struct TextSize(float Value, bool Relative)
{
    public static TextSize Units(float value) => new(value, false);

    public static TextSize Em(float value) => new(value, true);

    public float Resolve(float size) => Relative ? Value * size : Value;

    /// <summary>Reads "40", "40px", ".6em" or "120%"; a negative or unreadable length fails.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out TextSize size)
    {
        text = text.Trim();
        var relative = false;
        var scale = 1f;
        if (text.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            text = text[..^2];
            relative = true;
        }
        else if (text.EndsWith('%'))
        {
            text = text[..^1];
            relative = true;
            scale = 0.01f;
        }
        else if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            text = text[..^2];
        }

        size = default;
        if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            return false;

        size = new TextSize(value * scale, relative);
        return true;
    }
}
