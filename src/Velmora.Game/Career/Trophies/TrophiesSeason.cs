using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;

namespace Velmora.Game.Career.Trophies;

/// <summary>One season as the trophies screen shows it: its grand slams, masters and best other tours, and its ranking.</summary>
public sealed class TrophiesSeason
{
    public const int OTHER_MAX = 8;

    public List<TourItem> GrandSlams { get; } = [];

    public List<TourItem> Masters { get; } = [];

    public List<TourItem> Others { get; } = [];

    /// <summary>The week index of every tour of the season.</summary>
    public Dictionary<string, int> TourWeeks { get; } = [];

    public List<TrophiesCellData> Leaderboard { get; } = [];

    public int MyRank { get; private set; }

    public DataFormula.SeasonState Season { get; private set; } = new();

    public bool IsActive { get; private set; }

    public static TrophiesSeason Build(MasterSettings settings, DataFormula.State state, int seasonIndex)
    {
        var shown = new TrophiesSeason { Season = state.seasons![seasonIndex], IsActive = seasonIndex == state.activeSeason };
        var noted = new Dictionary<string, int>();
        var weeks = settings.GetSeasonWeeks();
        for (var i = 0; i < weeks.Count; i++)
        {
            foreach (var tour in weeks[i].GetItems<TourItem>())
            {
                shown.TourWeeks[tour.uid] = i;
                if (tour.type == TourEnum.MASTER)
                {
                    if (tour.displayInTrophies)
                        shown.Masters.Add(tour);
                    continue;
                }

                if (tour.type == TourEnum.GRAND_SLAM)
                {
                    if (tour.requirementParent is not null)
                        shown.GrandSlams.Add(tour);
                    continue;
                }

                if (shown.Season.tours.GetValueOrDefault(tour.uid) is not { joined: true } record)
                    continue;
                noted[tour.uid] = record.trophies;
                shown.AddOther(tour, record.trophies, noted);
            }
        }

        shown.Rank(settings, state);
        return shown;
    }

    /// <summary>The most trophies first; equal counts keep the season's order.</summary>
    public void SortOthers() =>
        Others.Sort((a, b) => Comparer<int>.Default.Compare(Trophies(b), Trophies(a)) is var order && order != 0
            ? order
            : TourWeeks[a.uid].CompareTo(TourWeeks[b.uid]));

    public int Trophies(TourItem tour) => Season.tours.GetValueOrDefault(tour.uid)?.trophies ?? 0;

    /// <summary>While the row has room a tour joins it; once full, only one with more trophies than the least, which leaves.</summary>
    private void AddOther(TourItem tour, int trophies, Dictionary<string, int> noted)
    {
        if (Others.Count < OTHER_MAX)
        {
            Others.Add(tour);
            return;
        }

        var min = Others.Min(listed => noted[listed.uid]);
        if (trophies <= min)
            return;
        Others.RemoveAt(Others.FindIndex(listed => noted[listed.uid] == min));
        Others.Add(tour);
    }

    private void Rank(MasterSettings settings, DataFormula.State state)
    {
        if (IsActive)
        {
            MyRank = state.rank;
            for (var i = 0; i < Season.bots.Count; i++)
            {
                var bot = Season.bots[i];
                var (name, surname) = Names(settings, state, bot.uid);
                Leaderboard.Add(new TrophiesCellData(i, name, surname, bot.trophies, bot.GetShift()));
            }

            return;
        }

        MyRank = Math.Max(0, Season.leaderboard.FindIndex(static entry => string.IsNullOrWhiteSpace(entry.uid)));
        for (var i = 0; i < Season.leaderboard.Count; i++)
        {
            var entry = Season.leaderboard[i];
            var (name, surname) = Names(settings, state, entry.uid);
            Leaderboard.Add(new TrophiesCellData(i, name, surname, entry.trophies, 0));
        }
    }

    /// <summary>The player's own names for a blank uid, else the computer player's.</summary>
    public static (string Name, string Surname) Names(MasterSettings settings, DataFormula.State state, string? uid)
    {
        if (string.IsNullOrWhiteSpace(uid))
            return (state.name ?? "", state.surname ?? "");
        var bot = settings.GetBot(uid);
        return (bot?.name ?? "", bot?.surname ?? "");
    }
}

/// <summary>One row of the ranking: the rank shown is the index plus one.</summary>
public sealed record TrophiesCellData(int Index, string Name, string Surname, int Trophies, int Shift);
