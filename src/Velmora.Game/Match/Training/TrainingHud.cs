/*
 * Builds the overlay a training shows over the court and fills it from a TrainingObject and a
 * running TrainingController. The constructor creates the widgets apart from the dots, with the
 * card, the bar and the end words hidden. InitTrainingTexts has to run for a training before
 * UpdateTrainingTexts, because it decides which figures are active and creates the dots that the
 * update colours. The card and the bar fade through one shared helper, while an end word pops in
 * and stays until HideEnd.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Match.Training;

/// <summary>What a training shows over the court: the card that tells the goal while the cameras swing in, the progress bar at the
/// top (hits, points, seconds and the balls left as dots) and the word at the end.</summary>
public sealed class TrainingHud : Node
{
    /// <summary>
    /// Length of a fade in either direction. A widget being hidden stays Visible for this long,
    /// since it is switched off only when its fade-out ends.
    /// </summary>
    public const float FadeSeconds = 0.3f;

    private const float DotSize = 16;

    private readonly Canvas canvas;
    /// <summary>
    /// The panels in BallDots, first ball first. Their Fill is the record of which balls are left:
    /// DotsLeft counts those in Theme.Colors.Main, so a different colour for a ball left has to be
    /// set in BuildDots, UpdateTrainingTexts, HideEnd and DotsLeft alike.
    /// </summary>
    private readonly List<Panel> dots = [];
    /// <summary>
    /// Kept for Fill, which puts it in for both {BALLS} and {SECONDS}; the training's limit tells
    /// which of the two it means.
    /// </summary>
    private int limitValue;

    public TrainingHud()
    {
        canvas = Add(new Canvas(DrawLayer.Screen) { Order = 10 });
        trainingInstructions = canvas.Add(Bar(new Vector2(0.5f, 1), new Vector2(900, 230), new Vector2(0, -60), Theme.Radius.Card));
        var lines = trainingInstructions.Add(new Column { Spacing = 10, StretchAcross = true, Alignment = new Vector2(0.5f) });
        lines.Stretch(Theme.Space(3));
        txtTitle = lines.Add(new Label(string.Empty, Line(44, FontWeight.Bold, Theme.Colors.Main)) { SizeDelta = new Vector2(0, 60) });
        txtGoal = lines.Add(new Label(string.Empty, Line(30, FontWeight.Regular, Color.White)) { SizeDelta = new Vector2(0, 44) });
        txtLimit = lines.Add(new Label(string.Empty, Line(30, FontWeight.Regular, Theme.Colors.QuietText)) { SizeDelta = new Vector2(0, 44) });

        trainingProgress = canvas.Add(Bar(new Vector2(0, 1), new Vector2(760, 112), new Vector2(32, -32), Theme.Radius.Card * 0.75f));
        var figures = trainingProgress.Add(new Row { Spacing = Theme.Space(4), Alignment = new Vector2(0.5f) });
        figures.Stretch(Theme.Space(2));
        (HitsBox, txtTargetCount) = Figure(figures);
        (ScoreBox, txtScore) = Figure(figures);
        (TimeBox, txtTimeLeft) = Figure(figures);
        // Built here and not by Figure because it is twice as wide, 300 against 150, and holds a
        // row of dots where the others have a number.
        BallsBox = figures.Add(new Column { Spacing = 2, Alignment = new Vector2(0.5f), SizeDelta = new Vector2(300, 80) });
        txtBallsCaption = BallsBox.Add(new Label(string.Empty, Caption) { SizeDelta = new Vector2(300, 30) });
        BallDots = BallsBox.Add(new Row { Spacing = 6, Alignment = new Vector2(0.5f), SizeDelta = new Vector2(300, 48) });

        var ending = Line(96, FontWeight.Bold, Color.White) with { Wrap = false };
        trainingCompleted = canvas.Add(new Label(string.Empty, ending with { Color = Theme.Colors.Main }) { Visible = false });
        trainingFailed = canvas.Add(new Label(string.Empty, ending with { Color = Color.Hex(0xFF8A8F) }) { Visible = false });
        // Anchors at x 0 and 1 with a SizeDelta X of 0 make each word span the full width, 80
        // above mid-height. Both lie in the same place, so they would overlap if shown together.
        foreach (var end in new[] { trainingCompleted, trainingFailed })
        {
            end.AnchorMin = new Vector2(0, 0.5f);
            end.AnchorMax = new Vector2(1, 0.5f);
            end.SizeDelta = new Vector2(0, 140);
            end.AnchoredPosition = new Vector2(0, 80);
        }
    }

    public Panel trainingInstructions { get; }

    public Panel trainingProgress { get; }

    public Label trainingCompleted { get; }

    public Label trainingFailed { get; }

    public Label txtTitle { get; }

    public Label txtGoal { get; }

    public Label txtLimit { get; }

    public Label txtTargetCount { get; }

    public Label txtScore { get; }

    public Label txtTimeLeft { get; }

    public Label txtBallsCaption { get; }

    public Column HitsBox { get; }

    public Column ScoreBox { get; }

    public Column TimeBox { get; }

    public Column BallsBox { get; }

    /// <summary>One dot per ball left.</summary>
    public Row BallDots { get; }

    /// <summary>How many balls the dots show as left.</summary>
    public int DotsLeft => dots.Count(dot => dot.Fill == Theme.Colors.Main);

    private static TextFormat Caption => Line(22, FontWeight.SemiBold, Theme.Colors.QuietText);

    /// <summary>Which figures the training shows and the words of its card: balls only when counted in balls, seconds only when
    /// timed, hits unless it counts points alone, points unless it counts hits alone.</summary>
    public void InitTrainingTexts(TrainingObject training, string title, Func<string, string> translate)
    {
        // Has to come before the Fill calls below, which read this field and not the training's
        // own value.
        limitValue = training.limitValue;
        // LIMIT_NO hides both balls and seconds. Since no goal fails both goal tests below, one to
        // three figures stay active.
        BallsBox.Active = training.limit == TrainingRules.LIMIT_COUNT;
        TimeBox.Active = training.limit == TrainingRules.LIMIT_TIME;
        HitsBox.Active = training.goal != TrainingRules.GOAL_SCORE;
        ScoreBox.Active = training.goal != TrainingRules.GOAL_COUNT;
        ((Label)HitsBox.Children[0]).Text = translate("TrainingHits");
        ((Label)ScoreBox.Children[0]).Text = translate("TrainingPoints");
        ((Label)TimeBox.Children[0]).Text = translate("TrainingTime");
        txtBallsCaption.Text = translate("TrainingBalls");
        txtTitle.Text = title;
        // GOAL_COUNT and any value without a case of its own get the count text.
        var goal = training.goal switch
        {
            TrainingRules.GOAL_SCORE => "TrainingGoalScore",
            TrainingRules.GOAL_COUNT_SCORE => "TrainingGoalCountScore",
            _ => "TrainingGoalCount",
        };
        txtGoal.Text = Fill(translate(goal), training);
        txtLimit.Text = training.limit switch
        {
            TrainingRules.LIMIT_COUNT => Fill(translate("TrainingLimitBalls"), training),
            TrainingRules.LIMIT_TIME => Fill(translate("TrainingLimitTime"), training),
            _ => string.Empty,
        };
        trainingCompleted.Text = translate("TrainingGoalReached");
        trainingFailed.Text = translate("TrainingGoalMissed");
        // A count of 0 still matters: it removes the dots of the training before.
        BuildDots(training.limit == TrainingRules.LIMIT_COUNT ? training.limitValue : 0);
        var shown = new Widget[] { HitsBox, ScoreBox, TimeBox, BallsBox }.Where(box => box.Active).ToList();
        // The boxes, the gaps between them and one gap's width at each end. Hits with balls gives
        // 150 + 300 plus three times Theme.Space(4). At least one box is active, so the number of
        // gaps never drops below 0.
        var width = shown.Sum(box => box.SizeDelta.X) + (Theme.Space(4) * (shown.Count - 1)) + (2 * Theme.Space(4));
        trainingProgress.SizeDelta = trainingProgress.SizeDelta with { X = width };
    }

    /// <summary>The figures for the session as it stands.</summary>
    public void UpdateTrainingTexts(TrainingController session)
    {
        // Without a training the texts and dots keep what they last showed.
        if (session.training is not { } training)
            return;
        txtTargetCount.Text = TrainingRules.ProgressText(session.targetsHitted, training.goalCount);
        txtScore.Text = TrainingRules.ProgressText(session.score, training.goalScore);
        // Cut, not rounded: 12.9 shows as "12s", and a time below zero as "0s".
        txtTimeLeft.Text = TrainingRules.TimeLeftText(session.timeLeft);
        // Dots go out from the end: with 5 dots and 3 balls left, indices 0 to 2 keep the main
        // colour while 3 and 4 turn faint.
        for (var i = 0; i < dots.Count; i++)
            dots[i].Fill = i < session.ballsLeft ? Theme.Colors.Main : Color.White.WithAlpha(0.18f);
    }

    public void ShowInstructions(bool show) => Show(trainingInstructions, show);

    public void ShowProgress(bool show) => Show(trainingProgress, show);

    /// <summary>The word at the end, popping in over the court.</summary>
    public void ShowEnd(bool completed)
    {
        // The other word is left as it is, so HideEnd has to run between two different endings.
        var end = completed ? trainingCompleted : trainingFailed;
        end.Visible = true;
        // Set back on each call so that the word grows again even if it already stood at full
        // size. OutBack overshoots 1 a little before it settles.
        end.Scale = new Vector2(0.4f);
        end.ScaleTo(1, 0.35f).With(Ease.OutBack);
    }

    public void HideEnd()
    {
        // Clears both, whichever was shown. The dots are lit again too, so DotsLeft equals the
        // number of dots until the next UpdateTrainingTexts.
        trainingCompleted.Visible = trainingFailed.Visible = false;
        for (var i = 0; i < dots.Count; i++)
            dots[i].Fill = Theme.Colors.Main;
    }

    private static void Show(Widget widget, bool show)
    {
        // Stops a fade still under way, so that an earlier fade-out does not work against a new
        // fade-in on the same Alpha.
        widget.StopTweens();
        if (show)
        {
            widget.Visible = true;
            widget.Alpha = 0;
            widget.FadeTo(1, FadeSeconds).With(Ease.InSine);
        }
        else if (widget.Visible)
        {
            // Visible is cleared only once the fade is over, or the widget would vanish at once.
            // One that is already hidden is left alone.
            widget.FadeTo(0, FadeSeconds).With(Ease.OutSine).Then(() => widget.Visible = false);
        }
    }

    private void BuildDots(int count)
    {
        // The row and the list are emptied together; otherwise dots would keep destroyed panels,
        // and both DotsLeft and the colouring would count them.
        BallDots.DestroyChildren();
        dots.Clear();
        // Smaller dots from 16 balls on: at 11, 18 dots and their 17 gaps of 6 take 198 + 102,
        // just the row's 300.
        var size = count > 15 ? 11f : DotSize;
        for (var i = 0; i < count; i++)
            dots.Add(BallDots.Add(new Panel { Fill = Theme.Colors.Main, Radius = size / 2, SizeDelta = new Vector2(size) }));
    }

    /// <summary>A dark bar over the court, hidden until shown, pinned at <paramref name="anchor"/>.</summary>
    private static Panel Bar(Vector2 anchor, Vector2 size, Vector2 position, float radius) => new()
    {
        Fill = Theme.Colors.Bar.WithAlpha(0.92f),
        Radius = radius,
        Shadow = Theme.Shadows.Raised,
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = anchor,
        SizeDelta = size,
        AnchoredPosition = position,
        Visible = false,
    };

    /// <summary>
    /// The caption has to be added first: InitTrainingTexts finds it as Children[0] of the box, and
    /// only the value label is returned for later updates.
    /// </summary>
    private static (Column Box, Label Value) Figure(Row row)
    {
        var box = row.Add(new Column { Spacing = 2, Alignment = new Vector2(0.5f), SizeDelta = new Vector2(150, 80) });
        box.Add(new Label(string.Empty, Caption) { SizeDelta = new Vector2(150, 30) });
        var value = box.Add(new Label("0", Line(40, FontWeight.Bold, Color.White)) { SizeDelta = new Vector2(150, 48) });
        return (box, value);
    }

    /// <summary>
    /// Lets the text size range from 60% of the given size up to the size itself, so 30 gives 18 to
    /// 30.
    /// </summary>
    private static TextFormat Line(float size, FontWeight weight, Color color) =>
        new(size, weight, color, TextAlign.Center, TextVerticalAlign.Middle, MinSize: size * 0.6f, MaxSize: size);

    /// <summary>
    /// Placeholders are matched exactly, case included, and a text without any comes back
    /// unchanged. With a goalCount of 5, "{COUNT}" becomes "5".
    /// </summary>
    private string Fill(string text, TrainingObject training) => text
        .Replace("{COUNT}", training.goalCount.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{SCORE}", training.goalScore.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{BALLS}", limitValue.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{SECONDS}", limitValue.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
