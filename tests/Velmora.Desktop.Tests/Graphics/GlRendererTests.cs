/*
 * Renders small scenes with the real OpenGL renderer and checks the resulting pixels, and in
 * places the memory allocated. Each test opens its own GlStage, adds a camera, lights and meshes,
 * calls Step to bring the scene up to date and Render to draw it, then reads texels back. Most
 * cameras draw into a RenderTexture; Sample finds the texel where a world point appears and
 * Brightness reduces it to one number. Colour checks mostly use wide margins, so they tolerate
 * small differences in shading, while checks for equality mark what must be exact.
 */
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Velmora.Desktop.Graphics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Tests.Graphics;

public sealed class GlRendererTests(ITestOutputHelper output)
{
    [Fact]
    public void ASunLitBoxIsBrightOnTopAndShadowsTheGround()
    {
        using var gl = GlStage.Open();
        var (camera, picture, grey) = SunlitGround(gl);
        // The box is two metres high and stands on the ground. It shares the ground's material, so
        // differences in brightness come from the light alone.
        gl.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(new(2)).Build(), LocalPosition = new(0, 1, 0), SharedMaterial = grey });
        gl.Step();

        gl.Render(256, 256);

        // The sun shines down and towards +x: the top is lit, the +x side faces away, and the shadow falls 1.7 m along +x.
        var top = Sample(camera, picture, new(0, 2, 0));
        var away = Sample(camera, picture, new(1, 1, 0));
        // The shadow starts at the box's side at x = 1 and ends near x = 2.7, so 1.8 lies well
        // inside it. The sunny point at z = -2.5 is beside the shadow, which covers z from -1 to
        // 1.
        var shade = Sample(camera, picture, new(1.8f, 0, 0));
        var sunny = Sample(camera, picture, new(0, 0, -2.5f));
        output.WriteLine($"top {top}, away {away}, shade {shade}, sunny {sunny}");
        Assert.True(Brightness(top) > Brightness(away) + 40, "the top should be brighter than the side facing away");
        Assert.True(Brightness(sunny) > Brightness(shade) + 40, "the ground in the box's shadow should be darker");
        // Lit surfaces must also write full alpha into the texture.
        Assert.Equal(255, top.Alpha);
    }

    [Fact]
    public void SmoothingSoftensOnlyTheStepsOfASlantedEdge()
    {
        // A black square turned by 20 degrees on white, drawn with its edges smoothed and without.
        using var gl = GlStage.Open();
        var picture = new RenderTexture(96, 96);
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 0, -5), Target = picture, FieldOfView = 40, ClearColor = Color.White });
        camera.LookAt(Vector3.Zero);
        var square = new MeshRenderer { Mesh = new MeshBuilder().Box(new(1.6f, 1.6f, 0.1f)).Build(), SharedMaterial = Material.Unlit(Color.Black) };
        gl.Add(square).LocalRotation = Rotations.Euler(0, 0, 20);
        gl.Step();

        (int Between, SKColor Corner, SKColor Middle) Drawn(bool smooth)
        {
            // Only this switch changes between the two calls, so any difference in the texels
            // comes from the smoothing.
            gl.Renderer.SmoothEdges = smooth;
            gl.Render(96, 96);
            var between = 0;
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                    between += picture.GetPixel(x, y).Red is > 40 and < 215 ? 1 : 0;
            }

            // Texel (2, 2) lies on the background and (48, 48) inside the square, both far from an
            // edge.
            return (between, picture.GetPixel(2, 2), picture.GetPixel(48, 48));
        }

        var plain = Drawn(smooth: false);
        var smoothed = Drawn(smooth: true);
        output.WriteLine($"grey texels: plain {plain.Between}, smoothed {smoothed.Between}");

        // The steps turn grey; the flat white around and black inside stay exactly as they were.
        Assert.True(smoothed.Between > plain.Between + 20, $"the smoothing should grey the steps: {plain.Between} -> {smoothed.Between}");
        // At this distance the view is about 3.6 m high, so the square's side covers some 42
        // texels and its outline about 170. The limit of 384 leaves room for a little over two
        // grey texels per step along it.
        Assert.True(smoothed.Between < 4 * 96, $"only the edge should turn grey, not {smoothed.Between} texels");
        Assert.Equal((plain.Corner, plain.Middle), (smoothed.Corner, smoothed.Middle));
        Assert.Equal(SKColors.White, smoothed.Corner);
    }

    [Fact]
    public void AShadowCopyCastsTheShadowInsteadOfTheMeshItself()
    {
        using var gl = GlStage.Open();
        var (camera, picture, grey) = SunlitGround(gl);

        // The copy stands 3 m further along -z than the box it belongs to: the shadow must move with it.
        var copy = new MeshBuilder().Box(new(2)).Transform(Matrix4x4.CreateTranslation(0, 0, -3)).Build();
        var box = new MeshRenderer { Mesh = new MeshBuilder().Box(new(2)).Build(), ShadowMesh = copy, LocalPosition = new(0, 1, 0), SharedMaterial = grey };
        gl.Add(box);
        gl.Step();

        gl.Render(256, 256);

        var underBox = Sample(camera, picture, new(1.8f, 0, 0));
        var underCopy = Sample(camera, picture, new(1.8f, 0, -3));
        output.WriteLine($"where the box would cast {underBox}, where its copy casts {underCopy}");
        Assert.True(Brightness(underBox) > Brightness(underCopy) + 40, "the copy, not the box, should shade the ground");
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void ABoxFaceShowsItsPictureTheRightWayRoundFromTheFront(float side)
    {
        using var gl = GlStage.Open(smoothEdges: false);
        var picture = new RenderTexture(128, 128);

        // Camera in front of the box's +z or -z face, looking at it; the world is left-handed, so screen right is
        // +x from -z and -x from +z.
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 0, 4 * side), Target = picture, FieldOfView = 40, ClearColor = Color.Black });
        camera.LookAt(Vector3.Zero);
        // Lime is pure green at 255, while SKColors.Green is only 128 and would miss the threshold
        // of 200 below.
        var quarters = Texture.Draw(64, 64, canvas =>
        {
            using var paint = new SKPaint();
            (SKColor Colour, float X, float Y)[] parts = [(SKColors.Red, 0, 0), (SKColors.Lime, 32, 0), (SKColors.Blue, 0, 32), (SKColors.White, 32, 32)];
            foreach (var (colour, x, y) in parts)
            {
                paint.Color = colour;
                canvas.DrawRect(x, y, 32, 32, paint);
            }
        }, SamplerSettings.Flat);
        gl.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(new(2, 2, 0.2f)).Build(), SharedMaterial = Material.Unlit(Color.White, quarters) });
        gl.Step();

        gl.Render(128, 128);

        // The picture's top left (red) must be on the screen's top left, its top right (green) on the top right.
        var (right, z) = (-0.5f * side, 0.1f * side);
        var topLeft = Sample(camera, picture, new(-right, 0.5f, z));
        var topRight = Sample(camera, picture, new(right, 0.5f, z));
        var bottomLeft = Sample(camera, picture, new(-right, -0.5f, z));
        output.WriteLine($"face at z {z}: top left {topLeft}, top right {topRight}, bottom left {bottomLeft}");
        Assert.True(topLeft.Red > 200 && topLeft.Green < 60 && topLeft.Blue < 60, $"top left should be red, not {topLeft}");
        Assert.True(topRight.Green > 200 && topRight.Red < 60 && topRight.Blue < 60, $"top right should be green, not {topRight}");
        Assert.True(bottomLeft.Blue > 200 && bottomLeft.Red < 60, $"bottom left should be blue, not {bottomLeft}");
    }

    [Fact]
    public void APointLightWarmsOnlyWhatIsInItsRange()
    {
        using var gl = GlStage.Open(smoothEdges: false);
        var picture = new RenderTexture(128, 128);
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 10, 0), LocalRotation = Rotations.Euler(90, 0, 0), Target = picture });
        // With the sky at zero the lamp is the only light, which allows the exact check for black
        // below.
        gl.Add(new SkyLight { Intensity = 0 });
        gl.Add(new Light { Kind = LightKind.Point, LocalPosition = new(-2, 1, 0), Range = 3, Color = Color.Hex(0xFFA63D), Intensity = 2 });
        gl.Add(new MeshRenderer { Mesh = new MeshBuilder().Plane(new(20, 20)).Build(), SharedMaterial = Material.Lit(Color.White) });
        gl.Step();

        gl.Render(64, 64);

        var near = Sample(camera, picture, new(-2, 0, 0));
        Assert.True(near.Red > 150 && near.Red > near.Blue + 80, $"under the lamp the floor should glow orange, not {near}");
        // The lamp is at (-2, 1, 0), so this floor point is about 5.1 m away, well past the range
        // of 3, while the near point lies one metre below the lamp.
        Assert.Equal(0, Brightness(Sample(camera, picture, new(3, 0, 0))));
    }

    [Fact]
    public void ARenderTextureKeepsItsBackgroundTransparent()
    {
        using var gl = GlStage.Open();
        var portrait = new RenderTexture(128, 96);
        gl.Add(new Camera3D { LocalPosition = new(0, 0, -4), Target = portrait, ClearColor = Color.Clear });
        gl.Add(new Light());
        gl.Add(new MeshRenderer { Mesh = new MeshBuilder().Sphere(0.8f).Build(), SharedMaterial = Material.Lit(Color.Hex(0xFF4D6D)) });
        gl.Step();

        // The size given here is the window's; the portrait keeps its own 128 by 96, which the
        // corner coordinates below depend on.
        gl.Render(640, 480);

        Assert.NotNull(portrait.Image);
        // The four corners are the outermost texels, which the ball does not reach, so they show
        // the clear colour's alpha unchanged.
        foreach (var (x, y) in new[] { (0, 0), (127, 0), (0, 95), (127, 95) })
            Assert.Equal(0, portrait.GetPixel(x, y).Alpha);
        var middle = portrait.GetPixel(64, 48);
        Assert.Equal(255, middle.Alpha);
        Assert.True(middle.Red > middle.Blue + 60, $"the middle should show the red ball, not {middle}");
    }

    [Fact]
    public void SeeThroughSurfacesBlendFurthestFirstAndHiddenLayersStayHidden()
    {
        using var gl = GlStage.Open(smoothEdges: false);
        var picture = new RenderTexture(64, 64);
        gl.Add(new Camera3D { LocalPosition = new(0, 0, -5), Target = picture, ClearColor = Color.Black, CullingMask = ~Physics.Mask(4) });
        gl.Add(new SkyLight { SkyColor = Color.White, GroundColor = Color.White, Intensity = 1 });
        var square = new MeshBuilder().Plane(new(3, 3)).Transform(System.Numerics.Matrix4x4.CreateRotationX(-MathF.PI / 2)).Build();

        // Added nearest first, so that drawing in the order of the list would put the far blue over the near red.
        gl.Add(new MeshRenderer { Mesh = square, LocalPosition = new(0, 0, 1), SharedMaterial = Glass(Color.Hex(0xFF0000)) });
        gl.Add(new MeshRenderer { Mesh = square, LocalPosition = new(0, 0, 2), SharedMaterial = Glass(Color.Hex(0x0000FF)) });
        // This opaque white square is nearest to the camera but on the layer that its CullingMask
        // leaves out. If it were drawn, the middle would be white and the check on green would
        // fail.
        gl.Add(new MeshRenderer { Mesh = square, LocalPosition = new(0, 0, 0), SharedMaterial = Material.Unlit(Color.White), Layer = 4 });
        gl.Step();

        gl.Render(64, 64);

        var middle = picture.GetPixel(32, 32);
        // With plain alpha blending at full light, blue first gives 153; red at 0.6 over it gives
        // red 153 and leaves blue at 0.4 of 153, about 61. The wrong order would swap the two
        // numbers.
        Assert.True(middle.Red > 120 && middle.Blue is > 20 and < 100 && middle.Green < 20, $"red over blue over black, not {middle}");

        // Double-sided, so the result does not depend on which way the turned plane faces.
        static Material Glass(Color color) => new() { Shader = ShaderKind.Transparent, Color = color.WithAlpha(0.6f), DoubleSided = true };
    }

    [Fact]
    public void BonesBendAndBlendShapesReshapeTheMeshOnTheCard()
    {
        using var gl = GlStage.Open(smoothEdges: false);
        var picture = new RenderTexture(200, 200);
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 1, -6), Target = picture, FieldOfView = 40, ClearColor = Color.Black });
        gl.Add(new SkyLight { SkyColor = Color.White, GroundColor = Color.White, Intensity = 1 });
        var hip = gl.Add(new Engine.Scenes.Node3D());
        var knee = hip.Add(new Engine.Scenes.Node3D { LocalPosition = new(0, 1, 0) });
        // Nine rings a quarter of a metre apart make a bar from y = 0 to 2. Rings 0 to 4, up to
        // the knee at y = 1, follow the hip, and the others follow the knee.
        var stations = Enumerable.Range(0, 9).Select(i => new LoftStation(new(0, i * 0.25f, 0), 0.1f)
        {
            Weights = i <= 4 ? BoneWeights.One(0) : BoneWeights.One(1),
        }).ToArray();
        var mesh = new MeshBuilder().Loft(MeshBuilder.Circle(12), stations, caps: true).Build();
        var skin = gl.Add(new SkinnedMeshRenderer { Mesh = mesh, SharedMaterial = Material.Unlit(Color.White) });
        // The bones are set while the knee is still straight, and it is turned afterwards; the
        // bend is a change from this pose.
        skin.SetBones([hip, knee]);
        mesh.AddBlendShape(new BlendShape("lower", [.. Enumerable.Repeat(new Vector3(0, -0.5f, 0), mesh.VertexCount)]));

        // A quarter turn about z at the knee swings the upper half from straight up to pointing along -x.
        knee.LocalRotation = Rotations.Euler(0, 0, 90);
        gl.Step();
        gl.Render(200, 200);
        // The bar's top was here before the bend. The turn carries a point one metre above the
        // knee to one metre along -x, so the sample at x = -0.8 has to hit the bar instead.
        Assert.Equal(0, Brightness(Sample(camera, picture, new(0, 1.8f, 0))));
        Assert.True(Brightness(Sample(camera, picture, new(-0.8f, 1, 0))) > 200, "the bent half should lie along -x");
        Assert.Equal(0, Brightness(Sample(camera, picture, new(0, -0.3f, 0))));

        // The shape applies before the bones: the lower half sinks, and the upper half, bent round the knee, is shorter by as much.
        skin.SetBlendShapeWeight(0, 100);
        gl.Render(200, 200);
        Assert.True(Brightness(Sample(camera, picture, new(0, -0.3f, 0))) > 200, "the blend shape should lower the bar");
        Assert.Equal(0, Brightness(Sample(camera, picture, new(-0.8f, 1, 0))));

        skin.SetBlendShapeWeight(0, 50);
        // At half weight the foot is at y = -0.25, so -0.15 hits the bar and -0.4 misses it.
        gl.Render(200, 200);
        Assert.True(Brightness(Sample(camera, picture, new(0, -0.15f, 0))) > 200, "half the weight should lower it half as far");
        Assert.Equal(0, Brightness(Sample(camera, picture, new(0, -0.4f, 0))));
    }

    [Fact]
    public void A_mesh_bent_the_same_way_is_drawn_the_same_whether_its_vertices_name_one_two_or_four_bones()
    {
        using var gl = GlStage.Open(smoothEdges: false);
        var picture = new RenderTexture(64, 64);
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 1, -6), Target = picture, FieldOfView = 40, ClearColor = Color.Black });
        camera.LookAt(new(0, 1, 0));
        var hip = gl.Add(new Engine.Scenes.Node3D());
        var knee = hip.Add(new Engine.Scenes.Node3D { LocalPosition = new(0, 1, 0), LocalRotation = Rotations.Euler(0, 0, 60) });

        // The upper half on the knee, written as one bone, as two halves of it, and as four quarters: one picture each time.
        BoneWeights[] ways = [BoneWeights.One(1), new(1, 1, 0, 0, 0.5f, 0.5f, 0, 0), new(1, 1, 1, 1, 0.25f, 0.25f, 0.25f, 0.25f)];
        var pictures = ways.Select(upper =>
        {
            var stations = Enumerable.Range(0, 9).Select(i => new LoftStation(new(0, i * 0.25f, 0), 0.2f) { Weights = i <= 4 ? BoneWeights.One(0) : upper }).ToArray();
            var skin = gl.Add(new SkinnedMeshRenderer { Mesh = new MeshBuilder().Loft(MeshBuilder.Circle(12), stations, caps: true).Build(), SharedMaterial = Material.Unlit(Color.White) });
            // The knee still has its 60 degrees from the start or the previous pass; it is
            // straightened before SetBones so that each skin is bound in the same pose, and then
            // bent again.
            knee.LocalRotation = Quaternion.Identity;
            skin.SetBones([hip, knee]);
            knee.LocalRotation = Rotations.Euler(0, 0, 60);
            gl.Step();
            gl.Render(64, 64);
            // Removes this skin so that it does not cover the next one in the shared scene.
            skin.Destroy();
            // Copies the texels out, because the next pass draws into the same texture. Index 130
            // is texel (2, 2).
            return Enumerable.Range(0, 64 * 64).Select(i => picture.GetPixel(i % 64, i / 64)).ToArray();
        }).ToList();

        // Guards the comparisons below: three empty pictures would be equal too.
        Assert.Contains(pictures[0], pixel => pixel.Red > 200);
        Assert.Equal(pictures[0], pictures[1]);
        Assert.Equal(pictures[0], pictures[2]);
    }

    [Fact]
    public void A_skinned_mesh_back_in_view_after_its_card_copy_was_dropped_is_uploaded_again_without_garbage()
    {
        using var gl = GlStage.Open(smoothEdges: false);
        // A tiny picture keeps the 900 frames of waiting cheap.
        var picture = new RenderTexture(16, 16);
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 1, -6), Target = picture, FieldOfView = 40, ClearColor = Color.Black });
        camera.LookAt(new(0, 1, 0));
        var bone = gl.Add(new Engine.Scenes.Node3D());
        var stations = Enumerable.Range(0, 40).Select(i => new LoftStation(new(0, i * 0.05f, 0), 1) { Weights = BoneWeights.One(0) }).ToArray();
        var mesh = new MeshBuilder().Loft(MeshBuilder.Circle(48), stations, caps: true).Build();
        var skin = gl.Add(new SkinnedMeshRenderer { Mesh = mesh, SharedMaterial = Material.Unlit(Color.White) });
        skin.SetBones([bone]);
        gl.Step();
        gl.Render(16, 16);

        // Out of sight long enough for the card's copy to go, as a stand does while the camera follows play along the court.
        skin.Visible = false;
        for (var frame = 0; frame < 900; frame++)
            gl.Render(16, 16);
        skin.Visible = true;
        // Counts the allocations of this thread alone, around the single render that brings the
        // mesh back; the pixel is read outside the measured stretch.
        var before = GC.GetAllocatedBytesForCurrentThread();
        gl.Render(16, 16);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The bones and weights of its 2000 vertices alone would be 40 kB; the copy's own small records are all that remains.
        Assert.True(mesh.VertexCount > 1900, $"{mesh.VertexCount} vertices");
        Assert.True(allocated < 1024, $"{allocated} bytes");
        Assert.True(Brightness(picture.GetPixel(8, 8)) > 200, "the mesh should be drawn again");
    }

    [Fact]
    public void TheShowcaseRendersItsWholeSceneAtFullSize()
    {
        const int Width = 1280, Height = 720;
        using var gl = GlStage.Open(options: new StageOptions { WindowSize = new(Width, Height) });
        var (host, renderer) = (gl.Host, gl.Renderer);
        renderer.Warm();
        var picture = new RenderTexture(Width, Height);
        var showcase = new Showcase(host.Stage.Root, picture);
        showcase.Dust.Emit(60);
        // Forty frames of a sixtieth of a second, so about two thirds of a second have passed in
        // the scene when its picture is taken.
        for (var frame = 0; frame < 40; frame++)
        {
            showcase.Advance(1 / 60f);
            host.Step();
        }

        renderer.Render(RenderWorld.Of(host.Stage), Width, Height);
        var path = Path.Combine(AppContext.BaseDirectory, "showcase.png");
        using (var file = File.Create(path))
            picture.Image!.Encode(SKEncodedImageFormat.Png, 100).SaveTo(file);
        output.WriteLine($"{path}: {renderer.LastFrame}");

        // Onto the screen, waited for, as a frame of the game would be; with the edges smoothed, and without.
        showcase.Camera.Target = null;
        var smoothed = Time(gl, showcase, 60);
        renderer.SmoothEdges = false;
        var plain = Time(gl, showcase, 60);
        // The machine's load is recorded to help judge the timings, which are reported but never
        // asserted. Where /proc is absent it reads "unknown".
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        var timing = $"{Width}x{Height}, {renderer.LastFrame.Triangles} triangles: smoothed {smoothed}; plain {plain}; load {load}";
        output.WriteLine(timing);
        File.WriteAllText(Path.ChangeExtension(path, ".txt"), timing);
        Assert.True(renderer.LastFrame.Triangles > 20000);

        // A steady scene, particles and trail included, costs the collector nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            showcase.Advance(1 / 60f);
            // This loop does not step the host, so it advances the dust itself and measures only
            // these calls and the rendering.
            showcase.Dust.Advance(1 / 60f);
            renderer.Render(RenderWorld.Of(host.Stage), Width, Height);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Rows count from the top, so this texel is 30 rows above the bottom edge, near the left.
        var ground = picture.GetPixel(40, Height - 30);
        Assert.True(ground.Green > ground.Red + 40, $"the ground should be green, not {ground}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(GlRenderer.SoftwareScreenScale)]
    [InlineData(0.5f)]
    public unsafe void A_world_drawn_smaller_than_the_screen_is_stretched_to_fill_it(float scale)
    {
        using var gl = GlStage.Open(options: new StageOptions { WindowSize = new(320, 180) });
        gl.Renderer.ScreenScale = scale;
        var camera = gl.Add(new Camera3D { LocalPosition = new(0, 0, -5), FieldOfView = 40, ClearColor = Color.Black });
        camera.LookAt(Vector3.Zero);

        // A red wall over the right half of the view, its left edge on the screen's middle.
        gl.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(new(10, 10, 0.1f)).Build(), LocalPosition = new(5, 0, 0), SharedMaterial = Material.Unlit(Color.Hex(0xFF0000)) });
        gl.Step();
        gl.Render(320, 180);

        byte[] Pixel(int x, int y)
        {
            // ReadPixels counts rows from the bottom, unlike GetPixel, so y = 170 of 180 is near
            // the top; the first of the four bytes is red.
            var rgba = new byte[4];
            fixed (byte* data = rgba)
                gl.Context.Gl.ReadPixels(x, y, 1, 1, Silk.NET.OpenGL.PixelFormat.Rgba, Silk.NET.OpenGL.PixelType.UnsignedByte, data);
            return rgba;
        }

        // At scale 0.5 the world is drawn at 160 by 90; unstretched, it would leave at least one
        // of these two corners dark. The later samples lie 10 pixels either side of the middle,
        // clear of any blur at the stretched edge.
        Assert.True(Pixel(310, 170)[0] > 200, "the top right corner should be red");
        Assert.True(Pixel(310, 5)[0] > 200, "the bottom right corner should be red");
        Assert.True(Pixel(150, 90)[0] < 40, "left of the middle should stay dark");
        Assert.True(Pixel(170, 90)[0] > 200, "right of the middle should be red");
    }

    /// <summary>The median, worst and first of a run of frames, each waited for until the card is done, and the processor time
    /// that all the process's threads spent on a frame: on a shared machine, the steadier figure.</summary>
    /// <summary>A grey ground under a sun that shines down and towards +x, seen from above and in front.</summary>
    private static (Camera3D Camera, RenderTexture Picture, Material Grey) SunlitGround(GlStage gl)
    {
        var picture = new RenderTexture(256, 256);
        var camera = gl.Add(new Camera3D { LocalPosition = new(6, 8, -8), Target = picture, FieldOfView = 45, ClearColor = Color.Black });
        camera.LookAt(Vector3.Zero);
        // The sun supplies the contrast, while the weak sky light below keeps faces turned away
        // and shaded ground from going fully black. Callers add their casters to this scene and
        // then step and render it.
        gl.Add(new Light { LocalRotation = Rotations.Euler(50, 90, 0), ShadowStrength = 0.8f });
        gl.Add(new SkyLight { SkyColor = Color.White, GroundColor = Color.White, Intensity = 0.3f });
        var grey = Material.Lit(Color.Hex(0xB0B0B0));
        gl.Add(new MeshRenderer { Mesh = new MeshBuilder().Plane(new(30, 30)).Build(), SharedMaterial = grey });
        return (camera, picture, grey);
    }

    /// <summary>
    /// Only Render and Finish fall within the clocked time; advancing and stepping the scene do
    /// not. The processor time spans the whole loop, so it includes them. At least one frame is
    /// needed, as the first entry is read unconditionally.
    /// </summary>
    private static string Time(GlStage gl, Showcase showcase, int frames)
    {
        var times = new List<double>();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        for (var frame = 0; frame < frames; frame++)
        {
            showcase.Advance(1 / 60f);
            gl.Step();
            var start = Stopwatch.GetTimestamp();
            gl.Render();
            // Waits for the card; without it the clock would mostly measure the queueing of
            // commands.
            gl.Context.Gl.Finish();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var perFrame = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / frames;
        // Taken before sorting, which loses the order of the frames. Of 60 sorted times the median
        // is entry 30 and the worst is the last.
        var first = times[0];
        times.Sort();
        return $"median {times[frames / 2]:F1} ms, worst {times[^1]:F1} ms, first {first:F1} ms, processor {perFrame:F0} ms a frame";
    }

    private static SKColor Sample(Camera3D camera, RenderTexture picture, Vector3 world)
    {
        // The picture must be this camera's target and the point in view. Screen y grows upwards
        // and texel rows downwards, hence the flip: in a picture 256 high, a screen y of 0.4 is
        // row 255.
        var screen = camera.WorldToScreen(world);
        return picture.GetPixel((int)screen.X, picture.Height - 1 - (int)screen.Y);
    }

    /// <summary>
    /// An integer average from 0 to 255 that ignores alpha. Division rounds down, so a result of 0
    /// also admits channel sums of 1 and 2.
    /// </summary>
    private static int Brightness(SKColor color) => (color.Red + color.Green + color.Blue) / 3;
}
