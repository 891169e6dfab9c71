/*
 * Highlights parts of the career calendar as the tutorial advances. InitOnboarding takes the week
 * cells and lifts the first headers; after that each UpdateTutorialStep signal runs
 * UpdateOnboardingUI, which acts on the manager's active step. Lifting wraps a widget in a
 * TutorialObject and has the manager track it, and releasing stops the blinkers and clears those
 * objects. The steps build on each other, since each releases or uses what an earlier one lifted.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.UI.Tutorial;

/// <summary>Follows the career onboarding's steps on the calendar: first the week headers, then a later week's tours, then the first week and its Join.</summary>
/// <remarks>The week carousel adds it and calls <see cref="InitOnboarding"/> when the career screen starts the onboarding.</remarks>
public sealed class CareerOnboarding : Node
{
    /// <summary>Where the hand rests on the first Join, from the button's pivot.</summary>
    public static readonly Vector2 JoinHandOffset = new(331, 70);

    /// <summary>
    /// Holds one group at a time: the week headers until step 1, then the third week's tours until
    /// step 2.
    /// </summary>
    private readonly List<TutorialObject> registeredObjects = [];
    /// <summary>
    /// Holds the first week's cell, lifted at step 2 and used at step 3. It is separate so that
    /// releasing the tours leaves that week lifted.
    /// </summary>
    private readonly List<TutorialObject> objectGo = [];
    private IReadOnlyList<IOnboardingWeekCell> weekCells = [];
    private Action<bool> setScrolling = static _ => { };

    /// <summary>
    /// Must run before the steps are followed: until it supplies at least three cells,
    /// UpdateOnboardingUI returns without doing anything.
    /// </summary>
    public void InitOnboarding(IReadOnlyList<IOnboardingWeekCell> cells, Action<bool> scrolling)
    {
        weekCells = cells;
        setScrolling = scrolling;
        registeredObjects.Clear();
        objectGo.Clear();
        ProcessHeaders();
    }

    protected override void OnCreated()
    {
        // A player who has completed the career onboarding gets no listener, so later tutorial
        // steps do not reach this node.
        if (!TutorialManager.IsOnboardingCompleted(OnboardingEnum.CAREER))
            Listen(TutorialManager.UpdateTutorialStep, UpdateOnboardingUI);
    }

    private void UpdateOnboardingUI()
    {
        // The signal is shared with other onboardings, hence the check on the state. Three cells
        // are needed because the tours come from index 2.
        if (TutorialManager.Self is not { } manager || manager.TutorialState != OnboardingEnum.CAREER || weekCells.Count < 3)
            return;

        switch (manager.ActiveStep)
        {
            case 1:
                // The headers go before the tours are lifted, because both use the same list; the
                // other way round, the new tours would be cleared as well.
                Release(registeredObjects, week => week.Blinker.StopBlinking(), weekCells.Take(3));
                ProcessWeeks(lift: true);
                break;
            case 2:
                setScrolling(true);
                ProcessFirstWeek();
                ProcessWeeks(lift: false);
                break;
            case 3:
                setScrolling(true);
                foreach (var week in objectGo)
                    week.ChangeInteractibility();
                // A first week without tours has no Join button to point at, so the hand is left
                // out and the step goes on.
                if (weekCells[0].Tours.Count > 0)
                    manager.DisplayHandIndicator(weekCells[0].Tours[0].JoinButton, JoinHandOffset);
                // Scrolling is left off when this step ends, so the week under the hand stays in
                // place.
                setScrolling(false);
                break;
        }
    }

    private void ProcessHeaders()
    {
        // Copes with fewer than three weeks: with two cells, two headers are lifted, though the
        // later steps then do nothing.
        for (var i = 0; i < 3 && i < weekCells.Count; i++)
        {
            registeredObjects.Add(Lift(weekCells[i].Header));
            weekCells[i].Blinker.StartBlinking();
        }
    }

    /// <summary>
    /// Both calls must see the same tours: lifting starts the blinker and sets the colour on each,
    /// and releasing undoes both on whatever the third week lists at that moment.
    /// </summary>
    private void ProcessWeeks(bool lift)
    {
        var tours = weekCells[2].Tours;
        if (!lift)
        {
            Release(registeredObjects, tour => { tour.Blinker.StopBlinking(); tour.SetOnboardingColour(false); }, tours);
            return;
        }

        foreach (var tour in tours)
        {
            registeredObjects.Add(Lift(tour.Cell));
            tour.Blinker.StartBlinking();
            tour.SetOnboardingColour(true);
        }
    }

    private void ProcessFirstWeek()
    {
        objectGo.Add(Lift(weekCells[0].Cell));
    }

    private static TutorialObject Lift(Widget widget)
    {
        var lifted = new TutorialObject(widget);
        lifted.InitTutorialObject(false, false);
        TutorialManager.Self?.TrackObject(lifted);
        return lifted;
    }

    /// <summary>
    /// Resets the cells and clears the lifted objects as two separate lists, which need not match
    /// in length. Emptying the list at the end makes it ready for the next group.
    /// </summary>
    private static void Release<T>(List<TutorialObject> lifted, Action<T> reset, IEnumerable<T> cells)
    {
        foreach (var cell in cells)
            reset(cell);
        foreach (var tutorialObject in lifted)
            tutorialObject.ClearObject();
        lifted.Clear();
    }
}
