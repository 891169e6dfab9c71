/*
 * Checks the coaches screen from signing a contract to playing, completing and losing its
 * trainings. A ShopRig supplies the state, the settings and a running game; a test prepares the
 * contract first, then opens the screen and presses buttons or calls the same actions directly.
 * Trainings won in a match come back through the static ReturnTargets, which HandBack fills and a
 * training cell consumes. Where a contract is written straight into the state, RegisterCoachTimer
 * has to follow before its countdown can be relied on.
 */
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Coaches;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Shop;

public sealed class CoachesTests
{
    [Fact]
    public void ACoachIsSignedForItsPriceOnceAndItsTrainingsBecomePlayable()
    {
        using var rig = new ShopRig(state => state.coins = 10_000);
        var game = rig.Game;
        var screen = rig.Open<CoachesScreen>(SceneEnum.COACHES);
        var coach = screen.ActiveCoach!;
        // Guards the test itself: with a free coach, or one paid in another currency, the coin
        // check below would prove nothing.
        Assert.True(coach.cost > 0 && coach.currency == CurrencyEnum.COIN);
        var footer = screen.CoachSelector!.Footer;
        Assert.True(footer.ButtonSignUp.Active);

        // Two presses and a direct call make three attempts to sign. Just one may pay, so the
        // balance falls by a single cost.
        Press.Twice(game, footer.ButtonSignUp.Button);
        footer.SignUp();
        game.Run(1);
        Assert.Equal(10_000 - coach.cost, rig.State.coins);
        Assert.Equal(coach.uid, rig.State.coachContract!.coachUid);
        Assert.True(footer.ShowsSigned);
        Assert.Contains(screen.TrainingSelector!.GetActiveCells(), cell => cell.ShowsPlay);
        game.Log.TakeErrors();
    }

    [Fact]
    public void AFreeCoachSignedOverARunningContractStartsAFullCountdownOfItsOwn()
    {
        using var rig = new ShopRig(state => state.coins = 10_000);
        var game = rig.Game;
        var coaches = rig.Settings.GetCoaches();
        rig.State.coachContract = new DataFormula.CoachContract(coaches[1].uid, rig.Hub.Data.Center.Now);
        // Registered after the contract is stored, so the countdown belongs to that coach.
        rig.Hub.HeadsUp.RegisterCoachTimer();
        // Leaves the old contract 30 minutes to run.
        rig.Wait(TimeSpan.FromMinutes(coaches[1].duration - 30));
        var screen = rig.Open<CoachesScreen>(SceneEnum.COACHES);

        // Shown coach is the signed one; the first coach is made free and signed in its place.
        var free = coaches[0];
        // A cost of zero is what puts the free sign-up button to use, a different button from the
        // paid one.
        free.cost = 0;
        screen.CoachSelector!.SnapToIndex(0, true);
        game.Run(1);
        Assert.Same(free, screen.ActiveCoach);
        game.Click(screen.CoachSelector.Footer.ButtonFreeSignUp.Button);
        game.Run(1);

        Assert.Equal(free.uid, rig.State.coachContract!.coachUid);
        // A countdown carried over from the old contract would show about 30 minutes. The five
        // minutes of slack cover the time the test itself takes.
        Assert.True(rig.Hub.HeadsUp.GetCoachTimeLeft() > TimeSpan.FromMinutes(free.duration - 5));
        game.Log.TakeErrors();
    }

