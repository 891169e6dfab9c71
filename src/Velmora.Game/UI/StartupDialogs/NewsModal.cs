using Velmora.Engine.Widgets;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>What is new in the game, from the top bar's news button.</summary>
public sealed class NewsModal : ModalController
{
    public Engine.Widgets.Controls.Label Text { get; } = DialogCard.Paragraph();

    protected override Widget Build()
    {
        var card = new DialogCard("NewsTitle") { PartsArt.Picture("news-ball", 128), Text };
        CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Text.Text = UiText.Get("NewsText");
    }
}
