using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Resolvers;

/// <summary>The canvas of one side's skin texture: the skin, then the beard, then the hair, the last two tinted by the hair colour.</summary>
public sealed class SkinTextureResolver
{
    public SkinTextureResolver()
    {
        ImageSkin = Canvas.Add();
        ImageBeard = Canvas.Add();
        ImageHair = Canvas.Add();
    }

    public TextureLayers Canvas { get; } = new((int)SkinLayout.Size.X, (int)SkinLayout.Size.Y);

    public TextureLayer ImageSkin { get; }

    public TextureLayer ImageHair { get; }

    public TextureLayer ImageBeard { get; }

    public void SetSkin(Texture? texture) => ImageSkin.Image = texture;

    /// <summary>Shows the hair picture; a colour that does not parse leaves the tint as it was.</summary>
    public void SetHair(Texture? texture, string? hexColor) => Tinted(ImageHair, texture, hexColor);

    public void SetBeard(Texture? texture, string? hexColor) => Tinted(ImageBeard, texture, hexColor);

    public void SetColors(string? hexColor)
    {
        if (!HexColour.TryParse(hexColor, out var color))
            return;
        ImageHair.Tint = color;
        ImageBeard.Tint = color;
    }

    public void SetActive(bool active)
    {
        foreach (var layer in Canvas.Layers)
            layer.Visible = active;
    }

    private static void Tinted(TextureLayer layer, Texture? texture, string? hexColor)
    {
        layer.Image = texture;
        if (HexColour.TryParse(hexColor, out var color))
            layer.Tint = color;
    }
}