    [Fact]
    public void AWonTrainingIsCompletedOnceOnTheWayBackAndNotAtAllAfterItsContractRanOut()
    {
        using var rig = new ShopRig();
        var coach = rig.Settings.GetCoaches()[0];
        var training = coach.GetItems<TrainingItem>()[0];
        rig.State.coachContract = new DataFormula.CoachContract(coach.uid, rig.Hub.Data.Center.Now);
        rig.Hub.HeadsUp.RegisterCoachTimer();
        // Taken before the win is handed back, so the later difference is exactly what the
        // training added.
        var overall = rig.State.GetOverall(rig.Settings);
        // Has to come before the screen opens, because the cell picks up the win while it is being
        // filled.
        HandBack(coach, training);

        var screen = rig.Open<CoachesScreen>(SceneEnum.COACHES);
        Assert.Same(coach, screen.ActiveCoach);
        var cell = screen.TrainingSelector!.GetActiveCells().First(found => found.Training == training);
        Assert.True(cell.ShowsCompleted);
        Assert.Equal([training.uid], rig.State.coachContract.completedTrainings);
        Assert.Equal(overall + training.stats.GetTotal(), rig.State.GetOverall(rig.Settings));
        // The target is cleared once it has been used; left in place, it would be applied again at
        // the next fill.
        Assert.Null(ReturnTargets.CoachRewardableTrainingUid);

        // A refill of the cell completes nothing again.
        cell.SetData(training, coach.uid);
        Assert.Single(rig.State.coachContract.completedTrainings);

        // A win that comes back after its contract ran out is not written into the empty contract.
        rig.State.coachContract = new DataFormula.CoachContract();
        HandBack(coach, training);
        cell.SetData(training, coach.uid);
        Assert.Empty(rig.State.coachContract.completedTrainings);
        // The win is consumed even though it could not be written, so it cannot be credited to a
        // contract signed later.
        Assert.Null(ReturnTargets.CoachRewardableTrainingUid);
        rig.Game.Log.TakeErrors();
    }

    [Fact]
    public void OnlyTheTrainingThatAskedLastForAVideoIsPlayedWhenAVideoCompletes()
    {
        using var rig = new ShopRig();
        var game = rig.Game;
        var coach = rig.Settings.GetCoaches()[0];
        rig.State.coachContract = new DataFormula.CoachContract(coach.uid, rig.Hub.Data.Center.Now);
        // With this entry cost, PlayTraining brings up an ad card instead of charging condition,
        // which the steps below rely on.
        foreach (var training in coach.GetItems<TrainingItem>())
            training.costEntry = -1;
        var screen = rig.Open<CoachesScreen>(SceneEnum.COACHES);
        var cells = screen.TrainingSelector!.GetActiveCells();
        cells[0].PlayTraining();
        // Closing the card leaves the first training without its video. The second request then
        // has to take over the pending state, or a completed video could start the wrong training.
        game.Find<Velmora.Services.Ads.AdCard>().CloseButton.Click();
        game.Run(1);
        cells[1].PlayTraining();
        Assert.False(cells[0].TrainingPlayPending);
        Assert.True(cells[1].TrainingPlayPending);
        game.Log.TakeErrors();
    }

