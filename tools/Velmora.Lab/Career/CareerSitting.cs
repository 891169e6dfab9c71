using Velmora.Driver.Tennis;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Development.Equipment;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Development.Upgrades;
using Velmora.Game.Match.Flow;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Coaches;
using Velmora.Game.Shop.Sponsors;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Lab.Monkey;

namespace Velmora.Lab.Career;

/// <summary>
/// One sitting of a player who never pays, through the game's own screens: on the home screen it claims the bag that has
/// opened and starts the next; on the upgrades screen it claims finished upgrades, wears better gear and starts every upgrade
/// its cards and coins allow; it signs the best sponsor its trophies open and a coach its coins pay for, and claims the
/// sponsor's rewards; then it joins the week's best tour it may enter and plays its rounds while its condition lasts.
/// </summary>
internal sealed class CareerSitting(MonkeyGame game, TennisSkill skill, Random random, SittingRecord record, TimeSpan length, TextWriter? trace)
{

    /// <summary>The longest a match may run, in game seconds, before it counts as stalled.</summary>
    private const double MatchLimit = 1200;

    private const int MatchFramesPerSecond = 30;

    private readonly CareerHands hands = new(game.Driver) { Trace = trace };
    private readonly DateTimeOffset start = game.Driver.WallClock.GetUtcNow();

    private static DataFormula.State State => CareerHands.Hub.Data.Center.State;

    private static MasterSettings Settings => CareerHands.Hub.MasterSettings;

    private bool TimeUp => game.Driver.WallClock.GetUtcNow() - start > length;

    /// <summary>The week, counted over the seasons from 0, at which the run ends; none for no end but the seasons'.</summary>
    public int? LastWeek { get; init; }

    private bool WeeksDone => LastWeek is { } last && (State.activeSeason * Settings.GetSeasonWeeks().Count) + State.GetActiveWeekIndex(Settings) >= last;

    public void Play()
    {
        hands.Until(() => Velmora.Game.Shell.Hub.GameManager.Self?.Data.InitDone == true && CareerHands.Current == SceneEnum.PLAYER, "on the home screen", 120);
        game.Driver.Run(1.5);

        // The lab's player has sound and music off, as its settings allow: unheard sound is still mixed on a stage without a
        // device, and that mixing would cost more than the rest of a match.
        var preference = CareerHands.Hub.Data.Center.Preference;
        if (preference.sounds || preference.music)
        {
            (preference.sounds, preference.music) = (false, false);
            CareerHands.Hub.Data.SavePreference(synchronize: false);
            CareerHands.Hub.Audio.UpdateMusicStatus(false);
        }

        record.Open(State, Settings);
        try
        {
            Bags();
            Upgrades();
            Sponsor();
            Coach();
            while (!TimeUp && !WeeksDone && PlayTour())
            {
                Bags();
                Upgrades();
            }

            Bags();
            Upgrades();
            Sponsor();
        }
        finally
        {
            record.Bags = hands.Bags;
            record.Close(State, Settings);
        }
    }

    /// <summary>Claims the bag whose opening has ended and starts opening the next one, from the home screen's slots.</summary>
    private void Bags()
    {
        for (var pass = 0; pass < 6; pass++)
        {
            hands.Tab(SceneEnum.PLAYER);
            var slots = hands.Find<PlayerScreen>()?.LootbagSlotsPanel?.GetListOfSlots() ?? [];
            if (slots.FirstOrDefault(slot => CareerHands.Clickable(slot.ButtonClaim.Button)) is { } ready)
            {
                hands.Step("claims a bag");
                hands.Click(ready.ButtonClaim.Button);
                hands.Until(() => CareerHands.Current == SceneEnum.LOOTBAG, "on the opening screen");
                game.Driver.Run(1);
                hands.OpenBag(hands.Find<LootbagScreen>()!);
                continue;
            }

            if (State.GetClaimingLootbagSlot() is null && slots.FirstOrDefault(slot => CareerHands.Clickable(slot.ButtonOpen.Button)) is { } waiting)
            {
                hands.Step("starts opening a bag");
                hands.Click(waiting.ButtonOpen.Button);
                record.BagsStarted++;
            }

            return;
        }
    }

