using Microsoft.Extensions.Logging;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>Tells the player that signing in or loading the save failed, and tries again.</summary>
public sealed class ErrorAuthModal : ErrorDialog
{
    public ErrorAuthModal()
        : base(ErrorKind.Auth, "ModalErrorAuth", "error-auth")
    {
        OverlayClose = false;
        TryAgainButton = new Button(ButtonStyle.Primary).OnClick(Retry);
        TextRetrying = new Label(string.Empty, Styles.Small with { Align = Engine.Text.TextAlign.Center }) { Visible = false };
        Caption = TextRetrying;
    }

    public Button TryAgainButton { get; }

    /// <summary>Shown while a retry runs.</summary>
    public Label TextRetrying { get; }

    public void Retry()
    {
        SetRetrying(true);
        View.Shell.ReInitialize();
    }

    /// <summary>The same failure came back: the player may try again.</summary>
    public override void Reset()
    {
        SetRetrying(false);
        Stage.Log.LogInformation("RESET");
    }

    /// <summary>Writes the reason, and gives the retry button back: the dialog shows a failure of its own now.</summary>
    public void SetReason(bool fromData)
    {
        _ = fromData;
        Description.Text = UiText.Get("ModalErrorAuthDesc");
        SetRetrying(false);
    }

    protected override Row ActionRow() => Actions(Support, TryAgainButton);

    protected override void WriteTexts()
    {
        base.WriteTexts();
        TryAgainButton.Text = UiText.Get("ErrorRetry");
        TextRetrying.Text = UiText.Get("ErrorRetrying");
    }

    private void SetRetrying(bool retrying)
    {
        TryAgainButton.Interactable = !retrying;
        TextRetrying.Visible = retrying;
    }
}
