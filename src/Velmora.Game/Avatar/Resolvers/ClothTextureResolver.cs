/*
 * Keeps the nine picture layers that make up one cloth texture on a single canvas sized by
 * ClothLayout. The constructor adds the layers once; afterwards the setters only swap the image on
 * a layer, and SetActive shows or hides the whole set. Headband, armband and shoes spread over two
 * layers each, so their setters take a pair, while the other garments take one picture.
 */
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Resolvers;

/// <summary>The canvas of one side's cloth texture: each garment's pictures over its own regions.</summary>
/// <remarks>No ground layer: every region the meshes use is drawn by some garment, and each layer costs a full pass.</remarks>
public sealed class ClothTextureResolver
{
    public ClothTextureResolver()
    {
        // Canvas has its own initialiser, which runs before this body, so it already exists when
        // the layers are added.
        ImageTShirt = Canvas.Add();
        ImageShorts = Canvas.Add();
        ImageSocks = Canvas.Add();
        ImageShoes1 = Canvas.Add();
        ImageShoes2 = Canvas.Add();
        ImageHeadband1 = Canvas.Add();
        ImageHeadband2 = Canvas.Add();
        ImageArmband1 = Canvas.Add();
        ImageArmband2 = Canvas.Add();
    }

    public TextureLayers Canvas { get; } = new((int)ClothLayout.Size.X, (int)ClothLayout.Size.Y);

    public TextureLayer ImageHeadband1 { get; }

    public TextureLayer ImageHeadband2 { get; }

    public TextureLayer ImageTShirt { get; }

    public TextureLayer ImageArmband1 { get; }

    public TextureLayer ImageArmband2 { get; }

    public TextureLayer ImageShorts { get; }

    public TextureLayer ImageSocks { get; }

    public TextureLayer ImageShoes1 { get; }

    public TextureLayer ImageShoes2 { get; }

    /// <summary>
    /// Both layers are assigned on each call, so passing null for one clears that picture instead
    /// of keeping the previous one.
    /// </summary>
    public void SetHeadband(Texture? first, Texture? second) => (ImageHeadband1.Image, ImageHeadband2.Image) = (first, second);

    public void SetArmband(Texture? first, Texture? second) => (ImageArmband1.Image, ImageArmband2.Image) = (first, second);

    public void SetShoes(Texture? first, Texture? second) => (ImageShoes1.Image, ImageShoes2.Image) = (first, second);

    public void SetTShirt(Texture? texture) => ImageTShirt.Image = texture;

    public void SetShorts(Texture? texture) => ImageShorts.Image = texture;

    public void SetSocks(Texture? texture) => ImageSocks.Image = texture;

    public void SetActive(bool active)
    {
        foreach (var layer in Canvas.Layers)
            layer.Visible = active;
    }
}
