/*
 * Opens the match and training result dialogs over a loaded HUD and checks which ways on they
 * offer, what these cost and that each acts once. The order is fixed: LoadHud books a match, the
 * test then sets prices, gems and the outcome on the shared records, and only then shows the
 * dialog that reads them. Training tests book a training over that match first. The last test
 * stands apart and checks how a typed name survives the rich text parser.
 */
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Hud;
using Velmora.Game.Shell.Ads;
using Velmora.Game.State.Catalogue.People;

namespace Velmora.Game.Tests.Match.Hud;

public sealed class ResultDialogTests
{
    // After a loss the retry costs the tour's price in gems and is refused without them; a win has no retry.
    [Theory]
    [InlineData(5, 3, 500, false, true)]
    [InlineData(2, 5, 500, true, true)]
    [InlineData(2, 5, 10, true, false)]
    public void TheMatchResultOffersAGemPricedRetryOnlyAfterALoss(int player, int opponent, int gems, bool retryShown, bool retryUsable)
    {
        using var rig = new MatchFrameRig();
        rig.LoadHud(activeRound: 1);
        // The dialog takes its price from the booked tour, so this must be set before the result
        // is shown.
        rig.Tour.costRetry = 20;
        rig.Game.Hub.Data.Center.State.gems = gems;
        rig.Game.Hub.Cache.Center.GameConfig!.SetOutput(player > opponent, player, opponent, 0, 0);

        GameScreenBridge.ShowMatchResult();
        rig.Driver.Run(0.6);
        var result = rig.Driver.Find<ResultMatchModal>();

        // Shown and usable are separate: with 10 gems against a price of 20 the button is still
        // there but cannot be pressed. After a win it is hidden, though its price text is filled
        // in all the same.
        Assert.Equal((retryShown, retryUsable), (result.buttonRetry.ActiveInTree, result.buttonRetry.Button.Interactable));
        Assert.Contains("20", result.buttonRetry.Text, StringComparison.Ordinal);
        Assert.Contains(rig.Game.Hub.Localization.GetTranslation(rig.Tour.label), result.textHeader.Text, StringComparison.Ordinal);
        Assert.Equal(player > opponent, result.panelPlayer.winnerPanel.Visible);
        Assert.Contains("Ilse", result.panelOpponent.textName.Text, StringComparison.Ordinal);
        rig.Game.View.RequestOverlayClose();
        rig.Driver.Run(0.5);
        Assert.True(result.IsOpen);
    }

    [Fact]
    public void ARetryPaysOnceAndReplaysAndFinishLeavesOnceAQuarterSecondLater()
    {
        using var rig = new MatchFrameRig();
        rig.LoadHud();
        rig.Tour.costRetry = 20;
        var config = rig.Game.Hub.Cache.Center.GameConfig!;
        config.SetOutput(false, 1, 5, 0, 0);
        GameScreenBridge.ShowMatchResult();
        rig.Driver.Run(0.6);
        var result = rig.Driver.Find<ResultMatchModal>();

        rig.Driver.Click(result.buttonRetry.Button);
        // A second call while the dialog is closing must not pay again: 500 gems less one price of
        // 20 leaves 480.
        result.RetryMatch();
        rig.Driver.Run(0.6);
        Assert.Equal(480, rig.Game.Hub.Data.Center.State.gems);
        Assert.True(result.IsDestroyed);
        // The retry marks the config for a replay and clears the pending loss, so that the loss is
        // not resolved as well.
        Assert.True(config.retry && !config.pendingResolve);

        config.SetOutput(true, 5, 1, 0, 0);
        GameScreenBridge.ShowMatchResult();
        rig.Driver.Run(0.6);
        var second = rig.Driver.Find<ResultMatchModal>(dialog => !dialog.IsDestroyed);
        rig.Driver.Click(second.buttonFinish.Button);
        second.FinishMatch();
        rig.Driver.Run(0.1);
        // Finish has been pressed but the exit is still waiting, and in that gap the pause must
        // not open over the match.
        rig.Hud.OpenModalPause();
        rig.Driver.Step(3);
        Assert.Empty(rig.Driver.FindAll<PauseModal>());
        // Just after 0.1 s the loading scene is not yet there; a further 0.3 s goes past the
        // quarter second and it is.
        Assert.False(rig.Game.Hub.Scene.LoadedScenes.ContainsKey(Velmora.Game.Shell.Scenes.SceneEnum.LOADING));
        rig.Driver.Run(0.3);
        Assert.True(rig.Game.Hub.Scene.LoadedScenes.ContainsKey(Velmora.Game.Shell.Scenes.SceneEnum.LOADING));
        Assert.Equal(480, rig.Game.Hub.Data.Center.State.gems);
    }

