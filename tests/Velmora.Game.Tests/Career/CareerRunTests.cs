using Velmora.Driver.Tennis;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Lab.Career;

namespace Velmora.Game.Tests.Career;

/// <summary>The first weeks of a career played through the real game's screens, in sittings, as a player who never pays.</summary>
public sealed class CareerRunTests
{
    [Fact]
    public void The_first_weeks_of_a_career_play_through_without_an_error_or_a_stuck_screen()
    {
        using var folder = new TempFolder();
        var log = new StringWriter();
        var career = new CareerCommand(seasons: 1, seed: 3, TennisSkill.Good, weeks: 2, log);

        var clean = career.Play(folder.Path);

        Assert.True(clean, log.ToString());
        var sittings = career.Sittings;
        Assert.True(sittings[^1].WeeksPlayed >= 2, log.ToString());
        var matches = sittings.SelectMany(s => s.Matches).ToList();

        // The tutorial's two rounds and at least the first round of week two, each booked and paid by the lobby.
        Assert.True(matches.Count >= 3, log.ToString());
        Assert.True(sittings[^1].End.Trophies > sittings[0].Start.Trophies, log.ToString());
        Assert.True(sittings.Sum(s => s.BagsStarted + s.Bags) > 0, "the bags won were never opened");
    }
}
