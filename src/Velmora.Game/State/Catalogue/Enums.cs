namespace Velmora.Game.State.Catalogue;

/// <summary>How rare a piece of content is; its value also indexes the rarity colour lists.</summary>
public enum RarityEnum
{
    BASIC,
    ADVANCED,
    RARE,
    EPIC,
    LEGENDARY,
    NONE,
    ANY,
}

/// <summary>What a price is paid in.</summary>
public enum CurrencyEnum
{
    COIN,
    GEM,
    REAL,
}

/// <summary>The kind of a tour; its value also indexes the tour colour lists.</summary>
public enum TourEnum
{
    BEGINNER,
    SEMI_PRO,
    PRO,
    MASTER,
    GRAND_SLAM,
    SPECIAL,
    ANY,
    NONE,
}

/// <summary>The court a tour is played on.</summary>
public enum SurfaceEnum
{
    GRASS,
    CLAY,
    HARD,
    CONCRETE,
}

/// <summary>The three kinds of things a character wears; a loadout is indexed by it.</summary>
public enum CustomizationEnum
{
    RACKET,
    APPAREL,
    FACE,
}

/// <summary>The parts of a racket.</summary>
public enum RacketEnum
{
    FRAME,
    STRING,
    DAMPENER,
    GRIP,
}

/// <summary>The pieces of clothing.</summary>
public enum ApparelEnum
{
    HEADBAND,
    TSHIRT,
    ARMBAND,
    SHORTS,
    SOCKS,
    SHOES,
}

/// <summary>The parts of a face.</summary>
public enum FaceEnum
{
    HAIR,
    SKIN,
    BEARD,
    COLOR,
}

/// <summary>The equipment makers, in the order of the brand list.</summary>
public enum BrandEnum
{
    Zevrok,
    TopSpin,
    Vorpa,
    Tennley,
    Double,
    Racket,
    Scarso,
    ServeAce,
}

/// <summary>The three daily-task slots.</summary>
public enum TaskCategoryType
{
    Win,
    Spend,
    Action,
}

/// <summary>How large an offer's banner is drawn.</summary>
public enum OfferBannerSize
{
    SMALL,
    MEDIUM,
    BIG,
    MEGA,
}

/// <summary>How far a gem pack is marked down.</summary>
public enum ProductSaleEnum
{
    NONE,
    SALE20,
    SALE50,
}

/// <summary>The guided introductions, in the order of the saved list of passed ones.</summary>
public enum OnboardingEnum
{
    CAREER,
    PLAYER,
    UPGRADES,
    COACHES,
    SPONSORS,
    TROPHIES,
    PLAYERPART2,
    MATCH,
    GAMEPLAY,
    WIN,
}
