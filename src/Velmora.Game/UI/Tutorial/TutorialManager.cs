using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Tutorial;

/// <summary>Runs one onboarding at a time: dims the screen, lets the coach speak, lifts the step's widget and marks the onboarding passed.</summary>
/// <remarks>It lives on the hub for the whole run; screens start onboardings and register the widgets their steps point at.</remarks>
public sealed partial class TutorialManager : Node
{
    public const float DimAlpha = 230 / 255f;

    /// <summary>The dim of a menu onboarding leaves the bottom bar free and reaches a little over the top.</summary>
    public const float DimBottomGap = 95.15f;
    public const float DimTopOverhang = 8.01f;

    private const float DimDelaySeconds = 0.1f;
    private const float DimFadeSeconds = 0.3f;
    private const float BubbleFadeSeconds = 0.5f;

    private static readonly GameLocal<TutorialManager?> Live = new((TutorialManager?)null);
    private static readonly GameLocal<bool> Running = new(false);

    private readonly ITutorialShell shell;
    private readonly Dictionary<int, TutorialObject> tutorialObjects = [];
    private readonly List<TutorialObject> tutorialComponents = [];
    private TutorialObject? previousObject;
    private Routine? delayedDim;
    private int display;
    private int run;

    public TutorialManager(ITutorialShell shell)
    {
        this.shell = shell;
        var dimCanvas = Add(new Canvas(DrawLayer.TutorialDim));
        Dim = dimCanvas.Add(new DimLayer());
        var bubbleCanvas = Add(new Canvas(DrawLayer.Bubble));
        Coach = bubbleCanvas.Add(new TutorialCoach());
        Coach.Panel.Visible = false;
        BuildGameplayAids(bubbleCanvas);
        Hand = Add(new Canvas(DrawLayer.Hand)).Add(new HandIndicator());
    }

    /// <summary>The manager of the running game, once the hub has made it.</summary>
    public static TutorialManager? Self => Live.Value;

    /// <summary>While an onboarding runs; screens then hold back navigation and report their target actions.</summary>
    public static bool TutorialActive
    {
        get => Running.Value;
        private set => Running.Value = value;
    }

    /// <summary>Raised after every step change.</summary>
    public static GameEvent UpdateTutorialStep { get; } = new();

    /// <summary>Raised by the trophies screen before its onboarding, so that the top bar registers itself.</summary>
    public static GameEvent RegisterTutorial { get; } = new();

    /// <summary>Raised when the first game's lesson passes its last step.</summary>
    public static GameEvent OnTutorialCompleted { get; } = new();

    /// <summary>The step shown, -1 before the first.</summary>
    public int ActiveStep { get; private set; } = -1;

    public OnboardingEnum TutorialState { get; private set; } = OnboardingEnum.GAMEPLAY;

    /// <summary>The dim whose tap passes a step.</summary>
    public DimLayer Dim { get; }

    public TutorialCoach Coach { get; }

    public HandIndicator Hand { get; }

    public static bool IsOnboardingCompleted(OnboardingEnum onboarding) => Live.Value?.shell.IsOnboardingPassed(onboarding) ?? false;

    /// <summary>Starts an onboarding for a screen; nothing happens while another runs, once it is passed, or when the screen is gone.</summary>
    /// <param name="host">The screen the onboarding belongs to: when it goes before the last step, the onboarding is dropped unpassed.</param>
    public void StartTutorial(OnboardingEnum onboarding, Widget? host = null)
    {
        if (TutorialActive || host is { IsDestroyed: true } || shell.IsOnboardingPassed(onboarding) || TutorialSteps.LastStep(onboarding) < 0)
            return;

        var ticket = ++run;
        ActiveStep = -1;
        TutorialState = onboarding;
        TutorialActive = true;
        NextTutorialState(false);
        delayedDim = After(DimDelaySeconds, ShowDim);
        Coach.Panel.Visible = onboarding != OnboardingEnum.PLAYERPART2;
        if (host is not null)
            DropWhenGone(host, ticket).Forget();
    }

