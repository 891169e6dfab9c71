using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Cache;

/// <summary>The kind of game the match scenes are asked to play.</summary>
public enum GameModeEnum
{
    MATCH = 0,
    TRAINING = 1,
    BULLSEYE = 2,
}

/// <summary>What the screen that launches a game hands the match scenes, and what they hand back. Never saved.</summary>
public sealed class GameConfig
{
    public GameModeEnum mode;
    public SceneEnum returnScene;

    /// <summary>Set once the game has a result that the way back must book.</summary>
    public bool pendingResolve;

    public DataFormula.CharacterBaseState? player;
    public DataFormula.CharacterBaseState? opponent;
    public TourPlace? place;
    public int weekIndex;
    public string? tourUid;
    public int rounds;
    public int activeRound;
    public int matchPoints;
    public string? coachUid;
    public string? trainingUid;
    public RarityEnum trainingRarity;
    public int trainingInternalId;
    public bool won;

    /// <summary>The game is a replay started from the result dialog; it stays so until the game is left.</summary>
    public bool retry;

    public int playerScore;
    public int opponentScore;
    public int playerAces;
    public int opponentAces;

    /// <summary>A career match.</summary>
    public void SetInput(DataFormula.CharacterBaseState player, DataFormula.CharacterBaseState opponent, TourPlace place, int weekIndex,
        string tourUid, int rounds, int activeRound, int matchPoints)
    {
        (this.player, this.opponent, this.place) = (player, opponent, place);
        (this.weekIndex, this.tourUid, this.rounds) = (weekIndex, tourUid, rounds);
        (this.activeRound, this.matchPoints) = (activeRound, matchPoints);
        mode = GameModeEnum.MATCH;
        pendingResolve = false;
    }

    /// <summary>A coach's training.</summary>
    public void SetInput(DataFormula.CharacterBaseState player, string coachUid, string trainingUid, RarityEnum trainingRarity,
        int trainingInternalId)
    {
        this.player = player;
        opponent = null;
        (this.coachUid, this.trainingUid) = (coachUid, trainingUid);
        (this.trainingRarity, this.trainingInternalId) = (trainingRarity, trainingInternalId);
        mode = GameModeEnum.TRAINING;
        pendingResolve = false;
    }

    /// <summary>A bullseye game.</summary>
    public void SetInput(DataFormula.CharacterBaseState player)
    {
        this.player = player;
        mode = GameModeEnum.BULLSEYE;
        trainingInternalId = -1;
        pendingResolve = false;
    }

    public void SetOutput(bool won, int playerScore, int opponentScore, int playerAces, int opponentAces)
    {
        this.won = won;
        (this.playerScore, this.opponentScore, this.playerAces, this.opponentAces) = (playerScore, opponentScore, playerAces, opponentAces);
        pendingResolve = true;
    }

    /// <summary>Clears the result for a replay of the same game.</summary>
    public void CleanOutput()
    {
        pendingResolve = false;
        (playerAces, opponentAces, playerScore, opponentScore) = (0, 0, 0, 0);
        won = false;
        retry = true;
    }

    /// <summary>A draw is not a win.</summary>
    public bool IsMatchWon() => playerScore > opponentScore;
}
