/*
 * Shows one item's stats beside those of its next or top step, with the price, cards and time of
 * the next step, and turns a press of Upgrade into a request. SetData stores a snapshot of the
 * focused item; SetMaxRelatedData redraws from that snapshot and the live game state, so it can be
 * run again when cards, slots, the language or the max switch change. The panel spends nothing
 * itself: it raises UpgradeRequested and MaxStatsChanged, and UpgradesScreen does the work and
 * calls back into SetMaxRelatedData. Until SetData has run, both redrawing and Upgrade do nothing.
 */
using System.Globalization;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Development.Equipment;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Upgrades;

/// <summary>The focused item's stats now against the next level (or the top one), the next step's price, time and cards, and Upgrade.</summary>
public sealed class UpgradeStatsPanel : Panel
{
    private FocusedItem? shown;

    public UpgradeStatsPanel()
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        Alpha = 0;
        StatsTable = Add(new StatsTable().At(40, 32, 664, 300));
        ToggleMaxStats = Add(new SimpleToggle(string.Empty).At(40, 356, 400, 48));
        Listen(ToggleMaxStats.Toggle.ValueChanged, ToggleMax);
        TimerUpgrade = Add(new TimerLabel("UpgradeTime", format: Styles.Body with { Align = TextAlign.Right, Wrap = false, VerticalAlign = TextVerticalAlign.Middle }).At(440, 356, 264, 48));
        ButtonUpgrade = Add(new SplittedButton().At(40, 470, 664, 96));
        ButtonUpgrade.OnClick(Upgrade);
    }

    /// <summary>
    /// Static, so UpgradesScreen can listen from its own creation, before the template has made
    /// this panel.
    /// </summary>
    public static GameEvent UpgradeRequested { get; } = new();

    public static GameEvent MaxStatsChanged { get; } = new();

    public StatsTable StatsTable { get; }

    public SimpleToggle ToggleMaxStats { get; }

    public TimerLabel TimerUpgrade { get; }

    public SplittedButton ButtonUpgrade { get; }

    public bool MaxToggleStatus { get; private set; }

    /// <summary>The slot row, which the upgrades onboarding keeps hidden until Upgrade.</summary>
    public Widget? UpgradesScreenCanvasGroup { get; set; }

    /// <summary>Whether a press of Upgrade would start an upgrade, coins aside.</summary>
    public bool UpgradeUsable { get; private set; }

    public void SetData(FocusedItem focused)
    {
        shown = focused;
        SetMaxRelatedData();
    }

    public void SetMaxRelatedData()
    {
        if (shown is not { } focused)
            return;
        var on = MaxToggleStatus;
        var below = focused.Level < focused.MaxLevel;
        // The switch wins over the level: when on, the top step is compared; when off, level 3 of
        // 5 is compared with the next step and level 5 of 5 with nothing.
        StatsTable.SetStats(focused.Current?.stats ?? new(), on ? focused.Max?.stats : below ? focused.Next?.stats : null, on);
        ButtonUpgrade.ToggleInfoPart(below && !on);
        // Cleared before the early return, so an item at its top level does not keep the answer of
        // the one shown before.
        UpgradeUsable = false;
        if (!below || focused.Next is not { } next)
        {
            TimerUpgrade.Active = false;
            ButtonUpgrade.SetLabel(UiText.Get("MaxLevel"));
            ButtonUpgrade.SetInteractable(false);
            return;
        }

        TimerUpgrade.Active = !on;
        var state = DevelopmentGame.State;
        var owned = state.GetEquipCards(focused.Category, focused.Type, focused.Item.uid);
        var rarity = focused.Item is State.Catalogue.Equipment.UpgradeableCustomizationItem item ? Math.Min((int)item.rarity, 4) : 0;
        ButtonUpgrade.SetLabel(UiText.Get("Upgrade"));
        ButtonUpgrade.SetInfo(string.Create(CultureInfo.InvariantCulture,
            $"{ViewHelper.FormatCurrency(CurrencyEnum.COIN, next.cost)}  <sprite=\"iconsCards\" index={rarity}> <font=\"GilroyLight SDF\">{owned}/</font>{next.cards}"));
        // Needs enough cards, the item in no slot yet and a free slot. Coins are not counted, so
        // the button stays live and Upgrade can open the coins dialog.
        UpgradeUsable = owned >= next.cards && state.GetUpgradeSlotIndex(focused.Item.uid) < 0 && state.IsUpgradeSlotAvailable(DevelopmentGame.Settings, -1);
        ButtonUpgrade.SetInteractable(UpgradeUsable);
        TimerUpgrade.SetDuration(next.duration);
    }

    public void Toggle(bool activate) => this.FadeInOrHide(activate);

    public bool IsMaxStatsOn() => MaxToggleStatus;

    /// <summary>Starts the upgrade; too few coins open the coins dialog instead. In the onboarding the slot row shows again first.</summary>
    public void Upgrade()
    {
        if (shown is not { Next: { } next })
            return;
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(1);
        // Runs before the coin check, so the row comes back even when the coins dialog opens;
        // clearing the property makes the fade happen once.
        if (UpgradesScreenCanvasGroup is { } row)
        {
            row.FadeTo(1, 0.3f).With(Ease.InSine);
            UpgradesScreenCanvasGroup = null;
        }

        // A price of 500 passes with exactly 500 coins and opens the dialog at 499.
        if (DevelopmentGame.State.coins < next.cost)
        {
            NotEnoughCoinsModal.Show().Forget();
            return;
        }

        UpgradeRequested.Raise();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ToggleMaxStats.SetToggleValue(false);
        MaxToggleStatus = false;
        ToggleMaxStats.Toggle.Label.Text = UiText.Get("MaxStats");
        // A rented slot can make UpgradeUsable true without the focus changing.
        Listen(RentSlotModal.SlotRented, SetMaxRelatedData);

        // A better item worn can open a slot, and so the button.
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            if (change.Type == TopBarType.OVERALL)
                SetMaxRelatedData();
        });
        Listen(ViewController.Current!.Shell.LanguageChanged, _ =>
        {
            ToggleMaxStats.Toggle.Label.Text = UiText.Get("MaxStats");
            SetMaxRelatedData();
        });
    }

    private void ToggleMax(bool on)
    {
        // Setting the switch to the value it already has raises nothing.
        if (on == MaxToggleStatus)
            return;
        // Set before the event, because UpgradesScreen reads MaxToggleStatus while handling it.
        MaxToggleStatus = on;
        MaxStatsChanged.Raise();
    }
}
