using Velmora.Engine;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;

namespace Velmora.Game.State.Catalogue;

/// <summary>The game's whole configuration: the catalogue, the new player, the roster, the economy and the colours.</summary>
public sealed partial class MasterSettings
{
    public SeasonItem masterSeason = new();
    public PlainGroup groupCoach = new();
    public PlainGroup groupSponsor = new();

    /// <summary>Entry 0 is the empty choice, priced 0 so that the priced lists leave it out.</summary>
    public PlainGroup groupBooster = new();

    /// <summary>Entry 0 is the free bag; the order is the bag icon index.</summary>
    public PlainGroup groupLootbag = new();

    public PlainGroup groupCard = new();
    public PlainGroup groupCoinPack = new();
    public PlainGroup groupGemPack = new();
    public PlainGroup groupConditionPack = new();

    /// <summary>One introduction per <see cref="OnboardingEnum"/> value, in that order.</summary>
    public PlainGroup onboardingGroup = new();

    /// <summary>One group per <see cref="RacketEnum"/> type.</summary>
    public List<PlainGroup> customizationRackets = [];

    /// <summary>One group per <see cref="ApparelEnum"/> type.</summary>
    public List<PlainGroup> customizationApparels = [];

    /// <summary>One group per <see cref="FaceEnum"/> type.</summary>
    public List<PlainGroup> customizationFaces = [];

    /// <summary>Indexed by <see cref="BrandEnum"/>.</summary>
    public List<BrandSO> groupBrand = [];

    /// <summary>Indexed by <see cref="TaskCategoryType"/>.</summary>
    public List<TaskCategory> groupDailyTask = [];

    public SpecialOfferItem adsRemoveOffer = new();

    /// <summary>Offers of the player's first seven days.</summary>
    public PlainGroup groupWelcomeOffers = new();

    public PlainGroup groupDailyOffers = new();

    /// <summary>By spender tier 0 to 5: groups of the offers shown together.</summary>
    public List<PlainGroup> groupsSpendingOffers = [];

    public InitSettings initSettings = new();

    /// <summary>The roster; its size is also the new player's rank.</summary>
    public List<BotSettings> botSettings = [];

    public int botWinOverallGap;

    public PlainGroup bullseyeRewards = new();
    public int bullseyePointsGap;
    public int entriesBullseye;
    public int freeLootbags;
    public int dailyCardsCount;
    public List<int> dailyCardsQuantities = [];
    public List<int> supplementQuantities = [];

    /// <summary>Upper-case country codes offered for the profile.</summary>
    public List<string> availableCountries = [];

    /// <summary>Gems per minute.</summary>
    public RemoteAttributeInt costSpeedUpSponsor = new();

    /// <summary>Gems per minute.</summary>
    public RemoteAttributeInt costSpeedUpUpgrade = new();

    /// <summary>Gems per minute.</summary>
    public RemoteAttributeInt costSpeedUpLootbag = new();

    /// <summary>Gems per started minute of a bag's opening, to open it at once when every slot is full.</summary>
    public RemoteAttributeInt costSpeedUpLootbagFull = new();

    public RemoteAttributeInt costProfileChange = new();
    public RemoteAttributeInt costSkipWeek = new();
    public RemoteAttributeInt costRentSlot = new();
    public RemoteAttributeInt costCoinBooster = new();
    public RemoteAttributeInt costGemBooster = new();
    public RemoteAttributeInt costShopCard = new();
    public RemoteAttributeInt costCoinPack = new();
    public RemoteAttributeInt costConditionPack = new();
    public RemoteAttributeInt costLootbag = new();
    public RemoteAttributeInt costCard = new();
    public RemoteAttributeInt maxConditionRefill = new();
    public RemoteAttributeInt valueConditionRefill = new();
    public RemoteAttributeInt rewardCoinPack = new();
    public RemoteAttributeInt rewardGemPack = new();
    public RemoteAttributeInt rewardConditionPack = new();

    /// <summary>Minutes one video takes off a sponsor contract.</summary>
    public RemoteAttributeInt timeSpeedUpSponsor = new();

    /// <summary>Minutes one video takes off an upgrade.</summary>
    public RemoteAttributeInt timeSpeedUpUpgrade = new();

    /// <summary>Minutes.</summary>
    public RemoteAttributeInt cooldownSpeedUpUpgrade = new();

    /// <summary>Minutes one video takes off a bag's opening.</summary>
    public RemoteAttributeInt timeSpeedUpLootbag = new();

    /// <summary>Minutes.</summary>
    public RemoteAttributeInt cooldownSpeedUpLootbag = new();

    /// <summary>Hours.</summary>
    public RemoteAttributeInt timeRefreshBullseye = new();

    /// <summary>Minutes between condition refills.</summary>
    public RemoteAttributeInt timeConditionRefill = new();

    /// <summary>Days.</summary>
    public RemoteAttributeInt timeRentSlot = new();

    /// <summary>Last month's spending from which tier 1 applies.</summary>
    public RemoteAttributeFloat limitSpender1 = new();
    public RemoteAttributeFloat limitSpender2 = new();
    public RemoteAttributeFloat limitSpender3 = new();
    public RemoteAttributeFloat limitSpender4 = new();
    public RemoteAttributeFloat limitSpender5 = new();

    /// <summary>Match counts after which an interstitial is due.</summary>
    public int[] interstitialMatchNum = [];

    public RateAttributes rateAttributes;

    public Color defaultColor;
    public Color improvementColor;
    public Color deteriorationColor;
    public Color overallColor;
    public Color conditionColor;
    public Color trophiesColor;
    public Color coachGainColor;
    public Color panelCompletedColor;

    /// <summary>By <see cref="TourEnum"/>.</summary>
    public List<Color> tourTextColors = [];

    /// <summary>By <see cref="TourEnum"/>.</summary>
    public List<Color> tourBackgroundColors = [];

    /// <summary>By <see cref="SurfaceEnum"/>.</summary>
    public List<Color> surfaceTextColors = [];

    /// <summary>By <see cref="RarityEnum"/>.</summary>
    public List<Color> rarityBackgroundColors = [];

    /// <summary>By <see cref="RarityEnum"/>.</summary>
    public List<Color> rarityAdditionColors = [];
}
