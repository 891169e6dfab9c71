/*
 * Shows one round's actions on a card and turns presses into events, leaving the joining and
 * playing to whoever listens. SetData stores the round's facts and chooses among three overlapping
 * contents: join, play and result. InitializeBoosterSelector fills the carousel, whose snap comes
 * back through OnBoosterCellSnapped to set the active booster, refresh the texts and raise
 * BoosterSelected. Until SetData has run there is no tour and no current round, so SetTexts writes
 * nothing and PlayMatch ignores presses. Texts are rebuilt from the stored fields when the
 * language changes.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Lobby;

/// <summary>The lobby's actions for the round on show: join the tour, choose a booster and play, or the round's result.</summary>
public sealed class MatchActionsPanel : CareerCard
{
    private readonly Widget contentJoin = new();
    private readonly Widget contentPlay = new();
    private readonly Widget contentResult = new();
    private readonly Label textMatches = Info();
    private readonly Label textMatchPoints = Info();
    private readonly Label textOpponentMaxOverall = Info();
    private readonly Label textBooster = new("", Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 20 }) { Sprites = UiSprites.Common };
    private readonly Label textScore = new("", Styles.Figure with { Size = 64, Align = TextAlign.Center, Wrap = false });
    private readonly Label textWinner = new("", Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Center, Color = Theme.Colors.Gain, Wrap = false });
    private IReadOnlyList<BoosterItem> boosters = [];
    /// <summary>
    /// Stays -1 until the carousel first snaps, so ActiveBooster is null until then.
    /// </summary>
    private int boosterIndex = -1;
    /// <summary>
    /// The condition the shown round costs, kept for the later checks in PlayMatch and when the
    /// condition timer completes.
    /// </summary>
    private int activeCost;
    private bool joined;
    private bool lastRound;
    /// <summary>
    /// Whether the round on show is the state's active round; only that one can be played.
    /// </summary>
    private bool current;
    /// <summary>
    /// True while the full-slots dialog is open, so a second press on Play can't open another or
    /// start the match.
    /// </summary>
    private bool warning;
    private TourItem? tour;

    // The player's name when they won the round shown, else none: the opponent won.
    private string? winner;

    public MatchActionsPanel()
    {
        // All three fill the whole card and lie on top of each other; SetData switches them on and
        // off.
        foreach (var content in new[] { contentJoin, contentPlay, contentResult })
            Add(content).Stretch();

        var facts = contentJoin.Add(new Column { Spacing = Theme.Space(1), Alignment = new Vector2(0.5f), StretchAcross = true });
        facts.Span(new Vector2(0, 0.42f), Vector2.One, new Vector2(32, 0), new Vector2(-32, -24));
        facts.Add(textMatches);
        facts.Add(textMatchPoints);
        facts.Add(textOpponentMaxOverall);
        contentJoin.Add(JoinButton.OnClick(JoinTour)).At(new Vector2(0.5f, 0), new Vector2(420, 96), new Vector2(0, 32), new Vector2(0.5f, 0));

        contentPlay.Add(textBooster).Span(new Vector2(0, 1), Vector2.One, new Vector2(32, -52), new Vector2(-32, -10));
        var picker = contentPlay.Add(new Widget());
        picker.Span(Vector2.Zero, Vector2.One, new Vector2(24, 100), new Vector2(-24, -52));
        picker.Add(BoosterSelector).Stretch();
        picker.Add(BackwardButton.OnClick(() => BoosterSelector.MoveBackward(1))).At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(8, 0));
        picker.Add(ForwardButton.OnClick(() => BoosterSelector.MoveForward(1))).At(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-8, 0));
        foreach (var (button, sprite) in new[] { (BackwardButton, 0), (ForwardButton, 1) })
        {
            button.SetLabel("");
            button.Button.Add(new Image(StatSigns.Sheet[sprite]) { PreserveAspect = true, RaycastTarget = false }).Stretch(16);
        }

        contentPlay.Add(PlayButton.OnClick(PlayMatch)).At(new Vector2(0.5f, 0), new Vector2(480, 76), new Vector2(0, 16), new Vector2(0.5f, 0));

        contentResult.Add(textScore).Span(new Vector2(0, 0.45f), Vector2.One, new Vector2(32, 0), new Vector2(-32, -32));
        contentResult.Add(textWinner).Span(new Vector2(0, 0.2f), new Vector2(1, 0.45f), new Vector2(32, 0), new Vector2(-32, 0));
    }

    public const int SupplementsPart = 8;

    /// <summary>
    /// These events are static, so a listener needs no reference to the panel and hears every
    /// instance.
    /// </summary>
    public static GameEvent<string> BoosterSelected { get; } = new();

    public static GameEvent JoinRequested { get; } = new();

    public static GameEvent PlayRequested { get; } = new();

    public SimpleButton JoinButton { get; } = new();

    public SplittedButton PlayButton { get; } = new();

    public SimpleButton BackwardButton { get; } = new(ButtonStyle.Secondary);

    public SimpleButton ForwardButton { get; } = new(ButtonStyle.Secondary);

    public BoosterSelector BoosterSelector { get; } = new();

    public bool ShowsJoin => contentJoin.Active;

    public bool ShowsPlay => contentPlay.Active;

    public bool ShowsResult => contentResult.Active;

    public string ScoreText => textScore.Text;

    /// <summary>
    /// Null when the index is outside the list: with three boosters only 0 to 2 give one.
    /// </summary>
    public BoosterItem? ActiveBooster => boosterIndex >= 0 && boosterIndex < boosters.Count ? boosters[boosterIndex] : null;

    /// <summary>The owned boosters, the empty choice first; the carousel settles on the saved choice and announces it.</summary>
    public void InitializeBoosterSelector(IReadOnlyList<BoosterItem> available, int selected)
    {
        // Stored before the carousel is built, because the snap that follows looks its index up in
        // this list.
        boosters = available;
        BoosterSelector.BuildSelector(available, selected);
    }

    /// <summary>
    /// Stores the round's facts first, since the texts, the button info and later presses all read
    /// them from the fields.
    /// </summary>
    public void SetData(TourItem tour, DataFormula.RoundState? roundState, TourRound shown, int cost, bool alreadyJoined, bool alreadyPlayed, bool isLastRound, bool justFinished)
    {
        activeCost = cost;
        joined = alreadyJoined;
        lastRound = isLastRound;
        this.tour = tour;
        var state = CareerHub.State;
        if (alreadyJoined && alreadyPlayed && roundState is not null)
        {
            // The player must be strictly ahead to be marked as the winner: 3-1 puts the 3 in bold
            // green, while any other result marks the opponent's score.
            var playerWon = roundState.playerScore > roundState.opponentScore;
            // The parameter named winner hides the field of that name inside this local function.
            string Score(int value, bool winner) => winner ? "<color=#009C81><font=\"GilroyBold SDF\">" + CareerText.Number(value) + "</font></color>" : CareerText.Number(value);
            textScore.Text = Score(roundState.playerScore, playerWon) + "-" + Score(roundState.opponentScore, !playerWon);
            // The typed name goes through Plain because the label reads markup. Null stands for
            // the opponent, whose word SetTexts translates anew on each language change.
            winner = playerWon ? CareerText.Plain(state.name) : null;
        }

        current = state.activeRound == shown.index;
        // With a cost of 20, a condition of 15 passes false here. PlayMatch makes the same
        // comparison on a press and answers a shortage with a tooltip.
        PlayButton.SetInteractable(current && state.condition >= cost, forceInteract: true);
        PlayButton.ToggleInfoPart(current);
        // Developers may play without enough condition, but still only the current round.
        if (CareerHub.Game.Remote.isDeveloper && current)
            PlayButton.SetInteractable(true);
        // Must follow the assignments above, as it reads the tour and the winner.
        SetTexts();
        UpdatePlayButtonInfo();
        contentJoin.Active = !alreadyJoined;
        contentPlay.Active = alreadyJoined && !alreadyPlayed;
        contentResult.Active = justFinished || (alreadyJoined && alreadyPlayed);
        if (contentPlay.Active)
        {
            // Starts from transparent, so the play content fades in each time SetData shows it.
            contentPlay.Alpha = 0;
            contentPlay.FadeTo(1, 0.3f);
        }
    }

    /// <summary>The tour's facts, the buttons and the winner, in the language shown.</summary>
    public void SetTexts()
    {
        // The language can change before any round has been set; there is nothing to write then.
        if (tour is not { } shown)
            return;
        textMatches.Text = "<font=\"GilroyBold SDF\">" + CareerText.Number(shown.matches) + "</font> " + CareerText.Get("Matches");
        textMatchPoints.Text = "<font=\"GilroyBold SDF\">" + CareerText.Number(shown.matchPoints) + "</font> " + CareerText.Get("MatchPoints");
        textOpponentMaxOverall.Text = CareerText.Get("OpponentMaxOverall") + " <color=#9752E7><sprite=1><font=\"GilroyBold SDF\">" + CareerText.Number(shown.maxBotOverall);
        JoinButton.SetLabel(CareerText.Get("Join"));
        PlayButton.SetLabel(CareerText.Get("Play"));
        textWinner.Text = CareerText.Get("Winner") + ": " + (winner ?? CareerText.Get("Opponent"));
    }

    /// <summary>Opens the shop on its supplements, except during an onboarding.</summary>
    public static void OpenSupplements()
    {
        // Leaving for the shop would break off an onboarding, so the press is dropped while one is
        // active.
        if (TutorialManager.TutorialActive)
            return;
        // The target is written before the scene loads, so it is already in place when the shop
        // starts.
        Velmora.Game.Shell.Launch.ReturnTargets.ShopTargetShopPart = SupplementsPart;
        CareerHub.Game.Scene.LoadScene(Velmora.Game.Shell.Scenes.SceneEnum.SHOP);
    }

    public void JoinTour()
    {
        // An active onboarding is told of the press first; the join request goes out either way.
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(2);
        JoinRequested.Raise();
    }

    /// <summary>Plays the current round; a press on any other round, which has no opponent yet, does nothing.</summary>
    public void PlayMatch()
    {
        // While the slots warning waits for its answer, only the answer leads on.
        if (!current || warning)
            return;
        var state = CareerHub.State;
        // Too little condition, such as 15 against a cost of 20, asks the top bar for its tooltip
        // and starts nothing; developers pass.
        if (state.condition < activeCost && !CareerHub.Game.Remote.isDeveloper)
        {
            Velmora.Game.UI.Bars.TopBar.OnConditionTooltipRequested.Raise();
            return;
        }

        // Placed after the checks above, so a refused press doesn't move the onboarding on.
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(4);
        // The warning needs all three: no free slot, which a negative index means, a round that
        // isn't the last, and a provider for the dialog. If one is missing, play is requested
        // directly.
        if (state.GetFirstAvailableLootbagSlotIndex() < 0 && !lastRound && LobbyDialogs.Current is { } dialogs)
        {
            // Only an answer leads on: Play goes ahead, Cancel gives the bars back.
            warning = true;
            Velmora.Game.UI.Bars.BottomBar.Interactable = false;
            dialogs.OpenFullWarning(tour?.GetLootbagItem()?.uid, () =>
            {
                // Both answers clear the flag; otherwise PlayMatch would ignore every later press
                // on this panel.
                warning = false;
                PlayRequested.Raise();
            }, () =>
            {
                warning = false;
                Velmora.Game.UI.Bars.BottomBar.Interactable = true;
            });
            return;
        }

        PlayRequested.Raise();
    }



    protected override void OnCreated()
    {
        base.OnCreated();
        // Regained condition can make the round affordable while the panel is open: at a cost of
        // 20, reaching 20 enables Play without another SetData.
        Listen(HeadsUpController.ConditionTimerCompleted, () =>
        {
            if (joined && current && CareerHub.State.condition >= activeCost)
                PlayButton.SetInteractable(true, forceInteract: true);
        });
        // The texts hold words already translated, so both the round's and the booster's must be
        // built again.
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            SetTexts();
            ShowBooster();
        });
        Listen(BoosterSelector.CellSnapped, OnBoosterCellSnapped);
    }

    private void OnBoosterCellSnapped(int index)
    {
        // A snap that arrives while there are no boosters must not change the choice or announce
        // one.
        if (boosters.Count == 0)
            return;
        boosterIndex = index;
        ShowBooster();
        // Raised last, so listeners find ActiveBooster and the texts already up to date.
        if (ActiveBooster is { } booster)
            BoosterSelected.Raise(booster.uid);
    }

    private void ShowBooster()
    {
        if (ActiveBooster is not { } booster)
            return;
        // A missing entry counts as -1, which keeps it apart from a booster that has run out: -1
        // reads as no booster, 0 as "Empty" in grey, and 2 as "Equipped" with the bonus in the
        // improvement colour.
        var count = CareerHub.State.boosters?.GetValueOrDefault(booster.uid, -1) ?? -1;
        if (count < 0 || booster.uid == CareerHub.Settings.GetEmptyBooster().uid)
        {
            textBooster.Text = CareerText.Get("NoBooster");
        }
        else
        {
            var colour = count > 0 ? CareerHub.Settings.GetImprovementHexColor() : "#7A7399";
            textBooster.Text = CareerText.Plain(booster.itemName) + " <size=24><color=#7A7399>" + CareerText.Get(count > 0 ? "Equipped" : "Empty")
                + "</color></size>  <color=" + colour + "><sprite=1>+" + CareerText.Number(booster.stats.GetTotal());
        }

        // The play button's info also depends on the active booster, so it is refreshed with the
        // text.
        UpdatePlayButtonInfo();
    }

    /// <summary>
    /// Puts the active booster's icon and a "1" before the condition cost when at least one is
    /// owned. With none left, no entry or no active booster, only the cost is shown; a missing
    /// entry can count as 0 here because only a positive count matters.
    /// </summary>
    private void UpdatePlayButtonInfo()
    {
        var booster = ActiveBooster;
        var count = booster is null ? 0 : CareerHub.State.boosters?.GetValueOrDefault(booster.uid) ?? 0;
        var prefix = booster is not null && count > 0
            ? "<sprite=\"iconsBoosters\" index=" + CareerText.Number(CareerHub.Settings.GetBoosterIconIndex(booster.uid)) + ">1 "
            : "";
        PlayButton.SetInfo(prefix + ViewHelper.FormatCondition(activeCost));
        PlayButton.Button.Label.Sprites = UiSprites.Common;
    }

    private static Label Info() => new("", Styles.Body with { Align = TextAlign.Center, Wrap = false, MinSize = 20 }) { Sprites = UiSprites.Common };
}
