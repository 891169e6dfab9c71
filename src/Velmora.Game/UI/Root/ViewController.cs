using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Panels;

namespace Velmora.Game.UI.Root;

/// <summary>The interface's root: the backdrops, the persistent bars, the current screen's dialog and the four error dialogs.</summary>
/// <remarks>It lives on the hub for the whole run; a restart keeps it.</remarks>
public sealed partial class ViewController : Node, IHubView
{
    /// <summary>The backdrops fade to this much of their colour.</summary>
    public const float BackdropAlpha = 0.65f;

    /// <summary>The pause between one dialog closing and the next opening.</summary>
    public const int DialogGapMs = 250;

    private const float FadeSeconds = 0.5f;
    private const float TooltipMargin = 16;

    private static readonly GameLocal<ViewController?> Live = new((ViewController?)null);

    private readonly Canvas bars = new(DrawLayer.Bars);
    private readonly Canvas backdrops = new(DrawLayer.DialogBackdrop);
    private readonly Canvas dialogs = new(DrawLayer.Dialogs);
    private readonly Canvas errors = new(DrawLayer.ErrorDialogs);
    private readonly AssetRegistry registry = new();
    private bool overlayActive;
    private bool blurOverlayActive;

    public ViewController(IUiShell shell)
    {
        Shell = shell;
        Overlay = backdrops.Add(new DimLayer());
        BlurOverlay = backdrops.Add(new DimLayer());
        Add(bars);
        Add(backdrops);
        Add(dialogs);
        Add(errors);
        Add(registry);
    }

    /// <summary>Every open screen unloads its scene.</summary>
    public static GameEvent ScreenUnloadRequested { get; } = new();

    /// <summary>Every live dialog closes with these values: leave the backdrop, keep the dialog alive, take the parents too.</summary>
    public static GameEvent<bool, bool, bool> ModalCloseRequested { get; } = new();

    /// <summary>The backdrop was tapped: dialogs that allow it close, and the tooltip hides.</summary>
    public static GameEvent OverlayCloseRequested { get; } = new();

    /// <summary>The root of the running game, once the hub has made it.</summary>
    public static ViewController? Current => Live.Value;

    public IUiShell Shell { get; }

    /// <summary>The dim that covers the first screens until the logo is shown.</summary>
    public DimLayer Overlay { get; }

    /// <summary>The dim behind dialogs.</summary>
    public DimLayer BlurOverlay { get; }

    public bool PersistentUIAvailable => TopBar is not null && BottomBar is not null;

    public TopBar? TopBar { get; private set; }

    public BottomBar? BottomBar { get; private set; }

    /// <summary>Where the current screen's assets load; none falls back to the root's own.</summary>
    public AssetRegistry? ScreenRegistry { get; private set; }

    /// <summary>Where the current screen's dialogs go; none falls back to the root's own band for them.</summary>
    public Widget? ScreenModalsParent { get; private set; }

    /// <summary>The dialog opened for the current screen, if it is still alive.</summary>
    public ModalController? CurrentScreenModal
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public void SetScreenAddressableCenter(AssetRegistry? value) => ScreenRegistry = value;

    public void SetScreenModalsParent(Widget? value) => ScreenModalsParent = value;

    public void SetCurrentScreenModal(ModalController? value) => CurrentScreenModal = value;

    public void ToggleOverlay(bool activate)
    {
        if (overlayActive == activate)
            return;

        overlayActive = activate;
        Fade(Overlay, activate);
    }

    public void ToggleBlurOverlay(bool activate)
    {
        if (blurOverlayActive == activate)
            return;

        blurOverlayActive = activate;
        BlurOverlay.Clickable = false;
        var fade = Fade(BlurOverlay, activate);
        if (activate)
            fade.Then(() => BlurOverlay.Clickable = blurOverlayActive);
    }

    /// <summary>Both backdrops off, and every dialog closed with its whole chain.</summary>
    public void RequestModalsClose()
    {
        ToggleBlurOverlay(false);
        ToggleOverlay(false);
        ModalCloseRequested.Raise(false, false, true);
    }

    public void RequestOverlayClose() => OverlayCloseRequested.Raise();

    /// <summary>Makes the two bars, once: the bottom one first.</summary>
    public async Task InstantiatePersistentUI()
    {
        if (PersistentUIAvailable)
            return;

        BottomBar = await InstantiateUIElement(BottomBarTemplate, bars, new Vector2(0, -BottomBar.Height), AssetGroup.Ui, registry, true, false);
        TopBar = await InstantiateUIElement(TopBarTemplate, bars, new Vector2(0, TopBar.Height), AssetGroup.Ui, registry, true, false);
    }

    /// <summary>Shows or hides each bar; each screen says which it wants when it builds. Nothing happens before the bars exist.</summary>
    public void ResolvePersistentBars(bool top, bool bottom)
    {
        if (BottomBar is null)
            return;

        TopBar?.Toggle(top);
        BottomBar.Toggle(bottom);
    }

