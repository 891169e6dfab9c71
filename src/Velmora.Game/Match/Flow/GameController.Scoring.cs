using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Rules;

namespace Velmora.Game.Match.Flow;

// Scoring a point, the serve rotation, the players' gestures after it, and the counters a shown result moves.
public sealed partial class GameController
{
    public const int EMO_TIER_MATCH = 0;
    public const int EMO_TIER_SET = 1;
    public const int EMO_TIER_NEUTRAL = 2;
    public const int EMO_TIER_GAME = 3;
    public const int EMO_TIER_POINT = 4;

    public const string RateWinCountKey = "rateWinCount";

    private static readonly int[] Celebration = [0, 1, 2, 3];
    private static readonly int[] Win = [4];
    private static readonly int[] Neutral = [5, 6, 7, 8];
    private static readonly int[] Disappointment = [9, 10, 11];

    /// <summary>Scores the point the ball ended with <paramref name="code"/>: the board, the umpire, the gestures, the rotation,
    /// and at the end the result.</summary>
    public void AddScore(int code)
    {
        if (tutorialActive)
            return;

        User.ResetPlayerBasePos();
        User.ResetGesture();
        User.ResetShotPrediction();
        tBallPredict?.Hide();
        crowdVolume = cmn!.training ? 0 : 0.5f;
        if (cmn.training)
            return;

        var award = Scoring.Award(code, ball.playerShot, ball.ballType == BallType.SERVE, faults);
        switch (award.Kind)
        {
            case PointKind.FirstFault:
                SetGameMessage(Translate("Fault"));
                faults = 1;
                break;
            case PointKind.DoubleFault:
                SetGameMessage(Translate("DoubleFault"));
                goto default;
            case PointKind.Ace:
                players[servingPlayer].aceValue++;
                goto default;
            default:
                faults = 0;
                serveCounter++;
                UpdateServingPlayer();
                break;
        }

        SetEmotes(0, 1, EMO_TIER_NEUTRAL);
        var games = cmn.games;
        var call = Scoring.Apply(score, games, award);
        if (call.Deuce)
            PlayRefereeSounds(SND_40_40);

        var userWon = award.Winner == PLAYER;
        switch (call.Change)
        {
            case ScoreBoardChange.BackToDeuce:
                GameScreenBridge.SetScore(score[PLAYER], score[AI]);
                break;
            case ScoreBoardChange.Point:
                GameScreenBridge.UpdateScore(userWon);
                break;
            case ScoreBoardChange.Advantage:
                GameScreenBridge.SetScoreAd(userWon);
                break;
            case ScoreBoardChange.MatchOver:
                GameScreenBridge.SetScore(score[PLAYER], score[AI]);
                hub.Config?.SetOutput(userWon, score[PLAYER], score[AI], User.aceValue, Opponent.aceValue);
                GameScreenBridge.ShowMatchResult();
                matchEnded = true;
                break;
        }
    }

    /// <summary>Moves the serve on after a counted point: it changes hands after every odd count.</summary>
    public void UpdateServingPlayer()
    {
        if (tutorialActive)
            return;
        var next = ServeRotation.NextServer(servingPlayer, serveCounter, toggleServingPlayer);
        if (toggleServingPlayer || next == servingPlayer)
        {
            servingPlayer = next;
            return;
        }

        servingPlayer = next;
        if (next == AI)
            Stage.Log.LogInformation("servingPlayer = AI;");
        GameScreenBridge.UpdateBall(servingPlayer == PLAYER);
    }

    /// <summary>Both players' gestures after a point, drawn by tier for the winning side and for the other.</summary>
    /// <param name="loser">Not used: the other side is the one that is not <paramref name="winner"/>.</param>
    public void SetEmotes(int winner, int loser, int tier)
    {
        int user, opponent;
        var sets = tier switch
        {
            EMO_TIER_MATCH => (Win, Disappointment),
            EMO_TIER_SET => (Celebration, Disappointment),
            EMO_TIER_GAME => (Neutral, Disappointment),
            EMO_TIER_POINT or EMO_TIER_NEUTRAL => (Neutral, Neutral),
            _ => ((int[]?)null, (int[]?)null),
        };
        if (sets is (int[] won, int[] other))
        {
            var (a, b) = (Random.Pick(won), Random.Pick(other));
            (user, opponent) = winner == PLAYER ? (a, b) : (b, a);
        }
        else
        {
            (user, opponent) = winner != 0 ? (1, 0) : (0, 1);
        }

        User.SetEmote(user);
        Opponent.SetEmote(opponent);
    }

    /// <summary>Counts the shown result towards the after-win ad.</summary>
    public void UpdateInterstitial(bool win)
    {
        var (matchNum, show) = AfterMatchCounters.Interstitial(hub.matchNum, win, hub.Settings.interstitialMatchNum, hub.TestersMode);
        hub.matchNum = matchNum;
        if (show is { } due)
            hub.showInterstitial = due;
    }

    /// <summary>Counts a won match towards the store-review prompt, kept across runs.</summary>
    public void UpdateRateUs(bool win)
    {
        var nodes = AfterMatchCounters.RateNodes(hub.Settings.rateAttributes);
        foreach (var node in nodes)
            Stage.Log.LogDebug("node {Node}", node);
        if (AfterMatchCounters.RateUs(Stage.Preferences.GetInt(RateWinCountKey), win, nodes) is not var (count, show))
            return;
        Stage.Preferences.SetInt(RateWinCountKey, count);
        hub.showRateUs = show;
    }
}
