/*
 * Runs the reconnect sequence behind the dialog's button. A tap shrinks the button away, then
 * TryReconnect fades the caption in, probes, and on failure fades it out and calls itself again
 * until the probes are used up. A successful probe starts the shell's initialization again.
 * Reconnecting guards the whole run against a second tap and against Reset, and ReconnectCounter
 * counts failed probes.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>Tells the player the game found no connection; one tap of reconnect probes up to three times.</summary>
public sealed class ErrorConnectionModal : ErrorDialog
{
    public const int Probes = 3;

    public ErrorConnectionModal()
        : base(ErrorKind.Connection, "ModalErrorConnection", "error-connection")
    {
        OverlayClose = false;
        ButtonReconnect = new Button(ButtonStyle.Primary).OnClick(Reconnect);
        TextReconnecting = new Label(string.Empty, Styles.Small with { Align = Engine.Text.TextAlign.Center }) { Alpha = 0 };
        Caption = TextReconnecting;
    }

    public Button ButtonReconnect { get; }

    public Label TextReconnecting { get; }

    public bool Reconnecting { get; private set; }

    public int ReconnectCounter { get; private set; }

    public void Reconnect()
    {
        if (Reconnecting)
            return;

        Reconnecting = true;
        TextReconnecting.SetAlpha(0);
        ButtonReconnect.ScaleTo(0, 0.25f).With(Ease.Linear).Then(() => TryReconnect().Forget());
    }

    /// <summary>Start-up found no connection again: the button comes back, whatever an earlier probe left.</summary>
    public override void Reset()
    {
        // A running sequence owns the button and the counter; resetting them midway would bring
        // the button back between probes.
        if (Reconnecting)
            return;

        ReconnectCounter = 0;
        ButtonReconnect.ScaleTo(1, 0.25f).With(Ease.Linear);
    }

    protected override Row ActionRow() => Actions(ButtonReconnect);

    protected override void WriteTexts()
    {
        base.WriteTexts();
        ButtonReconnect.Text = UiText.Get("ErrorReconnect");
        TextReconnecting.Text = UiText.Get("ErrorReconnecting");
    }

    private async Task TryReconnect()
    {
        // A dialog that went meanwhile stops; its fades report so by not completing.
        if (!await TextReconnecting.FadeTo(1, 0.5f).With(Ease.Linear))
            return;

        if (await View.Shell.CheckForInternet())
        {
            // Cleared before ReInitialize, so that a Reset following from it is not turned away by
            // the guard. The button is still at scale 0 here, and Reset is what grows it back.
            Reconnecting = false;
            ReconnectCounter = 0;
            View.Shell.ReInitialize();
            return;
        }

        if (!await TextReconnecting.FadeTo(0, 0.5f).With(Ease.Linear))
            return;

        // The first and second failures make the counter 1 and 2 and probe again; the third makes
        // it 3 and falls through to the button.
        if (++ReconnectCounter < Probes)
        {
            await TryReconnect();
            return;
        }

        // Reconnecting stays true until the button is full size, so a tap while it grows does
        // nothing.
        await ButtonReconnect.ScaleTo(Vector2.One, 0.25f).With(Ease.Linear);
        Reconnecting = false;
        ReconnectCounter = 0;
    }
}
