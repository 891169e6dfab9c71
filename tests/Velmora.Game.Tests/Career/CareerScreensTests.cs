/*
 * Drives the career screens as a player would, through clicks, frames and scene changes, and
 * checks what they show. A test makes its own CareerRig, calls Start to reach the calendar, then
 * arranges the saved state or the static targets of MatchScreen before opening the next screen.
 * Changes take effect over frames, so most clicks are followed by a run or by a wait for a scene.
 * The portrait test also swaps a shared source and has to put it back.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Career.Trophies;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.Career;

public sealed class CareerScreensTests
{
    [Fact]
    public void TheTrophiesShowAnEarlierSeasonFromItsOwnLeaderboardAndComeBackToTheActiveOne()
    {
        using var game = new CareerRig();
        game.Start();
        var center = game.Hub.Data.Center;
        // Weeks are finished until FinishWeek reports the season's end. Beginning a new season
        // then leaves two to choose from: option 0 is the archived one and option 1 the active
        // one.
        while (!center.FinishWeek())
        {
        }

        center.BeginNewSeason();
        game.Open(SceneEnum.TROPHIES);
        var screen = game.Screen<TrophiesScreen>();
        Assert.True(screen.SeasonSelector.ActiveInTree);
        Assert.True(screen.Shown.IsActive);

        game.Driver.Click(screen.SeasonSelector.SeasonDropdown);
        // The value is set directly instead of clicking an entry, and the list is closed by hand.
        // The run that follows gives the screen time to rebuild for the chosen season.
        screen.SeasonSelector.SeasonDropdown.Value = 0;
        screen.SeasonSelector.SeasonDropdown.Close();
        game.Driver.Run(1.5);

        Assert.False(screen.Shown.IsActive);
        Assert.All(screen.Shown.Leaderboard, row => Assert.Equal(0, row.Shift));
        Assert.Equal("Ada", screen.Shown.Leaderboard[screen.TrophiesSelector!.MyRow].Name);
        // A finished season has no tour in progress, so none of its grand slam cells may be marked
        // as playing.
        Assert.DoesNotContain(screen.GrandSlamCells, cell => cell.Playing);

        // A language chosen meanwhile rewrites the seasons and keeps the one shown.
        game.Hub.Localization.ChangeLanguage(2);
        game.Driver.Run(0.5);
        // Rewriting the options must not reset the selection: it stays at 0 and the archived
        // season stays on show, now under its German name.
        Assert.Equal(0, screen.SeasonSelector.SeasonDropdown.Value);
        Assert.False(screen.Shown.IsActive);
        Assert.StartsWith("Saison 1", screen.SeasonSelector.SeasonDropdown.Options[0], StringComparison.Ordinal);
        Assert.Contains(game.Driver.FindAll<Label>(), label => label.ActiveInTree && label.Text == Velmora.Game.UI.Root.UiText.Get("GrandSlams"));
        game.Hub.Localization.ChangeLanguage(0);

        screen.SeasonSelector.SeasonDropdown.Value = 1;
        game.Driver.Run(1.5);
        Assert.True(screen.Shown.IsActive);

        game.Driver.Click(screen.InfoButtons[1]);
        game.Driver.Run(0.6);
        var tooltip = game.Driver.Find<Velmora.Game.UI.Panels.DynamicTooltip>();
        // The second info button is tied to the text key TROPHIES2, so this catches buttons whose
        // texts are swapped or shifted by one.
        Assert.Equal(Velmora.Game.UI.Root.UiText.Get("TROPHIES2"), tooltip.TextDescription.Text);
    }

    [Fact]
    public void TheTrophiesCellOfTheTourBeingPlayedOpensItsLobbyUnlessTheFirstWeekIsToBePlayedAgain()
    {
        using var game = new CareerRig();
        game.Start();
        // One finished week moves the career past the first, so the tour picked here is not the
        // opening one, which has a rule of its own further down.
        game.Hub.Data.Center.FinishWeek();
        var tour = game.Hub.Data.Center.GetActiveWeek().GetItems<Velmora.Game.State.Catalogue.Career.TourItem>()[0];
        (game.State.activeTour, game.State.activeRound) = (tour.uid, 0);
        // The active tour alone is not all that is prepared: the season's record is marked joined
        // too, as it would be for a tour really under way.
        game.State.GetActiveSeasonTour(tour.uid)!.joined = true;

        game.Open(SceneEnum.TROPHIES);
        // Single also proves that the tour has exactly one cell among the others.
        var cell = game.Screen<TrophiesScreen>().OtherCells.Single(cell => cell.Tour == tour);
        Assert.True(cell.Playing);
        game.Driver.Click(cell);
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH);
        // The click hands the tour over through this static target, which tells the lobby what to
        // show.
        Assert.Equal(tour.uid, MatchScreen.TargetTourUid);

        game.Driver.Run(1);

        // A new player who lost the first match replays the first week from the calendar only.
        game.State.forceFirstWeek = true;
        game.State.activeWeek = TourCell.FirstWeekUid;
        game.State.activeTour = MatchScreen.FirstTourUid;
        game.State.GetActiveSeasonTour(MatchScreen.FirstTourUid)!.joined = true;
        game.Open(SceneEnum.TROPHIES);
        Assert.DoesNotContain(game.Screen<TrophiesScreen>().OtherCells, other => other.Playing || other.IsOpenable);
    }

    [Fact]
    public void ANewPlayersFirstCalendarVisitRunsTheCareerOnboardingIntoTheLobbysOwn()
    {
        using var game = new CareerRig();
        game.Start();
        // Start marked every onboarding as passed, so the two under test are set back to 0 here.
        game.State.onboarding![(int)OnboardingEnum.CAREER] = 0;
        game.State.onboarding[(int)OnboardingEnum.MATCH] = 0;
        // Start ended on the calendar, so the player has to leave it first. Otherwise Open would
        // find the calendar already built and there would be no new visit to begin the onboarding.
        game.Hub.Scene.LoadScene(SceneEnum.PLAYER);
        game.Driver.Run(1);
        game.Open(SceneEnum.CAREER);

        var manager = TutorialManager.Self!;
        Assert.Equal(OnboardingEnum.CAREER, manager.TutorialState);
        Assert.False(Velmora.Game.UI.Bars.BottomBar.Interactable);
        // Three taps on the dimmed area take the tutorial from step 0 to step 3, with a run after
        // each so that the next step is ready for its tap. Step 3 needs the join button itself.
        for (var step = 0; step < 3; step++)
        {
            TapDim(game);
            game.Driver.Run(1.2);
        }

        Assert.Equal(3, manager.ActiveStep);
        var join = game.Screen<CareerScreen>().WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == 0).Tours[0].ButtonJoin;
        game.Driver.Click(join);
        // Both conditions are needed: the lobby must be current and the tutorial must have changed
        // over to the lobby's own onboarding.
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH && manager.TutorialState == OnboardingEnum.MATCH, 10);

        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.CAREER));
        Assert.Equal(MatchScreen.FirstTourUid, game.Screen<MatchScreen>().Tour!.uid);
    }

    [Fact]
    public void TheCareerTabReopensTheLobbyOpenedFromTheCalendarUntilThePlayerGoesBackToTheCalendar()
    {
        using var game = new CareerRig();
        game.Start();
        var bar = Velmora.Game.UI.Root.ViewController.Current!.BottomBar!;
        var first = game.Screen<CareerScreen>().WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == 0).Tours[0];
        game.Driver.Click(first.ButtonJoin);
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH);
        game.Driver.Run(2);

        game.Driver.Click(bar.Tabs[2]);
        game.Driver.RunUntil(() => game.Current == SceneEnum.PLAYER);
        game.Driver.Run(1);
        // The same tab that stands for the calendar now has to lead to the lobby, because the
        // match window still counts as open after the visit to the player's scene.
        game.Driver.Click(bar.Tabs[1]);
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH);
        game.Driver.Run(2);

        game.Driver.Click(game.Screen<MatchScreen>().RoundPicker!.BackButton);
        game.Driver.RunUntil(() => game.Current == SceneEnum.CAREER);
        // Going back by the lobby's button clears the flag, which the rig gives to the hub's shell
        // as its MatchWindow check.
        Assert.False(MatchScreen.MatchWindowIsOpen);
    }

    [Fact]
    public void ALanguageChosenWhileTheLobbyShowsRewritesItsTexts()
    {
        using var game = new CareerRig();
        game.Start();
        // The lobby is opened directly here, without the calendar's join button, so its week and
        // tour have to be set before the scene loads.
        MatchScreen.TargetWeekIndex = 0;
        MatchScreen.TargetTourUid = MatchScreen.FirstTourUid;
        game.Open(SceneEnum.MATCH);
        var lobby = game.Screen<MatchScreen>();
        string[] keys = ["Matches", "MatchPoints", "OpponentMaxOverall", "Stamina", "Rank", "Trophies", "Calendar", "Join"];
        // ToList reads the English texts at once. Left as a lazy query, they would be looked up
        // after the language change and come out German.
        var english = keys.Select(Velmora.Game.UI.Root.UiText.Get).ToList();
        var (header, cell) = (lobby.RoundPicker!.HeaderText, lobby.RoundPicker.Cells[0].LabelText);

        game.Hub.Localization.ChangeLanguage(2);
        game.Driver.Run(0.5);

        var shown = game.Driver.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        for (var i = 0; i < keys.Length; i++)
        {
            var german = Velmora.Game.UI.Root.UiText.Get(keys[i]);
            Assert.Contains(shown, text => text.Contains(german, StringComparison.Ordinal));
            // A word spelled alike in both languages would be found on screen either way, so its
            // absence is checked only where the two differ.
            if (german != english[i])
                Assert.DoesNotContain(shown, text => text.Contains(english[i], StringComparison.Ordinal));
        }

        // Header and cell texts are compared with copies taken before the change, as they are not
        // among the looked-up keys.
        Assert.NotEqual(header, lobby.RoundPicker.HeaderText);
        Assert.NotEqual(cell, lobby.RoundPicker.Cells[0].LabelText);
    }

    [Fact]
    public void TheLobbysPortraitsAreFilmedOnlyWhileTheLobbyShowsThem()
    {
        using var game = new CareerRig();
        game.Start();
        var booths = Velmora.Game.Development.Player.HomeAthletes.Ensure().Staging;
        var first = game.Screen<CareerScreen>().WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == 0).Tours[0];
        game.Driver.Click(first.ButtonJoin);
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH);
        game.Driver.Run(1);
        var lobby = game.Screen<MatchScreen>();
        game.Driver.Click(lobby.MatchActionsPanel!.JoinButton);
        game.Driver.Run(1);
        // After joining, the first round has both sides to show, so both booth cameras run.
        // Choosing the second round must stop the opponent's camera alone, and returning to the
        // first must start it again.
        Assert.Equal((true, true), (booths.PlayerBooth.Camera.Active, booths.OpponentBooth.Camera.Active));

        // A later round has no opponent to show yet.
        game.Driver.Click(lobby.RoundPicker!.Cells[1]);
        Assert.Equal((true, false), (booths.PlayerBooth.Camera.Active, booths.OpponentBooth.Camera.Active));
        game.Driver.Click(lobby.RoundPicker.Cells[0]);
        Assert.True(booths.OpponentBooth.Camera.Active);

        game.Driver.Click(lobby.RoundPicker.BackButton);
        // The wait includes the lobby's destruction, not just the scene change, because the
        // cameras are expected to be off once the lobby itself is gone.
        game.Driver.RunUntil(() => game.Current == SceneEnum.CAREER && lobby.IsDestroyed);
        Assert.Equal((false, false), (booths.PlayerBooth.Camera.Active, booths.OpponentBooth.Camera.Active));
    }

    [Fact]
    public void TheLoadingCardsShowTheStoredSidesOfTheRoundAndStayBlankWithoutOne()
    {
        using var game = new CareerRig();
        game.Start();
        // The panels go on a canvas in a scene of their own, so they can be toggled without
        // starting a match or its loading screen.
        var canvas = game.Driver.Add(new Velmora.Engine.Scenes.Scene("CARDS")).Add(new Canvas());
        var player = canvas.Add(new LoadingStatsPanel(true));
        var opponent = canvas.Add(new LoadingStatsPanel(false));
        MatchScreen.TargetTourUid = MatchScreen.FirstTourUid;
        player.Toggle(true);
        // The tour is targeted but its round has no stored sides yet, so the card must show empty
        // texts instead of failing.
        Assert.Equal(("", ""), (player.PersonalInfo, player.OverallText));

        var record = game.State.GetActiveSeasonTour(MatchScreen.FirstTourUid)!.rounds[0];
        record.opponentState = game.Hub.Data.Center.BuildOpponentState(record.opponentState);
        // Six stats of 50 give the player a total of 300, the figure the opponent's total is
        // compared with below. The tag in the surname must not reach the card.
        record.playerState = new Velmora.Game.State.Records.DataFormula.CharacterState { name = "Ada", surname = "<i>L", country = "gb", stats = new StatsState(50, 50, 50, 50, 50, 50) };
        player.Toggle(true);
        opponent.Toggle(true);

        Assert.Contains("<sprite name=\"GB\">Ada", player.PersonalInfo);
        Assert.DoesNotContain("<i>", player.PersonalInfo, StringComparison.Ordinal);
        // The name follows its flag with no blank, yet the two do not touch: the card's flags carry their own room.
        var info = player.PersonalInfoLabel;
        // The same text measured with the plain flag sprites gives the width without the card's
        // extra room. The card's label must be wider by 6 to 16.
        var touching = new Label(info.Text, info.Format) { Sprites = UiSprites.Flags };
        Assert.InRange(info.Measure(2000).X - touching.Measure(2000).X, 6, 16);
        // The opponent is built from the catalogue, so its strength is not fixed here. With a
        // total of 320, for example, the player's card must carry index 3 and the opponent's index
        // 2; at 300 or less they change places.
        var stronger = record.opponentState.stats!.GetTotal() > 300;
        Assert.Contains(stronger ? "index=3" : "index=2", player.OverallText);
        Assert.Contains(stronger ? "index=2" : "index=3", opponent.OverallText);
    }

    [Fact]
    public void ALobbyCardShowsItsPortraitOnlyWhenItsOwnDressingEndsAndTheLoadingScreenWaitsForIt()
    {
        using var game = new CareerRig();
        game.Start();
        // The source is static and shared with the hub, so it is kept here and restored in the
        // finally block even when an assertion fails.
        var hubPortraits = CharacterPortraits.Source;
        var portraits = new QueuedPortraits();
        CharacterPortraits.Source = portraits;
        try
        {
            var card = game.Driver.Add(new Velmora.Engine.Scenes.Scene("CARD")).Add(new Canvas()).Add(new PlayerPanel(false));
            var tasks = Velmora.Game.Match.Loading.LoadingScreen.Tasks;
            // Other loading tasks may already be pending, so the card's own task is checked as one
            // more than this count.
            var waiting = tasks.Pending;

            // The side still reads dressed from an earlier apply while this card's own waits its turn.
            card.ApplyCustomizationsOnAvatar([["look"]]).Forget();
            // Dressing was started without being awaited. These frames give a card that shows its
            // portrait too early the chance to do so, while the task is still held open.
            game.Driver.Run(0.5);
            Assert.False(card.PortraitShown);
            Assert.Equal(waiting + 1, tasks.Pending);
            Assert.False(tasks.CheckTask());

            // Ends the dressing. After a short run the portrait must appear and the loading tasks
            // must report that they are done.
            portraits.Turn.SetResult();
            game.Driver.Run(0.1);
            Assert.True(card.PortraitShown);
            Assert.True(tasks.CheckTask());
        }
        finally
        {
            CharacterPortraits.Source = hubPortraits;
        }
    }

    /// <summary>Portraits whose dressing ends only when the test says so, and whose sides always read dressed.</summary>
    private sealed class QueuedPortraits : ICharacterPortraits
    {
        public TaskCompletionSource Turn { get; } = new();

        public Velmora.Engine.Graphics.Camera3D Camera(bool isPlayer) => new();

        public void Watch(bool isPlayer, bool watching)
        {
        }

        /// <summary>
        /// Callers share the one task, so a single SetResult on Turn ends whatever dressing was
        /// asked for, whichever side it was.
        /// </summary>
        public Task Dress(bool isPlayer, IReadOnlyList<IReadOnlyList<string>> loadout) => Turn.Task;


        public void UpdateOpponentModel(bool rightHanded)
        {
        }
    }

    /// <summary>
    /// A drag from a point to itself with no duration acts as a tap. The point is fixed, so it has
    /// to stay on the dimmed area and clear of the highlighted control for the tutorial to advance.
    /// </summary>
    private static void TapDim(CareerRig game)
    {
        var point = new Vector2(1800, 150);
        game.Driver.Drag(point, point, 0);
    }
}