    // What a failed training offers hangs on its entry cost: a video, a free retry, or condition and a video.
    [Theory]
    [InlineData(-1, true, true, true, false, false)]
    [InlineData(0, true, true, false, false, true)]
    [InlineData(6, true, true, true, true, false)]
    [InlineData(6, false, true, false, true, false)]
    public void AFailedTrainingOffersTheRetriesItsCostAllows(int costEntry, bool retryAd, bool retryCost, bool video, bool cost, bool free)
    {
        using var rig = new MatchFrameRig();
        rig.LoadHud();
        var coach = rig.Game.Hub.Data.Center.Settings.GetCoaches()[0];
        var training = coach.GetItems<TrainingItem>()[0];
        (training.costEntry, training.retryAd, training.retryCost) = (costEntry, retryAd, retryCost);
        // Replaces the tour match booked by LoadHud, so the result shown next is the training's.
        rig.Game.Hub.BuildNewGame(coach.uid, training);
        GameScreenBridge.ShowTrainingResult();
        rig.Driver.Run(0.6);
        var result = rig.Driver.Find<ResultTrainingModal>();

        Assert.Equal(
            (video, cost, free),
            (result.buttonRetryAd.ActiveInTree, result.buttonRetryCost.ActiveInTree, result.buttonRetryFree.ActiveInTree));
        Assert.Equal("FAIL - TRAINING", result.textDebug.Text);
    }

    [Fact]
    public void AWatchedVideoRetriesATrainingWithoutTakingCondition()
    {
        using var rig = new MatchFrameRig();
        rig.LoadHud();
        var coach = rig.Game.Hub.Data.Center.Settings.GetCoaches()[0];
        var training = coach.GetItems<TrainingItem>()[0];
        (training.costEntry, training.retryAd, training.retryCost) = (6, true, true);
        rig.Game.Hub.BuildNewGame(coach.uid, training);
        var condition = rig.Game.Hub.Data.Center.State.condition;
        GameScreenBridge.ShowTrainingResult();
        rig.Driver.Run(0.6);
        var result = rig.Driver.Find<ResultTrainingModal>();

        // The event is shared by the game's rewarded videos, so the dialog has to ignore one that
        // was watched for something else and stay open.
        MonetizeController.RewardedVideoCompleted.Raise(AdRewardedVideoEnum.BULLSEYE_PLAY);
        Assert.True(result.IsOpen);
        MonetizeController.RewardedVideoCompleted.Raise(AdRewardedVideoEnum.TRAINING_PLAY);
        // Raised twice to show that the second event does no harm once the retry is under way.
        MonetizeController.RewardedVideoCompleted.Raise(AdRewardedVideoEnum.TRAINING_PLAY);
        rig.Driver.Run(0.6);
        Assert.True(result.IsDestroyed);
        // The training costs 6 to enter, but the video pays for this retry, so condition stays as
        // it was.
        Assert.Equal(condition, rig.Game.Hub.Data.Center.State.condition);
        Assert.True(rig.Game.Hub.Cache.Center.GameConfig!.retry);
    }

    [Fact]
    public void ATypedNameIsDrawnAsTypedBesideItsFlag()
    {
        var text = Velmora.Engine.Text.RichText.Parse(PlayerName.WithFlag("AT", "<b>Ada", "Kal</font>", boldSurname: true));

        // The tags have to come out as plain characters and not as markup. Zero-width spaces in
        // the parsed text are taken out first, since they are invisible on screen but would break
        // the comparison.
        Assert.Contains("<b>Ada", text.Characters.Replace("\u200B", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains("Kal</font>", text.Characters.Replace("\u200B", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }
}
