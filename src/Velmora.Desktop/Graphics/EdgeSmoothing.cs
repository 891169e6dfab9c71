using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>A picture a camera draws into first, then copied to its real target with its jagged edges smoothed.</summary>
/// <remarks>One picture is kept for each size in use, so that a portrait and the screen in one frame do not remake them.</remarks>
internal sealed unsafe class EdgeSmoothing(GL gl) : IDisposable
{
    /// <summary>More sizes than this at once means sizes are changing, as while a window is dragged: start afresh.</summary>
    private const int MostSizes = 6;

    private readonly uint empty = gl.GenVertexArray();
    private readonly Dictionary<(int Width, int Height), Picture> pictures = [];
    private readonly Dictionary<(int Width, int Height), Picture> smoothed = [];
    private Picture? current;
    private ShaderProgram? program;
    private ShaderProgram? stretch;

    public ShaderProgram Program => program ??= new(gl, "smooth edges", ShaderSources.ScreenVertex, ShaderSources.SmoothEdgesFragment);

    public ShaderProgram Stretch => stretch ??= new(gl, "stretch", ShaderSources.ScreenVertex, ShaderSources.StretchFragment);

    /// <summary>Binds an intermediate picture of the camera's viewport size for the camera to draw into.</summary>
    public void Begin(int width, int height)
    {
        if (!pictures.TryGetValue((width, height), out current))
        {
            if (pictures.Count >= MostSizes)
                Release();
            pictures[(width, height)] = current = new Picture(gl, width, height);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, current.Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>Draws the smoothed picture into whatever framebuffer and viewport the caller has bound.</summary>
    public void Finish()
    {
        if (current is null)
            return;
        Program.Use();
        Program.Set("uTexel", new System.Numerics.Vector2(1f / current.Width, 1f / current.Height));
        Cover(Program, current.Color);
    }

    /// <summary>Smooths the picture at its own size into a second one, and stretches that over the given rectangle of
    /// <paramref name="output"/> with filtering.</summary>
    public void FinishStretched(uint output, int x, int y, int width, int height)
    {
        if (current is null)
            return;
        var source = current;
        if (!smoothed.TryGetValue((source.Width, source.Height), out var into))
            smoothed[(source.Width, source.Height)] = into = new Picture(gl, source.Width, source.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, into.Framebuffer);
        gl.Viewport(0, 0, (uint)source.Width, (uint)source.Height);
        Finish();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(x, y, (uint)width, (uint)height);
        Cover(Stretch, into.Color);
    }

    /// <summary>Fills the viewport with one program reading one picture, over whatever lies there.</summary>
    private void Cover(ShaderProgram with, uint picture)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        with.Use();
        with.Set("uScene", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, picture);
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
        stretch?.Dispose();
    }

    private void Release()
    {
        foreach (var picture in pictures.Values.Concat(smoothed.Values))
            picture.Dispose();
        pictures.Clear();
        smoothed.Clear();
        current = null;
    }

    private sealed class Picture : IDisposable
    {
        private readonly GL gl;
        private readonly uint depth;

        public Picture(GL gl, int width, int height)
        {
            this.gl = gl;
            (Width, Height) = (width, height);
            Color = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, Color);
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, null);
            Sampling.Apply(gl, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
            depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            Framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
            const FramebufferTarget Target = FramebufferTarget.Framebuffer;
            gl.FramebufferTexture2D(Target, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Color, 0);
            gl.FramebufferRenderbuffer(Target, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        }

        public int Width { get; }

        public int Height { get; }

        public uint Color { get; }

        public uint Framebuffer { get; }

        public void Dispose()
        {
            gl.DeleteFramebuffer(Framebuffer);
            gl.DeleteTexture(Color);
            gl.DeleteRenderbuffer(depth);
        }
    }
}
