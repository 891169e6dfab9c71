/*
 * Sells the rent of an upgrade slot for gems. OnCreated reads price and length from the settings
 * and enables the button only if the gems suffice; PayGems checks again, charges, records the
 * rent, saves, and raises SlotRented before closing. Slots listen to that event to redraw
 * themselves, so it has to follow the state change.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Development.Upgrades;

/// <summary>Asks before the last upgrade slot is rented for gems.</summary>
public sealed class RentSlotModal : ModalController
{
    public static readonly UiTemplate<RentSlotModal> Template = new(nameof(RentSlotModal), () => new RentSlotModal());

    private bool paid;

    /// <summary>A rent was paid; the rented slot opens and the Upgrade button looks again.</summary>
    public static GameEvent SlotRented { get; } = new();

    public Label TextDescription { get; } = DialogCard.Paragraph();

    public TimerLabel TimerRent { get; } = new(format: Styles.Figure with { Align = Engine.Text.TextAlign.Center });

    public SplittedButton ButtonRent { get; } = new() { SizeDelta = new Vector2(560, 0) };

    /// <summary>
    /// Read from the settings once, in OnCreated, so the price on the button is the price PayGems
    /// charges.
    /// </summary>
    public int CostRentSlot { get; private set; }

    /// <summary>Takes the gems, starts the rent and saves it; once, and never while the dialog closes.</summary>
    public void PayGems()
    {
        if (paid || !IsOpen || DevelopmentGame.State.gems < CostRentSlot)
            return;
        // Set before anything is charged, so a second call during the steps below returns at the
        // guard.
        paid = true;
        var center = DevelopmentGame.Center;
        center.UpdateTopBarData(TopBarType.GEMS, -CostRentSlot, true);
        center.State.upgradeSlotRent = new DataFormula.UpgradeSlotRent(center.Now);
        DevelopmentGame.HeadsUp.RegisterSlotRentTimer();
        DevelopmentGame.Save();
        // Raised after the rent is stored, because a listening slot reads upgradeSlotRent.IsActive
        // at once to choose its look.
        SlotRented.Raise();
        CloseModal(false, false);
    }

    protected override Widget Build()
    {
        var card = new DialogCard("RentSlotTitle") { DialogCard.Picture("tab-upgrades"), TextDescription, TimerRent, ButtonRent.OnClick(PayGems) };
        CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var settings = DevelopmentGame.Settings;
        CostRentSlot = settings.costRentSlot.GetValue();
        var days = settings.timeRentSlot.GetValue();
        TextDescription.Text = UiText.Get("RentSlotDescription").Replace("{DAYS}", days.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // The setting counts days and the timer takes seconds: 3 days become 259200.
        TimerRent.SetDuration(days * 86400);
        ButtonRent.SetLabel(UiText.Get("Rent"));
        ButtonRent.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, CostRentSlot));
        ButtonRent.SetInteractable(DevelopmentGame.State.gems >= CostRentSlot);
    }
}
