namespace Velmora.Game.Avatar.Looks;

/// <summary>How a garment's second colour is laid over its first.</summary>
public enum Pattern
{
    Plain,

    /// <summary>One broad band across the middle.</summary>
    Band,

    /// <summary>Thin stripes across.</summary>
    Hoops,

    /// <summary>Stripes running down.</summary>
    Pinstripe,

    /// <summary>A broad diagonal across the front.</summary>
    Sash,

    /// <summary>Panels of the accent down both sides.</summary>
    Panels,

    /// <summary>A fine grid of dots.</summary>
    Dots,

    /// <summary>Zigzags across.</summary>
    Zigzag,

    /// <summary>The accent rising from the bottom in tongues.</summary>
    Flames,
}

/// <summary>A look's colours: the body colour, the pattern's colour and a trim for collars, hems and edges.</summary>
public readonly record struct Palette(uint Base, uint Accent, uint Trim, Pattern Pattern);
