/*
 * Checks that the testers' panels in a match change the player and controller values behind them,
 * and that they stay hidden without the testers flag. Most tests get a scene from Started, which
 * returns once the intro is over, then open a panel, move its sliders, step a frame and close it.
 * Design, swipe and stats edits are read from the players after the closing Toggle or click, while
 * the computer panel is checked while still open. Pick and Read let one theory drive many slider
 * rows by property name, and Near compares pairs of floats with a small tolerance.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Tuning;
using Velmora.Game.Tests.Match.Fixtures;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Tests.Match.Tuning;

public sealed class TuningPanelsTests
{
    [Fact]
    public void A_tester_drags_a_design_slider_and_closing_the_panel_gives_the_user_that_value_with_the_match_held_meanwhile()
    {
        using var ui = new UiDriver();
        var scene = Started(ui, testers: true);
        var panels = scene.Tuning;
        var user = (PlayerController)scene.Controller.User;
        // Kept so that the last checks can tell a value written on closing from one the player
        // already had.
        var before = user.tuning.maxReturnRadius;

        ui.Click(panels.Buttons.Children.OfType<SimpleButton>().First());
        Assert.True(panels.Design.Shown);
        Assert.True(scene.Controller.paused);

        // Row 0 of the design panel holds the return radius: its high end becomes maxReturnRadius.
        var circle = panels.Design.sliders[0];
        ui.Drag(circle.maxSlider, new Vector2(120, 0));
        ui.Step();
        var dragged = circle.High;
        // An untouched row 0 has its high end at 6, so this proves that the drag moved the slider.
        // Without it, a drag that missed the handle could go unnoticed.
        Assert.NotEqual(6, dragged, 0.05f);

        // The close button is found by position, as the last SimpleButton among the panel's
        // descendants. A button added after it would be clicked in its place.
        ui.Click(panels.Design.Descendants().OfType<SimpleButton>().Last());
        Assert.False(panels.Design.Shown);
        Assert.False(scene.Controller.paused);
        // Closing also marks the user's current swipe as invalid.
        Assert.True(user.invalidatedSwipe);
        Assert.Equal(dragged, user.tuning.maxReturnRadius, 0.001f);
        Assert.NotEqual(before, user.tuning.maxReturnRadius);
        // The serve's landing circle follows the new value.
        Assert.Equal(dragged, SwipeRules.ServeCircle(0, user.tuning.minReturnRadius, user.tuning.maxReturnRadius), 0.001f);
    }

    /// <summary>Every row of the swipe panels lands in the value it names, and nowhere else.</summary>
    [Theory]
    [InlineData("design", 0, nameof(SwipeTuning.minReturnRadius), nameof(SwipeTuning.maxReturnRadius))]
    [InlineData("design", 1, nameof(SwipeTuning.minSwipeHeight), nameof(SwipeTuning.maxSwipeHeight))]
    [InlineData("design", 2, nameof(SwipeTuning.minBoostValue), nameof(SwipeTuning.maxBoostValue))]
    [InlineData("design", 4, nameof(SwipeTuning.swipeMinLength), nameof(SwipeTuning.swipeMaxLength))]
    [InlineData("design", 5, nameof(SwipeTuning.staminaMin), nameof(SwipeTuning.staminaMax))]
    [InlineData("swipe", 0, nameof(SwipeTuning.minPerfectSwipeSpeed), nameof(SwipeTuning.maxPerfectSwipeSpeed))]
    [InlineData("swipe", 1, nameof(SwipeTuning.minPerfectSwipeLength), nameof(SwipeTuning.maxPerfectSwipeLength))]
    [InlineData("swipe", 2, nameof(SwipeTuning.maxPerfectSwipeTime), nameof(SwipeTuning.minPerfectSwipeTime))]
    public void Each_range_row_sets_the_pair_of_swipe_values_it_names(string panelName, int row, string low, string high)
    {
        using var ui = new UiDriver();
        var scene = Started(ui, testers: true);
        var user = (PlayerController)scene.Controller.User;
        TuningPanel panel = panelName == "design" ? scene.Tuning.Design : scene.Tuning.Swipes;
        // Each panel class declares its own sliders, so the row has to be picked through the
        // concrete type.
        var slider = (panel is DesignRanges design ? design.sliders : ((SwipeRanges)panel).sliders)[row];

        scene.Tuning.Toggle(panel);
        var before = user.tuning;
        // Only the swipe panel is required to open on the player's current values. A design row
        // may open on other numbers and is judged by what it writes on closing.
        if (panel is SwipeRanges)
            Assert.Equal((Read(before, low), Read(before, high)), (slider.Low, slider.High), new Near());
        // The low end takes 30% of the range and the high end 60%, so they are already in order
        // and the slider has no reason to move either. On a range of 0 to 6 that gives 1.8 and
        // 3.6.
        var (lowValue, highValue) = (Pick(slider, 0.3f), Pick(slider, 0.6f));
        (slider.Low, slider.High) = (lowValue, highValue);
        ui.Step();
        scene.Tuning.Toggle(panel);

        // The names follow the slider's ends and not the words min and max: swipe row 2 puts its
        // low end in maxPerfectSwipeTime and its high end in minPerfectSwipeTime.
        Assert.Equal(lowValue, Read(user.tuning, low), 0.001f);
        Assert.Equal(highValue, Read(user.tuning, high), 0.001f);
        var untouched = typeof(SwipeTuning).GetProperties().Where(p => p.Name != low && p.Name != high && p.Name != "EqualityContract");
        // The comparison with the old values applies to swipe rows. For a design row the condition
        // is false for each property, so the list stays empty.
        var changedElsewhere = untouched.Where(p => panelName == "swipe" && !Equals(p.GetValue(before), p.GetValue(user.tuning)));
        Assert.Empty(changedElsewhere);
    }

    [Fact]
    public void The_stats_panel_gives_both_players_its_stats_and_full_stamina_and_the_computer_its_new_strength()
    {
        using var ui = new UiDriver();
        var scene = Started(ui, testers: true);
        var (user, opponent) = ((PlayerController)scene.Controller.User, (PlayerController)scene.Controller.Opponent);
        var stats = scene.Tuning.Stats;
        scene.Tuning.Toggle(stats);
        // In Stat(row, index), row 0 is the user and the index matches playerStats.
        Assert.Equal(user.playerStats[1], stats.Stat(0, 1).Value);

        stats.AddAIStats(DebugStats.Step);
        stats.Stat(0, 3).Value = 12;
        stats.sliderSwipe.Value = 80;
        ui.Step();
        // The labels follow the sliders while the panel is still open; the players' own values are
        // read after it closes.
        Assert.Equal(("SPEED: 12", "SWIPE PROJECTION: 80"), (stats.StatText(0, 3).Text, stats.txtSwipe.Text));
        scene.Tuning.Toggle(stats);

        Assert.Equal(12, user.playerStats[3]);
        Assert.Equal(80, user.swipeProjection);
        // Closing fills the stamina of both players to 100, although no stamina was set here.
        Assert.Equal((100f, 100f), (user.stamina, opponent.stamina));
        // The expected figure is worked out from both players' stats as they stand after closing,
        // the opponent's first, so it takes in the user's new speed as well as the computer's step
        // up. The check below adds the sign: the computer must come out ahead.
        Assert.Equal(Game.Match.Rules.MatchUp.OverallDelta(opponent.playerStats, user.playerStats), opponent.overallDelta, 0.001f);
        Assert.True(opponent.overallDelta > 0);
    }

    [Fact]
    public void The_computer_panel_moves_the_miss_chance_at_once_without_holding_the_match()
    {
        using var ui = new UiDriver();
        var scene = Started(ui, testers: true);
        var computer = scene.Tuning.Computer;
        scene.Tuning.Toggle(computer);
        computer.AddMiss(7);
        ui.Step();

        // The panel is still open here, which is the point: the match is not paused and the new
        // chance already counts.
        Assert.False(scene.Controller.paused);
        Assert.Equal(7, scene.Controller.missChanceAI);
        Assert.Equal("MISS: 7", computer.txtStat[0].Text);
    }

    [Fact]
    public void Saved_design_sliders_come_back_in_the_next_match_on_the_device()
    {
        using var ui = new UiDriver();
        var first = Started(ui, testers: true);
        var design = first.Tuning.Design;
        first.Tuning.Toggle(design);
        (design.sliders[1].Low, design.sliders[1].High) = (0.4f, 4.2f);
        design.staminaConsumptionSlider.Value = 1.3f;
        ui.Step();
        first.Tuning.Toggle(design);
        Assert.Equal(1.3f, first.Controller.staminaConsumption, 0.001f);
        // One more frame runs after closing before the preferences are read.
        ui.Step();

        var prefs = ui.Stage.Preferences;
        // The value 1 under SavedKey marks that sliders have been saved; each slider number has
        // its own key, named after its path in the panel.
        Assert.Equal(1, prefs.GetInt(DesignRanges.SavedKey));
        Assert.Equal(4.2f, prefs.GetFloat("sliders[1].maxSlider.value"), 0.001f);
        // The limits of a slider are saved beside its value: 6 is the top of the range, not the
        // 0.4 that the low end was set to.
        Assert.Equal(6f, prefs.GetFloat("sliders[1].minSlider.maxValue"), 0.001f);

        // Both scenes run on one UiDriver and so share its preferences. The first is destroyed
        // before the second starts, which leaves the preferences to carry the values across.
        first.Destroy();
        var next = Started(ui, testers: true).Tuning.Design;
        Assert.Equal((0.4f, 4.2f), (next.sliders[1].Low, next.sliders[1].High), new Near());
        // Row 0 was never moved, and it comes back with its full 1 to 6 and nothing from row 1.
        Assert.Equal((1f, 6f), (next.sliders[0].Low, next.sliders[0].High), new Near());
    }

    [Fact]
    public void Without_the_testers_flag_nothing_of_the_panels_shows_and_with_it_only_the_buttons_until_pressed()
    {
        using var ui = new UiDriver();
        var plain = Started(ui, testers: false);
        ui.Run(1);
        Assert.False(plain.Tuning.Buttons.ActiveInTree);
        Assert.False(plain.Tuning.Controls.ActiveInTree);
        Assert.All(plain.Tuning.Panels, panel => Assert.False(panel.ActiveInTree));
        // Searches the whole stage as well, so that a tester button cannot be found by a player
        // even if the container's own flag says it is hidden.
        Assert.Empty(ui.FindAll<SimpleButton>(button => plain.Tuning.Buttons.Children.Contains(button) && button.ActiveInTree));
        plain.Destroy();

        var testers = Started(ui, testers: true);
        Assert.True(testers.Tuning.Buttons.ActiveInTree);
        Assert.True(testers.Tuning.Controls.ActiveInTree);
        Assert.All(testers.Tuning.Panels, panel => Assert.False(panel.ActiveInTree));
    }

    [Fact]
    public void The_testers_switches_swap_the_serve_cycle_the_shot_type_show_the_vignette_silence_the_crowd_and_forfeit()
    {
        using var ui = new UiDriver();
        var scene = Started(ui, testers: true);
        var (match, controls) = (scene.Controller, scene.Tuning.Controls);

        ui.Click(controls.ServeSwap);
        Assert.True(match.toggleServingPlayer);
        Assert.Equal(TesterControls.SwapOn, controls.ServeSwap.Button.Label.Color);
        ui.Click(controls.ServeSwap);
        Assert.False(match.toggleServingPlayer);
        Assert.Equal(TesterControls.SwapOff, controls.ServeSwap.Button.Label.Color);

        // Shot type 0 allows both strokes. Each click moves on by one and the third wraps round,
        // so the recorded numbers run 1, 2, 0 with the label changing in step.
        Assert.Equal("FH/BH", controls.ShotType.Button.Label.Text);
        var cycle = new List<(int, string)>();
        for (var i = 0; i < 3; i++)
        {
            ui.Click(controls.ShotType);
            cycle.Add((match.restrictedShotType, controls.ShotType.Button.Label.Text));
        }

        Assert.Equal([(1, "FH"), (2, "BH"), (0, "FH/BH")], cycle);

        var vignette = Assert.Single(match.objVignette);
        Assert.False(vignette.ActiveInTree);
        ui.Click(controls.VignetteSwitch);
        Assert.True(vignette.ActiveInTree);
        ui.Click(controls.VignetteSwitch);
        Assert.False(vignette.ActiveInTree);

        // Gives the crowd time to become audible; silencing a volume that was still 0 would prove
        // nothing.
        ui.Run(0.5f);
        Assert.True(match.crowdVolume > 0);
        ui.Click(controls.Silence);
        Assert.Equal(0, match.crowdVolume);

        // Forfeiting starts from a paused match with the clock at 0, so the button has to work
        // while time stands still and has to release the pause itself.
        match.Pause();
        Assert.Equal(0, ui.Stage.Time.Scale);
        ui.Click(controls.Forfeit);
        Assert.False(match.paused);
        // The clock runs again: 1, eased back to the match's own scale from the next frame on.
        Assert.InRange(ui.Stage.Time.Scale, 1, match.defaultTimeScale);
    }

    /// <summary>
    /// In the first row a low end of 3 above a high end of 2 is brought down to 2. The others show
    /// the rounding, where a half goes to the even tenth: 0.25 becomes 0.2 and 0.35 becomes 0.4.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 2.0f, 2.0f, 2.0f)]
    [InlineData(1.26f, 4.35f, 1.3f, 4.4f)]
    [InlineData(0.25f, 0.35f, 0.2f, 0.4f)]
    public void A_range_keeps_its_low_end_at_or_below_the_high_one_to_one_decimal(float low, float high, float keptLow, float keptHigh)
    {
        using var ui = new UiDriver();
        var slider = ui.Add(new Engine.Widgets.Canvas()).Add(new MinMaxSlider("range", 0, 6));
        (slider.Low, slider.High) = (low, high);
        ui.Step();

        Assert.Equal((keptLow, keptHigh), (slider.Low, slider.High), new Near());
        // The label shows two decimals of the rounded value, so 4.4 reads 4.40. The invariant
        // culture keeps the decimal point the same on each machine.
        Assert.Equal(keptHigh.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), slider.txtMax.Text);
    }

    /// <summary>
    /// The fixed seed makes each run start from the same random sequence. Waiting for the intro to
    /// end comes before anything else, and a match still in it after ten seconds of running ends
    /// the wait.
    /// </summary>
    private static CoreGameScene Started(UiDriver ui, bool testers)
    {
        var scene = ui.Add(new CoreGameScene(new StubMatchHub { TestersMode = testers }, seed: 7));
        ui.RunUntil(() => !scene.Controller.intro, limitSeconds: 10);
        return scene;
    }

    /// <summary>
    /// Rounded as the slider itself rounds, because a value with more decimals would be changed by
    /// the slider and then fail the comparison with what the player received.
    /// </summary>
    private static float Pick(MinMaxSlider slider, float share) =>
        MinMaxSlider.OneDecimal(slider.minValue + (share * (slider.maxValue - slider.minValue)));

    /// <summary>
    /// Looks up a public property by name, which must exist and hold a float; a misspelt name fails
    /// here and not in an assertion.
    /// </summary>
    private static float Read(SwipeTuning tuning, string name) => (float)typeof(SwipeTuning).GetProperty(name)!.GetValue(tuning)!;

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and two pairs within the tolerance can
        /// differ in their bits, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
