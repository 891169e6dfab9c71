/*
 * Lays out a title, a price and a buy button across one row, and runs the action last given to
 * SetData when the button is pressed. The row knows nothing of balances or the store; that action
 * does all the work.
 */
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Shell.Testers;

/// <summary>One line of the testers' shop list: what it is, what it costs, and a button that buys it without asking.</summary>
public sealed class DebugShopItem : Panel
{
    private readonly SimpleButton buy = new(ButtonStyle.Primary);
    private Action? onComplete;

    public DebugShopItem()
    {
        Fill = Theme.Colors.Well;
        Radius = Theme.Radius.Well;
        SizeDelta = new Vector2(0, 64);
        textTitle = Add(new Label(string.Empty, Styles.Body with { Wrap = false, MinSize = 20 }));
        // Anchors split the row's width at 0.55 and 0.8: in a row 800 wide the title gets 440, the
        // price 200 and the button 160, before insets.
        Place(textTitle, Vector2.Zero, new Vector2(0.55f, 1), new Vector2(Theme.Space(2), 0), Vector2.Zero);
        textPrice = Add(new Label(string.Empty, Styles.Secondary with { Align = TextAlign.Right, Wrap = false }));
        Place(textPrice, new Vector2(0.55f, 0), new Vector2(0.8f, 1), Vector2.Zero, new Vector2(-Theme.Space(2), 0));
        Place(Add(buy.OnClick(DebugBuy)), new Vector2(0.8f, 0), Vector2.One, new Vector2(0, 8), new Vector2(-8, -8));
        buy.SetLabel("Buy");
    }

    public Label textTitle { get; }

    public Label textPrice { get; }

    public Button BuyButton => buy.Button;

    public void SetData(string title, string price, Action purchase)
    {
        textTitle.Text = title;
        textPrice.Text = price;
        onComplete = purchase;
    }

    /// <summary>
    /// Does nothing until SetData has supplied an action.
    /// </summary>
    public void DebugBuy() => onComplete?.Invoke();

    /// <summary>
    /// Offsets are measured from the anchors, so a positive minimum and a negative maximum shrink
    /// the widget inward.
    /// </summary>
    private static void Place(Widget widget, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        (widget.AnchorMin, widget.AnchorMax) = (anchorMin, anchorMax);
        (widget.OffsetMin, widget.OffsetMax) = (offsetMin, offsetMax);
    }
}
