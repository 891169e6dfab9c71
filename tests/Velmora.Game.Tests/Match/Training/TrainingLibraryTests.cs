/*
 * Checks the shipped training definitions against the catalogue that refers to them.
 * CoachTrainings pairs each coach's training item with the definition found under its rarity and
 * internalId, and two tests walk those pairs, one for validity and one for rising difficulty. The
 * lesson and the bullseye are loaded by their own paths, and a small inline text checks what
 * parsing fills in or refuses. MainStat, Area and Demand turn an item or a definition into a
 * single value that can be compared.
 */
using System.Text.Json;
using Velmora.Engine;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Training;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.People;

namespace Velmora.Game.Tests.Match.Training;

/// <summary>The shipped definitions: one for every coach training, fitting its stat and harder with its rarity, the lesson's and
/// the bullseye's.</summary>
public sealed class TrainingLibraryTests
{
    /// <summary>Rally shots land no shorter than this, whatever the swipe: a target must reach back beyond it.</summary>
    private const float ShortestRally = 8;

    /// <summary>
    /// Static, so the catalogue is loaded once although xUnit creates a new instance of the class
    /// for each test.
    /// </summary>
    private static readonly MasterSettings Settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;

    /// <summary>
    /// The exclamation mark only quiets the compiler: a path without a definition still yields null
    /// here, which the first test reports by name. The query is deferred, so each enumeration loads
    /// the definitions again.
    /// </summary>
    private static IEnumerable<(TrainingItem Item, TrainingObject Definition)> CoachTrainings() =>
        Settings.GetCoaches().SelectMany(coach => coach.GetItems<TrainingItem>())
            .Select(item => (item, TrainingLibrary.Load(TrainingLibrary.PathOf((int)item.rarity, item.internalId))!));

    [Fact]
    public void Every_coach_training_has_a_fed_definition_for_its_stat_with_a_limit_and_reachable_targets()
    {
        foreach (var (item, definition) in CoachTrainings())
        {
            var name = $"{item.label} {item.rarity} {item.internalId}";
            Assert.True(definition is not null, name);
            Assert.Equal(MainStat(item.stats), definition.trainingStat);
            Assert.True(definition.coach && !definition.manualProcessing && !definition.serve, name);
            Assert.Contains(definition.limit, new[] { TrainingRules.LIMIT_COUNT, TrainingRules.LIMIT_TIME });
            Assert.True(definition.limitValue > 0 && definition.goalCount > 0, name);
            // Position is the centre, so half the depth is added to get the far edge. A target at
            // the net, with y 0, has its far edge at its full depth and would pass only if deeper
            // than 8.
            foreach (var target in definition.targetData)
                Assert.True(TrainingRules.TargetPosition(target.rShot).Z + (TrainingRules.TargetSize(target.rShot).Y / 2) > ShortestRally, name);
        }
    }

    [Fact]
    public void A_rarer_training_of_a_stat_has_smaller_targets_and_asks_more_of_each_ball()
    {
        foreach (var stat in CoachTrainings().GroupBy(pair => pair.Definition.trainingStat))
        {
            // Each rarity is represented by its easiest case, the largest target and the lowest
            // demand. Two rarities may therefore overlap in their harder trainings without
            // failing.
            var byRarity = stat.GroupBy(pair => pair.Item.rarity).OrderBy(group => group.Key)
                .Select(group => (Rarity: group.Key, Area: group.Max(pair => Area(pair.Definition)), Demand: group.Min(pair => Demand(pair.Definition))))
                .ToList();
            // Neighbours in the sorted list are compared, so a rarity the stat lacks is skipped
            // over, and a stat with one rarity has nothing to compare. Area must shrink strictly,
            // while demand may stay equal.
            for (var i = 1; i < byRarity.Count; i++)
            {
                Assert.True(byRarity[i].Area < byRarity[i - 1].Area, $"{stat.Key} {byRarity[i].Rarity}: targets no smaller");
                Assert.True(byRarity[i].Demand >= byRarity[i - 1].Demand, $"{stat.Key} {byRarity[i].Rarity}: asks less");
            }
        }
    }

