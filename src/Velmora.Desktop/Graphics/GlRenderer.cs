using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Color = Velmora.Engine.Color;

namespace Velmora.Desktop.Graphics;

/// <summary>Draws the 3D world with OpenGL 3.3: a sun with a soft shadow map, sky fill, skinning, blend shapes, see-through sorting,
/// decals, particles, trails and lines, onto the screen or into render textures.</summary>
/// <remarks>
/// The widget layer draws with Skia on the same context afterwards, so every state this pass relies on is set at its start, and
/// the host resets Skia's view of the context after it.
/// </remarks>
public sealed unsafe partial class GlRenderer : IRenderer3D, IDisposable
{
    private const int ShadowUnit = 1;
    private readonly GL gl;
    private readonly Programs programs;
    private readonly ShadowMap fullShadowMap;
    private readonly ShadowMap smallShadowMap;
    private readonly SpriteBatch sprites;
    private readonly GpuCache cache;
    private readonly EdgeSmoothing smoothing;
    private readonly Mesh decalQuad = new MeshBuilder().Plane(Vector2.One).Build("Decal");
    private readonly DrawList opaque = new();
    private readonly DrawList seeThrough = new();
    private readonly Matrix4x4[] palette = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private readonly Vector4[] pointPositions = new Vector4[4];
    private readonly Vector3[] pointColors = new Vector3[4];
    private ShadowMap shadowMap;
    private Pass pass;
    private int passNumber;
    private int drawCalls;
    private int triangles;
    private int casters;

    /// <param name="shadowMapSize">Texels along each side of the sun's shadow map; half as many on a software renderer.</param>
    /// <param name="anisotropy">At most how many samples a texture seen at a slant takes, where the card offers it; none on a
    /// software renderer.</param>
    public GlRenderer(GL gl, int shadowMapSize = 2048, float anisotropy = 8)
    {
        this.gl = gl;
        var software = Rasteriser.IsSoftware(gl);
        if (software)
            (shadowMapSize, anisotropy, ScreenScale) = (shadowMapSize / 2, 1, SoftwareScreenScale);
        programs = new Programs(gl, software);
        fullShadowMap = new ShadowMap(gl, shadowMapSize);
        smallShadowMap = new ShadowMap(gl, Math.Max(256, shadowMapSize / 2));
        shadowMap = fullShadowMap;
        sprites = new SpriteBatch(gl);
        cache = new GpuCache(gl, MathF.Min(anisotropy, MaxAnisotropy(gl)));
        smoothing = new EdgeSmoothing(gl);
    }

    /// <summary>The share of the screen's width and height at which a software renderer draws the world, before the edge
    /// smoothing stretches it to the screen: little more than half the pixels to shade, a little softness in return.</summary>
    public const float SoftwareScreenScale = 0.75f;

    public FrameStats LastFrame { get; private set; }

    /// <summary>The share of the screen's width and height at which cameras that draw on the screen draw the world, when the
    /// edges are smoothed; the widgets are drawn at full size over it.</summary>
    public float ScreenScale { get; set; } = 1;

    /// <summary>Smooths the jagged edges of every camera that clears its own picture; on by default.</summary>
    public bool SmoothEdges { get; set; } = true;

    public void Render(RenderWorld world, int screenWidth, int screenHeight)
    {
        (drawCalls, triangles, casters) = (0, 0, 0);
        cache.NextFrame();
        GlState.Enter(gl, ShadowUnit);
        var cameras = world.ActiveCameras;
        for (var i = 0; i < cameras.Count; i++)
            RenderCamera(world, cameras[i], screenWidth, screenHeight);
        LastFrame = new FrameStats(cameras.Count, drawCalls, triangles, casters);
        GlState.Leave(gl);
    }

    public void Dispose()
    {
        smoothing.Dispose();
        cache.Dispose();
        sprites.Dispose();
        fullShadowMap.Dispose();
        smallShadowMap.Dispose();
        programs.Dispose();
    }

