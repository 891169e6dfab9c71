using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Velmora.Driver;
using Velmora.Driver.Tennis;
using Velmora.Engine.Input;
using Velmora.Engine.Storage;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Saving;
using Velmora.Services.Cloud;

namespace Velmora.Lab.Monkey;

/// <summary>What the monkey can do next.</summary>
public enum MonkeyAction
{
    Click,
    DoubleClick,
    Drag,
    Swipe,
    Wheel,
    Type,
    Escape,
    Wait,
    ClockJump,
    Restart,
}

/// <summary>Plays the real game from its data folder by random input, and checks after every action that nothing broke.</summary>
/// <remarks>
/// Each action is one a player could take at that moment: a click on what is there to click, a drag or swipe (also on court),
/// the wheel, typing into the focused field, Escape, time passing, the wall clock moving on, or closing and starting again.
/// On court a pilot plays most matches' points with the pointer as a player would, so that matches end; the monkey's own
/// input goes on between its swipes, and the games played to their result are counted. After each action: nothing logged an error or threw, no balance is below zero, and the
/// game can still be played on: something takes a click, or time moves it on to where something does. Each closing checks
/// that the save reads back whole and holds what the game had.
/// </remarks>
public sealed class Monkey
{
    /// <summary>How long the game may show nothing to click before it counts as stuck: the longest loading plus a match's intro.</summary>
    public const double StallSeconds = 60;

    private static readonly string[] Typed = ["Ada", "Lind", "Zoë", "Ёжик", "<b>x</b>", "   ", "1234567890123456789012345", "\u00e9\u0301", "{0}"];

    private readonly string folder;
    private readonly int seed;
    private readonly Random random;
    private readonly List<(Widget Widget, Vector2 At, int Weight)> targets = [];
    private MonkeyGame game;
    private CoreGameScene? court;
    private bool courtEnded;
    private int action;

    /// <param name="returning">Start from a player past start-up and the onboardings, to reach the menus sooner.</param>
    public Monkey(string folder, int seed, bool returning = false)
    {
        if (returning)
            MonkeyGame.PrepareReturningPlayer(folder);
        this.folder = folder;
        this.seed = seed;
        random = new Random(seed);
        Report = new MonkeyReport { Seed = seed };
        game = new MonkeyGame(folder, seed);
    }

    public MonkeyReport Report { get; }

    /// <summary>Where to keep a picture of each stall, if anywhere.</summary>
    public string? StallPictures { get; init; }

    private UiDriver Driver => game.Driver;

    /// <summary>Takes so many actions, then closes the game and reads its save back.</summary>
    public MonkeyReport Run(int actions, TextWriter? progress = null)
    {
        var clock = Stopwatch.StartNew();
        for (action = 1; action <= actions; action++)
        {
            var kind = Pick();
            Report.Count(kind);
            try
            {
                Take(kind);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Report.Error(action, Screen, $"{kind} threw {exception}");
                Restart();
            }

            Check();
            if (progress is not null && action % 1000 == 0)
                progress.WriteLine($"seed {seed}: {action} actions, {Report.Errors} errors, {Report.Stalls} stalls, on {Screen}");
        }

        Report.Actions = actions;
        Close();
        Report.Seconds = clock.Elapsed.TotalSeconds;
        return Report;
    }

    private static string Screen => MonkeyGame.Screen.ToString();

    private static bool OnCourt => MonkeyGame.Screen is SceneEnum.GAME;

    /// <summary>Gives most matches a pilot, so that they end; a match without one shows whether random input alone gets out.</summary>
    private void Pilot()
    {
        if (!OnCourt || Driver.Stage.Root.Descendants().OfType<CoreGameScene>().FirstOrDefault() is not { } scene || scene == court)
            return;
        court = scene;
        courtEnded = false;
        if (random.Next(5) > 0)
            scene.Add(new TennisPlayer(scene.Controller, () => scene.Camera, TennisSkill.All[random.Next(TennisSkill.All.Count)], new Random(random.Next())));
    }

