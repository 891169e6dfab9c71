using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Career;

/// <summary>Whether the player may enter a tour: overall, a parent tour won outright, a win in the week before.</summary>
public static class TourAccess
{
    /// <summary>Being in a tour already waives the overall test for every tour of the week.</summary>
    public static bool IsDenied(DataCenter center, TourItem tour, WeekItem? previousWeek) =>
        !((CheckOverall(center, tour) || center.State.GetActiveTour() is { joined: true })
          && CheckParent(center, tour)
          && CheckWin(center, tour, previousWeek));

    public static bool CheckOverall(DataCenter center, TourItem tour) =>
        center.State.GetOverall(center.Settings) >= tour.requirementOverall;

    public static bool CheckParent(DataCenter center, TourItem tour)
    {
        if (tour.requirementParent is not { } parent)
            return true;
        var tours = center.State.GetActiveSeason().tours;
        if (!tours.ContainsKey(tour.uid) || !tours.TryGetValue(parent.uid, out var parentRecord))
            return true;
        return parentRecord.trophies == parent.GetTrophies();
    }

    /// <summary>Met without a week before: the first week has nothing to have won.</summary>
    public static bool CheckWin(DataCenter center, TourItem tour, WeekItem? previousWeek)
    {
        if (!tour.requirementWin || previousWeek is null)
            return true;
        var tours = center.State.GetActiveSeason().tours;
        return previousWeek.GetItems<TourItem>()
            .Any(earlier => tours.TryGetValue(earlier.uid, out var record) && record.trophies == earlier.GetTrophies());
    }

    /// <summary>A week in which every tour is denied is passed over; past the last week nothing is denied.</summary>
    public static bool IsWeekDenied(DataCenter center)
    {
        var state = center.State;
        if (string.IsNullOrWhiteSpace(state.activeWeek))
            return false;
        var weeks = center.Settings.GetSeasonWeeks();
        var index = state.GetActiveWeekIndex(center.Settings);
        var previous = index > 0 ? weeks[index - 1] : null;
        return weeks[index].GetItems<TourItem>().All(tour => IsDenied(center, tour, previous));
    }
}
