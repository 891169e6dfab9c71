/*
 * Builds a scrolling panel with a section for each kind of catalogue goods, filled once in the
 * constructor from the master settings. Each row's price and reward are worked out at that moment
 * and captured by its action, so later changes to the settings do not show in an open list.
 * Actions change balances and boosters directly through the data center, then save without the
 * cloud. Pay and Change share that work for the packs, while boosters do their own.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Shell.Testers;

/// <summary>What the testers' shop list changes: the rules' balances and boosters, the save without the cloud, and the texts.</summary>
public interface IDebugShopServices
{
    MasterSettings Settings { get; }

    DataCenter Center { get; }

    /// <summary>
    /// May be null; it only serves to price the gem packs.
    /// </summary>
    IStorePrices? Store { get; }

    string Translate(string key);

    void SaveWithoutCloud();
}

/// <summary>The testers' shop list: one line per lootbag, pack and booster of the catalogue, bought by a tap with no balance
/// check. While it is open, the A key also exports the store's products.</summary>
public sealed class DebugShopList : Panel
{
    private readonly IDebugShopServices services;

    public DebugShopList(IDebugShopServices services, CSVProducts export)
    {
        this.services = services;
        Fill = Theme.Colors.Card;
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        AnchorMin = AnchorMax = Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(900, 900);
        // The export is a node and must be in the tree to receive updates; as a child, it listens
        // for its key only as long as this panel exists.
        Add(export);
        // The column is anchored to the top edge of the scroll view with its pivot there, so it
        // grows downwards as rows are added.
        var list = new Column { Spacing = Theme.Space(1), StretchAcross = true };
        var scroll = Add(new ScrollView(list) { Vertical = true });
        scroll.Stretch(Theme.Space(3));
        // Replaces the top inset set by Stretch with a deeper one, leaving room for the Close
        // button above the rows.
        scroll.OffsetMax = new Vector2(-Theme.Space(3), -Theme.Space(12));
        (list.AnchorMin, list.AnchorMax, list.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        parentLootbags = Section(list, "Lootbags");
        parentGemPacks = Section(list, "Gem packs");
        parentCoinPacks = Section(list, "Coin packs");
        parentConditionPacks = Section(list, "Condition packs");
        parentBoosters = Section(list, "Boosters");
        Close = Add(new SimpleButton(ButtonStyle.Secondary) { AnchorMin = AnchorMax = Pivot = Vector2.One, SizeDelta = new Vector2(180, 64) });
        Close.AnchoredPosition = new Vector2(-Theme.Space(3), -Theme.Space(3));
        Close.SetLabel("Close");
        Close.OnClick(Destroy);
        // Must come after the sections are created, since the rows are added to them.
        AddItems();
    }

    public Column parentLootbags { get; }

    public Column parentGemPacks { get; }

    public Column parentCoinPacks { get; }

    public Column parentConditionPacks { get; }

    public Column parentBoosters { get; }

    public SimpleButton Close { get; }

    /// <summary>
    /// Searches the whole tree on each enumeration, so rows come from all sections.
    /// </summary>
    public IEnumerable<DebugShopItem> Items => Descendants().OfType<DebugShopItem>();

    private DataCenter Center => services.Center;

    private void AddItems()
    {
        var settings = services.Settings;
        foreach (var bag in settings.GetLootbags())
            Item(parentLootbags, services.Translate(bag.label), Gems(bag.GetPrice(settings)), static () => { });
        foreach (var pack in settings.GetGemPacks())
        {
            var reward = pack.GetReward(settings);
            // A negative price, as for a product the store does not know, is shown as "-". The row
            // still works, because its action adds the gems without going through the store.
            var price = pack.GetPrice(services.Store);
            Item(parentGemPacks, $"GEM ({reward})", price < 0 ? "-" : price.ToString("0.00", CultureInfo.InvariantCulture), () => Change(TopBarType.GEMS, reward));
        }

        foreach (var pack in settings.GetCoinPacks())
        {
            var (price, reward) = (pack.GetPrice(settings), pack.GetReward(settings));
            Item(parentCoinPacks, $"COIN ({reward})", Gems(price), () => Pay(price, TopBarType.COINS, reward));
        }

        foreach (var pack in settings.GetConditionPacks())
        {
            var (price, reward) = (pack.GetPrice(settings), pack.GetReward(settings));
            Item(parentConditionPacks, $"CONDITION ({reward})", Gems(price), () => Pay(price, TopBarType.CONDITION, reward));
        }

        foreach (var booster in settings.GetBoosters(withEmpty: false))
        {
            var price = booster.GetPrice(settings);
            // Any currency other than COIN is charged in gems, in the label and in the action
            // alike.
            var coins = booster.currency == CurrencyEnum.COIN;
            Item(parentBoosters, services.Translate(booster.label), coins ? $"{price} coins" : Gems(price), () =>
            {
                Center.UpdateTopBarData(coins ? TopBarType.COINS : TopBarType.GEMS, -price, true);
                // One tap adds one booster; the save follows both changes so that the charge and
                // the booster are kept together.
                Center.UpdateBoosters(booster.uid, 1);
                services.SaveWithoutCloud();
            });
        }
    }

    /// <summary>
    /// A pack costing 50 gems for 1000 coins changes GEMS by -50, then COINS by 1000. The charge is
    /// not saved by itself; the save in Change covers both.
    /// </summary>
    private void Pay(int gems, TopBarType type, int reward)
    {
        Center.UpdateTopBarData(TopBarType.GEMS, -gems, true);
        Change(type, reward);
    }

    private void Change(TopBarType type, int amount)
    {
        Center.UpdateTopBarData(type, amount, true);
        services.SaveWithoutCloud();
    }

    private static void Item(Column section, string title, string price, Action purchase) =>
        section.Add(new DebugShopItem()).SetData(title, price, purchase);

    private static string Gems(int price) => $"{price} gems";

    /// <summary>
    /// The heading goes into the outer list and the rows into the returned inner column, so rows
    /// added later stay under their own heading.
    /// </summary>
    private static Column Section(Column list, string title)
    {
        list.Add(new Label(title, Styles.Title with { Size = 30 }));
        return list.Add(new Column { Spacing = Theme.Space(1), StretchAcross = true });
    }
}
