using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Coaches;

/// <summary>
/// The coaches: one coach at a time on the left with the contract's controls, and the coach's trainings on the right. While
/// a contract runs, every training won under it adds its stats to the player; the bonus ends with the contract.
/// </summary>
public sealed class CoachesScreen : ContractScreen
{
    public const float LeftWidth = 640;

    private static readonly UiTemplate<CoachSelector> CoachTemplate = new(nameof(CoachSelector), static () => new CoachSelector());
    private static readonly UiTemplate<TrainingSelector> TrainingTemplate = new(nameof(TrainingSelector), static () => new TrainingSelector());

    private readonly Widget leftPanel;
    private readonly Widget parentTrainings;
    private List<CoachItem> coaches = [];
    private List<TrainingItem> trainings = [];
    private bool onboardingPrepared;

    public CoachesScreen()
        : base(SceneEnum.COACHES)
    {
        var content = ScreenBlock.Add(this, Theme.Space(3), Theme.Space(3), Theme.Space(4));
        leftPanel = content.Add(new Panel { Fill = Theme.Colors.Bar.WithAlpha(0.55f), Radius = Theme.Radius.Card });
        leftPanel.AnchorMin = Vector2.Zero;
        leftPanel.AnchorMax = new Vector2(0, 1);
        leftPanel.Pivot = Vector2.Zero;
        leftPanel.SizeDelta = new Vector2(LeftWidth, 0);
        parentTrainings = content.Add(new Widget());
        parentTrainings.Stretch();
        parentTrainings.OffsetMin = new Vector2(LeftWidth + Theme.Space(4), 0);
    }

    /// <summary>A contract was signed and its countdown started; with the coach's uid.</summary>
    public static GameEvent<string> ContractSigned { get; } = new();

    /// <summary>The running contract ran out while this screen is up; raised before the contract is reset.</summary>
    public static GameEvent<string> ContractEnded { get; } = new();

    public CoachSelector? CoachSelector { get; private set; }

    public TrainingSelector? TrainingSelector { get; private set; }

    public CoachItem? ActiveCoach { get; private set; }

    public int ActiveCoachIndex => ShownIndex;

    public Widget LeftPanel => leftPanel;

    /// <summary>The coach the carousel opens on: the one a training game came back from, else the signed one, else the first.</summary>
    public static int GetSignedIndex(IReadOnlyList<CoachItem> coaches)
    {
        var list = coaches.ToList();
        if (!string.IsNullOrWhiteSpace(CoachContracts.TargetCoachUid))
            return Math.Max(list.FindIndex(coach => coach.uid == CoachContracts.TargetCoachUid), 0);
        if (!CoachContracts.IsSigned())
            return 0;
        return Math.Max(list.FindIndex(coach => CoachContracts.IsSigned(coach.uid)), 0);
    }

    protected override void Initialize()
    {
        coaches = ShopHub.Settings.GetCoaches();
        Listen(HeadsUpController.CoachTimerCompleted, OnTimerCompleted);
        Listen(HeadsUpController.CoachTimerUpdated, left => CoachSelector?.Footer.UpdateTimer(left));
        Listen(CoachFooter.ContractSignRequested, OnContractSignRequested);
        Listen(CoachFooter.ContractRenewRequested, OnContractRenewRequested);
        Listen(TrainingCell.TrainingCompleted, OnTrainingCompleted);
        Listen(TrainingCell.CoachSetupRequested, OnCoachSetupRequested);
    }

    protected override string? SignedUid => CoachContracts.Contract.coachUid;

    protected override bool ShowsSigned => ActiveCoach is not null && CoachContracts.IsSigned(ActiveCoach.uid);

    protected override async Task InstantiateCarousels()
    {
        CoachSelector ??= await InstantiateUIElement(CoachTemplate, leftPanel);
        TrainingSelector ??= await InstantiateUIElement(TrainingTemplate, parentTrainings);
    }

    protected override void OnBuildCompleted()
    {
        ShopHub.Ads.PrepareRewardedVideo([AdRewardedVideoEnum.COACH_SIGN_UP, AdRewardedVideoEnum.TRAINING_PLAY]);
        var signed = GetSignedIndex(coaches);
        CoachSelector!.BuildSelector(coaches, signed);
        Show(signed).Forget();
        FollowSnaps(CoachSelector.CellSnapped);
        CoachSelector.Toggle(true);
        TrainingSelector!.Toggle(true);
    }

