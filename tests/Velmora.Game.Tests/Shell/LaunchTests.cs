/*
 * Drives the hub's hand-over into a match and back: a test books a career match, a training or a
 * bullseye with BuildNewGame, sets or withholds a result on the game config, ends with FinishGame
 * or Restart, and then reads what was left behind. ReturnTargets is static and holds what the
 * menus are told on return, so the steps inside a test depend on their order. Home gives the tests
 * a rig that already stands on the PLAYER scene, and FakeMatch counts the hub's calls on the
 * match.
 */
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Shell;

public sealed class LaunchTests
{
    /// <summary>
    /// Only one place, so the CLAY expected for round 2 has to come from it: the place is not
    /// looked up by a bare round index.
    /// </summary>
    private static readonly TourItem Tour = new()
    {
        uid = "tour-harbour",
        matches = 3,
        matchPoints = 5,
        places = [new TourPlace { country = "PT", surface = SurfaceEnum.CLAY }],
    };

    /// <summary>
    /// The booked round is 2. A win makes that round rewardable, a loss leaves -1, while the target
    /// round is 2 in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, -1)]
    public void A_career_match_carries_both_players_in_and_hands_its_result_back_to_the_tour_lobby(bool won, int rewardable)
    {
        using var folder = new TempFolder();
        using var rig = Home(folder);
        var opponent = new DataFormula.CharacterState { uid = "bot-7", name = "Ivo", country = "HR", rightHanded = false };

        rig.Hub.BuildNewGame(opponent, weekIndex: 3, Tour, activeRound: 2);
        rig.Hub.LoadGame();
        rig.RunUntil(() => rig.IsLoaded(SceneEnum.LOADING));
        var config = rig.Hub.Cache.Center.GameConfig!;
        // The null uid marks the player's own character; the opponent keeps the "bot-7" it was
        // booked with.
        Assert.Equal((SceneEnum.MATCH, "bot-7", null, "Ada"), (config.returnScene, config.opponent!.uid, config.player!.uid, config.player.name));
        Assert.Equal((3, "tour-harbour", 3, 2, 5, SurfaceEnum.CLAY), (config.weekIndex, config.tourUid, config.rounds, config.activeRound, config.matchPoints, config.place!.surface));
        Assert.Equal(SceneEnum.PERSISTENT, ReturnTargets.LoadingParentScene);

        var match = new FakeMatch();
        rig.Hub.Match = match;
        config.SetOutput(won, playerScore: won ? 5 : 2, opponentScore: won ? 3 : 5, playerAces: 1, opponentAces: 2);
        // A reset after a set result has to wipe it: playerAces goes from 1 back to 0 and nothing
        // is left to resolve.
        rig.Hub.ResetGame();
        Assert.Equal((1, false, true, 0), (match.Retries, config.pendingResolve, config.retry, config.playerAces));

        // The result is set again because the reset cleared it, and FinishGame hands back only
        // what the config holds at that moment.
        config.SetOutput(won, playerScore: won ? 5 : 2, opponentScore: won ? 3 : 5, playerAces: 1, opponentAces: 2);
        rig.Hub.FinishGame();
        Assert.Equal(new MatchResult(won ? 5 : 2, won ? 3 : 5, 1, 2), ReturnTargets.MatchTargetResult);
        Assert.Equal((2, rewardable, 1, SceneEnum.GAME), (ReturnTargets.MatchTargetRoundIndex, ReturnTargets.MatchRewardableRoundIndex, match.ModelsReturned, ReturnTargets.LoadingParentScene));
    }

