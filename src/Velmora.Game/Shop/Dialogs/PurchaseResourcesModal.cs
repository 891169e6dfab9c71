using System.Globalization;
using Velmora.Engine.Assets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Dialogs;

/// <summary>Asks before a pack of coins, condition or gems is bought; a gem pack waits for the store, and only its success grants.</summary>
public sealed class PurchaseResourcesModal : ShopDialog
{
    public static readonly UiTemplate<PurchaseResourcesModal> Template = new(nameof(PurchaseResourcesModal), static () => new());

    private readonly Engine.Widgets.Image itemImage = Picture(220);
    private readonly Label textReward = Line(Styles.Figure);
    private Action<ScriptableItem> onConfirm = static _ => { };
    private Func<bool> affordable = static () => true;
    private bool purchased;

    public PurchaseResourcesModal()
        : base("PurchaseTitle")
    {
    }

    public ScriptableItem? Item { get; private set; }

    public string Reward => textReward.Text;

    public SplittedButton ButtonConfirm { get; } = new() { SizeDelta = new(520, 80) };

    /// <summary>Shows the pack; <paramref name="confirm"/> grants that very pack, whenever the purchase completes.</summary>
    public void SetData(ScriptableItem item, Sprite picture, Action<ScriptableItem> confirm)
    {
        Item = item;
        onConfirm = confirm;
        itemImage.Sprite = picture;
        var settings = ShopHub.Settings;
        var (price, reward, cost) = item switch
        {
            GemPackItem gems => (ViewHelper.FormatCurrency(CurrencyEnum.REAL, gems.GetPrice(ShopHub.Game.Billing)), gems.GetReward(settings), 0),
            CoinPackItem coins => (ViewHelper.FormatCurrency(CurrencyEnum.GEM, coins.GetPrice(settings)), coins.GetReward(settings), coins.GetPrice(settings)),
            ConditionPackItem condition => (ViewHelper.FormatCurrency(CurrencyEnum.GEM, condition.GetPrice(settings)), condition.GetReward(settings), condition.GetPrice(settings)),
            _ => (string.Empty, 0, 0),
        };
        affordable = () => ShopHub.State.gems >= cost;
        textReward.Text = "+" + reward.ToString("N0", CultureInfo.InvariantCulture);
        ButtonConfirm.SetLabel(UiText.Get("Buy"));
        ButtonConfirm.SetInfo(price);
    }

    public void ConfirmPurchase()
    {
        if (Item is null || !TakeConfirm())
            return;

        var item = Item;
        var grant = onConfirm;
        if (item is GemPackItem gems)
        {
            // The dialog stays while the store works; a refusal, failure or cancel lets it be confirmed again.
            ShopHub.Game.Billing.PurchaseProduct(gems.GetBillingProduct(ShopHub.Game.Billing), () =>
            {
                purchased = true;
                grant(item);
                if (!IsDestroyed)
                    CloseModal(false, false);
            });
            After(0.25f, WatchStore);
            return;
        }

        if (!affordable())
        {
            CloseModal(false, false);
            return;
        }

        grant(item);
        CloseModal(false, false);
    }

    protected override void BuildContent()
    {
        Card.Add(itemImage);
        Card.Add(textReward);
        Card.Add(ButtonConfirm.OnClick(ConfirmPurchase));
    }

    /// <summary>While the store works the purchase waits; once it has answered without a grant, confirming is allowed again.</summary>
    private void WatchStore()
    {
        if (IsDestroyed || purchased)
            return;
        if (ShopHub.Game.Billing.billingProduct is null)
            ReleaseConfirm();
        else
            After(0.25f, WatchStore);
    }
}
