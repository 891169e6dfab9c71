/*
 * Builds the confirmation panel for one product and passes the player's choice to a callback. Both
 * buttons and the closing of the panel lead to Answer, which lets only the first of them through,
 * so the callback runs at most once per sheet.
 */
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Services.Panels;

namespace Velmora.Services.Store;

/// <summary>Asks the player to confirm a purchase, and says plainly that no money is charged.</summary>
public sealed class StoreSheet : ServicePanel
{
    private readonly Action<bool> answer;
    private bool answered;

    public StoreSheet(StoreProduct product, Action<bool> answer)
        : base(new Vector2(880, 720))
    {
        Product = product;
        this.answer = answer;
        AddIcon(PanelIcons.Store);
        Body.Add(new Label(Text("ServicesStoreHeading"), Styles.Small with { Weight = FontWeight.Bold, Align = TextAlign.Center }));
        Body.Add(new Label(product.Title, Styles.Title with { Align = TextAlign.Center }));

        var price = Body.Add(Panel.Well());
        price.SizeDelta = new Vector2(0, 120);
        // The price text is shown as it stands in the catalogue, so "4.99" reads "€4.99".
        var figure = price.Add(new Label("€" + product.Price, Styles.Figure with
        {
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
        }));
        figure.Stretch();

        Body.Add(new Label(Text("ServicesNoMoneyCharged"), Styles.Body with
        {
            Color = Theme.Colors.Gain,
            Weight = FontWeight.Bold,
            Align = TextAlign.Center,
        }));
        Body.Add(new Label(Text("ServicesStoreNote"), Styles.Small with { Align = TextAlign.Center }));

        Cancel = new Button(ButtonStyle.Secondary, Text("ServicesCancel")).OnClick(() => Answer(false));
        Confirm = new Button(ButtonStyle.Primary, Text("ServicesConfirm")).OnClick(() => Answer(true));
        Body.Add(new ButtonPair(Cancel, Confirm));
    }

    public StoreProduct Product { get; }

    public Button Confirm { get; }

    public Button Cancel { get; }

    /// <summary>Escape, or the store going, counts as cancelling.</summary>
    protected override void OnClosing() => Answer(false);

    private void Answer(bool confirmed)
    {
        // Close can come back here through OnClosing with false. Without this check a confirmed
        // purchase would be followed by a cancelled one.
        if (answered)
            return;

        // Set before the callback and Close, since either may lead back into this method.
        answered = true;
        // The owner hears the choice while the sheet is still open; LocalStore has dropped it from
        // Pending by the time it closes.
        answer(confirmed);
        Close();
    }
}
