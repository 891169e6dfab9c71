/*
 * Checks the small widgets shared between screens, such as timers, progress bars, buttons, ribbons
 * and loading animations, and the task list that goes with them. Most tests put one widget on a
 * new canvas under a UiDriver, call its setters, and run just enough time to see an animation
 * begin or end. Rules that need no stage, such as the stat text and the scaler's next value, are
 * called directly as functions. Each test builds its own widgets, so the order of the tests does
 * not matter.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Tests.UI.Common;

public sealed class CommonWidgetTests
{
    [Fact]
    public void AnAnimatedClockShowsTheNextFaceAtEachRenderingAndWrapsAfterFour()
    {
        using var game = new UiDriver();
        var label = game.Add(new Scene("SCREEN")).Add(new Canvas()).Add(new TimerLabel(animateClock: true));

        // Enabling rendered face 1 already.
        var faces = new List<int>();
        // ClockIndex is the face that the next rendering will use, so it is read before
        // SetDuration moves it on. The fifth pass reads 1 and then renders it, which is why the
        // final text holds sprite 1.
        for (var i = 0; i < 5; i++)
        {
            faces.Add(label.ClockIndex);
            label.SetDuration(59);
        }

        Assert.Equal([2, 3, 4, 0, 1], faces);
        Assert.Equal("<font=\"GilroyBold SDF\"><sprite index=1 tint>59s", label.Text);
    }

    [Fact]
    public void OnlyALabelMadeWithAPrefixFollowsAChangeOfLanguage()
    {
        using var game = new UiDriver();
        var canvas = game.Add(new Scene("SCREEN")).Add(new Canvas());
        var withPrefix = canvas.Add(new TimerLabel("TimerCountdown"));
        var withoutPrefix = canvas.Add(new TimerLabel());
        withPrefix.SetDuration(30);
        withoutPrefix.SetDuration(30);
        // A prefix set later is not enough: only one given to the constructor makes the label
        // listen for a change of language.
        withoutPrefix.SetPrefix("TimerCountdown");
        // A label that renders again overwrites this marker, so text that is still "stale" proves
        // it did not react.
        withPrefix.Text = withoutPrefix.Text = "stale";

        LocalizationController.LanguageChanged.Raise("2");

        Assert.NotEqual("stale", withPrefix.Text);
        Assert.Equal("stale", withoutPrefix.Text);
    }

    [Fact]
    public void AProgressBarFillsNoFurtherThanFullAndTweensOnlyUpToIt()
    {
        using var game = new UiDriver();
        var bar = game.Add(new Scene("SCREEN")).Add(new Canvas()).Add(new ProgressBar(animTime: 0.5f));
        Assert.Equal(0, bar.FillAmount);

        // The arguments are start, end and value: (25 - 10) / (20 - 10) = 1.5. Progress keeps the
        // overshoot while the fill stops at 1.
        bar.SetFillAmount(10, 20, 25);
        Assert.Equal((1.5f, 1f), (bar.Progress, bar.FillAmount));

        // An empty range, where start equals end, counts as full and avoids dividing by zero.
        bar.SetFillAmount(5, 5, 5);
        Assert.Equal(1, bar.FillAmount);

        bar.SetFillAmount(0, 4, 1);
        // Starting from 1/4, the tween takes 0.5 seconds. Its target is capped at 1, so unlike
        // after SetFillAmount, Progress too ends at 1 and not at 1.5.
        bar.UpdateProgress(1.5f);
        game.Run(0.25);
        Assert.InRange(bar.FillAmount, 0.3f, 0.99f);
        game.Run(0.5);
        Assert.Equal((1f, 1f), (bar.Progress, bar.FillAmount));
    }

    /// <summary>
    /// A next value of -1 means there is no step to show, so the row reads "+5", and it is live
    /// only if the value is not 0. A next value above the current one shows both with an arrow
    /// sprite between them. At the maximum only the next value is shown, so 7 and 9 give "+9", and
    /// the row is live even at 0.
    /// </summary>
    [Theory]
    [InlineData(5, -1, false, "+5", true)]
    [InlineData(0, -1, false, "+0", false)]
    [InlineData(0, 0, false, "+0", false)]
    [InlineData(4, 6, false, "4 <sprite index=1 color=#9D98BC> <color=#00AC5A>6", true)]
    [InlineData(0, 3, false, "0 <sprite index=1 color=#9D98BC> <color=#00AC5A>3", true)]
    [InlineData(0, 0, true, "<color=#00AC5A>+0", true)]
    [InlineData(7, 9, true, "<color=#00AC5A>+9", true)]
    public void AStatRowShowsTheValueOrTheStepToTheNextLevel(int value, int next, bool nextIsMax, string text, bool live) =>
        Assert.Equal((text, live), StatsTable.StatText(value, next, nextIsMax));

    [Fact]
    public void ASplitButtonForcedToTakeTapsLooksDisabledAndStillAnswers()
    {
        using var game = new UiDriver();
        var canvas = game.Add(new Scene("SCREEN")).Add(new Canvas());
        var taps = 0;
        var button = canvas.Add(new SplittedButton { SizeDelta = new Vector2(400, 96) }.OnClick(() => taps++));
        button.SetLabel("Confirm");
        button.SetInfo("50");
        game.Run(0.1);

        // Forcing keeps the tap handler working while the button is drawn as disabled; the plain
        // call further down turns input off as well.
        button.SetInteractable(false, forceInteract: true);
        game.Click(button.Button);
        Assert.Equal((1, Velmora.Engine.Widgets.Controls.ButtonState.Disabled), (taps, button.Button.State));

        button.SetInteractable(false);
        game.Stage.Widgets.Layout();
        Assert.False(button.Button.TakesInput);

        // With the info part off, Text is the label alone, without the "50".
        button.ToggleInfoPart(false);
        Assert.Equal("Confirm", button.Text);
    }

    [Fact]
    public void TheTaskListAnswersTrueOnceEveryTaskIsDoneAndThenIsEmpty()
    {
        var tracking = new TaskTracking();
        var dressing = new TaskCompletionSource();
        tracking.AddTask(dressing.Task);
        tracking.AddTask(Task.CompletedTask);

        // One of the two tasks is still open, so the answer is false although the other was
        // complete when it was added.
        Assert.False(tracking.CheckTask());
        dressing.SetResult();
        Assert.True(tracking.CheckTask());
        // The list was emptied by the call before, and an empty list also answers true.
        Assert.True(tracking.CheckTask());
        Assert.Equal(0, tracking.Pending);
    }

    /// <summary>
    /// At elapsed 0 the beat is 1.0, midway between 0.95 and 1.05. A frame of 0 goes all the way
    /// there, one of 0.1 goes half the way, from 0.9 to 0.95, and one of 0.2 does not move at all
    /// and leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1.0f)]
    [InlineData(0.9f, 0.1f, 0.95f)]
    [InlineData(0.5f, 0.2f, 0.5f)]
    public void APingPongScalerMovesTowardsItsBeatLessTheLongerTheFrame(float current, float frame, float next) =>
        Assert.Equal(next, PingPongScaler.Next(current, elapsed: 0, frame, 0.95f, 1.05f, 0.1f, delay: 0.05f), 0.0001f);

    [Theory]
    [InlineData(RarityEnum.BASIC, "Basic")]
    [InlineData(RarityEnum.LEGENDARY, "Legendary")]
    public void ARibbonNamesItsRarityInTheRaritysColours(RarityEnum rarity, string key)
    {
        using var game = new UiDriver();
        // Gives the same two colours for any rarity, so only the name and the layout are under
        // test here.
        var ribbon = game.Add(new Scene("SCREEN")).Add(new Canvas()).Add(new RarityRibbon(_ => (Velmora.Engine.Color.White, Velmora.Engine.Color.Black)));

        ribbon.SetRarity(rarity);

        Assert.Equal(key, RarityRibbon.KeyOf(rarity));
        Assert.Equal(game.Stage.Strings.Get("UserInterface", key), ribbon.Text);

        // The name stands on the dark part, clear of the lighter band along the foot, where white letters would vanish.
        ribbon.SizeDelta = new Vector2(200, 40);
        game.Step();
        var label = ribbon.Descendants().OfType<Label>().Single();
        // The band is found by its place as the last panel directly under the ribbon, so adding
        // another panel after it would make this check measure the wrong one.
        var band = ribbon.Children.OfType<Panel>().Last();
        Assert.True(label.CanvasRect.Y >= band.CanvasRect.YMax - 0.5f, $"The name starts at {label.CanvasRect.Y}, under the band's top {band.CanvasRect.YMax}.");
    }

    [Fact]
    public void AMarqueeStartsAMomentAfterItsTextAndRunsOutToTheLeft()
    {
        using var game = new UiDriver();
        var slider = game.Add(new Scene("SCREEN")).Add(new Canvas()).Add(new TextSlider { SizeDelta = new Vector2(400, 60) });
        game.Step();

        slider.SetTextValue("Sale on every bag this weekend");
        game.Run(0.2);
        // 400 is the slider's own width, so the text waits just beyond the right edge before it
        // starts to move left.
        Assert.Equal(400, slider.WrapperX, 0.5f);
        game.Run(1);

        Assert.True(slider.AlreadyStarted);
        Assert.True(slider.WrapperX < 400);
    }

    [Fact]
    public void ABouncingBallRestsAtItsLargestWhenHiddenAndSpokesTurnInSteps()
    {
        using var game = new UiDriver();
        var canvas = game.Add(new Scene("SCREEN")).Add(new Canvas());
        var ball = canvas.Add(new BounceBall());
        game.Run(0.75);
        Assert.InRange(ball.Scale.X, 1.1f, 1.44f);

        // The ball is partway through a bounce here. Its scale is read with no frame in between,
        // so hiding it must set the largest size at once.
        ball.Active = false;
        Assert.Equal(BounceBall.LargeScale, ball.Scale.X);

        var wheel = canvas.Add(new RadialLayout());
        var spokes = Enumerable.Range(0, 3).Select(_ => wheel.Add(new Widget())).ToList();
        wheel.Order();
        // The step is a fixed 22.5 degrees: three spokes stand at 0, 22.5 and 45, and are not
        // spread evenly round the circle.
        Assert.Equal([0f, 22.5f, 45f], spokes.Select(spoke => spoke.Rotation));
    }
}

