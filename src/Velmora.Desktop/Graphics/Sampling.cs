/*
 * Writes filter and wrap settings into whichever texture is bound to the 2D target, so the caller
 * must bind its texture first.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>Sets how the bound 2D texture is filtered and wrapped.</summary>
internal static class Sampling
{
    public static void Apply(GL gl, GLEnum minify, GLEnum magnify, GLEnum wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        // One wrap mode serves both axes.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }
}
