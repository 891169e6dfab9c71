namespace Velmora.Game.Shell.Ads;

/// <summary>Where a rewarded video is offered; each pays for one thing.</summary>
public enum AdRewardedVideoEnum
{
    SWAP_DAILY_TASK1 = 0,
    SWAP_DAILY_TASK2 = 1,
    SWAP_DAILY_TASK3 = 2,
    SPEED_UP_LOOTBAG = 3,
    SPEED_UP_UPGRADE = 4,
    SPEED_UP_SPONSOR = 5,
    COACH_SIGN_UP = 6,
    TRAINING_PLAY = 7,
    BULLSEYE_PLAY = 8,
    FREE_LOOTBAG = 9,
}

/// <summary>Where an interstitial is shown.</summary>
public enum AdInterstitialEnum
{
    AFTER_WIN = 0,
}
