/*
 * Holds the colours and pattern of each item in one table per equipment type, plus the skin and
 * iris colours for faces. ItemArt and ItemPicture both reach the equipment tables through Family,
 * then look up the last part of the address, so one entry feeds both the worn texture and the list
 * picture. A missing key means no picture in either place. Keys are case-sensitive, and colours
 * are written as 0xRRGGBB without alpha. The tables are built once and exposed read-only.
 */
namespace Velmora.Game.Avatar.Looks;

/// <summary>The colours of every catalogue look, by the last part of its address; a family shares one drawing and differs here.</summary>
public static class ItemPalettes
{
    /// <summary>
    /// The keys "polo" and "tracksuit" also select extra drawing in ClothArt.Shirt, so renaming one
    /// would leave it with the ordinary chest badge.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Tshirt = new Dictionary<string, Palette>
    {
        ["cotton"] = new(0xF4F4F2, 0xD9DDE6, 0x6C4BE0, Pattern.Plain),
        ["crew"] = new(0x2F7BEA, 0x1D5BC0, 0xFFFFFF, Pattern.Band),
        ["aero"] = new(0x19A7A0, 0xD9FFF6, 0x0E5F5B, Pattern.Dots),
        ["polo"] = new(0xFFFFFF, 0x16103A, 0x16103A, Pattern.Panels),
        ["tracksuit"] = new(0x23305E, 0xCBF243, 0xCBF243, Pattern.Panels),
        ["storm"] = new(0x5F6B8A, 0xC7D2EA, 0x2A2350, Pattern.Zigzag),
        ["inferno"] = new(0x2A1A2E, 0xFF6A2B, 0xFFA63D, Pattern.Flames),
        ["champion"] = new(0x9752E7, 0xFFC94D, 0xFFC94D, Pattern.Sash),
    };

    /// <summary>
    /// A key need only be unique within its table, as the address's type picks the table first:
    /// "cotton" is also a shirt and "club" also a racket frame, each with its own colours.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Shorts = new Dictionary<string, Palette>
    {
        ["cotton"] = new(0x2A2350, 0x3B3470, 0xFFFFFF, Pattern.Plain),
        ["club"] = new(0x16103A, 0xFFFFFF, 0xFFFFFF, Pattern.Panels),
        ["flex"] = new(0x3E4A61, 0x19A7A0, 0x19A7A0, Pattern.Panels),
        ["pleat"] = new(0xF6F6F2, 0xE0E0DA, 0x8992B5, Pattern.Pinstripe),
        ["sprint"] = new(0x2F7BEA, 0xFFFFFF, 0x16103A, Pattern.Hoops),
        ["phantom"] = new(0x141418, 0x9752E7, 0x9752E7, Pattern.Zigzag),
        ["monarch"] = new(0x6A1F8F, 0xFFC94D, 0xFFC94D, Pattern.Dots),
    };

    /// <summary>
    /// On the athlete the pattern shows on the cuff only, while the list picture fills the whole
    /// sock outline with it. A repeated key would silently replace the earlier entry, because these
    /// initialisers assign by index.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Socks = new Dictionary<string, Palette>
    {
        ["ankle"] = new(0xFFFFFF, 0xE6E6E6, 0xB9BECF, Pattern.Plain),
        ["crew"] = new(0xFFFFFF, 0x2F7BEA, 0x2F7BEA, Pattern.Hoops),
        ["cushion"] = new(0xEDEEF2, 0x19A7A0, 0x19A7A0, Pattern.Band),
        ["arch"] = new(0x2A2350, 0xFFFFFF, 0xFFFFFF, Pattern.Band),
        ["stride"] = new(0xFFFFFF, 0x6C4BE0, 0xE5484D, Pattern.Hoops),
        ["volt"] = new(0xCBF243, 0x16103A, 0x16103A, Pattern.Zigzag),
        ["zenith"] = new(0x16103A, 0xFFC94D, 0xFFC94D, Pattern.Hoops),
    };

    /// <summary>
    /// One entry colours two textures: the upper is filled with the base, and the sole, asked for
    /// with the "-mask" suffix, with the trim and an accent edge. A change to the trim therefore
    /// recolours the whole sole.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Shoes = new Dictionary<string, Palette>
    {
        ["canvas"] = new(0xF3F1EA, 0xCFCBC0, 0xE9E3D5, Pattern.Plain),
        ["court"] = new(0xFFFFFF, 0x2F7BEA, 0xE8ECF5, Pattern.Band),
        ["clay"] = new(0xFFFFFF, 0xD2673A, 0xC9522A, Pattern.Band),
        ["glide"] = new(0x2A2350, 0x19A7A0, 0xF2F2F2, Pattern.Band),
        ["rocket"] = new(0xE5484D, 0xFFFFFF, 0xFFFFFF, Pattern.Zigzag),
        ["falcon"] = new(0x16103A, 0xCBF243, 0xCBF243, Pattern.Flames),
        ["apex"] = new(0xFFFFFF, 0xFFA63D, 0x9752E7, Pattern.Sash),
    };