    /// <summary>Claims finished upgrades, then for each item it owns: wears it when it is better than what is worn, and starts its
    /// next step when cards, coins and a slot allow, best-worn items first.</summary>
    private void Upgrades()
    {
        if (CareerEconomy.ClaimableUpgrades(State) > 0)
        {
            hands.Go(SceneEnum.UPGRADES);
            foreach (var slot in hands.Find<UpgradesScreen>()?.UpgradeSlotsPanel?.Slots ?? [])
            {
                if (CareerHands.Clickable(slot.ButtonClaim.Button))
                {
                    hands.Click(slot.ButtonClaim.Button);
                    record.UpgradesClaimed++;
                    game.Driver.Run(1.5);
                }
            }
        }

        foreach (var (item, wear, upgrade) in CareerEconomy.Plan(State, Settings))
        {
            if (wear == false && !upgrade)
                continue;
            hands.Step($"{(wear ? "wears " : "")}{(upgrade ? "upgrades " : "")}{item.uid}");
            EquipTargets.Upgrades.SetTarget(item.category, item.TypeIndex, item.uid);
            if (CareerHands.Current == SceneEnum.UPGRADES)
                hands.Go(SceneEnum.PLAYER);
            hands.Go(SceneEnum.UPGRADES);
            var screen = hands.Find<UpgradesScreen>();
            if (screen?.ActiveCustomization?.uid != item.uid)
                throw new CareerStuck($"the upgrades screen did not open on {item.uid}");
            if (wear && screen.UpgradeSelector?.Header is UpgradeHeader header && CareerHands.Clickable(header.ButtonEquip.Button))
            {
                hands.Click(header.ButtonEquip.Button);
                record.Equipped++;
                game.Driver.Run(0.6);
            }

            if (upgrade && CareerEconomy.CanUpgrade(State, Settings, item))
            {
                hands.Click(() => screen.UpgradeStatsPanel?.ButtonUpgrade.Button, "the upgrade button");
                record.UpgradesStarted++;
                game.Driver.Run(0.6);
            }
        }
    }

    /// <summary>Signs the sponsor with the highest requirement that the trophies open, when none is signed; claims what it has paid.</summary>
    private void Sponsor()
    {
        var contract = State.sponsorContract;
        var signed = contract?.IsSigned() == true;
        var best = Settings.GetSponsors().Where(s => s.requirement <= State.trophies).MaxBy(s => s.requirement);
        if (best is null)
            return;
        hands.Go(SceneEnum.SPONSORS);
        var screen = hands.Find<SponsorsScreen>()!;
        if (!signed)
        {
            for (var step = 0; step < Settings.GetSponsors().Count && screen.ActiveSponsor != best; step++)
            {
                hands.Click(() => screen.SponsorSelector?.ArrowRight, "the sponsors' arrow");
                game.Driver.Run(1.2);
            }

            if (screen.ActiveSponsor == best && CareerHands.Clickable(screen.RewardSelector?.Footer.ButtonSignUp.Button))
            {
                hands.Click(screen.RewardSelector!.Footer.ButtonSignUp.Button);
                record.Signed.Add("sponsor");
                game.Driver.Run(1);
            }
        }

        foreach (var cell in game.Driver.FindAll<SponsorRewardCell>(cell => CareerHands.Clickable(cell.ButtonClaim.Button)))
        {
            hands.Click(cell.ButtonClaim.Button);
            record.SponsorRewards++;
            game.Driver.Run(0.8);
        }
    }

    /// <summary>Signs the best coach its coins pay for with half of them, when none is signed.</summary>
    private void Coach()
    {
        if (State.coachContract?.IsSigned() == true)
            return;
        var coaches = Settings.GetCoaches();
        var best = coaches.Where(c => c.currency == CurrencyEnum.COIN && c.cost <= State.coins / 2).MaxBy(c => c.cost);
        if (best is null)
            return;
        hands.Go(SceneEnum.COACHES);
        var screen = hands.Find<CoachesScreen>()!;
        for (var step = 0; step < coaches.Count && screen.ActiveCoach != best; step++)
        {
            hands.Click(() => screen.CoachSelector?.ArrowRight, "the coaches' arrow");
            game.Driver.Run(1.2);
        }

        var footer = screen.CoachSelector?.Footer;
        var button = best.cost == 0 ? footer?.ButtonFreeSignUp.Button : footer?.ButtonSignUp.Button;
        if (screen.ActiveCoach == best && CareerHands.Clickable(button))
        {
            hands.Click(button);
            record.Signed.Add("coach");
            game.Driver.Run(1);
        }
    }

