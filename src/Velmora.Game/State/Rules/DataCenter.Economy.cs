using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Economy;

namespace Velmora.Game.State.Rules;

public sealed partial class DataCenter
{
    /// <summary>Adds to condition, trophies, gems or coins and tells the top bar. Balances have no floor and condition no cap.</summary>
    public void UpdateTopBarData(TopBarType type, int addable, bool resize)
    {
        switch (type)
        {
            case TopBarType.CONDITION:
                State.condition += addable;
                break;
            case TopBarType.TROPHIES:
                State.trophies += addable;
                break;
            case TopBarType.GEMS:
                State.gems += addable;
                break;
            case TopBarType.COINS:
                State.coins += addable;
                break;
        }

        if (host.TestersMode)
            State.condition = settings.maxConditionRefill.value;
        host.TopBarUpdated(new TopBarChange(type, addable, resize));
        if (type == TopBarType.TROPHIES)
            CheckForNewSponsors();
        else if (type == TopBarType.CONDITION)
            host.RegisterConditionTimer();
    }

    public void UpdateTopBarData(string name, string surname)
    {
        State.name = name;
        State.surname = surname;
        UpdateTopBarData(TopBarType.PLAYER_NAME, 0, true);
    }

    /// <summary>Marks as new every sponsor whose requirement the trophies now reach.</summary>
    public void CheckForNewSponsors()
    {
        var seen = State.newSponsors ??= [];
        foreach (var sponsor in settings.GetSponsors())
        {
            if (!seen.ContainsKey(sponsor.uid) && sponsor.requirement <= State.trophies)
                seen[sponsor.uid] = 1;
        }

        host.RefreshBadge(ReminderGroupEnum.AVAILABLE_SPONSORS);
    }

    /// <summary>Clears a sponsor's new flag; answers whether it was set.</summary>
    public bool UpdateSponsorNewFlag(string sponsorUid)
    {
        if (State.newSponsors is not { } seen || seen.GetValueOrDefault(sponsorUid) != 1)
            return false;
        seen[sponsorUid] = 0;
        host.RefreshBadge(ReminderGroupEnum.AVAILABLE_SPONSORS);
        return true;
    }

    /// <summary>A booster met for the first time is listed as new.</summary>
    public void UpdateBoosters(string boosterUid, int addable)
    {
        var owned = State.boosters ??= [];
        if (!owned.ContainsKey(boosterUid))
        {
            owned[boosterUid] = 0;
            (State.newBoosters ??= []).Add(boosterUid);
        }

        owned[boosterUid] += addable;
    }

    /// <summary>Adds what a save made before an item or slot existed lacks; answers whether anything was added.</summary>
    public bool UpdateLoadouts() => LoadoutRepair.Repair(State, settings.initSettings.GetInitLoadout());

    /// <summary>Marks an offer sold and sends the save to the cloud at once.</summary>
    public void RemoveDailyFromStock(int index, int groupIndex)
    {
        State.RemoveDailyFromStock(index, groupIndex);
        host.SaveState(synchronize: true);
    }

    /// <summary>Sets the bullseye entries; the last one used starts their refill.</summary>
    public void SetBullseyeEntries(int entries)
    {
        if (State.bullseye!.SetEntries(entries, Now))
            host.RegisterBullseyeTimer();
    }

    public void UseBullseyeEntry() => SetBullseyeEntries(State.bullseye!.entries - 1);

    public void UpdateEquipCards(int category, int type, string equipUid, int addable) =>
        EquipmentCards.Add(this, (CustomizationEnum)category, type, equipUid, addable);

    public void UpdateEquipLevel(int category, int type, string equipUid) =>
        State.Entry((CustomizationEnum)category, type, equipUid)![EquipmentCards.Level]++;

    /// <summary>The player has seen the item.</summary>
    public void UpdateEquipNewFlag(int category, int type, string equipUid)
    {
        State.Entry((CustomizationEnum)category, type, equipUid)![EquipmentCards.Lock] = EquipmentCards.Seen;
        host.RefreshBadge(EquipReminders.Equip(category, type));
        host.EquipNoticeCleared((CustomizationEnum)category, type, equipUid);
    }

    /// <summary>The player has seen that the item can be upgraded.</summary>
    public void UpdateUpgradeableFlag(int category, int type, string equipUid)
    {
        State.Entry((CustomizationEnum)category, type, equipUid)![EquipmentCards.Upgrade] = EquipmentCards.UpgradeSeen;
        host.RefreshBadge(EquipReminders.Upgrade(category, type));
    }
}
