/*
 * Puts labels of known widths on one canvas in a headless host, lays them out and compares the two
 * lists that TextAudit draws from the stage's widgets. Each label stands for one case: fitting,
 * spilling, cut, shrunk or hidden.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Lab.Shots;

namespace Velmora.Game.Tests.Shell.Localization;

/// <summary>The pictures' text report: which labels spill out of their box and which are cut short with "…".</summary>
public sealed class TextAuditTests
{
    [Fact]
    public void A_label_is_reported_as_spilled_or_cut_only_when_its_text_does_not_fit()
    {
        using var game = new HeadlessHost();
        var canvas = game.Add(new Scene("SCREEN")).Add(new Canvas());
        // Without wrapping a long text stays on one line, so the box's width alone decides whether
        // it fits.
        var line = Styles.Body with { Wrap = false };
        Place(canvas, new Label("Neu", line), 200);
        Place(canvas, new Label("Nouveau", line), 40);
        Place(canvas, new Label("Abbigliamento", line with { Overflow = TextOverflow.Ellipsis }), 90);
        Place(canvas, new Label("Vestiti", line with { Overflow = TextOverflow.Ellipsis }), 200);

        // A label that shrinks its text to fit neither spills nor is cut.
        Place(canvas, new Label("Überspringen", line with { MinSize = 8, MaxSize = 32, Overflow = TextOverflow.Ellipsis }), 90);
        // Hidden labels are left out of the report, however badly they overflow.
        Place(canvas, new Label("Hidden and far too long for its box", line), 20).Visible = false;
        // No frame is stepped here, so the layout is run by hand before the audit measures
        // anything.
        game.Stage.Widgets.Layout();

        Assert.Equal(["Nouveau"], TextAudit.ClippedLabels(game.Stage.Widgets));
        Assert.Equal(["Abbigliamento"], TextAudit.CutLabels(game.Stage.Widgets));
    }

    private static Label Place(Canvas canvas, Label label, float width)
    {
        canvas.Add(label);
        label.Anchor = new Vector2(0.5f);
        label.SizeDelta = new Vector2(width, 48);
        return label;
    }
}
