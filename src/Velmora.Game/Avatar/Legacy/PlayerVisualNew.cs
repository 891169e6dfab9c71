using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Avatar.Legacy;

/// <summary>The older look with its own skin and cloth textures, hair and beard objects, eye patches and face shapes.</summary>
/// <remarks>It acts only by itself: once when made, and on two keys (headband, shuffle) that a scene may hand it. Nothing in the game's flow uses it.</remarks>
public sealed class PlayerVisualNew
{
    /// <summary>Face shape weights (0 to 100) for each skin tone.</summary>
    public static readonly IReadOnlyList<(float Asian, float Afro)> RaceBlends = [(100, 0), (0, 0), (0, 0), (50, 50), (0, 100), (0, 100)];

    private readonly Color[] pixMask;
    private readonly Color[] playerClothPix;
    private readonly PlayerVisualParts parts;
    private readonly Random random;

    public PlayerVisualNew(PlayerVisualParts parts, Random random, ILogger logger)
    {
        this.parts = parts;
        this.random = random;
        Hairs = [.. parts.HairParent.Children.OfType<Node3D>()];
        Beards = [.. parts.BeardParent.Children.OfType<Node3D>()];
        foreach (var hidden in Hairs.Concat(Beards))
            hidden.Active = false;

        SkinRenderer = [.. parts.EyesRenderer.Take(2), .. parts.SkinRenderers];
        logger.LogInformation("r1 {Count}", parts.ClothRenderers.Count);
        logger.LogInformation("r2 {Count}", SkinRenderer.Count);

        PlayerClothTexture = new PixelTexture(256, 512, alpha: false);
        PlayerSkinTexture = new PixelTexture(256, 512, alpha: false);
        pixMask = PixelTexture.Read(parts.PlayerMask);
        playerClothPix = PixelTexture.Read(parts.TextureClothBase);
    }

    public IReadOnlyList<Node3D> Hairs { get; }

    public IReadOnlyList<Node3D> Beards { get; }

    public IReadOnlyList<MeshRenderer> SkinRenderer { get; }

    public PixelTexture PlayerClothTexture { get; }

    public PixelTexture PlayerSkinTexture { get; }

    public Color HairColor { get; set; } = Color.Hex(0x4C4C4C);

    public int ActiveHairStyle { get; private set; }

    public bool HeadbandActive { get; private set; }

    public int ActiveBeard { get; private set; }

    /// <summary>Once a frame: the headband key flips the headband; the shuffle key draws a new hair, skin and kit.</summary>
    public void OnKeys(bool headbandKey, bool shuffleKey)
    {
        if (headbandKey)
        {
            HeadbandActive = !HeadbandActive;
            SetHairStyle(ActiveHairStyle);
        }

        if (!shuffleKey)
            return;
        SetHairStyle(random.Next(0, 13));
        SetSkinTexture(random.Next(0, parts.TextureSkinTone.Count));
        foreach (var region in (ReadOnlySpan<int>)[5, 7, 2, 0, 1, 4, 6])
            SetClothStyleColor(PlayerClothTexture, region, parts.TextureStyles[0]);
        UpdateClothMaterials();
        UpdateSkinMaterials();
    }

    public void SetHairStyle(int id)
    {
        if (Within(Hairs, ActiveHairStyle))
            Hairs[ActiveHairStyle].Active = false;
        ActiveHairStyle = id;
        if (!Within(Hairs, id))
            return;

        var hair = Hairs[id];
        hair.Active = true;
        if (id > 0 && FirstRenderer(hair) is { } renderer)
            renderer.Material.Color = HairColor;
        if (hair.Children is [Node3D headband, ..])
        {
            headband.Active = HeadbandActive;
            if (FirstRenderer(headband) is { } band)
                band.Material.Texture = PlayerClothTexture.Uploaded;
        }
    }

    public void UpdateHairStyle() => SetHairStyle(ActiveHairStyle);

    public void SetBeard(int id)
    {
        if (Within(Beards, ActiveBeard))
            Beards[ActiveBeard].Active = false;
        ActiveBeard = id;
        if (!Within(Beards, id))
            return;
        Beards[id].Active = true;
        if (ActiveHairStyle > 0 && FirstRenderer(Beards[id]) is { } renderer)
            renderer.Material.Color = HairColor;
    }

