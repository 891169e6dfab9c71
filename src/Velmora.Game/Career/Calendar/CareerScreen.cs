using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Calendar;

/// <summary>
/// The career calendar: the season's weeks side by side, scrolled to the active week. A week the lobby left finishable is finished
/// here; a season that is over opens its end dialog; a new player's first visit starts the career onboarding.
/// </summary>
public sealed class CareerScreen : ScreenController
{
    public static readonly UiTemplate<WeekSelector> WeekSelectorTemplate = UiTemplate.Of<WeekSelector>();

    private static readonly HandOver<int> finishableWeekIndex = new(-1);
    private static readonly GameLocal<bool> weekFinishPending = new(false);

    private readonly Widget parentWeekSelector = new();
    private List<WeekItem> weeks = [];

    public CareerScreen()
        : base(SceneEnum.CAREER)
    {
        Add(parentWeekSelector).Span(Vector2.Zero, Vector2.One, new Vector2(0, BottomBar.Height + 8), new Vector2(0, -TopBar.Height - 8));
    }

    /// <summary>A week to finish on the next visit, or -1; the lobby sets it when the player's tour of the active week is over.</summary>
    public static ref int FinishableWeekIndex => ref finishableWeekIndex.Value;

    /// <summary>Raised after the active week or the season changed while the calendar is shown.</summary>
    public static GameEvent ActiveWeekChanged { get; } = new();

    /// <summary>From a visit's decision to finish the week until it is finished; the week's tours cannot be opened meanwhile.</summary>
    public static bool WeekFinishPending
    {
        get => weekFinishPending.Value;
        private set => weekFinishPending.Value = value;
    }

    public WeekSelector? WeekSelector { get; private set; }

    public WeekSeparator? WeekSeparator => WeekSelector?.Separator;

    protected override void Initialize()
    {
        StatSigns.Register();
        weeks = CareerHub.Settings.GetSeasonWeeks();
        WeekFinishPending = false;
        Listen(WeekSeparator.WeekFinished, OnWeekFinished);
        Listen(SeasonEndModal.SeasonStarted, OnSeasonStarted);
        Listen(SceneController.SceneActivated, _ =>
        {
            // A booked result goes out with the week's finish; leaving before it would keep it unsaved.
            if (!TutorialManager.IsOnboardingCompleted(OnboardingEnum.CAREER) || RoundSettlement.Pending)
                BottomBar.Interactable = false;
        });
    }

    protected override void OnDestroyed()
    {
        RoundSettlement.ScreenGone();
        base.OnDestroyed();
    }

    protected override async Task BuildScreen()
    {
        View.ResolvePersistentBars(true, true);
        InstantiateWeekSelector().Forget();
        await WaitForTemplates(1);
        if (!IsDestroyed)
            InvokeBuildCompleted();
    }

    protected override void OnBuildCompleted()
    {
        var selector = WeekSelector!;
        var separator = selector.Separator;
        selector.Toggle(true);
        var activeIndex = CareerHub.ActiveWeekIndex;
        var seasonOver = activeIndex == weeks.Count;
        if (seasonOver)
            separator.ChangeAlpha(true, true);
        var snapIndex = seasonOver ? -1 : activeIndex;

        // The week before the active one leads, as every later jump to the active week has it; in a season that is over the
        // last week leads, beside the season's end.
        var leading = seasonOver ? weeks.Count - 1 : snapIndex - 1;
        selector.BuildSelector(weeks, leading);
        if (seasonOver)
        {
            selector.SnapToIndex(leading, true);
        }
        else
        {
            separator.AnimatePosition(activeIndex, true, null);
            separator.ShowSkipPanelButton(true);
            TryJumpToActive(true);
        }

        var state = CareerHub.State;
        if (snapIndex == 0 && state.forceFirstWeek && state.activeSeason == 0)
            FinishableWeekIndex = 0;
        var finishable = snapIndex >= 0 && snapIndex == FinishableWeekIndex;
        WeekFinishPending = finishable && !seasonOver;
        ToggleSelector(seasonOver, finishable).Forget();
        FinishableWeekIndex = -1;
        if (!TutorialManager.IsOnboardingCompleted(OnboardingEnum.CAREER))
            StartTutorial().Forget();
    }

    private async Task InstantiateWeekSelector()
    {
        if (WeekSelector is null)
            WeekSelector = await InstantiateUIElement(WeekSelectorTemplate, parentWeekSelector);
    }

    private async Task ToggleSelector(bool seasonEnded, bool weekFinishable)
    {
        await Delay.Milliseconds(125);
        if (IsDestroyed)
            return;
        WeekSelector!.ToggleSelector(true).Forget();
        await Delay.Milliseconds(250);
        if (IsDestroyed)
            return;
        if (seasonEnded)
        {
            OpenModalSeasonEnd();
            return;
        }

        if (!weekFinishable)
            return;
        await Delay.Milliseconds(500);
        if (!IsDestroyed)
            FinishWeek();
    }

    /// <summary>Plays out the rest of the week and moves on; every save held since the last match goes out with this one.</summary>
    private void FinishWeek()
    {
        var newSeason = CareerHub.Center.FinishWeek();
        CareerHub.Save();
        RoundSettlement.Release();
        WeekFinishPending = false;
        OnWeekFinished(newSeason);
    }

    private void OnWeekFinished(bool newSeason)
    {
        ActiveWeekChanged.Raise();
        if (!newSeason)
        {
            TryJumpToActive(false);
            return;
        }

        var separator = WeekSelector!.Separator;
        separator.ChangeAlpha(true, false);
        separator.AnimatePosition(weeks.Count, false, OpenModalSeasonEnd);
    }

    private void OnSeasonStarted()
    {
        ActiveWeekChanged.Raise();
        TryJumpToActive(false);
        WeekSelector?.Separator.ShowSkipPanelButton(false);
    }

    private void TryJumpToActive(bool immediate)
    {
        var selector = WeekSelector!;
        var week = CareerHub.ActiveWeekIndex;
        selector.SnapToIndexSmooth(week - 1, immediate);
        selector.Separator.AnimatePosition(week, immediate, null);
        selector.Separator.ChangeAlpha(false, immediate);
    }

    private void OpenModalSeasonEnd()
    {
        if (!ModalController.ModalActive && !IsDestroyed)
            View.InstantiateScreenModal(SeasonEndModal.Template).Forget();
    }

    private async Task StartTutorial()
    {
        await Delay.Milliseconds(100);
        if (IsDestroyed || TutorialManager.Self is not { } tutorial)
            return;
        WeekSelector!.OnboardingReady();
        tutorial.StartTutorial(OnboardingEnum.CAREER);
    }
}
