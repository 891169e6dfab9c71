/*
 * Shows a tour as a header over a row of round cells and passes presses on to the lobby. SetData
 * fills the header's colours and the cells, SetActiveRound then completes the header text, and the
 * Mark methods set the state of single cells by index. A pressed cell changes nothing itself: it
 * raises RoundSelected, and whoever listens marks the cells in return. Each RoundCell derives its
 * look from its selected, current, done and final flags in Refresh. Header and cells listen for
 * language changes separately.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Lobby;

/// <summary>The lobby's top: the tour's name with the round on show, and one cell per round.</summary>
public sealed class RoundPicker : CareerCard
{
    private readonly Panel header = new() { Radius = Theme.Radius.Card, Rounded = Corners.Top };
    private readonly Label textHeader = new("", Styles.Body with { Weight = FontWeight.Bold, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 22 });
    private readonly Row cells = new() { Spacing = Theme.Space(2), Alignment = new Vector2(0.5f), StretchAcross = true };
    /// <summary>
    /// Grows to the largest number of rounds shown so far and does not shrink, so Cells may include
    /// inactive cells at its end.
    /// </summary>
    private readonly List<RoundCell> roundCells = [];
    private TourItem? tour;
    private TourRound? activeRound;

    public RoundPicker()
    {
        Add(header).Top(56);
        header.Add(textHeader).Span(Vector2.Zero, Vector2.One, new Vector2(24, 0), new Vector2(-220, 0));
        header.Add(BackButton.OnClick(OpenCareer)).At(new Vector2(1, 0.5f), new Vector2(190, 48), new Vector2(-12, 0));
        Add(cells).Span(Vector2.Zero, Vector2.One, new Vector2(16, 14), new Vector2(-16, -66));
    }

    public SimpleButton BackButton { get; } = new(ButtonStyle.Secondary);

    public IReadOnlyList<RoundCell> Cells => roundCells;

    public string HeaderText => textHeader.Text;

    public void SetData(TourItem shown, IReadOnlyList<TourRound> rounds)
    {
        tour = shown;
        header.Fill = CareerHub.Settings.GetTourBackgroundColor(shown.type);
        textHeader.Color = CareerHub.Settings.GetTourTextColor(shown.type);
        BackButton.SetLabel(CareerText.Get("Calendar"));
        // Cells are reused from one tour to the next. Going from 5 rounds to 3 keeps all five,
        // fills the first three and deactivates the other two.
        while (roundCells.Count < rounds.Count)
            roundCells.Add(cells.Add(new RoundCell()));
        for (var i = 0; i < roundCells.Count; i++)
        {
            roundCells[i].Active = i < rounds.Count;
            // The last round of the list gets the final's border, whatever its own index says.
            if (i < rounds.Count)
                roundCells[i].SetData(rounds[i], final: i == rounds.Count - 1);
        }
    }

    /// <summary>
    /// Hands the round back so that the caller can store it in the same statement. It changes the
    /// header only; the cells are marked separately.
    /// </summary>
    public TourRound SetActiveRound(TourRound round)
    {
        activeRound = round;
        SetHeaderText();
        return round;
    }

    public void SetHeaderText()
    {
        // A language change can arrive before the tour and the round are both set, and there is no
        // text to build until then.
        if (tour is null || activeRound is null)
            return;
        textHeader.Text = CareerText.Get(tour.label) + " <font=\"GilroyLight SDF\">- </font>" + CareerText.Round(activeRound, false);
    }

    /// <summary>
    /// The index is a position in the cell list and must lie within it; call SetData first, or this
    /// throws.
    /// </summary>
    public void MarkCellSelected(int index, bool value) => roundCells[index].MarkSelected(value);

    public void MarkCellCurrent(int index, bool value) => roundCells[index].MarkCurrent(value);

    public void MarkCellDone(int index, bool value) => roundCells[index].MarkDone(value);


    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            SetHeaderText();
            BackButton.SetLabel(CareerText.Get("Calendar"));
        });
    }

    /// <summary>Back to the calendar, unless the bars are locked by a result being settled or an onboarding.</summary>
    public void OpenCareer()
    {
        // RoundSettlement clears this flag in Begin and sets it again when the bars are given
        // back, so a booked match cannot be left halfway through this button.
        if (!BottomBar.Interactable)
            return;
        CareerHub.Game.Scene.LoadScene(SceneEnum.CAREER);
        MatchScreen.MatchWindowIsOpen = false;
    }
}

/// <summary>One round of the tour: its name, its rewards, and whether it is done, current or on show.</summary>
public sealed class RoundCell : Widget
{
    private static readonly Color Selected = Theme.Colors.Accent;
    /// <summary>
    /// One flag for all cells, since the lobby sets it without knowing which cell will be marked
    /// current.
    /// </summary>
    private static readonly Engine.GameLocal<bool> canBlink = new(false);

    private readonly Panel panel = new() { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, RaycastTarget = false };
    private readonly Label textLabel = new("", Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Center, Wrap = false, MinSize = 20, MaxSize = 30 });
    private readonly Label textReward = new("", Styles.Small with { Color = Theme.Colors.Ink, Align = TextAlign.Center, Wrap = false, MinSize = 16, MaxSize = 24 }) { Sprites = UiSprites.Common };
    private readonly Label checkMark = new("<sprite=6>", Styles.Body with { Align = TextAlign.Right }) { Sprites = UiSprites.Common };
    private bool final;

    public RoundCell()
    {
        Grow = 1;
        SizeDelta = new Vector2(0, 96);
        // The button lies beneath the panel and fills the cell. The panel is no raycast target, so
        // presses go through it to the button.
        Add(Button.OnClick(SelectRound)).Stretch();
        Button.Button.Label.Text = "";
        Add(panel).Stretch();
        panel.Add(textLabel).Span(new Vector2(0, 0.5f), Vector2.One, new Vector2(8, 0), new Vector2(-8, -8));
        panel.Add(textReward).Span(Vector2.Zero, new Vector2(1, 0.5f), new Vector2(8, 8), new Vector2(-8, 0));
        panel.Add(checkMark).At(Vector2.One, new Vector2(48, 40), new Vector2(-8, -6));
    }

    /// <summary>Raised with the round's index when its cell is pressed; the lobby decides whether to show it.</summary>
    public static Engine.GameEvent<int> RoundSelected { get; } = new();

    /// <summary>Set when the lobby moves on to the next round: the cell marked current next blinks once.</summary>
    public static bool CanBlink
    {
        // Cleared by the first cell that is marked current while it is set.
        get => canBlink.Value;
        set => canBlink.Value = value;
    }

    public SimpleButton Button { get; } = new(ButtonStyle.Quiet);

    public TourRound? Round { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsCurrent { get; private set; }

    public string RewardText => textReward.Text;

    public string LabelText => textLabel.Text;

    /// <summary>
    /// Stores the round and the final flag before MarkSelected, whose Refresh already draws from
    /// them. The selection is reset and the done state recomputed, but IsCurrent keeps its value,
    /// so on a reused cell the caller has to set it through MarkCurrent.
    /// </summary>
    public void SetData(TourRound round, bool final)
    {
        Round = round;
        this.final = final;
        // With active round 2, rounds 0 and 1 are done and round 2 is not.
        IsDone = round.index < CareerHub.State.activeRound;
        MarkSelected(false);
        textLabel.Text = CareerText.Round(round, true) ?? "";

        // The round just played shows what it pays until the lobby has paid it.
        if (IsDone && round.index != MatchScreen.TargetRoundIndex)
            CleanUpRewards();
        else
            textReward.Text = ViewHelper.BuildRewardListText(Positive(round.trophies), Positive(round.coins), Positive(round.gems), -1, null, null, Bags(round, 1));
        Refresh();
    }

    /// <summary>A done round shows its reward icons with nothing left to win.</summary>
    public void CleanUpRewards()
    {
        if (Round is not { } round)
            return;
        // Zero stands for a reward the round had, -1 for one it never offered. A round paying 20
        // trophies and no coins passes 20 and -1 while open, then 0 and -1 here.
        textReward.Text = ViewHelper.BuildRewardListText(round.trophies > 0 ? 0 : -1, round.coins > 0 ? 0 : -1, round.gems > 0 ? 0 : -1, -1, null, null, Bags(round, 0));
    }

    public void MarkSelected(bool value)
    {
        IsSelected = value;
        Refresh();
    }

    public void MarkCurrent(bool value)
    {
        IsCurrent = value;
        Refresh();
        // The flag is cleared before the animation starts, so marking another cell current does
        // not blink as well. Marking a cell not current leaves the flag waiting.
        if (value && CanBlink)
        {
            // The round the player goes on to blinks once.
            CanBlink = false;
            // The closing fade to 1 brings the panel back to full opacity after the swing.
            panel.FadeTo(0.5f, 0.375f).With(Ease.InSine).Swing(2).Then(() => _ = panel.FadeTo(1, 0.375f));
        }
    }

    /// <summary>
    /// Changes the check mark and colours only; the reward text stays until CleanUpRewards is
    /// called, which lets the payout be shown first.
    /// </summary>
    public void MarkDone(bool value)
    {
        IsDone = value;
        Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Only the name is renewed here; the reward text is left as it stands.
        Listen(LocalizationController.LanguageChanged, _ => textLabel.Text = CareerText.Round(Round, true) ?? "");
    }

    /// <summary>
    /// The event is static, so listeners get presses from all cells and tell them apart by the
    /// round's index. A cell without a round raises nothing.
    /// </summary>
    public void SelectRound()
    {
        if (Round is not null)
            RoundSelected.Raise(Round.index);
    }

    /// <summary>
    /// Maps zero and negative amounts to -1, the mark for a reward that is not on offer.
    /// </summary>
    private static int Positive(int amount) => amount > 0 ? amount : -1;

    /// <summary>
    /// Pairs the bag's icon index with a count: 1 while it can be won, 0 once the round is cleaned
    /// up. Null means the round has no instant bag.
    /// </summary>
    private static Dictionary<int, int>? Bags(TourRound round, int count) =>
        string.IsNullOrWhiteSpace(round.lootbagUid) || !round.lootbagInstant
            ? null
            : new Dictionary<int, int> { [CareerHub.Settings.GetLootbagIconIndex(round.lootbagUid)] = count };

    /// <summary>
    /// Selected outranks current, and current outranks done: a done round on show has the accent
    /// fill yet keeps its check mark. The final's border does not depend on these states. Call this
    /// after changing a flag, as nothing redraws by itself.
    /// </summary>
    private void Refresh()
    {
        checkMark.Active = IsDone;
        panel.Fill = IsSelected ? Selected : IsCurrent ? Theme.Colors.Main : IsDone ? Theme.Colors.Well.WithAlpha(0.7f) : Theme.Colors.Well;
        panel.BorderColor = final ? Color.Hex(0xFFA63D) : Color.Clear;
        panel.BorderWidth = final ? 4 : 0;
        var ink = IsSelected ? Color.White : Theme.Colors.Ink;
        textLabel.Color = ink;
        textReward.Color = ink;
    }
}
