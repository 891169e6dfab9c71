/*
 * Turns a catalogue entry, tier or index into a sprite by building SVG text in code or reading it
 * from the art files. A public member picks a cache name and passes a function that makes the SVG;
 * Cached runs it only when the name is new, and keeps the sprite in Drawn, the one piece of
 * changing state here. Item keeps its sprites in the same dictionary but fills it itself, since
 * its source is an image and not SVG. The private drawing methods only return strings: some give
 * fragments, which the others join and pass to Svg for the common 128 by 128 frame.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Shop.Common;

/// <summary>
/// The pictures of everything these screens sell or show: packs, boosters, bags, cards, offers, sponsors, coaches and trainings.
/// Each family is one drawing that differs by palette and pattern; every picture is drawn once per game.
/// </summary>
public static class ShopArt
{
    /// <summary>
    /// Sprites by cache name, compared character by character. All families share this one
    /// dictionary, so their names are kept apart by a prefix such as "coins-" or by a folder such
    /// as "cards/".
    /// </summary>
    private static readonly GameLocal<Dictionary<string, Sprite>> Drawn = new(() => new(StringComparer.Ordinal));

    /// <summary>Main, dark and light tone of each palette the families draw from.</summary>
    private static readonly (string Main, string Dark, string Light)[] Palettes =
    [
        ("#2F7BEA", "#1C56AD", "#8DBBF7"), ("#E5484D", "#A8262B", "#F59A9D"), ("#19A7A0", "#0D6F6A", "#7FDCD6"),
        ("#FFA63D", "#C8701A", "#FFD39C"), ("#9752E7", "#6330A8", "#C9A2F5"), ("#00AC5A", "#007A3F", "#7EDDAA"),
        ("#FF4D6D", "#B8263F", "#FFA3B4"), ("#2B2262", "#16103A", "#6C5FB8"),
    ];

    /// <summary>A coin pack: a stack that grows with its tier, 0 the smallest.</summary>
    public static Sprite CoinPack(int tier) => Cached($"coins-{tier}", () => Pile(tier, Coin));

    /// <summary>
    /// Follows the same tiers and layout as the coins; the prefix keeps gem tier 2 from being
    /// answered with coin tier 2.
    /// </summary>
    public static Sprite GemPack(int tier) => Cached($"gems-{tier}", () => Pile(tier, Gem));

    /// <summary>
    /// Differs from the other two piles only in its prefix and in the piece drawn.
    /// </summary>
    public static Sprite ConditionPack(int tier) => Cached($"condition-{tier}", () => Pile(tier, Bolt));

    /// <summary>The art of the interface's own sheets: a booster, a bag or a card back.</summary>
    public static Sprite Booster(int iconIndex) => Ui("boosters/" + Pick(UI.Sprites.UiSprites.BoosterIcons, iconIndex));

    /// <summary>A bag's picture, by its rarity: the free and the first lesson's bags look like the basic one.</summary>
    public static Sprite Lootbag(LootbagItem bag) => Ui("lootbags/" + Pick(UI.Sprites.UiSprites.CardIcons.Select(name => "cards-" + name).ToArray(), (int)bag.rarity));

    /// <summary>
    /// The rarity's number is the index into the icon names, so the order of those names has to
    /// follow the enum.
    /// </summary>
    public static Sprite CardBack(RarityEnum rarity) => Ui("cards/" + Pick(UI.Sprites.UiSprites.CardIcons, (int)rarity));

    /// <summary>
    /// Shares the cache entry "coins-0" with the smallest pack, so it is the single large coin, not
    /// a small pile.
    /// </summary>
    public static Sprite Coins => CoinPack(0);

    /// <summary>
    /// One large gem, the same sprite as the smallest gem pack.
    /// </summary>
    public static Sprite Gems => GemPack(0);

    /// <summary>
    /// One large bolt badge, the same sprite as the smallest condition pack.
    /// </summary>
    public static Sprite Condition => ConditionPack(0);

    /// <summary>The bullseye game's target, rings round a bull with a ball in it.</summary>
    public static Sprite Target => Cached("target", () => Svg(
        "<ellipse cx='64' cy='116' rx='40' ry='7' fill='#0B0820' fill-opacity='0.18'/>" +
        "<circle cx='64' cy='62' r='52' fill='#FFFFFF'/><circle cx='64' cy='62' r='42' fill='#E5484D'/><circle cx='64' cy='62' r='32' fill='#FFFFFF'/>" +
        "<circle cx='64' cy='62' r='22' fill='#E5484D'/><circle cx='64' cy='62' r='11' fill='#FFC83D'/>" +
        "<circle cx='76' cy='52' r='10' fill='#D7F04A'/><path d='M69 46 C74 50 74 55 69 59' fill='none' stroke='#FFFFFF' stroke-width='2.5'/>" +
        "<path d='M22 40 C30 22 46 12 64 10' fill='none' stroke='#FFFFFF' stroke-opacity='0.6' stroke-width='5' stroke-linecap='round'/>"));

    /// <summary>An offer's picture: a gift box in the offer's palette, or the screen with no advert for the ads removal.</summary>
    public static Sprite Offer(SpecialOfferItem offer) => offer.product == BillingProductEnum.OFFER_ADS_REMOVE
        ? Cached("offer-noads", NoAds)
        : Cached("offer-" + offer.uid, () => Gift(Palette(offer.uid)));

    /// <summary>A sponsor's logo: an emblem whose shape and symbol follow its place in the catalogue.</summary>
    public static Sprite Sponsor(int index) => Cached($"sponsor-{index}", () => Emblem(index));

    /// <summary>A coach's portrait: the same bust in the coach's own skin, hair and shirt.</summary>
    public static Sprite Coach(int index, RarityEnum rarity) => Cached($"coach-{index}", () => Bust(index, rarity));

    /// <summary>A training's picture, by the stat it raises (the order of the stat icons) and its rarity.</summary>
    public static Sprite Training(int statIcon, RarityEnum rarity) => Cached($"training-{statIcon}-{rarity}", () => Drill(statIcon, rarity));

    /// <summary>An equipment item's picture, as the player's screens draw it; a card back when the item has none.</summary>
    public static Sprite Item(State.Catalogue.Equipment.UpgradeableCustomizationItem item)
    {
        // Works on the dictionary directly because Cached accepts only SVG text, while an item's
        // picture arrives as a finished image.
        var drawn = Drawn.Value;
        var key = "item-" + item.uid;
        if (drawn.TryGetValue(key, out var sprite))
            return sprite;
        var texture = Avatar.Looks.ItemPicture.For(item);
        // The result is stored under the item's own name even when it is the card back, so an item
        // without a texture is looked up once and not again on later calls. CardBack may add its
        // own entry to the same dictionary on the way.
        return drawn[key] = texture is null ? CardBack(item.rarity) : Sprite.FromImage(key, texture.Image);
    }

    /// <summary>
    /// Makes a new widget on each call around the sprite it is given, so one cached sprite can
    /// stand in several places. The box is a square of the given size, the picture keeps its
    /// proportions inside it, and it is no target for taps.
    /// </summary>
    public static Image Picture(Sprite sprite, float size) =>
        new(sprite) { SizeDelta = new Vector2(size), PreserveAspect = true, RaycastTarget = false };

    /// <summary>
    /// An index out of range takes the nearest name: -1 gives the first, and 9 of 4 names gives the
    /// last. The array must not be empty, as Math.Clamp throws when its upper bound of -1 lies
    /// below 0.
    /// </summary>
    private static string Pick(string[] names, int index) => names[Math.Clamp(index, 0, names.Length - 1)];

    /// <summary>
    /// The path is both the cache name and the place of the file, which is read only when the name
    /// is not in the dictionary yet.
    /// </summary>
    private static Sprite Ui(string path) => Cached(path, () => Content.ReadText($"art/ui/{path}.svg"));

    /// <summary>
    /// The name alone decides which picture comes back: when it is known, the function is not
    /// called and whatever it would have drawn is not looked at.
    /// </summary>
    private static Sprite Cached(string name, Func<string> svg)
    {
        var drawn = Drawn.Value;
        // The entry is written after the SVG has been made and turned into a sprite, so an
        // exception on the way stores nothing and the next call tries again.
        if (!drawn.TryGetValue(name, out var sprite))
            drawn[name] = sprite = Sprite.FromSvg(name, svg());
        return sprite;
    }

    /// <summary>
    /// Picks a palette from the text itself, so an offer keeps its colours without a field for
    /// them. The hash is worked out by hand because .NET's string.GetHashCode differs from one
    /// process to the next. Adding or reordering palettes recolours the offers and the sponsors.
    /// </summary>
    private static (string Main, string Dark, string Light) Palette(string key)
    {
        var hash = 0;
        // For "ab" this gives 97 * 31 + 98 = 3105, and 3105 % 8 = 1, the second palette.
        foreach (var c in key)
            hash = (hash * 31) + c;
        // A long key can overflow into a negative hash, whose remainder would be a negative index.
        // The cast to uint prevents that: -1 becomes 4294967295, which gives 7.
        return Palettes[(int)((uint)hash % Palettes.Length)];
    }

    /// <summary>
    /// Adds the leading # that SVG expects before a hex colour.
    /// </summary>
    private static string Hex(Color color) => "#" + color.ToHex();

    /// <summary>
    /// Writes at most two decimals with a point, whatever the player's language. A decimal comma
    /// would break the paths, because SVG reads a comma as a separator between two numbers.
    /// </summary>
    private static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the coordinate system that all the drawing methods count in: 0 to 128 both ways, with y
    /// growing downwards. The body goes in as it is, so it must be well-formed markup.
    /// </summary>
    private static string Svg(string body) => $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 128 128'>{body}</svg>";

    /// <summary>
    /// The piece function gets a centre and a radius and returns a fragment, so coins, gems and
    /// bolts share one layout. The shadow comes first in the body and lies under the pieces.
    /// </summary>
    private static string Pile(int tier, Func<float, float, float, string> piece)
    {
        // Pieces in rows from the back: one, then two, three; the larger tiers add pieces.
        (float X, float Y)[] places =
        [
            (64, 74), (42, 80), (86, 80), (64, 56), (30, 62), (98, 62), (50, 40), (78, 40), (64, 92),
        ];
        // Tier 0 gives 1 piece, tier 1 gives 3, tier 2 gives 5 and tier 3 gives 7. From tier 4 on
        // it stays at 9, the number of places, and a negative tier gives 1.
        var count = Math.Clamp(1 + (tier * 2), 1, places.Length);
        // A lone piece is drawn larger to fill the picture; several use radius 26, so that the
        // lowest, at y 92, ends at 118, inside the frame.
        var size = count == 1 ? 40f : 26f;
        // SVG paints later elements over earlier ones, so sorting by y puts the lower pieces in
        // front. The places are taken before the sort, so their order in the array decides which
        // pieces a tier has.
        var body = string.Concat(places.Take(count).OrderBy(p => p.Y).Select(p => piece(p.X, p.Y, size)));
        return Svg($"<ellipse cx='64' cy='112' rx='46' ry='8' fill='#0B0820' fill-opacity='0.18'/>{body}");
    }

    /// <summary>
    /// The darker disc, set lower by 0.18 of the radius, shows below the face as the coin's edge:
    /// 7.2 units at radius 40. Every measure scales with the radius, so both sizes keep the same
    /// proportions.
    /// </summary>
    private static string Coin(float x, float y, float r) =>
        $"<circle cx='{F(x)}' cy='{F(y + (r * 0.18f))}' r='{F(r)}' fill='#D99414'/><circle cx='{F(x)}' cy='{F(y)}' r='{F(r)}' fill='#FFC83D'/>" +
        $"<circle cx='{F(x)}' cy='{F(y)}' r='{F(r * 0.66f)}' fill='none' stroke='#E5A21E' stroke-width='{F(r * 0.14f)}'/>" +
        $"<path d='M{F(x - (r * 0.6f))} {F(y - (r * 0.45f))} A{F(r * 0.8f)} {F(r * 0.8f)} 0 0 1 {F(x + (r * 0.2f))} {F(y - (r * 0.78f))}' fill='none' stroke='#FFE9A8' stroke-width='{F(r * 0.14f)}' stroke-linecap='round'/>";

    /// <summary>
    /// The full outline is painted first, then the dark lower part and two lighter facets over it,
    /// so their order matters. At (64, 74) with radius 40 the top is at y 34, the widest line at 62
    /// and the tip at 114.
    /// </summary>
    private static string Gem(float x, float y, float r) =>
        $"<path d='M{F(x - r)} {F(y - (r * 0.3f))} L{F(x - (r * 0.5f))} {F(y - r)} H{F(x + (r * 0.5f))} L{F(x + r)} {F(y - (r * 0.3f))} L{F(x)} {F(y + r)} Z' fill='#2F7BEA'/>" +
        $"<path d='M{F(x - r)} {F(y - (r * 0.3f))} H{F(x + r)} L{F(x)} {F(y + r)} Z' fill='#1C56AD'/>" +
        $"<path d='M{F(x - (r * 0.5f))} {F(y - r)} L{F(x - (r * 0.2f))} {F(y - (r * 0.3f))} H{F(x - r)} Z' fill='#8DBBF7'/>" +
        $"<path d='M{F(x - (r * 0.2f))} {F(y - (r * 0.3f))} L{F(x)} {F(y + r)} L{F(x - (r * 0.55f))} {F(y - (r * 0.3f))} Z' fill='#5C9BF2'/>";

    /// <summary>
    /// The lighter disc is smaller and a little raised, which leaves a rim thicker below than
    /// above: at radius 40, 8.8 units against 2.4.
    /// </summary>
    private static string Bolt(float x, float y, float r) =>
        $"<circle cx='{F(x)}' cy='{F(y)}' r='{F(r)}' fill='#00AC5A'/><circle cx='{F(x)}' cy='{F(y - (r * 0.08f))}' r='{F(r * 0.86f)}' fill='#2BD07F'/>" +
        $"<path d='M{F(x + (r * 0.12f))} {F(y - (r * 0.7f))} L{F(x - (r * 0.42f))} {F(y + (r * 0.1f))} H{F(x - (r * 0.02f))} L{F(x - (r * 0.16f))} {F(y + (r * 0.7f))} L{F(x + (r * 0.42f))} {F(y - (r * 0.1f))} H{F(x + (r * 0.02f))} Z' fill='#FFFFFF'/>";

    /// <summary>
    /// Only the three palette tones vary; ribbon, bow and dots are fixed. The main rectangle is 8
    /// units shorter than the dark one behind it, which leaves a shaded band at the foot.
    /// </summary>
    private static string Gift((string Main, string Dark, string Light) p) => Svg(
        "<ellipse cx='64' cy='114' rx='44' ry='7' fill='#0B0820' fill-opacity='0.18'/>" +
        $"<rect x='22' y='54' width='84' height='58' rx='8' fill='{p.Dark}'/><rect x='22' y='54' width='84' height='50' rx='8' fill='{p.Main}'/>" +
        $"<rect x='16' y='40' width='96' height='22' rx='7' fill='{p.Light}'/><rect x='56' y='40' width='16' height='72' fill='#FFC83D'/>" +
        "<path d='M64 40 C52 18 28 22 38 36 C42 41 54 41 64 40 Z M64 40 C76 18 100 22 90 36 C86 41 74 41 64 40 Z' fill='#FFC83D' stroke='#D99414' stroke-width='3'/>" +
        "<circle cx='40' cy='76' r='5' fill='#FFFFFF' fill-opacity='0.55'/><circle cx='90' cy='92' r='4' fill='#FFFFFF' fill-opacity='0.45'/>");

    /// <summary>
    /// Takes no palette, so one cache name is enough. The ring and the slash come last, to cross
    /// out the screen and the play sign under them.
    /// </summary>
    private static string NoAds() => Svg(
        "<rect x='14' y='26' width='100' height='70' rx='12' fill='#2B2262'/><rect x='22' y='34' width='84' height='54' rx='6' fill='#6C4BE0'/>" +
        "<path d='M52 104 H76 L80 114 H48 Z' fill='#16103A'/><path d='M54 48 L80 61 L54 74 Z' fill='#FFFFFF'/>" +
        "<circle cx='64' cy='61' r='34' fill='none' stroke='#FF4D6D' stroke-width='9'/><path d='M40 37 L88 85' stroke='#FF4D6D' stroke-width='9' stroke-linecap='round'/>");

    /// <summary>
    /// Palettes and symbols number eight and shapes four, so the emblems repeat after eight: index
    /// 8 looks like index 0. Index 5 takes the sixth palette, the circle and the leaf. The index
    /// must not be negative, since the remainder would be too.
    /// </summary>
    private static string Emblem(int index)
    {
        var p = Palettes[index % Palettes.Length];
        // In the shapes {0} is the dark rim and {1} the main tone inside it.
        string[] shapes =
        [
            "<path d='M64 8 L112 26 V62 C112 90 90 112 64 120 C38 112 16 90 16 62 V26 Z' fill='{0}'/><path d='M64 18 L102 32 V62 C102 84 85 102 64 109 C43 102 26 84 26 62 V32 Z' fill='{1}'/>",
            "<circle cx='64' cy='64' r='56' fill='{0}'/><circle cx='64' cy='64' r='46' fill='{1}'/>",
            "<path d='M64 6 L114 35 V93 L64 122 L14 93 V35 Z' fill='{0}'/><path d='M64 17 L104 40 V88 L64 111 L24 88 V40 Z' fill='{1}'/>",
            "<rect x='10' y='22' width='108' height='84' rx='30' fill='{0}'/><rect x='20' y='32' width='88' height='64' rx='22' fill='{1}'/>",
        ];
        // The placeholders mean other tones here than in the shapes: {1} is the dark one, used for
        // the leaf's vein, and {2} the light one, used for the mountain's peak.
        string[] symbols =
        [
            // A bird in flight, a wave, a star, a bolt, a crown, a leaf, a sun, a mountain.
            "<path d='M28 70 C44 52 56 56 64 66 C72 50 88 42 104 48 C88 52 78 62 72 76 C62 70 48 66 28 70 Z' fill='#FFFFFF'/>",
            "<path d='M26 72 C38 56 50 56 58 66 C66 76 78 76 90 62 C96 56 100 56 104 58 C96 80 78 90 64 82 C52 74 40 72 26 80 Z' fill='#FFFFFF'/>",
            "<path d='M64 32 L73 54 L97 55 L78 70 L85 93 L64 80 L43 93 L50 70 L31 55 L55 54 Z' fill='#FFFFFF'/>",
            "<path d='M70 28 L42 70 H62 L56 100 L86 56 H66 Z' fill='#FFFFFF'/>",
            "<path d='M34 84 L30 46 L48 62 L64 38 L80 62 L98 46 L94 84 Z' fill='#FFFFFF'/><rect x='34' y='88' width='60' height='8' rx='4' fill='#FFFFFF'/>",
            "<path d='M36 92 C36 60 60 38 96 34 C94 70 72 94 36 92 Z' fill='#FFFFFF'/><path d='M40 88 L78 52' stroke='{1}' stroke-width='4'/>",
            "<circle cx='64' cy='64' r='16' fill='#FFFFFF'/><path d='M64 30 V40 M64 88 V98 M30 64 H40 M88 64 H98 M40 40 L47 47 M81 81 L88 88 M88 40 L81 47 M47 81 L40 88' stroke='#FFFFFF' stroke-width='6' stroke-linecap='round'/>",
            "<path d='M24 92 L52 46 L66 66 L78 52 L104 92 Z' fill='#FFFFFF'/><path d='M52 46 L60 58 L46 58 Z' fill='{2}'/>",
        ];
        var shape = string.Format(CultureInfo.InvariantCulture, shapes[index % shapes.Length], p.Dark, p.Main);
        var symbol = string.Format(CultureInfo.InvariantCulture, symbols[(index / 1) % symbols.Length], p.Light, p.Dark, p.Light);
        // The shine goes on last, over both shape and symbol.
        return Svg(shape + symbol + $"<path d='M34 30 C44 22 56 20 66 20' fill='none' stroke='{p.Light}' stroke-width='5' stroke-linecap='round'/>");
    }

    /// <summary>
    /// Skin and hair repeat every five coaches and the cap every two, so the bust, shirt aside,
    /// repeats after ten: coach 5 has the skin and hair colour of coach 0 but wears a cap.
    /// </summary>
    private static string Bust(int index, RarityEnum rarity)
    {
        string[] skins = ["#F2C9A0", "#C98E62", "#8D5A3B", "#EBB58F", "#5E3A25"];
        string[] hairs = ["#3B2A20", "#1E1A18", "#B0732E", "#8C8C8C", "#E0C27A"];
        // The shirt, and the cap if there is one, take the rarity's tone; a value outside 0 to 4
        // takes the nearest of the five.
        var shirt = Theme.Rarity[Math.Clamp((int)rarity, 0, 4)];
        var skin = skins[index % skins.Length];
        // Steps of three through five colours give 0, 3, 1, 4, 2, so each colour is used once per
        // round and the pairs with the skins don't simply run in parallel.
        var hair = hairs[(index * 3) % hairs.Length];
        var cap = index % 2 == 1;
        var head = $"<ellipse cx='64' cy='52' rx='24' ry='28' fill='{skin}'/>" +
            $"<ellipse cx='40' cy='54' rx='5' ry='8' fill='{skin}'/><ellipse cx='88' cy='54' rx='5' ry='8' fill='{skin}'/>" +
            "<ellipse cx='55' cy='52' rx='3' ry='3.6' fill='#2A2350'/><ellipse cx='73' cy='52' rx='3' ry='3.6' fill='#2A2350'/>" +
            $"<path d='M50 44 L59 42 M69 42 L78 44' stroke='{hair}' stroke-width='3' stroke-linecap='round'/>" +
            "<path d='M64 54 L61 64 H66' fill='none' stroke='#00000033' stroke-width='2.5' stroke-linecap='round'/>" +
            "<path d='M55 70 C60 74 68 74 73 70' fill='none' stroke='#A8262B' stroke-width='3' stroke-linecap='round'/>";
        // Either a cap or hair is drawn, not both; under a cap the hair colour shows only in the
        // eyebrows.
        var top = cap
            ? $"<path d='M38 40 C40 18 88 18 90 40 Z' fill='{Hex(shirt)}'/><path d='M82 38 H106 C106 44 98 46 84 44 Z' fill='{Hex(shirt)}'/><rect x='38' y='36' width='52' height='6' rx='3' fill='#FFFFFF' fill-opacity='0.6'/>"
            : $"<path d='M38 48 C34 20 60 14 72 20 C86 20 96 32 90 48 C86 36 76 30 64 32 C52 32 42 38 38 48 Z' fill='{hair}'/>";
        var body = $"<path d='M18 128 C18 98 36 86 64 86 C92 86 110 98 110 128 Z' fill='{Hex(shirt)}'/>" +
            $"<path d='M52 86 L64 100 L76 86' fill='{skin}'/><path d='M46 88 L64 106 L82 88' fill='none' stroke='#FFFFFF' stroke-width='5'/>" +
            $"<rect x='56' y='74' width='16' height='16' fill='{skin}'/>" +
            "<path d='M28 116 C40 108 50 108 56 112' fill='none' stroke='#FFFFFF' stroke-opacity='0.4' stroke-width='4' stroke-linecap='round'/>";
        var whistle = "<path d='M64 100 C70 106 78 108 84 106' fill='none' stroke='#16103A' stroke-width='2'/><rect x='80' y='102' width='12' height='7' rx='3' fill='#C0C4D6'/>";
        // The order is the layering: the body lies under the head so that the chin covers the
        // neck, and the cap or hair lies over the forehead.
        return Svg($"<circle cx='64' cy='64' r='62' fill='#F3F1FA'/>{body}{head}{top}{whistle}");
    }

    private static string Drill(int statIcon, RarityEnum rarity)
    {
        var tone = Hex(Theme.Rarity[Math.Clamp((int)rarity, 0, 4)]);
        var ground = $"<circle cx='64' cy='64' r='60' fill='{tone}'/><circle cx='64' cy='68' r='52' fill='#FFFFFF' fill-opacity='0.18'/>";
        // The seam uses {2} for the x of both ends and {4} for both control points, which makes it
        // an even curve. A ball at (46, 48) has its seam from (38, 41) to (38, 55), pulled towards
        // x 48.
        const string Ball = "<circle cx='{0}' cy='{1}' r='11' fill='#D7F04A'/><path d='M{2} {3} C{4} {5} {4} {6} {2} {7}' fill='none' stroke='#FFFFFF' stroke-width='2.5'/>";
        string BallAt(float x, float y) =>
            string.Format(CultureInfo.InvariantCulture, Ball, F(x), F(y), F(x - 8), F(y - 7), F(x + 2), F(y - 2), F(y + 2), F(y + 7));
        // Drawn around the point where head and handle meet. SVG applies the rotation before the
        // shift, so the racket turns about that point, which then lands on the given x and y.
        const string Racket = "<g transform='translate({0} {1}) rotate({2})'><ellipse cx='0' cy='-22' rx='17' ry='22' fill='#FFFFFF' fill-opacity='0.25' stroke='#2A2350' stroke-width='5'/>" +
            "<path d='M-10 -34 V-10 M0 -42 V-2 M10 -34 V-10 M-15 -28 H15 M-17 -18 H17 M-14 -8 H14' stroke='#2A2350' stroke-width='1.5' stroke-opacity='0.6'/>" +
            "<rect x='-4' y='0' width='8' height='30' rx='3' fill='#2A2350'/></g>";
        // The turn is in degrees, clockwise when positive: 35 leans the head to the right, -35 to
        // the left.
        string RacketAt(float x, float y, float turn) => string.Format(CultureInfo.InvariantCulture, Racket, F(x), F(y), F(turn));
        // The numbers follow the order of the stat icons, so reordering those means reordering
        // these scenes. Any number outside 0 to 4 gets the last scene.
        var scene = statIcon switch
        {
            0 => "<path d='M64 98 C30 74 34 44 52 42 C58 42 62 46 64 52 C66 46 70 42 76 42 C94 44 98 74 64 98 Z' fill='#FF4D6D'/>" +
                 "<path d='M34 70 H50 L56 60 L64 80 L72 64 H94' fill='none' stroke='#FFFFFF' stroke-width='4' stroke-linejoin='round'/>",
            1 => "<rect x='22' y='74' width='84' height='24' fill='none' stroke='#FFFFFF' stroke-width='3'/><path d='M22 82 H106 M22 90 H106 M36 74 V98 M50 74 V98 M64 74 V98 M78 74 V98 M92 74 V98' stroke='#FFFFFF' stroke-width='1.5'/>" +
                 "<rect x='20' y='70' width='88' height='6' rx='2' fill='#FFFFFF'/>" + RacketAt(78, 56, 30) + BallAt(46, 48),
            2 => RacketAt(72, 76, 35) + BallAt(40, 42) + "<path d='M50 46 C58 52 62 58 64 64' fill='none' stroke='#FFFFFF' stroke-width='3' stroke-dasharray='4 5'/>",
            3 => RacketAt(60, 74, -8) + BallAt(74, 26) + "<path d='M40 100 C36 70 50 40 70 30' fill='none' stroke='#FFFFFF' stroke-width='3' stroke-dasharray='4 5'/>",
            4 => "<path d='M30 96 L44 64 L58 96 Z M58 96 L72 64 L86 96 Z' fill='#FFA63D'/><path d='M36 82 H52 M64 82 H80' stroke='#FFFFFF' stroke-width='4'/>" +
                 "<path d='M88 42 H108 M82 54 H106 M90 66 H104' stroke='#FFFFFF' stroke-width='5' stroke-linecap='round'/>",
            _ => RacketAt(58, 76, -35) + BallAt(88, 42) + "<path d='M78 46 C70 52 66 58 64 64' fill='none' stroke='#FFFFFF' stroke-width='3' stroke-dasharray='4 5'/>",
        };
        return Svg(ground + scene + "<path d='M26 46 C32 30 44 20 60 16' fill='none' stroke='#FFFFFF' stroke-opacity='0.5' stroke-width='5' stroke-linecap='round'/>");
    }
}
