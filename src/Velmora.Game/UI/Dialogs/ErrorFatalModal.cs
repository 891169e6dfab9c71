using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>Tells the player that the game cannot go on, and starts it over.</summary>
public sealed class ErrorFatalModal : ErrorDialog
{
    private readonly Button restart;

    public ErrorFatalModal()
        : base(ErrorKind.Fatal, "ModalErrorFatal", "error-fatal")
    {
        OverlayClose = false;
        restart = new Button(ButtonStyle.Primary).OnClick(Restart);
    }

    /// <summary>Starts the game over, once however often it is pressed.</summary>
    public void Restart()
    {
        restart.Interactable = false;
        View.Shell.Restart();
    }

    public override void Reset() => restart.Interactable = true;

    protected override Row ActionRow() => Actions(Support, restart);

    protected override void WriteTexts()
    {
        base.WriteTexts();
        restart.Text = UiText.Get("ErrorRestart");
    }
}
