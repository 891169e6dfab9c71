/*
 * Shows the outcome of a match from the config's stored output and takes the player's one answer,
 * retry or finish. SetData fills the dialog once on creation, so the output must be in the config
 * before the dialog is made. The answers leave as static events: GameScreen listens to them and
 * resets or finishes the game through the services. A retry is paid for and saved before its event
 * is raised.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Match.Hud;

/// <summary>The end of a match: the tour and round, the score between the two players, the round's rewards, and Finish, or
/// after a loss a retry for gems. The backdrop does not close it: it is the only way on.</summary>
public sealed class ResultMatchModal(IMatchFrameServices services) : ModalController
{
    private static readonly Color ColorWin = Theme.Colors.Gain;
    private static readonly Color ColorLose = Theme.Colors.Loss;

    /// <summary>
    /// Leaves 1080 - 2 * 48 = 984 units for the header and the score board.
    /// </summary>
    private const float CardWidth = 1080;

    // The card's width less its padding on either side.
    private const float InnerWidth = CardWidth - (2 * 48);

    /// <summary>
    /// Shared by both buttons: the first accepted answer blocks the other as well as a repeat, so a
    /// retry cannot be charged twice or followed by a finish.
    /// </summary>
    private bool answered;

    public static GameEvent RetryRequested { get; } = new();

    public static GameEvent FinishRequested { get; } = new();

    public Label textHeader { get; } = new(string.Empty, new TextFormat(30, FontWeight.Bold, Color.White, TextAlign.Center, TextVerticalAlign.Middle, MinSize: 24));

    public Panel imageHeader { get; } = new() { Radius = 16, SizeDelta = new Vector2(InnerWidth, 72) };

    public Label textScore { get; } = new(string.Empty, new TextFormat(72, FontWeight.Regular, Color.White, TextAlign.Center, TextVerticalAlign.Middle, Wrap: false));

    public Label textMatchReward { get; } = new(string.Empty, Styles.Small with { Align = TextAlign.Center });

    public Label textReward { get; } = new(string.Empty, Styles.Body with { Align = TextAlign.Center, Weight = FontWeight.Bold }) { Sprites = UiSprites.Common };

    public ResultMatchPlayerPanel panelPlayer { get; } = new(isPlayer: true) { Grow = 1 };

    public ResultMatchPlayerPanel panelOpponent { get; } = new(isPlayer: false) { Grow = 1 };

    public SplittedButton buttonRetry { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(340, 0) };

    public SimpleButton buttonFinish { get; } = new() { SizeDelta = new Vector2(340, 0) };

    /// <summary>The gem price of a retry.</summary>
    public int activeCost { get; private set; }

    /// <summary>
    /// Worked out once in SetData; the header, colours and retry button all follow it, so it must
    /// be set before them.
    /// </summary>
    public bool Won { get; private set; }

    public static UiTemplate<ResultMatchModal> Template(IMatchFrameServices services) => new(nameof(ResultMatchModal), () => new ResultMatchModal(services));

    /// <summary>Pays for the replay, once, and plays the match again from 0:0.</summary>
    public void RetryMatch()
    {
        // The price is tested here again, besides the button's disabled state, so no call can
        // spend more gems than the player has.
        if (answered || !IsOpen || services.State.gems < activeCost)
            return;

        answered = true;
        // A free retry skips payment, save and daily task. At a price of 5, the balance changes by
        // -5 and is saved, and one retry use is reported.
        if (activeCost >= 1)
        {
            services.UpdateTopBarData(TopBarType.GEMS, -activeCost);
            services.SaveState();
            services.ReportRetryUsed();
        }

        // Raised after the payment is saved, because the listener resets the game straight away.
        RetryRequested.Raise();
        CloseModal(false, false);
    }

    public void FinishMatch()
    {
        if (answered || !IsOpen)
            return;

        answered = true;
        // GameScreen waits briefly before it leaves the game, which lets this dialog begin closing
        // first.
        FinishRequested.Raise();
        CloseModal(false, false);
    }

    protected override Widget Build()
    {
        OverlayClose = false;
        // The card's own title stays empty, since imageHeader carries the tour and round in the
        // tour's colours.
        var card = new DialogCard(string.Empty, CardWidth);
        imageHeader.Add(textHeader).Stretch(4);
        card.Add(imageHeader);
        var board = card.Add(new Panel { Fill = Theme.Colors.Bar, Radius = Theme.Radius.Well, SizeDelta = new Vector2(InnerWidth, 176) });
        var row = board.Add(new Row { Padding = Insets.Symmetric(Theme.Space(4), Theme.Space(2)), Spacing = Theme.Space(2), Alignment = new Vector2(0.5f) });
        row.Stretch();
        row.Add(panelPlayer);
        row.Add(textScore).SizeDelta = new Vector2(260, 0);
        row.Add(panelOpponent);
        card.Add(textMatchReward);
        card.Add(textReward);
        var actions = card.Add(new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f) });
        actions.Add(buttonRetry.OnClick(RetryMatch));
        actions.Add(buttonFinish.OnClick(FinishMatch));
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonFinish.SetLabel(UiText.Get("ResultFinish"));
        textMatchReward.Text = UiText.Get("ResultMatchReward");
        // Labels and panels get their content here, after the base class has done its own creation
        // step.
        SetData();
    }

    private void SetData()
    {
        var config = services.Config;
        var state = services.State;
        var settings = services.Settings;
        // A missing config counts as a loss, with the score shown as 0 - 0.
        Won = config?.IsMatchWon() ?? false;

        // The after-win advertisement is shown by the loading screen on the way out, when it is due.
        if (!state.adsFree && Won)
            services.PrepareInterstitial(AdInterstitialEnum.AFTER_WIN);

        // Stays null when there is no config, no tour id or no matching tour; the header then only
        // says won or lost, the reward line is empty and a retry costs nothing.
        var tour = config?.tourUid is { } uid ? settings.GetTour(config.weekIndex, uid) : null;
        // Copies the saved reward index onto the catalogue's tour before its round is read below.
        // This changes the tour object itself, not just this dialog.
        if (tour is not null && state.GetActiveSeasonTour(tour.uid) is { } tourState)
            tour.SetRewardIndex(tourState.rewardIndex);
        // A tour is found only through a config, so config cannot be null where GetRound is
        // called.
        var round = tour?.GetRound(config!.activeRound);
        SetHeader(tour, round, settings);

        var player = config?.playerScore ?? 0;
        var opponent = config?.opponentScore ?? 0;
        // The winner's number is the bold, coloured one: a 7:4 win has a green 7, a 4:7 loss a red
        // 7. The player's score stands on the left either way.
        textScore.Text = Won
            ? string.Format(CultureInfo.InvariantCulture, "<color=#009C81><font=\"GilroyBold SDF\">{0}</font></color> - {1}", player, opponent)
            : string.Format(CultureInfo.InvariantCulture, "{0} - <color=#FF8080><font=\"GilroyBold SDF\">{1}</font></color>", player, opponent);
        panelPlayer.SetData(config?.player, Won);
        panelOpponent.SetData(config?.opponent, false);

        activeCost = tour?.costRetry ?? 0;
        // The round's rewards are listed after a loss too, in the loss colour.
        textReward.Text = round is null ? string.Empty : RewardLine(round, settings);
        textReward.Format = textReward.Format with { Color = Won ? ColorWin : ColorLose };
        textMatchReward.Format = textMatchReward.Format with { Color = Won ? ColorWin : ColorLose };

        buttonRetry.Active = !Won;
        buttonRetry.SetLabel(UiText.Get("ResultRetry"));
        buttonRetry.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, activeCost));
        // Having exactly the price is enough: at a price of 5 the button works with 5 gems and is
        // disabled with 4. RetryMatch applies the same limit.
        buttonRetry.SetInteractable(state.gems >= activeCost);
    }

    private void SetHeader(TourItem? tour, TourRound? round, MasterSettings settings)
    {
        if (tour is null)
        {
            textHeader.Text = UiText.Get(Won ? "ResultWon" : "ResultLost");
            imageHeader.Fill = Theme.Colors.Accent;
            return;
        }

        // Colours come from the tour's type, and the text joins the translated tour name and the
        // round's long name with a light dash.
        textHeader.Format = textHeader.Format with { Color = settings.GetTourTextColor(tour.type) };
        imageHeader.Fill = settings.GetTourBackgroundColor(tour.type);
        textHeader.Text = services.Translate(tour.label) + " <font=\"GilroyLight SDF\">- </font>"
            + ViewHelper.BuildRoundText(round, services.Translate, shortVersion: false);
    }

    private static string RewardLine(TourRound round, MasterSettings settings)
    {
        // A round names at most one loot bag, so the dictionary holds a single icon index with a
        // count of 1; a blank id gives no dictionary.
        var lootbags = string.IsNullOrWhiteSpace(round.lootbagUid)
            ? null
            : new Dictionary<int, int> { [settings.GetLootbagIconIndex(round.lootbagUid)] = 1 };
        // Amounts that are not above zero are passed as -1: 10 trophies, 0 coins and 2 gems become
        // 10, -1 and 2.
        return ViewHelper.BuildRewardListText(
            round.trophies > 0 ? round.trophies : -1, round.coins > 0 ? round.coins : -1, round.gems > 0 ? round.gems : -1, -1, lootbags: lootbags);
    }
}
