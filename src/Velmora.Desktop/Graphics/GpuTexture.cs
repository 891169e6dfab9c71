using Silk.NET.OpenGL;
using SkiaSharp;
using Velmora.Engine.Graphics;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Desktop.Graphics;

/// <summary>A texture's picture on the graphics card, as its sRGB bytes; the shaders turn them into linear light.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL gl;

    public GpuTexture(GL gl)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
    }

    public uint Handle { get; }

    public int Version { get; private set; } = -1;

    public long LastUsedFrame { get; set; }

    /// <summary>Uploads the picture with its sampler settings; rows go in top first, which the shaders read with v flipped.</summary>
    public void Upload(Texture texture, float anisotropy)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* data = pixels)
        {
            texture.Image.ReadPixels(info, (nint)data, info.RowBytes, 0, 0);
            gl.BindTexture(TextureTarget.Texture2D, Handle);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)info.Width, (uint)info.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }

        var sampler = texture.Sampler;
        var wrap = sampler.Wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        var magnify = sampler.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        // Without a graphics card (no anisotropy) one mipmap level is read rather than two blended: half the texel reads.
        var between = anisotropy > 1 ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        var minify = sampler.Mipmaps ? (sampler.Smooth ? between : GLEnum.NearestMipmapNearest) : magnify;
        Sampling.Apply(gl, minify, magnify, wrap);
        if (sampler.Mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            if (anisotropy > 1)
                gl.TexParameter(TextureTarget.Texture2D, (TextureParameterName)0x84FE, anisotropy);
        }

        Version = texture.Version;
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
