using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.FirstHour;

/// <summary>A new player who, wherever the game stands, does the one thing the screen asks for next: the start-up questions, the
/// lesson, the coach's words and buttons, the free speed-up, a bag to open, a match or training to play and finish, and, with no
/// coach about, the screen of the next onboarding or the tour still to be won. From any point, following it must lead on.</summary>
internal static class PlayingOn
{
    /// <summary>The trophies of the first tour won, which the first sponsor asks for.</summary>
    private const int SponsorTrophies = 15;

    private const double SettleSeconds = 1;

    /// <summary>The onboardings a player meets on their own screens, in the order this player visits them.</summary>
    private static readonly (OnboardingEnum Onboarding, SceneEnum Screen)[] Visits =
    [
        (OnboardingEnum.UPGRADES, SceneEnum.UPGRADES), (OnboardingEnum.TROPHIES, SceneEnum.TROPHIES),
        (OnboardingEnum.SPONSORS, SceneEnum.SPONSORS), (OnboardingEnum.COACHES, SceneEnum.COACHES),
    ];

    /// <summary>Whether everything the first hour leads through is behind the player.</summary>
    public static bool Done(NewPlayer player) =>
        player.Game.Current is not (SceneEnum.SPLASH or SceneEnum.PERSISTENT or SceneEnum.BRAND or SceneEnum.LOADING or SceneEnum.GAME)
        && Enum.GetValues<OnboardingEnum>().All(player.Game.State.IsPassedOnboarding);

    /// <summary>Does the next thing, if the screen offers one now.</summary>
    /// <returns>Whether it did something.</returns>
    public static bool Step(NewPlayer player)
    {
        var game = player.Game;
        if (GameManager() is null)
            return false;
        if (TopDialog(game) is { } dialog)
            return Answer(player, dialog);
        if (game.Current == SceneEnum.GAME)
            return Play(player);
        if (game.Current == SceneEnum.LOOTBAG)
            return game.FindAll<LootbagScreen>(screen => screen.IsBuilt && !screen.IsDestroyed) is [var bag, ..] && player.BagStep(bag);

        if (TutorialManager.TutorialActive)
            return player.FollowCoach();
        return GoOn(player);
    }

    private static Velmora.Game.Shell.Hub.GameManager? GameManager() => Velmora.Game.Shell.Hub.GameManager.Self;

    private static Velmora.Game.UI.Dialogs.ModalController? TopDialog(Driver.Sittings.Sitting game) =>
        game.FindAll<Velmora.Game.UI.Dialogs.ModalController>(dialog => dialog.IsOpen && !dialog.IsDestroyed && dialog.Scale.X >= 1) is [.., var last]
            ? last
            : null;

    private static bool Answer(NewPlayer player, Velmora.Game.UI.Dialogs.ModalController dialog)
    {
        var game = player.Game;
        var press = dialog switch
        {
            GDPRModal consent => consent.AcceptButton.Button,
            LanguageSelectorModal language => language.ConfirmButton.Button,
            ProfileModal => null,
            SpeedUpModal speedUp when speedUp.ButtonTutorial.ActiveInTree => speedUp.ButtonTutorial.Button,
            OnboardingResultModal lesson => lesson.Finish,
            ResultMatchModal result => result.buttonFinish.Button,
            ResultTrainingModal result => result.buttonFinish.Button,
            _ => null,
        };
        if (dialog is ProfileModal profile && profile.InputName.GetValue().Length == 0)
        {
            player.FillProfile(profile);
            return true;
        }

        if (press is null || !game.CanClick(press))
            return false;
        game.Click(press);
        return true;
    }

    /// <summary>On court: the lesson's own steps, or a player added once to play the match or training to its end.</summary>
    private static bool Play(NewPlayer player)
    {
        var game = player.Game;
        if (CommonScript.i?.gameController is not { Session: not null } match || match.matchEnded)
            return false;
        if (player.PlayingIn != match)
        {
            player.TakeTheCourt(match);
            return true;
        }

        return match.tutorialActive && player.LessonStep(match);
    }

    /// <summary>No coach and no dialog: the screen of the next onboarding, or the tour; as a player does, only once the screen
    /// has been up a moment, and so its own coach has had the time to begin.</summary>
    private static bool GoOn(NewPlayer player)
    {
        var game = player.Game;
        if (player.OnScreenFor() < SettleSeconds)
            return false;
        var state = game.State;
        if (!Velmora.Game.UI.Bars.BottomBar.Interactable && game.Current is not (SceneEnum.CAREER or SceneEnum.MATCH))
            return false;
        if (!state.IsPassedOnboarding(OnboardingEnum.PLAYERPART2) || (state.trophies < SponsorTrophies && !state.IsPassedOnboarding(OnboardingEnum.SPONSORS)))
            return PlayTour(player);
        // A bag left ready in its slot, as one whose opening was quit: home, and claim it.
        if (state.lootbagSlots?.Any(slot => slot.claimable) == true)
        {
            if (game.Current != SceneEnum.PLAYER)
                return player.TapTab(SceneEnum.PLAYER);
            var claim = game.FindAll<LootbagSlot>().Select(slot => slot.ButtonClaim.Button).FirstOrDefault(game.CanClick);
            if (claim is null)
                return false;
            game.Click(claim);
            return true;
        }

        foreach (var (onboarding, screen) in Visits)
        {
            if (!state.IsPassedOnboarding(onboarding))
            {
                return game.Current != screen && player.TapTab(screen);
            }
        }

        return false;
    }

    /// <summary>Into the tour: Join or Enter on the calendar, Join or Play in the lobby, or the calendar's tab from elsewhere.</summary>
    private static bool PlayTour(NewPlayer player)
    {
        var game = player.Game;
        switch (game.Current)
        {
            case SceneEnum.MATCH when game.FindAll<MatchScreen>(screen => screen.IsBuilt && !screen.IsDestroyed) is [var lobby, ..]
                && lobby.MatchActionsPanel is { } actions:
                foreach (var button in new[] { actions.JoinButton.Button, actions.PlayButton.Button })
                {
                    if (game.CanClick(button))
                    {
                        game.Click(button);
                        return true;
                    }
                }

                return false;
            case SceneEnum.CAREER when game.FindAll<CareerScreen>(screen => screen.IsBuilt && !screen.IsDestroyed) is [var calendar, ..]:
                var active = game.State.GetActiveWeekIndex(game.Hub.MasterSettings);
                var week = calendar.WeekSelector?.GetActiveCells().FirstOrDefault(cell => cell.WeekIndex == active);
                var door = week?.Tours.SelectMany(tour => new[] { tour.ButtonEnter.Button, tour.ButtonJoin.Button }).FirstOrDefault(game.CanClick);
                if (door is null)
                    return false;
                game.Click(door);
                return true;
            case SceneEnum.PLAYER or SceneEnum.SHOP or SceneEnum.UPGRADES or SceneEnum.COACHES or SceneEnum.SPONSORS or SceneEnum.TROPHIES:
                return player.TapTab(SceneEnum.CAREER);
            default:
                return false;
        }
    }
}
