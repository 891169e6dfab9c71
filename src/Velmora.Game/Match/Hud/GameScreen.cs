using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud.Aids;
using Velmora.Game.Match.Player;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Testers;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Match.Hud;

/// <summary>The match's HUD: the score board, the pause button and the pop-ups in the middle. Play reaches it only through
/// <see cref="GameScreenBridge"/>; it opens the pause and result dialogs and routes their retry and finish.</summary>
public sealed class GameScreen : Widget, IMatchHud, IUpdatable
{
    public const float FadeSeconds = 0.25f;
    public const int FinishDelayMs = 250;
    public const float PauseSize = 96;

    /// <summary>Where above a player's feet the stamina bar floats.</summary>
    private static readonly Vector3 HeadHeight = new(0, 2.1f, 0);

    private readonly IMatchFrameServices services;
    private readonly Func<IMatchPlay?> play;
    private bool finishing;

    public GameScreen(IMatchFrameServices services, Func<IMatchPlay?> play)
    {
        this.services = services;
        this.play = play;
        Stretch();
        addressableCenter = Add(new AssetRegistry());
        scoreBoard = Add(new ScoreBoard());
        pausePanel = Add(new Widget
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            Pivot = Vector2.One,
            SizeDelta = new Vector2(PauseSize),
            AnchoredPosition = new Vector2(-32, -32),
        });
        PauseButton = pausePanel.Add(new PauseButton());
        PauseButton.Stretch();
        popUpText = Add(new Label(string.Empty, new TextFormat(96, FontWeight.Bold, Color.White, TextAlign.Center, TextVerticalAlign.Middle, Wrap: false))
        {
            AnchorMin = new Vector2(0, 0.5f),
            AnchorMax = new Vector2(1, 0.5f),
            SizeDelta = new Vector2(0, 140),
            AnchoredPosition = new Vector2(0, 120),
        });
        // The score row shows over the dim it turns on.
        scoreRow = Add(new ScoreRow { Layer = DrawLayer.Dialogs });
        StaminaBars = [Add(new StaminaBar(false, () => Stamina(false), OnCanvas)), Add(new StaminaBar(true, () => Stamina(true), OnCanvas))];
        SwipeCursor = Add(new SwipeCursor());
        SwipeHand = Add(new Image(TutorialArt.Hand)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = new Vector2(0.36f, 0.97f),
            SizeDelta = new Vector2(150, 180),
            PreserveAspect = true,
            RaycastTarget = false,
            Visible = false,
        });
    }

    /// <summary>Raised before a retry, for the testers' panel.</summary>
    public static GameEvent ResetSession { get; } = new();

    /// <summary>Raised before the game is left, for the testers' panel.</summary>
    public static GameEvent CompleteSession { get; } = new();

    public ScoreBoard scoreBoard { get; }

    /// <summary>Holds the pause button; see-through until the board shows.</summary>
    public Widget pausePanel { get; }

    public PauseButton PauseButton { get; }

    public Label popUpText { get; }

    public ScoreRow scoreRow { get; }

    public AssetRegistry addressableCenter { get; }

    /// <summary>The user's and the computer's stamina bars, above their heads.</summary>
    public IReadOnlyList<StaminaBar> StaminaBars { get; }

    public SwipeCursor SwipeCursor { get; }

    /// <summary>The tutorial's hand, drawing on the court the swipe to make.</summary>
    public Image SwipeHand { get; }

    /// <summary>The marks on court this HUD adds to the players' aids, once a match is there to show them.</summary>
    public MatchMarkers? Markers { get; private set; }

    /// <summary>The scene of the HUD, with a place for the match's dialogs over it.</summary>
    public static Scene CreateScene() => CreateScene(HubMatchFrame.Instance, static () => MatchPlay.Current, HubCoreTest.Instance);

    /// <param name="testers">The testers' match panel's services; without them the HUD has no such panel.</param>
    public static Scene CreateScene(IMatchFrameServices services, Func<IMatchPlay?> play, ICoreTestServices? testers = null)
    {
        var scene = new Scene(SceneBuilders.NameOf(SceneEnum.GAME));
        var canvas = scene.Add(new Canvas());
        canvas.Add(new GameScreen(services, play));
        if (testers is not null)
            canvas.Add(new CoreTest(testers));
        canvas.Add(new ModalsParentSetter());
        return scene;
    }

    /// <summary>Opens the pause dialog, unless a dialog is open or the game is on its way out.</summary>
    public void OpenModalPause()
    {
        if (finishing || ModalController.ModalActive || play() is not { } match)
            return;

        View.InstantiateScreenModal(PauseModal.Template(services, match, this)).Forget();
    }

    public void ClosePauseDialog()
    {
        if (View.CurrentScreenModal is PauseModal { IsOpen: true } pause)
            pause.CloseModal();
    }

    public void TogglePause(bool show) => pausePanel.FadeTo(show ? 1 : 0, FadeSeconds).With(Ease.Linear);

    public void OpenModalMatchResult() => View.InstantiateScreenModal(ResultMatchModal.Template(services)).Forget();

    public void OpenModalTrainingResult() => View.InstantiateScreenModal(ResultTrainingModal.Template(services)).Forget();

    /// <summary>Scales a pop-up up, holds it and shrinks it away.</summary>
    public static void PopUpRow(Widget row, Action? onDone)
    {
        row.StopTweens();
        row.ScaleTo(1.15f, 0.25f).With(Ease.Linear).Then(() =>
            row.ScaleTo(1, 0.1f).With(Ease.Linear).Then(() =>
                row.ScaleTo(0, 0.25f).With(Ease.Linear).Delayed(0.75f).Then(onDone)));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.SetScreenAddressableCenter(addressableCenter);
        pausePanel.Alpha = 0;
        popUpText.Scale = Vector2.Zero;
        scoreRow.Scale = Vector2.Zero;
        Listen(GameScreenBridge.ShowHeaderRequested, (player, opponent, isPlayer) =>
        {
            scoreBoard.Show(player, opponent, isPlayer);
            TogglePause(true);
        });
        Listen(GameScreenBridge.HideHeaderRequested, () =>
        {
            scoreBoard.Hide();
            TogglePause(false);
        });
        Listen(GameScreenBridge.ShowMatchResultRequested, OpenModalMatchResult);
        Listen(GameScreenBridge.ShowTrainingResultRequested, OpenModalTrainingResult);
        Listen(GameScreenBridge.UpdateBallRequested, scoreBoard.UpdateBall);
        Listen(GameScreenBridge.SetScoreRequested, scoreBoard.SetScore);
        Listen(GameScreenBridge.SetScoreAdRequested, scoreBoard.SetScoreAd);
        Listen(GameScreenBridge.UpdateScoreRequested, scoreBoard.UpdateScore);
        Listen(GameScreenBridge.PopUpTextRequested, (text, onDone) =>
        {
            popUpText.Text = text;
            PopUpRow(popUpText, onDone);
        });
        Listen(GameScreenBridge.PopUpNumberRequested, (number, onDone) =>
        {
            popUpText.Text = number.ToString(CultureInfo.InvariantCulture);
            PopUpRow(popUpText, onDone);
        });
        Listen(GameScreenBridge.PopUpScoreRequested, (score, onDone) =>
        {
            View.ToggleOverlay(true);
            scoreRow.SetData(score.PlayerName, score.OpponentName, score.PlayerScore, score.OpponentScore);
            PopUpRow(scoreRow, onDone ?? (() => View.ToggleOverlay(false)));
        });
        Listen(ResultMatchModal.RetryRequested, OnRetryRequested);
        Listen(ResultMatchModal.FinishRequested, () => OnFinishRequested().Forget());
        Listen(ResultTrainingModal.RetryRequested, OnRetryRequested);
        Listen(ResultTrainingModal.FinishRequested, () => OnFinishRequested().Forget());
        Listen(PauseButton.Clicked, OpenModalPause);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (CommonScript.i?.gameController is not { } controller)
            return;

        controller.RegisterHud(this);
        Markers = FindAncestor<Scene>()!.Add(new MatchMarkers(PlayerAids.Current, () => controller.User.Body.Position) { SwipeHand = ShowSwipeHand });
        // Play waits while the coach's bubble waits for a tap; a bubble that tells what to do on court stays up while it is done.
        foreach (var side in (ReadOnlySpan<ICourtPlayer>)[controller.User, controller.Opponent])
        {
            if (side is PlayerController player)
                player.TutorialWindowVisible = static () => TutorialManager.Self is { } tutorial && tutorial.IsWindowVisible() && tutorial.Coach.TapPanel.Visible;
        }

        PlayerAids.Current = Markers;
        controller.tBallPredict = Markers.UserLanding;
        controller.ballPredictAI = Markers.OpponentLanding;
    }

    /// <summary>The ring under a finger that rests on the court; none over a button or a dialog.</summary>
    public void OnUpdate()
    {
        var input = Stage.Input;
        if (input.PointerPressed && !ModalController.ModalActive && Stage.Widgets.PointerOver is null)
            SwipeCursor.Begin(input.Pointer / PixelsPerUnit);
        else if (input.PointerHeld && SwipeCursor.Active)
            SwipeCursor.Move(input.Pointer / PixelsPerUnit);
        else if (!input.PointerHeld)
            SwipeCursor.End();
    }

    protected override void OnDestroyed()
    {
        if (Markers is not null && PlayerAids.Current == Markers)
            PlayerAids.Current = Markers.Inner;
        if (ViewController.Current is { } view && view.ScreenRegistry == addressableCenter)
            view.SetScreenAddressableCenter(null);
        base.OnDestroyed();
    }

    /// <summary>The hand at a window point, at an alpha; at 0 it is hidden.</summary>
    private void ShowSwipeHand(Vector2 screenPoint, float alpha)
    {
        SwipeHand.Visible = alpha > 0;
        SwipeHand.Alpha = alpha;
        SwipeHand.AnchoredPosition = screenPoint / PixelsPerUnit;
    }

    private float PixelsPerUnit => Canvas.Scaling(Stage.Input.WindowSize).PixelsPerUnit;

    // A training's coach, or the court it leaves empty for the ball machine, has no match play and so no stamina to show.
    private static (Vector3 Head, float Stamina)? Stamina(bool ai) =>
        CommonScript.i?.gameController is { } controller && (ai ? controller.Opponent : controller.User) is PlayerController { ActiveInTree: true } player
            ? (player.Body.Position + HeadHeight, player.GetStaminaValue())
            : null;

    private Vector2? OnCanvas(Vector3 world)
    {
        if (PlayerAids.Current.LandscapeCamera is not { } camera)
            return null;

        var screen = camera.WorldToScreen(world);
        return screen.Z > 0 ? new Vector2(screen.X, screen.Y) / PixelsPerUnit : null;
    }

    private static ViewController View => ViewController.Current ?? throw new InvalidOperationException("The HUD needs the interface's root.");

    private void OnRetryRequested()
    {
        ResetSession.Raise();
        services.ResetGame();
    }

    private async Task OnFinishRequested()
    {
        if (finishing)
            return;

        finishing = true;
        await Delay.Milliseconds(FinishDelayMs);
        CompleteSession.Raise();
        services.FinishGame();
    }
}
