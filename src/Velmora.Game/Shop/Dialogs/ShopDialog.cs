using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Dialogs;

/// <summary>The base of the shop's purchase dialogs: a card with a picture and a close cross, whose confirm pays once.</summary>
/// <remarks>A tap on the backdrop closes it without a purchase.</remarks>
public abstract class ShopDialog : ModalController
{
    protected ShopDialog(string titleKey, float width = DialogCard.DefaultWidth)
    {
        Card = new DialogCard(titleKey, width);
        OverlayClose = true;
    }

    protected DialogCard Card { get; }

    /// <summary>The dialog has paid or granted; nothing it shows acts again.</summary>
    public bool Confirmed { get; private set; }

    public Button CloseModalButton { get; private set; } = null!;

    /// <summary>Runs a purchase once; a later tap, in the same frame or during the close, does nothing.</summary>
    protected bool TakeConfirm()
    {
        if (Confirmed || !IsOpen)
            return false;
        Confirmed = true;
        return true;
    }

    /// <summary>Lets the dialog be confirmed again, as after a store purchase that did not go through.</summary>
    protected void ReleaseConfirm() => Confirmed = false;

    protected static Label Line(TextFormat format, SpriteSheet? sprites = null) =>
        new(string.Empty, format with { Align = TextAlign.Center }) { Sprites = sprites ?? UiSprites.Common };

    protected static Image Picture(float size) => new() { SizeDelta = new Vector2(size), PreserveAspect = true, RaycastTarget = false };

    protected override Widget Build()
    {
        BuildContent();
        CloseModalButton = CloseButton.On(Card, CloseModal);
        return Card;
    }

    protected abstract void BuildContent();
}