    private void RenderCamera(RenderWorld world, Camera3D camera, int screenWidth, int screenHeight)
    {
        var target = camera.Target;
        var (width, height) = target is null ? (screenWidth, screenHeight) : (target.Width, target.Height);
        var viewport = camera.Viewport;
        var (x, y) = ((int)MathF.Round(viewport.X * width), (int)MathF.Round(viewport.Y * height));
        var (w, h) = ((int)MathF.Round(viewport.Width * width), (int)MathF.Round(viewport.Height * height));
        if (w <= 0 || h <= 0)
            return;

        // A small picture, such as a portrait, needs fewer shadow texels, and each camera pays for its own shadow pass.
        shadowMap = Math.Max(w, h) <= 640 ? smallShadowMap : fullShadowMap;
        var viewProjection = camera.ViewProjection(new Vector2(width, height));
        Collect(world, camera, Frustum.Of(viewProjection));
        var sun = FindSun(world);
        var shadows = sun is { ShadowStrength: > 0 } && DrawShadows(world, camera, (float)w / h, sun);

        var smooth = SmoothEdges && !camera.ClearDepthOnly;
        var (drawWidth, drawHeight) = (w, h);
        if (smooth)
        {
            if (target is null && ScreenScale < 1)
                (drawWidth, drawHeight) = (Math.Max(1, (int)(w * ScreenScale)), Math.Max(1, (int)(h * ScreenScale)));
            smoothing.Begin(drawWidth, drawHeight);
            (x, y) = (0, 0);
        }
        else
        {
            BindOutput(target);
        }

        gl.Viewport(x, y, (uint)drawWidth, (uint)drawHeight);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)drawWidth, (uint)drawHeight);
        var clear = camera.ClearColor;
        gl.ClearColor(clear.R * clear.A, clear.G * clear.A, clear.B * clear.A, clear.A);
        gl.DepthMask(true);
        gl.Clear(camera.ClearDepthOnly ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.ScissorTest);

        pass = new Pass(++passNumber, viewProjection, camera, sun, shadows, world.Sky);
        gl.ActiveTexture(TextureUnit.Texture0 + ShadowUnit);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        PreparePoints(world);

        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        opaque.Sort();
        foreach (var renderer in opaque.Items)
            Draw(renderer);

        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        seeThrough.Sort();
        foreach (var renderer in seeThrough.Items)
            Draw(renderer);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);

        if (smooth)
        {
            var (outX, outY) = ((int)MathF.Round(viewport.X * width), (int)MathF.Round(viewport.Y * height));
            if ((drawWidth, drawHeight) == (w, h))
            {
                BindOutput(target);
                gl.Viewport(outX, outY, (uint)w, (uint)h);
                smoothing.Finish();
            }
            else
            {
                // Only the screen is drawn smaller. Smoothed at the small size, then stretched: the smoothing reads a fraction
                // of the screen's pixels.
                smoothing.FinishStretched(0, outX, outY, w, h);
            }
        }

        if (target is not null)
            cache.Target(target).ReadInto(target);
    }

    private void BindOutput(RenderTexture? target)
    {
        if (target is null)
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        else
            cache.Target(target).Bind();
    }

    /// <summary>Sorts what the camera sees into opaque (nearest first) and see-through (furthest first, decals before all).</summary>
    private void Collect(RenderWorld world, Camera3D camera, Frustum frustum)
    {
        opaque.Clear();
        seeThrough.Clear();
        var eye = camera.Position;
        var renderers = world.ActiveRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || !camera.Draws(renderer.Layer))
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Sees(bounds))
                continue;

            var material = renderer.SharedMaterial;
            var distance = Vector3.Distance(eye, bounds.Center);
            if (renderer is MeshRenderer && material.Shader is ShaderKind.Lit or ShaderKind.Unlit)
            {
                // Nearest first, so that the depth test turns away hidden pixels before they are shaded; but floors last, whatever
                // their middle's distance, as they hide nothing that stands on them and much of them lies under stands and people.
                opaque.Add(renderer, bounds.Size.Y < FloorThickness ? distance + FloorsAfter : distance);
                continue;
            }

            var order = -distance + material.SortOffset * 1000f;
            if (renderer is Decal || material.Shader == ShaderKind.Decal)
                order -= 1e6f;
            seeThrough.Add(renderer, order);
        }
    }

    /// <summary>Flatter than this, an opaque surface counts as a floor and is drawn after the rest.</summary>
    private const float FloorThickness = 0.01f;

    /// <summary>Further than anything a camera draws, so that every floor sorts after every other opaque surface.</summary>
    private const float FloorsAfter = 1e5f;

    private static Light? FindSun(RenderWorld world)
    {
        var lights = world.ActiveLights;
        for (var i = 0; i < lights.Count; i++)
        {
            if (lights[i].Kind == LightKind.Sun)
                return lights[i];
        }

        return null;
    }

    private void PreparePoints(RenderWorld world)
    {
        var count = 0;
        var lights = world.ActiveLights;
        for (var i = 0; i < lights.Count && count < pointPositions.Length; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point)
                continue;
            pointPositions[count] = new Vector4(light.Position, MathF.Max(light.Range, 0.01f));
            pointColors[count] = Linear(light.Color) * light.Intensity;
            count++;
        }

        pass = pass with { Points = count };
    }

    /// <summary>With the shaders' gamma of 2.</summary>
    private static Vector3 Linear(Color color) => new Vector3(color.R, color.G, color.B) * new Vector3(color.R, color.G, color.B);

    private static float MaxAnisotropy(GL gl)
    {
        var count = gl.GetInteger(GetPName.NumExtensions);
        for (var i = 0u; i < count; i++)
        {
            var name = Silk.NET.Core.Native.SilkMarshal.PtrToString((nint)gl.GetString(StringName.Extensions, i));
            if (name is "GL_EXT_texture_filter_anisotropic" or "GL_ARB_texture_filter_anisotropic")
            {
                float max;
                gl.GetFloat((GLEnum)0x84FF, &max);
                return max;
            }
        }

        return 1;
    }

    /// <summary>What every draw of one camera shares.</summary>
    private readonly record struct Pass(int Number, Matrix4x4 ViewProjection, Camera3D Camera, Light? Sun, bool Shadows, SkyLight? Sky)
    {
        public int Points { get; init; }
    }
}
