using System.Numerics;
using Velmora.Driver.Tennis;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Loading;
using Velmora.Game.Match.Player;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Bars;

namespace Velmora.Lab.Play;

/// <summary>
/// Plays one career match in the real window as a player does, every press an X pointer event: from the home screen to the
/// career, into the first tour's lobby (joining it), Play; then a tennis player of the driver plays the user's side by swipes,
/// a photograph is taken of the first contacts of each racket and of the result, Finish is clicked, and the window is closed
/// back in the lobby.
/// </summary>
internal sealed class MatchPlay(XDisplay display, PlayReport report, TennisSkill skill, int seed) : Node, IUpdatable
{
    /// <summary>A match in which nobody hits the ball for this long, in real seconds, has stalled.</summary>
    private const double StallSeconds = 60;

    private const int ContactPhotos = 4;

    /// <summary>Real seconds a screen is given to settle before the next click, and to answer one.</summary>
    private const double Settle = 3;

    private const double ClickAgain = 5;

    private const double MenuPatience = 90;

    private Step step = Step.Home;
    private double since;
    private double sinceClick = ClickAgain;
    private GameController? match;
    private CoreGameScene? court;
    private XPointerHand? hand;
    private TennisPlayer? player;
    private Contact? due;
    private bool loadingShown;
    private bool introShown;

    private enum Step
    {
        Home,
        Calendar,
        Lobby,
        Loading,
        Playing,
        Result,
        Back,
        Done,
    }

    private GameManager? Hub => GameManager.Self;

    private SceneEnum? Current => Hub?.Scene.GetCurrentScene();

    public void OnUpdate()
    {
        since += Stage.Time.RealDelta;
        sinceClick += Stage.Time.RealDelta;
        if (due is { } contact)
        {
            // The frame of the contact has been drawn and shown by now: photograph it before the next one.
            due = null;
            report.Photograph(display, contact);
        }

        if (step is not (Step.Playing or Step.Done) && since > MenuPatience)
        {
            Fail($"stuck at {step} on {Current}");
            return;
        }

        switch (step)
        {
            case Step.Home when Current == GameManager.homeScene && since > Settle:
                display.FindWindow(Velmora.Desktop.DesktopGame.Title);
                hand = new XPointerHand(display, Stage.Input);
                Next(Step.Calendar);
                break;
            case Step.Calendar when Current == SceneEnum.CAREER && since > Settle:
                Next(Step.Lobby);
                break;
            case Step.Calendar:
                Press(Find<BottomBar>()?.Tabs[BottomBar.GetTabIndex(SceneEnum.CAREER)]);
                break;
            case Step.Lobby when Current == SceneEnum.MATCH && since > Settle:
                Next(Step.Loading);
                break;
            case Step.Lobby:
                var cell = Find<TourCell>(c => c.WeekIndex == 0 && c.Tour is not null);
                Press(cell?.ButtonJoin is { ActiveInTree: true } join ? join.Button : cell?.ButtonEnter.Button);
                break;
            case Step.Loading when !loadingShown && Find<LoadingScreen>() is { } loading && loading.PlayerStats?.Widget.Alpha >= 1:
                loadingShown = true;
                report.Photograph(display, new Contact("loading", null));
                break;
            case Step.Loading when CommonScript.i?.gameController is { } found && found.OwningScene is CoreGameScene scene:
                (match, court) = (found, scene);
                Listen(found.ball.Launched, OnLaunched);
                player = Add(new TennisPlayer(found, () => scene.Camera, skill, new Random(seed), hand));
                Next(Step.Playing);
                break;
            case Step.Loading when Current == SceneEnum.MATCH:
                var actions = Find<MatchActionsPanel>();
                Press(actions?.JoinButton is { ActiveInTree: true } joinTour ? joinTour.Button : actions?.PlayButton.Button);
                break;
            case Step.Playing:
                Play();
                break;
            case Step.Result when since > Settle && Find<ResultMatchModal>() is { IsOpen: true } result:
                report.Photograph(display, new Contact("result", null));
                Press(result.buttonFinish.Button);
                Next(Step.Back);
                break;
            case Step.Back when Current == SceneEnum.MATCH && since > Settle:
                report.Photograph(display, new Contact("lobby", null));
                Close();
                break;
        }
    }

    /// <summary>Clicks the widget through the X pointer, at most every few seconds, as a player clicks again when nothing happened.</summary>
    private void Press(Widget? widget)
    {
        if (widget is not { ActiveInTree: true } || sinceClick < ClickAgain || hand!.Busy || since < 1)
            return;
        sinceClick = 0;
        Console.Error.WriteLine($"{Stage.Time.RealElapsed:0.0} s: click {widget.GetType().Name} on {Current}");
        hand.Click(Stage.Widgets.CanvasToWindow(widget.LocalToCanvas(widget.LocalRect.Center)));
    }

    private void Play()
    {
        var game = match!;
        if (!introShown && game.intro && game.btnSkip.ActiveInTree && Find<GameScreen>() is not null && since > 1)
        {
            introShown = true;
            report.Photograph(display, new Contact("intro", null));
        }

        if (game.matchEnded)
        {
            report.Score = (game.score[0], game.score[1]);
            report.Strokes = hand!.Strokes;
            report.UserServes = player!.Serves;
            player.Destroy();
            Next(Step.Result);
        }
        else if (since > StallSeconds)
        {
            Fail($"nobody hit the ball for {StallSeconds} s at {game.score[0]}-{game.score[1]}");
        }
    }

    private void OnLaunched(Ball ball)
    {
        since = 0;
        var byUser = ball.playerShot;
        var hitter = (PlayerController)(byUser ? match!.User : match!.Opponent);
        report.Reach(byUser, Vector3.Distance(hitter.hitPoint.Position, ball.Position));
        Console.Error.WriteLine($"{Stage.Time.RealElapsed:0.0} s: {(byUser ? "user" : "opponent")} {ball.ballType}, {match!.score[0]}-{match.score[1]}");
        if (byUser)
            report.UserContacts++;
        else
            report.OpponentContacts++;
        var count = byUser ? report.UserContacts : report.OpponentContacts;
        if (count > ContactPhotos || due is not null)
            return;
        var screen = court!.Camera.WorldToScreen(ball.Position);
        var who = byUser ? "user" : "opponent";
        var kind = ball.ballType == BallType.SERVE ? "serve" : "shot";
        due = new Contact($"{who}-{count}-{kind}", new Vector2(screen.X, Stage.Input.WindowSize.Y - screen.Y));
    }

    private T? Find<T>(Func<T, bool>? where = null)
        where T : Widget => Stage.Root.Descendants().OfType<T>().FirstOrDefault(widget => widget.ActiveInTree && (where?.Invoke(widget) ?? true));

    private void Next(Step next)
    {
        (step, since) = (next, 0);
        Console.Error.WriteLine($"{Stage.Time.RealElapsed:0.0} s: {next}");
    }

    private void Fail(string why)
    {
        report.Failure = why;
        report.Photograph(display, new Contact("failure", null));
        Close();
    }

    private void Close()
    {
        step = Step.Done;

        // As the system asks a program to stop: the game closes its window and saves, as on the close button.
        display.Run("kill", "-TERM", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
