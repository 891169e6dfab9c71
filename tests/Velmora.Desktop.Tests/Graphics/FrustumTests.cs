using System.Numerics;
using Velmora.Desktop.Graphics;
using Velmora.Driver;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Tests.Graphics;

public sealed class FrustumTests
{
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -1, false)]
    [InlineData(0, 0, 250, false)]
    [InlineData(30, 0, 10, false)]
    [InlineData(0, -30, 10, false)]
    [InlineData(6.5f, 0, 10, true)]
    public void ACameraSeesWhatLiesInItsViewAndLeavesOutTheRest(float x, float y, float z, bool seen)
    {
        using var host = new HeadlessHost();
        var camera = host.Add(new Camera3D { FieldOfView = 60, Far = 200 });

        // A box a metre across, its centre given; at ten metres the view reaches about 10.3 m to each side at 16:9.
        var box = new Bounds(new Vector3(x, y, z) - new Vector3(0.5f), new Vector3(x, y, z) + new Vector3(0.5f));
        Assert.Equal(seen, Frustum.Of(camera.ViewProjection(new Vector2(1280, 720))).Sees(box));
    }

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(9, 10, true)]
    [InlineData(11, 10, false)]
    [InlineData(-19.5f, 10, false)]
    [InlineData(0, -2, false)]
    public void ALongThinBoxIsLeftOutWhenItOnlyPassesNearTheView(float x, float z, bool seen)
    {
        using var host = new HeadlessHost();
        var camera = host.Add(new Camera3D { FieldOfView = 60, Far = 200 });

        // A plank eight metres long, beginning at x, just below the top edge of the view at ten metres; just outside a side
        // edge, a sphere round it would still reach into the view.
        var plank = new Bounds(new Vector3(x, 5, z), new Vector3(x + 8, 5.5f, z + 0.5f));
        Assert.Equal(seen, Frustum.Of(camera.ViewProjection(new Vector2(1280, 720))).Sees(plank));
    }
}
