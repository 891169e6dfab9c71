/*
 * Computes the answers that need both the saved fields and the catalogue: stat totals, face
 * colour, week position and open upgrade slots. Totals are summed afresh into a new object on each
 * call, with nothing cached or written back to the save. Equipment stats go from the equipped uid
 * to its level and on to the catalogue's upgrade entry. The resulting overall decides which
 * upgrade slots open, so a change to the stat sums also moves slot availability.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>What the state answers with the catalogue's help: stats, overall, weeks and slots.</summary>
    public sealed partial class State
    {
        /// <summary>
        /// Limits the loadout sum to category indices 0 and 1; lists in activeLoadout from index 2
        /// on add nothing.
        /// </summary>
        private const int EquipmentCategories = 2;

        /// <summary>Base, equipment and coach; boosters are left out.</summary>
        public int GetOverall(MasterSettings settings) => GetPartialOverall(settings, -1, -1);

        /// <summary>The overall with one equipped item left out.</summary>
        public int GetPartialOverall(MasterSettings settings, int ignoreCategoryIndex, int ignoreTypeIndex) =>
            (stats?.GetTotal() ?? 0)
            + GetActiveLoadoutStats(settings, ignoreCategoryIndex, ignoreTypeIndex).GetTotal()
            + GetActiveCoachStats(settings).GetTotal();

        /// <summary>
        /// An item is skipped when both indices match, so (-1, -1) leaves nothing out, while (1, 2)
        /// drops type 2 of category 1 and still counts type 2 of category 0.
        /// </summary>
        public StatsState GetActiveLoadoutStats(MasterSettings settings, int ignoreCategoryIndex, int ignoreTypeIndex)
        {
            var total = new StatsState();
            if (activeLoadout is null)
                return total;
            for (var category = 0; category < EquipmentCategories && category < activeLoadout.Count; category++)
            {
                for (var type = 0; type < activeLoadout[category].Count; type++)
                {
                    if (category == ignoreCategoryIndex && type == ignoreTypeIndex)
                        continue;
                    if (LevelStats(settings, (CustomizationEnum)category, type) is { } levelStats)
                        Add(total, levelStats);
                }
            }

            return total;
        }

        /// <summary>The catalogue's own record of the equipped item's level, or zeros.</summary>
        public StatsState GetActiveEquipStats(MasterSettings settings, int categoryIndex, int typeIndex) =>
            LevelStats(settings, (CustomizationEnum)categoryIndex, typeIndex) ?? new StatsState();

        /// <summary>
        /// A true answer also proves coachContract non-null, which GetActiveCoachStats relies on
        /// when it dereferences the field.
        /// </summary>
        public bool IsCoachStatsActive() => coachContract is { } contract && contract.IsSigned() && contract.completedTrainings.Count > 0;

        public StatsState GetActiveCoachStats(MasterSettings settings)
        {
            var total = new StatsState();
            if (!IsCoachStatsActive())
                return total;
            // Walks the catalogue's trainings rather than the completed uids: a uid listed twice
            // in the contract doesn't add twice, and one the catalogue doesn't return for this
            // coach adds nothing.
            foreach (var training in settings.GetCoachTrainings(coachContract!.coachUid!))
            {
                if (coachContract.completedTrainings.Contains(training.uid))
                    Add(total, training.stats);
            }

            return total;
        }

        /// <summary>Which stats the coach raises: stamina, forehand, backhand, speed, serve, volley.</summary>
        public bool[] GetActiveCoachStatsSummary(MasterSettings settings)
        {
            var coach = GetActiveCoachStats(settings);
            return [coach.stamina > 0, coach.forehand > 0, coach.backhand > 0, coach.speed > 0, coach.serve > 0, coach.volley > 0];
        }

        /// <summary>What the player brings to a match: base, equipment, coach and booster.</summary>
        public StatsState GetActiveStats(MasterSettings settings, StatsState? boosterStats)
        {
            // Sums go into a new object so that bonuses don't pile up in the saved stats. Serve 10
            // with 3 from equipment, 2 from the coach and 4 from a booster gives 19.
            var total = new StatsState(stats ?? new StatsState());
            Add(total, GetActiveLoadoutStats(settings, -1, -1));
            Add(total, GetActiveCoachStats(settings));
            if (boosterStats is not null)
                Add(total, boosterStats);
            return total;
        }

        /// <summary>The equipped colour as six hex digits.</summary>
        public string GetActiveColor(MasterSettings settings)
        {
            const string Default = "4C4C4C";
            var uid = GetActiveEquipUid(CustomizationEnum.FACE, (int)FaceEnum.COLOR);
            var item = settings.GetCustomizationItem(CustomizationEnum.FACE, (int)FaceEnum.COLOR, uid);
            return item is { assets.Count: > 0 } ? item.assets[0].customValue : Default;
        }

        /// <summary>The week's position in the season; past the last week answers the number of weeks, an unknown uid -1.</summary>
        public int GetActiveWeekIndex(MasterSettings settings)
        {
            var weeks = settings.GetSeasonWeeks();
            // With four weeks, a blank activeWeek gives 4 and an unlisted uid -1; both lie outside
            // the list, so callers must test the range before indexing.
            return string.IsNullOrWhiteSpace(activeWeek) ? weeks.Count : weeks.FindIndex(week => week.uid == activeWeek);
        }

        /// <summary>The last slot is rented; the others open with the overall. A negative index asks for any slot.</summary>
        public bool IsUpgradeSlotAvailable(MasterSettings settings, int index)
        {
            var slots = upgradeSlots!;
            if (index >= 0)
                return slots[index].IsAvailable && SlotOpen(settings, index);
            for (var i = 0; i < slots.Count; i++)
            {
                if (!slots[i].IsAvailable)
                    continue;
                // Reached when no earlier slot was open, so the rent alone decides here.
                if (i == slots.Count - 1)
                    return upgradeSlotRent?.IsActive == true;
                if (SlotOpen(settings, i))
                    return true;
            }

            return false;
        }

        /// <summary>
        /// Searches upwards, so the rented last slot is the final choice. Don't pass the -1 back to
        /// IsUpgradeSlotAvailable, where a negative index means any slot.
        /// </summary>
        public int GetFirstAvailableUpgradeSlotIndex(MasterSettings settings)
        {
            for (var i = 0; i < upgradeSlots!.Count; i++)
            {
                if (IsUpgradeSlotAvailable(settings, i))
                    return i;
            }

            return -1;
        }

        /// <summary>
        /// The threshold is inclusive: a requirement of 50 opens at 50, not at 49. Since the
        /// overall includes equipment and coach, losing either can close a slot again.
        /// </summary>
        private bool SlotOpen(MasterSettings settings, int index) =>
            index == upgradeSlots!.Count - 1
                ? upgradeSlotRent?.IsActive == true
                : GetOverall(settings) >= settings.GetUpgradeSlotRequirement(index);

        private StatsState? LevelStats(MasterSettings settings, CustomizationEnum category, int type)
        {
            var uid = GetActiveEquipUid(category, type);
            if (settings.GetCustomizationItem(category, type, uid) is not UpgradeableCustomizationItem item)
                return null;
            var level = GetEquipLevel(category, type, uid);
            // The level is a zero-based index: with five upgrades, 0 to 4 have stats, and -1 or 5
            // gives null, which the loadout sum skips.
            return level >= 0 && level < item.upgrades.Count ? item.upgrades[level].stats : null;
        }

        /// <summary>
        /// Changes total in place, so the first argument must be an object the caller created, not
        /// a catalogue record. A new stat needs a line here or it drops out of the sums.
        /// </summary>
        private static void Add(StatsState total, StatsState more)
        {
            total.stamina += more.stamina;
            total.forehand += more.forehand;
            total.backhand += more.backhand;
            total.speed += more.speed;
            total.serve += more.serve;
            total.volley += more.volley;
        }
    }
}
