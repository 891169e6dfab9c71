using Velmora.Driver.Tennis;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Development.Player;
using Velmora.Game.Development.Upgrades;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Training;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.FirstHour;

/// <summary>A new player's first hour, from an empty data folder, by clicks, typing and swipes alone, as the game leads them.</summary>
public sealed class FirstHourTests
{
    [Fact]
    public void A_new_player_who_wins_the_first_tour_is_led_through_every_onboarding_a_bag_an_upgrade_a_purchase_a_sponsor_and_a_training()
    {
        using var player = new NewPlayer();
        var game = player.Game;

        player.AnswerStartUp();
        Assert.Equal(("Ada", "Lind", "AT"), (game.State.name, game.State.surname, game.State.country));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], player.PlayLesson());
        player.LeaveLesson();
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.GAMEPLAY));

        // The calendar's coach leads to the first tour's Join, and the lobby's to Join and Play.
        player.FollowCoachUntil(() => game.Current == SceneEnum.MATCH);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.CAREER));
        player.FollowCoachUntil(() => game.Current is SceneEnum.LOADING or SceneEnum.GAME);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.MATCH));
        var before = (game.State.trophies, game.State.coins, game.State.gems);
        var result = player.PlayMatch(TennisSkill.Expert);
        Assert.True(result.panelPlayer.winnerPanel.Visible, $"the expert lost the first match {result.textScore.Text}");

        // Back in the lobby the round pays through the top bar and its bag lands in the first slot; then home, for the bag.
        game.Click(result.buttonFinish.Button);
        game.AwaitScreen(SceneEnum.MATCH);
        game.AwaitScreen(SceneEnum.PLAYER, limitSeconds: 20);
        var round = game.Hub.MasterSettings.GetTour(0, MatchScreen.FirstTourUid)!.GetRounds()[0];
        Assert.Equal((before.trophies + round.trophies, before.coins + round.coins, before.gems + round.gems),
            (game.State.trophies, game.State.coins, game.State.gems));
        Shows(game.Find<TopBar>().Coins, game.State.coins);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.WIN));

        // The bag: opened, sped up for free at the coach's word, claimed and opened card by card; its cards go to the wardrobe.
        var slot = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots()[0];
        Assert.Equal(OnboardingEnum.PLAYER, player.Tutorial.TutorialState);
        player.FollowCoachUntil(() => game.FindAll<SpeedUpModal>().Count > 0);
        var speedUp = player.Await<SpeedUpModal>(dialog => dialog.ButtonTutorial.Button);
        Assert.False(speedUp.ButtonGems.ActiveInTree);
        game.Click(speedUp.ButtonTutorial.Button);

        // Claim shows only once the bag is ready, a moment after the coach asks for it: the hand must find it then.
        game.RunUntil(() => player.Tutorial.ActiveStep == 4 && player.Tutorial.IsWindowReady() && slot.ButtonClaim.ActiveInTree, 5, "the claim step");
        game.Run(0.2);
        Assert.True(player.Tutorial.Hand.Visible && player.Tutorial.Hand.Target == slot.ButtonClaim, player.DescribeCoach());
        player.FollowCoachUntil(() => game.Current == SceneEnum.LOOTBAG);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.PLAYER));
        var cardsBefore = Cards(game.State);
        var cards = player.OpenBag();
        Assert.True(cards > 0 && Cards(game.State) > cardsBefore, $"{cards} cards shown, {Cards(game.State) - cardsBefore} kept");
        game.AwaitScreen(SceneEnum.PLAYER);
        Assert.True(slot.IsDestroyed || !slot.ButtonClaim.ActiveInTree);

        // The coach's tooltip points at the calendar's tab, which leads back to the tour's lobby: its second round, won, ends the
        // tour and the week.
        Assert.Equal(OnboardingEnum.PLAYERPART2, player.Tutorial.TutorialState);
        player.OpenTab(SceneEnum.CAREER, opens: SceneEnum.MATCH);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.PLAYERPART2));
        var lobby = game.Screen<MatchScreen>();
        game.RunUntil(() => game.CanClick(lobby.MatchActionsPanel!.PlayButton), 10, "Play in the lobby");
        game.Click(lobby.MatchActionsPanel!.PlayButton);
        result = player.PlayMatch(TennisSkill.Expert, seed: 8);
        Assert.True(result.panelPlayer.winnerPanel.Visible, $"the expert lost the second match {result.textScore.Text}");
        game.Click(result.buttonFinish.Button);
        game.AwaitScreen(SceneEnum.MATCH);
        game.RunUntil(() => game.Current != SceneEnum.MATCH, 20, "leaving the finished tour's lobby");
        game.AwaitScreen(game.Current);
        if (game.Current == SceneEnum.LOOTBAG)
            player.OpenBag();
        Assert.Equal(15, game.State.trophies);

        // Each screen's coach, on the first visit: the upgrade starts and later is claimed.
        player.OpenTab(SceneEnum.UPGRADES);
        player.AwaitCoach(OnboardingEnum.UPGRADES);
        player.FollowCoachUntil(() => !TutorialManager.TutorialActive);
        var upgrades = game.Screen<UpgradesScreen>();
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.UPGRADES));
        var upgrading = upgrades.UpgradeSlotsPanel!.Slots[0];
        Assert.True(upgrading.TimerClaiming.ActiveInTree && !upgrading.ButtonClaim.ActiveInTree);
        var level = Level(game, upgrading);
        player.WaitUntil(() => upgrading.ButtonClaim.ActiveInTree, hours: 24);
        game.Click(upgrading.ButtonClaim.Button);
        game.RunUntil(() => Level(game, upgrading) == level + 1, 10, "the upgraded level");

        player.OpenTab(SceneEnum.TROPHIES);
        player.AwaitCoach(OnboardingEnum.TROPHIES);
        player.FollowCoachUntil(() => !TutorialManager.TutorialActive);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.TROPHIES));

        player.OpenTab(SceneEnum.SPONSORS);
        player.AwaitCoach(OnboardingEnum.SPONSORS);
        player.FollowCoachUntil(() => !TutorialManager.TutorialActive);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.SPONSORS));
        Assert.True(game.State.sponsorContract!.IsSigned());

        // The coach signs for free and the first training is played on court.
        player.OpenTab(SceneEnum.COACHES);
        player.AwaitCoach(OnboardingEnum.COACHES);
        player.FollowCoachUntil(() => game.Current is SceneEnum.LOADING or SceneEnum.GAME);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.COACHES));
        Assert.True(game.State.coachContract!.IsSigned());
        var overall = game.State.GetOverall(game.Hub.MasterSettings);
        var training = player.PlayTraining();
        game.Click(training.buttonFinish.Button);
        game.AwaitScreen(SceneEnum.COACHES);
        game.Run(1.5);
        Assert.Single(game.State.coachContract.completedTrainings);
        Assert.True(game.State.GetOverall(game.Hub.MasterSettings) > overall, "the won training added nothing to the overall");

        // A purchase: the cheapest coin pack for gems, paid and granted as the top bar shows.
        player.OpenTab(SceneEnum.SHOP);
        game.Click(game.Find<ShopSelector>().Pages.Single(page => page.ShopPart == ShopPartsEnum.COIN_PACKS));
        game.Run(1);
        var (gems, coins) = (game.State.gems, game.State.coins);
        var pack = game.Hub.MasterSettings.GetCoinPacks()[0];
        game.Click(game.Find<CoinPacksCell>().Panels[0].BuyButton.Button.Button);
        game.Click(player.Await<PurchaseResourcesModal>(dialog => dialog.ButtonConfirm.Button).ButtonConfirm.Button);
        game.Run(1.5);
        var settings = game.Hub.MasterSettings;
        Assert.Equal((gems - pack.GetPrice(settings), coins + pack.GetReward(settings)), (game.State.gems, game.State.coins));
        Shows(game.Find<TopBar>().Gems, game.State.gems);
        Shows(game.Find<TopBar>().Coins, game.State.coins);

        Assert.All(Enum.GetValues<OnboardingEnum>(), onboarding => Assert.True(game.State.IsPassedOnboarding(onboarding), $"{onboarding}"));
    }

    [Fact]
    public void A_new_player_who_loses_the_first_match_still_gets_the_bag_and_plays_on_in_the_next_week()
    {
        using var player = new NewPlayer();
        var game = player.Game;
        player.AnswerStartUp();
        player.PlayLesson();
        player.LeaveLesson();
        player.FollowCoachUntil(() => game.Current == SceneEnum.MATCH);
        player.FollowCoachUntil(() => game.Current is SceneEnum.LOADING or SceneEnum.GAME);
        var result = player.PlayMatch(Wild);
        Assert.False(result.panelPlayer.winnerPanel.Visible, $"the wild player won {result.textScore.Text}");
        Assert.True(result.buttonRetry.ActiveInTree);

        // The lost round still places its bag and leads home to open it; the week is to be finished.
        game.Click(result.buttonFinish.Button);
        game.AwaitScreen(SceneEnum.MATCH);
        game.AwaitScreen(SceneEnum.PLAYER, limitSeconds: 20);
        Assert.True(game.State.forceFirstWeek && game.State.IsPassedOnboarding(OnboardingEnum.WIN));
        player.AwaitCoach(OnboardingEnum.PLAYER);
        player.FollowCoachUntil(() => game.FindAll<SpeedUpModal>().Count > 0);
        game.Click(player.Await<SpeedUpModal>(dialog => dialog.ButtonTutorial.Button).ButtonTutorial.Button);
        player.FollowCoachUntil(() => game.Current == SceneEnum.LOOTBAG);
        Assert.True(player.OpenBag() > 0);
        game.AwaitScreen(SceneEnum.PLAYER);

        // The calendar finishes the lost first week and opens the next, whose tours take the player in.
        player.OpenTab(SceneEnum.CAREER);
        var weeks = game.Screen<CareerScreen>().WeekSelector!;
        game.RunUntil(() => game.State.GetActiveWeekIndex(game.Hub.MasterSettings) == 1, 10, "the first week finished");
        game.Run(2);
        Assert.Empty(game.State.activeTour ?? "");
        Assert.DoesNotContain(weeks.GetActiveCells().Single(cell => cell.WeekIndex == 0).Tours, tour => game.CanClick(tour.ButtonJoin));
        game.Click(weeks.GetActiveCells().Single(cell => cell.WeekIndex == 1).Tours.First(tour => game.CanClick(tour.ButtonJoin)).ButtonJoin);
        var lobby = game.Screen<MatchScreen>();
        game.RunUntil(() => game.CanClick(lobby.MatchActionsPanel!.JoinButton), 10, "Join in the lobby");
        game.Click(lobby.MatchActionsPanel!.JoinButton);
        game.RunUntil(() => game.CanClick(lobby.MatchActionsPanel.PlayButton), 10, "Play in the lobby");
        game.Click(lobby.MatchActionsPanel.PlayButton);
        player.PlayMatch(TennisSkill.Expert);
    }

    [Fact]
    public void Quitting_at_any_onboarding_step_and_starting_again_never_strands_the_player()
    {
        using var player = new NewPlayer();
        var quitAt = new List<string>();
        var seen = new HashSet<(OnboardingEnum, int)>();
        var moments = new HashSet<string>();
        var progress = "";
        var trail = new List<string>();
        var since = 0.0;
        player.Game.Run(0.1);
        for (var frames = 0; !PlayingOn.Done(player); frames++)
        {
            var game = player.Game;
            var tutorial = GameManagerReady() ? player.Tutorial : null;
            if (tutorial is not null && TutorialManager.TutorialActive && (tutorial.IsWindowReady() || tutorial.TutorialState == OnboardingEnum.PLAYERPART2)
                && seen.Add((tutorial.TutorialState, tutorial.ActiveStep)))
            {
                quitAt.Add($"{tutorial.TutorialState} {tutorial.ActiveStep}");
                player.Restart();
                continue;
            }

            if (Moment(player) is { } moment && moments.Add(moment))
            {
                quitAt.Add(moment);
                player.Restart();
                continue;
            }

            PlayingOn.Step(player);
            game.Step();
            var now = $"{game.Current} {(TutorialManager.TutorialActive ? $"{tutorial?.TutorialState} {tutorial?.ActiveStep}" : "-")} {Passed(player)} {(GameManagerReady() ? game.State.trophies : 0)}";
            if (now != progress)
                trail.Add($"{game.Stage.Time.RealElapsed:0}: {now}");
            if (now != progress || game.Current == SceneEnum.GAME)
                (progress, since) = (now, game.Stage.Time.RealElapsed);
            Assert.True(game.Stage.Time.RealElapsed - since < 60, $"Stranded for a minute after quitting at {string.Join(", ", quitAt)}: {now}; {player.DescribeCoach()}");
            Assert.True(frames < 3600 * 60, "The first hour took more than an hour: " + string.Join("\n", trail.TakeLast(40)) + "\nquit at " + string.Join(", ", quitAt));
        }

        // Every onboarding was quit at each of its steps that waits for the player (the bag's third step is the speed-up dialog's),
        // and at the moments between them.
        var steps = new (OnboardingEnum Onboarding, int[] Steps)[]
        {
            (OnboardingEnum.GAMEPLAY, [0, 1, 2, 3, 4, 5]), (OnboardingEnum.CAREER, [0, 1, 2, 3]), (OnboardingEnum.MATCH, [0, 1, 2, 3]),
            (OnboardingEnum.PLAYER, [0, 1, 2, 4]), (OnboardingEnum.PLAYERPART2, [0]), (OnboardingEnum.UPGRADES, [0, 1]),
            (OnboardingEnum.TROPHIES, [0, 1, 2, 3, 4]), (OnboardingEnum.SPONSORS, [0, 1, 2, 3, 4]), (OnboardingEnum.COACHES, [0, 1, 2, 3, 4]),
        };
        string[] between = ["a match under way", "a training under way", "the bag opening", "the free speed-up offered"];
        Assert.Equal(steps.SelectMany(each => each.Steps.Select(step => $"{each.Onboarding} {step}")).Concat(between).Order(), quitAt.Order());
    }

    /// <summary>A moment between the onboarding steps that a player may quit at too: on court, on the bag's screen, or with the
    /// coach's free speed-up on offer.</summary>
    private static string? Moment(NewPlayer player)
    {
        var game = player.Game;
        if (!GameManagerReady())
            return null;
        if (game.Current == SceneEnum.GAME && CommonScript.i?.gameController is { tutorialActive: false, matchEnded: false } match
            && player.OnScreenFor() > 8)
            return match.Session is TrainingController ? "a training under way" : "a match under way";
        if (game.Current == SceneEnum.LOOTBAG && player.OnScreenFor() > 1.5)
            return "the bag opening";
        return game.FindAll<SpeedUpModal>(dialog => dialog.IsOpen && dialog.ButtonTutorial.ActiveInTree).Count > 0 ? "the free speed-up offered" : null;
    }

    private static bool GameManagerReady() => Velmora.Game.Shell.Hub.GameManager.Self is not null;

    private static int Passed(NewPlayer player) =>
        GameManagerReady() ? Enum.GetValues<OnboardingEnum>().Count(player.Game.State.IsPassedOnboarding) : 0;

    /// <summary>A player who swings at everything and hits it long: serves wide of the box and returns past the baseline.</summary>
    private static readonly TennisSkill Wild = TennisSkill.Novice with { Name = "wild", AimNoise = 7, DepthMargin = -3.5f, SideMargin = -1.5f };

    /// <summary>The top bar's pill ends on the balance, after its icon and font tags.</summary>
    private static void Shows(BarPill pill, int balance) =>
        Assert.EndsWith(">" + ViewHelper.FormatNumber(balance), pill.Value.Text, StringComparison.Ordinal);

    /// <summary>Every card the player holds; a locked item's count rises from below zero towards its unlock.</summary>
    private static int Cards(Velmora.Game.State.Records.DataFormula.State state) =>
        state.wardrobe!.SelectMany(types => types).SelectMany(items => items.Values).Sum(entry => entry[1]);

    private static int Level(Driver.Sittings.Sitting game, UpgradeSlot slot) =>
        game.State.Entry(slot.ActiveEquipCategory, slot.ActiveEquipType, slot.ActiveEquip!.uid)![0];
}
