using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Engine.Tests.Widgets.Controls;

/// <summary>Toggles, drop-downs, text fields and sliders tell of every real change, whether a player or the code made it, and of nothing else.</summary>
public sealed class ChangeNoticeTests
{
    [Fact]
    public void AToggleTellsOfRealChangesOnly()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var toggle = canvas.Place(new Toggle("Music"), new Vector2(300, 300), new Vector2(300, 64));
        var heard = canvas.Record(toggle.ValueChanged);

        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        ui.Click(toggle);
        ui.Click(toggle);
        Assert.Equal([true, false, true], heard);
    }

    [Fact]
    public void InAGroupOneToggleIsOnAndTheOthersSayTheyTurnedOff()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var group = new ToggleGroup();
        var left = canvas.Place(new Toggle("Left", ToggleLook.Tab, group) { IsOn = true }, new Vector2(200, 300), new Vector2(180, 64));
        var right = canvas.Place(new Toggle("Right", ToggleLook.Tab, group), new Vector2(400, 300), new Vector2(180, 64));
        var leftHeard = canvas.Record(left.ValueChanged);
        var rightHeard = canvas.Record(right.ValueChanged);

        ui.Click(right);
        Assert.Equal([false], leftHeard);
        Assert.Equal([true], rightHeard);
        Assert.Same(right, group.Selected);

        // The one that is on stays on when clicked again.
        ui.Click(right);
        Assert.True(right.IsOn);

        left.IsOn = true;
        Assert.Equal([false, true], leftHeard);
        Assert.Equal([true, false], rightHeard);
    }

    [Fact]
    public void ADropdownTellsOfAChoiceOnceAndOfNothingWhenTheSameIsChosen()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var dropdown = canvas.Place(new Dropdown(["English", "Français", "Deutsch"]), new Vector2(400, 700), new Vector2(360, 72));

        // A panel drawn after the drop-down lies where its list opens; the list is still on top.
        canvas.Place(new Panel { Fill = Theme.Colors.Accent }, new Vector2(400, 560), new Vector2(400, 200));
        var heard = canvas.Record(dropdown.ValueChanged);

        dropdown.Value = 0;
        dropdown.Value = 0;
        ui.Click(dropdown);
        Assert.True(dropdown.IsOpen);
        ui.Click(Choice(ui, "Deutsch"));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);

        ui.Click(dropdown);
        ui.Click(Choice(ui, "Deutsch"));
        Assert.Equal([0, 2], heard);

        // A click beside the open list closes it and changes nothing.
        ui.Click(dropdown);
        ui.PressAt(new Vector2(1500, 900));
        ui.ReleaseAt(new Vector2(1500, 900));
        Assert.False(dropdown.IsOpen);

        dropdown.SetOptions(["Português"]);
        Assert.Equal(-1, dropdown.Value);
        Assert.Equal([0, 2, -1], heard);
    }

    [Fact]
    public void ALongDropdownListScrollsToItsLastChoice()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var countries = Enumerable.Range(1, 20).Select(i => $"Country {i}").ToArray();
        var dropdown = canvas.Place(new Dropdown(countries), new Vector2(400, 900), new Vector2(360, 72));
        ui.Click(dropdown);
        var last = Choice(ui, "Country 20");
        Assert.Contains("outside the window", Assert.Throws<DriverException>(() => ui.Click(last)).Message);

        ui.Wheel(ui.CentreOf(Choice(ui, "Country 2")), new Vector2(0, -30));
        ui.Click(last);
        Assert.Equal(19, dropdown.Value);
    }

    [Fact]
    public void ASliderFollowsThePressAndDragAndTellsOfRealChanges()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var slider = canvas.Place(new Slider(0, 10, 5) { WholeNumbers = true }, new Vector2(500, 300), new Vector2(440, 48));
        var heard = canvas.Record(slider.ValueChanged);

        slider.Value = 5;
        slider.Value = 4.2f;
        ui.Drag(new Vector2(500, 300), new Vector2(900, 300));
        Assert.Equal(10, slider.Value);
        slider.Value = 99;
        Assert.Equal([4, 5, 6, 7, 8, 9, 10], heard.Distinct());
        Assert.Equal(heard.Count, heard.Distinct().Count());

        // The track's ends lie a knob's radius inside the widget.
        ui.PressAt(new Vector2(300, 300));
        ui.ReleaseAt(new Vector2(300, 300));
        Assert.Equal(0, slider.Value);

        // The rounding holds from the start, for a value given before it was asked for.
        Assert.Equal(3, new Slider(0, 10, 3.4f) { WholeNumbers = true }.Value);
    }

    /// <summary>The row of an open drop-down's list that shows a choice.</summary>
    private static Widget Choice(UiDriver ui, string text) => ui.FindAll<Label>(label => label.Text == text)[^1].ParentWidget!;
}
