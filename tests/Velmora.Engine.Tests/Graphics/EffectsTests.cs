/*
 * Checks particles, trails and layered textures through their numbers and pixels. The particle
 * tests call Advance directly with chosen times, while the trail runs on the host's frames because
 * it samples the node it hangs on. The layer tests read TextureLayers.Result back as a bitmap, and
 * the last compares it with the same stack drawn plainly by Skia.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Tests.Graphics;

public sealed class EffectsTests
{
    [Fact]
    public void ParticlesLiveTheirLifeInAPoolThatStopsAllocatingOnceWarm()
    {
        using var host = new HeadlessHost();
        var dust = host.Add(new ParticleSystem(capacity: 50) { Rate = 120, Lifetime = (0.5f, 0.5f), Speed = (2, 2), Spread = 0 });
        dust.Gravity = Vector3.Zero;

        // 120 particles a second for a quarter of a second make 30.
        dust.Advance(0.25f);
        Assert.Equal(30, dust.Count);
        // Emission stops first, so the next advance only moves particles that exist already. All
        // 30 then stand at 2 * 0.1 = 0.2, which also shows that particles are not moved in the
        // advance that emits them.
        dust.Emitting = false;
        dust.Advance(0.1f);
        Assert.All(dust.Particles.ToArray(), particle => Assert.Equal(2 * 0.1f, particle.Position.Y, 1e-4f));

        // 30 are alive and the pool holds 50, so only 20 of these 100 fit; the rest are dropped
        // rather than growing the pool.
        dust.Emit(100);
        Assert.Equal(50, dust.Count);
        // The newest particles reach exactly their lifetime of 0.5 here, so a particle is gone
        // once its age equals its lifetime.
        dust.Advance(0.5f);
        Assert.Equal(0, dust.Count);

        // A second of warming up fills the pool, as 120 a second living half a second would need
        // 60 places. Anything allocated on first use is then done before the counter is read.
        dust.Emitting = true;
        for (var i = 0; i < 60; i++)
            dust.Advance(1 / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds of emitting, moving, dying, bursting and reading appearances must not
        // allocate a single byte on this thread. Keep allocating calls such as asserts out of this
        // loop.
        for (var i = 0; i < 600; i++)
        {
            dust.Advance(1 / 60f);
            if (i % 30 == 0)
                dust.Emit(10);
            _ = dust.Appearance(dust.Particles[0]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ParticlesFadeAndGrowOverTheirLife()
    {
        using var host = new HeadlessHost();
        var sparks = host.Add(new ParticleSystem { SizeOverLife = (1, 3), ColorOverLife = (Color.White, Color.White.WithAlpha(0)) });
        sparks.Emit(new Particle { Lifetime = 1, Size = 0.1f, Color = Color.Hex(0xFFA63D) });

        // At half its life the size factor is midway from 1 to 3, so 0.1 becomes 0.2. Alpha is
        // midway from 1 to 0, and the particle's own green is untouched by the white tint.
        sparks.Advance(0.5f);
        var (color, size) = sparks.Appearance(sparks.Particles[0]);
        Assert.Equal(0.2f, size, 1e-5f);
        Assert.Equal(0.5f, color.A, 1e-5f);
        Assert.Equal(Color.Hex(0xFFA63D).G, color.G, 1e-5f);
    }

    [Fact]
    public void ATrailLaysPointsAsItsNodeMovesAndLetsThemGo()
    {
        using var host = new HeadlessHost();
        var ball = host.Add(new Engine.Scenes.Node3D());
        var trail = ball.Add(new Trail { Lifetime = 0.1f, MinVertexDistance = 0.05f });

        // The node moves 1 m a step, far beyond the least distance of 0.05, so each step lays a
        // point. Point 0 is the newest and point 3 the oldest.
        for (var i = 0; i < 4; i++)
        {
            ball.LocalPosition = new(i, 0, 0);
            host.Step();
        }

        Assert.Equal(4, trail.Count);
        Assert.Equal(new Vector3(3, 0, 0), trail.GetPoint(0));
        Assert.Equal(Vector3.Zero, trail.GetPoint(3));

        // Standing still, only the head follows; after the lifetime the old points are gone.
        host.Step(10);
        Assert.InRange(trail.Count, 1, 2);

        // The clearing must be asked for before the step that sees the jump. Otherwise the trail
        // would stretch from x = 3 to x = -20.
        trail.ClearNextStep();
        ball.LocalPosition = new(-20, 0, 0);
        host.Step();
        Assert.Equal(1, trail.Count);
        Assert.Equal(new Vector3(-20, 0, 0), trail.GetPoint(0));
    }

    [Fact]
    public void LayersCompositeWithTintsAndMasksAndRedrawOnlyOnChange()
    {
        var skin = Texture.Solid(Color.Hex(0xE0B48A));
        var hair = Texture.Solid(Color.White);
        using var white = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White };
        // Only the mask's alpha matters: hair shows in columns 0 to 3 and skin in columns 4 to 7,
        // so the pixels at x = 1 and x = 6 test one side each.
        var leftHalf = Texture.Draw(8, 8, canvas => canvas.DrawRect(0, 0, 4, 8, white));
        var layers = new TextureLayers(8, 8);
        layers.Add(skin);
        var hairLayer = layers.Add(hair, Color.Hex(0x4C4C4C), leftHalf);

        var result = layers.Result;
        var version = result.Version;
        Assert.Same(result, layers.Result);
        Assert.Equal(version, layers.Result.Version);
        using (var pixels = SkiaSharp.SKBitmap.FromImage(result.Image))
        {
            Assert.Equal(new SkiaSharp.SKColor(0x4C, 0x4C, 0x4C), pixels.GetPixel(1, 4));
            Assert.Equal(new SkiaSharp.SKColor(0xE0, 0xB4, 0x8A), pixels.GetPixel(6, 4));
        }

        // White hair times the tint is the tint itself, so the new colour can be read straight
        // from the pixel. The higher version tells users of the texture that its content changed.
        hairLayer.Tint = Color.Hex(0xA0522D);
        Assert.True(layers.Result.Version > version);
        using (var pixels = SkiaSharp.SKBitmap.FromImage(layers.Result.Image))
            Assert.Equal(new SkiaSharp.SKColor(0xA0, 0x52, 0x2D), pixels.GetPixel(1, 4));

        hairLayer.Visible = false;
        using (var pixels = SkiaSharp.SKBitmap.FromImage(layers.Result.Image))
            Assert.Equal(new SkiaSharp.SKColor(0xE0, 0xB4, 0x8A), pixels.GetPixel(1, 4));
    }

    [Fact]
    public void LayersThatAreMostlyClearCompositeAsIfDrawnWhole()
    {
        // A garment in one corner, a half-size picture stretched over the stack, a masked band and a clear picture.
        using var red = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(200, 30, 30, 255) };
        using var soft = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(30, 90, 200, 128), IsAntialias = true };
        var garment = Texture.Draw(64, 32, canvas => canvas.DrawRect(40, 3, 9, 6, red));
        var stretched = Texture.Draw(32, 16, canvas => canvas.DrawCircle(8, 8, 3.5f, soft));
        var band = Texture.Draw(64, 32, canvas => canvas.DrawRect(0, 20, 64, 8, red));
        var mask = Texture.Draw(64, 32, canvas => canvas.DrawRect(10, 0, 20, 32, red));
        var clear = Texture.Draw(64, 32, _ => { });
        var layers = new TextureLayers(64, 32);
        layers.Add(garment);
        layers.Add(stretched, Color.Hex(0xFFE0A0));
        layers.Add(band, Color.Hex(0x80FF80), mask);
        layers.Add(clear);

        // The reference draws every layer over the full area in the order they were added, so a
        // shortcut that skips clear regions must give the same picture. The clear layer is left
        // out, as it adds nothing.
        using var expected = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 32, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul));
        var whole = new SkiaSharp.SKRect(0, 0, 64, 32);
        var sampling = new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear, SkiaSharp.SKMipmapMode.Linear);
        expected.Canvas.Clear(SkiaSharp.SKColors.Transparent);
        expected.Canvas.DrawImage(garment.Image, whole, sampling);
        using (var tint = new SkiaSharp.SKPaint { ColorFilter = SkiaSharp.SKColorFilter.CreateBlendMode(new SkiaSharp.SKColor(0xFF, 0xE0, 0xA0), SkiaSharp.SKBlendMode.Modulate) })
            expected.Canvas.DrawImage(stretched.Image, whole, sampling, tint);
        // The mask keeps only what it covers, and DstIn acts on everything beneath it. The
        // separate layer limits that to the band; without it the garment and the circle would be
        // cut away too.
        expected.Canvas.SaveLayer(whole, null);
        using (var tint = new SkiaSharp.SKPaint { ColorFilter = SkiaSharp.SKColorFilter.CreateBlendMode(new SkiaSharp.SKColor(0x80, 0xFF, 0x80), SkiaSharp.SKBlendMode.Modulate) })
            expected.Canvas.DrawImage(band.Image, whole, sampling, tint);
        using (var cut = new SkiaSharp.SKPaint { BlendMode = SkiaSharp.SKBlendMode.DstIn })
            expected.Canvas.DrawImage(mask.Image, whole, sampling, cut);
        expected.Canvas.Restore();

        using var want = SkiaSharp.SKBitmap.FromImage(expected.Snapshot());
        using var got = SkiaSharp.SKBitmap.FromImage(layers.Result.Image);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var (a, b) = (want.GetPixel(x, y), got.GetPixel(x, y));
                // Two levels per channel are allowed for rounding, since the two ways of drawing
                // need not round alike.
                Assert.True(Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2 && Math.Abs(a.Alpha - b.Alpha) <= 2, $"({x}, {y}): {b} for {a}");
            }
        }

        // Guards against two equally empty pictures. The points lie in the garment, in the masked
        // band and at the circle's centre, which scaling by two moves from (8, 8) to (16, 16).
        Assert.True(want.GetPixel(44, 5).Alpha == 255 && want.GetPixel(20, 24).Alpha == 255 && want.GetPixel(16, 16).Alpha > 0, "the fixture shows each layer");
    }
}