    private MonkeyAction Pick()
    {
        Pilot();
        Targets.Collect(Driver.Stage, targets);
        var focused = Driver.Stage.Widgets.Focused is TextField;
        var roll = random.Next(1000);
        return roll switch
        {
            < 1 => MonkeyAction.Restart,
            < 6 => MonkeyAction.ClockJump,
            < 20 => MonkeyAction.Escape,
            < 40 => MonkeyAction.Wheel,
            < 60 => MonkeyAction.DoubleClick,
            < 100 when focused => MonkeyAction.Type,
            < 160 => MonkeyAction.Drag,
            < 260 => MonkeyAction.Wait,
            // On court a player mostly swipes; elsewhere mostly clicks.
            < 700 when OnCourt => MonkeyAction.Swipe,
            < 330 => MonkeyAction.Swipe,
            _ when targets.Count == 0 => MonkeyAction.Wait,
            _ => MonkeyAction.Click,
        };
    }

    private void Take(MonkeyAction kind)
    {
        var window = Driver.Stage.Widgets.CanvasSize;
        switch (kind)
        {
            case MonkeyAction.Click when targets.Count > 0:
                Click(Weighted().At);
                break;
            case MonkeyAction.DoubleClick when targets.Count > 0:
                var twice = Weighted().At;
                Click(twice);
                Click(twice);
                break;
            case MonkeyAction.Drag:
                Driver.Drag(Anywhere(window), Anywhere(window), 0.1 + (random.NextDouble() * 0.6));
                break;
            case MonkeyAction.Swipe:
                // From the near half of the screen upwards, as a shot is played; at times anywhere at all.
                var from = new Vector2(window.X * Between(0.2f, 0.8f), window.Y * Between(0.05f, 0.5f));
                var to = random.Next(4) == 0 ? Anywhere(window) : from + new Vector2(window.X * Between(-0.3f, 0.3f), window.Y * Between(0.2f, 0.6f));
                Driver.Swipe(from, to);
                break;
            case MonkeyAction.Wheel:
                Driver.Wheel(Anywhere(window), new Vector2(0, Between(-4, 4)));
                break;
            case MonkeyAction.Type:
                Driver.Type(Typed[random.Next(Typed.Length)]);
                if (random.Next(3) == 0)
                    Driver.Key(random.Next(2) == 0 ? Key.Enter : Key.Backspace);
                break;
            case MonkeyAction.Escape:
                Driver.Key(Key.Escape);
                break;
            case MonkeyAction.ClockJump:
                // Time away from the game: minutes to a day, so that countdowns end between sittings.
                Driver.WallClock.Advance(TimeSpan.FromMinutes(Math.Pow(1440, random.NextDouble())));
                Driver.Step();
                break;
            case MonkeyAction.Restart:
                Restart();
                break;
            default:
                Wait();
                break;
        }
    }

    /// <summary>Mostly a few frames, at times seconds, now and then a whole minute.</summary>
    private void Wait()
    {
        var roll = random.NextDouble();
        var seconds = roll < 0.6 ? random.Next(1, 10) / 60.0 : roll < 0.95 ? Between(0.2f, 5) : Between(5, 60);
        Driver.Run(seconds);
    }

    private void Click(Vector2 at)
    {
        Post(InputKind.PointerMoved, at);
        Post(InputKind.PointerPressed, at);
        Driver.Step();
        Post(InputKind.PointerReleased, at);
        Driver.Step();
    }

    private void Post(InputKind kind, Vector2 canvasPoint) =>
        Driver.Stage.Input.Post(new InputEvent(kind, Driver.Stage.Widgets.CanvasToWindow(canvasPoint)));

    private (Widget Widget, Vector2 At, int Weight) Weighted()
    {
        var total = 0;
        foreach (var target in targets)
            total += target.Weight;
        var pick = random.Next(total);
        foreach (var target in targets)
        {
            if ((pick -= target.Weight) < 0)
                return target;
        }

        return targets[^1];
    }

    private Vector2 Anywhere(Vector2 window) => new(window.X * (float)random.NextDouble(), window.Y * (float)random.NextDouble());

    private float Between(float low, float high) => low + ((high - low) * (float)random.NextDouble());

