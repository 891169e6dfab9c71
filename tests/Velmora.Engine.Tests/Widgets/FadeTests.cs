/*
 * Checks that hiding a widget partway through its fade in stops that fade: alpha must still be 0
 * half a second later, and a new fade must then reach exactly 1.
 */
using Velmora.Driver;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

public sealed class FadeTests
{
    [Fact]
    public void HidingDuringAFadeInEndsTheFadeAndAShownWidgetFadesToFull()
    {
        using var ui = new UiDriver();
        var widget = ui.Add(new Canvas()).Add(new Panel());
        widget.SetAlpha(0);

        widget.FadeInOrHide(true);
        ui.Run(0.1);
        Assert.InRange(widget.Alpha, 0.1f, 0.9f);
        widget.FadeInOrHide(false);
        ui.Run(0.5);
        Assert.Equal(0, widget.Alpha);

        widget.FadeInOrHide(true, 0.5f);
        ui.Run(0.6);
        Assert.Equal(1, widget.Alpha);
    }
}
