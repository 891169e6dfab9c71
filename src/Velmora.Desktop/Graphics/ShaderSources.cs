namespace Velmora.Desktop.Graphics;

/// <summary>The GLSL of every program; variants differ only by the lines defined in front of them.</summary>
internal static class ShaderSources
{
    /// <summary>Up to four bones per vertex, blended by weight, from a palette of at most MAX_BONES matrices; BONES says how many
    /// a mesh's vertices use at most.</summary>
    /// <remarks>A software renderer fetches each bone's matrix lane by lane, so a mesh on one or two bones, such as a stand of
    /// spectators, is drawn by a program that reads no more.</remarks>
    public const string Skinning = """
        #ifdef SKINNED
        #ifndef BONES
        #define BONES 4
        #endif
        layout(location = 4) in uvec4 aBones;
        layout(location = 5) in vec4 aWeights;
        uniform mat4 uBones[MAX_BONES];

        mat4 skinning()
        {
        #if BONES == 1
            return uBones[aBones.x];
        #elif BONES == 2
            return uBones[aBones.x] * aWeights.x + uBones[aBones.y] * aWeights.y;
        #else
            return uBones[aBones.x] * aWeights.x + uBones[aBones.y] * aWeights.y
                + uBones[aBones.z] * aWeights.z + uBones[aBones.w] * aWeights.w;
        #endif
        }
        #endif

        """;

    /// <remarks>Unlit surfaces pass on only their texture place and colour: a software renderer sets up every value passed on
    /// for every triangle, which for a stand's many small ones costs more than shading their pixels.</remarks>
    public const string MeshVertex = Skinning + """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        #ifdef LIT
        uniform mat4 uNormalMatrix;
        uniform mat4 uShadowMatrix;
        uniform float uNormalOffset;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vShadow;
        #endif
        out vec2 vUv;
        out vec4 vColor;

        void main()
        {
            vec4 local = vec4(aPosition, 1.0);
        #ifdef SKINNED
            mat4 skin = skinning();
            local = skin * local;
        #endif
            vec4 world = uModel * local;
        #ifdef LIT
            vec3 normal = aNormal;
        #ifdef SKINNED
            normal = mat3(skin) * normal;
        #endif
            vWorld = world.xyz;
            vNormal = normalize(mat3(uNormalMatrix) * normal);
            // Sampling the shadow a little off the surface keeps it from shadowing itself in stripes.
            vShadow = uShadowMatrix * vec4(world.xyz + vNormal * uNormalOffset, 1.0);
        #endif
            vUv = aUv;
            vColor = aColor;
            gl_Position = uViewProjection * world;
        }
        """;

    public const string ShadowVertex = Skinning + """
        layout(location = 0) in vec3 aPosition;
        layout(location = 2) in vec2 aUv;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        out vec2 vUv;

        void main()
        {
            vUv = aUv;
            vec4 local = vec4(aPosition, 1.0);
        #ifdef SKINNED
            local = skinning() * local;
        #endif
            gl_Position = uViewProjection * uModel * local;
        }
        """;

    /// <summary>See-through casters, such as a net, cut their shadow where their texture is clear.</summary>
    public const string ShadowFragment = """
        #ifdef CUTOUT
        uniform sampler2D uTexture;
        uniform vec4 uTextureTransform;
        uniform float uAlpha;
        in vec2 vUv;
        #endif

        void main()
        {
        #ifdef CUTOUT
            vec2 st = vUv * uTextureTransform.xy + uTextureTransform.zw;
            if (texture(uTexture, vec2(st.x, 1.0 - st.y)).a * uAlpha < 0.5)
                discard;
        #endif
        }
        """;