    [Fact]
    public void The_lesson_has_five_wide_fixed_targets_two_for_serves_and_three_for_returns()
    {
        var lesson = TrainingLibrary.Load(TrainingLibrary.PathOf(GameController.TutorialTrainingTier, 0))!;
        Assert.True(lesson.manualProcessing && lesson.serve);
        Assert.Equal(TrainingRules.LIMIT_NO, lesson.limit);
        Assert.Equal(
            [new Rect(30, 30, 60, 40), new Rect(0, 20, 50, 42), new Rect(0, 100, 55, 35), new Rect(100, 100, 55, 35), new Rect(50, 100, 55, 35)],
            lesson.targetData.Select(target => target.rShot));
        Assert.All(lesson.targetData, target => Assert.True(TrainingRules.TargetSize(target.rShot).X > 3.3f && !target.animated));

        // Two opposite corners are enough to place an upright rectangle inside the serve box. They
        // are drawn in by 0.01 so that a target flush with the lines does not fail through
        // rounding.
        var box = CourtData.Rectangles(CourtData.Lines)[GameController.RECT_PLAYER_SERVE_LEFT];
        var (at, size) = (TrainingRules.TargetPosition(lesson.targetData[1].rShot), TrainingRules.TargetSize(lesson.targetData[1].rShot));
        Assert.True(box.Contains(new(at.X - (size.X / 2) + 0.01f, at.Z - (size.Y / 2) + 0.01f)) && box.Contains(new(at.X + (size.X / 2) - 0.01f, at.Z + (size.Y / 2) - 0.01f)));
        // The last three targets are for returns, and here the centre itself must lie beyond the
        // shortest rally, a stricter demand than the far edge asked of coach trainings.
        Assert.All(lesson.targetData.Skip(2), target => Assert.True(TrainingRules.TargetPosition(target.rShot).Z > ShortestRally));
    }

    [Fact]
    public void The_bullseye_is_fed_by_the_machine_and_counts_points()
    {
        var bullseye = TrainingLibrary.Load(TrainingLibrary.Bullseye)!;
        Assert.Equal(TrainingLibrary.Bullseye, TrainingLibrary.PathOf(GameController.BullseyeTier, 0));
        Assert.True(bullseye.bmallMachine && !bullseye.coach && !bullseye.serve);
        Assert.Equal((TrainingRules.GOAL_SCORE, TrainingRules.LIMIT_COUNT), (bullseye.goal, bullseye.limit));
    }

    [Fact]
    public void A_definition_keeps_its_defaults_for_what_it_leaves_out_and_a_bad_rectangle_is_refused()
    {
        // The text gives only a rectangle, two restrictions joined by a bar and one group, so the
        // other values asserted below come from defaults. The restrictions combine as flags.
        var parsed = TrainingLibrary.Parse("""{ "targetData": [ { "rShot": [1, 2, 3, 4], "shotRestrict": "FOREHAND|VOLLEY" } ], "targetGroup": [[0, 2]] }""");
        Assert.Equal(("TrainingData", 2, 5, 5), (parsed.objectName, parsed.entries, parsed.gridX, parsed.gridY));
        Assert.Equal(new Rect(1, 2, 3, 4), parsed.targetData[0].rShot);
        Assert.Equal(ShotRestrict.FOREHAND | ShotRestrict.VOLLEY, parsed.targetData[0].shotRestrict);
        Assert.Equal(1, parsed.targetData[0].targetSpeed);
        Assert.Equal([(0, 2)], parsed.targetGroup);
        // An unknown path gives null, whereas a rectangle of three numbers throws, so a malformed
        // definition cannot be mistaken for a missing one.
        Assert.Null(TrainingLibrary.Load("Trainings/9/9"));
        Assert.Throws<JsonException>(() => TrainingLibrary.Parse("""{ "targetData": [ { "rShot": [1, 2, 3] } ] }"""));
    }

    private static TrainingStat MainStat(StatsState stats)
    {
        (int Value, TrainingStat Stat)[] all =
        [
            (stats.stamina, TrainingStat.STAMINA), (stats.forehand, TrainingStat.FOREHAND), (stats.backhand, TrainingStat.BACKHAND),
            (stats.speed, TrainingStat.AGILITY), (stats.serve, TrainingStat.SERVE), (stats.volley, TrainingStat.VOLLEY),
        ];
        // MaxBy returns the first of equal values, so on a tie the order of the list decides:
        // stamina wins over forehand at the same value.
        return all.MaxBy(pair => pair.Value).Stat;
    }

    /// <summary>
    /// The pattern with var matches any size and serves only to name it, so TargetSize is called
    /// once per target. Max throws if the definition has no targets.
    /// </summary>
    private static float Area(TrainingObject definition) =>
        definition.targetData.Max(target => TrainingRules.TargetSize(target.rShot) is var size ? size.X * size.Y : 0);

    /// <summary>Hits asked for each ball, or each second.</summary>
    private static float Demand(TrainingObject definition) => definition.goalCount / (float)definition.limitValue;
}
