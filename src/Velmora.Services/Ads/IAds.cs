using Velmora.Engine;

namespace Velmora.Services.Ads;

/// <summary>Rewarded videos and interstitials by placement name; every request is answered by one of the events.</summary>
public interface IAds
{
    /// <summary>Answers with <see cref="Initialized"/> or <see cref="InitializationFailed"/> on a later frame.</summary>
    void Initialize(string appKey);

    void SetUserId(string userId);

    /// <summary>The game was paused or resumed.</summary>
    void SetPaused(bool paused);

    bool IsRewardedVideoAvailable { get; }

    bool IsPlacementCapped(string placement);

    /// <summary>Answers with <see cref="RewardedVideoAvailabilityChanged"/> on a later frame.</summary>
    void LoadRewardedVideo();

    /// <summary>Shows the video: <see cref="RewardedVideoRewarded"/> if it was watched to the end, then <see cref="RewardedVideoClosed"/>.</summary>
    void ShowRewardedVideo(string placement);

    bool IsInterstitialReady { get; }

    /// <summary>Answers with <see cref="InterstitialReady"/> or <see cref="InterstitialLoadFailed"/> on a later frame.</summary>
    void LoadInterstitial();

    /// <summary>Ends in <see cref="InterstitialClosed"/> or <see cref="InterstitialShowFailed"/>, always.</summary>
    void ShowInterstitial(string placement);

    GameEvent Initialized { get; }

    GameEvent<string> InitializationFailed { get; }

    GameEvent<bool> RewardedVideoAvailabilityChanged { get; }

    GameEvent<string> RewardedVideoOpened { get; }

    GameEvent<string> RewardedVideoRewarded { get; }

    GameEvent<string> RewardedVideoClosed { get; }

    GameEvent<AdError> RewardedVideoShowFailed { get; }

    GameEvent InterstitialReady { get; }

    GameEvent<AdError> InterstitialLoadFailed { get; }

    GameEvent<string> InterstitialOpened { get; }

    GameEvent<string> InterstitialClosed { get; }

    GameEvent<AdError> InterstitialShowFailed { get; }
}

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Description);

/// <summary>The ad service's application keys, one per platform; settings of the game, blank until it has an ad account.</summary>
public sealed record AdKeys(string Android = "", string Ios = "");
