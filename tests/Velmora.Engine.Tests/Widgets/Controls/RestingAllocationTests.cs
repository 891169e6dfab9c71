/*
 * Holds a menu of controls to zero managed allocations per frame once it has settled. The test
 * fills a column, focuses a text field, runs warm-up frames, and then compares the thread's
 * allocation counter before and after 120 more.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Engine.Tests.Widgets.Controls;

public sealed class RestingAllocationTests
{
    [Fact]
    public void AMenuOfEveryControlAtRestAllocatesNothingPerFrame()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var column = canvas.Add(new Column { Fit = SizeFit.Both, Spacing = 16, Padding = Insets.All(32), Fill = Color.White });
        column.Add(new Label("<b>Week 4</b> <color=#7A7399>Season 1</color> <link=more>more</link>", Styles.Title));
        column.Add(new Button(ButtonStyle.Primary, "Join"));
        column.Add(new Button(ButtonStyle.Secondary, "Later") { Interactable = false });
        column.Add(new Button(ButtonStyle.Icon));
        column.Add(new Dropdown());
        column.Add(new Toggle("Music") { IsOn = true });
        column.Add(new Dropdown(["English", "Deutsch"]) { Value = 1 });
        column.Add(new TextField("Ana"));
        column.Add(new TextField(placeholderText: "Surname"));
        column.Add(new Slider(0, 1, 0.4f));
        var field = ui.Find<TextField>();
        // The click gives the field the focus, so a field being edited is measured along with the
        // idle controls.
        ui.Click(field);

        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // A frame is one update and one draw. The surface is created outside it, so that its cost
        // stays out of the count.
        void Frame()
        {
            ui.Step();
            ui.Stage.Widgets.Draw(surface.Canvas, new Vector2(1280, 720));
        }

        // First frames may fill caches and compile code, which would count as allocations, so 60
        // of them run before the counter is read.
        for (var i = 0; i < 60; i++)
            Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
