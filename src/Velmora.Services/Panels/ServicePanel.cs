using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;

namespace Velmora.Services.Panels;

/// <summary>
/// A service's own sheet over the whole game: a dim that takes every click meant for what lies beneath, and a white card.
/// </summary>
/// <remarks>
/// It draws in the service panels' band, above every dialog of the game, which stays open beneath it. Escape closes the
/// topmost panel as its own close button would.
/// </remarks>
public abstract class ServicePanel : Widget, IUpdatable
{
    // One press of Escape closes one panel, however many are stacked.
    private static readonly GameLocal<long> escapeTakenInFrame = new(-1);

    private readonly Canvas canvas = new(DrawLayer.ServicePanels);

    protected ServicePanel(Vector2 cardSize)
    {
        canvas.Add(this).Stretch();
        Add(new Panel { Fill = Theme.Colors.Dim }).Stretch();
        Card = Add(Panel.Card());
        Card.SizeDelta = cardSize;
        Body = Card.Add(new Column
        {
            Spacing = Theme.Space(3),
            StretchAcross = true,
            Padding = Insets.All(Theme.Space(6)),
            Alignment = new Vector2(0.5f, 0.5f),
        });
        Body.Stretch();
    }

    /// <summary>Raised once, when the panel goes.</summary>
    public GameEvent Closed { get; } = new();

    public bool IsClosed { get; private set; }

    protected Panel Card { get; }

    /// <summary>The card's content, from the top down.</summary>
    protected Column Body { get; }

    /// <summary>Tells the panel's service that it went, before <see cref="OnClosing"/> answers the request.</summary>
    internal Action? Ended { get; set; }

    /// <summary>Adds a picture to the card's content, centred at its own size.</summary>
    protected void AddIcon(Sprite icon, float size = 96)
    {
        var row = Body.Add(new Row { Alignment = new Vector2(0.5f, 0.5f) });
        row.Add(new Image(icon) { SizeDelta = new Vector2(size), RaycastTarget = false });
    }

    /// <summary>A text of the interface's table in the language shown.</summary>
    protected string Text(string key) => Stage.Strings.Get("UserInterface", key);

    /// <summary>Puts the panel over the game.</summary>
    public void Show(Stage stage)
    {
        // What the player was typing into beneath the panel hears no more keys.
        stage.Widgets.Focus(null);
        stage.Root.Add(canvas);
    }

    /// <summary>Whether any panel is over the game, whose own back key should then wait.</summary>
    public static bool AnyOpen(Stage stage) => Topmost(stage) is not null;

    /// <summary>Takes the panel away; what it was asked for is answered by <see cref="OnClosing"/>.</summary>
    public void Close()
    {
        if (End())
            canvas.Destroy();
    }

    public virtual void OnUpdate()
    {
        ref var taken = ref escapeTakenInFrame.Value;
        if (!Stage.Input.WasPressed(Key.Escape) || taken == Stage.Time.Frame || !IsTopmost())
            return;

        taken = Stage.Time.Frame;
        Close();
    }

    /// <summary>A panel taken down with the whole game still answers what it was asked, so that its service is free again.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        End();
    }

    /// <summary>The panel is going, by its buttons, by Escape, or by its service.</summary>
    protected virtual void OnClosing()
    {
    }

    private bool End()
    {
        if (IsClosed)
            return false;

        IsClosed = true;
        Ended?.Invoke();
        OnClosing();
        Closed.Raise();
        return true;
    }

    private static ServicePanel? Topmost(Stage stage)
    {
        var canvases = stage.Widgets.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i] is { Band: DrawLayer.ServicePanels, Children: [ServicePanel { IsClosed: false } panel, ..] })
                return panel;
        }

        return null;
    }

    private bool IsTopmost() => Topmost(Stage) == this;
}
