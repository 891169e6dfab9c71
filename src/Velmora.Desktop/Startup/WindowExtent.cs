using System.Globalization;

namespace Velmora.Desktop.Startup;

/// <summary>A window's width and height, as given on the command line ("1280x720").</summary>
public readonly record struct WindowExtent(int Width, int Height)
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 16384;

    public static WindowExtent Default { get; } = new(1280, 720);

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>Reads "WxH"; null with a reason when the text is not a usable size.</summary>
    public static WindowExtent? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"The size \"{text}\" is not of the form WIDTHxHEIGHT, such as 1280x720.";
            return null;
        }

        if (width < MinWidth || height < MinHeight || width > MaxSide || height > MaxSide)
        {
            error = $"The size {width}x{height} is outside {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}.";
            return null;
        }

        return new WindowExtent(width, height);
    }
}
