/*
 * Plays the first-start lesson from an empty data folder up to the career scene. The run's end
 * condition doubles as the script: on each check it records the lesson step, looks for panels
 * covering the target, taps the coach's words away and, in one of the two cases, pauses the game
 * while the clock is slowed. The simulated player swipes on its own in the meantime. After the run
 * the test checks the order of steps and that the lesson counts as passed only once its result is
 * closed.
 */
using System.Numerics;
using Velmora.Driver.Tennis;
using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Training;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.Match.Training;

/// <summary>The first-start lesson, played from an empty data folder by a novice who taps the coach's words away and swipes.</summary>
public sealed class LessonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_novice_finishes_the_lesson_by_swipes_from_an_empty_data_folder(bool pauseWhileFrozen)
    {
        // Declared before the game, so it is disposed after it and the folder outlasts everything
        // that uses it.
        using var folder = new TempFolder();
        using var game = new HubGame(folder);
        FrameScenes.Register(game.Scenes);
        var (hub, driver) = (game.Hub, game.Driver);
        game.AnswerStartUp();

        // The session and its training appear only once the court has loaded; the null-forgiving
        // reads below depend on this wait.
        driver.RunUntil(() => CommonScript.i?.gameController?.Session is TrainingController { training: not null }, limitSeconds: 60);
        var match = CommonScript.i!.gameController!;
        var session = (TrainingController)match.Session!;
        Assert.True(match.tutorialActive);
        Assert.Equal("Court4", hub.Scene.COURT_SCENE_NAME);
        Assert.Equal(CommonScript.TRAINING_FREE, match.cmn!.trainingType);
        var player = driver.Add(new TennisPlayer(match, () => ((CoreGameScene)match.OwningScene!).Camera, TennisSkill.Novice, new Random(4))
        {
            // The aim is asked for anew each time, since the target changes with the lesson, and
            // is dropped to the ground. With no target it is null.
            Aim = () => session.GetCurrentTarget()?.Position is { } at ? at with { Y = 0 } : null,
        });

        var user = (PlayerController)match.User;
        var paused = false;
        // Starts high as a running minimum and serves only the failure message about a pause that
        // never came.
        var minScale = 9f;
        var steps = new List<int>();
        var hidden = new HashSet<string>();
        driver.RunUntil(() =>
        {
            // A step is recorded only when it differs from the last one, so the list shows the
            // path through the lesson and would reveal a step skipped or entered again.
            if (steps.Count == 0 || steps[^1] != match.tutorialGpStep)
                steps.Add(match.tutorialGpStep);
            if (CoveredTarget(driver, match, session, hub.Tutorial) is { } covered)
                hidden.Add(covered);
            if (match.tutorialGpStep == 7)
                minScale = Math.Min(minScale, driver.Stage.Time.Scale);
            var tutorial = hub.Tutorial;
            // The words are tapped only when the dim takes clicks, the tap panel shows and the
            // window is ready; the step that wants a touch on the court itself is handled by the
            // next branch.
            if (tutorial.Dim.Clickable && tutorial.Coach.TapPanel.Visible && tutorial.IsWindowReady())
                driver.Click(tutorial.Dim);
            else if (tutorial.ActiveStep == 5 && match.tutorialGpStep == 6 && tutorial.IsWindowReady())
                TapCourt(driver);
            // The coach's serve is in the air and the clock slows to a stop for the hand to show the return.
            if (pauseWhileFrozen && !paused && match.tutorialGpStep == 7 && match.ball is { simulateBall: true, playerShot: false }
                && driver.Stage.Time.Scale < 0.6f)
            {
                // Set before the call, so the pause happens once although the clock stays slow on
                // later checks.
                paused = true;
                PauseAndResumeWhileFrozen(driver, match, user);
            }

            return driver.FindAll<OnboardingResultModal>().Count == 1;
        }, limitSeconds: 300);

        // The pausing case must really have paused; without this it could pass with nothing
        // tested.
        Assert.True(pauseWhileFrozen == paused, $"min scale at 7: {minScale}");
        Assert.Empty(hidden);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], steps);
        Assert.True(match.matchEnded);
        Assert.True(player.Serves >= 4 && player.Hits >= 3, $"serves {player.Serves}, returns {player.Hits}");
        // Reaching the result is not enough: the onboarding is marked as passed only after Finish
        // has been clicked and the career scene is reached.
        Assert.False(hub.Data.Center.State.IsPassedOnboarding(OnboardingEnum.GAMEPLAY));

        driver.Run(1);
        driver.Click(driver.Find<OnboardingResultModal>().Finish);
        driver.RunUntil(() => game.Current == SceneEnum.CAREER, limitSeconds: 30, $"{game.Current}");
        Assert.True(hub.Data.Center.State.IsPassedOnboarding(OnboardingEnum.GAMEPLAY));
        Assert.False(hub.Cache.Center.FirstStart);
    }

    /// <summary>Escape while the coach holds the ball still, then Resume: the frozen clock stays frozen, yet the swipe comes back
    /// after its short real-time delay.</summary>
    private static void PauseAndResumeWhileFrozen(Velmora.Driver.UiDriver driver, GameController match, PlayerController user)
    {
        driver.Key(Key.Escape);
        driver.RunUntil(() => driver.FindAll<PauseModal>().Count == 1 && match.paused, limitSeconds: 2);
        Assert.False(user.inputEnabled);
        driver.Run(0.5);
        driver.Click(driver.Find<PauseModal>().ResumeButton.Button);
        // Measured in real time, because the scaled clock is almost stopped here and would hardly
        // move.
        var resumedAt = driver.Stage.Time.RealElapsed;
        driver.RunUntil(() => user.inputEnabled, limitSeconds: 1);
        var delay = driver.Stage.Time.RealElapsed - resumedAt;
        Assert.False(match.paused);
        // The lower bound matters too: input must not return at once with the click on Resume.
        Assert.InRange(delay, 0.05, 0.2);
        // Resuming has to bring back the slowed scale that was in force before the pause, not
        // normal speed.
        Assert.True(driver.Stage.Time.Scale < 0.6f, $"the clock runs again at {driver.Stage.Time.Scale}");
    }

    /// <summary>The lesson's tally or speed panel over a target the player must aim at, if one is: named with its step.</summary>
    private static string? CoveredTarget(Velmora.Driver.UiDriver driver, GameController match, TrainingController session, TutorialManager tutorial)
    {
        if (session.GetCurrentTarget() is not { } target)
            return null;
        var camera = ((CoreGameScene)match.OwningScene!).Camera;
        // Size holds full lengths, so halves lead from the centre to the corners; its Y runs along
        // the court's Z.
        var (x, z) = (target.Size.X / 2, target.Size.Y / 2);
        // Lays the widgets out first, so that the rectangles compared below are current.
        driver.Stage.Widgets.Layout();
        // The camera gives window pixels; the panels are laid out in the canvas's own units.
        var toCanvas = tutorial.StepCounter.ParentWidget!.Size / driver.Stage.Input.WindowSize;
        var corners = new[] { new Vector3(-x, 0, -z), new Vector3(x, 0, -z), new Vector3(-x, 0, z), new Vector3(x, 0, z) }
            .Select(corner => camera.WorldToScreen(target.Position + corner))
            .Select(screen => new Vector2(screen.X, screen.Y) * toCanvas).ToList();
        // Perspective skews the target on the screen, so the smallest upright rectangle around its
        // four corners stands for it.
        var mat = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        foreach (var panel in new Widget[] { tutorial.StepCounter, tutorial.SpeedPanel })
        {
            // A panel counts only when it is shown and more than half opaque, so one that is
            // fading does not fail the test.
            if (panel.ActiveInTree && panel.Visible && panel.Alpha > 0.5f && panel.CanvasRect.Overlaps(mat))
                return $"{panel.GetType().Name} over the target at step {match.tutorialGpStep}";
        }

        return null;
    }

    /// <summary>A touch on the court below the coach's words.</summary>
    private static void TapCourt(Velmora.Driver.UiDriver driver)
    {
        var at = driver.Stage.Input.WindowSize * new Vector2(0.5f, 0.3f);
        driver.Stage.Input.Post(new InputEvent(InputKind.PointerPressed, at));
        // A step between press and release lets the game see the touch held before it ends.
        driver.Step();
        driver.Stage.Input.Post(new InputEvent(InputKind.PointerReleased, at));
    }
}
