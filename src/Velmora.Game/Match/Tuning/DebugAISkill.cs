using System.Globalization;
using System.Numerics;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Tuning;

/// <summary>The computer's miss chance and reaction as the testers see them. The miss chance goes to the match every frame; the
/// computer's error shots still follow the tour's own rule, so this panel leaves play as it is.</summary>
public sealed class DebugAISkill : TuningPanel
{
    public static readonly string[] txtStats = ["MISS", "REACTION"];

    public DebugAISkill(GameController match)
        : base(match, "TuningComputer", holdsMatch: false, height: 420)
    {
        sliderStat = [new Slider(0, 100, 0) { WholeNumbers = true }, new Slider(0, 1, 1)];
        txtStat = new Label[2];
        for (var i = 0; i < 2; i++)
        {
            txtStat[i] = Rows.Add(new Label(string.Empty, TuningLook.Text) { SizeDelta = new Vector2(0, 34) });
            sliderStat[i].SizeDelta = new Vector2(0, 50);
            Rows.Add(sliderStat[i]);
        }

        AddButtons(("-1", () => AddMiss(-1)), ("+1", () => AddMiss(1)), ("-0.1", () => AddReaction(-0.1f)), ("+0.1", () => AddReaction(0.1f)));
        AddButtons((Velmora.Game.UI.Root.UiText.Get("TuningDone"), Hide));
        OnUpdate();
    }

    public Slider[] sliderStat { get; }

    public Label[] txtStat { get; }

    public override void OnUpdate()
    {
        Match.missChanceAI = (int)sliderStat[0].Value;
        txtStat[0].Text = txtStats[0] + ": " + Match.missChanceAI.ToString(CultureInfo.InvariantCulture);
        txtStat[1].Text = txtStats[1] + ": " + sliderStat[1].Value.ToString("0.00", CultureInfo.InvariantCulture);
    }

    public void AddMiss(float value) => sliderStat[0].Value += value;

    public void AddReaction(float value) => sliderStat[1].Value += value;
}
