using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Development.Player;

/// <summary>One stat of the home screen's table: its icon and name, its value, and a candidate's value beside it with two bars.</summary>
public sealed class OverallStatRow : Widget
{
    private readonly string nameKey;

    public OverallStatRow(string nameKey, int icon)
    {
        this.nameKey = nameKey;
        SizeDelta = new Vector2(0, 44);
        var iconLabel = Add(new Label($"<sprite={icon}>", Styles.Body with { Wrap = false, VerticalAlign = TextVerticalAlign.Middle }) { Sprites = UiSprites.Stats });
        iconLabel.AnchorMin = Vector2.Zero;
        iconLabel.AnchorMax = new Vector2(0, 1);
        iconLabel.SizeDelta = new Vector2(40, 0);
        iconLabel.Pivot = Vector2.Zero;
        TextName = Add(new Label(string.Empty, Styles.Small with { Color = Theme.Colors.InkSecondary, Wrap = false, MinSize = 16, MaxSize = 22, Size = 22, VerticalAlign = TextVerticalAlign.Middle }));
        TextName.AnchorMin = new Vector2(0, 0.45f);
        TextName.AnchorMax = new Vector2(0.62f, 1);
        TextName.OffsetMin = new Vector2(48, 0);
        TextBaseOverall = Add(new Label(string.Empty, Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Right, Wrap = false, MinSize = 18, MaxSize = 26, Size = 26, VerticalAlign = TextVerticalAlign.Middle }) { Sprites = UiSprites.Arrows });
        TextBaseOverall.AnchorMin = new Vector2(0.45f, 0.45f);
        TextBaseOverall.AnchorMax = Vector2.One;
        var track = Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Pill });
        track.AnchorMin = Vector2.Zero;
        track.AnchorMax = new Vector2(1, 0.32f);
        track.OffsetMin = new Vector2(48, 0);
        BonusBar = track.Add(new ProgressBar());
        BonusBar.Stretch();
        BaseBar = track.Add(new ProgressBar());
        BaseBar.Stretch();
        BaseBar.SetFillColor(Theme.Colors.Accent);
    }

    public Label TextName { get; }

    public Label TextBaseOverall { get; }

    public ProgressBar BaseBar { get; }

    public ProgressBar BonusBar { get; }

    /// <summary>The stat with everything counted, and with a different candidate its value too, better or worse in colour.</summary>
    /// <param name="currentBonusValue">The candidate's share of the stat; -1 when there is none.</param>
    public void SetData(int currentMax, int baseValue, bool coachBonus, int bonusValue, int currentBonusValue, OverallColours colours)
    {
        TextName.Text = UiText.Get(nameKey);
        var valueColour = coachBonus ? colours.CoachGain : colours.Overall;
        var hasCandidate = currentBonusValue >= 0;
        var worse = hasCandidate && currentBonusValue < bonusValue;
        var changeColour = worse ? colours.Deterioration : colours.Improvement;
        var now = ViewHelper.FormatNumber(baseValue + bonusValue);
        TextBaseOverall.Text = !hasCandidate || currentBonusValue == bonusValue
            ? $"<color={valueColour}>{now}"
            : $"<color={valueColour}>{now} <color={changeColour}><sprite=\"iconsArrow\" index=1 color=#8992B5> {ViewHelper.FormatNumber(baseValue + currentBonusValue)}";

        BonusBar.SetFillColor(changeColour);
        if (!hasCandidate)
        {
            BonusBar.UpdateProgress(Fraction(baseValue + bonusValue, currentMax));
            BaseBar.UpdateProgress(Fraction(baseValue + bonusValue, currentMax));
            return;
        }

        BonusBar.UpdateProgress(Fraction(baseValue + Math.Max(bonusValue, currentBonusValue), currentMax));
        BaseBar.UpdateProgress(Fraction(baseValue + Math.Min(bonusValue, currentBonusValue), currentMax));
    }

    /// <summary>With nothing at all to compare against, the bars stay empty.</summary>
    public static float Fraction(int value, int max) => max <= 0 ? 0 : (float)value / max;
}

/// <summary>The table's colours as six hex digits: the value, a coach's gain, a better and a worse candidate.</summary>
public readonly record struct OverallColours(string Overall, string CoachGain, string Improvement, string Deterioration);
