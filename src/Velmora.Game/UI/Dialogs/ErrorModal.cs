using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>Tells the player that something failed and the game goes on.</summary>
public sealed class ErrorModal : ErrorDialog
{
    private readonly Button ok;
    private string? message;

    public ErrorModal()
        : base(ErrorKind.Plain, "ModalError", "error-plain")
    {
        ok = new Button(ButtonStyle.Primary).OnClick(RequestClose);
    }

    /// <summary>Switches the plain error off, which brings back a screen dialog it hid.</summary>
    public void RequestClose() => View.ToggleErrorModal(false);

    /// <summary>Says what went wrong in the shell's own words, drawn as they stand.</summary>
    public void ShowMessage(string text)
    {
        message = text;
        WriteTexts();
    }

    protected override Row ActionRow() => Actions(Support, ok);

    protected override void WriteTexts()
    {
        base.WriteTexts();
        ok.Text = UiText.Get("ErrorOk");
        if (message is not null)
        {
            Description.Literal = true;
            Description.Text = message;
        }
    }
}
