/*
 * Boots the game into a prepared career state and hands its widgets over as a frame to picture.
 * Each entry of All names a scene and up to two callbacks: arrange changes the save, and for some
 * lobby pictures MatchScreen's static targets, before that scene loads, while then acts on the
 * screen once it has settled. Build runs them in that order through CareerLabGame.Boot. For the
 * MATCH and TROPHIES scenes Boot goes through the calendar first, so that screen already runs on
 * the arranged state.
 */
using Velmora.Desktop.Rendering;
using Velmora.Engine.Timing;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Career;

/// <summary>The calendar, the tour lobby and the season's end, each in the states a player meets them in.</summary>
internal sealed class CareerSubject(string name, SceneEnum scene, Action<GameManager>? arrange = null, Func<GameManager, Task>? then = null, double settle = 2.5) : IShotSubject
{
    /// <summary>
    /// Built once, but the callbacks run only inside Build, so listing the subjects needs no
    /// running game. An entry without its own settle waits 2.5 s after its scene comes up.
    /// </summary>
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new CareerSubject("CareerScreen", SceneEnum.CAREER, game => FinishWeeks(game, 3)),
        new CareerSubject("CareerScreenJoined", SceneEnum.CAREER, game =>
        {
            FinishWeeks(game, 3);
            // Joined after the weeks are finished, because the tour has to come from the week that
            // is active when the calendar opens.
            CareerLabGame.Join(game, game.Data.Center.GetActiveWeek().GetItems<Velmora.Game.State.Catalogue.Career.TourItem>()[0].uid);
        }),
        new CareerSubject("CareerScreenSkipPanel", SceneEnum.CAREER, game => FinishWeeks(game, 1), async game =>
        {
            WeekSeparator.Self!.ToggleSkipPanel();
            await Delay.Seconds(0.8);
        }),
        new CareerSubject("CareerOnboarding", SceneEnum.CAREER, game => Unpass(game, OnboardingEnum.CAREER, OnboardingEnum.MATCH), settle: 3),
        new CareerSubject("MatchOnboarding", SceneEnum.MATCH, game => Unpass(game, OnboardingEnum.MATCH), settle: 2),
        new CareerSubject("SeasonEndModal", SceneEnum.CAREER, game => FinishWeeks(game, 26)),
        new CareerSubject("CareerScreenGrandSlam", SceneEnum.CAREER, game => FinishWeeks(game, 23)),
        new CareerSubject("CareerScreenSecondSeason", SceneEnum.CAREER, game =>
        {
            // A first season with a won first week, then three weeks into the next: the headers show last season's gain.
            var center = game.Data.Center;
            var first = center.GetActiveWeek().GetItems<Velmora.Game.State.Catalogue.Career.TourItem>()[0];
            CareerLabGame.Join(game, first.uid);
            // Join has to come first, as it sets the activeTour this lookup relies on. The
            // trophies are booked before the season is finished and left behind, so they count for
            // the old season.
            center.State.GetActiveTour()!.trophies = first.GetTrophies();
            FinishWeeks(game, 26);
            center.BeginNewSeason();
            FinishWeeks(game, 1);
        }),
        new CareerSubject("TrophiesScreen", SceneEnum.TROPHIES, game =>
        {
            FinishWeeks(game, 5);
            CareerLabGame.Join(game, game.Data.Center.GetActiveWeek().GetItems<Velmora.Game.State.Catalogue.Career.TourItem>()[0].uid);
        }),
        new CareerSubject("TrophiesOnboarding", SceneEnum.TROPHIES, game => Unpass(game, OnboardingEnum.TROPHIES), settle: 2),
        new CareerSubject("TrophiesTooltip", SceneEnum.TROPHIES, null, async game =>
        {
            // Needs the built screen, so it runs after settling; First throws if the screen is
            // missing. The delay gives the tooltip time to show before the frame is taken.
            game.Scene.Find(SceneEnum.TROPHIES)!.Descendants().OfType<Velmora.Game.Career.Trophies.TrophiesScreen>().First().InfoButtons[0].Button.Click();
            await Delay.Seconds(0.6);
        }),
        new CareerSubject("TrophiesScreenArchived", SceneEnum.TROPHIES, game =>
        {
            FinishWeeks(game, 26);
            game.Data.Center.BeginNewSeason();
        }, async game =>
        {
            // Chosen on the drop-down, as a player would, so that it reads the season shown.
            game.Scene.Find(SceneEnum.TROPHIES)!.Descendants().OfType<Velmora.Game.Career.Trophies.TrophiesScreen>().First().SeasonSelector.SeasonDropdown.Value = 0;
            await Delay.Seconds(1);
        }),
        new CareerSubject("MatchScreenJoin", SceneEnum.MATCH, game => Lobby(game, join: false)),
        new CareerSubject("MatchScreenPlay", SceneEnum.MATCH, game =>
        {
            Lobby(game, join: true);
            var state = game.Data.Center.State;
            var boosters = game.MasterSettings.GetBoosters(false);
            // Three different stocks in one picture: several, a single one that is also marked
            // new, and none. The booster at index 2 keeps whatever the save holds.
            state.boosters![boosters[0].uid] = 3;
            state.boosters[boosters[1].uid] = 1;
            state.boosters[boosters[3].uid] = 0;
            (state.newBoosters ??= []).Add(boosters[1].uid);
            state.activeBooster = boosters[0].uid;
        }),
        new CareerSubject("MatchScreenResult", SceneEnum.MATCH, game =>
        {
            Lobby(game, join: true);
            // These targets are static and not part of the save, so they must be set before the
            // lobby loads. Round index 0 is the round Lobby has just prepared.
            MatchScreen.TargetRoundIndex = 0;
            MatchScreen.TargetResult = new MatchResult(3, 1, 4, 1);
            MatchScreen.RewardableRoundIndex = 0;
        }, settle: 0.4),
        // The way into the lobby's match: both dressed figures, their cards and a fact, held there while nothing loads.
        new CareerSubject("LoadingScreen", SceneEnum.MATCH, game => Lobby(game, join: true), HeldLoading.Show, settle: 1),
        // A lost round sends the player back to the calendar, which finishes the week with the tour marked as not won.
        new CareerSubject("CareerScreenLostTour", SceneEnum.MATCH, game =>
        {
            Lobby(game, join: true);
            MatchScreen.TargetRoundIndex = 0;
            MatchScreen.TargetResult = new MatchResult(1, 3, 0, 2);
            MatchScreen.RewardableRoundIndex = -1;
        }, settle: 4),
    ];

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var game = await CareerLabGame.Boot(context.Stage, scene, arrange, settle);
        // Boot's settling time is already over here, so a callback that starts an animation must
        // wait for it itself.
        if (then is not null)
            await then(game);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }

    private static void Unpass(GameManager game, params OnboardingEnum[] onboardings)
    {
        foreach (var onboarding in onboardings)
            game.Data.Center.State.onboarding![(int)onboarding] = 0;
    }

    /// <summary>
    /// Finishes weeks directly on the data, without playing them. This moves the active week, so a
    /// tour fetched earlier no longer belongs to it.
    /// </summary>
    private static void FinishWeeks(GameManager game, int weeks)
    {
        for (var i = 0; i < weeks; i++)
            game.Data.Center.FinishWeek();
    }

    private static void Lobby(GameManager game, bool join)
    {
        // The tour comes from the active week while the target week is fixed at index 0, so the
        // two agree only while no weeks were finished beforehand; no caller here finishes any.
        var tour = game.Data.Center.GetActiveWeek().GetItems<Velmora.Game.State.Catalogue.Career.TourItem>()[0];
        MatchScreen.TargetWeekIndex = 0;
        MatchScreen.TargetTourUid = tour.uid;
        if (join)
        {
            CareerLabGame.Join(game, tour.uid);
            // Round 0 matches the activeRound that Join resets to 0. Its opponent is built here
            // and stored back in the round's record, before the lobby reads it.
            var record = game.Data.Center.State.GetActiveTour()!.rounds[0];
            record.opponentState = game.Data.Center.BuildOpponentState(record.opponentState);
        }
    }
}
