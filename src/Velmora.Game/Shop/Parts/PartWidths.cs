/*
 * Works out a part's width from its tile count, asking the settings for the parts whose count
 * depends on the catalogue.
 */
using Velmora.Game.Shop.Common;

namespace Velmora.Game.Shop.Parts;

/// <summary>How wide each part's cell is: its tiles side by side, with the gaps around them.</summary>
public static class PartWidths
{
    public const float TileWidth = 300;

    /// <summary>
    /// Three tiles of 300 take 900, two gaps between them and two and a half around them: 900 plus
    /// 4.5 gaps. A count of zero still gives 1.5 gaps.
    /// </summary>
    public static float Tiles(int count, float tileWidth = TileWidth) =>
        (count * tileWidth) + ((count - 1) * ShopCell.Gap) + (ShopCell.Gap * 2.5f);

    public static float Of(ShopPartsEnum part) => part switch
    {
        ShopPartsEnum.DAILY_DEALS => DailyDealsCell.Width,
        ShopPartsEnum.BAGS => Tiles(BagsCell.TileCount),
        ShopPartsEnum.GEM_PACKS => Tiles(ShopHub.Settings.GetGemPacks().Count, 270),
        ShopPartsEnum.COIN_PACKS => Tiles(ShopHub.Settings.GetCoinPacks().Count),
        ShopPartsEnum.CONDITION_PACKS => Tiles(ShopHub.Settings.GetConditionPacks().Count),
        ShopPartsEnum.DAILY_TASKS => DailyTasksCell.Width,
        ShopPartsEnum.EQUIPMENT => Tiles(EquipmentCell.TileCount),
        ShopPartsEnum.SUPPLEMENTS => Tiles(ShopHub.Settings.GetBoosters(false).Count, 270),
        _ => Tiles(3),
    };
}