    /// <summary>
    /// Surface colours and textures arrive as sRGB, are lit in linear light, and leave as sRGB with premultiplied alpha. Light
    /// colours arrive already linear and scaled by their intensity.
    /// </summary>
    public const string SurfaceFragment = """
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        uniform vec4 uTextureTransform;
        uniform vec3 uEmission;
        #ifdef LIT
        uniform float uRoughness;
        uniform vec3 uEye;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uSkyColor;
        uniform vec3 uGroundColor;
        uniform float uShadowStrength;
        uniform sampler2DShadow uShadowMap;
        uniform float uShadowTexel;
        #endif
        #ifdef POINTS
        uniform int uPointCount;
        uniform vec4 uPointPositions[4];
        uniform vec3 uPointColors[4];
        #endif
        #ifdef LIT
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vShadow;
        #endif
        in vec2 vUv;
        in vec4 vColor;
        out vec4 fragColor;

        // A gamma of 2 rather than 2.2: nearly the same colours, and far cheaper for a software renderer than pow.
        vec3 toLinear(vec3 c) { return c * c; }
        vec3 toSrgb(vec3 c) { return sqrt(max(c, vec3(0.0))); }

        #ifdef LIT
        // Four filtered comparisons, each of which blends four texels, give a soft edge for a fraction of the cost of many taps.
        const vec2 taps[4] = vec2[](vec2(-0.7, -0.3), vec2(0.3, -0.7), vec2(0.7, 0.3), vec2(-0.3, 0.7));

        float sunlight()
        {
            vec3 coord = vShadow.xyz / vShadow.w * 0.5 + 0.5;
            if (uShadowStrength <= 0.0 || coord.z >= 1.0)
                return 1.0;
        #ifdef ONE_SHADOW_TAP
            // One filtered comparison blends four texels: a little harder edge, a quarter of the reads.
            float lit = texture(uShadowMap, coord);
        #else
            float lit = 0.0;
            for (int i = 0; i < 4; i++)
                lit += texture(uShadowMap, vec3(coord.xy + taps[i] * uShadowTexel * 1.5, coord.z));
            lit *= 0.25;
        #endif
            // The map reaches past the view; fading its last hundredth keeps a caster beyond it from ending in a hard line.
            vec2 edge = min(coord.xy, 1.0 - coord.xy);
            float fade = clamp(min(edge.x, edge.y) * 100.0, 0.0, 1.0);
            return mix(1.0, mix(1.0, lit, uShadowStrength), fade);
        }
        #endif

        void main()
        {
            vec2 st = vUv * uTextureTransform.xy + uTextureTransform.zw;
            vec4 picture = texture(uTexture, vec2(st.x, 1.0 - st.y));
            picture.rgb /= max(picture.a, 1e-4);
            vec3 albedo = toLinear(picture.rgb * uColor.rgb * vColor.rgb);
            float alpha = picture.a * uColor.a * vColor.a;
        #ifdef LIT
            vec3 normal = normalize(vNormal) * (gl_FrontFacing ? 1.0 : -1.0);
            vec3 fill = mix(uGroundColor, uSkyColor, normal.y * 0.5 + 0.5);
            float facing = max(dot(normal, uSunDirection), 0.0);
            vec3 sun = facing > 0.0 ? uSunColor * facing * sunlight() : vec3(0.0);
            // Schlick's stand-in for pow(x, n): x / (n - n x + x).
            float shininess = mix(64.0, 6.0, uRoughness);
            float across = max(dot(normal, normalize(uSunDirection + normalize(uEye - vWorld))), 0.0);
            float highlight = across / (shininess - shininess * across + across) * (1.0 - uRoughness) * 0.5;
            vec3 light = albedo * (fill + sun) + sun * highlight;
        #ifdef POINTS
            // Only programs built for point lights pay for this loop: a software renderer runs it even when it is empty.
            for (int i = 0; i < uPointCount; i++)
            {
                vec3 offset = uPointPositions[i].xyz - vWorld;
                float fall = clamp(1.0 - length(offset) / uPointPositions[i].w, 0.0, 1.0);
                light += albedo * uPointColors[i] * max(dot(normal, normalize(offset)), 0.0) * fall * fall;
            }
        #endif
        #else
            vec3 light = albedo;
        #endif
            light += toLinear(uEmission);
            fragColor = vec4(toSrgb(light) * alpha, alpha);
        }
        """;

    public const string SpriteVertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uViewProjection;
        out vec2 vUv;
        out vec4 vColor;

