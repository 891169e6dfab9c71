/*
 * Issues the OpenGL calls for one renderer at a time, and fills the shadow map. Draw sends meshes
 * and decals to DrawSurface, and particles, trails and lines to DrawSprites; both call Use, which
 * uploads the camera and lights held in the shared pass state, before setting their own uniforms.
 * DrawShadows binds its shadow programs directly instead. It has to run before the lit draws that
 * sample its map, because Use hands them the matrix fitted there.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>The draws themselves: surfaces, sprites and the shadow pass.</summary>
public sealed partial class GlRenderer
{
    private void Draw(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer { Mesh: { } mesh } meshRenderer:
                DrawSurface(meshRenderer, mesh, renderer.WorldMatrix);
                break;
            case Decal decal:
                // With row vectors the left matrix applies first, so the quad is sized in its own
                // X and Z before it is placed: a Size of (2, 3) scales by (2, 1, 3).
                DrawSurface(decal, decalQuad, Matrix4x4.CreateScale(decal.Size.X, 1, decal.Size.Y) * decal.WorldMatrix);
                break;
            case ParticleSystem or Trail or LineRenderer:
                DrawSprites(renderer);
                break;
        }
    }

    private void DrawSurface(Renderer renderer, Mesh mesh, Matrix4x4 model)
    {
        var material = renderer.SharedMaterial;
        var skin = renderer as SkinnedMeshRenderer;
        // Bones without weights, or weights without bones, draw as a rigid mesh through uModel
        // alone.
        var skinned = skin is { Bones.Count: > 0 } && mesh.BoneWeights is not null;
        var lit = material.Shader is ShaderKind.Lit or ShaderKind.Transparent;
        var points = pass.Points > 0;
        var gpu = skin is not null ? cache.Mesh(skin, mesh) : cache.Mesh(mesh);
        // Point lights matter only to lit materials. A lit, boneless mesh with two point lights
        // gives (true, false, true) and takes LitPoints; unlit ones ignore the third value.
        var program = (lit, skinned, points) switch
        {
            (true, true, false) => programs.LitSkinnedOn(gpu.Influences),
            (true, false, false) => programs.Lit,
            (true, true, true) => programs.LitSkinnedPoints,
            (true, false, true) => programs.LitPoints,
            (false, true, _) => programs.UnlitSkinnedOn(gpu.Influences),
            (false, false, _) => programs.Unlit,
        };
        Use(program, lit);

        program.Set("uModel", model);
        // The inverse transpose keeps normals perpendicular under uneven scale: stretching X by 2
        // scales a normal's X by 0.5. A matrix with no inverse, such as one scaled to zero, falls
        // back to the model matrix.
        program.Set("uNormalMatrix", Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model);
        program.Set("uColor", material.Color);
        program.Set("uTextureTransform", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        program.SetRgb("uEmission", material.Emission);
        if (lit)
            program.Set("uRoughness", Math.Clamp(material.Roughness, 0, 1));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, cache.Texture(material.Texture));

        if (material.DoubleSided)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);

        // Flat marks on the ground are pulled towards the eye in depth, so that they never flicker into it.
        var flat = renderer is Decal || material.Shader == ShaderKind.Decal;
        if (flat)
        {
            gl.Enable(EnableCap.PolygonOffsetFill);
            gl.PolygonOffset(-1, -4);
        }

        if (skinned)
        {
            // The palette array is shared, and each skinned draw overwrites it, so it is uploaded
            // before the next renderer is reached. Its length must be at least Bones.Count, or
            // AsSpan throws.
            skin!.ComputePalette(palette);
            program.Set("uBones", palette.AsSpan(0, skin.Bones.Count));
        }

        gpu.Draw();
        drawCalls++;
        triangles += (int)gpu.IndexCount / 3;
        // Left enabled, the offset would also shift the surfaces drawn next.
        if (flat)
            gl.Disable(EnableCap.PolygonOffsetFill);
    }

    private void DrawSprites(Renderer renderer)
    {
        var program = programs.Sprite;
        Use(program, lit: false);
        var material = renderer.SharedMaterial;
        program.Set("uColor", material.Color);
        program.Set("uShape", renderer is ParticleSystem ? (material.Texture is null ? 0 : 2) : 1);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, cache.Texture(material.Texture));
        gl.Disable(EnableCap.CullFace);

        var camera = pass.Camera;
        sprites.Begin();
        switch (renderer)
        {
            case ParticleSystem particles:
                sprites.Particles(particles, camera.Right, camera.Up);
                break;
            case Trail trail:
                sprites.Trail(trail, camera.Position);
                break;
            case LineRenderer line:
                sprites.Line(line, camera.Position);
                break;
        }

        sprites.Flush();
        drawCalls++;
        triangles += sprites.Triangles;
        gl.Enable(EnableCap.CullFace);
    }

    /// <summary>Fills the shadow map with every caster the camera could see shadows of, wherever it stands.</summary>
    private bool DrawShadows(RenderWorld world, Camera3D camera, float aspect, Light sun)
    {
        shadowMap.Fit(camera, aspect, Vector3.Normalize(sun.Forward), sun.ShadowDistance);
        shadowMap.Begin();

        // Both faces are drawn, so that thin casters such as the net's tape count; the offset keeps surfaces off themselves.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 3);
        gl.Disable(EnableCap.Blend);
        // Depth writes may be off from earlier draws, and without them no caster would reach the
        // map.
        gl.DepthMask(true);
        var count = 0;
        var renderers = world.ActiveRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { Visible: true, CastShadows: true, Mesh: { } mesh } renderer
                || !camera.Draws(renderer.Layer) || renderer.SharedMaterial.Shader == ShaderKind.Decal)
            {
                continue;
            }

            // A coarse copy stands in for the mesh where there is one; it has no blend shapes to follow.
            var material = renderer.SharedMaterial;
            var skin = renderer as SkinnedMeshRenderer;
            var cast = renderer.ShadowMesh ?? mesh;
            var gpu = renderer.ShadowMesh is { } coarse ? cache.Mesh(coarse) : skin is not null ? cache.Mesh(skin, mesh) : cache.Mesh(mesh);
            // Weights are checked on the mesh actually cast, so a coarse copy without them is
            // drawn rigid even if the full mesh is skinned.
            var skinned = skin is { Bones.Count: > 0 } && cast.BoneWeights is not null;
            // The "or" joins the two shader kinds inside the pattern, so !skinned applies to both:
            // a skinned transparent mesh takes the skinned program and gets no texture or alpha.
            var cutout = material.Shader is ShaderKind.Transparent or ShaderKind.Particle && !skinned;
            var program = skinned ? programs.ShadowSkinnedOn(gpu.Influences) : cutout ? programs.ShadowCutout : programs.Shadow;
            program.Use();
            program.Set("uViewProjection", shadowMap.ViewProjection);
            program.Set("uModel", renderer.WorldMatrix);
            if (skinned)
            {
                skin!.ComputePalette(palette);
                program.Set("uBones", palette.AsSpan(0, skin.Bones.Count));
            }
            else if (cutout)
            {
                program.Set("uTexture", 0);
                program.Set("uAlpha", material.Color.A);
                program.Set("uTextureTransform", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
                gl.ActiveTexture(TextureUnit.Texture0);
                gl.BindTexture(TextureTarget.Texture2D, cache.Texture(material.Texture));
            }

            gpu.Draw();
            count++;
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Enable(EnableCap.CullFace);
        // The field adds up over calls, while the result speaks for this call alone.
        casters += count;
        return count > 0;
    }

    /// <summary>Switches to a program, and gives it this camera's view and lights the first time it is used in the pass.</summary>
    private void Use(ShaderProgram program, bool lit)
    {
        program.Use();
        // Uniforms stay with their program, so three surfaces sharing one upload the view once and
        // then only bind it. The check ignores lit: a program first used unlit in a pass would get
        // no lights later in that pass.
        if (program.Pass == pass.Number)
            return;

        program.Pass = pass.Number;
        program.Set("uViewProjection", pass.ViewProjection);
        program.Set("uTexture", 0);
        if (!lit)
            return;

        var sky = pass.Sky;
        program.Set("uEye", pass.Camera.Position);
        program.Set("uSkyColor", sky is null ? new Vector3(0.3f) : Linear(sky.SkyColor) * sky.Intensity);
        program.Set("uGroundColor", sky is null ? new Vector3(0.15f) : Linear(sky.GroundColor) * sky.Intensity);
        if (pass.Sun is { } sun)
        {
            // Negated, so that the vector points from the surface towards the sun.
            program.Set("uSunDirection", -Vector3.Normalize(sun.Forward));
            program.Set("uSunColor", Linear(sun.Color) * sun.Intensity);
        }
        else
        {
            program.Set("uSunColor", Vector3.Zero);
        }

        // Shadows may be true only when the pass has a sun; otherwise strength is 0.
        program.Set("uShadowStrength", pass.Shadows ? pass.Sun!.ShadowStrength : 0);
        program.Set("uShadowMap", ShadowUnit);
        program.Set("uShadowMatrix", shadowMap.ViewProjection);
        program.Set("uShadowTexel", 1f / shadowMap.Size);
        // One and a half shadow texels in world units: a texel 0.02 wide gives 0.03.
        program.Set("uNormalOffset", shadowMap.TexelWorldSize * 1.5f);
        program.Set("uPointCount", pass.Points);
        // Both arrays go up whole, whatever uPointCount says.
        program.Set("uPointPositions", (ReadOnlySpan<Vector4>)pointPositions);
        program.Set("uPointColors", (ReadOnlySpan<Vector3>)pointColors);
    }
}
