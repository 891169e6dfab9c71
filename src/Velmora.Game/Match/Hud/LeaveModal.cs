/*
 * Asks the player to confirm leaving, then either forfeits the match or goes back to the pause
 * dialog. Confirming logs the finished match, ends play, writes a lost result into the shared
 * config and asks the HUD, through GameScreenBridge, for the result dialog that fits the game
 * mode. The output must be written before that request, because the result dialog reads the config
 * as it is built.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Bridge;
using Velmora.Game.State.Cache;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Hud;

/// <summary>Asks before leaving: a left match counts as lost, and the opponent is given all its points.</summary>
public sealed class LeaveModal(IMatchFrameServices services, IMatchPlay play, GameScreen? hud) : ModalController
{
    /// <summary>
    /// Set by the first confirmation and never cleared, so a second tap can neither log nor end the
    /// match again, nor cancel it.
    /// </summary>
    private bool left;

    public Label Description { get; } = DialogCard.Paragraph();

    public SimpleButton LeaveButton { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(320, 0) };

    public SimpleButton CancelButton { get; } = new() { SizeDelta = new Vector2(320, 0) };

    public static UiTemplate<LeaveModal> Template(IMatchFrameServices services, IMatchPlay play, GameScreen? hud) =>
        new(nameof(LeaveModal), () => new LeaveModal(services, play, hud));

    /// <summary>Ends the match as lost and shows its result, once; the result dialog takes this one's place.</summary>
    public void LeaveGame()
    {
        if (left || !IsOpen)
            return;

        left = true;
        LeaveButton.SetInteractable(false);
        CancelButton.SetInteractable(false);
        var config = services.Config;
        if (config is not null)
        {
            // The stored indices count from zero and the id from one: season 0, week 2 and round 1
            // give "1:3:2".
            var id = string.Format(
                CultureInfo.InvariantCulture, "{0}:{1}:{2}", services.State.activeSeason + 1, config.weekIndex + 1, config.activeRound + 1);
            services.LogMatchFinished(id, config.rounds, config.opponent?.stats?.GetTotal() ?? 0, config.retry, 2);
        }

        play.Leave();
        if (config?.mode is GameModeEnum.TRAINING or GameModeEnum.BULLSEYE)
        {
            // Training and bullseye modes record no points or aces when left.
            config.SetOutput(false, 0, 0, 0, 0);
            GameScreenBridge.ShowTrainingResult();
        }
        else
        {
            // The player keeps the points won so far and the opponent gets the full length: left
            // at 3 points in a match of 7, it is stored as a 3:7 loss. Without a config nothing is
            // stored, but the match result still opens.
            config?.SetOutput(false, play.PlayerScore, play.MatchLength, play.PlayerAces, play.OpponentAces);
            GameScreenBridge.ShowMatchResult();
        }
    }

    /// <summary>Back to the pause dialog, which waited behind this one; the match stays paused.</summary>
    public void Cancel()
    {
        if (left || !IsOpen)
            return;

        var pauseWaits = ParentScreenModal is not null;
        CloseModal();
        // With no pause dialog behind, a new one is opened after the closing animation, since
        // OpenModalPause does nothing while a dialog is active.
        if (!pauseWaits && hud is not null)
            After(ScaleSeconds + 0.05f, hud.OpenModalPause);
    }

    protected override Widget Build()
    {
        OverlayClose = false;
        var card = new DialogCard("LeaveTitle", 820) { Description };
        var actions = card.Add(new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f) });
        actions.Add(LeaveButton.OnClick(LeaveGame));
        actions.Add(CancelButton.OnClick(Cancel));
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Description.Text = UiText.Get("LeaveDesc");
        LeaveButton.SetLabel(UiText.Get("LeaveConfirm"));
        CancelButton.SetLabel(UiText.Get("LeaveCancel"));
    }
}
