using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Tuning;

/// <summary>One of the testers' panels: a card of rows over the court, hidden until its button is pressed.</summary>
/// <remarks>A panel that changes values holds the match while it shows and applies them when it is closed; closing it also drops
/// the swipe the tester's finger was making, so that the press on the panel is no shot.</remarks>
public abstract class TuningPanel : Panel, IUpdatable
{
    public const float Width = 800;

    private bool heldMatch;

    protected TuningPanel(GameController match, string titleKey, bool holdsMatch, float height)
    {
        Match = match;
        HoldsMatch = holdsMatch;
        Fill = TuningLook.Card;
        Radius = Theme.Radius.Card;
        AnchorMin = AnchorMax = new Vector2(0, 0.5f);
        Pivot = new Vector2(0, 0.5f);
        AnchoredPosition = new Vector2(TuningPanels.ButtonWidth + 48, -50);
        SizeDelta = new Vector2(Width, height);
        RaycastTarget = true;
        Active = false;
        Rows = Add(new Column { Spacing = Theme.Space(1), StretchAcross = true, Padding = Insets.All(Theme.Spacing.CardPadding), Alignment = new Vector2(0, 1) });
        Rows.Stretch();
        Rows.Add(new Label(UiText.Get(titleKey), TuningLook.Heading) { SizeDelta = new Vector2(0, 48) });
    }

    public GameController Match { get; }

    /// <summary>Whether the match stands still while this panel shows.</summary>
    public bool HoldsMatch { get; }

    public bool Shown => Active;

    protected Column Rows { get; }

    /// <summary>The user's player, whose values most panels change.</summary>
    protected PlayerController? User => Match.User as PlayerController;

    public void Show()
    {
        if (Active)
            return;
        Active = true;
        if (HoldsMatch)
        {
            // A match already held, by the pause dialog say, is left for that dialog to resume.
            heldMatch = !Match.paused;
            Match.Pause();
            heldMatch &= Match.paused;
        }

        OnShown();
    }

    public void Hide()
    {
        if (!Active)
            return;
        Active = false;
        if (!HoldsMatch)
            return;
        OnHidden();
        if (heldMatch)
            Match.Resume();
        heldMatch = false;
        if (User is { } user)
            user.invalidatedSwipe = true;
    }

    public virtual void OnUpdate()
    {
    }

    protected virtual void OnShown()
    {
    }

    /// <summary>Applies what the tester set.</summary>
    protected virtual void OnHidden()
    {
    }

    /// <summary>A row of small buttons, each with its label and action.</summary>
    protected Row AddButtons(params (string Label, Action Action)[] buttons)
    {
        var row = Rows.Add(new Row { Spacing = Theme.Space(1), SizeDelta = new Vector2(0, 56) });
        foreach (var (label, action) in buttons)
            AddButton(row, label, action);
        return row;
    }

    protected static SimpleButton AddButton(Row row, string label, Action action)
    {
        var button = row.Add(new SimpleButton(ButtonStyle.Quiet) { SizeDelta = new Vector2(140, 56) });
        button.SetLabel(label);
        button.OnClick(action);
        return button;
    }
}
