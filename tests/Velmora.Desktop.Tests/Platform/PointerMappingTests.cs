using System.Numerics;
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class PointerMappingTests
{
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Mouse => new()
    {
        // The top left corner of the window is the top of its pixels; y grows upwards.
        { new(0, 0), new(1280, 720), new(1280, 720), new(0, 720) },
        { new(1280, 720), new(1280, 720), new(1280, 720), new(1280, 0) },
        { new(100, 20), new(1280, 720), new(1280, 720), new(100, 700) },

        // Twice the pixels of a high-density screen.
        { new(100, 20), new(1280, 720), new(2560, 1440), new(200, 1400) },
        { new(640, 360), new(1280, 720), new(2560, 1440), new(1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Mouse))]
    public void The_mouse_lands_on_the_pixel_under_it(Vector2 point, Vector2 window, Vector2 pixels, Vector2 expected) =>
        Assert.Equal(expected, PointerMapping.FromWindow(point, window, pixels));

    [Fact]
    public void A_touch_lands_on_its_share_of_the_pixels() =>
        Assert.Equal(new Vector2(640, 1080), PointerMapping.FromTouch(new Vector2(0.25f, 0.25f), new Vector2(2560, 1440)));
}
