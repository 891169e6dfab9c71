using System.Globalization;
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Parts;

/// <summary>
/// A tile of a fixed pack: its picture, how much it gives, and a buy button with its price. Coin and condition packs are
/// bought only while the gems cover their price; the tile follows the gems as they change.
/// </summary>
public sealed class PackTile : Tile
{
    /// <summary>Two lines of a pack's name.</summary>
    public const float NameHeight = 68;

    private string nameKey = "";

    public PackTile(float width)
        : base(width, 0)
    {
        TextReward = AddLine(Styles.Figure);

        // A name of one line takes the room of two, so that the rewards of a row stand level.
        var names = AddToColumn(new Widget { SizeDelta = new Vector2(0, NameHeight) });
        TextName = names.Add(new Label(string.Empty, Styles.Secondary with { Wrap = true, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Top }));
        TextName.Stretch();
        AddSpring();
        BuyButton = AddToColumn(new BuyButton());
    }

    public Label TextReward { get; }

    public Label TextName { get; }

    public BuyButton BuyButton { get; }

    /// <param name="rewardText">What the pack gives, as the tile shows it.</param>
    /// <param name="priceText">The price on the buy button.</param>
    /// <param name="price">Gems it costs; -1 for a pack paid with real money, which has no gate.</param>
    /// <param name="locks">The button rests for half a second after a tap.</param>
    public void SetContent(Sprite picture, string nameKey, string rewardText, string priceText, int price, bool locks, Action buy)
    {
        Picture.Sprite = picture;
        this.nameKey = nameKey;
        TextName.Text = UiText.Get(nameKey);
        TextReward.Text = rewardText;
        BuyButton.SetLabel(priceText);
        BuyButton.Pressed = buy;
        BuyButton.Locks = locks;
        BuyButton.SetGate(price < 0 ? static () => true : () => ShopHub.State.gems >= price);
    }

    /// <summary>"+" and the amount with a comma every three digits.</summary>
    public static string Grouped(int amount) => "+" + amount.ToString("N0", CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            if (change.Type == TopBarType.GEMS)
                BuyButton.Refresh();
        });
        Listen(LocalizationController.LanguageChanged, _ => TextName.Text = UiText.Get(nameKey));
    }
}