        void main()
        {
            vUv = aUv;
            vColor = aColor;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>Round dots, ribbons whose long edges are smoothed over a pixel, or a texture.</summary>
    public const string SpriteFragment = """
        uniform int uShape;
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 fragColor;

        void main()
        {
            vec4 color = vColor * uColor;
            float coverage;
            if (uShape == 0)
            {
                float d = length(vUv * 2.0 - 1.0);
                coverage = 1.0 - smoothstep(1.0 - max(fwidth(d) * 1.5, 0.2), 1.0, d);
            }
            else if (uShape == 1)
            {
                float edge = 1.0 - abs(vUv.x * 2.0 - 1.0);
                coverage = clamp(edge / max(fwidth(edge) * 1.5, 1e-4), 0.0, 1.0);
            }
            else
            {
                vec4 picture = texture(uTexture, vec2(vUv.x, 1.0 - vUv.y));
                coverage = picture.a;
                color.rgb *= picture.rgb / max(picture.a, 1e-4);
            }
            float alpha = color.a * coverage;
            fragColor = vec4(color.rgb * alpha, alpha);
        }
        """;

    /// <summary>One triangle that covers the whole viewport, made from the vertex number alone.</summary>
    public const string ScreenVertex = """
        out vec2 vUv;

        void main()
        {
            vUv = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            gl_Position = vec4(vUv * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>Copies a picture onto the viewport with filtering, whatever their sizes.</summary>
    /// <remarks>Drawn rather than blitted: a software renderer's blit between framebuffers of different sizes takes a slow,
    /// unshared path, several times the cost of this one filtered read a pixel.</remarks>
    public const string StretchFragment = """
        uniform sampler2D uScene;
        in vec2 vUv;
        out vec4 fragColor;

        void main()
        {
            fragColor = texture(uScene, vUv);
        }
        """;

    /// <summary>
    /// Smooths stair-stepped edges after the fact: a texel that stands out from its four neighbours, as the corner of a step does,
    /// is blended towards the neighbour across the edge, by as much as it stands out; flat areas and straight runs are left alone.
    /// Far cheaper than multisampling on a software renderer.
    /// </summary>
    /// <remarks>A software renderer runs both sides of a branch for most blocks of pixels, so the shader takes no early way out:
    /// it reads five texels, unfiltered, and no more, wherever it is.</remarks>
    public const string SmoothEdgesFragment = """
        uniform sampler2D uScene;
        uniform vec2 uTexel;
        in vec2 vUv;
        out vec4 fragColor;

        float luma(vec4 c) { return dot(c.rgb, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            ivec2 at = ivec2(vUv / uTexel);
            vec4 center = texelFetch(uScene, at, 0);
            vec4 east = texelFetchOffset(uScene, at, 0, ivec2(1, 0));
            vec4 west = texelFetchOffset(uScene, at, 0, ivec2(-1, 0));
            vec4 north = texelFetchOffset(uScene, at, 0, ivec2(0, 1));
            vec4 south = texelFetchOffset(uScene, at, 0, ivec2(0, -1));
            float m = luma(center);
            float e = luma(east);
            float w = luma(west);
            float n = luma(north);
            float s = luma(south);
            float high = max(m, max(max(e, w), max(n, s)));
            float low = min(m, min(min(e, w), min(n, s)));
            float contrast = high - low;

            // How far the texel stands out from its neighbours' mean, against the local contrast: about a half at a step's
            // corner, nothing along a straight edge or in a flat area, or where the contrast is too faint to show steps.
            float apart = abs((e + w + n + s) * 0.25 - m) / max(contrast, 1e-4);
            float amount = smoothstep(0.0, 1.0, apart) * step(max(0.04, high * 0.125), contrast);

            // Across the edge: towards the side, above or below when the edge runs sideways, that differs most.
            bool sideways = abs(n + s - 2.0 * m) >= abs(e + w - 2.0 * m);
            vec4 across = sideways ? (abs(n - m) >= abs(s - m) ? north : south) : (abs(e - m) >= abs(w - m) ? east : west);
            fragColor = mix(center, across, amount * 0.5);
        }
        """;
}
