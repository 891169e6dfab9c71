using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>Every shader program the renderer uses, compiled on first need or all at once by <see cref="CompileAll"/>.</summary>
internal sealed class Programs(GL gl) : IDisposable
{
    private ShaderProgram? lit;
    private ShaderProgram? litSkinned;
    private ShaderProgram? unlit;
    private ShaderProgram? unlitSkinned;
    private ShaderProgram? shadow;
    private ShaderProgram? shadowSkinned;
    private ShaderProgram? shadowCutout;
    private ShaderProgram? sprite;

    public ShaderProgram Lit => lit ??= new(gl, "lit", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, "LIT");

    public ShaderProgram LitSkinned =>
        litSkinned ??= new(gl, "lit skinned", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, "LIT", "SKINNED");

    public ShaderProgram Unlit => unlit ??= new(gl, "unlit", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment);

    public ShaderProgram UnlitSkinned =>
        unlitSkinned ??= new(gl, "unlit skinned", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, "SKINNED");

    public ShaderProgram Shadow => shadow ??= new(gl, "shadow", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);

    public ShaderProgram ShadowSkinned =>
        shadowSkinned ??= new(gl, "shadow skinned", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment, "SKINNED");

    public ShaderProgram ShadowCutout =>
        shadowCutout ??= new(gl, "shadow cutout", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment, "CUTOUT");

    public ShaderProgram Sprite => sprite ??= new(gl, "sprite", ShaderSources.SpriteVertex, ShaderSources.SpriteFragment);

    public IEnumerable<ShaderProgram> CompileAll() => [Lit, LitSkinned, Unlit, UnlitSkinned, Shadow, ShadowSkinned, ShadowCutout, Sprite];

    public void Dispose()
    {
        foreach (var program in new[] { lit, litSkinned, unlit, unlitSkinned, shadow, shadowSkinned, shadowCutout, sprite })
            program?.Dispose();
    }
}
