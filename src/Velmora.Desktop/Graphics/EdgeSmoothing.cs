using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>A picture a camera draws into first, then copied to its real target with its jagged edges smoothed.</summary>
internal sealed unsafe class EdgeSmoothing(GL gl) : IDisposable
{
    private readonly uint empty = gl.GenVertexArray();
    private uint framebuffer;
    private uint color;
    private uint depth;
    private ShaderProgram? program;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public ShaderProgram Program => program ??= new(gl, "smooth edges", ShaderSources.ScreenVertex, ShaderSources.SmoothEdgesFragment);

    /// <summary>Binds the intermediate picture, sized to the camera's viewport, for the camera to draw into.</summary>
    public void Begin(int width, int height)
    {
        if ((width, height) != (Width, Height))
            Allocate(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>Draws the smoothed picture into whatever framebuffer and viewport the caller has bound.</summary>
    public void Finish()
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        Program.Use();
        Program.Set("uScene", 0);
        Program.Set("uTexel", new System.Numerics.Vector2(1f / Width, 1f / Height));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.BindVertexArray(empty);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
    }

    public void Dispose()
    {
        Release();
        gl.DeleteVertexArray(empty);
        program?.Dispose();
    }

    private void Allocate(int width, int height)
    {
        Release();
        (Width, Height) = (width, height);
        color = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        Sampling.Apply(gl, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, color, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
    }

    private void Release()
    {
        if (framebuffer == 0)
            return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(color);
        gl.DeleteRenderbuffer(depth);
        framebuffer = 0;
    }
}
