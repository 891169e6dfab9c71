/*
 * Pins the scoring in its two stages: Award turns the way a rally ended into a winner and a kind
 * of point, and Apply writes that award into the score and says what the board should call. Apply
 * changes the array it is given, so a sequence of points runs on one shared array and its order
 * matters. Winner 0 is the user and 1 the opponent, the same as the index into the score.
 */
using Velmora.Game.Match.Rules;
using static Velmora.Game.Match.Rules.Scoring;

namespace Velmora.Game.Tests.Match.Rules;

public sealed class ScoringTests
{
    /// <summary>
    /// A ball in the net or out costs the last hitter the point, while a miss gives it to the
    /// hitter, as an ace when the ball was a serve. On a serve the last hitter is the server: the
    /// second fault gives the point to the other side. A first fault names 0 whoever served, and no
    /// point is scored.
    /// </summary>
    public static TheoryData<int, bool, bool, int, int, PointKind> Awards => new()
    {
        // code, user hit last, serve, faults → winner, kind
        { INT_NET, true, false, 0, 1, PointKind.Point },
        { INT_OUT, false, false, 0, 0, PointKind.Point },
        { INT_MISS, true, false, 0, 0, PointKind.Point },
        { INT_MISS, false, true, 0, 1, PointKind.Ace },
        { INT_FAULT, true, true, 0, 0, PointKind.FirstFault },
        { INT_FAULT, false, true, 0, 0, PointKind.FirstFault },
        { INT_FAULT, true, true, 1, 1, PointKind.DoubleFault },
        { INT_FAULT, false, true, 1, 0, PointKind.DoubleFault },
    };

    [Theory]
    [MemberData(nameof(Awards))]
    public void A_point_goes_to_the_side_the_ending_favours(int code, bool userHitLast, bool serve, int faults, int winner, PointKind kind) =>
        Assert.Equal(new PointAward(winner, kind), Award(code, userHitLast, serve, faults));

    [Fact]
    public void From_deuce_an_advantage_is_lost_back_to_deuce_and_two_clear_points_win()
    {
        var score = new[] { 6, 5 };
        var calls = new List<(ScoreCall, int, int)>();
        foreach (var winner in new[] { 1, 0, 1, 0, 0 })
        {
            // Tuple elements are evaluated from left to right, so the score is read after Apply
            // has changed it.
            calls.Add((Apply(score, 7, new PointAward(winner, PointKind.Point)), score[0], score[1]));
        }

        // From 6-5 the calls run 6-6, 7-6, back to 6-6, 7-6 and 8-6. A lost advantage takes the
        // leader's point away instead of counting up to 7-7.
        Assert.Equal(
        [
            (new ScoreCall(ScoreBoardChange.Point, Deuce: true), 6, 6),
            (new ScoreCall(ScoreBoardChange.Advantage, false), 7, 6),
            (new ScoreCall(ScoreBoardChange.BackToDeuce, true), 6, 6),
            (new ScoreCall(ScoreBoardChange.Advantage, false), 7, 6),
            (new ScoreCall(ScoreBoardChange.MatchOver, false), 8, 6),
        ], calls);
    }

    /// <summary>
    /// With a length of 7, 6-5 becomes 7-5 and 3-6 becomes 3-7, both two clear. 5-5 becomes only
    /// 6-5 and play goes on.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 0, ScoreBoardChange.MatchOver)]
    [InlineData(3, 6, 1, ScoreBoardChange.MatchOver)]
    [InlineData(5, 5, 0, ScoreBoardChange.Point)]
    public void Reaching_the_length_two_clear_ends_the_match_at_once(int user, int opponent, int winner, ScoreBoardChange change)
    {
        var score = new[] { user, opponent };
        Assert.Equal(change, Apply(score, 7, new PointAward(winner, PointKind.Point)).Change);
    }

    [Fact]
    public void A_first_fault_changes_nothing_on_the_board_but_repeats_the_deuce_call()
    {
        var score = new[] { 6, 6 };
        // The board does not change, but the deuce flag is worked out from the standing score, so
        // 6-6 is called again and 2-4 is not.
        Assert.Equal(new ScoreCall(ScoreBoardChange.None, Deuce: true), Apply(score, 7, Award(INT_FAULT, true, true, 0)));
        Assert.Equal([6, 6], score);

        score = [2, 4];
        Assert.Equal(new ScoreCall(ScoreBoardChange.None, false), Apply(score, 7, Award(INT_FAULT, false, true, 0)));
        Assert.Equal([2, 4], score);
    }
}
