/*
 * Plays trainings through the whole game: a launch from the hub or a developer start, the session
 * on court, its result dialog and the way back to the scene that should follow. ReturningPlayer
 * prepares the save and the running game, and Enter waits until a TrainingController has its
 * training and the match HUD is up. From there a test alternates between running the driver until
 * a condition holds, within a limit in seconds, and clicking the button that the condition brought
 * up. What the launch leaves behind is read from the hub's data and cached game config and from
 * the static ReturnTargets.
 */
using Velmora.Engine.Input;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Training;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;

namespace Velmora.Game.Tests.Match.Training;

/// <summary>A coach's training and the bullseye as the coaches screen and the shop launch them, through the loading screen.</summary>
public sealed class TrainingLaunchTests
{
    [Fact]
    public void A_coach_training_plays_against_the_coach_on_the_practice_court_and_a_failure_offers_its_paid_retry()
    {
        using var folder = new TempFolder();
        using var game = ReturningPlayer(folder);
        var hub = game.Hub;
        var coach = hub.MasterSettings.GetCoaches()[0];
        // The cost must be above zero as well as the retry being allowed, or the condition
        // compared around the paid retry would not change and the check would prove nothing.
        var training = coach.GetItems<TrainingItem>().First(item => item is { retryCost: true, costEntry: > 0 });
        hub.BuildNewGame(coach.uid, training);
        hub.LoadGame();

        var session = Enter(game);
        Assert.Equal("Court5", hub.Scene.COURT_SCENE_NAME);
        // The session is addressed by the item itself: its rarity cast to int is the tier and its
        // internalId the level.
        Assert.Equal(((int)training.rarity, training.internalId), (session.tier, session.level));
        var match = session.gc!;
        Assert.Equal((true, CommonScript.TRAINING_ACCURACY), (match.cmn!.training, match.cmn.trainingType));
        Assert.Equal((1f, 1f, 1f), (match.tourModificator, match.tourReaction, match.tourMissInc));
        Assert.NotNull(session.coachController);
        // The opponent's controller is out of the tree while its body stays in, so the coach is
        // seen on court without being played as a match opponent.
        Assert.False(((PlayerController)match.Opponent).ActiveInTree);
        Assert.True(match.Opponent.Body.ActiveInTree);
        game.Driver.RunUntil(() => session.Started, limitSeconds: 20);
        game.Driver.Run(1);
        var hud = game.Driver.Find<GameScreen>();
        Assert.Equal(1, hud.pausePanel.Alpha);
        Assert.Equal((true, false), (hud.StaminaBars[0].Visible, hud.StaminaBars[1].Visible));

        // The test sends no swipe, so the training runs to its limit and is lost.
        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 1, limitSeconds: 240);
        var result = game.Driver.Find<ResultTrainingModal>();
        Assert.False(result.Won);
        Assert.True(result.buttonRetryCost.ActiveInTree);
        Assert.False(result.buttonRetryFree.ActiveInTree || result.buttonRetryAd.ActiveInTree);
        Assert.Equal(0, hud.pausePanel.Alpha);