    private void Check()
    {
        Report.Visit(Screen);
        if (OnCourt && court is { } played && !courtEnded && PlayedToItsResult(played.Controller))
            (courtEnded, Report.PlayedToTheEnd) = (true, Report.PlayedToTheEnd + 1);
        foreach (var error in Driver.Log.TakeErrors())
            Report.Error(action, MonkeyGame.Hub?.Data.InitDone == false ? Screen + " (before the save was read)" : Screen, error);

        if (MonkeyGame.Hub?.Data is { InitDone: true } data)
        {
            var state = data.Center.State;
            if (state.coins < 0 || state.gems < 0 || state.condition < 0)
                Report.NegativeBalance(action, Screen, $"coins {state.coins}, gems {state.gems}, condition {state.condition}");
        }

        CheckNotStuck();
    }

    /// <summary>Over with a result: the lesson's end, or a match or training that left its result to be paid; not one left early.</summary>
    private static bool PlayedToItsResult(GameController controller) =>
        controller.matchEnded && (controller.tutorialActive || MonkeyGame.Hub?.Cache.Center.GameConfig is { pendingResolve: true });

    /// <summary>With nothing to click, time must bring something within the bound; if it does not, the game is stuck.</summary>
    private void CheckNotStuck()
    {
        Targets.Collect(Driver.Stage, targets);
        if (targets.Count > 0)
            return;

        var screen = MonkeyGame.Screen;
        for (var waited = 0.0; waited < StallSeconds; waited += 0.5)
        {
            Driver.Run(0.5);
            Targets.Collect(Driver.Stage, targets);
            if (targets.Count > 0 || MonkeyGame.Screen != screen || OnCourt)
                return;
        }

        Report.Stall(action, Screen, $"nothing to click for {StallSeconds} s; {Covering()}");
        if (StallPictures is { } pictures)
            Driver.Screenshot(Path.Combine(pictures, $"stall-{seed}-{action}.png"));
        Restart();
    }

    /// <summary>What a press in the middle of the window would reach, and the dialog that is open, to tell where a stall lies.</summary>
    private string Covering()
    {
        var middle = Driver.Stage.Widgets.HitTest(Driver.Stage.Widgets.CanvasSize / 2);
        var path = new List<string>();
        for (var widget = middle; widget is not null; widget = widget.ParentWidget)
            path.Add(widget.GetType().Name);
        path.Reverse();
        return $"the middle of the window reaches {(path.Count == 0 ? "nothing" : string.Join(" > ", path))}";
    }

    /// <summary>Closes the game as the window's cross does, checks that its save reads back whole, and starts it again.</summary>
    private void Restart()
    {
        var now = Driver.WallClock.GetUtcNow();
        Close();
        Report.Restarts++;
        game = new MonkeyGame(folder, seed + Report.Restarts, now);
    }

    private void Close()
    {
        var expected = MonkeyGame.Hub?.Data is { InitDone: true } data ? data.Center.State : null;
        try
        {
            game.Dispose();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Report.Error(action, Screen, $"closing threw {exception}");
        }

        foreach (var error in Driver.Log.TakeErrors())
            Report.Error(action, "closing", error);
        if (expected is null)
            return;

        var (saved, problem) = ReadSave();
        if (problem is not null)
            Report.SaveProblem(action, problem);
        else if ((saved!.name, saved.coins, saved.gems, saved.condition) != (expected.name, expected.coins, expected.gems, expected.condition))
            Report.SaveProblem(action, $"the save holds {saved.name} with {saved.coins} coins, {saved.gems} gems and condition {saved.condition}; "
                + $"the game had {expected.name} with {expected.coins}, {expected.gems} and {expected.condition}");
    }

    /// <summary>The state as the next start will read it from the device's copy, or why it cannot be read.</summary>
    private (Game.State.Records.DataFormula.State? State, string? Problem) ReadSave()
    {
        using var data = DataFolder.Open(folder);
        var read = data.File(LocalCloudStore.LocalFileName).Read();
        if (read.Content is not { } content)
            return (null, "there is no readable save");
        if (read.FromBackup)
            return (null, "only the backup of the save could be read");
        using var document = JsonDocument.Parse(content);
        if (!document.RootElement.TryGetProperty("keys", out var keys) || !keys.TryGetProperty(DataController.STATE_KEY, out var state))
            return (null, "the save holds no state");
        try
        {
            return (SaveDocument.ReadState(state.GetRawText(), SaveDefaults.None), null);
        }
        catch (SaveFormatException exception)
        {
            return (null, $"the state does not read: {exception.Message}");
        }
    }
}
