using System.Numerics;
using System.Text.RegularExpressions;
using Velmora.Driver.Sittings;
using Velmora.Driver.Tennis;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Training;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.FirstHour;

/// <summary>A new player at the whole game, who does what the screen asks: answers the start-up questions, taps the coach's
/// words away, presses what the hand points at, and plays the matches with the pointer. Quitting and coming back is a new
/// sitting on the same data folder, its wall clock going on from where the last one stopped.</summary>
internal sealed class NewPlayer : IDisposable
{
    private static readonly Regex CoachNames = new(@"[Tt]ap or click (?<name>[A-Z][a-z]+(?: up)?)", RegexOptions.CultureInvariant);

    private readonly string folder = Directory.CreateTempSubdirectory("velmora-first-hour-").FullName;
    private (Sitting? Sitting, SceneEnum Scene, double Since) screen;

    public NewPlayer() => Game = new Sitting(folder);

    public Sitting Game { get; private set; }

    public TutorialManager Tutorial => Game.Hub.Tutorial;

    /// <summary>Closes the window and opens the game again on the same folder, later by the time given.</summary>
    public void Restart(double minutesAway = 1)
    {
        var clock = Game.WallClock.GetUtcNow().AddMinutes(minutesAway);
        Game.Dispose();
        Game = new Sitting(folder, clock);
    }

    /// <summary>Consent, the language as offered, and a profile typed in, each as its dialog appears.</summary>
    public void AnswerStartUp(string name = "Ada", string surname = "Lind", string country = "Austria")
    {
        var consent = Await<GDPRModal>(dialog => dialog.AcceptButton.Button, limitSeconds: 60);
        Game.Click(consent.AcceptButton.Button);
        var language = Await<LanguageSelectorModal>(dialog => dialog.ConfirmButton.Button);
        Game.Click(language.ConfirmButton.Button);

        var profile = Await<ProfileModal>(dialog => dialog.InputName.InputField);
        Assert.False(profile.ButtonConfirm.Button.Interactable);
        FillProfile(profile, name, surname, country);
    }

    /// <summary>Types the name and surname, picks the country from the list by its name, and saves.</summary>
    public void FillProfile(ProfileModal profile, string name = "Ada", string surname = "Lind", string country = "Austria")
    {
        Game.Click(profile.InputName.InputField);
        Game.Type(name);
        Game.Click(profile.InputSurname.InputField);
        Game.Type(surname);
        Game.Click(profile.DropdownCountry.DropdownField);
        Game.Run(0.3);
        Game.Click(Game.Find<Label>(label => label.Text.EndsWith(" " + country, StringComparison.Ordinal)));
        Game.Run(0.5);
        Assert.True(profile.ButtonConfirm.Button.Interactable, "Save stays disabled with every field filled");
        Game.Click(profile.ButtonConfirm.Button);
    }

    /// <summary>Waits, as a player waits for a dialog to settle, until one of the type has grown to its full size and its control
    /// can be clicked.</summary>
    public T Await<T>(Func<T, Widget> control, double limitSeconds = 30)
        where T : Widget
    {
        try
        {
            Game.RunUntil(() => Game.FindAll<T>(dialog => !dialog.IsDestroyed) is [var open, ..] && open.Scale.X >= 1 && Game.CanClick(control(open)),
                limitSeconds, $"an open {typeof(T).Name}");
        }
        catch (Velmora.Driver.DriverException missing)
        {
            var shown = Game.FindAll<Velmora.Game.UI.Dialogs.ModalController>(dialog => !dialog.IsDestroyed).Select(dialog => dialog.GetType().Name);
            throw new Velmora.Driver.DriverException($"{missing.Message} On {Game.Current}, dialogs open: {string.Join(", ", shown)}.");
        }

        return Game.Find<T>(dialog => !dialog.IsDestroyed);
    }

    /// <summary>Does what the running onboarding asks, once, if it asks something now: a tap while the coach's words wait for one,
    /// or a press on what the hand points at.</summary>
    /// <returns>Whether it did anything.</returns>
    public bool FollowCoach()
    {
        if (!TutorialManager.TutorialActive)
            return false;
        var tutorial = Tutorial;
        if (tutorial.Dim.Clickable && tutorial.Coach.TapPanel.Visible && tutorial.IsWindowReady())
        {
            TapDim();
            return true;
        }

        // The second part has no words: its tooltip points at the calendar's tab.
        if (tutorial.TutorialState == OnboardingEnum.PLAYERPART2)
            return TapTab(SceneEnum.CAREER);

        if (!tutorial.IsWindowReady())
            return false;
        if (tutorial.Hand is { Visible: true, Target: { } target } && Game.CanClick(target))
        {
            Game.Click(target);
            return true;
        }

        if (ButtonNamedByCoach() is { } named)
        {
            Game.Click(named);
            return true;
        }

        return false;
    }

