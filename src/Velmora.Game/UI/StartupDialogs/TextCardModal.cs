using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>A dialog that only tells something: a title, a picture and a paragraph, closed by its cross or the backdrop.</summary>
public abstract class TextCardModal(string titleKey, string art, string textKey) : ModalController
{
    public Label Text { get; } = DialogCard.Paragraph();

    protected override Widget Build()
    {
        var card = new DialogCard(titleKey) { PartsArt.Picture(art, 128), Text };
        CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Text.Text = UiText.Get(textKey);
    }
}

