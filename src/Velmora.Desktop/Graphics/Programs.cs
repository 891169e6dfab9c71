using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>Every shader program the renderer uses, compiled on first need or all at once by <see cref="CompileAll"/>.</summary>
/// <param name="software">Whether the processor draws: lit surfaces then read the shadow map once rather than four times.</param>
internal sealed class Programs(GL gl, bool software) : IDisposable
{
    private readonly string shadowTaps = software ? "ONE_SHADOW_TAP" : "FOUR_SHADOW_TAPS";

    private ShaderProgram? lit;
    private ShaderProgram? litSkinned;
    private ShaderProgram? litPoints;
    private ShaderProgram? litSkinnedPoints;
    private ShaderProgram? unlit;
    private ShaderProgram? unlitSkinned;
    private ShaderProgram? shadow;
    private ShaderProgram? shadowSkinned;
    private ShaderProgram? shadowCutout;
    private ShaderProgram? shadowSkinnedTwo;
    private ShaderProgram? sprite;
    private ShaderProgram? litSkinnedOne;
    private ShaderProgram? litSkinnedTwo;
    private ShaderProgram? unlitSkinnedOne;

    public ShaderProgram Lit => lit ??= new(gl, "lit", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, shadowTaps, "LIT");

    public ShaderProgram LitSkinned =>
        litSkinned ??= new(gl, "lit skinned", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, shadowTaps, "LIT", "SKINNED");

    /// <summary>The lit programs for a scene with point lights, which cost more per pixel.</summary>
    public ShaderProgram LitPoints =>
        litPoints ??= new(gl, "lit with points", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, shadowTaps, "LIT", "POINTS");

    public ShaderProgram LitSkinnedPoints => litSkinnedPoints ??=
        new(gl, "lit skinned with points", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, shadowTaps, "LIT", "SKINNED", "POINTS");

    /// <summary>The lit skinned program for a mesh whose vertices follow at most <paramref name="bones"/> bones each.</summary>
    public ShaderProgram LitSkinnedOn(int bones) => bones switch
    {
        1 => litSkinnedOne ??= new(gl, "lit on one bone", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, shadowTaps, "LIT", "SKINNED", "BONES 1"),
        2 => litSkinnedTwo ??= new(gl, "lit on two bones", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, shadowTaps, "LIT", "SKINNED", "BONES 2"),
        _ => LitSkinned,
    };

    public ShaderProgram UnlitSkinnedOn(int bones) => bones == 1
        ? unlitSkinnedOne ??= new(gl, "unlit on one bone", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, "SKINNED", "BONES 1")
        : UnlitSkinned;

    public ShaderProgram Unlit => unlit ??= new(gl, "unlit", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment);

    public ShaderProgram UnlitSkinned =>
        unlitSkinned ??= new(gl, "unlit skinned", ShaderSources.MeshVertex, ShaderSources.SurfaceFragment, "SKINNED");

    public ShaderProgram Shadow => shadow ??= new(gl, "shadow", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);

    public ShaderProgram ShadowSkinned =>
        shadowSkinned ??= new(gl, "shadow skinned", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment, "SKINNED");

    /// <summary>The skinned shadow program for a mesh whose vertices follow at most <paramref name="bones"/> bones each.</summary>
    public ShaderProgram ShadowSkinnedOn(int bones) => bones <= 2
        ? shadowSkinnedTwo ??= new(gl, "shadow on two bones", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment, "SKINNED", "BONES 2")
        : ShadowSkinned;

    public ShaderProgram ShadowCutout =>
        shadowCutout ??= new(gl, "shadow cutout", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment, "CUTOUT");

    public ShaderProgram Sprite => sprite ??= new(gl, "sprite", ShaderSources.SpriteVertex, ShaderSources.SpriteFragment);

    public IEnumerable<ShaderProgram> CompileAll() =>
        [Lit, LitSkinned, LitSkinnedOn(1), LitSkinnedOn(2), LitPoints, LitSkinnedPoints, Unlit, UnlitSkinned, UnlitSkinnedOn(1), Shadow,
            ShadowSkinned, ShadowSkinnedOn(2), ShadowCutout, Sprite];

    public void Dispose()
    {
        ShaderProgram?[] all =
            [lit, litSkinned, litSkinnedOne, litSkinnedTwo, litPoints, litSkinnedPoints, unlit, unlitSkinned, unlitSkinnedOne, shadow,
                shadowSkinned, shadowSkinnedTwo, shadowCutout, sprite];
        foreach (var program in all)
            program?.Dispose();
    }
}
