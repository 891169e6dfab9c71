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

    /// <summary>Aims the sun at the stretch of the view that gets shadows: a square round it as the sun sees it, its size
    /// rounded up and its place snapped to whole texels, so that shadow edges hold still while the camera moves a little.</summary>
    public void Fit(Camera3D camera, float aspect, Vector3 sunDirection, float distance)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, sunDirection, up);
        var toLight = camera.WorldMatrix * view;
        var tan = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var end = 0; end < 2; end++)
        {
            var depth = end == 0 ? camera.Near : MathF.Min(camera.Far, distance);
            for (var corner = 0; corner < 4; corner++)
            {
                var local = new Vector3(((corner & 1) * 2 - 1) * depth * tan * aspect, ((corner & 2) - 1) * depth * tan, depth);
                var inLight = Vector3.Transform(local, toLight);
                (min, max) = (Vector3.Min(min, inLight), Vector3.Max(max, inLight));
            }
        }

        const float Step = 2;
        var side = MathF.Ceiling(MathF.Max(max.X - min.X, max.Y - min.Y) / Step) * Step + Step;
        TexelWorldSize = side / Size;
        var center = (min + max) / 2;
        center.X = MathF.Floor(center.X / TexelWorldSize) * TexelWorldSize;
        center.Y = MathF.Floor(center.Y / TexelWorldSize) * TexelWorldSize;

        // Depth reaches well towards the sun, so that tall casters outside the view still throw their shadows into it.
        var projection = Projection.Orthographic(center.X - side / 2, center.X + side / 2, center.Y - side / 2, center.Y + side / 2,
            min.Z - 60, max.Z + 1);
        ViewProjection = view * projection;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