    /// <summary>Joins or enters the week's best open tour and plays its rounds; false when condition or the sitting ran out.</summary>
    private bool PlayTour()
    {
        hands.Tab(SceneEnum.CAREER);
        hands.Until(() => !CareerScreen.WeekFinishPending, "done finishing the week");
        if (hands.Find<SeasonEndModal>() is { } end)
        {
            record.SeasonEnds.Add((State.activeSeason, State.rank + 1, State.trophies, State.GetOverall(Settings)));
            hands.Click(() => end.BeginButton.Button, "the new season's button");
            hands.Until(() => end.IsDestroyed || !end.ActiveInTree, "the new season begun");
            record.SeasonsBegun++;
            game.Driver.Run(1.5);
        }

        var week = State.GetActiveWeekIndex(Settings);
        var cell = BestTour(week);
        hands.Step($"week {week + 1}: {cell?.Tour?.label}");
        if (cell?.Tour is not { } tour)
            throw new CareerStuck($"week {week + 1} offers no tour to join or enter");
        if (State.condition < tour.costEntry)
            return false;
        hands.Click(CareerHands.Clickable(cell.ButtonJoin.Button) ? cell.ButtonJoin.Button : cell.ButtonEnter.Button);
        hands.Until(() => CareerHands.Current == SceneEnum.MATCH && hands.Find<MatchScreen>()?.MatchActionsPanel is not null, "in the lobby");
        game.Driver.Run(1);

        while (CareerHands.Current == SceneEnum.MATCH)
        {
            var lobby = hands.Find<MatchScreen>();
            if (lobby?.MatchActionsPanel is not { } actions || lobby.IsSettling)
            {
                game.Driver.Run(0.3);
                continue;
            }

            if (actions.ShowsJoin)
            {
                hands.Click(actions.JoinButton.Button);
                continue;
            }

            if (!actions.ShowsPlay)
            {
                game.Driver.Run(0.3);
                continue;
            }

            if (State.condition < MatchScreen.MatchCost || TimeUp)
                return false;
            PlayMatch(tour, actions);
        }

        return true;
    }

    /// <summary>The driven player on the game's own court, and Finish on the result.</summary>
    private (bool Won, string Score) PlayOnCourt(TourItem tour)
    {
        var match = CommonScript.i!.gameController!;
        var scene = (CoreGameScene)match.OwningScene!;
        var player = scene.Add(new TennisPlayer(match, () => scene.Camera, skill, new Random(random.Next())));
        var played = 0.0;
        game.Driver.FramesPerSecond = MatchFramesPerSecond;
        while (!match.matchEnded)
        {
            if (match.intro && CareerHands.Clickable(match.btnSkip.Button))
                game.Driver.Click(match.btnSkip.Button);
            game.Driver.Run(0.5);
            played += 0.5;
            if (played > MatchLimit)
                throw new CareerStuck($"a match of {tour.label} did not end in {MatchLimit} s at {match.score[0]}-{match.score[1]}");
        }

        game.Driver.FramesPerSecond = 60;
        player.Destroy();
        hands.Until(() => CareerHands.Clickable(hands.Finish()), "the result's Finish", 30);
        hands.ClickUntil(hands.Finish, () => CareerHands.Current is SceneEnum.MATCH or SceneEnum.CAREER or SceneEnum.LOOTBAG, "the result's Finish");
        return (CareerHands.Hub.Cache.Center.GameConfig?.won ?? false, $"{match.score[0]}-{match.score[1]} in {played} s");
    }

    /// <summary>The open tour of the week that pays best: the strongest field among those it may join, or the one it is in.</summary>
    private TourCell? BestTour(int week)
    {
        hands.Until(() => hands.Find<CareerScreen>()?.WeekSelector is not null, "the calendar built");
        hands.Until(() => Cells(week).Any(c => CareerHands.Clickable(c.ButtonJoin.Button) || CareerHands.Clickable(c.ButtonEnter.Button)),
            $"a tour of week {week + 1} open", 10);
        var open = Cells(week).Where(c => CareerHands.Clickable(c.ButtonJoin.Button) || CareerHands.Clickable(c.ButtonEnter.Button)).ToList();
        return open.FirstOrDefault(c => c.Tour!.uid == State.activeTour) ?? open.MaxBy(c => (c.Tour!.maxBotOverall, c.Tour.requirementOverall));
    }

    private IEnumerable<TourCell> Cells(int week) =>
        hands.Find<CareerScreen>()?.WeekSelector?.GetActiveCells().Where(c => c.WeekIndex == week).SelectMany(c => c.Tours)
            .Where(c => c.Tour is not null) ?? [];

    /// <summary>Play, the match by the driven tennis player, and Finish on the result: the lobby books and pays it.</summary>
    private void PlayMatch(TourItem tour, MatchActionsPanel actions)
    {
        var round = State.activeRound;
        static bool OnCourt() => CommonScript.i?.gameController is { OwningScene: CoreGameScene };

        hands.ClickUntil(() => actions.PlayButton.Button, OnCourt, $"Play in the lobby of {tour.label}");
        var (won, score) = PlayOnCourt(tour);
        hands.Step($"{tour.label} round {round + 1}: {score}");
        hands.Until(() => CareerHands.Current is SceneEnum.MATCH or SceneEnum.CAREER or SceneEnum.LOOTBAG, "back from the match");
        record.Match(tour, round, won);
    }
}
