using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>What draws our pixels: a graphics card, or the processor standing in for one.</summary>
internal static unsafe class Rasteriser
{
    /// <summary>Whether the pixels are drawn by the processor. Filtering a slanted texture there costs several samples a pixel
    /// and a shadow map's texels a pass each, so such a renderer gets plain mipmaps and a smaller map.</summary>
    public static bool IsSoftware(GL gl)
    {
        var name = Silk.NET.Core.Native.SilkMarshal.PtrToString((nint)gl.GetString(StringName.Renderer)) ?? "";
        return IsSoftware(name);
    }

    public static bool IsSoftware(string rendererName) =>
        rendererName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("software", StringComparison.OrdinalIgnoreCase);
}
