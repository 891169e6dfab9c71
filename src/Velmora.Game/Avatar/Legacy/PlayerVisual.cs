using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Legacy;

/// <summary>An older way to give a character its look: one texture painted in memory, a skin tone with garments coloured by a region mask.</summary>
/// <remarks>Kept for scenes that carry it; nothing in the game's own flow uses it.</remarks>
public sealed class PlayerVisual
{
    private readonly Color[] pixMask;
    private Color[] playerPix = [];

    public PlayerVisual(IReadOnlyList<Texture> textureSkinTone, Texture playerMask, IReadOnlyList<MeshRenderer> playerRenderer)
    {
        TextureSkinTone = textureSkinTone;
        PlayerRenderer = playerRenderer;
        PlayerTexture = new PixelTexture(512, 512, alpha: false);
        pixMask = PixelTexture.Read(playerMask);
    }

    public IReadOnlyList<Texture> TextureSkinTone { get; }

    public IReadOnlyList<MeshRenderer> PlayerRenderer { get; }

    public PixelTexture PlayerTexture { get; }

    public void LoadBaseTexture(int id)
    {
        playerPix = PixelTexture.Read(TextureSkinTone[id]);
        PlayerTexture.SetPixels(playerPix);
    }

    public void SetClothColor(int clothId, Color color) => SetClothColor(PlayerTexture, clothId, color);

    public void SetClothColor(PixelTexture target, int clothId, Color color) => RegionMask.Tint(target.Pixels, pixMask, playerPix, clothId, color);

    public void SetClothColor(PixelTexture target, int clothId, Texture picture) => RegionMask.Copy(target.Pixels, pixMask, PixelTexture.Read(picture), clothId);

    public void ApplyVisual()
    {
        var texture = PlayerTexture.Apply();
        foreach (var renderer in PlayerRenderer)
            renderer.Material.Texture = texture;
    }
}