    [Fact]
    public void A_training_and_a_bullseye_return_to_their_screens_and_a_match_left_without_result_writes_nothing()
    {
        using var folder = new TempFolder();
        using var rig = Home(folder);

        rig.Hub.BuildNewGame("coach-ana", new TrainingItem { uid = "drill-1", rarity = RarityEnum.RARE, internalId = 4 });
        rig.Hub.Cache.Center.GameConfig!.SetOutput(won: true, 1, 0, 0, 0);
        rig.Hub.FinishGame();
        Assert.Equal(("coach-ana", "drill-1", "drill-1"), (ReturnTargets.CoachTargetCoachUid, ReturnTargets.CoachTargetTrainingUid, ReturnTargets.CoachRewardableTrainingUid));

        rig.State.bullseye = new DataFormula.BullseyeState(3);
        rig.Hub.BuildNewGame();
        // The training booked before had internalId 4, so -1 shows that a new booking does not
        // inherit it.
        Assert.Equal((SceneEnum.SHOP, -1), (rig.Hub.Cache.Center.GameConfig!.returnScene, rig.Hub.Cache.Center.GameConfig.trainingInternalId));
        // Finished without a result, so the three bullseye entries stay. The same steps with a
        // result below take them to 0, not to 2.
        rig.Hub.FinishGame();
        Assert.Equal((6, 3), (ReturnTargets.ShopTargetShopPart, rig.State.bullseye.entries));
        rig.Hub.BuildNewGame();
        rig.Hub.Cache.Center.GameConfig!.SetOutput(won: true, 1, 0, 0, 0);
        rig.Hub.FinishGame();
        Assert.Equal(0, rig.State.bullseye.entries);

        // A career match finished without SetOutput leaves both targets at their empty values, -1
        // and null.
        rig.Hub.BuildNewGame(new DataFormula.CharacterState { uid = "bot-1" }, 0, Tour, 0);
        rig.Hub.FinishGame();
        Assert.Equal((-1, null), (ReturnTargets.MatchTargetRoundIndex, ReturnTargets.MatchTargetResult));
    }

    [Fact]
    public void A_restart_from_a_match_gives_the_characters_back_unloads_the_match_scenes_and_forgets_the_hand_over()
    {
        using var folder = new TempFolder();
        using var rig = Home(folder);
        rig.Hub.BuildNewGame(new DataFormula.CharacterState { uid = "bot-7" }, 0, Tour, 4);
        rig.Hub.LoadGame();
        // The core and the court are awaited one by one, without the loading screen's own
        // sequence, so the restart has real match scenes to unload.
        rig.Host.Await(rig.Hub.Scene.LoadCore());
        rig.Host.Await(rig.Hub.Scene.LoadCourt(false, 4, SurfaceEnum.CLAY));
        rig.Hub.Scene.LoadScene(SceneEnum.GAME);
        rig.RunUntil(() => rig.IsLoaded(SceneEnum.GAME));
        var match = new FakeMatch();
        rig.Hub.Match = match;
        // The time scale and the round index are moved off their resting values, so that the 1 and
        // -1 checked at the end prove a reset.
        rig.Host.Stage.Time.Scale = 1.2f;
        ReturnTargets.MatchTargetRoundIndex = 4;

        rig.Hub.Restart();
        // The restart runs over several frames; waiting for PLAYER alone could end before GAME is
        // unloaded.
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER && !rig.IsLoaded(SceneEnum.GAME));

        Assert.Equal(1, match.ModelsReturned);
        Assert.DoesNotContain(rig.Host.Stage.Scenes.All, scene => scene.Name is "CoreGame" or "Court1");
        Assert.Equal((1f, -1), (rig.Host.Stage.Time.Scale, ReturnTargets.MatchTargetRoundIndex));
    }

    [Fact]
    public void A_restart_drops_a_running_onboarding_and_the_hub_reports_it_while_it_runs()
    {
        using var folder = new TempFolder();
        using var rig = Home(folder);
        var tutorial = Velmora.Game.UI.Tutorial.TutorialManager.Self!;
        rig.Hub.Data.Center.State.onboarding![(int)OnboardingEnum.CAREER] = 0;
        tutorial.StartTutorial(OnboardingEnum.CAREER);
        // Checked before the restart too, or the last assertion would also pass if the tutorial
        // had never started.
        Assert.True(rig.Hub.Controllers.TutorialActive);

        rig.Hub.Restart();
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);

        Assert.False(rig.Hub.Controllers.TutorialActive);
    }

    /// <summary>
    /// Two rigs share one folder in turn. The first writes a returning player's save and is
    /// disposed before the second opens, which then starts from that save. The caller owns the
    /// returned rig and disposes it before the folder.
    /// </summary>
    private static ShellRig Home(TempFolder folder)
    {
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        var rig = new ShellRig(folder);
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        return rig;
    }

    /// <summary>
    /// Counts calls instead of setting flags, so a hub that calls twice shows up as 2.
    /// </summary>
    private sealed class FakeMatch : IMatchHost
    {
        public int Retries { get; private set; }

        public int ModelsReturned { get; private set; }

        public void Retry() => Retries++;

        public void UnloadMenuModels() => ModelsReturned++;
    }
}
