/*
 * Offers one booster as a row of columns, one for each configured quantity, and carries out the
 * sale itself instead of handing it to a callback. BuildContent makes the empty columns and their
 * buttons, SetData fills them for a particular booster, and a button's tap passes its column index
 * to BuySelectedValue. That index is the only link between a button, its column and its quantity,
 * so the three lists must keep the same order.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Dialogs;

/// <summary>Sells a booster in each of the shop's quantities, one column each; the dialog pays and grants by itself, once.</summary>
public sealed class PurchaseSupplementsModal : ShopDialog
{
    public static readonly UiTemplate<PurchaseSupplementsModal> Template = new(nameof(PurchaseSupplementsModal), static () => new());

    private readonly List<Column> columns = [];

    public PurchaseSupplementsModal()
        : base("PurchaseSupplementsTitle", 1180)
    {
    }

    public BoosterItem? SelectedItem { get; private set; }

    public IReadOnlyList<SimpleButton> SimpleButtons => buttons;

    private readonly List<SimpleButton> buttons = [];

    public void SetData(BoosterItem item, Sprite sprite)
    {
        SelectedItem = item;
        var quantities = ShopHub.Settings.supplementQuantities;
        var price = item.GetPrice(ShopHub.Settings);
        // Stops at the shorter list; if no columns are built yet, nothing is filled although
        // SelectedItem is set.
        for (var i = 0; i < columns.Count && i < quantities.Count; i++)
        {
            var column = columns[i];
            var quantity = quantities[i];
            // The price is per unit: at a price of 5, the column for 10 costs 50.
            var cost = quantity * price;
            ((Image)column.Children[0]).Sprite = sprite;
            ((Label)column.Children[1]).Text = string.Format(CultureInfo.InvariantCulture, "{0}x", quantity);
            ((Label)column.Children[2]).Text = UiText.Get(item.label);
            ((Label)column.Children[3]).Text = StatIcons.For(item.stats);
            ((Label)column.Children[4]).Text = BoosterPanel.BonusText(item);
            buttons[i].SetLabel(ViewHelper.FormatCurrency(item.currency, cost));
            // A balance equal to the cost still enables the button. It is read once here, so
            // BuySelectedValue compares it again on the tap.
            buttons[i].SetInteractable(ShopHub.Balance(item.currency) >= cost);
        }
    }

    /// <summary>Buys the quantity of a column: pays, grants, records and saves, then closes.</summary>
    public void BuySelectedValue(int index)
    {
        if (SelectedItem is not { } booster)
            return;

        var quantity = ShopHub.Settings.supplementQuantities[index];
        var cost = quantity * booster.GetPrice(ShopHub.Settings);
        // The balance is tested first because TakeConfirm marks the dialog as used; the other
        // order would let an unaffordable tap block later ones.
        if (ShopHub.Balance(booster.currency) < cost || !TakeConfirm())
            return;

        ShopHub.LogPurchase((int)ShopPartsEnum.SUPPLEMENTS + 1, string.Format(CultureInfo.InvariantCulture, "{0}:{1}", booster.label, quantity));
        // Payment, grant and task report all come before the single Save, so that it covers them
        // together.
        ShopHub.Change(ShopHub.BalanceOf(booster.currency), -cost);
        ShopHub.Center.UpdateBoosters(booster.uid, quantity);
        ShopHub.ReportTask(TaskCategoryType.Spend, DailyTask.ActionType.Purchase, DailyTask.ObjectiveType.Booster);
        ShopHub.Save();
        CloseModal(false, false);
    }

    protected override void BuildContent()
    {
        var row = Card.Add(new Row { Spacing = Engine.Widgets.Theme.Space(3), Fill = Engine.Color.Clear, StretchAcross = true });
        for (var i = 0; i < ShopHub.Settings.supplementQuantities.Count; i++)
        {
            // Each handler needs its own copy: capturing i, which all passes of the loop share,
            // would make every button pass the final count, such as 3 with three quantities.
            var index = i;
            var column = row.Add(new Column
            {
                Fill = Engine.Widgets.Theme.Colors.Well,
                Radius = Engine.Widgets.Theme.Radius.Well,
                Spacing = Engine.Widgets.Theme.Space(1),
                Padding = Insets.All(Engine.Widgets.Theme.Space(2)),
                Grow = 1,
                SizeDelta = new Vector2(320, 0),
            });
            // SetData reaches these children by position and casts them: picture 0, quantity 1,
            // name 2, stats 3, bonus 4. Inserting or reordering one means changing those indexes
            // too.
            column.Add(Picture(150));
            column.Add(Line(Styles.Figure));
            column.Add(Line(Styles.Body with { Weight = FontWeight.Bold }));
            column.Add(Line(Styles.Body, UiSprites.Stats));
            column.Add(Line(Styles.Secondary));
            var button = column.Add(new SimpleButton { SizeDelta = new Vector2(0, 72) });
            button.Button.Label.Sprites = UiSprites.Common;
            button.OnClick(() => BuySelectedValue(index));
            buttons.Add(button);
            columns.Add(column);
        }
    }
}
