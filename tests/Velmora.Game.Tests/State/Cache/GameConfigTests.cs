/*
 * Checks how a match's settings and result are kept between playing, replaying and resolving it.
 */
using Velmora.Game.State.Cache;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.State.Cache;

public sealed class GameConfigTests
{
    [Fact]
    public void AReplayStaysAReplayThroughItsResultAndADrawIsNoWin()
    {
        var config = new GameConfig();
        config.SetInput(new DataFormula.CharacterBaseState(), "coach-1", "training-2", Velmora.Game.State.Catalogue.RarityEnum.NONE, 4);
        // At 5 to 5 the result awaits resolving but is not a win, whatever the first argument
        // says.
        config.SetOutput(true, 5, 5, 1, 0);
        Assert.Equal((GameModeEnum.TRAINING, true, false), (config.mode, config.pendingResolve, config.IsMatchWon()));

        config.CleanOutput();
        // Cleaning wipes the result and marks a retry, and that mark must outlast the next result.
        Assert.Equal((false, true, false, 0), (config.pendingResolve, config.retry, config.won, config.playerScore));
        config.SetOutput(true, 5, 2, 0, 0);

        Assert.Equal((true, true, true), (config.retry, config.pendingResolve, config.IsMatchWon()));
    }

    [Fact]
    public void ABullseyeGameHasNoTrainingId()
    {
        var config = new GameConfig();
        // With no opponent or training named, the mode falls back to bullseye and the training id
        // to -1.
        config.SetInput(new DataFormula.CharacterBaseState());

        Assert.Equal((GameModeEnum.BULLSEYE, -1, null), (config.mode, config.trainingInternalId, config.opponent));
    }
}
