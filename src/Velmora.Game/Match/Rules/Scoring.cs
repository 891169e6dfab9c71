namespace Velmora.Game.Match.Rules;

/// <summary>Who wins a point from the way it ended, and what the score then calls for. A match is one long game to the match
/// length, won by two clear points; at the length all, both go back to one below it.</summary>
public static class Scoring
{
    public const int INT_NET = 0;
    public const int INT_OUT = 1;
    public const int INT_MISS = 2;
    public const int INT_FAULT = 3;

    /// <summary>The point that ended with <paramref name="code"/>.</summary>
    /// <param name="userHitLast">The user hit the last shot.</param>
    /// <param name="serve">The last flight was a serve.</param>
    /// <param name="faults">1 when a first serve has already been faulted.</param>
    public static PointAward Award(int code, bool userHitLast, bool serve, int faults)
    {
        var hitter = userHitLast ? 0 : 1;
        return code switch
        {
            INT_NET or INT_OUT => new PointAward(1 - hitter, PointKind.Point),
            INT_MISS => new PointAward(hitter, serve ? PointKind.Ace : PointKind.Point),
            INT_FAULT when faults == 1 => new PointAward(1 - hitter, PointKind.DoubleFault),
            INT_FAULT => new PointAward(0, PointKind.FirstFault),
            _ => throw new ArgumentOutOfRangeException(nameof(code), code, "not a point-end code"),
        };
    }

    /// <summary>Adds the point to <paramref name="score"/> and says what the board and the umpire make of it.</summary>
    public static ScoreCall Apply(int[] score, int games, PointAward award)
    {
        var (w, l) = (award.Winner, 1 - award.Winner);
        if (award.Kind != PointKind.FirstFault)
            score[w]++;

        var deuce = score[0] == games - 1 && score[1] == score[0];
        if (score[0] == games && score[1] == games)
        {
            score[0] = score[1] = games - 1;
            return new ScoreCall(ScoreBoardChange.BackToDeuce, Deuce: true);
        }

        var change = score[w] < games
            ? award.Kind == PointKind.FirstFault ? ScoreBoardChange.None : ScoreBoardChange.Point
            : score[w] - score[l] < 2 ? ScoreBoardChange.Advantage : ScoreBoardChange.MatchOver;
        return new ScoreCall(change, deuce);
    }
}

public enum PointKind
{
    Point,

    /// <summary>A serve that landed in and was never returned: a point and an ace for the server.</summary>
    Ace,

    /// <summary>The serve is taken again; nobody scores.</summary>
    FirstFault,

    DoubleFault,
}

/// <summary>Who took the point (0 the user, 1 the opponent; 0 for a first fault, which nobody takes) and how.</summary>
public readonly record struct PointAward(int Winner, PointKind Kind)
{
    /// <summary>Every point but a first fault moves the serve rotation on.</summary>
    public bool Counts => Kind != PointKind.FirstFault;
}

public enum ScoreBoardChange
{
    None,
    Point,
    Advantage,

    /// <summary>Both reached the match length and went back to one below it.</summary>
    BackToDeuce,
    MatchOver,
}

/// <summary>What follows a point on the board, and whether the umpire calls deuce.</summary>
public readonly record struct ScoreCall(ScoreBoardChange Change, bool Deuce);
