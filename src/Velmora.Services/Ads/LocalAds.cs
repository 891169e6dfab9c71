/*
 * Answers ad requests with AdCard countdowns on the stage and raises the events a real ad service
 * would. Loads, initialisation and refusals answer through Reply.Later, while a successful show
 * puts up the card and raises its opened event within the call. The card's callbacks then raise
 * the rewarded and closed events. Showing allows one card at a time, and interstitialLoaded must
 * be set by a load before each interstitial. ServiceFaults can switch on failures at several of
 * these points.
 */
using Microsoft.Extensions.Logging;
using Velmora.Engine;

namespace Velmora.Services.Ads;

/// <summary>
/// Ads without an ad network: a card that says it is a placeholder counts down a few seconds instead of a video. A rewarded
/// video is always loaded, and an interstitial is ready as soon as it is asked for.
/// </summary>
public sealed class LocalAds(Stage stage, ServiceFaults faults) : IAds
{
    /// <summary>
    /// Goes into the log line written when a card is shown.
    /// </summary>
    private string userId = "";
    /// <summary>
    /// Set by a successful load and used up by the next interstitial shown.
    /// </summary>
    private bool interstitialLoaded;

    /// <summary>The card on screen, if any.</summary>
    public AdCard? Showing { get; private set; }

    /// <summary>
    /// Stays true even while a card is up; ShowRewardedVideo can still refuse.
    /// </summary>
    public bool IsRewardedVideoAvailable => true;

    public bool IsInterstitialReady => interstitialLoaded;

    public GameEvent Initialized { get; } = new();

    public GameEvent<string> InitializationFailed { get; } = new();

    public GameEvent<bool> RewardedVideoAvailabilityChanged { get; } = new();

    public GameEvent<string> RewardedVideoOpened { get; } = new();

    public GameEvent<string> RewardedVideoRewarded { get; } = new();

    public GameEvent<string> RewardedVideoClosed { get; } = new();

    public GameEvent<AdError> RewardedVideoShowFailed { get; } = new();

    public GameEvent InterstitialReady { get; } = new();

    public GameEvent<AdError> InterstitialLoadFailed { get; } = new();

    public GameEvent<string> InterstitialOpened { get; } = new();

    public GameEvent<string> InterstitialClosed { get; } = new();

    public GameEvent<AdError> InterstitialShowFailed { get; } = new();

    /// <summary>
    /// The fault mode is read when the reply runs. In the silent mode neither event is raised, so a
    /// caller that waits for an answer gets none.
    /// </summary>
    public void Initialize(string appKey) => Reply.Later(() =>
    {
        switch (faults.Mode("ads", "initialize"))
        {
            case "silent":
                stage.Log.LogWarning("The ads do not answer their initialisation (services.json)");
                return;
            case "fail":
                InitializationFailed.Raise("The ads could not start (services.json)");
                return;
        }

        stage.Log.LogInformation("Placeholder ads ready{Key}", appKey.Length == 0 ? ", with no application key" : "");
        Initialized.Raise();
    });

    public void SetUserId(string userId) => this.userId = userId;

    public void SetPaused(bool paused) => stage.Log.LogDebug("Ads {State}", paused ? "paused" : "resumed");

    public bool IsPlacementCapped(string placement) => false;

    public void LoadRewardedVideo() => Reply.Later(() => RewardedVideoAvailabilityChanged.Raise(true));

    public void ShowRewardedVideo(string placement)
    {
        // A refusal raises the failed event alone, on a later frame: no card, and no opened or
        // closed event.
        if (Refusal(faults.Is("ads", "rewarded", "fail")) is { } refusal)
        {
            Reply.Later(() => RewardedVideoShowFailed.Raise(refusal));
            return;
        }

        // The reward is raised when the countdown ends and the closed event when the card closes,
        // so the reward comes first; a card closed early raises only the closed event.
        Show(new AdCard(placement, rewarded: true, () => RewardedVideoRewarded.Raise(placement), () => RewardedVideoClosed.Raise(placement)));
        RewardedVideoOpened.Raise(placement);
    }

    public void LoadInterstitial() => Reply.Later(() =>
    {
        if (faults.Is("ads", "interstitial", "loadFail"))
        {
            // A failed load also drops an interstitial that was loaded before it.
            interstitialLoaded = false;
            InterstitialLoadFailed.Raise(new AdError(1, "No interstitial to load (services.json)"));
            return;
        }

        interstitialLoaded = true;
        InterstitialReady.Raise();
    });

    public void ShowInterstitial(string placement)
    {
        // The general refusals come before the missing load: with a card on screen and nothing
        // loaded, the error is 2, not 3.
        var refusal = Refusal(faults.Is("ads", "interstitial", "fail"))
            ?? (interstitialLoaded ? null : new AdError(3, "No interstitial was loaded"));
        if (refusal is not null)
        {
            Reply.Later(() => InterstitialShowFailed.Raise(refusal));
            return;
        }

        // Cleared only once the show goes ahead, so an interstitial refused because another card
        // is up stays loaded for a later try.
        interstitialLoaded = false;
        Show(new AdCard(placement, rewarded: false, finished: null, () => InterstitialClosed.Raise(placement)));
        InterstitialOpened.Raise(placement);
    }

    /// <summary>
    /// The cases are tried from the top, so a switched-off ad gives error 1 even when another card
    /// is on screen; null means the ad may be shown.
    /// </summary>
    private AdError? Refusal(bool switchedOff) => true switch
    {
        _ when switchedOff => new AdError(1, "The ad could not be shown (services.json)"),
        _ when Showing is not null => new AdError(2, "Another ad is on screen"),
        _ => null,
    };

    private void Show(AdCard card)
    {
        stage.Log.LogInformation("Placeholder ad for the user {User}", userId);
        Showing = card;
        // Frees the place for the next ad; until it runs, Refusal turns every show away with error
        // 2.
        card.Ended = () => Showing = null;
        card.Show(stage);
    }
}
