/*
 * Turns a look address into a texture: Draw splits and checks it, looks up the palette or skin
 * tone, and picks the layout size. Layer then prepares a clear canvas and runs the chosen drawing,
 * which for equipment goes through Equipment to ClothArt or RacketArt. An address that fails a
 * check gives null before a texture is made.
 */
using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Looks;

/// <summary>Draws the picture each look address names, as one layer of its texture layout; the rest of the layer stays clear.</summary>
/// <remarks>Layers are drawn at the final size: stacking pictures that need no scaling is several times faster.</remarks>
public static class ItemArt
{
    /// <summary>
    /// Scales the pixel size and the canvas together, so drawings keep using layout units whatever
    /// its value. At 1 a cloth layer is 512 by 1024 pixels.
    /// </summary>
    private const float Half = 1f;

    /// <summary>The picture for an address such as "equipment/tshirt/crew" or "looks/hair/curls", or null when the address names none.</summary>
    public static Texture? Draw(string address)
    {
        var parts = address.Split('/');
        if (parts.Length != 3)
            return null;
        var (group, type, name) = (parts[0], parts[1], parts[2]);
        // The suffix asks for an item's second picture and is cut off before the palette lookup:
        // "court-mask" becomes "court" with second set. Only shoes, headbands and armbands draw
        // differently for it.
        var second = name.EndsWith("-mask", StringComparison.Ordinal);
        if (second)
            name = name[..^5];

        // Skin and equipment names must have an entry in ItemPalettes, otherwise the result is
        // null. Hair and beard names go to SkinArt unchecked, so an unknown one still yields a
        // layer.
        return group switch
        {
            "looks" when type == "skin" && ItemPalettes.Skin.TryGetValue(name, out var tone) => Layer(SkinLayout.Size, canvas => SkinArt.Skin(canvas, name, tone)),
            "looks" when type == "hair" => Layer(SkinLayout.Size, canvas => SkinArt.Hair(canvas, name)),
            "looks" when type == "beard" => Layer(SkinLayout.Size, canvas => SkinArt.Beard(canvas, name)),
            "equipment" when ItemPalettes.Family(type) is { } family && family.TryGetValue(name, out var palette) =>
                Layer(type is "frame" or "string" or "dampener" or "grip" ? RacketLayout.Size : ClothLayout.Size, canvas => Equipment(canvas, type, name, palette, second)),
            _ => null,
        };
    }

    private static Texture Layer(System.Numerics.Vector2 size, Action<SKCanvas> draw) =>
        Texture.Draw((int)(size.X * Half), (int)(size.Y * Half), canvas =>
        {
            // Clearing comes first because layers are stacked, and whatever a drawing leaves
            // untouched must let the layers below show.
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Half);
            draw(canvas);
        });

    /// <summary>
    /// The cases match the types ItemPalettes.Family knows. A type added there but not here would
    /// give an empty layer, since there is no default case.
    /// </summary>
    private static void Equipment(SKCanvas canvas, string type, string name, Palette palette, bool second)
    {
        switch (type)
        {
            case "tshirt":
                ClothArt.Shirt(canvas, name, palette);
                break;
            case "shorts":
                ClothArt.Shorts(canvas, palette);
                break;
            case "socks":
                ClothArt.Socks(canvas, palette);
                break;
            case "shoes" when second:
                ClothArt.Sole(canvas, palette);
                break;
            case "shoes":
                ClothArt.Upper(canvas, palette);
                break;
            case "headband":
                ClothArt.Band(canvas, ClothLayout.Headband, palette, second);
                break;
            case "armband":
                ClothArt.Band(canvas, ClothLayout.Armband, palette, second);
                break;
            case "frame":
                RacketArt.Frame(canvas, palette);
                break;
            case "string":
                RacketArt.Strings(canvas, palette);
                break;
            case "dampener":
                RacketArt.Dampener(canvas, name, palette);
                break;
            case "grip":
                RacketArt.Grip(canvas, palette);
                break;
        }
    }
}
