using Velmora.Game.Match.Bridge;
using Velmora.Game.State.Cache;

namespace Velmora.Game.Shell.Testers;

/// <summary>The operations behind the testers' match panel: results stored and raised, and the HUD driven through its bridge.</summary>
public sealed class CoreTestActions(ICoreTestServices services)
{
    public const string PlayerShort = "PLA";
    public const string OpponentShort = "OPP";

    /// <summary>Whose side the serve marker shows, and the header's serving side.</summary>
    public bool isPlayer { get; private set; }

    private Random Random => services.Random;

    /// <summary>A won result; on the first start the gameplay onboarding ends instead, and nothing else happens.</summary>
    public void TestSuccess()
    {
        if (services.FirstStart)
        {
            services.CompleteGameplayOnboarding();
            return;
        }

        services.EndMatch();
        StoreResult(won: true);
    }

    public void TestFail()
    {
        services.EndMatch();
        StoreResult(won: false);
    }

    public void TestShowHeader()
    {
        isPlayer = true;
        GameScreenBridge.ShowHeader(PlayerShort, OpponentShort, isPlayer);
    }

    public void TestHideHeader() => GameScreenBridge.HideHeader();

    public void TestToggleBall()
    {
        isPlayer = !isPlayer;
        GameScreenBridge.UpdateBall(isPlayer);
    }

    public void TestSetScore() => GameScreenBridge.SetScore(Random.Next(1, 10), Random.Next(1, 10));

    public void TestSetAdScore() => GameScreenBridge.SetScoreAd(Random.Next(2) == 0);

    public void TestPlayerScore() => GameScreenBridge.UpdateScore(true);

    public void TestOpponentScore() => GameScreenBridge.UpdateScore(false);

    public void TestPopUpOneText() => GameScreenBridge.PopUpText("Out");

    /// <summary>3, 2, 1 and then "Out", each once the one before has gone.</summary>
    public void TestPopUpMoreText() =>
        GameScreenBridge.PopUpNumber(3, () => GameScreenBridge.PopUpNumber(2, () => GameScreenBridge.PopUpNumber(1, () => GameScreenBridge.PopUpText("Out"))));

    public void TestPopUpScore() => GameScreenBridge.PopUpScore(PlayerShort, OpponentShort, 5, 3, null);

    public void TestEndGame() => services.FinishGame();

    private void StoreResult(bool won)
    {
        if (services.Config is not { } config)
            return;
        // A bullseye game ends as a training does: no opponent, no score, the training's result.
        if (config.mode is GameModeEnum.TRAINING or GameModeEnum.BULLSEYE)
        {
            config.SetOutput(won, 0, 0, 0, 0);
            GameScreenBridge.ShowTrainingResult();
            return;
        }

        var (winner, loser) = (Random.Next(5, 10), Random.Next(0, 5));
        config.SetOutput(won, won ? winner : loser, won ? loser : winner, Random.Next(0, 5), Random.Next(0, 5));
        GameScreenBridge.ShowMatchResult();
    }
}
