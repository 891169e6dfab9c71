/*
 * Stands between the ad service and the screens. Requests go down through the Prepare and Show
 * methods; answers come back as events of the service, which OnCreated subscribes to, and go out
 * again as static game events. The service reports availability for all placements at once, so the
 * lists of active placements remember whom to tell, while caps are checked placement by placement.
 * Initialize needs OnCreated to have run, because its wait ends early only when a handler clears
 * initProcessing.
 */
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Analytics;
using Velmora.Game.State.Hosting;
using Velmora.Services.Ads;

namespace Velmora.Game.Shell.Ads;

/// <summary>Prepares and shows rewarded videos and the after-win interstitial, and tells the screens what is available.</summary>
/// <remarks>
/// A reward is announced only when a video was watched to its end; granting it is the listener's. A player who bought
/// the ads removal sees no interstitial, also one loaded before the purchase.
/// </remarks>
public sealed class MonetizeController(
    IAds ads, AdKeys providerSetup, Func<string> playerId, Func<bool> adsFree, IFaultReport faults, AnalyticsController analytics) : Node
{
    public const float GiveUpSeconds = 10;

    /// <summary>
    /// The names handed to the service. They are looked up by indexer, so a new enum value without
    /// an entry here throws when it is prepared or shown. OnRewardedVideoRewarded reads the table
    /// backwards, so two placements must not share a name, or one video would pay for both.
    /// </summary>
    public static IReadOnlyDictionary<AdRewardedVideoEnum, string> RewardedVideoPlacements { get; } =
        new Dictionary<AdRewardedVideoEnum, string>
        {
            [AdRewardedVideoEnum.SWAP_DAILY_TASK1] = "swapDailyTask1",
            [AdRewardedVideoEnum.SWAP_DAILY_TASK2] = "swapDailyTask2",
            [AdRewardedVideoEnum.SWAP_DAILY_TASK3] = "swapDailyTask3",
            [AdRewardedVideoEnum.SPEED_UP_LOOTBAG] = "speedUpLootbag",
            [AdRewardedVideoEnum.SPEED_UP_UPGRADE] = "speedUpUpgrade",
            [AdRewardedVideoEnum.SPEED_UP_SPONSOR] = "speedUpSponsor",
            [AdRewardedVideoEnum.COACH_SIGN_UP] = "coachSignUp",
            [AdRewardedVideoEnum.TRAINING_PLAY] = "trainingPlay",
            [AdRewardedVideoEnum.BULLSEYE_PLAY] = "bullseyePlay",
            [AdRewardedVideoEnum.FREE_LOOTBAG] = "freeLootbag",
        };

    public static IReadOnlyDictionary<AdInterstitialEnum, string> InterstitialPlacements { get; } =
        new Dictionary<AdInterstitialEnum, string> { [AdInterstitialEnum.AFTER_WIN] = "afterWin" };

    /// <summary>
    /// The placements of the latest prepare call, replaced as a whole and not added to; a later
    /// answer of the service is raised for these only.
    /// </summary>
    private List<AdRewardedVideoEnum> activeRewardedVideoPlacements = [];
    private List<AdInterstitialEnum> activeInterstitialPlacements = [];

    public static GameEvent<AdRewardedVideoEnum, bool> RewardedVideoAvailabilityChanged { get; } = new();

    /// <summary>The video was watched to its end: the listener grants the reward.</summary>
    public static GameEvent<AdRewardedVideoEnum> RewardedVideoCompleted { get; } = new();

    public static GameEvent<AdInterstitialEnum, bool> InterstitialAvailabilityChanged { get; } = new();

    /// <summary>The interstitial closed, or could not be shown; whoever waits for it goes on.</summary>
    public static GameEvent<AdInterstitialEnum> InterstitialCompleted { get; } = new();

    /// <summary>The interstitial on screen, -1 when none.</summary>
    public int activeInterstitialIndex { get; private set; } = -1;

    /// <summary>
    /// True from the start of Initialize until the service answers, fails or runs out of time; the
    /// wait watches this flag.
    /// </summary>
    public bool initProcessing { get; private set; }

    /// <summary>
    /// Set by a successful answer, even one that comes after the deadline, when Initialize has
    /// already returned false.
    /// </summary>
    public bool initDone { get; private set; }

    /// <summary>Starts the ad service; an answer that does not come within <see cref="GiveUpSeconds"/> is given up.</summary>
    public async Task<bool> Initialize()
    {
        if (initDone)
        {
            // A second call does not start the service again but passes on the player id as it is
            // now.
            ads.SetUserId(playerId());
            return true;
        }

        // Raised before the service is called: an answer arriving during that call clears it, and
        // setting it afterwards would undo that and wait out the full time.
        initProcessing = true;
        ads.Initialize(providerSetup.Android);
        var deadline = Stage.Time.RealElapsed + GiveUpSeconds;
        // Ends at whichever comes first. Started at 42 s of real time, the wait gives up at 52 s.
        await Until(() => !initProcessing || Stage.Time.RealElapsed >= deadline);
        // Still set here means that neither handler ran; a reported failure has cleared the flag
        // and logged its own warning.
        if (initProcessing)
        {
            initProcessing = false;
            Stage.Log.LogWarning("The ads did not answer within {Seconds} s; the game goes on without them", GiveUpSeconds);
        }

        return initDone;
    }

    public void PrepareRewardedVideo(AdRewardedVideoEnum placement) => PrepareRewardedVideo([placement]);

    /// <summary>These placements are on screen now: each is reported available or not, and a video is loaded if needed.</summary>
    public void PrepareRewardedVideo(IReadOnlyList<AdRewardedVideoEnum> placements)
    {
        // The new list lets the handlers pass this very field back in, and lets a listener prepare
        // other placements while the loop below still walks the old list.
        activeRewardedVideoPlacements = [.. placements];
        var loaded = ads.IsRewardedVideoAvailable;
        var waiting = false;
        foreach (var placement in activeRewardedVideoPlacements)
        {
            // The cap comes first, since it holds even with a video loaded. With nothing loaded
            // and the first of two placements capped, the first is reported unavailable and the
            // second waits for the load.
            if (ads.IsPlacementCapped(RewardedVideoPlacements[placement]))
                RewardedVideoAvailabilityChanged.Raise(placement, false);
            else if (loaded)
                RewardedVideoAvailabilityChanged.Raise(placement, true);
            else
                waiting = true;
        }

        // One request serves all waiting placements. They get no event yet;
        // OnRewardedVideoAvailabilityChanged tells them when the service answers.
        if (waiting)
            ads.LoadRewardedVideo();
    }

    public bool IsRewardedVideoAvailable(AdRewardedVideoEnum type) =>
        ads.IsRewardedVideoAvailable && !ads.IsPlacementCapped(RewardedVideoPlacements[type]);

    public void ShowRewardedVideo(AdRewardedVideoEnum type)
    {
        // Asked again at the press, because the video or the cap may have changed since the
        // placement was prepared; a refusal tells the screen so.
        if (IsRewardedVideoAvailable(type))
            ads.ShowRewardedVideo(RewardedVideoPlacements[type]);
        else
            RewardedVideoAvailabilityChanged.Raise(type, false);
    }

    public void PrepareInterstitial(AdInterstitialEnum placement) => PrepareInterstitial([placement]);

    public void PrepareInterstitial(IReadOnlyList<AdInterstitialEnum> placements)
    {
        activeInterstitialPlacements = [.. placements];
        var ready = ads.IsInterstitialReady;
        var waiting = false;
        foreach (var placement in activeInterstitialPlacements)
        {
            // With the ads removed each placement is reported unavailable, so none waits and no
            // interstitial is loaded.
            if (adsFree() || ads.IsPlacementCapped(InterstitialPlacements[placement]))
                InterstitialAvailabilityChanged.Raise(placement, false);
            else if (ready)
                InterstitialAvailabilityChanged.Raise(placement, true);
            else
                waiting = true;
        }

        if (waiting)
            ads.LoadInterstitial();
    }

    public bool IsInterstitialAvailable(AdInterstitialEnum type) =>
        !adsFree() && ads.IsInterstitialReady && !ads.IsPlacementCapped(InterstitialPlacements[type]);

    public void ShowInterstitial(AdInterstitialEnum type)
    {
        if (!IsInterstitialAvailable(type))
        {
            InterstitialAvailabilityChanged.Raise(type, false);
            return;
        }

        // Set before the call, since the handlers for closing and for a failed show learn from
        // this index which placement to complete.
        activeInterstitialIndex = (int)type;
        ads.ShowInterstitial(InterstitialPlacements[type]);
    }

    /// <summary>
    /// Overwrites both flags without touching the service; passing false for isProcessing also ends
    /// a wait in Initialize.
    /// </summary>
    public void SetInitParameters(bool isDone, bool isProcessing) => (initDone, initProcessing) = (isDone, isProcessing);

    /// <summary>The game was paused or resumed.</summary>
    public void OnApplicationPause(bool paused) => ads.SetPaused(paused);

    protected override void OnCreated()
    {
        Listen(ads.Initialized, OnInitialized);
        Listen(ads.InitializationFailed, OnInitializationFailed);
        Listen(ads.RewardedVideoAvailabilityChanged, OnRewardedVideoAvailabilityChanged);
        Listen(ads.RewardedVideoShowFailed, OnRewardedVideoShowFailed);
        Listen(ads.RewardedVideoRewarded, OnRewardedVideoRewarded);
        Listen(ads.InterstitialReady, OnInterstitialReady);
        Listen(ads.InterstitialClosed, _ => OnInterstitialClosed());
        Listen(ads.InterstitialLoadFailed, OnInterstitialLoadFailed);
        Listen(ads.InterstitialShowFailed, OnInterstitialShowFailed);
    }

    private void OnInitialized()
    {
        // The id goes first, so that the service has been given it by the time initDone reads
        // true.
        ads.SetUserId(playerId());
        (initDone, initProcessing) = (true, false);
    }

    private void OnInitializationFailed(string error)
    {
        // Ends the wait in Initialize, which then returns false because initDone was not set.
        initProcessing = false;
        Stage.Log.LogWarning("The ads could not start: {Error}", error);
    }

    private void OnRewardedVideoAvailabilityChanged(bool available)
    {
        // One answer for the service becomes one event per active placement: a loaded video still
        // counts as unavailable where the cap is reached.
        foreach (var placement in activeRewardedVideoPlacements)
            RewardedVideoAvailabilityChanged.Raise(placement, available && !ads.IsPlacementCapped(RewardedVideoPlacements[placement]));
    }

    private void OnRewardedVideoShowFailed(AdError error)
    {
        Report($"Request to show Rewarded Video Ad failed with error. Error: {error.Code} - {error.Description}", silent: false);
        // Reports the placements afresh, so that the screen learns whether another video can be
        // shown, and loads one if needed.
        PrepareRewardedVideo(activeRewardedVideoPlacements);
    }

    private void OnRewardedVideoRewarded(string placementName)
    {
        Stage.Log.LogInformation("REWARD ON PLACEMENT: {Placement}", placementName);
        // Finds the placement by its name: "freeLootbag" raises FREE_LOOTBAG. An unknown name pays
        // nothing, but the placements are still prepared again below.
        foreach (var (placement, name) in RewardedVideoPlacements)
        {
            if (name != placementName)
                continue;
            RewardedVideoCompleted.Raise(placement);
            analytics.LogAdComplete(placement);
        }

        // The watched video may have used up the loaded ad or reached a cap, so both are read
        // again.
        PrepareRewardedVideo(activeRewardedVideoPlacements);
    }

    private void OnInterstitialReady()
    {
        // The ads removal is asked about now, as it may have been bought while the interstitial
        // was loading.
        foreach (var placement in activeInterstitialPlacements)
            InterstitialAvailabilityChanged.Raise(placement, !adsFree() && !ads.IsPlacementCapped(InterstitialPlacements[placement]));
    }

    private void OnInterstitialClosed()
    {
        // Also reached from a failed show. Once the index is back at -1, a further close completes
        // nothing, so each show is completed at most once.
        if (activeInterstitialIndex >= 0)
            InterstitialCompleted.Raise((AdInterstitialEnum)activeInterstitialIndex);
        activeInterstitialIndex = -1;
    }

    /// <summary>A load that failed says nothing of an interstitial on screen, whose close is still awaited.</summary>
    private void OnInterstitialLoadFailed(AdError error) =>
        Report($"Request to load Interstitial Ad failed with error. Error: {error.Code} - {error.Description}", silent: true);

    private void OnInterstitialShowFailed(AdError error)
    {
        Report($"Request to show Interstitial Ad failed with error. Error: {error.Code} - {error.Description}", silent: true);
        // A failed show counts as completed, which lets whoever waits go on before the next
        // interstitial is prepared.
        OnInterstitialClosed();
        PrepareInterstitial(activeInterstitialPlacements);
    }

    /// <summary>
    /// The exception only carries the message to the fault report; it is not thrown, so the caller
    /// runs on.
    /// </summary>
    private void Report(string message, bool silent) => faults.ReportException(new InvalidOperationException(message), silent, fatal: false);
}
