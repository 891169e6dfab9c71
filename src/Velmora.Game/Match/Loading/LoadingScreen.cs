using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Hud;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Panels;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Match.Loading;

/// <summary>The only way into and out of a match: the two players side by side and a tennis fact while the match scenes load,
/// or, on the way out, unload; after a win it may show the advertisement that is due.</summary>
public sealed class LoadingScreen : ScreenController
{
    public const int FactCount = 39;
    public const int TransitionDelayMs = 1000;

    private static readonly GameLocal<TaskTracking> tasks = new(() => new TaskTracking());
    private static readonly GameLocal<ILoadingPortraits?> portraits = new((ILoadingPortraits?)null);
    private static readonly GameLocal<LoadingCardMaker?> cards = new((LoadingCardMaker?)null);

    private readonly DynamicPanel playerPanel;
    private readonly DynamicPanel opponentPanel;
    private readonly Widget leftPanel;
    private readonly Widget rightPanel;
    private bool coreDone;
    private bool courtDone;
    private bool transitionStarted;
    private bool waitingForAd;
    private int matchUnloads;

    private readonly ILoadingServices services;

    public LoadingScreen(ILoadingServices services)
        : base(SceneEnum.LOADING)
    {
        this.services = services;
        leftPanel = Add(SidePanel(0));
        rightPanel = Add(SidePanel(1));
        playerPanel = leftPanel.Add(new DynamicPanel(horizontal: false, inverse: false));
        opponentPanel = rightPanel.Add(new DynamicPanel(horizontal: false, inverse: false));
        PlayerPortrait = Portrait(playerPanel);
        OpponentPortrait = Portrait(opponentPanel);
        PlayerStats = Card(playerPanel, isPlayer: true);
        OpponentStats = Card(opponentPanel, isPlayer: false);
        textDebug = Add(new Label(string.Empty, new TextFormat(96, FontWeight.Bold, Theme.Colors.Main, TextAlign.Center, TextVerticalAlign.Middle, Wrap: false))
        {
            AnchorMin = new Vector2(0.5f, 0.5f),
            AnchorMax = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(420, 160),
            AnchoredPosition = new Vector2(0, 60),
        });
        Spinner = Add(new Image(MatchArt.Get("ball"))
        {
            PreserveAspect = true,
            AnchorMin = new Vector2(0.5f, 0.5f),
            AnchorMax = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(72),
            AnchoredPosition = new Vector2(0, -60),
        });
        var factCard = Add(new Panel
        {
            Fill = Theme.Colors.Card,
            Radius = Theme.Radius.Card,
            Shadow = Theme.Shadows.Card,
            AnchorMin = new Vector2(0.5f, 0),
            AnchorMax = new Vector2(0.5f, 0),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(1280, 150),
            AnchoredPosition = new Vector2(0, 48),
        });
        FactText = factCard.Add(new Label(string.Empty, Styles.Body with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, MinSize = 24 }));
        FactText.Stretch(Theme.Space(4));
    }

    /// <summary>What the loading screen waits for before it moves on, such as dressing the two figures.</summary>
    public static TaskTracking Tasks => tasks.Value;

    /// <summary>The live portraits of the user and the opponent, once the characters' area hands them in.</summary>
    public static ILoadingPortraits? Portraits
    {
        get => portraits.Value;
        set => portraits.Value = value;
    }

    /// <summary>The stats cards of the two sides, once the career hands in their maker; without it the portraits stand alone.</summary>
    public static LoadingCardMaker? Cards
    {
        get => cards.Value;
        set => cards.Value = value;
    }

    /// <summary>Leaving a game, not entering one.</summary>
    public bool fromGame { get; private set; }

    public int FactIndex { get; private set; }

    public Label FactText { get; }

    /// <summary>"VS" on the way in to a match, "Loading" on the way out; for the other games what is loading.</summary>
    public Label textDebug { get; }

    /// <summary>A ball that turns while the scenes load.</summary>
    public Image Spinner { get; }

    public CameraView PlayerPortrait { get; }

    public CameraView OpponentPortrait { get; }

    public LoadingCard? PlayerStats { get; }

    public LoadingCard? OpponentStats { get; }

    public bool SidePanelsShown => leftPanel.Active;

    public static Scene CreateScene() => CreateScene(HubLoading.Instance);

    public static Scene CreateScene(ILoadingServices services)
    {
        var scene = new Scene(SceneBuilders.NameOf(SceneEnum.LOADING));
        var canvas = scene.Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();
        canvas.Add(new LoadingScreen(services));
        canvas.Add(new ModalsParentSetter());
        return scene;
    }

    protected override void Initialize()
    {
        fromGame = ReturnTargets.LoadingParentScene == SceneEnum.GAME;
        matchUnloads = services.MatchUnloads;
        Listen(MonetizeController.InterstitialCompleted, OnInterstitialCompleted);
        WaitForInit().Forget();
    }

    protected override Task BuildScreen()
    {
        View.ResolvePersistentBars(false, false);
        InvokeBuildCompleted();
        return Task.CompletedTask;
    }

    private static Widget SidePanel(int side)
    {
        var panel = new Widget
        {
            AnchorMin = new Vector2(side == 0 ? 0.06f : 0.64f, 0.27f),
            AnchorMax = new Vector2(side == 0 ? 0.36f : 0.94f, 0.95f),
        };
        return panel;
    }

    private LoadingCard? Card(DynamicPanel panel, bool isPlayer)
    {
        if (Cards?.Invoke(isPlayer, () => FactsOf(isPlayer)) is not { } card)
            return null;
        var content = panel.GetContentTransform();
        content.Add(card.Widget);
        card.Widget.AnchorMin = card.Widget.AnchorMax = card.Widget.Pivot = new Vector2(0.5f, 0);
        card.Toggle(false);
        return card;
    }

    /// <summary>The side as the hand-over record has it, or the user's profile when the record names no player.</summary>
    private LoadingCardFacts? FactsOf(bool isPlayer)
    {
        var config = services.Config;
        if (isPlayer)
        {
            var profile = services.Profile;
            var player = config?.player;
            return new LoadingCardFacts(
                player?.country ?? profile.Country, player?.name ?? profile.Name, player?.surname ?? profile.Surname,
                services.PlayerOverall, config?.opponent?.stats?.GetTotal() ?? 0);
        }

        return config?.opponent is { } opponent
            ? new LoadingCardFacts(opponent.country ?? "", opponent.name ?? "", opponent.surname ?? "", opponent.stats?.GetTotal() ?? 0, services.PlayerOverall)
            : null;
    }

    private static CameraView Portrait(DynamicPanel panel)
    {
        var view = panel.GetContentTransform().Add(new CameraView { PreserveAspect = true, MatchPixels = true });
        view.Stretch();
        view.OffsetMin = new Vector2(0, 120);
        return view;
    }

    private async Task WaitForInit()
    {
        FactIndex = Stage.Random.Next(1, FactCount + 1);
        FactText.Text = UiText.Get("Fact" + FactIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!fromGame)
            services.FadeMusic(0, 1);

        // The two figures come in dressed: the screen waits for each side's look, as it waits for the lobby's dressing.
        var spin = Spinner.RotateTo(-360, 1.2f).With(Ease.Linear).Repeat();
        if (!fromGame && (services.Config?.mode ?? GameModeEnum.MATCH) == GameModeEnum.MATCH && Portraits is { } figures)
        {
            Tasks.AddTask(figures.Dressed(true));
            Tasks.AddTask(figures.Dressed(false));
        }

        await Until(Tasks.CheckTask);
        spin.Stop();
        if (TryShowAd())
            waitingForAd = true;
        else
            Animate().Forget();
        ShowPlayers();
    }

    private void ShowPlayers()
    {
        var config = services.Config;
        var mode = config?.mode ?? GameModeEnum.MATCH;
        textDebug.Text = mode switch
        {
            GameModeEnum.BULLSEYE => fromGame ? "UNLOADING BULLSEYE" : "LOADING BULLSEYE",
            GameModeEnum.TRAINING => fromGame ? "UNLOADING TRAINING" : "LOADING TRAINING",
            GameModeEnum.MATCH => fromGame ? UiText.Get("Loading") : "VS",
            _ => "UNKNOWN",
        };
        var shown = mode == GameModeEnum.MATCH && !fromGame;
        leftPanel.Active = rightPanel.Active = shown;
        Spinner.Active = !shown;
        if (!shown)
            Spinner.RotateTo(-360, 1.2f).With(Ease.Linear).Repeat();
        textDebug.Format = textDebug.Format with { Size = shown ? 96 : 56, Color = shown ? Theme.Colors.Main : Color.White };

        // The two sides come in on every visit; on the way out, and for the other games, their panels are only hidden.
        playerPanel.Activate(() => PlayerStats?.Toggle(true)).Forget();
        opponentPanel.Activate(() => OpponentStats?.Toggle(true)).Forget();
        if (!shown)
            return;

        PlayerPortrait.Camera = Portraits?.Film(true);
        OpponentPortrait.Camera = Portraits?.Film(false);
        if (Portraits is null)
        {
            // Without the two figures the cards close up beside the title rather than wait under an empty space.
            foreach (var side in new[] { leftPanel, rightPanel })
                side.AnchorMin = side.AnchorMin with { Y = 0.42f };
            leftPanel.AnchorMax = leftPanel.AnchorMax with { Y = 0.42f + 0.22f };
            rightPanel.AnchorMax = rightPanel.AnchorMax with { Y = 0.42f + 0.22f };
        }
    }

    /// <summary>After a won match, the advertisement that is due, once; the transition then waits for its end.</summary>
    private bool TryShowAd() => fromGame && services.Config?.mode == GameModeEnum.MATCH && services.ShowAfterWinAdIfDue();

    private void OnInterstitialCompleted(AdInterstitialEnum type)
    {
        if (type == AdInterstitialEnum.AFTER_WIN && waitingForAd)
        {
            waitingForAd = false;
            Animate().Forget();
        }
    }

    private async Task Animate()
    {
        if (transitionStarted)
            return;

        transitionStarted = true;
        await Delay.Milliseconds(TransitionDelayMs);

        if (Abandoned)
            return;

        ToggleCore().Forget();

        // The core scene comes first; the court may still be on its way while the next scene loads.
        await Until(() => coreDone || courtDone);
        LeaveLoading();
    }

    private async Task ToggleCore()
    {
        if (!fromGame)
        {
            coreDone = await services.LoadCore();
            if (Abandoned)
            {
                await services.UnloadCore();
                return;
            }

            var config = services.Config;
            courtDone = await services.LoadCourt(services.FirstStart, config?.activeRound ?? 0, config?.place?.surface ?? default);
        }
        else
        {
            coreDone = await services.UnloadCore();
            courtDone = await services.UnloadCourt();
        }
    }

    // A restart came after this screen: the match it was to load is not wanted any more.
    private bool Abandoned => services.MatchUnloads != matchUnloads;

    private void LeaveLoading()
    {
        if (!fromGame)
        {
            services.LoadScene(SceneEnum.GAME);
            return;
        }

        services.LoadScene(services.Config?.returnScene ?? GameManager.homeScene);
        services.ClearConfig();
        services.FadeMusic(0.1f, 3);
    }
}
