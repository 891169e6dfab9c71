using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Bars;

/// <summary>The tab bar under the menus: one tab per main screen, and a highlight that slides to the one shown.</summary>
public sealed partial class BottomBar : Panel
{
    public const float Height = 96;
    public const int TabCount = 7;

    /// <summary>The wait between a tab's highlight and the load of its scene.</summary>
    public const int LoadDelayMs = 175;

    private const float SlideSeconds = 0.25f;
    private const float MoveSeconds = 0.15f;
    private const float InactiveAlpha = 0.5f;

    private static readonly GameLocal<bool> Accepting = new(true);

    private static readonly string[] Art = ["tab-shop", "tab-career", "tab-player", "tab-upgrades", "tab-coaches", "tab-sponsors", "tab-trophies"];

    private readonly Row row;
    private readonly List<BarTab> tabs = [];
    private readonly Label activeTabText;
    private BarTab? lastTab;
    private bool barActive;
    private int activation;
    private int requests;

    public BottomBar()
    {
        Fill = Theme.Colors.Bar;
        AnchorMin = Vector2.Zero;
        AnchorMax = new Vector2(1, 0);
        Pivot = new Vector2(0.5f, 0);
        SizeDelta = new Vector2(0, Height);
        ActiveTab = Add(new Panel
        {
            Fill = Theme.Colors.Accent,
            Radius = Theme.Radius.Card,
            Rounded = Corners.TopLeft | Corners.TopRight,
            Anchor = new Vector2(0.5f, 0),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(240, Height + Theme.Space(1)),
            AnchoredPosition = new Vector2(-300, 0),
            Visible = false,
            RaycastTarget = false,
        });
        activeTabText = ActiveTab.Add(new Label(string.Empty, Styles.Button(Color.White))
        { Sprites = TabIcons });
        activeTabText.Stretch(Theme.Space(1));

        // The highlight rises a step above the bar; its label stays on the bar's middle line with the other tabs.
        activeTabText.AnchoredPosition = new Vector2(0, -Theme.Space(1) / 2f);
        row = Add(new Row { StretchAcross = true });
        row.Stretch();
        for (var i = 0; i < TabCount; i++)
        {
            var tab = row.Add(new BarTab(i));
            tab.Name.Alpha = InactiveAlpha;
            tabs.Add(tab);
        }

        // The highlight is drawn over the tabs but lets taps through to the tab under it.
        ActiveTab.SiblingIndex = int.MaxValue;
        BuildNotification();
    }

    /// <summary>Tab taps are taken only while it is set; a tap clears it, and the next screen's activation sets it again.</summary>
    public static new bool Interactable
    {
        get => Accepting.Value;
        set => Accepting.Value = value;
    }

    /// <summary>Raised when a lootbag (index 0) or cards (index 1) of a rarity are granted.</summary>
    public static GameEvent<int, RarityEnum> OnVisualNotification { get; } = new();

    public Panel ActiveTab { get; }

    public IReadOnlyList<BarTab> Tabs => tabs;

    public bool BarActive => barActive;

    /// <summary>The label of the highlighted tab.</summary>
    public Label ActiveTabText => activeTabText;

    private static SpriteSheet TabIcons { get; } = new("tabs", [.. Art.Select(FrameArt.Get)]);

    private IUiShell Shell => ViewController.Current!.Shell;

    public static void SetInteractable(bool value) => Interactable = value;

    /// <summary>The tab of a scene, -1 for a scene without one.</summary>
    public static int GetTabIndex(SceneEnum scene) => scene is >= SceneEnum.SHOP and <= SceneEnum.TROPHIES ? scene - SceneEnum.SHOP : -1;

    public static string BuildActiveTabLabel(SceneEnum scene) =>
        GetTabIndex(scene) is var index and >= 0 ? $"<sprite={index}> {UiText.Get(TabKey(scene))}" : string.Empty;

