using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Rules;

namespace Velmora.Game.Shop.Parts;

/// <summary>
/// What a bought offer gives, entry by entry. The daily offer and the special offers grant alike but not the same: they
/// differ in which entries raise the card notice and in the task steps their bags report, so each keeps its own rule.
/// </summary>
public static class OfferGrants
{
    /// <summary>The daily deal's offer: equipment notifies, a drawn card does not, bags report no task.</summary>
    public static void Daily(SpecialOfferItem offer, int boosterIndex)
    {
        var billing = ShopHub.Game.Billing;
        ShopHub.LogPurchase((int)ShopPartsEnum.DAILY_DEALS + 1, billing.GetPlatformId(offer.product));
        ShopHub.Center.RemoveDailyFromStock(0, (int)OfferGroupEnum.Daily);
        var bag = false;
        foreach (var entry in offer.list)
        {
            switch (entry.item)
            {
                case UpgradeableCustomizationItem item:
                    CardGrants.Give(item, entry.quantity, notify: true);
                    break;
                case CardItem card when CardGrants.Draw(card, ShopHub.Center.Random) is { } drawn:
                    CardGrants.Give(drawn, entry.quantity, notify: false);
                    break;
                default:
                    bag |= GiveCommon(entry.item, entry.quantity, boosterIndex, reportBags: false);
                    break;
            }
        }

        Finish(bag, ShopPartsEnum.DAILY_DEALS);
    }

    /// <summary>A special offer: the ads removal frees the player of adverts; a drawn card notifies, equipment does not.</summary>
    public static void Special(SpecialOfferItem offer, int boosterIndex)
    {
        var billing = ShopHub.Game.Billing;
        ShopHub.LogPurchase((int)ShopPartsEnum.SPECIAL_OFFERS + 1, billing.GetPlatformId(offer.product));
        if (offer.product == BillingProductEnum.OFFER_ADS_REMOVE)
            ShopHub.State.adsFree = true;
        var bag = false;
        foreach (var entry in offer.list)
        {
            switch (entry.item)
            {
                case CardItem card when CardGrants.Draw(card, ShopHub.Center.Random) is { } drawn:
                    CardGrants.Give(drawn, entry.quantity, notify: true);
                    break;

                // A racket entry is granted as an apparel entry is: the product list sells rackets too.
                case UpgradeableCustomizationItem item:
                    CardGrants.Give(item, entry.quantity, notify: false);
                    break;
                default:
                    bag |= GiveCommon(entry.item, entry.quantity, boosterIndex, reportBags: true);
                    break;
            }
        }

        Finish(bag, ShopPartsEnum.SPECIAL_OFFERS);
    }

    /// <summary>The booster an offer's booster group shows: drawn afresh at each fill, and the one the purchase gives.</summary>
    public static BoosterItem? BoosterOf(ScriptableItem? group, int boosterIndex) =>
        group is PlainGroup plain && boosterIndex >= 0 && boosterIndex < plain.list.Count ? plain.list[boosterIndex].item as BoosterItem : null;

    private static bool GiveCommon(ScriptableItem? item, int quantity, int boosterIndex, bool reportBags)
    {
        switch (item)
        {
            case CurrencyItem currency:
                ShopHub.Change(currency.type == CurrencyEnum.GEM ? TopBarType.GEMS : TopBarType.COINS, quantity);
                return false;
            case ConditionItem:
                ShopHub.Change(TopBarType.CONDITION, quantity);
                return false;
            case PlainGroup group when BoosterOf(group, boosterIndex) is { } booster:
                ShopHub.Center.UpdateBoosters(booster.uid, quantity);
                return false;
            case LootbagItem lootbag:
                for (var i = 0; i < quantity; i++)
                {
                    ShopHub.Center.AddPendingLootbag(lootbag.uid, ShopHub.Center.GenerateLootbagDropIndex(true, false));
                    if (reportBags)
                    {
                        ShopHub.ReportTask(TaskCategoryType.Action, DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Bag);
                        ShopHub.ReportTask(TaskCategoryType.Action, DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Bag, lootbag.rarity);
                    }
                }

                return quantity > 0;
            default:
                return false;
        }
    }

    private static void Finish(bool bagGranted, ShopPartsEnum part)
    {
        if (bagGranted)
        {
            ShopScreen.TargetShopPart = (int)part;
            LootbagRoute.OpenOldest(SceneEnum.SHOP);
        }

        ShopHub.Save();
    }
}
