/*
 * Shows the player's six stats beside the opponent's and marks which side leads and what the
 * booster and coach improved. UpdateTable spreads both stat sets into arrays in the order of
 * StatKeys and hands one entry of each to every MatchStatRow, which chooses its own texts, colours
 * and signs. An opponent value of -1 means there is none to compare with. The panel remembers a
 * missing opponent so that its placeholder can be translated again when the language changes.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Lobby;

/// <summary>The six stats of the player against the opponent's, with the booster's and the coach's gains marked.</summary>
public sealed class MatchStatsPanel : CareerCard
{
    /// <summary>
    /// The order is shared with the arrays in UpdateTable and with the coach bonus list, which are
    /// matched by index; reordering one alone puts figures beside the wrong name.
    /// </summary>
    public static readonly string[] StatKeys = ["Stamina", "Forehand", "Backhand", "Speed", "Serve", "Volley"];

    private readonly List<MatchStatRow> rows = [];
    private bool nanOpponentStats;

    public MatchStatsPanel()
    {
        var column = Add(new Column { Spacing = 0, Padding = Insets.Symmetric(Theme.Space(3), Theme.Space(2)), StretchAcross = true, Alignment = new Vector2(0.5f) });
        column.Stretch();
        foreach (var key in StatKeys)
            rows.Add(column.Add(new MatchStatRow(key)));
    }

    public IReadOnlyList<MatchStatRow> Rows => rows;

    public void UpdateTable(StatsState player, DataFormula.CharacterState? opponent, BoosterItem? booster, IReadOnlyList<bool>? coachBonuses)
    {
        nanOpponentStats = opponent is null;
        // Without a booster the index of -1 already suppresses the mark, so the empty stats just
        // fill the array.
        var boosterStats = booster?.stats ?? new StatsState();
        var boosterIndex = booster is null ? -1 : CareerHub.Settings.GetBoosterIconIndex(booster.uid);
        var other = opponent?.stats;
        int[] mine = [player.stamina, player.forehand, player.backhand, player.speed, player.serve, player.volley];
        int[] theirs = other is null ? [-1, -1, -1, -1, -1, -1] : [other.stamina, other.forehand, other.backhand, other.speed, other.serve, other.volley];
        int[] boosted = [boosterStats.stamina, boosterStats.forehand, boosterStats.backhand, boosterStats.speed, boosterStats.serve, boosterStats.volley];
        // A coach list that is null or not exactly six long counts as no bonus at all, which also
        // keeps the index within range.
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetData(mine[i], theirs[i], boosted[i], boosterIndex, coachBonuses is { Count: 6 } && coachBonuses[i]);
    }


    protected override void OnCreated()
    {
        base.OnCreated();
        // Names and the placeholder are the translated texts, so they are read again; the figures
        // and signs stay as last set.
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            foreach (var row in rows)
            {
                row.SetName();
                if (nanOpponentStats)
                    row.SetOpponentNaN();
            }
        });
    }
}

/// <summary>One stat of the table: the player's value and sign, the stat's name with a booster mark, the opponent's sign and value.</summary>
public sealed class MatchStatRow : Widget
{
    private readonly Row row = new() { Spacing = Theme.Space(1) };
    private readonly Label textPlayerValue = Figure(TextAlign.Left);
    private readonly Label textPlayerSign = Sign();
    private readonly Label textName;
    private readonly string key;
    private readonly Label textBooster = new("", Styles.Body with { Align = TextAlign.Right }) { Sprites = UiSprites.Stats };
    private readonly Label textOpponentSign = Sign();
    private readonly Label textOpponentValue = Figure(TextAlign.Right);

    public MatchStatRow(string key)
    {
        SizeDelta = new Vector2(0, 38);
        this.key = key;
        base.Add(row).Stretch();
        textName = new Label(UiText.Get(key), Styles.Secondary with { Align = TextAlign.Center, Wrap = false, MinSize = 18 }) { Grow = 1 };
        row.Add(textPlayerValue).SizeDelta = new Vector2(80, 38);
        row.Add(textPlayerSign).SizeDelta = new Vector2(40, 38);
        row.Add(textBooster).SizeDelta = new Vector2(44, 38);
        row.Add(textName);
        // An empty cell as wide as the booster's. Both sides then take 80 + 40 + 44 = 164, which
        // keeps the name in the middle of the row.
        row.Add(new Widget()).SizeDelta = new Vector2(44, 38);
        row.Add(textOpponentSign).SizeDelta = new Vector2(40, 38);
        row.Add(textOpponentValue).SizeDelta = new Vector2(80, 38);
    }

    public string PlayerValue => textPlayerValue.Text;

    public Color PlayerColor => textPlayerValue.Color;

    public string OpponentValue => textOpponentValue.Text;

    public bool BoosterShown => textBooster.Text.Length > 0;

    public bool PlayerSignShown => textPlayerSign.Active;

    public bool OpponentSignShown => textOpponentSign.Active;

    /// <summary>
    /// The booster value is not added to the figure; it decides the mark and the colour. At 40
    /// against 35 just the player's sign shows, at 40 against 40 both do, in the neutral style, and
    /// against -1 neither does.
    /// </summary>
    public void SetData(int playerValue, int opponentValue, int boosterValue, int boosterIndex, bool coachBonus)
    {
        var settings = CareerHub.Settings;
        var boosted = boosterIndex != -1 && boosterValue > 0;
        textBooster.Text = boosted ? "<sprite=\"iconsBoosters\" index=" + CareerText.Number(boosterIndex) + ">" : "";
        textPlayerValue.Text = CareerText.Number(playerValue);
        // The booster's colour wins over the coach's when a stat has both gains.
        textPlayerValue.Color = boosted ? settings.GetImprovementColor() : coachBonus ? settings.GetCoachGainColor() : Theme.Colors.Ink;
        var equal = playerValue == opponentValue;
        textPlayerSign.Text = SignText(equal, 0);
        textOpponentSign.Text = SignText(equal, 1);
        // Has to leave before the comparisons below, where any player value from 0 up would beat
        // -1 and show a lead over nobody.
        if (opponentValue < 0)
        {
            textPlayerSign.Active = false;
            SetOpponentNaN();
            textOpponentSign.Active = false;
            return;
        }

        textPlayerSign.Active = playerValue >= opponentValue;
        textOpponentValue.Text = CareerText.Number(opponentValue);
        textOpponentValue.Color = Theme.Colors.Ink;
        textOpponentSign.Active = opponentValue >= playerValue;
    }

    public void SetName() => textName.Text = UiText.Get(key);

    /// <summary>
    /// Separate from SetData so that the panel can renew the translated placeholder without knowing
    /// the figures.
    /// </summary>
    public void SetOpponentNaN()
    {
        textOpponentValue.Text = CareerText.Get("NAN");
        textOpponentValue.Color = Theme.Colors.InkSecondary;
    }

    /// <summary>
    /// Sprite 0 is the player's sign and 1 the opponent's. A tie gives a smaller one in a fixed
    /// grey, a lead a larger one in the improvement colour.
    /// </summary>
    private static string SignText(bool equal, int sprite) => equal
        ? "<size=22><color=#B8C4D7><sprite=" + sprite + " tint>"
        : "<size=26><color=" + CareerHub.Settings.GetImprovementHexColor() + "><sprite=" + sprite + " tint>";

    private static Label Figure(TextAlign align) => new("", Styles.Body with { Weight = FontWeight.Bold, Align = align, Wrap = false });

    private static Label Sign() => new("", Styles.Body with { Align = TextAlign.Center, Wrap = false }) { Sprites = StatSigns.Sheet };
}