    public void Toggle(bool activate, Action? onComplete = null)
    {
        if (activate == barActive)
            return;

        barActive = activate;
        if (activate)
        {
            Active = true;
            ActivateTab(Shell.CurrentScene, true).Forget();
        }

        this.MoveTo(new Vector2(0, activate ? 0 : -Height), SlideSeconds).With(Ease.Linear).Then(() =>
        {
            if (!barActive)
                Active = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>A tab was tapped.</summary>
    public void SelectTab(int tabIndex)
    {
        var shell = Shell;
        var secondPart = shell.IsOnboardingPassed(OnboardingEnum.PLAYER) && !shell.IsOnboardingPassed(OnboardingEnum.PLAYERPART2);

        // Under an onboarding's dim a tab would take its screen away; only the one that points at the tabs lets them be used.
        if (!Interactable || (shell.TutorialActive && !secondPart))
            return;

        var target = SceneOf(tabIndex);
        if (Opens(target) != shell.CurrentScene)
            Interactable = false;
        ActivateTab(target, false).Forget();
        shell.PlaySound(UiSound.Category);
        if (secondPart)
            shell.NextTutorialStep();
    }

    /// <summary>Highlights a scene's tab and, after a short wait, loads the scene unless it is shown.</summary>
    /// <remarks>
    /// A newer activation takes the highlight from an older one still waiting for its tab's size, and cancels the load of an
    /// older one still waiting; so does any scene asked for in the meantime, such as a match booked as a screen comes in.
    /// </remarks>
    public async Task ActivateTab(SceneEnum scene, bool immediate)
    {
        var ticket = ++activation;
        var asked = requests;
        var tabScene = scene == SceneEnum.MATCH ? SceneEnum.CAREER : scene;

        // The tour lobby shown is the career tab's page, whatever the lobby says of itself.
        var open = scene == SceneEnum.MATCH ? SceneEnum.MATCH : Opens(tabScene);
        var index = GetTabIndex(tabScene);
        if (index < 0)
            return;

        if (lastTab is not null)
            FadeTabName(lastTab, InactiveAlpha, immediate);
        activeTabText.Text = BuildActiveTabLabel(tabScene);
        var tab = tabs[index];
        await Until(() => tab.Size.X > 0);
        if (ticket != activation)
            return;

        PlaceHighlight(tab, immediate);
        lastTab = tab;
        FadeTabName(tab, 0, immediate);
        PlaceTutorialTooltip();

        await Delay.Milliseconds(LoadDelayMs);
        if (ticket == activation && asked == requests && Shell.CurrentScene != open)
            Shell.LoadScene(open);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Active = false;
        var shell = Shell;
        Listen(shell.SceneActivated, OnSceneActivated);
        Listen(shell.SceneRequested, scene =>
        {
            requests++;

            // A restart asks for the splash at once and shows it a frame or more later: a tab tapped in between is shut out too.
            if (scene is SceneEnum.SPLASH)
                Interactable = false;
        });
        Listen(shell.LanguageChanged, _ => OnLanguageChanged());
        Listen(OnVisualNotification, UpdateVisualNotification);
        foreach (var tab in tabs)
            Listen(tab.Selected, SelectTab);
        WriteTabNames();
    }

    private static SceneEnum SceneOf(int tabIndex) => SceneEnum.SHOP + tabIndex;

    private static string TabKey(SceneEnum scene) => ViewHelper.CapitalizeFirstLetter(scene.ToString());

    private SceneEnum Opens(SceneEnum tabScene) =>
        tabScene == SceneEnum.CAREER && Shell.MatchWindowIsOpen ? SceneEnum.MATCH : tabScene;

    private void OnSceneActivated(SceneEnum scene)
    {
        // Behind the splash a restart reads the save again; a tab would open its screen over an empty state.
        if (scene is SceneEnum.SPLASH)
            Interactable = false;
        if (scene is SceneEnum.LOOTBAG or SceneEnum.LOADING or SceneEnum.GAME or SceneEnum.SPLASH)
            return;

        ActivateTab(scene, false).Forget();
        Interactable = true;
    }

    private void OnLanguageChanged()
    {
        WriteTabNames();
        var scene = Shell.CurrentScene;
        if (scene == SceneEnum.SPLASH)
            return;

        var tabScene = scene == SceneEnum.MATCH ? SceneEnum.CAREER : scene;
        activeTabText.Text = BuildActiveTabLabel(tabScene);
        if (GetTabIndex(tabScene) is var index and >= 0)
            AdjustBottomBar(index).Forget();
    }

    /// <summary>Puts the highlight on its tab again once the new names have been laid out.</summary>
    private async Task AdjustBottomBar(int index)
    {
        await Delay.NextFrame();
        if (IsDestroyed)
            return;

        PlaceHighlight(tabs[index], true);
        PlaceTutorialTooltip();
    }

    private void WriteTabNames()
    {
        foreach (var tab in tabs)
            tab.Name.Text = UiText.Get(TabKey(SceneOf(tab.Index)));
    }

    private void PlaceHighlight(BarTab tab, bool immediate)
    {
        Stage.Widgets.Layout();
        var x = CanvasToLocal(tab.LocalToCanvas(tab.LocalRect.Center)).X;
        var size = new Vector2(tab.Size.X, ActiveTab.SizeDelta.Y);
        ActiveTab.Visible = true;
        ActiveTab.SizeTo(size, immediate ? 0 : MoveSeconds).With(Ease.Linear);
        ActiveTab.MoveTo(new Vector2(x, 0), immediate ? 0 : MoveSeconds).With(Ease.Linear);
    }

    private void PlaceTutorialTooltip()
    {
        var shell = Shell;
        if (shell.IsOnboardingPassed(OnboardingEnum.PLAYER) && !shell.IsOnboardingPassed(OnboardingEnum.PLAYERPART2))
            shell.AdjustTutorialTooltip(tabs[1].LocalToCanvas(tabs[1].LocalRect.Center).X + 15);
    }

    private static void FadeTabName(BarTab tab, float alpha, bool immediate)
    {
        if (immediate)
            tab.Name.SetAlpha(alpha);
        else
            tab.Name.FadeTo(alpha, MoveSeconds).With(Ease.Linear);
    }
}