    /// <summary>The button that the coach's words tell the player to press ("tap or click Sign to ..."), when one by that name
    /// can be pressed now.</summary>
    public Button? ButtonNamedByCoach()
    {
        if (CoachNames.Match(Tutorial.Coach.Text.Text) is not { Success: true } said)
            return null;
        var name = said.Groups["name"].Value;
        return Game.FindAll<Button>(button => button.Text.StartsWith(name, StringComparison.OrdinalIgnoreCase) && Game.CanClick(button))
            .OrderBy(button => button.Text.Length).FirstOrDefault();
    }

    /// <summary>Waits for the screen's coach to begin the onboarding, as a player waits a moment on a screen that is new to them.</summary>
    public void AwaitCoach(OnboardingEnum onboarding) =>
        Game.RunUntil(() => TutorialManager.TutorialActive && Tutorial.TutorialState == onboarding, 3, $"the {onboarding} onboarding");

    /// <summary>Follows the coach until the condition holds.</summary>
    public void FollowCoachUntil(Func<bool> done, double limitSeconds = 60, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string awaited = "")
    {
        try
        {
            Game.RunUntil(() =>
            {
                if (done())
                    return true;
                FollowCoach();
                return false;
            }, limitSeconds, awaited);
        }
        catch (Velmora.Driver.DriverException stranded)
        {
            throw new Velmora.Driver.DriverException($"{stranded.Message} {DescribeCoach()}");
        }
    }

    /// <summary>What the coach shows now, for a player stuck on a step.</summary>
    public string DescribeCoach()
    {
        var tutorial = Tutorial;
        var hand = tutorial.Hand is { Visible: true, Target: { } target } ? Game.WhyNotClickable(target) ?? $"{target.GetType().Name}, clickable" : "hidden";
        return $"On {Game.Current}: onboarding {(TutorialManager.TutorialActive ? tutorial.TutorialState.ToString() : "none")} at step " +
            $"{tutorial.ActiveStep}, bubble {(tutorial.IsWindowReady() ? "shown" : "not shown")}, tap prompt {tutorial.Coach.TapPanel.Visible}, " +
            $"dim clickable {tutorial.Dim.Clickable}, hand {hand}.";
    }

    /// <summary>The first game, the coach's lesson: taps through the words, serves and returns at the targets shown, and ends
    /// on the lesson's result.</summary>
    /// <returns>The lesson's steps in the order they came.</returns>
    public List<int> PlayLesson()
    {
        Game.RunUntil(() => CommonScript.i?.gameController?.Session is TrainingController { training: not null }, 60, "the lesson on court");
        var match = CommonScript.i!.gameController!;
        TakeTheCourt(match);
        var steps = new List<int>();
        Game.RunUntil(() =>
        {
            if (steps.Count == 0 || steps[^1] != match.tutorialGpStep)
                steps.Add(match.tutorialGpStep);
            LessonStep(match);
            return Game.FindAll<OnboardingResultModal>().Count == 1;
        }, 300, "the lesson's end");
        return steps;
    }

    /// <summary>What the lesson asks of the player now, beside the swipes: a tap while the coach's words wait for one, or a touch on
    /// the court when the coach asks for it.</summary>
    /// <returns>Whether it did anything.</returns>
    public bool LessonStep(GameController match)
    {
        var tutorial = Tutorial;
        if (tutorial.Dim.Clickable && tutorial.Coach.TapPanel.Visible && tutorial.IsWindowReady())
            TapDim();
        else if (tutorial.ActiveStep == 5 && match.tutorialGpStep == 6 && tutorial.IsWindowReady())
            TapCourt();
        else
            return false;
        return true;
    }

    /// <summary>How long, in real seconds, the present screen has been the current one.</summary>
    public double OnScreenFor()
    {
        if (Game.Current != screen.Scene || Game != screen.Sitting)
            screen = (Game, Game.Current, Game.Stage.Time.RealElapsed);
        return Game.Stage.Time.RealElapsed - screen.Since;
    }

    /// <summary>The match that a driven player has been put into, so that each match gets one.</summary>
    public GameController? PlayingIn { get; private set; }

    /// <summary>Puts a driven player into the match on court: a novice at the lesson's targets, an expert in a match, a good player
    /// at a training's targets.</summary>
    public void TakeTheCourt(GameController match, int seed = 4)
    {
        PlayingIn = match;
        var session = match.Session as TrainingController;
        var skill = match.tutorialActive ? TennisSkill.Novice : session is null ? TennisSkill.Expert : TennisSkill.Good;
        Game.Add(new TennisPlayer(match, () => ((CoreGameScene)match.OwningScene!).Camera, skill, new Random(seed))
        {
            // A practised player leads a moving target by about the ball's flight.
            Aim = session is null ? null : () => session.GetCurrentTarget()?.PositionIn(match.tutorialActive ? 0 : 1.1f) is { } at ? at with { Y = 0 } : null,
        });
    }

    /// <summary>Presses Finish on the lesson's result and waits for the calendar it leads to.</summary>
    public void LeaveLesson()
    {
        Game.Click(Await<OnboardingResultModal>(dialog => dialog.Finish).Finish);
        Game.AwaitScreen(SceneEnum.CAREER);
    }

