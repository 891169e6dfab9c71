using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.State.Catalogue.People;

/// <summary>A coach's drill: played for condition, it adds stats when completed.</summary>
public sealed class TrainingItem : ScriptableItem
{
    public RarityEnum rarity;

    /// <summary>The drill the match plays.</summary>
    public int internalId;

    public string refSprite = "";

    /// <summary>The result offers a retry for a video.</summary>
    public bool retryAd;

    /// <summary>The result offers a retry for condition.</summary>
    public bool retryCost;

    /// <summary>Above 0 condition, 0 free, below 0 a video.</summary>
    public int costEntry;

    public StatsState stats = new();
}

/// <summary>A coach to sign for a while; the entries are the coach's trainings.</summary>
public sealed class CoachItem : ScriptableGroup
{
    public string name = "";

    public string surname = "";

    public RarityEnum rarity;

    public string refSprite = "";

    /// <summary>The coach's outfit: dampener, grip, the six apparel types and the four face types.</summary>
    public List<CustomizationItem> customizationSet = [];

    public string country = "";

    public CurrencyEnum currency;

    /// <summary>Above 0 a price, 0 free, below 0 a video.</summary>
    public int cost;

    /// <summary>Minutes the contract lasts.</summary>
    public int duration;

    /// <summary>A loadout with one category list: two empty texts, then the outfit's uids.</summary>
    public List<List<string>> GetLoadout()
    {
        var uids = new List<string>(customizationSet.Count + 2) { "", "" };
        foreach (var item in customizationSet)
            uids.Add(item.uid);
        return [uids];
    }
}
