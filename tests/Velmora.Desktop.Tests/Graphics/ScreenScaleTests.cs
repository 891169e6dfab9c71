/*
 * Draws a half-red, half-black view into a 320 by 180 offscreen context at three screen scales and
 * reads single pixels back. Two corners and two points either side of the middle show that the
 * smaller picture fills the whole screen and stays in place.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Tests.Graphics;

public sealed class ScreenScaleTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(GlRenderer.SoftwareScreenScale)]
    [InlineData(0.5f)]
    public unsafe void A_world_drawn_smaller_than_the_screen_is_stretched_to_fill_it(float scale)
    {
        using var gl = GlStage.Open(options: new StageOptions { WindowSize = new(320, 180) });
        gl.Renderer.ScreenScale = scale;
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 0, -5), FieldOfView = 40, ClearColor = Color.Black });
        camera.LookAt(Vector3.Zero);

        // A red wall over the right half of the view, its left edge on the screen's middle.
        gl.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(new(10, 10, 0.1f)).Build(), LocalPosition = new(5, 0, 0), SharedMaterial = Material.Unlit(Color.Hex(0xFF0000)) });
        gl.Step();
        gl.Render(320, 180);

        // ReadPixels counts rows from the bottom, so y 170 lies near the top edge and y 5 near the
        // bottom.
        byte[] Pixel(int x, int y)
        {
            var rgba = new byte[4];
            fixed (byte* data = rgba)
                gl.Context.Gl.ReadPixels(x, y, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, data);
            return rgba;
        }

        Assert.True(Pixel(310, 170)[0] > 200, "the top right corner should be red");
        Assert.True(Pixel(310, 5)[0] > 200, "the bottom right corner should be red");
        // The wall's edge falls at x = 160; ten pixels either way leave room for stretching to
        // blur it.
        Assert.True(Pixel(150, 90)[0] < 40, "left of the middle should stay dark");
        Assert.True(Pixel(170, 90)[0] > 200, "right of the middle should be red");
    }
}
