/*
 * Shows one card in three modes: a text pair, the condition's refill line, or a grid of stat
 * totals read from the source. Each activation method first picks which block is active, then
 * fills its text and hands over to a shared opening step that slides the mask's bottom padding to
 * zero and then fades the block in. Creation ends in the collapsed, inactive state, so an
 * activation has to come after it or it would be undone. Collapsing resets padding and fades,
 * switches the backdrop off and, unless the card is kept, destroys it.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Time;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.Panels;

/// <summary>
/// A card that slides open over the dimmed backdrop with a title and a description, the condition's refill, or the overall
/// rating of each equipped item; a tap on the backdrop closes and destroys it.
/// </summary>
public sealed class DynamicTooltip : Widget
{
    public const float OpenSeconds = 0.15f;
    public const float CollapsedInset = 90;

    /// <summary>
    /// The order here and in the apparel keys is a contract: totals are matched to labels by
    /// position alone, racket parts first.
    /// </summary>
    private static readonly string[] RacketKeys = ["Frame", "String", "Dampener", "Grip"];
    private static readonly string[] ApparelKeys = ["Headband", "Tshirt", "Armband", "Shorts", "Socks", "Shoes"];

    private readonly ITooltipSource source;
    private readonly Panel card;
    private readonly Column description;
    private readonly Grid overallStats;
    private readonly List<Label> statLabels = [];
    private readonly List<(Label Label, string Key)> statNames = [];

    public DynamicTooltip(ITooltipSource source, float width = 640, float height = 260)
    {
        this.source = source;
        SizeDelta = new Vector2(width, height);
        card = Add(new Panel { Fill = Theme.Colors.Card, Radius = Theme.Radius.Card, Shadow = Theme.Shadows.Card, RaycastTarget = true });
        card.Stretch();
        RectContent = card.Add(new Mask());
        RectContent.Stretch();
        var content = RectContent.Add(new Column { Padding = Insets.All(Theme.Spacing.CardPadding), Spacing = Theme.Space(1) });
        content.Stretch();
        description = content.Add(new Column { Spacing = Theme.Space(1), StretchAcross = true });
        TextTitle = description.Add(new Label(string.Empty, Styles.Title));
        TextDescription = description.Add(new Label(string.Empty, Styles.Secondary));
        CenteredTitle = content.Add(new Label(string.Empty, Styles.Body with { Align = TextAlign.Center }) { Sprites = UiSprites.Common });
        overallStats = content.Add(new Grid { Columns = 4, CellSize = new Vector2(190, 44), Spacing = new Vector2(Theme.Space(2), Theme.Space(1)) });
        // Each key adds a name and then its value, so the four columns hold two stats a row and
        // the ten keys fill five rows.
        foreach (var key in RacketKeys.Concat(ApparelKeys))
        {
            statNames.Add((overallStats.Add(new Label(string.Empty, Styles.Small with { Wrap = false, MinSize = 22 })), key));
            statLabels.Add(overallStats.Add(new Label(string.Empty, Styles.Body with { Weight = FontWeight.Bold }) { Sprites = UiSprites.Common }));
        }
    }

    public Mask RectContent { get; }

    public Label TextTitle { get; }

    public Label TextDescription { get; }

    public Label CenteredTitle { get; }

    /// <summary>
    /// The bottom padding last applied to the mask; 0 means the card is fully open.
    /// </summary>
    public float CurrentPadding { get; private set; }

    /// <summary>
    /// Stays false while the card slides, because the description's alpha leaves 0 only in the fade
    /// that follows.
    /// </summary>
    public bool DescriptionShown => description.ActiveInTree && description.Alpha > 0;

    public IReadOnlyList<Label> StatLabels => statLabels;

    /// <summary>"+2 Condition in 4m 10s", or that the condition is full.</summary>
    public static string ConditionText(int condition, int max, int refill, TimeSpan untilNext, string conditionWord, string fullText) =>
        condition >= max
            ? fullText
            : string.Format(CultureInfo.InvariantCulture, "+{0} {1} <sprite=0> in {2}", refill, conditionWord, Helper.GetTimerFormat(untilNext));

    /// <summary>
    /// Reads the source afresh on each call, so calling it again moves the countdown on.
    /// </summary>
    public string GetConditionText() => ConditionText(
        source.Condition, source.MaxConditionRefill, source.ConditionRefillValue, source.TimeToNextRefill, UiText.Get("Condition"),
        UiText.Get("ConditionMax"));

    public void Activate(string titleKey, string descriptionKey, Action? onComplete = null)
    {
        SetObjects(isOverall: false, isCondition: false);
        TextTitle.Text = UiText.Get(titleKey);
        TextDescription.Text = UiText.Get(descriptionKey);
        Open(onComplete);
    }

    public void ActivateCondition(Action? onComplete = null)
    {
        SetObjects(isOverall: false, isCondition: true);
        CenteredTitle.Text = GetConditionText();
        Open(onComplete);
    }

    public void ActivateOverall(Action? onComplete = null)
    {
        SetObjects(isOverall: true, isCondition: false);
        var totals = source.RacketTotals.Concat(source.ApparelTotals).ToList();
        // Stops at the shorter list, so a label without a total keeps its previous text. With four
        // racket totals, index 4 is the first apparel total and lands beside "Headband".
        for (var i = 0; i < statLabels.Count && i < totals.Count; i++)
            statLabels[i].Text = "<color=" + source.OverallColor + "><sprite=1>" + ViewHelper.FormatNumber(totals[i]);
        Open(onComplete);
    }

    /// <summary>Collapses, turns the backdrop off and, unless kept, goes for good.</summary>
    public void Deactivate(bool dontDestroy)
    {
        // A slide still running would overwrite the collapsed padding set next.
        this.StopTweens();
        SetPadding(CurrentPadding = CollapsedInset);
        card.Alpha = 0.5f;
        description.Alpha = 0;
        overallStats.Alpha = 0;
        ViewController.Current?.ToggleOverlay(false);
        Active = false;
        if (!dontDestroy)
            Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (label, key) in statNames)
            label.Text = UiText.Get(key);
        Listen(ViewController.OverlayCloseRequested, () => Deactivate(false));
        // Runs in whichever mode the card is in; outside the condition mode the label it writes is
        // inactive.
        Listen(HeadsUpController.ConditionTimerUpdated, () => CenteredTitle.Text = GetConditionText());
        // Keeps the widget, so that a later activation can open it.
        Deactivate(true);
    }

    private void SetObjects(bool isOverall, bool isCondition)
    {
        overallStats.Active = isOverall;
        description.Active = !isOverall && !isCondition;
        CenteredTitle.Active = isCondition;
    }

    private void SetPadding(float padding) => RectContent.Padding = RectContent.Padding with { Bottom = padding };

    private void Open(Action? onComplete)
    {
        Active = true;
        card.FadeTo(1, OpenSeconds).With(Ease.Linear);
        ViewController.Current?.ToggleOverlay(true);
        // Brings the size up to date before the starting padding is worked out from it.
        RootCanvas?.Layout();
        // Leaves a strip of 90 units to start from: a card 260 high begins with 170 of padding.
        // One lower than 90 begins at 0 instead of a negative padding.
        var from = MathF.Max(Size.Y - CollapsedInset, 0);
        this.TweenValue(from, 0, OpenSeconds, padding => SetPadding(CurrentPadding = padding)).With(Ease.Linear).Then(() =>
        {
            // Chosen when the slide ends, from the active flags set by the activation; the cast
            // gives the three widget types a common one.
            var shown = overallStats.Active ? (Widget)overallStats : description.Active ? description : CenteredTitle;
            shown.FadeTo(1, OpenSeconds).With(Ease.Linear);
            onComplete?.Invoke();
        });
    }
}
