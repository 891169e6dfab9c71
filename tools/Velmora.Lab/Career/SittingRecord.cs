/*
 * Keeps the account of one sitting of career play and prints it as a single line. Open copies the
 * career's figures and what there was to do before play, the caller then adds matches, counts,
 * signings and errors, and Close copies the figures again. Describe sets the two copies side by
 * side, so it belongs after Close; before that the end figures are still zeros.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;

namespace Velmora.Lab.Career;

/// <summary>What one sitting began with, did and ended with.</summary>
public sealed class SittingRecord(int number, DateTimeOffset at)
{
    public int Number { get; } = number;

    public DateTimeOffset At { get; } = at;

    public int Season { get; private set; }

    /// <summary>
    /// Counted from zero, like the season and the rank; only Describe adds one for the reader.
    /// </summary>
    public int Week { get; private set; }

    public int EndSeason { get; private set; }

    public int EndWeek { get; private set; }

    /// <summary>Weeks of the career behind the player at the end, over all seasons.</summary>
    public int WeeksPlayed { get; private set; }

    public (int Coins, int Gems, int Condition, int Trophies, int Overall) Start { get; private set; }

    public (int Coins, int Gems, int Condition, int Trophies, int Overall, int Rank) End { get; private set; }

    /// <summary>At the start: bags to open or claim, items whose cards and coins allow an upgrade, things the coins or trophies get.</summary>
    public (int Bags, int Upgrades, List<string> Affordable) Available { get; private set; } = (0, 0, []);

    /// <summary>
    /// False until Open has run, since Available starts with zero counts and an empty list.
    /// </summary>
    public bool HadSomething => Available.Bags > 0 || Available.Upgrades > 0 || Available.Affordable.Count > 0;

    /// <summary>Each match: the season it was played in, the tour's type, the round and whether it was won.</summary>
    public List<(int Season, TourEnum Type, int Round, bool Won)> Matches { get; } = [];

    public int Bags { get; set; }

    public int BagsStarted { get; set; }

    public int UpgradesStarted { get; set; }

    public int UpgradesClaimed { get; set; }

    public int Equipped { get; set; }

    public int SponsorRewards { get; set; }

    public int SeasonsBegun { get; set; }

    public List<string> Signed { get; } = [];

    /// <summary>Each season that ended in this sitting: its number, the player's final rank, trophies and overall.</summary>
    public List<(int Season, int Rank, int Trophies, int Overall)> SeasonEnds { get; } = [];

    public List<string> Errors { get; } = [];

    public void Open(DataFormula.State state, MasterSettings settings)
    {
        (Season, Week) = (state.activeSeason, state.GetActiveWeekIndex(settings));
        // The tuple holds plain numbers, so play that changes the state afterwards leaves these
        // start figures alone.
        Start = (state.coins, state.gems, state.condition, state.trophies, state.GetOverall(settings));
        Available = (CareerEconomy.Openable(state), CareerEconomy.Upgradeables(state, settings), CareerEconomy.Affordable(state, settings));
    }

    public void Close(DataFormula.State state, MasterSettings settings)
    {
        (EndSeason, EndWeek) = (state.activeSeason, state.GetActiveWeekIndex(settings));
        // Counts every finished season as long as the settings' present list of weeks. With 10
        // weeks to a season, EndSeason 2 and EndWeek 3 give 2 * 10 + 3 = 23.
        WeeksPlayed = (EndSeason * settings.GetSeasonWeeks().Count) + EndWeek;
        End = (state.coins, state.gems, state.condition, state.trophies, state.GetOverall(settings), state.rank);
    }

    /// <summary>
    /// The season comes from the live hub at the moment of the call, not from Season, so a match
    /// has to be noted before the career moves on to another season.
    /// </summary>
    public void Match(TourItem tour, int round, bool won) => Matches.Add((CareerHands.Hub.Data.Center.State.activeSeason, tour.type, round, won));

    public string Describe()
    {
        var won = Matches.Count(m => m.Won);
        // One won-lost pair for each tour type, in the order the types were first played: two wins
        // and a loss on the beginner tour read "BEG 2-1". Without matches the brackets stay empty.
        var tours = string.Join(" ", Matches.GroupBy(m => m.Type).Select(g => $"{Short(g.Key)} {g.Count(m => m.Won)}-{g.Count(m => !m.Won)}"));
        var available = Available.Bags + Available.Upgrades + Available.Affordable.Count == 0
            ? "NOTHING"
            : $"bags {Available.Bags}, upgrades {Available.Upgrades}{(Available.Affordable.Count > 0 ? ", " + string.Join("+", Available.Affordable) : "")}";
        // Negative widths pad on the right, which keeps the columns of successive lines aligned:
        // Season 0 and Week 4 print as "s1 w5 ". Parts for signings, sponsor rewards and errors
        // appear only when there are some.
        return $"#{Number,-3} {At:MM-dd HH:mm} s{Season + 1} w{Week + 1,-2}->s{EndSeason + 1} w{EndWeek + 1,-2} "
            + $"won {won}/{Matches.Count} [{tours}] coins {Start.Coins}->{End.Coins} gems {Start.Gems}->{End.Gems} "
            + $"cond {Start.Condition}->{End.Condition} ovr {Start.Overall}->{End.Overall} rank {End.Rank + 1} | start had: {available} | "
            + $"bags {Bags} opened {BagsStarted} started, upgrades {UpgradesStarted} started {UpgradesClaimed} claimed, worn {Equipped}"
            + (Signed.Count > 0 ? ", signed " + string.Join("+", Signed) : "") + (SponsorRewards > 0 ? $", sponsor rewards {SponsorRewards}" : "")
            + (Errors.Count > 0 ? $" | ERRORS {Errors.Count}" : "");
    }

    /// <summary>
    /// A type without a short form falls back to its enum name, so a new tour still shows up in the
    /// line.
    /// </summary>
    public static string Short(TourEnum type) => type switch
    {
        TourEnum.BEGINNER => "BEG",
        TourEnum.SEMI_PRO => "SEMI",
        TourEnum.PRO => "PRO",
        TourEnum.MASTER => "MAS",
        TourEnum.GRAND_SLAM => "GS",
        TourEnum.SPECIAL => "SPE",
        _ => type.ToString(),
    };
}
