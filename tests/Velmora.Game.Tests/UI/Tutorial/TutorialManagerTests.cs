/*
 * Checks the onboarding flow from two sides: the rule in TutorialSteps.Advance, called directly
 * with a step number, and the TutorialManager that moves real widgets, played with clicks and
 * simulated time on a TutorialRig. The manager tests register targets by step index, start an
 * onboarding, then follow each input with Settle, because a tap made during a fade is not taken.
 * What the manager reports, such as logged steps and passed onboardings, is read back from the
 * fake shell. TutorialActive and BottomBar.Interactable are static, so they belong to no single
 * rig.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.UI.Tutorial;

public sealed class TutorialManagerTests
{
    [Fact]
    public void TapsPassTheTapStepsButOnlyTheLiftedTargetPassesItsButtonStep()
    {
        using var game = new TutorialRig();
        var manager = game.Manager;
        manager.RegisterObject(0, game.Card, game.CardBlinker);
        manager.RegisterObject(3, game.Join);
        // Switched off by hand first, so the last check can pass only if the run itself turned the
        // bar on again.
        BottomBar.Interactable = false;

        manager.StartTutorial(OnboardingEnum.CAREER, game.Card);
        game.Settle();
        Assert.True(TutorialManager.TutorialActive);
        Assert.True(game.CardBlinker.IsBlinking);
        // Join is registered for step 3, so at step 0 it still lies under the dim and the driver
        // refuses the click with an exception.
        Assert.Throws<DriverException>(() => game.Ui.Click(game.Join));

        // Three taps lead from step 0 to step 3, where the target is a button.
        for (var i = 0; i < 3; i++)
        {
            game.TapDim();
            game.Settle();
        }

        Assert.Equal(3, manager.ActiveStep);
        Assert.False(game.CardBlinker.IsBlinking);
        // One tap more than the tap steps need: a button step must not move on for it.
        game.TapDim();
        game.Settle();
        Assert.Equal(3, manager.ActiveStep);

        game.Ui.Click(game.Join);
        // Join's handler in the rig only counts clicks, so the test tells the manager itself that
        // the button's step is passed.
        manager.NextStepButton(4);
        game.Settle();

        Assert.Equal(1, game.Joins);
        Assert.False(TutorialManager.TutorialActive);
        Assert.Contains(OnboardingEnum.CAREER, game.Shell.Passed);
        // ActiveStep counts from 0 but the log counts from 1, so steps 0 to 3 appear as "1" to
        // "4".
        Assert.Equal(["1", "2", "3", "4"], game.Shell.Logged.Select(entry => entry.Step));
        Assert.False(game.Join.LiftInput || game.Card.LiftDrawing || manager.Dim.Visible);
        Assert.True(BottomBar.Interactable);
    }

    /// <summary>
    /// The second tap comes 0.2 seconds after the first, while the bubble is still fading. Had it
    /// been taken, the step would be 2 and the player would have missed the text of step 1.
    /// </summary>
    [Fact]
    public void TapsDuringTheBubblesFadeAreNotTakenSoNoStepIsSkipped()
    {
        using var game = new TutorialRig();
        game.Manager.StartTutorial(OnboardingEnum.TROPHIES, game.Card);
        game.Settle();

        game.TapDim();
        game.Ui.Run(0.2);
        game.TapDim();
        game.Settle();

        Assert.Equal(1, game.Manager.ActiveStep);
    }

    /// <summary>
    /// Passing 2 in MATCH goes on to step 3, while passing 4 finishes it and the returned number
    /// stays 4.
    /// </summary>
    [Theory]
    [InlineData(OnboardingEnum.MATCH, 4, StepOutcome.Finished, 4)]
    [InlineData(OnboardingEnum.MATCH, 2, StepOutcome.Next, 3)]
    [InlineData(OnboardingEnum.PLAYER, 1, StepOutcome.Next, 2)]
    [InlineData(OnboardingEnum.PLAYER, 5, StepOutcome.Finished, 5)]
    [InlineData(OnboardingEnum.UPGRADES, 1, StepOutcome.Finished, 1)]
    public void ATargetUsedEarlyMovesStraightPastItsOwnStep(OnboardingEnum onboarding, int passes, StepOutcome outcome, int step) =>
        Assert.Equal((outcome, step), TutorialSteps.Advance(onboarding, passes, button: true));

    /// <summary>
    /// A tap at step 4 finishes TROPHIES and returns 5, but in SPONSORS the same tap is ignored and
    /// 4 comes back unchanged. GAMEPLAY ends as LessonOver, not Finished, because its result dialog
    /// still has to close it. WIN ignores even a button.
    /// </summary>
    [Theory]
    [InlineData(OnboardingEnum.TROPHIES, 4, false, StepOutcome.Finished, 5)]
    [InlineData(OnboardingEnum.PLAYERPART2, 0, false, StepOutcome.Finished, 1)]
    [InlineData(OnboardingEnum.GAMEPLAY, 5, true, StepOutcome.LessonOver, 6)]
    [InlineData(OnboardingEnum.GAMEPLAY, 2, false, StepOutcome.Next, 3)]
    [InlineData(OnboardingEnum.SPONSORS, 4, false, StepOutcome.Ignored, 4)]
    [InlineData(OnboardingEnum.COACHES, 2, false, StepOutcome.Next, 3)]
    [InlineData(OnboardingEnum.WIN, -1, true, StepOutcome.Ignored, -1)]
    public void EachOnboardingEndsWhereItsStepsEnd(OnboardingEnum onboarding, int step, bool button, StepOutcome outcome, int next) =>
        Assert.Equal((outcome, next), TutorialSteps.Advance(onboarding, step, button));

    [Fact]
    public void TrophiesEndsAtStepFiveKeepingTheHandAndTheSecondPlayerPartSendsNoFinish()
    {
        using var game = new TutorialRig();
        var manager = game.Manager;
        manager.StartTutorial(OnboardingEnum.TROPHIES, game.Card);
        manager.DisplayHandIndicator(game.Join, Vector2.Zero);
        game.Settle();
        // TROPHIES has steps 0 to 4, so the fifth tap is the one that finishes it, leaving
        // ActiveStep at 5.
        for (var i = 0; i < 5; i++)
        {
            game.TapDim();
            game.Settle();
        }

        Assert.Equal(5, manager.ActiveStep);
        Assert.True(manager.Hand.Visible);
        Assert.Equal(("TROPHIES", "5"), (game.Shell.Logged[^1].Onboarding.ToString(), game.Shell.Logged[^1].Step));

        // Emptied so that the check below sees only what the tooltip's onboarding logs, which must
        // be nothing although it is marked as passed.
        game.Shell.Logged.Clear();
        manager.DisplayTutorialTooltip();
        game.Settle();
        Assert.True(manager.Coach.NextMatchTooltip.Visible);
        game.TapDim();
        game.Settle();
        Assert.Empty(game.Shell.Logged);
        Assert.Contains(OnboardingEnum.PLAYERPART2, game.Shell.Passed);
        Assert.False(manager.Coach.NextMatchTooltip.Visible);
    }

    /// <summary>
    /// No frame runs between showing the tooltip and finishing it, so the dim is still pending.
    /// Left alone, it would appear during Settle and cover the screen with no onboarding active to
    /// remove it.
    /// </summary>
    [Fact]
    public void FinishingBeforeTheDelayedDimCancelsIt()
    {
        using var game = new TutorialRig();
        game.Manager.DisplayTutorialTooltip();
        game.Manager.NextStep();
        game.Settle();

        Assert.False(game.Manager.Dim.Visible);
        Assert.False(TutorialManager.TutorialActive);
    }

    [Fact]
    public void AScreenThatUnloadsMidwayDropsItsOnboardingUnpassedAndAGoneScreenStartsNone()
    {
        using var game = new TutorialRig();
        var manager = game.Manager;
        game.StartOnCard(OnboardingEnum.UPGRADES);

        game.Screen.Destroy();
        // The manager is not told about the unload; it has to notice within these two frames and
        // let go of the registered objects.
        game.Ui.Step(2);

        Assert.False(TutorialManager.TutorialActive);
        Assert.DoesNotContain(OnboardingEnum.UPGRADES, game.Shell.Passed);
        Assert.False(manager.Dim.Visible);
        Assert.Null(manager.GetObject(0));
        // Card still refers to the destroyed screen's panel here, so this start must be refused.
        manager.StartTutorial(OnboardingEnum.UPGRADES, game.Card);
        Assert.False(TutorialManager.TutorialActive);

        // The next visit registers anew and the onboarding runs from its first step.
        game.NewScreen();
        // Registered only after NewScreen, which replaces Card and Join with new objects.
        manager.RegisterObject(1, game.Join);
        manager.StartTutorial(OnboardingEnum.UPGRADES, game.Card);
        game.Settle();
        game.TapDim();
        game.Settle();
        // The click goes through only if the tap moved on to step 1 and lifted Join above the dim.
        game.Ui.Click(game.Join);
        Assert.Equal(1, game.Joins);
    }

    /// <summary>
    /// Dropping cleans up the blinker, the lifted card and the bubble as a finish would, but leaves
    /// Passed empty, so the same onboarding can start again at step 0.
    /// </summary>
    [Fact]
    public void ARestartDropsTheRunningOnboardingWithoutPassingIt()
    {
        using var game = new TutorialRig();
        var manager = game.Manager;
        game.StartOnCard(OnboardingEnum.COACHES);

        manager.DropTutorial();
        game.Settle();

        Assert.False(TutorialManager.TutorialActive);
        Assert.Empty(game.Shell.Passed);
        Assert.False(game.CardBlinker.IsBlinking || game.Card.LiftDrawing || manager.Coach.Panel.Visible);
        manager.StartTutorial(OnboardingEnum.COACHES);
        game.Settle();
        Assert.Equal(0, manager.ActiveStep);
    }

    [Fact]
    public void TheBubbleMovesOffItsTargetAndTheHandFallsBackToTheButtonsCentre()
    {
        using var game = new TutorialRig();
        var manager = game.Manager;
        game.StartOnCard(OnboardingEnum.CAREER);

        // The card stands in the middle, the bubble's usual place, so having no overlap means the
        // bubble moved.
        Assert.False(manager.Coach.Bubble.CanvasRect.Overlaps(game.Card.CanvasRect));
        Assert.True(manager.Coach.Panel.Alpha >= 1);

        // Join is 280 by 88, so an offset of 331 falls outside it and the hand rests on the
        // centre. The offset (10, 5) further down lies inside and is used as given, in the
        // button's local space.
        manager.DisplayHandIndicator(game.Join, new Vector2(331, 70));
        game.Ui.Step();
        Assert.Equal(game.Ui.CentreOf(game.Join), manager.Hand.RestPoint());
        manager.DisplayHandIndicator(game.Join, new Vector2(10, 5));
        Assert.Equal(game.Join.LocalToCanvas(new Vector2(10, 5)), manager.Hand.RestPoint());
    }

    [Fact]
    public void TheLessonCountsItsTargetsAndEndsInItsResultDialog()
    {
        using var game = new TutorialRig();
        var manager = game.Manager;
        manager.StartTutorial(OnboardingEnum.GAMEPLAY);
        game.Settle();
        for (var i = 0; i < 3; i++)
        {
            game.TapDim();
            game.Settle();
        }

        Assert.Equal(3, manager.ActiveStep);
        Assert.False(manager.Dim.Visible);
        manager.ForceNextStep();
        // The second argument picks the number of targets: true gives 1, false gives 3.
        manager.ForceStepCounter(true, true);
        game.Settle();
        Assert.Equal("0/<font=\"GilroyLight SDF\">1</font>", manager.StepCounter.Value.Text);
        manager.SetSpeedValue(104.4f);
        Assert.Equal("Speed: 104 km/h", manager.SpeedPanel.Value.Text);

        manager.ForceNextStep();
        manager.ForceStepCounter(true, false);
        game.Settle();
        manager.IncreaseStepCounter();
        Assert.Equal("1/<font=\"GilroyLight SDF\">3</font>", manager.StepCounter.Value.Text);
        // Hiding the counter also sets it back to 0, so the next count does not start from old
        // hits.
        manager.ForceStepCounter(false, false);
        game.Settle();
        Assert.Equal(0, manager.StepCounter.StepValue);
        Assert.False(manager.StepCounter.Visible);

        // The third forced step goes from 5 to 6 and opens the result dialog. The onboarding stays
        // active until GameplayCompleted, which passes it and leaves the first game.
        manager.ForceNextStep();
        game.Settle();
        Assert.Equal((1, 6), (game.Shell.ResultsOpened, manager.ActiveStep));
        Assert.True(TutorialManager.TutorialActive);
        manager.GameplayCompleted();
        Assert.Equal(1, game.Shell.FirstGamesLeft);
        Assert.Contains(OnboardingEnum.GAMEPLAY, game.Shell.Passed);
    }

    [Fact]
    public void TheLessonsResultDialogStaysOnABackdropTapAndEndsTheLessonOnceOnADoubleClick()
    {
        using var game = new TutorialRig();
        game.Manager.StartTutorial(OnboardingEnum.GAMEPLAY);
        var result = game.Ui.Open(OnboardingResultModal.Template);

        game.Ui.TapBackdrop();
        game.Ui.Run(0.5);
        Assert.True(result.IsOpen);

        // The second click lands where the button was drawn, while the dialog shrinks.
        var centre = game.Ui.CentreOf(result.Finish);
        game.Ui.Click(result.Finish);
        game.Ui.Step();
        // A drag from a point to itself taps a position, whatever control is there by now. The
        // finish must still be counted once.
        game.Ui.Drag(centre, centre, 0);
        game.Ui.Run(0.5);

        Assert.Equal(1, game.Shell.FirstGamesLeft);
        Assert.Contains(OnboardingEnum.GAMEPLAY, game.Shell.Passed);
        Assert.False(TutorialManager.TutorialActive);
        Assert.True(result.IsDestroyed || !result.IsOpen);
    }

    [Fact]
    public void EveryStepHasItsTextInEveryLanguage()
    {
        using var game = new TutorialRig();
        var tables = game.Ui.Stage.Strings.Tables;
        // Keys are the onboarding's name and the step number, such as "CAREER0". WIN and
        // PLAYERPART2 have no numbered texts and are left out. A key counts as missing if it is
        // absent or empty in even one of the seven languages, and a failure lists the keys.
        var missing = Enum.GetValues<OnboardingEnum>()
            .Where(onboarding => onboarding is not (OnboardingEnum.WIN or OnboardingEnum.PLAYERPART2))
            .SelectMany(onboarding => Enumerable.Range(0, TutorialSteps.LastStep(onboarding) + 1).Select(step => onboarding.ToString() + step))
            .Concat(["TapToContinue", "Targets", "ShotSpeed", "Hint", "NextMatchTooltip", "OnboardingResultTitle", "OnboardingResultText", "OnboardingResultButton"])
            .Where(key => Enumerable.Range(0, 7).Any(language => tables.Get("UserInterface", key, language).Length == 0 || !tables.Contains("UserInterface", key)));
        Assert.Empty(missing);
    }
}
