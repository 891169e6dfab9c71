using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.Match.Flow;

/// <summary>Finds the tour a match is played in; a week the season does not have holds no tour.</summary>
public static class MatchTours
{
    public static TourItem? Find(MasterSettings settings, int weekIndex, string? tourUid) =>
        tourUid is not null && weekIndex >= 0 && weekIndex < settings.GetSeasonWeeks().Count ? settings.GetTour(weekIndex, tourUid) : null;
}
