/*
 * Builds coaches, sponsors and offers from their parsed files and places them in the settings'
 * groups. Named enters a definition under its uid, Resolve, Entries and Members look other
 * definitions up by uid, and Entry wraps an item for a group. The lookups see just what has been
 * entered so far, so whatever a coach, sponsor or offer names must have been built earlier. A uid
 * that leads nowhere is recorded as a problem and building goes on.
 */
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>Coaches with their trainings, sponsors with their tracks, and the offers.</summary>
internal sealed partial class CatalogueBuilder
{
    private void BuildCoaches(CoachesJson json, string file)
    {
        foreach (var coachJson in json.Coaches)
        {
            var coach = Named(
                new CoachItem
                {
                    name = coachJson.Name,
                    surname = coachJson.Surname,
                    rarity = coachJson.Rarity,
                    refSprite = coachJson.RefSprite,
                    country = coachJson.Country,
                    currency = coachJson.Currency,
                    cost = coachJson.Cost,
                    duration = coachJson.Duration,
                },
                coachJson,
                file);
            // Taken after Named has set the uid, so that the problems below can read "coach 'x'".
            var entry = Describe(coach);
            foreach (var uid in coachJson.CustomizationSet)
            {
                // A uid that is unknown or of another kind is reported by Resolve and left out of
                // the set; an empty one is left out without a problem.
                if (Resolve<CustomizationItem>(uid, file, entry, "customizationSet") is { } item)
                    coach.customizationSet.Add(item);
            }

            foreach (var training in coachJson.Trainings)
            {
                // Trainings are registered in their own right, so a training's uid must be unique
                // across the whole catalogue, not just within its coach.
                coach.list.Add(Entry(Named(
                    new TrainingItem
                    {
                        rarity = training.Rarity,
                        internalId = training.InternalId,
                        refSprite = training.RefSprite,
                        retryAd = training.RetryAd,
                        retryCost = training.RetryCost,
                        costEntry = training.CostEntry,
                        stats = training.Stats.ToStats(),
                    },
                    training,
                    file)));
            }

            settings.groupCoach.list.Add(Entry(coach));
        }
    }

    private void BuildSponsors(SponsorsJson json, string file)
    {
        foreach (var sponsorJson in json.Sponsors)
        {
            var sponsor = Named(
                new SponsorItem
                {
                    refSprite = sponsorJson.RefSprite,
                    requirement = sponsorJson.Requirement,
                    duration = sponsorJson.Duration,
                    rewardRequirements = sponsorJson.RewardRequirements,
                },
                sponsorJson,
                file);
            // An entry whose item cannot be found stays in the list with a null item, beside the
            // recorded problem.
            sponsor.list = Entries(sponsorJson.List, file, Describe(sponsor));
            settings.groupSponsor.list.Add(Entry(sponsor));
        }
    }

    private void BuildOffers(OffersJson json, string file)
    {
        foreach (var bundle in json.Bundles)
        {
            // Bundles join no settings group here and are reached by uid, so they must be entered
            // before the offers whose lists may name them.
            var group = Named(new PlainGroup(), bundle, file);
            group.list = Entries(bundle.List, file, $"bundle '{bundle.Uid}'");
        }

        foreach (var offerJson in json.Offers)
        {
            var offer = Named(
                new SpecialOfferItem
                {
                    localizedName = offerJson.LocalizedName,
                    refSprite = offerJson.RefSprite,
                    product = offerJson.Product,
                    offerBannerSize = offerJson.OfferBannerSize,
                },
                offerJson,
                file);
            offer.list = Entries(offerJson.List, file, Describe(offer));
        }

        // Needs the loop above to have entered the offers. An absent uid gives the blank offer
        // without a problem, a wrong one gives it with a problem; either way the field is not
        // null.
        settings.adsRemoveOffer = Resolve<SpecialOfferItem>(json.AdsRemoveOffer, file, "the ads offer", "adsRemoveOffer") ?? new();
        settings.groupWelcomeOffers.list = Members<SpecialOfferItem>(json.Welcome, file, "the welcome pool", "welcome");
        settings.groupDailyOffers.list = Members<SpecialOfferItem>(json.Daily, file, "the daily pool", "daily");
        for (var tier = 0; tier < json.Spending.Count; tier++)
        {
            // The tier number is the position in the file, so the first list becomes "tier0". The
            // tier group itself is not registered and cannot be found by uid, while the groups
            // inside it can.
            var tierGroup = new PlainGroup { uid = $"tier{tier}" };
            foreach (var groupJson in json.Spending[tier])
            {
                var group = Named(new PlainGroup(), groupJson, file);
                group.list = Entries(groupJson.List, file, $"spending tier {tier} group '{groupJson.Uid}'");
                tierGroup.list.Add(Entry(group));
            }

            settings.groupsSpendingOffers.Add(tierGroup);
        }
    }
}