    /// <summary>A tap on the dim, or a tab chosen while the tabs are pointed at.</summary>
    public void NextStep()
    {
        if (TutorialActive)
            NextTutorialState(false);
    }

    /// <summary>A target control was used; it passes the step it completes, which may lie ahead of the one shown.</summary>
    public void NextStepButton(int step)
    {
        if (!TutorialActive)
            return;

        ActiveStep = step;
        NextTutorialState(true);
    }

    /// <summary>Passes the step shown, button or not; the match moves its lesson on this way.</summary>
    public void ForceNextStep()
    {
        if (TutorialActive)
            NextTutorialState(true);
    }

    /// <summary>Adds the widget a step points at; the first registration of a step wins.</summary>
    public void RegisterObject(int index, TutorialObject tutorialObject)
    {
        tutorialObjects.TryAdd(index, tutorialObject);
        tutorialComponents.Add(tutorialObject);
    }

    public TutorialObject RegisterObject(int index, Widget target, Blinker? blinker = null)
    {
        RegisterObject(index, new TutorialObject(target, blinker));
        return tutorialObjects[index];
    }

    /// <summary>Keeps a widget that a screen's own onboarding script lifted, so that the finish puts it back as well.</summary>
    public void TrackObject(TutorialObject tutorialObject) => tutorialComponents.Add(tutorialObject);

    /// <summary>Forgets a step's widget, as a screen part does when it goes.</summary>
    public void RemoveObject(int index)
    {
        if (tutorialObjects.Remove(index, out var removed))
            removed.ClearObject();
    }

    public TutorialObject? GetObject(int index) => tutorialObjects.GetValueOrDefault(index);

    /// <summary>Shows the pointing hand on a widget, at a point of it; a point outside the widget falls back to its centre.</summary>
    public void DisplayHandIndicator(Widget target, Vector2 offset) => Hand.PointAt(target, offset);

    public void ResizeHandIndicator(Vector2 scale) => Hand.Scale = scale;

    /// <summary>Starts the onboarding that points at the Career tab, with its tooltip and no bubble.</summary>
    public void DisplayTutorialTooltip()
    {
        StartTutorial(OnboardingEnum.PLAYERPART2);
        if (TutorialState == OnboardingEnum.PLAYERPART2 && TutorialActive)
            Coach.ShowTooltip(true);
    }

    public void AdjustTooltipPosition(float x) => Coach.AdjustPosition(x);

    /// <summary>The end of the first game's lesson, from its result dialog.</summary>
    public void GameplayCompleted()
    {
        FinishTutorial();
        shell.LeaveFirstGame();
    }

    /// <summary>Drops the running onboarding without marking it passed, as after a restart.</summary>
    public void DropTutorial()
    {
        if (!TutorialActive)
            return;

        run++;
        Close();
        ActiveStep = -1;
    }

    protected override void OnCreated()
    {
        Live.Value = this;
        HintButton.Text = UiText.Get("Hint");
        TutorialActive = false;
        Dim.Clickable = false;
        Listen(Dim.Tapped, NextStep);
    }

    protected override void OnDestroyed()
    {
        if (Live.Value == this)
        {
            Live.Value = null;
            TutorialActive = false;
        }
    }

    private void NextTutorialState(bool button)
    {
        var (outcome, step) = TutorialSteps.Advance(TutorialState, ActiveStep, button);
        if (outcome == StepOutcome.Ignored)
            return;

        ActiveStep = step;
        if (outcome == StepOutcome.Finished)
        {
            if (TutorialState == OnboardingEnum.PLAYERPART2)
                Coach.ShowTooltip(false);
            FinishTutorial();
            return;
        }

        if (TutorialState == OnboardingEnum.GAMEPLAY)
            AdvanceLesson(outcome);

        Dim.Clickable = false;
        UpdateTutorialStep.Raise();
        var ticket = ++display;
        Coach.Panel.FadeTo(0, BubbleFadeSeconds).With(Ease.OutSine).Then(() =>
        {
            if (ticket == display)
                UpdateUI();
        });
    }

