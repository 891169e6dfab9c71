/*
 * Checks that sponsors can be signed and can pay their rewards, and that coaches come with a full
 * outfit and complete pages of trainings. CheckSponsors and CheckCoaches walk the two lists and
 * hand each reward, outfit and training to a helper. Findings go to Fail and the walk continues,
 * so one entry can produce several.
 */
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>Sponsors and their tracks, coaches and their trainings.</summary>
internal sealed partial class CatalogueCheck
{
    /// <summary>
    /// Also marks a coach's opening trainings: indexes 0 to 2 are the ones CheckTraining bars from
    /// asking a video.
    /// </summary>
    private const int TrainingsPerPage = 3;

    private void CheckSponsors()
    {
        var sponsors = settings.GetSponsors();
        // The empty list is caught before sponsors[0] is read. The first requirement must be
        // strictly the lowest, so a second sponsor with the same number fails.
        if (sponsors.Count == 0 || sponsors[0].uid != FirstSponsorUid
            || sponsors.Skip(1).Any(sponsor => sponsor.requirement <= sponsors[0].requirement))
        {
            // The introduction ends only by signing the sponsor it shows.
            Fail(settings.groupSponsor, "sponsors", $"'{FirstSponsorUid}' must come first, with the lowest requirement");
        }

        foreach (var sponsor in sponsors)
        {
            if (sponsor.duration <= 0 || sponsor.requirement < 0 || string.IsNullOrWhiteSpace(sponsor.refSprite))
                Fail(sponsor, "needs a picture, a contract length and a trophy requirement");
            var needed = sponsor.rewardRequirements;
            // For three rewards 5, 10, 20 passes, while 0, 5, 10 and 5, 5, 10 fail. The test for
            // an empty list precedes the read of needed[0].
            if (needed.Count != sponsor.list.Count || needed.Count == 0 || needed[0] <= 0 || !Ascending(needed, strictly: true))
                Fail(sponsor, $"rewardRequirements must rise from above 0 with one entry per reward ({sponsor.list.Count})");
            if (sponsor.list.Select(entry => entry.uid).Distinct().Count() != sponsor.list.Count)
                Fail(sponsor, "two rewards of the track share an entry uid");
            foreach (var entry in sponsor.list)
                CheckSponsorReward(sponsor, entry);
        }
    }

    /// <summary>
    /// A reward passes only through a case that breaks without Fail; another kind of item falls to
    /// the default and is refused. The guarded cases must stay above the plain case of their type,
    /// which accepts what they let through. A bag with quantity 0 is reported twice, here and by
    /// the quantity test.
    /// </summary>
    private void CheckSponsorReward(SponsorItem sponsor, ScriptableGroupItem entry)
    {
        if (entry.quantity <= 0)
            Fail(sponsor, $"reward '{entry.uid}' grants {entry.quantity}");
        switch (entry.item)
        {
            case CurrencyItem or ConditionItem or BoosterItem:
                break;
            case LootbagItem when entry.quantity != 1:
                Fail(sponsor, $"reward '{entry.uid}' is a bag, which comes one at a time");
                break;
            case LootbagItem:
                break;
            case UpgradeableCustomizationItem item when entry.uid != item.uid:
                Fail(sponsor, $"reward '{entry.uid}' is an item, and its entry takes the item's uid '{item.uid}'");
                break;
            // Reached only when the entry uid matches the item's, so an item with both faults
            // shows this one after the first is mended.
            case UpgradeableCustomizationItem item when settings.GetLootbagItem(item.rarity) == null:
                Fail(sponsor, $"reward '{entry.uid}' has no priced bag of rarity {item.rarity} to stand in once maxed");
                break;
            case UpgradeableCustomizationItem:
                break;
            default:
                Fail(sponsor, $"reward '{entry.uid}' cannot be paid by a sponsor");
                break;
        }
    }

    private void CheckCoaches()
    {
        foreach (var coach in settings.GetCoaches())
        {
            if (coach.duration <= 0 || coach.currency is not (CurrencyEnum.COIN or CurrencyEnum.GEM) || string.IsNullOrWhiteSpace(coach.refSprite))
                Fail(coach, "needs a picture, a contract length and a price in coins or gems");
            CheckOutfit(coach);
            var trainings = coach.GetItems<TrainingItem>();
            // Comparing the two counts reveals entries that are not trainings. Six trainings make
            // two pages; four leave one over and fail.
            if (trainings.Count == 0 || trainings.Count % TrainingsPerPage != 0 || trainings.Count != coach.list.Count)
                Fail(coach, $"has {coach.list.Count} trainings, not full pages of {TrainingsPerPage}");
            for (var i = 0; i < trainings.Count; i++)
                CheckTraining(coach, trainings[i], i);
        }
    }

    /// <summary>An outfit lines up with a regular loadout after two empty racket places: dampener, grip, apparel, face.</summary>
    private void CheckOutfit(CoachItem coach)
    {
        var expected = new List<(CustomizationEnum Category, int Type)>
        {
            (CustomizationEnum.RACKET, (int)RacketEnum.DAMPENER),
            (CustomizationEnum.RACKET, (int)RacketEnum.GRIP),
        };
        // Enum.GetValues returns the types by numeric value, so that value sets the order the
        // outfit must follow.
        expected.AddRange(Enum.GetValues<ApparelEnum>().Select(type => (CustomizationEnum.APPAREL, (int)type)));
        expected.AddRange(Enum.GetValues<FaceEnum>().Select(type => (CustomizationEnum.FACE, (int)type)));
        var outfit = coach.customizationSet;
        // The counts are compared first, which keeps expected[i] in range for each item of the
        // outfit.
        if (outfit.Count != expected.Count
            || outfit.Where((item, i) => item.category != expected[i].Category || item.TypeIndex != expected[i].Type).Any())
            Fail(coach, "the outfit must hold 12 items: DAMPENER, GRIP, the six apparel types and the four face types, in order");
    }

    private void CheckTraining(CoachItem coach, TrainingItem training, int index)
    {
        if (training.rarity is RarityEnum.NONE or RarityEnum.ANY)
            Fail(training, $"rarity {training.rarity} is not a real rarity");
        // A negative cost stands for a video; zero is allowed.
        if (index < TrainingsPerPage && training.costEntry < 0)
            Fail(training, $"one of {CatalogueBuilder.Describe(coach)}'s first three trainings, which the introduction plays, asks a video");
        var stats = training.stats;
        int[] values = [stats.stamina, stats.forehand, stats.backhand, stats.speed, stats.serve, stats.volley];
        // One value must differ from zero and none may be negative: a lone forehand of 2 passes,
        // while all zeros, two raised stats or a single -1 fail.
        if (values.Count(value => value != 0) != 1 || values.Any(value => value < 0))
            Fail(training, "raises exactly one stat, the one its card shows");
        if (string.IsNullOrWhiteSpace(training.refSprite))
            Fail(training, "names no picture (refSprite)");
    }
}
