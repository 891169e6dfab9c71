/*
 * Posts a press, a move and a release before a single frame, and checks that the input state
 * spreads them over two. The first frame shows the press at y = 10 and the second the release at y
 * = 90, so a quick flick is not lost.
 */
using Velmora.Driver;
using Velmora.Engine.Input;

namespace Velmora.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void AFlickWithinOneFrameIsSeenDownWhereItBeganAndThenUp()
    {
        using var host = new HeadlessHost();
        var input = host.Stage.Input;
        input.Post(new(InputKind.PointerPressed, new(10, 10)));
        input.Post(new(InputKind.PointerMoved, new(10, 50)));
        input.Post(new(InputKind.PointerReleased, new(10, 90)));

        host.Step();
        Assert.Equal((true, true, false, 10), (input.PointerPressed, input.PointerHeld, input.PointerReleased, input.Pointer.Y));
        host.Step();
        Assert.Equal((false, false, true, 90), (input.PointerPressed, input.PointerHeld, input.PointerReleased, input.Pointer.Y));
    }
}
