using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Shell.Hub;

// Launching a game on court and handing its outcome back to the screen the player came from.
public sealed partial class GameManager
{
    /// <summary>The loaded match scene, which registers itself while it runs.</summary>
    public IMatchHost? Match { get; set; }

    private GameConfig? Config => Cache.Center.GameConfig;

    /// <summary>A career match against this opponent in a round of a tour.</summary>
    public void BuildNewGame(DataFormula.CharacterState opponent, int weekIndex, TourItem tour, int activeRound)
    {
        var config = new GameConfig { returnScene = SceneEnum.MATCH };
        var rival = new DataFormula.CharacterBaseState(
            opponent.uid, opponent.name, opponent.surname, opponent.country, opponent.rightHanded, opponent.stats);
        config.SetInput(OwnCharacter(), rival, tour.GetActivePlace(), weekIndex, tour.uid, tour.matches, activeRound, tour.matchPoints);
        Cache.Center.SetGameConfig(config);
    }

    /// <summary>A coach's training.</summary>
    public void BuildNewGame(string coachUid, TrainingItem training)
    {
        var config = new GameConfig { returnScene = SceneEnum.COACHES };
        config.SetInput(OwnCharacter(), coachUid, training.uid, training.rarity, training.internalId);
        Cache.Center.SetGameConfig(config);
    }

    /// <summary>A bullseye game.</summary>
    public void BuildNewGame()
    {
        var config = new GameConfig { returnScene = SceneEnum.SHOP };
        config.SetInput(OwnCharacter());
        Cache.Center.SetGameConfig(config);
    }

    /// <summary>A new player's first game, the gameplay tutorial.</summary>
    public void BuildFirstGame() => Cache.Center.SetGameConfig(new GameConfig { returnScene = SceneEnum.CAREER });

    /// <summary>Enters the built game through the loading screen; until the tutorial game is passed, that is the game.</summary>
    /// <remarks>
    /// From here the bottom bar takes no taps: a tab pressed as the loading screen comes in would load its screen over the
    /// match on its way. The screen the game returns to gives the tabs back when it is shown.
    /// </remarks>
    public void LoadGame()
    {
        BottomBar.Interactable = false;
        ReturnTargets.LoadingParentScene = SceneEnum.PERSISTENT;
        if (Cache.Center.FirstStart)
            BuildFirstGame();
        // Painted by a worker while the loading screen comes in.
        MatchWarmUp.Court(CourtChoice.IndexFor(Cache.Center.FirstStart, Config?.activeRound ?? 0, Config?.place?.surface ?? default));
        Scene.LoadScene(SceneEnum.LOADING);
    }

    /// <summary>Clears the result and plays the same game again.</summary>
    public void ResetGame()
    {
        Config?.CleanOutput();
        Match?.Retry();
    }

    /// <summary>Hands the outcome to the screen the game returns to, gives the characters back and leaves the match.</summary>
    public void FinishGame()
    {
        if (Config is { } config)
            HandBack(config);
        Match?.UnloadMenuModels();
        ReturnTargets.LoadingParentScene = SceneEnum.GAME;
        Scene.LoadScene(SceneEnum.LOADING);
    }

    private void HandBack(GameConfig config)
    {
        // The developer start's training came from no screen, and has nothing to hand back.
        if (config == DeveloperGame)
        {
            DeveloperGame = null;
            return;
        }

        switch (config.mode)
        {
            case GameModeEnum.BULLSEYE:
                ReturnTargets.ShopTargetShopPart = 6;
                if (config.won && Data.Center.State.bullseye is { } bullseye)
                {
                    bullseye.SetEntries(0, Data.Center.Now);
                    Data.SaveState(synchronize: false);
                }

                break;
            case GameModeEnum.TRAINING:
                ReturnTargets.CoachTargetCoachUid = config.coachUid;
                ReturnTargets.CoachTargetTrainingUid = config.trainingUid;
                if (config.pendingResolve && config.won)
                    ReturnTargets.CoachRewardableTrainingUid = config.trainingUid;
                break;
            case GameModeEnum.MATCH when config.pendingResolve:
                ReturnTargets.MatchTargetRoundIndex = config.activeRound;
                ReturnTargets.MatchTargetResult =
                    new MatchResult(config.playerScore, config.opponentScore, config.playerAces, config.opponentAces);
                if (config.won)
                    ReturnTargets.MatchRewardableRoundIndex = config.activeRound;
                break;
        }
    }

    private DataFormula.CharacterBaseState OwnCharacter()
    {
        var state = Data.Center.State;
        return new DataFormula.CharacterBaseState(null, state.name, state.surname, state.country, state.rightHanded, state.stats);
    }
}
