using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;

namespace Velmora.Game.Career.Calendar;

/// <summary>The left part of a calendar tour: where it is played, its entry rules, or how it went.</summary>
public enum TourLeftContent
{
    INFO = 0,
    RULES = 1,
    WON = 2,
    NOT_WON = 3,
}

/// <summary>The right part of a calendar tour: why it cannot be entered, its prize, or its prize with Join or Enter.</summary>
public enum TourRightContent
{
    FAIL = 0,
    PRIZE = 1,
    PRIZE_WITH_BUTTON = 2,
}

/// <summary>Which of its contents a calendar tour shows, decided from the week's place and the tour's state.</summary>
/// <param name="Expired">The info reads as past; with FAIL, "EntryExpired" rather than "EntryDenied".</param>
/// <param name="Claimed">The prize shows what was won rather than what is on offer.</param>
public sealed record TourAccessView(TourLeftContent Left, TourRightContent Right, bool Unavailable, bool Expired, bool Claimed, bool Joined)
{
    /// <summary>The first case that holds wins; a past week counts as past also in a season that is over.</summary>
    public static TourAccessView Decide(
        TourItem tour, int weekIndex, int activeWeekIndex, string? activeTour, DataFormula.TourState? tourState, bool denied)
    {
        if (weekIndex > activeWeekIndex)
            return new(TourLeftContent.RULES, TourRightContent.PRIZE, false, false, false, false);
        if (denied)
            return new(TourLeftContent.RULES, TourRightContent.FAIL, true, false, false, false);
        if (weekIndex == activeWeekIndex)
        {
            if (string.IsNullOrWhiteSpace(activeTour))
                return new(TourLeftContent.INFO, TourRightContent.PRIZE_WITH_BUTTON, false, false, false, false);
            return activeTour == tour.uid
                ? new(TourLeftContent.INFO, TourRightContent.PRIZE_WITH_BUTTON, false, false, false, true)
                : new(TourLeftContent.INFO, TourRightContent.FAIL, true, true, false, false);
        }

        if (tourState is { joined: false })
            return new(TourLeftContent.INFO, TourRightContent.FAIL, true, true, false, false);
        var won = tourState is not null && tourState.trophies >= tour.GetTrophies();
        return new(won ? TourLeftContent.WON : TourLeftContent.NOT_WON, TourRightContent.PRIZE, false, false, true, false);
    }
}
