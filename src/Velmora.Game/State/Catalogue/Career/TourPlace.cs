namespace Velmora.Game.State.Catalogue.Career;

/// <summary>Where a tour is played.</summary>
public sealed class TourPlace
{
    /// <summary>The upper-case country code.</summary>
    public string country = "";

    public string city = "";

    public SurfaceEnum surface;

    public string stadium = "";
}

/// <summary>The bag that one round of a tour gives.</summary>
public sealed class TourRewardLootbag
{
    public Shop.LootbagItem? lootbag;

    /// <summary>Opened at once instead of going to a slot.</summary>
    public bool instant;
}
