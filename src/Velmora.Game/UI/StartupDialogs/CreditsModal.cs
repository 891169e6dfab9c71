using Velmora.Engine.Widgets;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>Who made the game.</summary>
public sealed class CreditsModal : ModalController
{
    public Engine.Widgets.Controls.Label Text { get; } = DialogCard.Paragraph();

    protected override Widget Build()
    {
        var card = new DialogCard("CreditsTitle") { PartsArt.Picture("cup-credits", 128), Text };
        CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Text.Text = UiText.Get("CreditsText");
    }
}