    /// <summary>
    /// The first picture paints the full palette; the second uses only the trim, for its edges and
    /// emblem. A trim close to the base, as in "plain", makes that second picture faint.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Headband = new Dictionary<string, Palette>
    {
        ["plain"] = new(0xFFFFFF, 0xE8E8E8, 0xDADADA, Pattern.Plain),
        ["stripe"] = new(0xFFFFFF, 0x2F7BEA, 0x2F7BEA, Pattern.Band),
        ["sweat"] = new(0x19A7A0, 0xFFFFFF, 0xFFFFFF, Pattern.Plain),
        ["wave"] = new(0x2F7BEA, 0xFFFFFF, 0xFFFFFF, Pattern.Zigzag),
        ["laurel"] = new(0xFFFFFF, 0x2E9E5B, 0x2E9E5B, Pattern.Dots),
        ["blaze"] = new(0x2A1A2E, 0xFF6A2B, 0xFFA63D, Pattern.Flames),
        ["royal"] = new(0x6A1F8F, 0xFFC94D, 0xFFC94D, Pattern.Band),
    };

    /// <summary>
    /// Drawn by the same method as the headbands, in another region. "plain" and "regal" repeat the
    /// colours of the headbands "plain" and "royal", so change both tables to keep such a pair
    /// matching. The key "grip" does not clash with the equipment type of that name, which is
    /// looked up separately.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Armband = new Dictionary<string, Palette>
    {
        ["plain"] = new(0xFFFFFF, 0xE8E8E8, 0xDADADA, Pattern.Plain),
        ["duo"] = new(0xFFFFFF, 0xE5484D, 0xE5484D, Pattern.Band),
        ["grip"] = new(0x2A2350, 0x8992B5, 0x8992B5, Pattern.Pinstripe),
        ["flash"] = new(0xCBF243, 0x16103A, 0x16103A, Pattern.Zigzag),
        ["ivory"] = new(0xF5EEDC, 0xC9B98D, 0xC9B98D, Pattern.Hoops),
        ["ember"] = new(0x2A1A2E, 0xFF6A2B, 0xFFA63D, Pattern.Flames),
        ["regal"] = new(0x6A1F8F, 0xFFC94D, 0xFFC94D, Pattern.Band),
    };

    /// <summary>
    /// Painted by RacketArt on the racket layout instead of the cloth one. In the list pictures
    /// frames and strings share one outline, so only the palette tells them apart.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Frame = new Dictionary<string, Palette>
    {
        ["rookie"] = new(0x8992B5, 0xFFFFFF, 0x2A2350, Pattern.Plain),
        ["club"] = new(0x2F7BEA, 0xFFFFFF, 0x16103A, Pattern.Band),
        ["arc"] = new(0xFFFFFF, 0x19A7A0, 0x19A7A0, Pattern.Hoops),
        ["tempest"] = new(0xE5484D, 0x16103A, 0x16103A, Pattern.Zigzag),
        ["halo"] = new(0xF4F4F4, 0xCBF243, 0x2A2350, Pattern.Panels),
        ["vanta"] = new(0x141418, 0x9752E7, 0x9752E7, Pattern.Pinstripe),
        ["sovereign"] = new(0x16103A, 0xFFC94D, 0xFFC94D, Pattern.Sash),
    };

    /// <summary>
    /// Inside this class the name String means this table and hides the framework's type, so write
    /// the lowercase keyword when the type is meant.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> String = new Dictionary<string, Palette>
    {
        ["nylon"] = new(0xF2F2EE, 0xD6D6D0, 0xB9B9B0, Pattern.Plain),
        ["syngut"] = new(0xF3E6BE, 0xD8C48E, 0xB79E5D, Pattern.Plain),
        ["poly"] = new(0xCBF243, 0x9CC21C, 0x7C9A12, Pattern.Plain),
        ["hexa"] = new(0x2F7BEA, 0xFFFFFF, 0x1D5BC0, Pattern.Dots),
        ["silk"] = new(0xFFFFFF, 0xF4B9D3, 0xE58AB3, Pattern.Pinstripe),
        ["venom"] = new(0x2E9E5B, 0x141418, 0x141418, Pattern.Zigzag),
        ["aurora"] = new(0xB7F0FF, 0x9752E7, 0xFF7AC8, Pattern.Band),
    };

