using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>Tells the player that something failed and the game goes on.</summary>
public sealed class ErrorModal : ErrorDialog
{
    private readonly Button ok;
    private string? messageKey;

    public ErrorModal()
        : base(ErrorKind.Plain, "ModalError", "error-plain")
    {
        ok = new Button(ButtonStyle.Primary).OnClick(RequestClose);
    }

    /// <summary>Switches the plain error off, which brings back a screen dialog it hid.</summary>
    public void RequestClose() => View.ToggleErrorModal(false);

    /// <summary>Says in so many words what went wrong, in place of the general description.</summary>
    public void ShowMessage(string textKey)
    {
        messageKey = textKey;
        WriteTexts();
    }

    protected override Row ActionRow() => Actions(Support, ok);

    protected override void WriteTexts()
    {
        base.WriteTexts();
        ok.Text = UiText.Get("ErrorOk");
        if (messageKey is not null)
        {
            Description.Text = UiText.Get(messageKey);
        }
    }
}