    /// <summary>The skin tone's base, its face shapes on the first three skinned meshes, and a random eye colour.</summary>
    public void SetSkinTexture(int id)
    {
        var (asian, afro) = RaceBlends[id];
        foreach (var skinned in parts.SkinnedMeshRenderers.Take(3))
        {
            skinned.SetBlendShapeWeight(1, asian);
            skinned.SetBlendShapeWeight(2, afro);
        }

        PlayerSkinTexture.SetPixels(PixelTexture.Read(parts.TextureSkinTone[id]));
        SetEyesColor(random.Next(0, parts.EyesTexture.Count));
    }

    /// <summary>Writes an eye patch into the skin texture at its fixed place near the top left.</summary>
    public void SetEyesColor(int id)
    {
        var first = parts.EyesTexture[0];
        var patch = PixelTexture.Read(parts.EyesTexture[id]);
        var (width, height) = (first.Width, first.Height);
        var top = PlayerSkinTexture.Height - height - 215;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (tx, ty) = (187 + x, top + y);
                if (tx < PlayerSkinTexture.Width && ty >= 0 && ty < PlayerSkinTexture.Height && (y * width) + x < patch.Length)
                    PlayerSkinTexture.Pixels[(ty * PlayerSkinTexture.Width) + tx] = patch[(y * width) + x];
            }
        }
    }

    /// <summary>The gradient form: every pixel of the region takes the gradient at the style mask's red.</summary>
    public void SetClothStyleColor(PixelTexture target, int clothId, Texture style)
    {
        var styles = PixelTexture.Read(style);
        for (var i = 0; i < target.Pixels.Length; i++)
        {
            if (RegionMask.InRegion(pixMask[i], clothId))
                target.Pixels[i] = parts.ColorGradient(styles[i].R);
        }
    }

    /// <summary>The colour form: where the style mask's red m is below 1, the pixel becomes (colour, 1 - m) times the cloth base.</summary>
    public void SetClothStyleColor(PixelTexture target, int clothId, Texture style, Color color)
    {
        var styles = PixelTexture.Read(style);
        for (var i = 0; i < target.Pixels.Length; i++)
        {
            var m = styles[i].R;
            if (RegionMask.InRegion(pixMask[i], clothId) && m < 1)
                target.Pixels[i] = RegionMask.Multiply(color with { A = 1 - m }, playerClothPix[i]);
        }
    }

    public void SetClothColor(int clothId, Color color) => SetClothColor(PlayerClothTexture, clothId, color);

    public void SetClothColor(PixelTexture target, int clothId, Color color) => RegionMask.Tint(target.Pixels, pixMask, playerClothPix, clothId, color);

    public void SetClothColor(PixelTexture target, int clothId, Texture picture) => RegionMask.Copy(target.Pixels, pixMask, PixelTexture.Read(picture), clothId);

    public void UpdateClothMaterials()
    {
        var texture = PlayerClothTexture.Apply();
        foreach (var renderer in parts.ClothRenderers)
            renderer.Material.Texture = texture;
        if (Within(Hairs, ActiveHairStyle) && Hairs[ActiveHairStyle].Children is [Node3D headband, ..] && FirstRenderer(headband) is { } band)
            band.Material.Texture = texture;
    }

    public void UpdateSkinMaterials()
    {
        var texture = PlayerSkinTexture.Apply();
        foreach (var renderer in SkinRenderer)
            renderer.Material.Texture = texture;
    }

    public void ApplyVisual() => UpdateClothMaterials();

    private static bool Within<T>(IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count;

    private static MeshRenderer? FirstRenderer(Node node) =>
        node as MeshRenderer ?? node.Descendants().OfType<MeshRenderer>().FirstOrDefault();
}

/// <summary>What a scene hands the older look: where its hairs and beards hang, its renderers and its pictures.</summary>
public sealed record PlayerVisualParts(
    Node HairParent,
    Node BeardParent,
    IReadOnlyList<MeshRenderer> EyesRenderer,
    IReadOnlyList<MeshRenderer> ClothRenderers,
    IReadOnlyList<MeshRenderer> SkinRenderers,
    IReadOnlyList<SkinnedMeshRenderer> SkinnedMeshRenderers,
    IReadOnlyList<Texture> EyesTexture,
    IReadOnlyList<Texture> TextureStyles,
    IReadOnlyList<Texture> TextureSkinTone,
    Texture TextureClothBase,
    Texture PlayerMask,
    Func<float, Color> ColorGradient);