        // Read after the first play has ended, so the difference checked below is the price of the
        // retry alone and not that of the launch.
        var condition = hub.Data.Center.State.condition;
        game.Driver.Run(1);
        game.Driver.Click(result.buttonRetryCost.Button);
        // Both flags are polled on the session object taken before the retry, so the retry has to
        // restart this controller; a new one in its place would leave the wait to time out.
        game.Driver.RunUntil(() => session.Started && !session.trainingFinished, limitSeconds: 5);
        Assert.Equal(condition - training.costEntry, hub.Data.Center.State.condition);
        // The dialog may outlast the restart, so its closing is awaited separately. The pause
        // panel goes from 1 to 0 under the result and must be back at 1 once play resumes.
        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 0, limitSeconds: 5);
        game.Driver.Run(1);
        Assert.Equal(1, hud.pausePanel.Alpha);

        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 1, limitSeconds: 240);
        game.Driver.Run(1);
        game.Driver.Click(game.Driver.Find<ResultTrainingModal>().buttonFinish.Button);
        game.Driver.RunUntil(() => game.Current == SceneEnum.COACHES, limitSeconds: 30);
        // Finishing names the coach and training that were played for the coaches scene, and after
        // a loss no training is named as rewardable.
        Assert.Equal((coach.uid, training.uid), (ReturnTargets.CoachTargetCoachUid, ReturnTargets.CoachTargetTrainingUid));
        Assert.Null(ReturnTargets.CoachRewardableTrainingUid);
    }

    [Fact]
    public void A_bullseye_left_from_the_pause_ends_like_a_training_and_returns_to_the_shop()
    {
        using var folder = new TempFolder();
        using var game = ReturningPlayer(folder);
        var hub = game.Hub;
        // With no coach or training given, the hub builds the bullseye.
        hub.BuildNewGame();
        hub.LoadGame();

        var session = Enter(game);
        // Comparing paths rather than numbers checks that the tier and level the launch chose lead
        // to the bullseye's definition.
        Assert.Equal(TrainingLibrary.Bullseye, TrainingLibrary.PathOf(session.tier, session.level));
        Assert.NotNull(session.Machine);
        game.Driver.RunUntil(() => session.Started, limitSeconds: 20);
        game.Driver.Run(1);

        // Leaving takes two dialogs: the pause opens on Escape, and its leave button only opens a
        // second dialog whose own button ends the session. Each is awaited before its button is
        // looked up.
        game.Driver.Key(Key.Escape);
        game.Driver.RunUntil(() => game.Driver.FindAll<PauseModal>().Count == 1, limitSeconds: 3);
        game.Driver.Run(1);
        game.Driver.Click(game.Driver.Find<PauseModal>().LeaveButton.Button);
        game.Driver.RunUntil(() => game.Driver.FindAll<LeaveModal>().Count == 1, limitSeconds: 3);
        game.Driver.Run(1);
        game.Driver.Click(game.Driver.Find<LeaveModal>().LeaveButton.Button);

        // The short limit shows that leaving itself ends the session, as opposed to the remaining
        // balls being played out.
        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 1, limitSeconds: 5);
        Assert.Empty(game.Driver.FindAll<ResultMatchModal>());
        var config = hub.Cache.Center.GameConfig!;
        // A session that is left counts as lost, yet still waits to be resolved like one played to
        // its end.
        Assert.Equal((GameModeEnum.BULLSEYE, false, true), (config.mode, config.won, config.pendingResolve));
        // With entries left the bullseye offers its retry for a video, never one for condition or a free one.
        Assert.True(hub.Data.Center.State.bullseye is { entries: > 0 });
        var result = game.Driver.Find<ResultTrainingModal>();
        Assert.True(result.buttonRetryAd.ActiveInTree);
        Assert.False(result.buttonRetryCost.ActiveInTree || result.buttonRetryFree.ActiveInTree);
        game.Driver.Run(1);
        game.Driver.Click(game.Driver.Find<ResultTrainingModal>().buttonFinish.Button);
        game.Driver.RunUntil(() => game.Current == SceneEnum.SHOP, limitSeconds: 30);
        Assert.Equal(6, ReturnTargets.ShopTargetShopPart);
    }

    [Fact]
    public void The_developer_start_plays_the_free_training_of_the_preferred_tier_and_level_and_returns_home()
    {
        using var folder = new TempFolder();
        using var game = ReturningPlayer(folder, reachHome: false, developer: true);
        // The preferences are written before Enter runs the driver, so that the start into the
        // training finds tier 2 and level 3 already chosen.
        game.Driver.Stage.Preferences.SetInt(GameManager.SelectedTierKey, 2);
        game.Driver.Stage.Preferences.SetInt(GameManager.SelectedLevelKey, 3);

        var session = Enter(game);
        Assert.Equal((2, 3), (session.tier, session.level));
        Assert.Equal(CommonScript.TRAINING_FREE, session.gc!.cmn!.trainingType);
        // The cached config is the very object the hub holds as its developer game, not a copy,
        // and the hub has let go of it once home is reached.
        Assert.Same(game.Hub.DeveloperGame, game.Hub.Cache.Center.GameConfig);
        game.Driver.RunUntil(() => session.trainingFinished, limitSeconds: 240);

        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 1, limitSeconds: 5);
        Assert.True(game.Driver.Find<ResultTrainingModal>().buttonRetryFree.ActiveInTree);
        game.Driver.Run(1);
        game.Driver.Click(game.Driver.Find<ResultTrainingModal>().buttonFinish.Button);
        game.Driver.RunUntil(() => game.Current == GameManager.homeScene, limitSeconds: 30);
        Assert.Null(game.Hub.DeveloperGame);
    }

    /// <summary>
    /// The tutorial tier does have a definition, but one marked for manual processing, so a start
    /// can end unplayed even where there is something to load.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(GameController.TutorialTrainingTier, 0)]
    public void A_developer_start_with_nothing_to_feed_ends_unplayed_and_returns_home(int tier, int level)
    {
        using var folder = new TempFolder();
        using var game = ReturningPlayer(folder, reachHome: false, developer: true);
        game.Driver.Stage.Preferences.SetInt(GameManager.SelectedTierKey, tier);
        game.Driver.Stage.Preferences.SetInt(GameManager.SelectedLevelKey, level);

        // The result is awaited directly and not through Enter, which needs a session whose
        // training is not null and would hold the test up without one.
        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 1, limitSeconds: 60);
        var session = (TrainingController)CommonScript.i!.gameController!.Session!;
        Assert.False(session.Started || session.goalReached);
        Assert.False(game.Hub.Cache.Center.GameConfig!.won);
        game.Driver.Run(1);
        game.Driver.Click(game.Driver.Find<ResultTrainingModal>().buttonRetryFree.Button);
        // The count has to fall to 0 before 1 is awaited again; otherwise the first dialog, still
        // closing, would pass for the result of the retry.
        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 0, limitSeconds: 5);
        game.Driver.RunUntil(() => game.Driver.FindAll<ResultTrainingModal>().Count == 1, limitSeconds: 10);
        Assert.False(session.Started);
        game.Driver.Run(1);
        game.Driver.Click(game.Driver.Find<ResultTrainingModal>().buttonFinish.Button);
        game.Driver.RunUntil(() => game.Current == GameManager.homeScene, limitSeconds: 30);
    }

    /// <summary>
    /// The two games share only the folder. The first writes a returning player's save and is
    /// disposed before HubGame opens the same folder. The developer flag and the frame scenes are
    /// set before ReachHome runs the game; without reachHome the caller takes over at the start.
    /// </summary>
    private static HubGame ReturningPlayer(TempFolder folder, bool reachHome = true, bool developer = false)
    {
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        var game = new HubGame(folder);
        game.Hub.DeveloperTraining = developer;
        FrameScenes.Register(game.Scenes);
        if (reachHome)
            game.ReachHome();
        return game;
    }

    private static TrainingController Enter(HubGame game)
    {
        // The null-conditional chain lets the wait begin before any match exists. Matching the
        // type here is what makes the cast at the end hold.
        game.Driver.RunUntil(() => CommonScript.i?.gameController?.Session is TrainingController { training: not null }, limitSeconds: 60);
        game.Driver.RunUntil(() => game.Driver.FindAll<GameScreen>().Count == 1, limitSeconds: 20);
        return (TrainingController)CommonScript.i!.gameController!.Session!;
    }
}
