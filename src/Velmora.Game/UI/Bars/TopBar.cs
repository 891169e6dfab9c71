using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Bars;

/// <summary>The strip over every menu: condition, overall, trophies, gems and coins, each counting to its new value.</summary>
public sealed partial class TopBar : Panel
{
    public const float Height = 104;
    public const float CountSeconds = 0.45f;

    private const float SlideSeconds = 0.25f;

    // In the order of the game's shared resource sprites, so that the shared number formats find their icons here too.
    private static readonly SpriteSheet Icons = new(
        "topbar", [FrameArt.Get("condition"), FrameArt.Get("overall"), FrameArt.Get("trophies"), FrameArt.Get("gems"), FrameArt.Get("coins")]);

    private static readonly GameLocal<TopBarLinks> LinksOfGame = new(() => new TopBarLinks());

    private readonly Row row;
    private bool barActive;

    // A screen was asked for and has not come in yet.
    private bool screenOnItsWay;

    public TopBar()
    {
        Fill = Theme.Colors.Bar;
        AnchorMin = new Vector2(0, 1);
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 1);
        SizeDelta = new Vector2(0, Height);
        row = Add(new Row { Padding = Insets.Symmetric(Theme.Space(4), 0), Spacing = Theme.Space(3) });
        row.Stretch();
        Condition = row.Add(new BarPill(Icons, withPlus: true));
        Overall = row.Add(new BarPill(Icons, withPlus: false));
        Trophies = row.Add(new BarPill(Icons, withPlus: false));
        row.Add(new Widget { Grow = 1 });
        Gems = row.Add(new BarPill(Icons, withPlus: true));
        Coins = row.Add(new BarPill(Icons, withPlus: true));
        News = row.Add(new BarIconButton(FrameArt.Get("news")));
        Settings = row.Add(new BarIconButton(FrameArt.Get("settings")));
    }

    /// <summary>Raised by the tour lobby when the player lacks the condition to play.</summary>
    public static GameEvent OnConditionTooltipRequested { get; } = new();

    /// <summary>How the hub fills in the dialogs and tooltips that other areas draw; left empty, their buttons do nothing.</summary>
    public static TopBarLinks Links
    {
        get => LinksOfGame.Value;
        set => LinksOfGame.Value = value;
    }

    public BarPill Condition { get; }

    public BarPill Overall { get; }

    public BarPill Trophies { get; }

    public BarPill Gems { get; }

    public BarPill Coins { get; }

    public BarIconButton News { get; }

    public BarIconButton Settings { get; }

    public bool BarActive => barActive;

    /// <summary>
    /// The trophies and shop buttons open nothing during a tutorial, while the bar slides away, or while another screen is on
    /// its way: a screen opened then would take the place of the one coming, such as the loading screen of a match.
    /// </summary>
    private bool OpensScreens => !Shell.TutorialActive && barActive && !screenOnItsWay;

    /// <summary>The overall with its temporary bonus, while one is shown; 0 when none is.</summary>
    public int OldOverallBonus { get; private set; }

    private IUiShell Shell => ViewController.Current!.Shell;

    /// <summary>Slides in or out; nothing at all happens, not even the action, when it already is so.</summary>
    public void Toggle(bool activate, Action? onComplete = null)
    {
        if (activate == barActive)
            return;

        barActive = activate;
        if (activate)
        {
            Active = true;
            SetData();
        }

        this.MoveTo(new Vector2(0, activate ? 0 : Height), SlideSeconds).With(Ease.Linear).Then(() =>
        {
            if (!barActive)
                Active = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>Writes every label from the saved state.</summary>
    public void SetData()
    {
        var values = Shell.ReadTopBar();
        UpdateCondition(Condition.Value, values.Condition);
        if (OldOverallBonus > 0)
            UpdateOverallBonus(Overall.Value, OldOverallBonus);
        else
            UpdateOverall(Overall.Value, values.Overall);
        UpdateTrophies(Trophies.Value, values.Trophies);
        UpdateGems(Gems.Value, values.Gems);
        UpdateCoins(Coins.Value, values.Coins);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Active = false;
        var shell = Shell;
        Listen(shell.TopBarDataUpdated, OnTopBarDataUpdated);
        Listen(shell.SceneRequested, _ => screenOnItsWay = true);
        Listen(shell.SceneActivated, _ => screenOnItsWay = false);
        Listen(shell.LanguageChanged, _ => SetData());
        Listen(OnConditionTooltipRequested, ShowConditionTooltip);
        Listen(Condition.Clicked, ShowConditionTooltip);
        Listen(Overall.Clicked, ShowOverallTooltip);
        Listen(Trophies.Clicked, OpenTrophies);
        Condition.Plus!.OnClick(() => GetMore(ShopTarget.ConditionPacks));
        Gems.Plus!.OnClick(() => GetMore(ShopTarget.GemPacks));
        Coins.Plus!.OnClick(() => GetMore(ShopTarget.CoinPacks));
        Listen(Settings.Clicked, OpenModalSettings);
        Listen(News.Clicked, OpenModalNews);
    }

    public void OpenTrophies()
    {
        if (OpensScreens)
            Shell.LoadScene(SceneEnum.TROPHIES);
    }

    public void GetMore(ShopTarget part)
    {
        if (OpensScreens)
            Shell.OpenShop(part);
    }

    public void OpenModalSettings()
    {
        if (ModalController.ModalActive || !Shell.IsOnboardingPassed(OnboardingEnum.PLAYERPART2) || Links.Settings is not { } settings)
            return;

        ViewController.Current!.InstantiateScreenModal(settings).Forget();
        Shell.PlaySound(UiSound.Button);
    }

    public void OpenModalNews()
    {
        if (ModalController.ModalActive || Links.News is not { } news)
            return;

        ViewController.Current!.InstantiateScreenModal(news).Forget();
        Shell.PlaySound(UiSound.Button);
    }

    public void ShowOverallTooltip()
    {
        if (Links.OverallTooltip is not { } show)
            return;

        show(Overall);
        Shell.PlaySound(UiSound.Bubble);
    }

    public void ShowConditionTooltip()
    {
        if (Links.ConditionTooltip is not { } show)
            return;

        show(Condition);
        Shell.PlaySound(UiSound.Bubble);
    }

    private static string Number(int value) => ViewHelper.FormatNumber(value);
}

/// <summary>What the top bar opens that other areas make.</summary>
/// <param name="OverallTooltip">Shows the overall tooltip under the pill it is given.</param>
public sealed record TopBarLinks(
    UiTemplate<ModalController>? Settings = null,
    UiTemplate<ModalController>? News = null,
    Action<Widget>? OverallTooltip = null,
    Action<Widget>? ConditionTooltip = null);