    [Fact]
    public void ATrainingsPlayPressedTwiceOrAlongsideAnotherTrainingPaysItsConditionOnceAndLaunchesOneGame()
    {
        using var rig = new ShopRig(state => state.condition = 100);
        var game = rig.Game;
        var coach = rig.Settings.GetCoaches()[0];
        rig.State.coachContract = new DataFormula.CoachContract(coach.uid, rig.Hub.Data.Center.Now);
        var screen = rig.Open<CoachesScreen>(SceneEnum.COACHES);
        // Trainings without a condition cost are left out, since paying twice for them would not
        // show in the balance.
        var cells = screen.TrainingSelector!.GetActiveCells().Where(cell => cell.ActiveCost > 0).ToList();
        Assert.True(cells.Count >= 2);
        var launched = new List<SceneEnum>();
        rig.Hub.Listen(Velmora.Game.Shell.Scenes.SceneController.SceneRequested, launched.Add);

        Press.Twice(game, cells[0].ButtonPlay.Button);
        // Called before the game runs on, while the first launch is still under way. The balance
        // shows that the second training was refused: it is lower by the first cost alone.
        cells[1].PlayTraining();
        Assert.Equal(100 - cells[0].ActiveCost, rig.State.condition);
        // Both buttons have to be locked, not just the one that was pressed.
        Assert.False(cells[0].ButtonPlay.Button.InteractableInTree || cells[1].ButtonPlay.Button.InteractableInTree);
        game.Run(1);
        // Counted after a second of running, so a delayed second request would be caught too.
        Assert.Single(launched);
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Leaves behind what a won training game hands to the coaches screen: which coach and training
    /// to show, and which training to reward. The values are static and outlive the rig, so a test
    /// that sets them should see the reward target consumed.
    /// </summary>
    private static void HandBack(CoachItem coach, TrainingItem training)
    {
        ReturnTargets.CoachTargetCoachUid = coach.uid;
        ReturnTargets.CoachTargetTrainingUid = training.uid;
        ReturnTargets.CoachRewardableTrainingUid = training.uid;
    }

    [Fact]
    public void AContractEndingAndSignedAgainInOneVisitStartsEveryTrainingAfreshAndTheBonusGoesWithTheOldOne()
    {
        using var rig = new ShopRig();
        var game = rig.Game;
        var coach = rig.Settings.GetCoaches()[0];
        // Lets the same coach be signed again later through the free button, without giving the
        // player coins.
        coach.cost = 0;
        var training = coach.GetItems<TrainingItem>()[1];
        // Measured before the completed training is added, as the value to which the overall must
        // return when the contract ends.
        var baseOverall = rig.State.GetOverall(rig.Settings);
        rig.State.coachContract = new DataFormula.CoachContract(coach.uid, rig.Hub.Data.Center.Now);
        rig.State.coachContract.completedTrainings.Add(training.uid);
        rig.Hub.HeadsUp.RegisterCoachTimer();
        var screen = rig.Open<CoachesScreen>(SceneEnum.COACHES);
        var header = screen.CoachSelector!.Header;
        var cell = screen.TrainingSelector!.GetActiveCells().First(found => found.Training == training);
        Assert.True(cell.ShowsCompleted);
        Assert.True(rig.State.GetOverall(rig.Settings) > baseOverall);
        var gainWhileSigned = header.ActiveTotalGain;

        // One minute past the duration, so the contract ends while the screen stays open and has
        // to update itself.
        rig.Wait(TimeSpan.FromMinutes(coach.duration + 1));
        // An ended contract is an unsigned object, not null.
        Assert.False(rig.State.coachContract!.IsSigned());
        Assert.Equal(baseOverall, rig.State.GetOverall(rig.Settings));
        Assert.False(cell.ShowsCompleted || cell.ShowsPlay);
        // The completed training counts as still to be gained once more, so the header total grows
        // by exactly its stats.
        Assert.Equal(gainWhileSigned + training.stats.GetTotal(), header.ActiveTotalGain);
        game.Run(2);
        // The number follows a markup tag in the text. Including the ">" keeps a longer number
        // that merely ends in the same digits from passing.
        Assert.EndsWith(">" + baseOverall.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.View.TopBar!.Overall.Value.Text, StringComparison.Ordinal);

        game.Click(screen.CoachSelector.Footer.ButtonFreeSignUp.Button);
        game.Run(1);
        // The old completion must not carry over into the new contract, so the training is offered
        // for play again.
        Assert.True(cell.ShowsPlay);
        Assert.False(cell.ShowsCompleted);
        game.Log.TakeErrors();
    }

    [Fact]
    public void TheTrainingMarkersStandForPagesOfThreeAsTheListMovesAndATapOnTheActiveMarkerLeavesThemFollowing()
    {
        using var rig = new ShopRig();
        var game = rig.Game;
        var trainings = rig.Open<CoachesScreen>(SceneEnum.COACHES).TrainingSelector!;
        // Needs more than one page, or the arrows and markers would have nowhere to go.
        Assert.True(trainings.Items.Count > TrainingSelector.PerPage);
        Assert.Equal(0, trainings.ActivePageIndex);

        // One training along by hand is still the first page of three.
        game.Drag(trainings.GetActiveCells()[1], new System.Numerics.Vector2(-TrainingCell.Width, 0), seconds: 1);
        game.Run(1.5);
        // The list and the marker are judged separately: index 1 is visible first but is still
        // below PerPage, so the page stays 0.
        Assert.Equal(1, trainings.Scroller.FirstVisibleDataIndex);
        Assert.Equal(0, trainings.ActivePageIndex);

        game.Click(trainings.ArrowRight);
        game.Run(1.5);
        Assert.Equal(1, trainings.ActivePageIndex);

        game.Click(trainings.Pages[1]);
        game.Run(1);
        // The tap asks for the page already shown. If it left Switching set, the marker might no
        // longer follow the left arrow pressed next.
        Assert.False(trainings.Switching);
        game.Click(trainings.ArrowLeft);
        game.Run(1.5);
        Assert.Equal(0, trainings.ActivePageIndex);

        game.Click(trainings.Pages[1]);
        game.Run(1.5);
        // A marker leads to the first training of its page, so page 1 focuses the index equal to
        // PerPage.
        Assert.Equal(TrainingSelector.PerPage, trainings.FocusedIndex);
        game.Log.TakeErrors();
    }
}
