/*
 * Covers two sides of the onboardings: the gate that decides whether one starts on a visit, and
 * the career script that lifts parts of the calendar above the dim, step by step. The career test
 * builds three fake weeks, hands them to CareerOnboarding, starts the tutorial and taps through
 * it, settling after each tap. What it checks is read from the widgets' lift state, the blinkers,
 * the manager's hand and the recorded scrolling calls.
 */
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.UI.Tutorial;

public sealed class OnboardingScriptsTests
{
    /// <summary>
    /// Upgrades need a usable upgrade, coaches need no contract yet, and sponsors need both
    /// trophies and no contract. WIN does not start because it is already among the passed ones.
    /// </summary>
    [Theory]
    [InlineData(OnboardingEnum.UPGRADES, true, false, false, true)]
    [InlineData(OnboardingEnum.UPGRADES, false, false, false, false)]
    [InlineData(OnboardingEnum.COACHES, false, true, false, false)]
    [InlineData(OnboardingEnum.COACHES, false, false, false, true)]
    [InlineData(OnboardingEnum.SPONSORS, false, false, true, true)]
    [InlineData(OnboardingEnum.SPONSORS, false, true, true, false)]
    [InlineData(OnboardingEnum.SPONSORS, false, false, false, false)]
    [InlineData(OnboardingEnum.WIN, false, false, false, false)]
    public void AnOnboardingStartsOnlyOnAVisitWhereItsButtonCanBeUsed(OnboardingEnum onboarding, bool upgradeUsable, bool contract, bool trophies, bool starts)
    {
        var passed = new HashSet<OnboardingEnum> { OnboardingEnum.WIN, OnboardingEnum.PLAYER, OnboardingEnum.PLAYERPART2 };
        Assert.Equal(starts, OnboardingGate.ShouldStart(onboarding, passed.Contains, new VisitFacts(upgradeUsable, contract, trophies)));
        passed.Add(onboarding);
        // These facts suit all three screens at once, so only the passed flag can hold the
        // onboarding back.
        Assert.False(OnboardingGate.ShouldStart(onboarding, passed.Contains, new VisitFacts(true, false, true)));
    }

    [Fact]
    public void TheCalendarLiftsItsHeadersThenALaterWeeksToursThenTheFirstWeekWithTheHandOnJoin()
    {
        using var game = new TutorialRig();
        var weeks = Enumerable.Range(0, 3).Select(i => new FakeWeek(game.Card, i)).ToList();
        var career = game.Ui.Add(new Velmora.Engine.Scenes.Scene("CAREER")).Add(new CareerOnboarding());
        var scrolling = new List<bool>();
        // The weeks and the scrolling callback are handed over before the tutorial starts, because
        // its first step already lifts the headers.
        career.InitOnboarding(weeks, scrolling.Add);
        game.Manager.StartTutorial(OnboardingEnum.CAREER, game.Card);
        game.Settle();

        Assert.All(weeks, week => Assert.True(week.Header.LiftDrawing && week.Blinker.IsBlinking));

        game.TapDim();
        game.Settle();
        // Each step has to undo the one before it, or lifted and blinking parts would pile up.
        Assert.All(weeks, week => Assert.False(week.Header.LiftDrawing || week.Blinker.IsBlinking));
        // The second step picks the tour of the third week, not of the first.
        Assert.True(weeks[2].Tour.Cell.LiftDrawing && weeks[2].Tour.Blinker.IsBlinking && weeks[2].Tour.Coloured);

        game.TapDim();
        game.Settle();
        Assert.False(weeks[2].Tour.Cell.LiftDrawing || weeks[2].Tour.Coloured);
        Assert.True(weeks[0].Cell.LiftDrawing);
        // The first week is drawn above the dim but takes no input yet; that comes with the next
        // step, when the player has to join.
        Assert.False(weeks[0].Cell.LiftInput);

        game.TapDim();
        game.Settle();
        Assert.True(weeks[0].Cell.LiftInput);
        Assert.Same(weeks[0].Tour.JoinButton, game.Manager.Hand.Target);
        // The callback has had three calls by now, and the last one passed false.
        Assert.Equal([true, true, false], scrolling);

        // This step waits for the player's own action, so the test moves on with NextStepButton
        // instead of a tap on the dim.
        game.Manager.NextStepButton(4);
        Assert.False(weeks[0].Cell.LiftDrawing || game.Manager.Hand.Visible);
    }

    private sealed class FakeWeek : IOnboardingWeekCell
    {
        public FakeWeek(Widget parent, int index)
        {
            // The anchors put the three weeks side by side at 0.2, 0.5 and 0.8 of the parent's
            // width.
            var cell = parent.Add(new Panel { Anchor = new Vector2(0.2f + (0.3f * index), 0.5f), SizeDelta = new Vector2(200, 200) });
            Cell = cell;
            Header = cell.Add(new Panel { SizeDelta = new Vector2(200, 40) });
            Blinker = cell.Add(new Blinker());
            Tour = new FakeTour(cell);
        }

        public Widget Cell { get; }

        public Widget Header { get; }

        public Blinker Blinker { get; }

        public FakeTour Tour { get; }

        public IReadOnlyList<IOnboardingTourCell> Tours => [Tour];
    }

    /// <summary>
    /// The cell sits inside its week's cell, and the blinker and join button inside the tour's, so
    /// each part can be lifted on its own.
    /// </summary>
    private sealed class FakeTour : IOnboardingTourCell
    {
        public FakeTour(Widget week)
        {
            Cell = week.Add(new Panel { SizeDelta = new Vector2(180, 120) });
            Blinker = Cell.Add(new Blinker());
            JoinButton = Cell.Add(new Panel { SizeDelta = new Vector2(120, 48) });
        }

        public Widget Cell { get; }

        public Blinker Blinker { get; }

        public Widget JoinButton { get; }

        public bool Coloured { get; private set; }

        public void SetOnboardingColour(bool on) => Coloured = on;
    }
}
