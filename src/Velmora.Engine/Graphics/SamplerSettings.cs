namespace Velmora.Engine.Graphics;

/// <summary>How a texture is read between and beyond its pixels.</summary>
/// <param name="Mipmaps">Smaller copies for distant surfaces, which keep fine lines from crawling.</param>
public readonly record struct SamplerSettings(bool Mipmaps = true, TextureWrap Wrap = TextureWrap.Clamp, bool Smooth = true)
{
    public static SamplerSettings Default => new();

    /// <summary>For pictures drawn once at their own size, such as a render texture or a composited skin.</summary>
    public static SamplerSettings Flat => new(Mipmaps: false);
}

public enum TextureWrap
{
    Clamp,
    Repeat,
    Mirror,
}
