using System.Diagnostics;
using Velmora.Desktop.Rendering;
using Velmora.Driver;
using Velmora.Driver.Development;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Match.Hud;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Root;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Bench;

/// <summary>
/// The changes a player makes, played on one booted game and drawn as the program draws them: every bottom-bar tab, the bag
/// opening, the way from the lobby into a match and back; then saves of a tenth-season career, each on a frame of its own.
/// </summary>
/// <remarks>A change's figure is its longest single frame, from the tap until its screen has been shown for a while.</remarks>
internal sealed class ChangesBench(HeadlessHost host, OffscreenScreen output, ShotFrame frame)
{
    /// <summary>How long a new screen is watched after it became current: screens fade in and fill some parts late.</summary>
    private const double SettleSeconds = 1.5;

    private const int Saves = 60;

    private readonly List<(string Name, double WorstMs)> changes = [];

    public IReadOnlyList<(string Name, double WorstMs)> Changes => changes;

    public static ChangesBench Boot(HeadlessHost host, OffscreenScreen screen)
    {
        var context = screen.ContextFor(host.Stage, 0);
        var bench = new ChangesBench(host, screen, new ShotFrame(new WidgetLayer(host.Stage.Widgets), context.World));
        var booting = ReturningGame.Boot(host.Stage, state => state.lootbagSlots![0] = new DataFormula.LootbagSlotState("2okOgDI5NV", 0) { claimable = true });
        bench.Until(() => booting.IsCompleted, 60, "the home screen");
        booting.GetAwaiter().GetResult();
        bench.For(3);
        return bench;
    }

    private static GameManager Hub => GameManager.Self!;

    /// <summary>Every tab in turn from the home screen, and home again.</summary>
    public void Tabs()
    {
        foreach (var scene in (ReadOnlySpan<SceneEnum>)[SceneEnum.UPGRADES, SceneEnum.COACHES, SceneEnum.SPONSORS, SceneEnum.TROPHIES, SceneEnum.CAREER, SceneEnum.SHOP, SceneEnum.PLAYER])
        {
            var bar = ViewController.Current!.BottomBar!;
            Time($"tab {scene}", () => bar.SelectTab(BottomBar.GetTabIndex(scene)), () => Hub.Scene.GetCurrentScene() == scene);
        }
    }

    /// <summary>The claimable bag from the home screen: its screen, every card, and home again.</summary>
    public void BagOpening()
    {
        Time("bag screen", () =>
        {
            LootbagTargets.ParentScene = SceneEnum.PLAYER;
            LootbagTargets.TargetLootbagUid = "2okOgDI5NV";
            Hub.Scene.LoadScene(SceneEnum.LOOTBAG);
        }, () => Hub.Scene.GetCurrentScene() == SceneEnum.LOOTBAG);
        var worst = 0.0;
        var screen = Hub.Scene.Find(SceneEnum.LOOTBAG)!.Descendants().OfType<LootbagScreen>().First();
        for (var tap = 0; tap < 40 && !screen.FinishedOpening; tap++)
        {
            screen.Tap();
            worst = Math.Max(worst, For(tap == 0 ? 0.9 : 0.35));
        }

        worst = Math.Max(worst, For(0.5));
        screen.Continue();
        worst = Math.Max(worst, Until(() => Hub.Scene.GetCurrentScene() == SceneEnum.PLAYER, 10, "home after the bag"));
        changes.Add(("bag cards and home", Math.Max(worst, For(SettleSeconds))));
    }

    /// <summary>From the home screen to the calendar and the booked tour's lobby, into the match through the loading screen,
    /// and back to the lobby with the result.</summary>
    public void Match()
    {
        var center = Hub.Data.Center;
        var tour = center.GetActiveWeek().GetItems<TourItem>()[0];
        var state = center.State;
        state.activeTour = tour.uid;
        state.activeRound = 0;
        state.GetActiveSeasonTour(tour.uid)!.joined = true;
        var round = state.GetActiveTour()!.rounds[0];
        round.opponentState = center.BuildOpponentState(round.opponentState);
        Game.Career.Lobby.MatchScreen.TargetWeekIndex = 0;
        Game.Career.Lobby.MatchScreen.TargetTourUid = tour.uid;

        Time("home to calendar", () => ViewController.Current!.BottomBar!.SelectTab(BottomBar.GetTabIndex(SceneEnum.CAREER)), () => Hub.Scene.GetCurrentScene() == SceneEnum.CAREER);
        Time("calendar to lobby", () => Hub.Scene.LoadScene(SceneEnum.MATCH), () => Hub.Scene.GetCurrentScene() == SceneEnum.MATCH);
        Time("lobby to match", () =>
        {
            Hub.BuildNewGame(round.opponentState!, 0, tour, 0);
            Hub.LoadGame();
        }, () => host.Stage.Root.Descendants().OfType<GameScreen>().Any());
        Time("match to lobby", () =>
        {
            Hub.Cache.Center.GameConfig!.SetOutput(true, tour.matchPoints, 0, 0, 0);
            Hub.FinishGame();
        }, () => Hub.Scene.GetCurrentScene() == SceneEnum.MATCH && !Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING), limitSeconds: 30);
    }

    /// <summary>The game's own save of this state, each on its own frame: the frame's step is what the player waits for.</summary>
    /// <returns>The median and the slowest frame that saved, and the frame without a save for comparison.</returns>
    public (double MedianMs, double WorstMs, double PlainMs) TimeSaves(DataFormula.State tenthSeason)
    {
        Hub.Data.Center.SetState(tenthSeason);
        var saving = new List<double>(Saves);
        var plain = new List<double>(Saves);
        for (var i = 0; i < Saves; i++)
        {
            plain.Add(Step(save: false));
            saving.Add(Step(save: true));
            output.Draw(frame);
        }

        return (Median(saving), saving.Max(), Median(plain));
    }

    private double Step(bool save)
    {
        var start = Stopwatch.GetTimestamp();
        if (save)
            Hub.Data.SaveState(synchronize: false);
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Time(string name, Action act, Func<bool> arrived, double limitSeconds = 20)
    {
        var start = Stopwatch.GetTimestamp();
        act();
        host.Step();
        output.Draw(frame);
        var worst = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        worst = Math.Max(worst, Until(arrived, limitSeconds, name));
        worst = Math.Max(worst, For(SettleSeconds));
        changes.Add((name, worst));
    }

    /// <summary>Frames until the condition holds; the longest of them.</summary>
    private double Until(Func<bool> condition, double limitSeconds, string awaited)
    {
        var worst = 0.0;
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > limitSeconds * host.FramesPerSecond)
                throw new DriverException($"Waited {limitSeconds} s for {awaited}.");
            worst = Math.Max(worst, BenchCommand.Frame(host, output, frame).TotalMs);
        }

        return worst;
    }

    /// <summary>Frames for so long; the longest of them.</summary>
    private double For(double seconds)
    {
        var worst = 0.0;
        for (var i = 0; i < seconds * host.FramesPerSecond; i++)
            worst = Math.Max(worst, BenchCommand.Frame(host, output, frame).TotalMs);
        return worst;
    }

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
