namespace Velmora.Game.State.Catalogue;

/// <summary>The settings that the remote configuration may override, by name.</summary>
public sealed partial class MasterSettings
{
    /// <summary>The overridable settings in the order they are applied.</summary>
    public IEnumerable<(string Name, RemoteAttributeInt Attribute)> RemoteAttributes()
    {
        yield return (nameof(costSpeedUpSponsor), costSpeedUpSponsor);
        yield return (nameof(costSpeedUpUpgrade), costSpeedUpUpgrade);
        yield return (nameof(costSpeedUpLootbag), costSpeedUpLootbag);
        yield return (nameof(costSpeedUpLootbagFull), costSpeedUpLootbagFull);
        yield return (nameof(costProfileChange), costProfileChange);
        yield return (nameof(costSkipWeek), costSkipWeek);
        yield return (nameof(costRentSlot), costRentSlot);
        yield return (nameof(costCoinBooster), costCoinBooster);
        yield return (nameof(costGemBooster), costGemBooster);
        yield return (nameof(costShopCard), costShopCard);
        yield return (nameof(costCoinPack), costCoinPack);
        yield return (nameof(costConditionPack), costConditionPack);
        yield return (nameof(costLootbag), costLootbag);
        yield return (nameof(maxConditionRefill), maxConditionRefill);
        yield return (nameof(valueConditionRefill), valueConditionRefill);
        yield return (nameof(rewardCoinPack), rewardCoinPack);
        yield return (nameof(rewardGemPack), rewardGemPack);
        yield return (nameof(rewardConditionPack), rewardConditionPack);
        yield return (nameof(timeSpeedUpSponsor), timeSpeedUpSponsor);
        yield return (nameof(timeSpeedUpUpgrade), timeSpeedUpUpgrade);
        yield return (nameof(timeSpeedUpLootbag), timeSpeedUpLootbag);
        yield return (nameof(timeRefreshBullseye), timeRefreshBullseye);
        yield return (nameof(timeConditionRefill), timeConditionRefill);
        yield return (nameof(timeRentSlot), timeRentSlot);
    }

    /// <summary>Every whole-number setting: the overridable ones, then those the remote configuration never changes.</summary>
    public IEnumerable<(string Name, RemoteAttributeInt Attribute)> IntegerSettings() =>
        RemoteAttributes().Concat(
        [
            (nameof(costCard), costCard),
            (nameof(cooldownSpeedUpUpgrade), cooldownSpeedUpUpgrade),
            (nameof(cooldownSpeedUpLootbag), cooldownSpeedUpLootbag),
        ]);

    /// <summary>Sets or clears every override from the remote texts; an absent or blank text puts the authored value back.</summary>
    /// <exception cref="FormatException">A text is not a whole number; it and the settings after it are left as they were.</exception>
    /// <exception cref="OverflowException">A number is out of range; it and the settings after it are left as they were.</exception>
    public void Merge(IReadOnlyDictionary<string, string?> remoteSettings)
    {
        foreach (var (name, attribute) in RemoteAttributes())
            attribute.SetRemoteValue(remoteSettings.GetValueOrDefault(name));
    }
}
