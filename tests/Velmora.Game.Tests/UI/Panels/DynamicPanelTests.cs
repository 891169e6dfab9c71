/*
 * Checks the layout and opening of sliding panels, headers and tooltips. Panel and header tests
 * need only a UiDriver and a parent of known size, from which the expected offsets follow. The
 * tooltip test uses a UiRig because the tooltip works with the view's overlay, and takes its
 * values from the fixed Source below.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.UI.Panels;

namespace Velmora.Game.Tests.UI.Panels;

public sealed class DynamicPanelTests
{
    /// <summary>
    /// The collapsed strip is 100 wide, so in a parent of 600 one edge moves by 600 - 100 = 500:
    /// the right edge to -500, or the left edge to 500 when inverse. The vertical rows expect 0
    /// because they collapse in height, which the size check covers.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, -500)]
    [InlineData(true, true, 500, 0)]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, true, 0, 0)]
    public void APanelCollapsesToAStripAtOneEdgeHalfFadedAndSlidesOpen(bool horizontal, bool inverse, float left, float right)
    {
        using var game = new UiDriver();
        var parent = Parent(game, new Vector2(600, 400));
        var panel = parent.Add(new DynamicPanel(horizontal, inverse));
        game.Run(0.1);

        Assert.Equal((left, right), (panel.OffsetMin.X, panel.OffsetMax.X));
        Assert.Equal(100, horizontal ? panel.Size.X : panel.Size.Y, 0.01f);
        Assert.Equal(0.5f, panel.Alpha);

        _ = panel.Activate(null);
        game.Run(0.3);
        Assert.Equal((Vector2.Zero, Vector2.Zero, 1f), (panel.OffsetMin, panel.OffsetMax, panel.Alpha));
    }

    [Fact]
    public void APanelWaitsForItsParentsSizeAndOneThatDoesNotFadeStaysOpaque()
    {
        using var game = new UiDriver();
        var parent = Parent(game, Vector2.Zero);
        var panel = parent.Add(new DynamicPanel(horizontal: true, inverse: false, dontFade: true));
        game.Run(0.2);
        // The parent has no width yet. Collapsing now would give 100 - 0 = 100, so 0 shows that
        // the panel is still waiting.
        Assert.Equal(0, panel.OffsetMax.X);

        parent.SizeDelta = new Vector2(600, 400);
        game.Run(0.1);
        Assert.Equal((-500f, 1f), (panel.OffsetMax.X, panel.Alpha));
    }

    [Fact]
    public void AHeaderShowsOnlyItsTopStrip()
    {
        using var game = new UiDriver();
        var header = Parent(game, new Vector2(600, 400)).Add(new DynamicHeader(120));
        header.Stretch();
        game.Run(0.1);

        // The parent is 400 high and the strip 120, so 400 - 120 = 280 is cut off from below.
        Assert.Equal(280, header.Padding.Bottom);
    }

    /// <summary>
    /// The maximum is 100, so 100 and 120 both count as full. At 40 the text gives the refill of 5
    /// and the time left, 4 minutes 10 seconds.
    /// </summary>
    [Theory]
    [InlineData(100, "Your condition is full")]
    [InlineData(120, "Your condition is full")]
    [InlineData(40, "+5 Condition <sprite=0> in 4m 10s")]
    public void TheConditionTipTellsTheNextRefillOrThatItIsFull(int condition, string text) =>
        Assert.Equal(text, DynamicTooltip.ConditionText(condition, 100, 5, new TimeSpan(0, 4, 10), "Condition", "Your condition is full"));

    [Fact]
    public void ATooltipOpensOverTheBackdropAndATapOnTheBackdropDestroysIt()
    {
        using var game = new UiRig();
        var tooltip = game.ScreenCanvas.Add(new DynamicTooltip(new Source()));
        game.Step();
        // Adding a tooltip does not show it; it stays inactive until Activate.
        Assert.False(tooltip.ActiveInTree);

        var completed = false;
        tooltip.Activate("Condition", "ConditionMax", () => completed = true);
        game.Run(0.4);
        Assert.True(completed && tooltip.DescriptionShown && game.View.Overlay.Visible);

        game.View.RequestOverlayClose();
        game.Run(0.5);
        Assert.True(tooltip.IsDestroyed);
        Assert.False(game.View.Overlay.Visible);
    }

    private static Widget Parent(UiDriver game, Vector2 size) =>
        game.Add(new Scene("SCREEN")).Add(new Canvas()).Add(new Widget { SizeDelta = size });

    /// <summary>
    /// Condition equals its maximum, so a tooltip fed from here is in the full state and has no
    /// refill to count down to.
    /// </summary>
    private sealed class Source : ITooltipSource
    {
        public int Condition => 100;

        public int MaxConditionRefill => 100;

        public int ConditionRefillValue => 5;

        public TimeSpan TimeToNextRefill => TimeSpan.Zero;

        public string OverallColor => "#6C4BE0";

        public IReadOnlyList<int> RacketTotals => [1, 2, 3, 4];

        public IReadOnlyList<int> ApparelTotals => [1, 2, 3, 4, 5, 6];
    }
}