    /// <summary>
    /// ItemArt hands the key to RacketArt.Dampener along with the palette, so it is more than a
    /// lookup name there. The list picture uses the palette alone, on the same disc for every
    /// dampener.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Dampener = new Dictionary<string, Palette>
    {
        ["button"] = new(0xE5484D, 0xFFFFFF, 0xB52F35, Pattern.Plain),
        ["smile"] = new(0xFFD23F, 0x2A2350, 0xE0A800, Pattern.Plain),
        ["worm"] = new(0x2E9E5B, 0xCBF243, 0x1E6E3F, Pattern.Hoops),
        ["pulse"] = new(0x2F7BEA, 0xFFFFFF, 0x1D5BC0, Pattern.Zigzag),
        ["crown"] = new(0xFFC94D, 0xFFFFFF, 0xC78A00, Pattern.Plain),
        ["flame"] = new(0xFF6A2B, 0xFFD23F, 0xC9391A, Pattern.Flames),
        ["star"] = new(0x9752E7, 0xFFC94D, 0x6A1F8F, Pattern.Dots),
    };

    /// <summary>
    /// ItemPicture has no outline case for grips; they take its default shape, a slightly tapering
    /// bar.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette> Grip = new Dictionary<string, Palette>
    {
        ["leather"] = new(0x8A5A36, 0x6B4226, 0x3E2514, Pattern.Pinstripe),
        ["tacky"] = new(0xFFFFFF, 0xDADCE4, 0x2A2350, Pattern.Pinstripe),
        ["dry"] = new(0x2A2350, 0x19A7A0, 0x19A7A0, Pattern.Pinstripe),
        ["cushion"] = new(0x8992B5, 0xFFFFFF, 0x16103A, Pattern.Dots),
        ["cobra"] = new(0x2E9E5B, 0x141418, 0xCBF243, Pattern.Zigzag),
        ["onyx"] = new(0x141418, 0x9752E7, 0x9752E7, Pattern.Pinstripe),
        ["titan"] = new(0x16103A, 0xFFC94D, 0xFFC94D, Pattern.Hoops),
    };

    /// <summary>Skin tones: the body colour, a warmer shade for ears, lips and cheeks, and a brow colour for a face without hair.</summary>
    public static readonly IReadOnlyDictionary<string, (uint Tone, uint Warm, uint Lips)> Skin = new Dictionary<string, (uint, uint, uint)>
    {
        // The third value colours the lips: ItemPicture fills the upper lip with it as it stands
        // and the lower at 1.05 times, so red 0xD6 (214) becomes 224. Keep "olive", which hair,
        // beard and hair colour pictures use as their face and index without a check. The names
        // also choose the freckles and marks, and their length seeds the freckles' positions. A
        // new skin needs an entry in Iris too, or it gets DefaultIris.
        ["porcelain"] = (0xF0CFBA, 0xE7B69E, 0xD68A80),
        ["fair"] = (0xEFC9A8, 0xE2AE8C, 0xCC7F72),
        ["olive"] = (0xD6A97C, 0xC48F63, 0xB06E5E),
        ["tan"] = (0xC08A5E, 0xAA7349, 0x98594A),
        ["brown"] = (0x8D5A38, 0x7A4A2C, 0x6A3A2E),
        ["deep"] = (0x5E3A25, 0x4E2F1D, 0x4A2A22),
    };

    /// <summary>The irises that go with each skin: grey-blue and green for the fairest, through hazel, to dark brown.</summary>
    public static readonly IReadOnlyDictionary<string, uint> Iris = new Dictionary<string, uint>
    {
        ["porcelain"] = 0x5B84A8,
        ["fair"] = 0x6C8048,
        ["olive"] = 0x8A6434,
        ["tan"] = 0x6A4526,
        ["brown"] = 0x45291A,
        ["deep"] = 0x301C12,
    };

    /// <summary>The iris of an athlete not dressed yet.</summary>
    public const uint DefaultIris = 0x6A4528;

    /// <summary>Which drawing and palettes each equipment type uses, by the type's folder in the addresses.</summary>
    public static IReadOnlyDictionary<string, Palette>? Family(string type) => type switch
    {
        "tshirt" => Tshirt,
        "shorts" => Shorts,
        "socks" => Socks,
        "shoes" => Shoes,
        "headband" => Headband,
        "armband" => Armband,
        "frame" => Frame,
        "string" => String,
        "dampener" => Dampener,
        "grip" => Grip,
        _ => null,
    };
}
