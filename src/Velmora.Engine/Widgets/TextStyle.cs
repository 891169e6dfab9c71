namespace Velmora.Engine.Widgets;

/// <summary>How heavy a typeface is drawn.</summary>
public enum TextWeight
{
    Light,
    Regular,
    Bold,
}

/// <summary>A size and weight of text, in canvas units.</summary>
public readonly record struct TextStyle(float Size, TextWeight Weight = TextWeight.Regular);
