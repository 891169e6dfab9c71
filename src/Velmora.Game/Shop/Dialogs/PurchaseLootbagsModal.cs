/*
 * Shows the contents of a gem-priced bag and hands the purchase to a callback. BuildContent
 * creates the picture, reward lines and card cells; SetData then fills them for one bag, choosing
 * a drop table and passing it to ProcessBagContent, which takes the card numbers from CountsOf.
 * The cells must exist before SetData runs, because the count loop walks the list that
 * BuildContent fills. ConfirmPurchase checks the gems again, runs the callback and closes the
 * dialog; it takes no gems itself.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Dialogs;

/// <summary>Shows what a bag sold for gems can hold, and buys it once on confirm.</summary>
public sealed class PurchaseLootbagsModal : ShopDialog
{
    public const int RowCoins = 0;
    public const int RowGems = 1;

    /// <summary>The rows of the five card rarities, basic to legendary; the table's last row is the boosters.</summary>
    public static readonly int[] CardRows = [2, 3, 4, 5, 6];

    public static readonly UiTemplate<PurchaseLootbagsModal> Template = new(nameof(PurchaseLootbagsModal), static () => new());

    private readonly Image itemImage = Picture(200);
    private readonly Label coinsRewardMax = Line(Styles.Body);
    private readonly Label gemsRewardMax = Line(Styles.Body);
    private readonly Label boosterDropText = Line(ShopStyles.Bold);
    private readonly Grid gridLayout = new() { Columns = 3, Spacing = new Vector2(Engine.Widgets.Theme.Space(2)), CellSize = new Vector2(150, 190) };
    /// <summary>
    /// One entry per rarity, in the order of CardRows, so an index here is also an index into the
    /// result of CountsOf.
    /// </summary>
    private readonly List<(Column Card, Label Count)> cardsToDisplay = [];
    private Action<LootbagItem> onConfirm = static _ => { };

    public PurchaseLootbagsModal()
        : base(string.Empty, 980)
    {
    }

    public LootbagItem? Item { get; private set; }

    public SplittedButton ButtonConfirm { get; } = new() { SizeDelta = new(520, 80) };

    /// <summary>How many cards of each rarity the dialog shows, 0 for a hidden one.</summary>
    public IReadOnlyList<int> CardCounts { get; private set; } = [];

    public int GridColumns => gridLayout.Columns;

    /// <summary>The card counts of a bag's table by rarity, basic to legendary, as the dialog shows them.</summary>
    public static int[] CountsOf(LootbagItem bag, DropTable table)
    {
        // Takes the first quantity of a row; a missing row or an empty quantity array counts as 0,
        // so a short table hides cards instead of throwing.
        int First(int row) => row < table.rows.Count && table.rows[row].quantity.Length > 0 ? table.rows[row].quantity[0] : 0;
        var epicRow = CardRows[3] < table.rows.Count ? table.rows[CardRows[3]] : null;
        // An epic row whose drop quantity is One shows 1 whatever its first quantity says; other
        // epic rows show that first quantity, and a missing row gives 0.
        var epic = epicRow is null ? 0 : epicRow.GetDropQuantity() == DropQuantity.One ? 1 : First(CardRows[3]);
        var legendary = bag.rarity is RarityEnum.EPIC or RarityEnum.LEGENDARY ? First(CardRows[4]) : 0;
        // The result has five entries for every bag, since the cells are matched by index. A basic
        // bag with first quantities 4, 2 and 1 gives [4, 2, 1, 0, 0], even if its table has epic
        // or legendary rows.
        return bag.rarity == RarityEnum.BASIC
            ? [First(CardRows[0]), First(CardRows[1]), First(CardRows[2]), 0, 0]
            : [First(CardRows[0]), First(CardRows[1]), First(CardRows[2]), epic, legendary];
    }

    public void SetData(LootbagItem item, Sprite sprite, Action<LootbagItem> confirm)
    {
        Item = item;
        onConfirm = confirm;
        Card.Title.Visible = true;
        Card.Title.Text = UiText.Get(item.label);
        itemImage.Sprite = sprite;
        var price = item.GetPrice(ShopHub.Settings);
        ButtonConfirm.SetLabel(UiText.Get("Buy"));
        ButtonConfirm.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, price));
        ButtonConfirm.SetInteractable(ShopHub.State.gems >= price);
        // A bag with cost 0 uses table 0, others table 3, limited to the last one: with two
        // tables, index 3 becomes 1. The bag needs at least one table, or the index would be -1.
        var tableIndex = item.cost == 0 ? 0 : 3;
        var table = item.dropTables[Math.Min(tableIndex, item.dropTables.Count - 1)];
        // The upper figure is the second entry of a quantity array; a row without one reads as 0.
        int Top(int row) => row < table.rows.Count && table.rows[row].quantity.Length > 1 ? table.rows[row].quantity[1] : 0;
        coinsRewardMax.Text = "<sprite=4> " + UiText.Get("UpTo") + " <font=\"GilroyBold SDF\">" + ViewHelper.FormatNumber(Top(RowCoins)) + "</font>";
        gemsRewardMax.Text = "<sprite=3> " + UiText.Get("UpTo") + " <font=\"GilroyBold SDF\">" + ViewHelper.FormatNumber(Top(RowGems)) + "</font>";
        ProcessBagContent(table);
    }

    public void ConfirmPurchase()
    {
        // The gems are read again because the balance can change after SetData set the button.
        // TakeConfirm comes last, so it is not called when the bag is missing or the gems fall
        // short.
        if (Item is null || ShopHub.State.gems < Item.GetPrice(ShopHub.Settings) || !TakeConfirm())
            return;
        onConfirm(Item);
        CloseModal(false, false);
    }

    protected override void BuildContent()
    {
        var top = Card.Add(new Row { Spacing = Engine.Widgets.Theme.Space(3), Fill = Engine.Color.Clear, StretchAcross = false, Alignment = new Vector2(0.5f) });
        top.Add(itemImage);
        var rewards = top.Add(new Column { Spacing = Engine.Widgets.Theme.Space(1), Fill = Engine.Color.Clear, SizeDelta = new Vector2(360, 0) });
        rewards.Add(coinsRewardMax);
        rewards.Add(gemsRewardMax);
        rewards.Add(boosterDropText);
        Card.Add(gridLayout);
        for (var rarity = 0; rarity < CardRows.Length; rarity++)
        {
            var card = gridLayout.Add(new Column { Spacing = 4, Fill = Engine.Color.Clear });
            // The loop index is cast straight to a rarity, so RarityEnum must number basic to
            // legendary from 0 in the order of CardRows.
            card.Add(new Image(ShopArt.CardBack((RarityEnum)rarity)) { SizeDelta = new Vector2(110), PreserveAspect = true, RaycastTarget = false });
            var count = card.Add(Line(ShopStyles.Bold));
            cardsToDisplay.Add((card, count));
        }

        Card.Add(ButtonConfirm.OnClick(ConfirmPurchase));
    }

    private void ProcessBagContent(DropTable table)
    {
        // Item must already be set, as its rarity decides both the counts and the columns; SetData
        // assigns it first.
        var counts = CountsOf(Item!, table);
        CardCounts = counts;
        // A basic bag shows at most three kinds of card, so two columns are enough.
        gridLayout.Columns = Item!.rarity == RarityEnum.BASIC ? 2 : 3;
        // The boosters are found from the end of the table, not by a fixed row number; an empty
        // table or row shows x0.
        var boosters = table.rows.Count > 0 && table.rows[^1].quantity.Length > 0 ? table.rows[^1].quantity[0] : 0;
        boosterDropText.Text = "<sprite=\"iconsBoosters\" index=0> x" + boosters.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < cardsToDisplay.Count; i++)
        {
            var (card, count) = cardsToDisplay[i];
            // A rarity with count 0 is switched off, and switched on again if a later SetData
            // gives it a count.
            card.Active = counts[i] > 0;
            count.Text = "x" + counts[i].ToString(CultureInfo.InvariantCulture);
        }
    }
}
