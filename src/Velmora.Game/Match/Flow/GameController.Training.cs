using Microsoft.Extensions.Logging;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Training;
using Velmora.Game.State.Cache;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Match.Flow;

// The target sessions: the first-start lesson's steps, and the end and restart of a coach's training or the bullseye.
public sealed partial class GameController
{
    /// <summary>The lesson's fast serve must reach this speed on the target.</summary>
    public const int LessonServeSpeed = 100;

    /// <summary>The bullseye plays tier 6, level 0.</summary>
    public const int BullseyeTier = 6;

    private TrainingController? Lesson => Session as TrainingController;

    /// <summary>A coach's training, the bullseye or the developer start: a fed target session, with no tour and no opponent.</summary>
    private bool FedTraining => !tutorialActive && (hub.DeveloperTraining || hub.Config?.mode is GameModeEnum.TRAINING or GameModeEnum.BULLSEYE);

    /// <summary>Sets the scene hub and the session values for a fed session: tier and level from the record, or tier 6 for the bullseye.</summary>
    private void PrepareFedTraining()
    {
        var config = hub.Config;
        cmn!.training = true;
        cmn.trainingType = 0;
        var bullseye = config?.mode == GameModeEnum.BULLSEYE;
        sessionData["trainingTier"] = bullseye ? BullseyeTier : (int)(config?.trainingRarity ?? 0);
        sessionData["trainingLevel"] = bullseye ? 0 : Math.Max(0, config?.trainingInternalId ?? 0);
    }

    /// <summary>The lesson's steps that a touch moves on, checked each frame: the first touches show the targets, and once the coach's
    /// bubble is fully shown a touch starts the serving lessons and the returns.</summary>
    public void TutorialInput()
    {
        if (!tutorialActive || matchEnded || paused || !Stage.Input.PointerPressed || TutorialManager.Self is not { } tutorial)
            return;

        var step = tutorial.ActiveStep;
        if (step == 1 && tutorialGpStep == 0)
            SetTarget(0);
        else if (step == 4 && tutorialGpStep == 4)
            SetTarget(1);
        else if (step == 6 && tutorialGpStep == 8)
            SetTarget(1);

        if (!tutorial.IsWindowReady())
            return;

        if (step == 3 && tutorialGpStep == 0)
            StartServingLesson(tutorial, speed: false);
        else if (step == 4 && tutorialGpStep == 4)
            StartServingLesson(tutorial, speed: true);
        Stage.Log.LogInformation("{Step} --- {TutorialStep}", step, tutorialGpStep);

        if (step == 5 && tutorialGpStep == 6)
        {
            tutorialGpStep = 7;
            tutorial.FadeTutorialPanel(true);
            SetTarget(2);
            After(1, EnablePlayerInput);
            tutorial.ForceStepCounter(true, false);
        }
        else if (step == 8)
        {
            User.SetInputEnabled(false);
        }
    }

    /// <summary>A lesson target took the ball (or, in the returns, the ball went anywhere): the lesson moves on by its step.</summary>
    public void HitOnboardingTarget(bool hit)
    {
        Stage.Log.LogInformation("HitOnboardingTarget {Step}", tutorialGpStep);
        var tutorial = TutorialManager.Self;
        switch (tutorialGpStep)
        {
            case >= 1 and <= 3:
                if (hit)
                {
                    if (tutorialGpStep == 3)
                    {
                        Lesson?.DeactivateTargets();
                        tutorial?.ForceNextStep();
                        User.SetInputEnabled(false);
                    }

                    AdvanceLesson(tutorial);
                    Stage.Log.LogInformation("PrepareForNextBall();");
                }

                break;
            case 5:
                if (hit && ball.serveSpeed >= LessonServeSpeed)
                {
                    Lesson?.DeactivateTargets();
                    tutorial?.ForceNextStep();
                    score[PLAYER] = 0;
                    AdvanceLesson(tutorial);
                    After(0.75f, HideCounter);
                }

                break;
            case 7 or 8:
                tutorial?.LogTutorialMidStep((tutorialGpStep - 6).ToString(System.Globalization.CultureInfo.InvariantCulture));
                SetTarget(tutorialGpStep - 4);
                AdvanceLesson(tutorial);
                break;
            case 9:
                tutorial?.LogTutorialMidStep("3");
                Lesson?.DeactivateTargets();
                AdvanceLesson(tutorial);
                EndMatch(true);
                tutorial?.ForceNextStep();
                tutorial?.DisplayHintButon(false);
                return;
            default:
                return;
        }

        After(1, PrepareForNextBall);
    }

    /// <summary>Shows lesson target <paramref name="id"/> alone.</summary>
    public void SetTarget(int id)
    {
        Lesson?.DeactivateTargets();
        Lesson?.SetTarget(id);
    }

    /// <summary>Hides the lesson's step counter.</summary>
    public void HideCounter() => TutorialManager.Self?.ForceStepCounter(false, false);

    /// <summary>A fed session has ended: the result is stored, play stops, and the training result opens once the end has shown.</summary>
    public void EndTraining(bool goalReached, float hold)
    {
        if (matchEnded)
            return;
        matchEnded = true;
        User.ResetInput();
        User.SetInputEnabled(false);
        User.ResetShotPrediction();
        ballPredictAI?.Hide();
        // The result takes over: the pause button goes, and a retry brings it back.
        (gameScreen as Hud.GameScreen)?.TogglePause(false);
        if (hub.Config is { } config)
        {
            config.SetOutput(goalReached, 0, 0, 0, 0);
            hub.SetMatchAnalyticsData(config.trainingUid ?? config.mode.ToString(), 0, 0, config.retry, goalReached ? 1 : 0);
        }

        After(hold, GameScreenBridge.ShowTrainingResult, Clock.Scaled);
    }

    /// <summary>A retry of a fed session: the session starts again where it began, with the clock running.</summary>
    private bool RestartTraining()
    {
        if (tutorialActive || Lesson is not { } session)
            return false;
        paused = false;
        Stage.Time.Scale = defaultTimeScale;
        ease = new Rules.TimeScaleEase(defaultTimeScale);
        matchEnded = false;
        return session.RestartSession();
    }

    /// <summary>The pause button of a training, which has no score board to bring it.</summary>
    public void ShowTrainingPause() => (gameScreen as Hud.GameScreen)?.TogglePause(true);

    private void StartServingLesson(TutorialManager tutorial, bool speed)
    {
        if (speed)
            Stage.Log.LogInformation("start speed serving onboarding");
        else
            Stage.Log.LogInformation("start serving onboarding");
        tutorialGpStep = speed ? 5 : 1;
        tutorial.FadeTutorialPanel(true);
        After(1, EnablePlayerInput);
        User.ResetInput();
        tutorial.ForceStepCounter(true, speed);
    }

    private void AdvanceLesson(TutorialManager? tutorial)
    {
        tutorialGpStep++;
        tutorial?.IncreaseStepCounter();
        ball.Look.Effects.Drop(ball.targetPos, valid: true);
    }
}
