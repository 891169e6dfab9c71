/*
 * Copies both players' stats into sliders when the panel is shown, turns the slider values into
 * label text in OnUpdate, and writes everything back to the match in Apply. Dragging a slider
 * changes only the panel; the match gets the values when a step or reset button is pressed or the
 * panel is hidden. The labels, the sliders, txtStats and playerStats share one stat order, and
 * side 0 is the user throughout, so these must change together.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Tuning;

/// <summary>Both players' six stats and the user's swipe projection, to try a match-up without a new save.</summary>
/// <remarks>Applying gives both players the sliders' stats and full stamina, and works out the computer's strength again.</remarks>
public sealed class DebugStats : TuningPanel
{
    public const int Step = 10;

    private const float ColumnWidth = 352;

    public static readonly string[] txtStats = ["STAMINA", "FOREHAND", "BACKHAND", "SPEED", "SERVE", "VOLLEY"];

    private readonly Label[,] txtStat = new Label[2, 6];
    private readonly Slider[,] sliderStat = new Slider[2, 6];

    public DebugStats(GameController match)
        : base(match, "TuningStats", holdsMatch: true, height: 790)
    {
        var sides = Rows.Add(new Row { Spacing = Theme.Space(4), SizeDelta = new Vector2(0, 530) });
        for (var side = 0; side < 2; side++)
        {
            var column = sides.Add(new Column { Spacing = 0, SizeDelta = new Vector2(ColumnWidth, 530) });
            column.Add(new Label(UiText.Get(side == 0 ? "TuningYou" : "TuningComputer"), TuningLook.Heading) { SizeDelta = new Vector2(ColumnWidth, 40) });
            for (var stat = 0; stat < 6; stat++)
            {
                txtStat[side, stat] = column.Add(new Label(string.Empty, TuningLook.Text) { SizeDelta = new Vector2(ColumnWidth, 30) });
                sliderStat[side, stat] = column.Add(new Slider(0, 100, 50) { WholeNumbers = true, SizeDelta = new Vector2(ColumnWidth, 44) });
            }

            // Declared inside the loop, so each column's buttons keep their own side's method.
            var add = side == 0 ? (Action<int>)AddPlayerStats : AddAIStats;
            var buttons = column.Add(new Row { Spacing = Theme.Space(1), SizeDelta = new Vector2(ColumnWidth, 56) });
            AddButton(buttons, "-" + Step, () => add(-Step));
            AddButton(buttons, "+" + Step, () => add(Step));
        }

        txtSwipe = Rows.Add(new Label(string.Empty, TuningLook.Text) { SizeDelta = new Vector2(0, 30) });
        sliderSwipe = Rows.Add(new Slider(0, 100, 50) { WholeNumbers = true, SizeDelta = new Vector2(0, 44) });
        AddButtons((UiText.Get("TuningDone"), Hide), (UiText.Get("TuningReset"), ResetStats));
    }

    public Label txtSwipe { get; }

    public Slider sliderSwipe { get; }

    /// <summary>The slider of a stat: side 0 the user, 1 the computer.</summary>
    public Slider Stat(int side, int stat) => sliderStat[side, stat];

    public Label StatText(int side, int stat) => txtStat[side, stat];

    public override void OnUpdate()
    {
        for (var side = 0; side < 2; side++)
        {
            for (var stat = 0; stat < 6; stat++)
                txtStat[side, stat].Text = txtStats[stat] + ": " + sliderStat[side, stat].Value.ToString(CultureInfo.InvariantCulture);
        }

        txtSwipe.Text = "SWIPE PROJECTION: " + sliderSwipe.Value.ToString(CultureInfo.InvariantCulture);
    }

    public void AddPlayerStats(int value) => AddStats(0, value);

    public void AddAIStats(int value) => AddStats(1, value);

    /// <summary>
    /// Puts both players' stats at 50 and applies them at once; the swipe slider keeps its value,
    /// which Apply writes as it stands.
    /// </summary>
    public void ResetStats()
    {
        foreach (var slider in sliderStat)
            slider.Value = 50;
        Apply();
    }

    protected override void OnShown()
    {
        var players = Players();
        for (var side = 0; side < 2; side++)
        {
            for (var stat = 0; stat < 6; stat++)
                sliderStat[side, stat].Value = players[side].playerStats[stat];
        }

        if (User is { } user)
            sliderSwipe.Value = user.swipeProjection;
        // Writes the labels from the values just loaded, so none shows an older number.
        OnUpdate();
    }

    protected override void OnHidden() => Apply();

    /// <summary>
    /// Shifts all six stats of one side, so 50 and 70 become 60 and 80 after +10, then applies both
    /// sides, including any slider dragged since the last apply.
    /// </summary>
    private void AddStats(int side, int value)
    {
        for (var stat = 0; stat < 6; stat++)
            sliderStat[side, stat].Value += value;
        Apply();
    }

    private void Apply()
    {
        var players = Players();
        for (var side = 0; side < 2; side++)
        {
            // The stats are whole numbers, so the cast drops any fraction.
            for (var stat = 0; stat < 6; stat++)
                players[side].playerStats[stat] = (int)sliderStat[side, stat].Value;
            (players[side] as PlayerController)?.ResetStamina();
        }

        if (User is { } user)
            user.swipeProjection = (int)sliderSwipe.Value;
        // Comes after both players' stats are written, because the computer's strength has to be
        // worked out from the new values.
        Match.CalculateOverallDelta();
        Stage.Log.LogInformation("STATS SAVED");
    }

    /// <summary>
    /// The order must match the first index of the slider grid, or loading and applying would swap
    /// the two players.
    /// </summary>
    private ICourtPlayer[] Players() => [Match.User, Match.Opponent];
}