    /// <summary>Plays a coach's training on court, aiming at the target shown, to its result dialog.</summary>
    public ResultTrainingModal PlayTraining(int seed = 9)
    {
        Game.RunUntil(() => CommonScript.i?.gameController?.Session is TrainingController { training: not null } && Game.Current == SceneEnum.GAME,
            60, "the training on court");
        TakeTheCourt(CommonScript.i!.gameController!, seed);
        return Await<ResultTrainingModal>(dialog => dialog.buttonFinish.Button, limitSeconds: 600);
    }

    /// <summary>Waits at the screen as a player does who glances back now and then, the wall clock running on a minute at a time.</summary>
    public void WaitUntil(Func<bool> done, double hours, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string awaited = "")
    {
        for (var minutes = 0; !done(); minutes++)
        {
            if (minutes > hours * 60)
                throw new Velmora.Driver.DriverException($"Still not true after {hours} hours: {awaited}");
            Game.WallClock.Advance(TimeSpan.FromMinutes(1));
            Game.Run(0.1);
        }
    }

    /// <summary>Plays the match on court to its result dialog with the pointer, at the skill given.</summary>
    public ResultMatchModal PlayMatch(TennisSkill skill, int seed = 7)
    {
        Game.RunUntil(() => CommonScript.i?.gameController is { Session: not null } && Game.Current == SceneEnum.GAME, 60, "the match on court");
        var match = CommonScript.i!.gameController!;
        Game.Add(new TennisPlayer(match, () => ((CoreGameScene)match.OwningScene!).Camera, skill, new Random(seed)));
        return Await<ResultMatchModal>(dialog => dialog.buttonFinish.Button, limitSeconds: 900);
    }

    /// <summary>A tap on the bottom bar's tab of the screen, and the wait until the screen it opens is built: its own, or the
    /// one it stands for (the calendar's tab opens the lobby of a tour under way).</summary>
    public void OpenTab(SceneEnum scene, SceneEnum? opens = null)
    {
        var tab = Game.Find<BarTab>(tab => tab.Index == BottomBar.GetTabIndex(scene));
        Game.RunUntil(() => Game.CanClick(tab) && BottomBar.Interactable, 10, $"the {scene} tab, free to tap");
        Game.Click(tab);
        Game.AwaitScreen(opens ?? scene);
    }

    /// <summary>Taps the bottom bar's tab of the screen if it can be tapped now.</summary>
    /// <returns>Whether it was tapped.</returns>
    public bool TapTab(SceneEnum scene)
    {
        if (!BottomBar.Interactable || Game.FindAll<BarTab>(tab => tab.Index == BottomBar.GetTabIndex(scene)) is not [var tab] || !Game.CanClick(tab))
            return false;
        Game.Click(tab);
        return true;
    }

    /// <summary>Opens the bag on the opening screen by taps, and presses Continue until the screen it returns to is built.</summary>
    /// <returns>The cards the bag showed.</returns>
    public int OpenBag()
    {
        var screen = Game.Screen<LootbagScreen>();
        Game.RunUntil(() =>
        {
            if (screen.FinishedOpening || screen.IsDestroyed)
                return true;
            if (Game.CanClick(screen.TapSurface))
                Game.Click(screen.TapSurface);
            Game.Run(0.2);
            return false;
        }, 30, "the bag's last card");
        var cards = screen.Cards.Count;
        Game.RunUntil(() =>
        {
            if (Game.Current != SceneEnum.LOOTBAG)
                return true;
            if (Game.CanClick(screen.ButtonContinue.Button))
                Game.Click(screen.ButtonContinue.Button);
            Game.Run(0.3);
            return false;
        }, 30, "leaving the bag's screen");
        return cards;
    }

    /// <summary>One tap on the bag's screen: on the bag while it still holds cards, then on Continue.</summary>
    /// <returns>Whether it tapped.</returns>
    public bool BagStep(LootbagScreen screen)
    {
        Widget target = screen.FinishedOpening ? screen.ButtonContinue.Button : screen.TapSurface;
        if (!Game.CanClick(target))
            return false;
        Game.Click(target);
        Game.Run(0.2);
        return true;
    }

    /// <summary>A tap on the dimmed background, away from whatever the step has lifted above it.</summary>
    private void TapDim()
    {
        var dim = Tutorial.Dim;
        if (Game.CanClick(dim))
        {
            Game.Click(dim);
            return;
        }

        var rect = dim.CanvasRect;
        var corner = new Vector2(rect.X + 40, rect.YMax - 40);
        Game.Drag(corner, corner, 0);
    }

    /// <summary>A touch on the court below the coach's words.</summary>
    private void TapCourt()
    {
        var at = Game.Stage.Input.WindowSize * new Vector2(0.5f, 0.3f);
        Game.Stage.Input.Post(new InputEvent(InputKind.PointerPressed, at));
        Game.Step();
        Game.Stage.Input.Post(new InputEvent(InputKind.PointerReleased, at));
    }

    public void Dispose()
    {
        try
        {
            Game.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
