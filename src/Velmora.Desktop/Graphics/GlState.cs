/*
 * Brackets the 3D pass: Enter puts the context into one known state before the first camera draws,
 * and Leave sets another known state after the last, without restoring what was there before.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>The GL state at the start and end of the 3D pass.</summary>
internal static class GlState
{
    /// <summary>Sets every state the pass relies on, since whatever drew before (Skia above all) may have left anything.</summary>
    public static void Enter(GL gl, int shadowUnit)
    {
        // With a buffer bound here, GL would read the pointers given to texture uploads and pixel
        // reads as offsets into that buffer.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Disable(EnableCap.PrimitiveRestart);
        gl.Disable(EnableCap.SampleAlphaToCoverage);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        // Clockwise triangles face the viewer, the reverse of GL's default, so the back-face
        // culling above depends on this winding.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // A sampler object bound to a unit overrides the texture's own filter and wrap settings,
        // so both units are cleared.
        gl.BindSampler(0, 0);
        gl.BindSampler((uint)shadowUnit, 0);
    }

    public static void Leave(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.Ccw);
    }
}
