/*
 * Ends a training or bullseye game by offering a finish button and, after a loss, the retries its
 * rules allow. Build lays out the card, then OnCreated reads mode and outcome from the game
 * config, fills the texts and picks the retry buttons. Paid and free retries go straight to
 * RetryTraining, while the video button only starts a video, whose completion event leads there
 * too. Both exits share the answered flag, raise a static event and then close the modal.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Hud;

/// <summary>The end of a training or a bullseye game: passed or failed, and after a failure the retries the training offers:
/// for condition, free, or for a video. The backdrop does not close it.</summary>
public sealed class ResultTrainingModal(IMatchFrameServices services) : ModalController
{
    /// <summary>
    /// Set by the first retry or finish that goes through; later clicks and a late video completion
    /// then do nothing, so a retry is paid for once.
    /// </summary>
    private bool answered;

    public static GameEvent RetryRequested { get; } = new();

    public static GameEvent FinishRequested { get; } = new();

    /// <summary>"SUCCESS - TRAINING" and the like, for testers; players read the title.</summary>
    public Label textDebug { get; } = new(string.Empty, Styles.Small with { Align = Engine.Text.TextAlign.Center }) { Visible = false };

    public Label Description { get; } = DialogCard.Paragraph();

    public SimpleButton buttonRetryAd { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(320, 0) };

    public SplittedButton buttonRetryCost { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(320, 0) };

    public SimpleButton buttonRetryFree { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(320, 0) };

    public SimpleButton buttonFinish { get; } = new() { SizeDelta = new Vector2(320, 0) };

    public GameModeEnum activeMode { get; private set; } = GameModeEnum.TRAINING;

    /// <summary>The condition a retry costs; negative when only a video buys one.</summary>
    public int activeCost { get; private set; }

    public bool Won { get; private set; }

    /// <summary>
    /// Depends on activeMode, so the mode must be set before a video is prepared, queried or shown.
    /// Every mode other than TRAINING takes the bullseye placement.
    /// </summary>
    public AdRewardedVideoEnum TargetAd => activeMode == GameModeEnum.TRAINING ? AdRewardedVideoEnum.TRAINING_PLAY : AdRewardedVideoEnum.BULLSEYE_PLAY;

    private DialogCard Card { get; set; } = null!;

    public static UiTemplate<ResultTrainingModal> Template(IMatchFrameServices services) =>
        new(nameof(ResultTrainingModal), () => new ResultTrainingModal(services));

    /// <summary>
    /// Leaves answered unset, because the retry is granted only when the completion event arrives;
    /// until then the other buttons still work.
    /// </summary>
    public void RetryTrainingAd()
    {
        if (!answered && IsOpen)
            services.ShowRewardedVideo(TargetAd);
    }

    /// <summary>Pays the retry's condition, or a bullseye entry, once, and plays again.</summary>
    public void RetryTraining()
    {
        if (answered || !IsOpen)
            return;

        // Set before paying and raising, so that a call made from within either one returns at the
        // guard above.
        answered = true;
        // A cost of 5 changes condition by -5. Bullseye never sets a cost, so it stays 0 and falls
        // through to spending an entry; a free or video-earned training retry matches neither
        // branch and costs nothing.
        if (activeCost >= 1)
        {
            services.UpdateTopBarData(TopBarType.CONDITION, -activeCost);
            services.SaveState();
        }
        else if (activeMode == GameModeEnum.BULLSEYE && services.State.bullseye is { } bullseye)
        {
            bullseye.UseEntry(services.Now);
            services.SaveState();
        }

        // Raised after the payment is saved, so listeners meet the state already charged.
        RetryRequested.Raise();
        CloseModal(false, false);
    }

    public void FinishTraining()
    {
        if (answered || !IsOpen)
            return;

        answered = true;
        FinishRequested.Raise();
        CloseModal(false, false);
    }

    public void DisableRetryButtons()
    {
        buttonRetryAd.Active = false;
        buttonRetryCost.Active = false;
        buttonRetryFree.Active = false;
    }

    protected override Widget Build()
    {
        OverlayClose = false;
        Card = new DialogCard(string.Empty, 900) { textDebug, Description };
        var retries = Card.Add(new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f) });
        retries.Add(buttonRetryCost.OnClick(RetryTraining));
        retries.Add(buttonRetryFree.OnClick(RetryTraining));
        retries.Add(buttonRetryAd.OnClick(RetryTrainingAd));
        Card.Add(buttonFinish.OnClick(FinishTraining));
        return Card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var config = services.Config;
        // Without a config the modal shows a lost training, which ends up with the free retry.
        activeMode = config?.mode ?? GameModeEnum.TRAINING;
        Won = config?.won ?? false;
        services.PrepareRewardedVideo(TargetAd);
        textDebug.Text = (Won ? "SUCCESS - " : "FAIL - ") + activeMode;
        Card.Title.Visible = true;
        Card.Title.Text = UiText.Get(Won ? "TrainingWon" : "TrainingLost");
        Description.Text = UiText.Get(Won ? "TrainingWonDesc" : "TrainingLostDesc");
        buttonFinish.SetLabel(UiText.Get("ResultFinish"));
        buttonRetryAd.Button.Icon = PartsArt.Get("video");
        buttonRetryAd.SetLabel(UiText.Get("ResultRetry"));
        buttonRetryCost.SetLabel(UiText.Get("ResultRetry"));
        buttonRetryFree.SetLabel(UiText.Get("ResultRetryFree"));
        if (Won)
            DisableRetryButtons();
        else if (activeMode == GameModeEnum.TRAINING)
            SetTrainingData(config);
        else
            SetBullseyeData();

        Listen(MonetizeController.RewardedVideoAvailabilityChanged, OnAvailabilityChanged);
        Listen(MonetizeController.RewardedVideoCompleted, OnRewardedVideoCompleted);
    }

    /// <summary>
    /// The sign of costEntry decides the offer: 5 allows the condition and video buttons, each if
    /// its flag is set; 0 gives the free button alone; -1 gives the video alone, whatever the flags
    /// say. A training that isn't found counts as 0.
    /// </summary>
    private void SetTrainingData(GameConfig? config)
    {
        var training = config?.coachUid is { } coach && config.trainingUid is { } uid ? services.Settings.GetCoachTraining(coach, uid) : null;
        activeCost = training?.costEntry ?? 0;
        var retryCost = training?.retryCost ?? false;
        var retryAd = training?.retryAd ?? false;
        if (activeCost > 0 && retryCost)
        {
            buttonRetryCost.SetInfo(ViewHelper.FormatCondition(activeCost));
            // Too little condition leaves the button visible but disabled.
            buttonRetryCost.SetInteractable(services.State.condition >= activeCost);
        }

        buttonRetryAd.Active = (retryAd && activeCost != 0) || activeCost < 0;
        if (buttonRetryAd.Active)
            buttonRetryAd.SetInteractable(services.IsRewardedVideoAvailable(TargetAd));
        buttonRetryCost.Active = retryCost && activeCost > 0;
        buttonRetryFree.Active = activeCost == 0;
    }

    /// <summary>
    /// A bullseye retry needs both a video and an entry: with none left, or no bullseye state, only
    /// the finish button remains. The entry itself is spent in RetryTraining, once the video
    /// completes.
    /// </summary>
    private void SetBullseyeData()
    {
        DisableRetryButtons();
        if (services.State.bullseye is { entries: > 0 })
        {
            buttonRetryAd.Active = true;
            buttonRetryAd.SetInteractable(services.IsRewardedVideoAvailable(TargetAd));
        }
    }

    private void OnAvailabilityChanged(AdRewardedVideoEnum placement, bool available)
    {
        if (placement == TargetAd)
            buttonRetryAd.SetInteractable(available);
    }

    private void OnRewardedVideoCompleted(AdRewardedVideoEnum placement)
    {
        // The event carries any placement's completion, so others are filtered out here.
        if (placement != TargetAd || answered)
            return;

        // The video replaces the price, so the cost is cleared before RetryTraining can charge it.
        activeCost = 0;
        RetryTraining();
    }
}
