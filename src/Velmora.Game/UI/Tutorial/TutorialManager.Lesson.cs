/*
 * Adds the lesson's aids to the manager and handles the step changes that belong to the first game
 * alone. The constructor builds the aids through BuildGameplayAids. NextTutorialState sets
 * ActiveStep and, while TutorialState is GAMEPLAY, calls AdvanceLesson before it fades the bubble.
 * The tally and the hint both read ActiveStep, so they follow the step current at the time of the
 * call.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Tutorial;

/// <summary>The first game's lesson: its tally, the serve speed and the hint that repeats the step's words.</summary>
public sealed partial class TutorialManager
{
    /// <summary>
    /// Kept equal to HintContent.Visible by DisplayHintContent, so that ToggleHintPanel knows which
    /// way to switch.
    /// </summary>
    private bool isDisplayed;

    /// <summary>
    /// This and the other aids are filled by BuildGameplayAids during construction, hence the null!
    /// initialisers.
    /// </summary>
    public StepCounterOnboarding StepCounter { get; private set; } = null!;

    public SpeedPanelOnboarding SpeedPanel { get; private set; } = null!;

    public Button HintButton { get; private set; } = null!;

    public Panel HintContent { get; private set; } = null!;

    public Label HintText { get; private set; } = null!;

    /// <summary>The bubble has begun to show.</summary>
    public bool IsWindowVisible() => Coach.Panel.Alpha > 0;

    /// <summary>The bubble is fully shown.</summary>
    public bool IsWindowReady() => Coach.Panel.Alpha >= 1;

    public void LogTutorialMidStep(string midStep) => shell.LogTutorial(TutorialState, midStep);

    /// <summary>One more target hit; the fast serve of step 4 ends its tally at once.</summary>
    public void IncreaseStepCounter()
    {
        StepCounter.Increase();
        if (ActiveStep == 4 && StepCounter.StepValue == 3)
            ForceStepCounter(false, false);
    }

    /// <summary>Shows or hides the tally with the hint button; with the speed, the speed panel starts again at 0.</summary>
    public void ForceStepCounter(bool show, bool displaySpeed)
    {
        // ActiveStep picks the number of hits asked for: 1 at step 4, 3 at step 5, otherwise the
        // number already set. The step must therefore be passed before the tally is shown for it.
        StepCounter.SetActive(show, ActiveStep);
        DisplayHintButon(show);
        if (displaySpeed)
        {
            SpeedPanel.SetSpeedValue(0);
            SpeedPanel.SetActive(true);
        }
        else
        {
            SpeedPanel.SetActive(false);
        }
    }

    public void SetSpeedValue(float speed) => SpeedPanel.SetSpeedValue(speed);

    public void DisplayHintButon(bool show)
    {
        if (show)
        {
            LessonFades.Reappear(HintButton, 0.3f);
            return;
        }

        // The button stays visible until its half-second fade ends, while the open hint disappears
        // at once.
        HintButton.FadeTo(0, 0.5f).With(Ease.InSine).Then(() => HintButton.Visible = false);
        DisplayHintContent(false);
    }

    public void DisplayHintContent(bool show)
    {
        isDisplayed = show;
        HintContent.Visible = show;
        if (!show)
            return;

        // The words are read at each opening, for the step active then.
        var text = StepText(ActiveStep);
        Coach.Text.Text = text;
        HintText.Text = text;
    }

    public void ToggleHintPanel()
    {
        DisplayHintContent(!isDisplayed);
        Stage.Log.LogInformation("The lesson's hint is {State}", isDisplayed ? "shown" : "hidden");
    }

    /// <summary>Fades the bubble out or back in, as the lesson lets the player act or speaks again.</summary>
    public void FadeTutorialPanel(bool isOut) => Coach.Panel.FadeTo(isOut ? 0 : 1, 0.5f).With(isOut ? Ease.OutSine : Ease.InSine);

    private string StepText(int step)
    {
        // The key joins the enum member's name and the step, such as GAMEPLAY3, so renaming a
        // member also means renaming its string keys. A step without an entry gives an empty text.
        // UpdateUI uses this for the menu onboardings too.
        var key = TutorialState.ToString() + step.ToString(CultureInfo.InvariantCulture);
        return Stage.Strings.Tables.Contains(UiText.Table, key) ? UiText.Get(key) : string.Empty;
    }

    private void AdvanceLesson(StepOutcome outcome)
    {
        // The onboarding stays active and unpassed here: the result dialog's button calls
        // GameplayCompleted, which finishes it and leaves the game.
        if (outcome == StepOutcome.LessonOver)
        {
            OnTutorialCompleted.Raise();
            Coach.Panel.Visible = false;
            Dim.Visible = false;
            shell.OpenOnboardingResult();
            StepCounter.SetActive(false, ActiveStep);
            return;
        }

        StepCounter.SetTitle(UiText.Get("Targets"));
        if (ActiveStep == 3)
        {
            // From here on the player plays, so the court must take touches.
            Dim.Clickable = false;
            // The dim is hidden after 0.3 s, before the bubble's 0.5 s fade-out leads to UpdateUI,
            // which makes the dim clickable again once the bubble is back. Clearing Clickable
            // alone would therefore not last.
            Dim.FadeTo(0, DimFadeSeconds).With(Ease.Linear).Then(() => Dim.Visible = false);
        }
    }

    /// <summary>
    /// Runs in the constructor after the coach is added to the same canvas. The hint button gets
    /// its text only later, in OnCreated.
    /// </summary>
    private void BuildGameplayAids(Widget canvas)
    {
        StepCounter = canvas.Add(new StepCounterOnboarding());
        SpeedPanel = canvas.Add(new SpeedPanelOnboarding());
        HintButton = canvas.Add(new Button(ButtonStyle.Secondary)
        {
            Anchor = new Vector2(1, 1),
            Pivot = new Vector2(1, 1),
            AnchoredPosition = new Vector2(-Theme.Space(4), -Theme.Space(18)),
            SizeDelta = new Vector2(240, 80),
            Visible = false,
            Alpha = 0,
        });
        HintButton.OnClick(ToggleHintPanel);
        // Needs no starting Alpha of 0, unlike the button: the hint is switched by Visible alone
        // and never faded here.
        HintContent = canvas.Add(new Panel
        {
            Radius = Theme.Radius.Card,
            Shadow = Theme.Shadows.Card,
            Anchor = new Vector2(1, 1),
            Pivot = new Vector2(1, 1),
            SizeDelta = new Vector2(560, 240),
            AnchoredPosition = new Vector2(-Theme.Space(4), -Theme.Space(29)),
            Visible = false,
        });
        HintText = HintContent.Add(new Label(string.Empty, Styles.Body with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, MinSize = 18, MaxSize = 28 }));
        HintText.Stretch(Theme.Space(3));
    }
}
