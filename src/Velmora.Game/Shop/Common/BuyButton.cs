using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Common;

/// <summary>
/// A tile's buy button: a tap buys, then the button rests for half a second, after which it takes the state its gate gives,
/// so that a double tap buys once and a tile sold or priced out meanwhile stays so.
/// </summary>
public sealed class BuyButton : Widget
{
    public const float LockSeconds = 0.5f;

    private Func<bool> gate = static () => true;
    private bool resting;

    public BuyButton(ButtonStyle style = ButtonStyle.Primary)
    {
        SizeDelta = new Vector2(0, 72);
        Button = Add(new SimpleButton(style));
        Button.Stretch();
        Button.Button.Label.Sprites = UiSprites.Common;
    }

    public SimpleButton Button { get; }

    /// <summary>What a tap does; it runs only when the button takes the tap.</summary>
    public Action Pressed { get; set; } = static () => { };

    /// <summary>Rests after a tap; the condition packs' buttons do not, their dialog refuses a second opening instead.</summary>
    public bool Locks { get; set; } = true;

    /// <summary>Whether the button may be pressed now: the balance covers the price and the offer is in stock.</summary>
    public void SetGate(Func<bool> rule)
    {
        gate = rule;
        Refresh();
    }

    /// <summary>Applies the gate again, unless the button is resting after a tap.</summary>
    public void Refresh()
    {
        if (!resting)
            Button.SetInteractable(gate());
    }

    public void SetLabel(string text) => Button.SetLabel(text);

    public void SetSoldOut() => Button.SetSoldOut();

    protected override void OnCreated()
    {
        base.OnCreated();
        Button.OnClick(Tap);
    }

    private void Tap()
    {
        if (resting || !Button.IsInteractable)
            return;

        if (!Locks)
        {
            Pressed();
            return;
        }

        resting = true;
        Button.SetInteractable(false);
        Pressed();
        After(LockSeconds, () =>
        {
            resting = false;
            Refresh();
        });
    }
}
