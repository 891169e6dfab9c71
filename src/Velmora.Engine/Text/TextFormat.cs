namespace Velmora.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What happens to lines that do not fit the box's height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn past its edge.</summary>
    Visible,

    /// <summary>The last line that fits ends in "…".</summary>
    Ellipsis,
}

/// <summary>How a label sets its text: the font, size and colour that markup starts from, and how lines fill the box.</summary>
/// <param name="LineSpacing">A multiple of the font's own line height.</param>
/// <param name="MinSize">With <paramref name="MaxSize"/>, the text takes the largest size between the two at which it fits the box.</param>
public sealed record TextFormat(
    float Size = 32,
    FontWeight Weight = FontWeight.Regular,
    Color? Color = null,
    TextAlign Align = TextAlign.Left,
    TextVerticalAlign VerticalAlign = TextVerticalAlign.Top,
    bool Wrap = true,
    float LineSpacing = 1,
    float? MinSize = null,
    float? MaxSize = null,
    TextOverflow Overflow = TextOverflow.Visible,
    bool Italic = false)
{
    public Color TextColor => Color ?? Engine.Color.Black;

    public bool AutoSize => MinSize is not null && MaxSize is not null;
}