    /// <summary>Loads a template into a registry's group, builds it under a parent and places it.</summary>
    /// <param name="registry">The registry to load into; none, or one that is gone, means the screen's or the root's own.</param>
    /// <remarks>If the registry goes before the load completes, the awaiting method never resumes.</remarks>
    public async Task<T> InstantiateUIElement<T>(
        UiTemplate<T> template, Widget parent, Vector2 position, string group, AssetRegistry? registry = null, bool setScale = true,
        bool useScreen = false)
        where T : Widget
    {
        var into = registry is { IsDestroyed: false } ? registry
            : useScreen && ScreenRegistry is { IsDestroyed: false } screen ? screen
            : this.registry;
        if (await into.LoadAsync(new AssetKey<TemplateAsset>(template.Name), group) is null)
            throw new InvalidOperationException($"The template {template} could not be loaded.");

        var element = parent.Add(template.Build());
        if (setScale)
            element.Scale = Vector2.One;
        element.AnchoredPosition = position;
        return element;
    }

    /// <summary>Opens a dialog for the current screen, after closing the one it had; a given parent is kept to come back to.</summary>
    public async Task<T> InstantiateScreenModal<T>(UiTemplate<T> template, Vector2 position = default, ModalController? parent = null)
        where T : ModalController
    {
        if (CurrentScreenModal is not null || errorActive[(int)ErrorKind.Connection] || errorActive[(int)ErrorKind.Auth])
        {
            ModalCloseRequested.Raise(true, parent is not null, false);
            await Delay.Milliseconds(DialogGapMs);
        }

        var parentWidget = ScreenModalsParent is { IsDestroyed: false } screen ? screen : dialogs;
        var modal = await InstantiateUIElement(template, parentWidget, position, AssetGroup.Modals, ScreenRegistry, true, false);
        CurrentScreenModal = modal;
        modal.SetParentScreenModal(parent, false);
        return modal;
    }

    /// <summary>Opens a tooltip just under a widget, kept inside the window, over the backdrop that a tap closes it by.</summary>
    public DynamicTooltip ShowTooltipUnder(Widget anchor, ITooltipSource source, Action<DynamicTooltip> activate, Vector2? size = null)
    {
        var shape = size ?? new Vector2(640, 260);
        var tooltip = dialogs.Add(new DynamicTooltip(source, shape.X, shape.Y) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = new Vector2(0.5f, 1) });
        var under = anchor.CanvasRect;
        var half = tooltip.SizeDelta.X / 2;
        var x = Math.Clamp(under.X + (under.Width / 2), half + TooltipMargin, MathF.Max(dialogs.Size.X - half - TooltipMargin, half + TooltipMargin));
        tooltip.AnchoredPosition = new Vector2(x, under.Y - TooltipMargin);
        After(0, () =>
        {
            if (!tooltip.IsDestroyed)
                activate(tooltip);
        });
        return tooltip;
    }

    /// <summary>Opens the current screen's dialog again, if it is alive.</summary>
    public void ReOpenScreenModal() => CurrentScreenModal?.OpenModal();

    /// <summary>A dialog of the root's own, which closes nothing first: the not-enough-coins dialog.</summary>
    public Task<T> ShowRootModal<T>(UiTemplate<T> template)
        where T : ModalController => InstantiateUIElement(template, errors, Vector2.Zero, AssetGroup.Modals, registry, true, false);

    internal static UiTemplate<BottomBar> BottomBarTemplate { get; } = new(nameof(Bars.BottomBar), () => new BottomBar());

    internal static UiTemplate<TopBar> TopBarTemplate { get; } = new(nameof(Bars.TopBar), () => new TopBar());

    protected override void OnCreated()
    {
        Live.Value = this;
        Stage.Assets.Register(static name => new TemplateAsset(name));

        // The first screens start covered, and the cover takes no taps until the logo shows.
        Overlay.Clickable = false;
        ToggleOverlay(true);
        Listen(Overlay.Tapped, RequestOverlayClose);
        Listen(BlurOverlay.Tapped, RequestOverlayClose);
        Listen(Shell.SceneActivated, OnSceneActivated);
    }

    protected override void OnDestroyed()
    {
        if (Live.Value == this)
            Live.Value = null;
    }

    private Tween Fade(DimLayer layer, bool on)
    {
        if (on)
            layer.Visible = true;
        var fade = layer.FadeTo(on ? BackdropAlpha : 0, FadeSeconds).With(Ease.Linear);
        if (!on)
            fade.Then(() => layer.Visible = false);
        return fade;
    }

    private void OnSceneActivated(SceneEnum scene)
    {
        switch (scene)
        {
            case SceneEnum.BRAND:
                ToggleOverlay(false);
                Overlay.Clickable = true;
                break;
            case SceneEnum.SPLASH or SceneEnum.GAME:
                RequestModalsClose();
                ResolvePersistentBars(false, false);
                ScreenUnloadRequested.Raise();
                break;
        }
    }
}
