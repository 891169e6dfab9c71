using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;

namespace Velmora.Game.UI.Sprites;

/// <summary>The sprite sheets that texts draw their icons from, made once per game and registered by name.</summary>
/// <remarks>Indexes are what the texts write in their sprite tags, so the order of each list is fixed.</remarks>
public static class UiSprites
{
    public const string CommonName = "common";
    public const string CommonAlias = "icons3D";
    public const string StatsName = "stats";
    public const string ArrowsName = "iconsArrow";
    public const string BoostersName = "iconsBoosters";
    public const string LootbagsName = "iconsLootbags";
    public const string CardsName = "iconsCards";
    public const string FlagsName = "flags";
    public const string ClockName = "clock";

    /// <summary>Condition, overall, trophies, gems, coins, lock, tick, cross, surface, expired, denied, clock, cup, medal.</summary>
    public static readonly string[] CommonIcons =
    [
        "frame/condition", "frame/overall", "frame/trophies", "frame/gems", "frame/coins", "icons/lock", "icons/tick",
        "icons/cross", "icons/surface", "icons/expired", "icons/denied", "icons/clock-0", "icons/cup",
        "icons/medal",
    ];

    /// <summary>In the order of the stat icons: stamina, volley, forehand, serve, speed, backhand.</summary>
    public static readonly string[] StatIcons = ["stamina", "volley", "forehand", "serve", "speed", "backhand"];

    public static readonly string[] ArrowIcons = ["left", "right", "up", "down"];

    /// <summary>The boosters that have a price, in the catalogue's order.</summary>
    public static readonly string[] BoosterIcons = ["water", "banana", "tape", "focus", "ace", "elixir"];

    /// <summary>Every bag, in the catalogue's order.</summary>
    public static readonly string[] LootbagIcons =
        ["cards-basic", "cards-advanced", "cards-rare", "cards-epic", "cards-legendary", "boosters", "cards-basic"];

    /// <summary>One card per rarity, basic to legendary.</summary>
    public static readonly string[] CardIcons = ["basic", "advanced", "rare", "epic", "legendary"];

    /// <summary>Every country the profile offers, by its upper-case code.</summary>
    public static readonly string[] CountryCodes =
    [
        "AR", "AT", "AU", "BE", "BR", "CA", "CH", "CN", "CZ", "DE", "ES", "FR", "GB", "GR", "HR",
        "IN", "IT", "JP", "KR", "MX", "NL", "NO", "NZ", "PL", "PT", "RS", "RU", "SE", "US", "ZA",
    ];

    private static readonly GameLocal<Dictionary<string, SpriteSheet>> Sheets = new(Build);

    public static SpriteSheet Common => Sheets.Value[CommonName];

    public static SpriteSheet Stats => Sheets.Value[StatsName];

    public static SpriteSheet Arrows => Sheets.Value[ArrowsName];

    public static SpriteSheet Flags => Sheets.Value[FlagsName];

    /// <summary>The five faces of a countdown's clock.</summary>
    public static SpriteSheet Clock => Sheets.Value[ClockName];

    /// <summary>Makes every sheet findable by name in texts, as <c>&lt;sprite="iconsCards" index=2&gt;</c>.</summary>
    public static void RegisterAll()
    {
        foreach (var sheet in Sheets.Value.Values)
            SpriteSheet.Register(sheet);
        SpriteSheet.Register(new SpriteSheet(CommonAlias, [.. Enumerable.Range(0, Common.Count).Select(i => Common[i]!)]));
    }

    private static Dictionary<string, SpriteSheet> Build()
    {
        var sheets = new Dictionary<string, SpriteSheet>(StringComparer.Ordinal);
        Add(CommonName, CommonIcons.Select(path => Load(path, path)));
        Add(StatsName, StatIcons.Select(name => Load(name, "icons/" + name)));
        Add(ArrowsName, ArrowIcons.Select(name => Load(name, "icons/arrow-" + name)));
        Add(BoostersName, BoosterIcons.Select(name => Load(name, "boosters/" + name)));
        Add(LootbagsName, LootbagIcons.Select(name => Load(name, "lootbags/" + name)));
        Add(CardsName, CardIcons.Select(name => Load(name, "cards/" + name)));
        Add(ClockName, Enumerable.Range(0, 5).Select(face => Load("clock", $"icons/clock-{face}")));
        Add(FlagsName, CountryCodes.Select(code => Sprite.FromSvg(code, Content.ReadText($"art/flags/{code.ToLowerInvariant()}.svg"))));
        return sheets;

        void Add(string name, IEnumerable<Sprite> sprites) => sheets[name] = new SpriteSheet(name, [.. sprites]);
    }

    private static Sprite Load(string name, string path) => Sprite.FromSvg(name, Content.ReadText($"art/ui/{path}.svg"));
}
