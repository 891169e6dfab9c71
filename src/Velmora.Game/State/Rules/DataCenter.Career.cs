using Velmora.Game.State.Career;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Rules;

public sealed partial class DataCenter
{
    private readonly OpponentBuilder opponents = new();

    /// <summary>The player's rounds finished since the last week change in this run.</summary>
    private int weekMatch;

    /// <summary>Set by the first round after a week change, or the first in a run, and by every week change; never cleared.</summary>
    private bool canReset;

    public DataFormula.SeasonState BeginNewSeason(DataFormula.State? state = null) => SeasonStart.Begin(this, state ?? State);

    public WeekItem GetActiveWeek(DataFormula.State? state = null)
    {
        state ??= State;
        return settings.GetSeasonWeeks()[state.GetActiveWeekIndex(settings)];
    }

    public void AssignBotsToWeek(DataFormula.State? state = null) => WeekBuilder.Assign(this, state ?? State);

    public void ResolveRoundsInWeek(bool onlyActive) => RoundResolver.ResolveWeek(this, onlyActive);

    public void UpdateRanks() => Ranking.Update(State, canReset && weekMatch == 1);

    /// <summary>After one of the player's matches every open tour of the week moves on a round.</summary>
    /// <returns>Whether the player's tour is over.</returns>
    public bool FinishRound(bool roundWon)
    {
        var tour = settings.GetTour(State.GetActiveWeekIndex(settings), State.activeTour ?? "")!;
        ResolveRoundsInWeek(onlyActive: true);
        if (weekMatch++ == 0)
            canReset = true;
        UpdateRanks();
        host.MatchFinished();
        if (!roundWon || State.activeRound + 1 >= tour.matches)
            return true;
        State.activeRound++;
        return false;
    }

    /// <summary>Plays the week out and moves to the next week the player may enter. True when the season is over.</summary>
    public bool FinishWeek()
    {
        var weeks = settings.GetSeasonWeeks();
        bool seasonOver;
        do
        {
            var activeWeekIndex = State.GetActiveWeekIndex(settings);
            canReset = true;
            var nextWeekIndex = Math.Min(activeWeekIndex + 1, weeks.Count);
            ResolveRoundsInWeek(onlyActive: false);
            weekMatch = 0;
            UpdateRanks();
            State.activeWeek = nextWeekIndex < weeks.Count ? weeks[nextWeekIndex].uid : null;
            State.activeTour = null;
            State.activeRound = 0;
            AssignBotsToWeek();
            seasonOver = nextWeekIndex == weeks.Count;
        }
        while (IsWeekAccessDenied());

        return seasonOver;
    }

    public bool IsWeekAccessDenied() => TourAccess.IsWeekDenied(this);

    public bool IsTourAccessDenied(TourItem tour, WeekItem? previousWeek) => TourAccess.IsDenied(this, tour, previousWeek);

    public bool CheckTourOverall(TourItem tour) => TourAccess.CheckOverall(this, tour);

    public bool CheckTourParent(TourItem tour) => TourAccess.CheckParent(this, tour);

    public bool CheckTourWin(TourItem tour, WeekItem? previousWeek) => TourAccess.CheckWin(this, tour, previousWeek);

    public DataFormula.CharacterState BuildOpponentState(DataFormula.CharacterState? opponentState) => opponents.Build(this, opponentState);

    /// <summary>Answers whether the state changed, so the caller saves.</summary>
    public bool ConvertBracketToNewFormat() => BracketConversion.Convert(this);
}
