/*
 * Composes one racket texture from four layers on a canvas sized by RacketLayout. The constructor
 * adds the layers once, each setter replaces the picture on its own layer and leaves the other
 * three alone, and SetActive switches them together.
 */
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Resolvers;

/// <summary>The canvas of one side's racket texture: frame, string bed, dampener and grip, each over its own region.</summary>
public sealed class RacketTextureResolver
{
    public RacketTextureResolver()
    {
        ImageFrame = Canvas.Add();
        ImageString = Canvas.Add();
        ImageDampener = Canvas.Add();
        ImageGrip = Canvas.Add();
    }

    public TextureLayers Canvas { get; } = new((int)RacketLayout.Size.X, (int)RacketLayout.Size.Y);

    public TextureLayer ImageFrame { get; }

    public TextureLayer ImageString { get; }

    public TextureLayer ImageDampener { get; }

    public TextureLayer ImageGrip { get; }

    public void SetFrame(Texture? texture) => ImageFrame.Image = texture;

    public void SetString(Texture? texture) => ImageString.Image = texture;

    public void SetDampener(Texture? texture) => ImageDampener.Image = texture;

    public void SetGrip(Texture? texture) => ImageGrip.Image = texture;

    /// <summary>
    /// Changes visibility only and assigns no image, so pictures can be set before or after the
    /// layers are shown.
    /// </summary>
    public void SetActive(bool active)
    {
        foreach (var layer in Canvas.Layers)
            layer.Visible = active;
    }
}
