using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>The sun's depth picture of what lies in front of the camera, read back through filtered comparisons.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0, PixelFormat.DepthComponent,
            PixelType.UnsignedInt, null);
        Sampling.Apply(gl, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public int Size { get; }

    public uint Texture { get; }

    /// <summary>World to shadow-map clip space, for the pass that fills it and the shaders that read it.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The width of one texel in metres.</summary>
    public float TexelWorldSize { get; private set; }

    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Size, (uint)Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Aims the sun at a sphere round the stretch of the view that gets shadows, snapped to whole texels so edges do not crawl.</summary>
    public void Fit(Camera3D camera, float aspect, Vector3 sunDirection, float distance)
    {
        var far = MathF.Min(camera.Far, distance);
        var tan = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var middle = (camera.Near + far) / 2;
        var center = camera.Position + camera.Forward * middle;
        var corner = new Vector3(far * tan * aspect, far * tan, far);
        var radius = MathF.Max(Vector3.Distance(new Vector3(0, 0, middle), corner), 1);

        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, sunDirection, up);
        TexelWorldSize = 2 * radius / Size;
        var inLight = Vector3.Transform(center, view);
        inLight.X = MathF.Floor(inLight.X / TexelWorldSize) * TexelWorldSize;
        inLight.Y = MathF.Floor(inLight.Y / TexelWorldSize) * TexelWorldSize;

        // Depth reaches well behind the sphere, so that tall casters outside the view still throw their shadows into it.
        var depthBehind = radius + 60;
        var projection = Projection.Orthographic(inLight.X - radius, inLight.X + radius, inLight.Y - radius, inLight.Y + radius,
            inLight.Z - depthBehind, inLight.Z + radius);
        ViewProjection = view * projection;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
