using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Development.Common;

/// <summary>The pictures of bags, cards, boosters, currencies and items, drawn once per game and kept.</summary>
public static class DevelopmentArt
{
    private static readonly GameLocal<Dictionary<string, Sprite?>> Loaded = new(() => new(StringComparer.Ordinal));

    public static Sprite Ui(string path) => Cached("ui:" + path, () => Sprite.FromSvg(path, Content.ReadText($"art/ui/{path}.svg")))!;

    /// <summary>The bag's picture in its rarity's colours; the basic one for a rarity without its own.</summary>
    public static Sprite Lootbag(LootbagItem bag) =>
        Ui("lootbags/cards-" + UiSprites.CardIcons[(int)bag.rarity < UiSprites.CardIcons.Length ? (int)bag.rarity : 0]);

    /// <summary>A card's background by rarity; none for a rarity without one.</summary>
    public static Sprite? CardBackground(RarityEnum rarity) =>
        (int)rarity < UiSprites.CardIcons.Length ? Ui("cards/" + UiSprites.CardIcons[(int)rarity]) : null;

    public static Sprite Booster(BoosterItem booster)
    {
        var index = DevelopmentGame.Settings.GetBoosterIconIndex(booster.uid);
        return Ui("boosters/" + UiSprites.BoosterIcons[index >= 0 && index < UiSprites.BoosterIcons.Length ? index : 0]);
    }

    public static Sprite Coins => Ui("frame/coins");

    public static Sprite Gems => Ui("frame/gems");

    /// <summary>An item's list picture; none for an item whose look has no picture.</summary>
    public static Sprite? Item(CustomizationItem item) =>
        Cached("item:" + item.uid, () => ItemPicture.For(item) is { } texture ? Sprite.FromImage(item.uid, texture.Image) : null);

    private static Sprite? Cached(string key, Func<Sprite?> make)
    {
        var loaded = Loaded.Value;
        if (!loaded.TryGetValue(key, out var sprite))
            loaded[key] = sprite = make();
        return sprite;
    }
}
