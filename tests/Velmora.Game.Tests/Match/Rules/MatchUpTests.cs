/*
 * Pins how the two players of a match are weighed against each other: the opponent's easing by
 * kind and size of tour, the stats scaled to a shared percentage, and the mean difference between
 * them. The methods are pure, so each test feeds in small arrays or a bare tour item and compares
 * exact results.
 */
using Velmora.Game.Match.Rules;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.Tests.Match.Rules;

public sealed class MatchUpTests
{
    [Theory]
    [InlineData(TourEnum.BEGINNER, 15, 0.8f, 0, 4)]
    [InlineData(TourEnum.BEGINNER, 30, 0.9f, 0.3f, 3)]
    [InlineData(TourEnum.BEGINNER, 60, 0.95f, 0.7f, 3)]
    [InlineData(TourEnum.BEGINNER, 100, 1, 1, 3)]
    [InlineData(TourEnum.SEMI_PRO, 30, 1, 1, 2)]
    [InlineData(TourEnum.PRO, 15, 1, 1, 2)]
    [InlineData(TourEnum.GRAND_SLAM, 15, 1, 1, 1)]
    [InlineData(TourEnum.SPECIAL, 60, 1, 1, 1)]
    public void The_opponent_is_gentler_in_the_small_beginner_tours(TourEnum kind, int trophies, float modificator, float reaction, float missInc)
    {
        // The tour's size is the sum of its trophy distribution, so it is split over two entries:
        // 15 becomes 10 and 5. Reading only one entry would pick the wrong row.
        var tour = new TourItem { type = kind, distributionTrophies = [trophies - 5, 5] };
        Assert.Equal(new TourModifiers(modificator, reaction, missInc), MatchUp.Modifiers(tour, tutorial: false));
        // The tutorial overrides both kind and size, with the same modifiers for every row.
        Assert.Equal(new TourModifiers(0.75f, 1, 1), MatchUp.Modifiers(tour, tutorial: true));
    }

    [Fact]
    public void Stats_are_shared_percentages_of_150_or_of_the_largest_stat()
    {
        // Both sides are divided by the same number, at least 150, and the fraction is dropped:
        // 100 gives 66, 149 gives 99 and 1 gives 0. The opponent's 30 becomes 20 even though it is
        // that side's own best.
        var (user, opponent) = MatchUp.RelativeStats([100, 150, 0, 75, 149, 1], [30, 30, 30, 30, 30, 30]);
        Assert.Equal([66, 100, 0, 50, 99, 0], user);
        Assert.Equal([20, 20, 20, 20, 20, 20], opponent);

        (user, opponent) = MatchUp.RelativeStats([100, 100, 100, 100, 100, 100], [300, 0, 150, 0, 0, 0]);
        // The opponent's 300 is now the largest stat and becomes the divisor for both sides, so
        // the user's 100 drops to 33.
        Assert.Equal([33, 33, 33, 33, 33, 33], user);
        Assert.Equal([100, 0, 50, 0, 0, 0], opponent);
    }

    [Fact]
    public void The_overall_delta_is_the_mean_difference_and_zero_between_equals()
    {
        Assert.Equal(10, MatchUp.OverallDelta([60, 60, 60, 60, 60, 60], [50, 50, 50, 50, 50, 50]));
        // One stat that is 15 lower, spread over six, gives -2.5; the sign follows the first
        // argument.
        Assert.Equal(-2.5f, MatchUp.OverallDelta([50, 50, 50, 50, 50, 35], [50, 50, 50, 50, 50, 50]));
        Assert.Equal(0, MatchUp.OverallDelta([1, 2, 3, 4, 5, 6], [6, 5, 4, 3, 2, 1]));
    }
}
