/*
 * Checks how Camera3D maps between world and screen, and in which order a stage's cameras draw.
 * Each test adds cameras to its own HeadlessHost and asks them directly, passing the screen size
 * in, so no window or renderer takes part. Screen positions are in pixels from the bottom left,
 * with depth in Z.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Tests.Graphics;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void ScreenToRayAndWorldToScreenAreInverses(int width, int height)
    {
        using var host = new HeadlessHost();
        var camera = host.Add(new Camera3D { LocalPosition = new(0, 6, -14), FieldOfView = 45 });
        camera.LookAt(new(0, 0, 2));
        var size = new Vector2(width, height);

        // The points lie off centre and unevenly in x and y, so a swapped axis or a wrong aspect
        // ratio would show, which the middle of the screen alone would hide.
        foreach (var point in new Vector2[] { new(0.5f, 0.5f), new(0.1f, 0.2f), new(0.9f, 0.75f) })
        {
            var screen = point * size;
            var ray = camera.ScreenToRay(screen, size);
            // Any distance along the ray must land on the same pixel; 17 is just one in front of
            // the camera.
            var world = ray.GetPoint(17);
            var back = camera.WorldToScreen(world, size);
            Assert.Equal(screen.X, back.X, 0.05f);
            Assert.Equal(screen.Y, back.Y, 0.05f);
            Assert.True(back.Z > 0);
        }
    }

    [Fact]
    public void TheWorldIsLeftHanded()
    {
        using var host = new HeadlessHost();
        var camera = host.Add(new Camera3D { LocalPosition = new(0, 0, -10) });
        var size = new Vector2(1280, 720);

        // Facing +z, +x is on the right, +y on top (screen y counts up from the bottom), and what lies behind has negative depth.
        var right = camera.WorldToScreen(new(1, 0, 0), size);
        var up = camera.WorldToScreen(new(0, 1, 0), size);
        Assert.True(right.X > 640 && Math.Abs(right.Y - 360) < 1e-3f);
        Assert.True(up.Y > 360 && Math.Abs(up.X - 640) < 1e-3f);
        Assert.True(camera.WorldToScreen(new(0, 0, -20), size).Z < 0);

        // Yawing towards +x sends the centre ray that way.
        camera.LocalRotation = Rotations.Yaw(30);
        // A yaw of 30 degrees gives the centre ray an x of sin 30 = 0.5, clear of the 0.4 limit.
        Assert.True(camera.ScreenToRay(size / 2, size).Direction.X > 0.4f);
    }

    [Fact]
    public void AViewportNarrowsThePictureItDrawsInto()
    {
        using var host = new HeadlessHost();
        var camera = host.Add(new Camera3D { Viewport = new(0.5f, 0, 0.5f, 1) });
        var size = new Vector2(1000, 500);

        // The viewport covers the right half, x from 500 to 1000, so a point straight ahead lands
        // at 750 and not at 500. The height is whole, so y stays at 250.
        var middle = camera.WorldToScreen(new(0, 0, 5), size);
        Assert.Equal(new Vector2(750, 250), new Vector2(middle.X, middle.Y));
        Assert.Equal(Vector3.UnitZ, camera.ScreenToRay(new(750, 250), size).Direction);
    }

    /// <summary>
    /// The portrait camera has the highest depth, yet comes first because it draws into a texture
    /// that later cameras may show. The others follow by rising depth, and the inactive one is left
    /// out.
    /// </summary>
    [Fact]
    public void CamerasDrawIntoTexturesFirstThenByDepth()
    {
        using var host = new HeadlessHost();
        var top = host.Add(new Camera3D { Depth = 5 });
        var main = host.Add(new Camera3D());
        var portrait = host.Add(new Camera3D { Depth = 9, Target = new RenderTexture(64, 64) });
        var off = host.Add(new Camera3D { Active = false });

        // Nodes are collections of their children, so the order is checked by reference.
        Assert.True(RenderWorld.Of(host.Stage).ActiveCameras.SequenceEqual([portrait, main, top]));
        Assert.DoesNotContain(RenderWorld.Of(host.Stage).ActiveCameras, camera => ReferenceEquals(camera, off));
    }
}