    /// <summary>Shows a coach and its trainings; of quick snaps, the last one's trainings are the ones that stay.</summary>
    protected override async Task Show(int index)
    {
        var run = BeginShow();
        ShownIndex = index;
        TrainingSelector.Initialized = false;
        ActiveCoach = coaches[index];
        var signed = CoachContracts.IsSigned(ActiveCoach.uid);
        CoachSelector!.Header.SetData(ActiveCoach);
        CoachSelector.Footer.SetData(ActiveCoach);
        await TrainingSelector!.ToggleSelector(false);
        trainings = ActiveCoach.GetItems<TrainingItem>();
        TrainingSelector.BuildSelector(trainings, CoachContracts.FirstTrainingIndex(signed, trainings), ActiveCoach.uid);
        if (!await PauseWithin(run, 100))
            return;
        await TrainingSelector.ToggleSelector(true);
        if (!onboardingPrepared && !IsDestroyed)
        {
            onboardingPrepared = true;
            PrepareTutorial();
        }
    }

    private void OnContractSignRequested()
    {
        if (ActiveCoach is not { } coach)
            return;
        var oldOverall = ShopHub.State.GetOverall(ShopHub.Settings);
        var replaced = CoachContracts.IsSigned();
        ShopHub.State.coachContract = new DataFormula.CoachContract(coach.uid, ShopHub.Center.Now);
        if (!TutorialManager.TutorialActive)
            ShopHub.Save();

        // A free coach may be signed over a running contract; its countdown goes, or the new one would end with it.
        ShopHub.Game.HeadsUp.DropCoachTimer();
        ShopHub.Game.HeadsUp.RegisterCoachTimer();
        CoachSelector?.Footer.SetData(coach);
        CoachSelector?.Header.SetData(coach);
        ContractSigned.Raise(coach.uid);
        if (replaced)
            CoachContracts.ShowOverallFrom(oldOverall);
    }

    private void OnContractRenewRequested()
    {
        if (ActiveCoach is not { } coach)
            return;
        ShopHub.Game.HeadsUp.RenewCoachTimer(coach.duration);
        CoachSelector?.Footer.SetData(coach);
    }

    /// <summary>The contract ran out while the screen is up: the screen ends it, saves, and shows the bonus gone.</summary>
    private void OnTimerCompleted()
    {
        var oldOverall = ShopHub.State.GetOverall(ShopHub.Settings);
        EndContract(ContractEnded, () => ShopHub.State.coachContract = new DataFormula.CoachContract(), () =>
        {
            CoachSelector?.Footer.SetData(ActiveCoach!);
            CoachSelector?.Header.SetData(ActiveCoach!);
        });
        CoachContracts.ShowOverallFrom(oldOverall);
    }

    private void OnTrainingCompleted(int oldOverall)
    {
        if (ActiveCoach is null)
            return;
        CoachSelector?.Header.UpdateData();
        CoachContracts.ShowOverallFrom(oldOverall);
    }

    private void OnCoachSetupRequested()
    {
        if (ActiveCoach is not null)
            (ShopHub.Game.PlayerBuilder as ICoachOutfit)?.DressOpponent(ActiveCoach.GetLoadout());
    }

    /// <summary>Starts the onboarding once a visit, unless a contract runs, whose sign button would then be gone.</summary>
    public void PrepareTutorial()
    {
        if (TutorialManager.Self is not { } tutorial || CoachSelector is null || TrainingSelector is null
            || !OnboardingGate.ShouldStart(OnboardingEnum.COACHES, ShopHub.State.IsPassedOnboarding, new VisitFacts(ContractRunning: CoachContracts.IsSigned())))
            return;

        TrainingSelector.Scroller.ScrollEnabled = false;
        foreach (var step in new[] { 0, 1, 3 })
            tutorial.RegisterObject(step, leftPanel);
        foreach (var step in new[] { 2, 4 })
            tutorial.RegisterObject(step, TrainingSelector);
        CoachSelector.OnboardingReady(TrainingSelector);
        tutorial.StartTutorial(OnboardingEnum.COACHES, this);

        // Every coach is free during the onboarding: the footer shows the free sign-up now.
        if (ActiveCoach is not null)
            CoachSelector.Footer.SetData(ActiveCoach);
    }
}
