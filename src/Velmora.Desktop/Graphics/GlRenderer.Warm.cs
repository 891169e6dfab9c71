using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>Getting a software driver's code built before play starts.</summary>
public sealed partial class GlRenderer
{
    /// <summary>Compiles every program and draws a speck with each into every kind of target, with and without blending.</summary>
    /// <remarks>
    /// A software driver builds its code at a program's first draw into each kind of target, which can take a quarter of a
    /// second; done behind the logo, no frame of play pays for it. The speck lands in the screen's bottom left corner, which
    /// the next frame covers.
    /// </remarks>
    public void Warm()
    {
        GlState.Enter(gl, ShadowUnit);
        var speck = cache.Mesh(new MeshBuilder { Weights = BoneWeights.One(0) }.Box(new Vector3(0.01f)).Build("Speck"));
        var all = programs.CompileAll().Append(smoothing.Program).Append(smoothing.Stretch).ToArray();
        fullShadowMap.Begin();
        foreach (var program in all)
            DrawSpeck(program, speck);

        var target = cache.Target(new RenderTexture(4, 4));
        target.Bind();
        WarmTarget(all, speck);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        WarmTarget(all, speck);

        // The smoothing pass reads a picture of the size it meets first; the screen's usual size is the likeliest.
        smoothing.Begin(1280, 720);
        DrawSpeck(programs.Lit, speck);
        target.Bind();
        smoothing.Finish();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        smoothing.Finish();
        if (ScreenScale < 1)
        {
            smoothing.Begin((int)(1280 * ScreenScale), (int)(720 * ScreenScale));
            DrawSpeck(programs.Lit, speck);
            smoothing.FinishStretched(0, 0, 0, 4, 4);
        }

        gl.Finish();
        GlState.Leave(gl);
    }

    private void WarmTarget(ShaderProgram[] all, GpuMesh speck)
    {
        gl.Viewport(0, 0, 4, 4);
        foreach (var blend in new[] { false, true })
        {
            if (blend)
                gl.Enable(EnableCap.Blend);
            else
                gl.Disable(EnableCap.Blend);
            foreach (var program in all)
                DrawSpeck(program, speck);
        }

        gl.Disable(EnableCap.Blend);
    }

    private void DrawSpeck(ShaderProgram program, GpuMesh speck)
    {
        program.Use();
        program.Set("uViewProjection", Matrix4x4.Identity);
        program.Set("uModel", Matrix4x4.Identity);
        speck.Draw();
    }
}