    private void UpdateUI()
    {
        if (!TutorialActive || shell.IsOnboardingPassed(TutorialState))
            return;

        if (TutorialState == OnboardingEnum.PLAYERPART2)
        {
            Dim.Clickable = true;
            return;
        }

        // The lesson's display may run once past its last step; such a step has nothing to show.
        if (shell.GetOnboardingGroup(TutorialState) is not { } group || ActiveStep < 0 || ActiveStep >= group.GetOnboardingLength())
            return;

        var interactive = group.GetInteractableStatus(ActiveStep);
        Coach.HandleDialogue(interactive);
        Coach.SetCoachAvatar(group.GetCoachAttitude(ActiveStep));
        Coach.Avatar.Visible = group.IsCoachEnabled(ActiveStep);
        Coach.Text.Text = StepText(ActiveStep);
        SetTutorialObject(group, interactive);
        Coach.Place(group.GetStepBubble(ActiveStep), group.GetStepCoach(ActiveStep), previousObject?.Target, TutorialState == OnboardingEnum.GAMEPLAY ? 0 : DimBottomGap);

        var ticket = display;
        Coach.Panel.FadeTo(1, BubbleFadeSeconds).With(Ease.InSine).Then(() =>
        {
            if (ticket == display && TutorialActive)
                Dim.Clickable = true;
        });
        if (ActiveStep > 0)
            shell.LogTutorial(TutorialState, ActiveStep.ToString(CultureInfo.InvariantCulture));
    }

    private void SetTutorialObject(OnboardingSO group, bool interactive)
    {
        if (!tutorialObjects.TryGetValue(ActiveStep, out var tutorialObject))
            return;

        previousObject?.RemoveFromTutorial();
        tutorialObject.InitTutorialObject(interactive, group.GetHighlightStatus(ActiveStep));
        previousObject = tutorialObject;
    }

    private void ShowDim()
    {
        var whole = TutorialState == OnboardingEnum.GAMEPLAY;
        Dim.OffsetMin = new Vector2(0, whole ? 0 : DimBottomGap);
        Dim.OffsetMax = new Vector2(0, whole ? 0 : DimTopOverhang);
        Dim.Visible = true;
        Dim.FadeTo(DimAlpha, DimFadeSeconds).With(Ease.InSine);
    }

    private async Task DropWhenGone(Widget host, int ticket)
    {
        await Until(() => host.IsDestroyed || ticket != run || !TutorialActive);
        if (ticket == run && TutorialActive)
            DropTutorial();
    }

    private void FinishTutorial()
    {
        if (TutorialState != OnboardingEnum.PLAYERPART2)
            shell.LogTutorial(TutorialState, ActiveStep.ToString(CultureInfo.InvariantCulture));
        run++;
        var keepHand = TutorialState == OnboardingEnum.TROPHIES;
        Close(keepHand);
        shell.SetPassedOnboarding(TutorialState);
    }

    /// <summary>Takes down the dim, the bubble and every lift, and frees the tabs.</summary>
    private void Close(bool keepHand = false)
    {
        delayedDim?.Stop();
        delayedDim = null;
        display++;
        if (!keepHand)
            Hand.Hide();
        Dim.StopTweens();
        Dim.Alpha = 0;
        Dim.Visible = false;
        Dim.Clickable = false;
        Coach.Panel.StopTweens();
        Coach.Panel.Alpha = 0;
        Coach.Panel.Visible = false;
        Coach.ShowTooltip(false);
        TutorialActive = false;
        foreach (var tutorialObject in tutorialComponents)
            tutorialObject.ClearObject();
        tutorialObjects.Clear();
        tutorialComponents.Clear();
        previousObject = null;
        BottomBar.Interactable = true;
    }
}
