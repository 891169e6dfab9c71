/*
 * Allocates an off-screen framebuffer of fixed size and carries its pixels back to processor
 * memory. The constructor makes the storage and checks it; then each frame runs Bind, the caller's
 * drawing, and ReadInto, which hands the bytes to a RenderTexture. The size never changes after
 * construction, so another size needs another instance, and Dispose frees the three GL objects.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>The framebuffer behind a <see cref="RenderTexture"/>: a colour and a depth attachment, read back after each render.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly uint color;
    private readonly uint depth;
    private byte[] readback = [];

    public RenderTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        (Width, Height) = (width, height);
        color = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        // Depth and stencil share one buffer, so it must have the same size as the colour buffer
        // and go on the combined attachment point below.
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        const FramebufferTarget Target = FramebufferTarget.Framebuffer;
        gl.FramebufferRenderbuffer(Target, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
        gl.FramebufferRenderbuffer(Target, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        // Unbinding before the status is tested leaves the default framebuffer bound even when the
        // constructor throws.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A render texture of {width}x{height} could not be made ({status}).");
    }

    public int Width { get; }

    public int Height { get; }

    public long LastUsedFrame { get; set; }

    /// <summary>
    /// Changes only the binding: the viewport stays as it was, so the caller has to set it to Width
    /// by Height.
    /// </summary>
    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);

    /// <summary>Copies the picture into the render texture for the widgets.</summary>
    public void ReadInto(RenderTexture texture)
    {
        // Four bytes a pixel, so 256x128 takes 131072; the array is made on the first read and
        // reused afterwards.
        var size = Width * Height * 4;
        if (readback.Length != size)
            readback = new byte[size];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        fixed (byte* data = readback)
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        // GL returns the bottom row first, hence the flag.
        texture.Store(readback, bottomUp: true);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }
}
