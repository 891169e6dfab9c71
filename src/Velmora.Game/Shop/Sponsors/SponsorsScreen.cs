/*
 * Runs the sponsor shop on top of the contract held in ShopHub.State. Setup goes from Initialize,
 * which loads the sponsors and hooks the events, through InstantiateCarousels to OnBuildCompleted,
 * which fills the sponsor carousel, shows the opening sponsor and then follows the carousel's
 * snaps. Show makes one sponsor active and rebuilds the reward track for it. Signing arrives as a
 * footer event and expiry as a timer event; both replace the contract in the state and redraw the
 * footer. The onboarding is considered after the first show that outlasts its pause, and its steps
 * then move the highlights along.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>
/// The sponsors: every sponsor in a carousel, and under it the shown sponsor's reward track with the contract's controls.
/// A signed contract pays its track for career wins until its time runs out; signing is free, one sponsor at a time.
/// </summary>
public sealed class SponsorsScreen : ContractScreen
{
    /// <summary>The sponsor whose requirement the onboarding waits for.</summary>
    public const string OnboardingSponsorUid = "IIlLaMGOed";

    public const float SponsorPanelHeight = 270;

    private static readonly UiTemplate<SponsorSelector> SelectorTemplate = new(nameof(SponsorSelector), static () => new SponsorSelector());
    private static readonly UiTemplate<SponsorRewardSelector> RewardTemplate = new(nameof(SponsorRewardSelector), static () => new SponsorRewardSelector());

    private readonly Widget content;
    private readonly Widget sponsorPanel;
    private readonly Widget rewardPanel;
    private List<SponsorItem> sponsors = [];
    /// <summary>
    /// Set by the first show that outlasts its pause, so later snaps do not try the onboarding
    /// again.
    /// </summary>
    private bool onboardingBuilt;

    public SponsorsScreen()
        : base(SceneEnum.SPONSORS)
    {
        content = ScreenBlock.Add(this, Theme.Space(2), Theme.Space(3), Theme.Space(4));
        sponsorPanel = content.Add(new Widget());
        sponsorPanel.AnchorMin = new Vector2(0, 1);
        sponsorPanel.AnchorMax = Vector2.One;
        sponsorPanel.Pivot = new Vector2(0.5f, 1);
        sponsorPanel.SizeDelta = new Vector2(0, SponsorPanelHeight);
        rewardPanel = content.Add(new Widget());
        rewardPanel.Stretch();
        // The top edge drops by the sponsor panel's height plus a gap, so the track takes whatever
        // height is left below the carousel.
        rewardPanel.OffsetMax = new Vector2(0, -SponsorPanelHeight - Theme.Space(2));
    }

    /// <summary>A contract was signed, saved and its countdown started; with the sponsor's uid.</summary>
    public static GameEvent<string> ContractSigned { get; } = new();

    /// <summary>The running contract's time ran out while this screen is up; raised before the contract is reset.</summary>
    public static GameEvent<string> ContractEnded { get; } = new();

    public SponsorSelector? SponsorSelector { get; private set; }

    public SponsorRewardSelector? RewardSelector { get; private set; }

    public SponsorItem? ActiveSponsor { get; private set; }

    public int ActiveSponsorIndex => ShownIndex;

    public IReadOnlyList<SponsorItem> Sponsors => sponsors;

    /// <summary>The sponsor the carousel opens on: the signed one, or the first.</summary>
    public static int GetSignedIndex(IReadOnlyList<SponsorItem> sponsors)
    {
        if (!SponsorContracts.IsSigned())
            return 0;
        for (var i = 0; i < sponsors.Count; i++)
        {
            if (SponsorContracts.IsSigned(sponsors[i].uid))
                return i;
        }

        // A contract whose sponsor is not in the list also opens the carousel on the first one.
        return 0;
    }

    protected override void Initialize()
    {
        sponsors = ShopHub.Settings.GetSponsors();
        Listen(HeadsUpController.SponsorTimerCompleted, OnTimerCompleted);
        // RewardSelector stays null until InstantiateCarousels has run, so a tick that comes
        // earlier is dropped.
        Listen(HeadsUpController.SponsorTimerUpdated, left => RewardSelector?.UpdateFooterTimer(left));
        Listen(SponsorRewardFooter.ContractSignRequested, OnContractSignRequested);
        Listen(SpeedUpModal.SpeedUpRequested, (minutes, _, _) => ShopHub.Game.HeadsUp.SpeedUpSponsorTimer(minutes));
        // Tutorial steps are heard only when the onboarding was still open as the screen
        // initialized.
        if (!ShopHub.State.IsPassedOnboarding(OnboardingEnum.SPONSORS))
            Listen(TutorialManager.UpdateTutorialStep, UpdateOnboardingUI);
    }

    protected override string? SignedUid => SponsorContracts.Contract.sponsorUid;

    protected override bool ShowsSigned => ActiveSponsor is not null && SponsorContracts.IsSigned(ActiveSponsor.uid);

    protected override async Task InstantiateCarousels()
    {
        SponsorSelector ??= await InstantiateUIElement(SelectorTemplate, sponsorPanel);
        RewardSelector ??= await InstantiateUIElement(RewardTemplate, rewardPanel);
    }

    protected override void OnBuildCompleted()
    {
        ShopHub.Ads.PrepareRewardedVideo(AdRewardedVideoEnum.SPEED_UP_SPONSOR);
        var signed = GetSignedIndex(sponsors);
        SponsorSelector!.BuildSelector(sponsors, signed);
        // Show runs synchronously up to its pause, so the active sponsor and its track are in
        // place before the snaps are followed.
        Show(signed).Forget();
        FollowSnaps(SponsorSelector.CellSnapped);
        SponsorSelector.Toggle(true);
        RewardSelector!.Toggle(true);
    }

    /// <summary>Shows a sponsor's track; of quick snaps, the last one's track is the one that stays.</summary>
    protected override async Task Show(int index)
    {
        // The run ties the pause below to this call; when PauseWithin returns false, the method
        // ends before the fade-in, the new flag and the onboarding.
        var run = BeginShow();
        ShownIndex = index;
        ActiveSponsor = sponsors[index];
        // A later Show can replace ActiveSponsor during the pause, so this call keeps its own
        // sponsor for the code after it.
        var sponsor = ActiveSponsor;
        var signed = SponsorContracts.IsSigned(sponsor.uid);
        // Hiding sets the alpha to 0 at once, so the track is rebuilt and scrolled unseen and
        // fades in only after the pause.
        RewardSelector!.ToggleSelector(false);
        var rewards = SponsorContracts.ValidList(sponsor);
        // The opening position comes from the contract's wins and from whether this sponsor is the
        // signed one.
        RewardSelector.BuildSelector(rewards, SponsorContracts.LastRewardIndex(signed, rewards.Count, sponsor.rewardRequirements, SponsorContracts.Contract.wins), sponsor);
        RewardSelector.SetFooterData(sponsor);
        if (!await PauseWithin(run, 100))
            return;
        RewardSelector.ToggleSelector(true);
        // The sponsor counts as seen only after the pause, and the state is saved only when the
        // flag update reports true.
        if (ShopHub.Center.UpdateSponsorNewFlag(sponsor.uid))
            ShopHub.Save();
        if (!onboardingBuilt)
        {
            // Set before the delay, because another show can get here during those 300 ms and
            // would start the onboarding a second time.
            onboardingBuilt = true;
            await Delay.Milliseconds(300);
            if (!IsDestroyed)
                BuildTutorial();
        }
    }

    private void OnContractSignRequested()
    {
        // Any running contract blocks signing, including one with a sponsor other than the one
        // shown.
        if (ActiveSponsor is not { } sponsor || SponsorContracts.IsSigned())
            return;
        // The new contract must be in the state before the save, the timer registration and the
        // footer, which work from it; the event comes last, so its listeners find all of that
        // done.
        ShopHub.State.sponsorContract = new DataFormula.SponsorContract(sponsor.uid, ShopHub.Center.Now);
        ShopHub.Save();
        ShopHub.Game.HeadsUp.RegisterSponsorTimer();
        RewardSelector?.SetFooterData(sponsor);
        ContractSigned.Raise(sponsor.uid);
    }

    /// <summary>The contract ran out while the screen is up: the screen ends it and saves, and the track goes back to unsigned.</summary>
    private void OnTimerCompleted()
    {
        // EndContract receives the event, the reset to an empty contract and the footer redraw as
        // separate actions; the redraw must follow the reset to show the sponsor as unsigned.
        EndContract(ContractEnded, () => ShopHub.State.sponsorContract = new DataFormula.SponsorContract(), () => RewardSelector?.SetFooterData(ActiveSponsor!));
        ShopBadges.Refresh(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS);
    }

    /// <summary>Starts the onboarding once a visit, when the trophies reach its sponsor and no contract would keep Sign disabled.</summary>
    public void BuildTutorial()
    {
        // A sponsor missing from the settings counts as trophies not reached, so the onboarding
        // does not start.
        var facts = new VisitFacts(
            ContractRunning: SponsorContracts.IsSigned(),
            TrophiesReached: ShopHub.Settings.GetSponsor(OnboardingSponsorUid) is { } sponsor && ShopHub.State.trophies >= sponsor.requirement);
        if (TutorialManager.Self is not { } tutorial || RewardSelector is null || SponsorSelector is null
            || !OnboardingGate.ShouldStart(OnboardingEnum.SPONSORS, ShopHub.State.IsPassedOnboarding, facts))
            return;

        // Steps 1 and 2 share the rewards' area and steps 3 and 4 the footer; within each pair
        // only the highlight in UpdateOnboardingUI changes.
        tutorial.RegisterObject(0, content.Children[0] as Widget ?? content);
        tutorial.RegisterObject(1, RewardSelector.CellArea);
        tutorial.RegisterObject(2, RewardSelector.CellArea);
        tutorial.RegisterObject(3, RewardSelector.Footer);
        tutorial.RegisterObject(4, RewardSelector.Footer);
        tutorial.StartTutorial(OnboardingEnum.SPONSORS, this);
    }

    /// <summary>
    /// Each step switches off what the step before it lit, so the highlights rely on the steps
    /// coming in order. Steps of another tutorial are ignored.
    /// </summary>
    private void UpdateOnboardingUI()
    {
        if (TutorialManager.Self is not { TutorialState: OnboardingEnum.SPONSORS } tutorial || RewardSelector is null || SponsorSelector is null)
            return;
        // By index: 0 is the rewards' area, 1 the wins bar, 2 the footer's summary and 3 its sign
        // area. The order is set in SponsorRewardSelector's constructor.
        var blinkers = RewardSelector.Blinkers;
        switch (tutorial.ActiveStep)
        {
            case 0:
                // The cell is looked up when the half second is over, so the highlight lands on
                // the sponsor in focus at that moment.
                After(0.5f, () => SponsorSelector?.HighLightCell(true));
                break;
            case 1:
                SponsorSelector.HighLightCell(false);
                RewardSelector.BlinkTest(true);
                break;
            case 2:
                RewardSelector.BlinkTest(false);
                blinkers[0].StartBlinking();
                break;
            case 3:
                blinkers[0].StopBlinking();
                blinkers[1].StartBlinking();
                blinkers[2].StartBlinking();
                break;
            case 4:
                blinkers[1].StopBlinking();
                blinkers[2].StopBlinking();
                blinkers[3].StartBlinking();
                break;
        }
    }
}
