/*
 * Stacks the coach's name, rarity ribbon and potential gain in one column. SetData fills them at
 * once when a coach is shown or the contract changes, while UpdateData recounts only the gain and
 * animates from the figure on screen to the new total. Both stop a running count before they go
 * on, since each step of it writes ActiveTotalGain and the label.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Coaches;

/// <summary>The shown coach's flag and name, rarity, and what the coach's trainings can still add to the player.</summary>
public sealed class CoachHeader : Widget
{
    public const float Height = 210;

    private readonly Label textName;
    private readonly Label textGain;
    private Tween? counting;

    public CoachHeader()
    {
        SizeDelta = new Vector2(0, Height);
        var column = Add(new Column { Spacing = Theme.Space(1), Fill = Color.Clear, Alignment = new Vector2(0.5f, 1) });
        column.Stretch();
        textName = column.Add(new Label(string.Empty, Styles.Title with { Align = Engine.Text.TextAlign.Center, Color = Color.White, Wrap = false, MinSize = 28 }) { Sprites = UiSprites.Flags });
        RibbonRarity = column.Add(new RarityRibbon(rarity => (ShopHub.Settings.GetRarityBackgroundColor(rarity), ShopHub.Settings.GetRarityAdditionColor(rarity))) { SizeDelta = new Vector2(220, TrainingCell.RibbonHeight) });
        textGain = column.Add(new Label(string.Empty, Styles.Body with { Align = Engine.Text.TextAlign.Center, Wrap = false }) { Sprites = UiSprites.Common });
    }

    public RarityRibbon RibbonRarity { get; }

    public CoachItem? ActiveCoach { get; private set; }

    /// <summary>
    /// Taken when SetData runs and reused by UpdateData, so a contract that starts or ends needs a
    /// new SetData before the gain is counted correctly.
    /// </summary>
    public bool IsSigned { get; private set; }

    /// <summary>The gain shown now.</summary>
    public int ActiveTotalGain { get; private set; }

    public string NameText => textName.Text;

    public void SetData(CoachItem coach)
    {
        ActiveCoach = coach;
        IsSigned = CoachContracts.IsSigned(coach.uid);
        // The upper-cased country picks the flag by sprite name; the font tag stays open, so it
        // covers the surname up to the end.
        textName.Text = "<sprite name=\"" + coach.country.ToUpperInvariant() + "\"> " + coach.name + " <font=\"GilroyBold SDF\">" + coach.surname;
        RibbonRarity.SetRarity(coach.rarity);
        // A count left running would write the previous coach's figures over the new gain.
        counting?.Stop();
        ActiveTotalGain = CoachContracts.TotalGain(IsSigned, coach.GetItems<TrainingItem>());
        SetTotalGainText(ActiveTotalGain);
    }

    /// <summary>The words on one line and the gain, larger, under them.</summary>
    public void SetTotalGainText(int gain) =>
        textGain.Text = "<font=\"GilroyBold SDF\"><color=" + ShopHub.Settings.GetCoachGainHexColor() + ">" + UiText.Get("PotentialGain")
            + "\n<size=40><sprite=1><size=45>+" + ViewHelper.FormatNumber(gain) + "</color></font>";

    /// <summary>After a completed training: the gain counts down to what is left.</summary>
    public void UpdateData()
    {
        if (ActiveCoach is null)
            return;
        // Under a contract, trainings worth 5, 7 and 4 with the 7 just completed leave 9, so the
        // label runs from 16 to 9.
        var target = CoachContracts.TotalGain(IsSigned, ActiveCoach.GetItems<TrainingItem>());
        counting?.Stop();
        counting = this.TweenValue(ActiveTotalGain, target, 0.5f, value =>
        {
            // Stored at each step, so a second completion midway counts on from the number shown.
            ActiveTotalGain = (int)MathF.Round(value);
            SetTotalGainText(ActiveTotalGain);
        }).With(Ease.Linear);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The wording is looked up when the text is built, so a language change rebuilds it around
        // the same figure.
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            if (ActiveCoach is not null)
                SetTotalGainText(ActiveTotalGain);
        });
    }
}
